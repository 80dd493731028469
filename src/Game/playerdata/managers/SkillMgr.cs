using Engine;
using Vossa.Data;
using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>
/// The passive skills (level, step, state) and the count of upgrade purchases, kept in the "skill"
/// file. The skill screen pays and picks; this manager prices, tests, raises and gives the battle
/// values. The hit-point skill rises only by the purchase-count guarantee.
/// </summary>
public class SkillMgr : BaseDataMgr<SkillDTO>
{
    public const string File = "skill";

    public SkillMgr(GameContext context) : base(context) => OnInit();

    private SkillDTO Data => m_Data!;

    private GameDatas Datas => PlayerConfig.Datas(Context);

    public override void OnInit()
    {
        Init(File);
        m_Data ??= new SkillDTO();
    }

    private SkillItemDTO Entry(string id, bool save)
    {
        if (Data.itemMap.TryGetValue(id, out var entry)) return entry;
        entry = new SkillItemDTO { id = id, state = WeaponStateConstVal.NONE };
        Data.itemMap[id] = entry;
        if (save) SaveData();
        return entry;
    }

    private void Set(string id, Func<SkillItemDTO, int> get, Action<SkillItemDTO, int> set, int value)
    {
        var entry = Entry(id, false);
        if (get(entry) == value) return;
        set(entry, value);
        SaveData();
    }

    public int GetSkillLevel(string id) => Entry(id, true).level;

    public void SetSkillLevel(string id, int level) => Set(id, e => e.level, (e, v) => e.level = v, level);

    public int GetSkillStep(string id) => Entry(id, false).step;

    public void SetSkillStep(string id, int step) => Set(id, e => e.step, (e, v) => e.step = v, step);

    public int GetSkillState(string id) => Entry(id, true).state;

    public void SetSkillState(string id, int state) => Set(id, e => e.state, (e, v) => e.state = v, state);

    /// <summary>A skill the screen shows is owned from then on: still not owned becomes new.</summary>
    public int GetSkillState(SkillItem row, int characterLevel)
    {
        var id = row.id ?? string.Empty;
        if (GetSkillState(id) == WeaponStateConstVal.NONE) SetSkillState(id, WeaponStateConstVal.NEW);
        return GetSkillState(id);
    }

    public int CalStep(SkillItem row) => CalStep(row, GetSkillLevel(row.id ?? string.Empty));

    /// <summary>The SkillStepUp index whose level range holds the level; level 0 lies in step 0; past the last, the last.</summary>
    public int CalStep(SkillItem row, int level)
    {
        var rows = Datas.SkillStepUpConfig.items;
        for (var i = 0; i < rows.Count; i++)
        {
            var low = i == 0 ? -1 : rows[i - 1].maxLevel;
            if (low < level && level <= rows[i].maxLevel) return i;
        }
        return rows.Count - 1;
    }

    public int GetTimes() => Data.times;

    /// <summary>Counts one more purchase.</summary>
    public void SetTimes()
    {
        Data.times++;
        SaveData();
    }

    /// <summary>The gold price of the next purchase; none once every priced purchase is made.</summary>
    public ItemDTO? GetSkillUpdateItem()
    {
        if (Datas.SkillDataConfig.Get(Data.times + 1) is not { } row) return null;
        return new ItemDTO(SpecialItemIdConstVal.GOLD, row.coinCost, BehaviorTypeConstVal.OPT_SKILL_UPDATE);
    }

    /// <summary>Whether the skill can take the next purchase's raise; the screens ignore the hit-point skill.</summary>
    public bool CanLevelUp(SkillItem row, bool ignoreHp)
    {
        var id = row.id ?? string.Empty;
        if (ignoreHp && id == GameConstVal.SExHp) return false;
        if (GetSkillUpdateItem() is not { } price) return false;
        var next = Datas.SkillDataConfig.Get(GetSkillLevel(id) + 1);
        if (next == null) Log.Error(id + "在等级表中不存在");
        if (next?.GetFloatList(id) is not { Length: > 0 } || row.weight < 1) return false;
        return GameItemFactory.Of(Context).GetItem(price.itemId) >= price.num;
    }

    /// <summary>One level up to the highest level the level table has.</summary>
    public bool LevelUp(string id)
    {
        var level = GetSkillLevel(id);
        if (level >= Datas.SkillDataConfig.items.Count) return false;
        SetSkillLevel(id, level + 1);
        return true;
    }

    /// <summary>
    /// The hit-point guarantee: the hit-point skill's level is at least the number of thresholds the
    /// purchase count has passed. True when it raised the level.
    /// </summary>
    public bool ResetHpLevel(int hpLevel)
    {
        var thresholds = PlayerConfig.Ints(Datas, GeneralConfigConstVal.HP_SKILL_SECURITY_AT_THE_END);
        var n = thresholds.Count;
        if (hpLevel > n)
        {
            SetSkillLevel(GameConstVal.SExHp, n);
            hpLevel = n;
        }
        var times = Data.times;
        var target = n;
        if (n == 0 || thresholds[0] >= times) target = 0;
        else
        {
            for (var i = 0; i < n - 1; i++)
            {
                if (thresholds[i] < times && times <= thresholds[i + 1])
                {
                    target = i + 1;
                    break;
                }
            }
        }
        if (hpLevel >= target) return false;
        SetSkillLevel(GameConstVal.SExHp, target);
        return true;
    }

    /// <summary>The battle value: the level's value plus the step's bonus; the row's initial value while not learned.</summary>
    public float CalSkillParam(string id)
    {
        var level = GetSkillLevel(id);
        if (level == 0) return Datas.SkillData.Get(id)?.init ?? 0;
        var value = Datas.SkillDataConfig.Get(level)?.GetFloatList(id) is { Length: > 0 } values ? values[0] : 0f;
        var steps = Datas.SkillStepUpConfig.items;
        var step = GetSkillStep(id);
        return value + (step >= 0 && step < steps.Count ? steps[step].GetFloatValue(id) : 0f);
    }

    public float GetHitTimeSkillParam() => CalSkillParam(GameConstVal.SExHitTime);

    public Dictionary<string, int> GetSkillLvMap() =>
        Data.itemMap.Values.Where(e => e.state > WeaponStateConstVal.NONE && e.id != null).ToDictionary(e => e.id!, e => e.level);

    /// <summary>The start-up corrections: the default skill is owned, steps catch up with levels, the guarantee holds.</summary>
    public void AfterInit()
    {
        if (PlayerConfig.Text(Datas, GeneralConfigConstVal.DEFAULT_SKILL) is { } defaultSkill)
        {
            if (Datas.SkillData.Get(defaultSkill) is { } row) GetSkillState(row, 0);
            else if (GetSkillState(defaultSkill) == WeaponStateConstVal.NONE) SetSkillState(defaultSkill, WeaponStateConstVal.NEW);
            if (GetSkillState(defaultSkill) == WeaponStateConstVal.NEW) SetSkillState(defaultSkill, WeaponStateConstVal.EXIST);
        }
        foreach (var row in Datas.SkillData.items)
        {
            if (row.id is not { } id || id == GameConstVal.SExHp) continue;
            var step = CalStep(row);
            if (GetSkillStep(id) < step) SetSkillStep(id, step);
        }
        var hp = GetSkillLevel(GameConstVal.SExHp);
        if (!Data.isRemoveHpTimes)
        {
            Data.times -= hp;
            Data.isRemoveHpTimes = true;
            SaveData();
        }
        ResetHpLevel(hp);
    }
}
