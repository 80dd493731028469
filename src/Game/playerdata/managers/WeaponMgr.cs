using System.Globalization;
using Vossa.Data;
using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>
/// The main weapons, sub-weapons and pets the player owns, with their levels and steps, the equipped
/// ones and the chips, kept in the "weapon" file. Everything is keyed by the item row's name; an
/// entry is made (unsaved) the first time a name is asked about. The screens take level-up and
/// step-up costs themselves; the raises of the other half of this class take theirs here.
/// </summary>
public partial class WeaponMgr : BaseDataMgr<WeaponDTO>
{
    public const string File = "weapon";

    /// <summary>A step above this one makes a super gun.</summary>
    public const int SuperGunStep = 4;

    public const int TipLocked = 1004;
    public const int TipBuyFirst = 1008;
    public const int TipNotOwned = 3091;
    public const int TipTopLevel = 3046;

    public WeaponMgr(GameContext context) : base(context) => OnInit();

    private WeaponDTO Data => m_Data!;

    private GameDatas Datas => PlayerConfig.Datas(Context);

    public override void OnInit()
    {
        Init(File);
        m_Data ??= new WeaponDTO();
    }

    /// <summary>The entry of a weapon, added (unsaved) when it has none.</summary>
    private WeaponItemDTO Entry(string name)
    {
        if (!Data.weaponMap.TryGetValue(name, out var entry))
        {
            entry = new WeaponItemDTO(name);
            Data.weaponMap[name] = entry;
        }
        return entry;
    }

    private ItemItem? Row(string? name) => string.IsNullOrEmpty(name) ? null : Datas.GetItemDataByName(name);

    private static bool IsMain(ItemItem row) => row.showtype == ItemTypeConstVal.BASE_MAIN_WEAPON;

    private static bool IsSet(string? name) => !string.IsNullOrEmpty(name);

    private static bool IsItemCount(ItemItem row) => row.opencondition is { Length: > 0 } c && c[0] == FilterTypeConstVal.CUR_ITEM_NUM;

    private IReadOnlyList<GunsStepUpItem> Steps => Datas.GunsStepUpConfig.items;

    private GunsStepUpItem? StepRow(int index) => index >= 0 && index < Steps.Count ? Steps[index] : null;

    public int GetWeaponOpenState(string name) => Entry(name).state;

    /// <summary>
    /// Whether the weapon of a row is owned. A weapon not yet owned opens (as new) when its condition
    /// passes, except one whose condition is an item count: that one is sold on the weapon screen.
    /// </summary>
    public bool GetWeaponOpenState(ItemItem row)
    {
        if (row.name is not { } name) return false;
        var state = GetWeaponOpenState(name);
        if (state == WeaponStateConstVal.NONE && PlayerManagers.Of<IConditions>(Context).Filter(row.opencondition))
        {
            if (!IsItemCount(row)) state = WeaponStateConstVal.NEW;
            if (IsMain(row) && state == WeaponStateConstVal.NEW) NotConditionUnlockMainWeapon(row);
            SetWeaponOpenState(name, state);
        }
        return GetWeaponOpenState(name) >= WeaponStateConstVal.EXIST;
    }

    public void SetWeaponOpenState(string name, int state)
    {
        var entry = Entry(name);
        if (entry.state == state) return;
        entry.state = state;
        SaveData();
    }

    public bool HaveNewWeapon(int itemType) =>
        Datas.ItemTypeMapData.TryGetValue(itemType, out var rows) && rows.Any(HaveNewWeapon);

    public bool HaveNewWeapon(ItemItem row)
    {
        GetWeaponOpenState(row);
        return row.name != null && GetWeaponOpenState(row.name) == WeaponStateConstVal.NEW;
    }

    /// <summary>Opens a main weapon without its condition: it takes the best owned level (within its first step) and the step of it.</summary>
    public void NotConditionUnlockMainWeapon(ItemItem row)
    {
        if (row.name is not { } name) return;
        SetWeaponOpenState(name, WeaponStateConstVal.NEW);
        var level = InheritWeaponLv(row);
        // An inherited level was never paid for: a recycle gives back only what was bought above it.
        Entry(name).startLv = level;
        SetWeaponLevel(name, level);
        SetWeaponStep(name, CalStep(row, level));
    }

    private int InheritWeaponLv(ItemItem row)
    {
        var best = 1;
        string? from = null;
        if (Datas.ItemTypeMapData.TryGetValue(ItemTypeConstVal.BASE_MAIN_WEAPON, out var mains))
        {
            // From the end: of equal levels, the one nearest the end of the list wins.
            for (var i = mains.Count - 1; i >= 0; i--)
            {
                if (mains[i].name is not { } other || other == row.name) continue;
                var entry = Entry(other);
                if (entry.state == WeaponStateConstVal.NONE) continue;
                if (entry.level > best)
                {
                    best = entry.level;
                    from = other;
                }
            }
        }
        if (from != null)
        {
            StartWeapon = from;
            EndWeapon = row.name;
        }
        return Datas.GunsStepUpConfig.Get(row.qualevel + 1) is { } cap ? Math.Min(best, cap.maxLevel) : best;
    }

    public int GetWeaponLevel(string name) => Entry(name).level;

    public int GetWeaponShowLevel(string name) => GetWeaponLevel(name);

    public void SetWeaponLevel(string name, int level)
    {
        var entry = Entry(name);
        if (entry.level == level) return;
        entry.level = level;
        SaveData();
    }

    /// <summary>0 when a main weapon can rise a level, else the tip to show.</summary>
    public int CanLevelUp(string name)
    {
        var level = GetWeaponLevel(name);
        if (GetWeaponOpenState(name) == WeaponStateConstVal.NONE) return TipLocked;
        // A name without an item row has no level table to rise in.
        if (Row(name) is not { } row || Datas.GunDataConfig.Get(level + 1) is not { } next) return TipTopLevel;
        if (next.GetDoubleList(name) is not { Length: > 0 } || level >= row.maxlv) return TipTopLevel;
        return 0;
    }

    /// <summary>0 when a sub-weapon or pet can rise a level, else the tip to show; the last level row is the cap.</summary>
    public int CanLevelUpSub(string name)
    {
        var level = GetWeaponLevel(name);
        var row = Row(name);
        if (GetWeaponOpenState(name) == WeaponStateConstVal.NONE) return row != null && IsItemCount(row) ? TipBuyFirst : TipNotOwned;
        if (row == null || Datas.GunSubDataConfig.Get(level + 1) is not { } next) return TipTopLevel;
        if (next.GetDoubleList(SubColumn("base_params_", row)) is not { Length: > 0 }) return TipTopLevel;
        return 0;
    }

    private static string SubColumn(string prefix, ItemItem row) => prefix + row.qualevel.ToString(CultureInfo.InvariantCulture);

    /// <summary>One level up when the level table has the next row; the step is left for the step-up.</summary>
    public bool LevelUp(string name)
    {
        if (Row(name) is not { } row) return false;
        var level = GetWeaponLevel(name);
        var hasNext = IsMain(row) ? Datas.GunDataConfig.Get(level + 1) != null : Datas.GunSubDataConfig.Get(level + 1) != null;
        if (!hasNext) return false;
        SetWeaponLevel(name, level + 1);
        return true;
    }

    /// <summary>Whether the weapon can be raised now, its cost included: a level, or the step-up that is due.</summary>
    public bool CanUpdateWeapon(ItemItem row)
    {
        if (row.name is not { } name) return false;
        GetWeaponOpenState(row);
        if ((IsMain(row) ? CanLevelUp(name) : CanLevelUpSub(name)) != 0) return false;
        var level = GetWeaponLevel(name);
        var factory = GameItemFactory.Of(Context);
        if (IsMain(row) && StepRow(GetWeaponStep(name)) is { } step && level == step.maxLevel)
        {
            if (step.stepUpCost is not { Length: > 0 } cost) return false;
            for (var i = 0; i + 1 < cost.Length; i += 2)
            {
                if (factory.GetItem(cost[i]) < cost[i + 1]) return false;
            }
            return true;
        }
        var levelCost = IsMain(row)
            ? Datas.GunDataConfig.Get(level)?.GetDoubleList(name + "_cost")
            : Datas.GunSubDataConfig.Get(level)?.GetDoubleList(SubColumn("base_cost_", row));
        return levelCost is { Length: >= 2 } && factory.GetItem((int)levelCost[0]) >= levelCost[1];
    }

    /// <summary>The same for the equipped weapon of a kind.</summary>
    public bool CanUpdateWeapon(int itemType)
    {
        string? name = null;
        if (itemType == ItemTypeConstVal.BASE_MAIN_WEAPON) name = Data.curMainWeapon;
        else if (itemType == ItemTypeConstVal.SUB_WEAPON) name = Data.curSubWeapon;
        else if (itemType == ItemTypeConstVal.PET) name = Data.curPet;
        return Row(name) is { } row && CanUpdateWeapon(row);
    }

    public int GetWeaponStep(string name) => Entry(name).step;

    public int GetWeaponStep(ItemItem row) => row.name == null ? -1 : GetWeaponStep(row.name);

    public void SetWeaponStep(string name, int step)
    {
        var entry = Entry(name);
        if (entry.step == step) return;
        entry.step = step;
        SaveData();
    }

    public int GetQualityLv(ItemItem row) => GetWeaponStep(row);

    /// <summary>
    /// The step whose level range holds the level, never below the weapon's base step; a level outside
    /// every range (0, or past the last) gives the last step.
    /// </summary>
    public int CalStep(ItemItem row, int level)
    {
        for (var i = 0; i < Steps.Count; i++)
        {
            var low = i == 0 ? 0 : Steps[i - 1].maxLevel;
            if (low < level && level <= Steps[i].maxLevel) return Math.Max(i, row.qualevel);
        }
        return Steps.Count - 1;
    }

    public int CalStep(ItemItem row) => IsMain(row) && row.name != null ? CalStep(row, GetWeaponLevel(row.name)) : row.qualevel;

    public bool GetIsSuperGun(ItemItem row) => GetWeaponStep(row) > SuperGunStep;

    public bool GetIsSuperGun(string name) => GetWeaponStep(name) > SuperGunStep;

    /// <summary>The sub-weapon step with "not set" read as 0.</summary>
    public int GetSecondWeaponStep(string name) => Math.Max(0, GetWeaponStep(name));

    public int GetSecondWeaponStep(ItemItem row) => Math.Max(0, GetWeaponStep(row));

    public string? GetCurMainWeapon() => Data.curMainWeapon;

    public string? GetCurSubWeapon() => Data.curSubWeapon;

    public string? GetCurPet() => Data.curPet;

    public bool SetCurMainWeapon(string name) => Equip(ref Data.curMainWeapon, name);

    public bool SetCurSubWeapon(string name) => Equip(ref Data.curSubWeapon, name);

    public bool SetCurPet(string name) => Equip(ref Data.curPet, name);

    private bool Equip(ref string? slot, string name)
    {
        if (slot == name) return false;
        slot = name;
        SaveData();
        return true;
    }

    public int GetCurMainWeaponId() => Row(Data.curMainWeapon)?.id ?? 0;

    public int GetCurSubWeaponId() => Row(Data.curSubWeapon)?.id ?? 0;

    public int GetCurPetId() => Row(Data.curPet)?.id ?? 0;

    public ItemDTO? GetChip(int itemId) => Data.chipMap.GetValueOrDefault(itemId.ToString(CultureInfo.InvariantCulture));

    public Dictionary<string, int> GetWeaponLvMap() =>
        Data.weaponMap.Where(kv => kv.Value.state > WeaponStateConstVal.NONE).ToDictionary(kv => kv.Key, kv => kv.Value.level);

    public string? StartWeapon
    {
        get => Data.startWeapon;
        set
        {
            Data.startWeapon = value;
            SaveData();
        }
    }

    public string? EndWeapon
    {
        get => Data.endWeapon;
        set
        {
            Data.endWeapon = value;
            SaveData();
        }
    }

    /// <summary>
    /// The start-up correction: equipped weapons that are not owned come off; every main weapon gets a
    /// step (its base one on its first start as owned), its level within the last step and a step no
    /// lower than its level's; the equipped main weapon counts as seen.
    /// </summary>
    public void AfterInit()
    {
        Vossa.PlayerData.Weapon.WeaponTables.Check(Datas);
        if (IsSet(Data.curSubWeapon) && GetWeaponOpenState(Data.curSubWeapon!) == WeaponStateConstVal.NONE) Data.curSubWeapon = string.Empty;
        if (IsSet(Data.curPet) && GetWeaponOpenState(Data.curPet!) == WeaponStateConstVal.NONE) Data.curPet = string.Empty;
        if (Datas.ItemTypeMapData.TryGetValue(ItemTypeConstVal.BASE_MAIN_WEAPON, out var mains))
        {
            foreach (var row in mains)
            {
                if (row.name is not { } name) continue;
                if (GetWeaponOpenState(row) && GetWeaponStep(name) == -1)
                {
                    SetWeaponStep(name, row.for13BaseQual);
                    SetWeaponLevel(name, GetWeaponLevel(name) + row.for13BaseLv);
                    Entry(name).startLv = GetWeaponLevel(name);
                }
                if (Steps.Count > 0 && GetWeaponLevel(name) > Steps[^1].maxLevel) SetWeaponLevel(name, Steps[^1].maxLevel);
                var step = CalStep(row);
                if (GetWeaponStep(name) < step) SetWeaponStep(name, step);
            }
        }
        if (IsSet(Data.curMainWeapon) && GetWeaponOpenState(Data.curMainWeapon!) == WeaponStateConstVal.NEW)
            SetWeaponOpenState(Data.curMainWeapon!, WeaponStateConstVal.EXIST);
    }
}
