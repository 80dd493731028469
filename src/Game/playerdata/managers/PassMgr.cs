using System.Globalization;
using Vossa.Data;
using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>
/// The player's level progress, kept in the "pass" file: the current normal and hard passes, the
/// line the level map shows, entries, per-pass counters and one-time loot marks, and the side passes
/// (branch, mission and challenge; see the other half of this class).
/// </summary>
public partial class PassMgr : BaseDataMgr<PassDTO>
{
    public const string File = "pass";

    /// <summary>The id just below the first normal pass, when the content does not say.</summary>
    public const int DefaultInitPassId = 100100;

    private const int SerialBase = 100000;

    // Entries of the pass just won stay readable after the current pass moved on.
    private int m_PassEnterTimes;

    private int m_EnterBranchPassId;

    public PassMgr(GameContext context) : base(context) => OnInit();

    private PassDTO Data => m_Data!;

    private GameDatas Datas => PlayerConfig.Datas(Context);

    private ICampProgress Camp => PlayerManagers.Of<ICampProgress>(Context);

    public override void OnInit()
    {
        Init(File);
        if (m_Data == null)
        {
            m_Data = new PassDTO();
            // The hard line of the content may start above the record's default; a new player starts on its first pass.
            if (Datas.PassData.Get(m_Data.curHardPassId) == null && Datas.m_MinHardId != int.MaxValue) m_Data.curHardPassId = Datas.m_MinHardId;
            SaveData();
        }
        m_PassEnterTimes = m_Data.enterTimes;
    }

    /// <summary>The general-config "InitPassId": the first normal pass is one above it, the first hard pass one above five times it.</summary>
    public int InitPassId => PlayerConfig.Int(Datas, GeneralConfigConstVal.INIT_PASS_ID, DefaultInitPassId);

    public int GetCurPassId() => Data.curPassId;

    public int GetCurHardPassId() => Data.curHardPassId;

    public void SetCurPassId(int passId)
    {
        Data.enterTimes = 0;
        Data.curPassId = passId;
        SaveData();
        Events.ReportQuest(FilterTypeConstVal.PASS_ID, 0, 0);
    }

    public void SetCurHardPassId(int passId)
    {
        Data.curHardPassId = passId;
        SaveData();
    }

    public int MainPassType
    {
        get => Data.mainSceneType;
        set
        {
            Data.mainSceneType = value;
            SaveData();
        }
    }

    private bool NormalShown => Data.mainSceneType == 1;

    public int GetCurPassTypeId() => NormalShown ? Data.curPassId : Data.curHardPassId;

    public int GetPassSerial() => Data.curPassId % SerialBase;

    public int GetMinPassId() => NormalShown ? Datas.m_MinNormalId : Datas.m_MinHardId;

    public int GetMaxPassId() => NormalShown ? Datas.m_MaxNormalId : Datas.m_MaxHardId;

    public PassItem? GetPassItemById(int id) => Datas.PassData.Get(id);

    public PassItem? GetCurNormalPassItem() => GetPassItemById(Data.curPassId);

    public PassItem? GetCurHardPassItem() => GetPassItemById(Data.curHardPassId);

    public PassItem? GetCurPassItem() => NormalShown ? GetCurNormalPassItem() : GetCurHardPassItem();

    public PassItem? GetPreNormalPassItem() => GetPassItemById(Data.curPassId - 1);

    public PassItem? GetPreHardPassItem() => GetPassItemById(Data.curHardPassId - 1);

    public PassItem? GetPrePassItem() => NormalShown ? GetPreNormalPassItem() : GetPreHardPassItem();

    public PassItem? GetNextPassItem() => GetPassItemById(Data.curPassId + 1);

    public PassItem? GetNextHardPassItem() => GetPassItemById(Data.curHardPassId + 1);

    public PassItem? GetPassItem() => GetCurPassItem() ?? GetPrePassItem();

    public void EnterPass()
    {
        Data.enterTimes++;
        m_PassEnterTimes = Data.enterTimes;
        SaveData();
    }

    public int GetCurEnterTimes() => Data.enterTimes;

    public int GetPassEnterTimes() => Data.enterTimes < 1 ? m_PassEnterTimes : Data.enterTimes;

    /// <summary>A won pass: the side tracks hear of it, and the current pass of its line moves on.</summary>
    public void GameSucess(int passId, int reviveTimes, float duration)
    {
        var branch = GameWinForBranchInfo(passId);
        var challenge = GameWinForChallenge(passId);
        if (passId == Data.curPassId)
        {
            // Read before the pass moves on: the record names the pass won and its entries.
            Context.Get<Vossa.Util.ELKLogMgr>().SendELKLog4Pass(Vossa.Util.ELKLogMgr.PASS_SUCCESS, reviveTimes, (int)duration);
            var next = GetCurNormalPassItem()?.nextID ?? Data.curPassId;
            int newId;
            if (next > Datas.m_MaxNormalId)
            {
                Data.passMaxPass = true;
                newId = Datas.m_MaxNormalId;
            }
            else
            {
                Data.passMaxPass = false;
                Data.hasOpenTankUi = false;
                newId = next;
            }
            SetCurPassId(newId);
            return;
        }
        if (passId == Data.curHardPassId)
        {
            var next = GetCurHardPassItem()?.nextID ?? Data.curHardPassId;
            Data.passMaxHardPass = next > Datas.m_MaxHardId;
            if (Data.passMaxHardPass) next = Datas.m_MaxHardId;
            SetCurHardPassId(next);
            return;
        }
        var changed = branch || challenge;
        if (Data.passMaxPass && GetNextPassItem() != null)
        {
            Data.passMaxPass = false;
            changed = true;
        }
        if (Data.passMaxHardPass && GetNextHardPassItem() != null)
        {
            Data.passMaxHardPass = false;
            changed = true;
        }
        if (changed) SaveData();
    }

    public void GameLose(int passId, int reviveTimes, float duration)
    {
    }

    public void PauseExit()
    {
    }

    /// <summary>Whether the last normal pass is won; a line that has grown since clears the mark.</summary>
    public bool GetHasPassedMaxPass()
    {
        if (Data.curPassId == Datas.m_MaxNormalId) return Data.passMaxPass;
        if (Data.passMaxPass)
        {
            Data.passMaxPass = false;
            SaveData();
        }
        return false;
    }

    public bool GetHasPassedHardMaxPass()
    {
        if (Data.curHardPassId == Datas.m_MaxHardId) return Data.passMaxHardPass;
        if (Data.passMaxHardPass)
        {
            Data.passMaxHardPass = false;
            SaveData();
        }
        return false;
    }

    public void ShowTankUiState()
    {
        if (!Data.passMaxPass || Data.hasOpenTankUi) return;
        Data.hasOpenTankUi = true;
        SaveData();
        // No window manager (a host without the application: a data test, a tool): there is no screen to show it on.
        Context.Find<UiMgr>()?.OpenPanel(WindowConfig.ThanksUI);
    }

    public int GetCufFightResult() => Data.CurFightResult;

    public float Get4001BossHp() => 1f;

    public List<int> GetPassStep() => NormalShown ? Datas.PassStep : Datas.HardPassStep;

    public int GetUserStep() => NormalShown ? GetUserNormalStep() : GetUserHardStep();

    public int GetUserNormalStep() => StepOf(Data.curPassId, InitPassId, Datas.PassStep);

    public int GetUserHardStep() => StepOf(Data.curHardPassId, InitPassId * 5, Datas.HardPassStep);

    // Step i runs from just above the bound before it up to its own last pass id.
    private static int StepOf(int passId, int init, List<int> steps)
    {
        for (var i = 0; i < steps.Count; i++)
        {
            var low = (i == 0 ? init : steps[i - 1]) + 1;
            if (low <= passId && passId <= steps[i]) return i;
        }
        return 0;
    }

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);

    public void PassTimesChange(int passId)
    {
        Data.passTimesDic[Key(passId)] = Data.passTimesDic.GetValueOrDefault(Key(passId)) + 1;
        SaveData();
    }

    public int GetPassTimes(int passId) => Data.passTimesDic.GetValueOrDefault(Key(passId));

    public void HardPassChange(int passId, bool isSuccess)
    {
        if (!Data.hardPassDic.TryGetValue(Key(passId), out var entry))
        {
            entry = new PassItemDTO { passId = passId };
            Data.hardPassDic[Key(passId)] = entry;
        }
        entry.totalTimes++;
        if (isSuccess) entry.successTimes++;
        SaveData();
    }

    public int GetHardPassTimes(int passId) => Data.hardPassDic.GetValueOrDefault(Key(passId))?.totalTimes ?? 0;

    public int GetHardPassSuccessTimes(int passId) => Data.hardPassDic.GetValueOrDefault(Key(passId))?.successTimes ?? 0;

    /// <summary>Whether the current pass of a line may still drop its one-time loot.</summary>
    public bool CheckCanDropGarbage(PassItem passItem)
    {
        if (passItem.id == Data.curPassId) return Data.MaxDropGargabeNormalPassId < passItem.id;
        if (passItem.id == Data.curHardPassId) return Data.MaxDropGargabeHardPassId < passItem.id;
        return false;
    }

    public void DropGarbage(PassItem passItem)
    {
        if (passItem.id == Data.curPassId && Data.MaxDropGargabeNormalPassId < passItem.id) Data.MaxDropGargabeNormalPassId = passItem.id;
        else if (passItem.id == Data.curHardPassId && Data.MaxDropGargabeHardPassId < passItem.id) Data.MaxDropGargabeHardPassId = passItem.id;
        else return;
        SaveData();
    }

    /// <summary>A skill value of a list as shown: the difference to the initial value, whole percent for a percentage skill.</summary>
    public string GetParamStr(SkillItem row, float[] values) => ParamText(row, values.Length > 0 ? values[0] : 0f, tenths: false);

    /// <summary>One skill value as shown, a percentage to one decimal.</summary>
    public string GetParamStr(SkillItem row, float value) => ParamText(row, value, tenths: true);

    // Single precision, as the values are stored; halves go to the even neighbour.
    private static string ParamText(SkillItem row, float value, bool tenths)
    {
        var d = value - row.init;
        if (row.percentage != 1) return d.ToString(CultureInfo.InvariantCulture);
        return tenths
            ? (MathF.Round(d * 1000f, MidpointRounding.ToEven) / 10f).ToString(CultureInfo.InvariantCulture) + "%"
            : MathF.Round(d * 100f, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The first weapon of an opening order that is not open yet; none when all are or the order is unknown.</summary>
    public ItemItem? GetNextGun(float openType)
    {
        if (!Datas.OpenOrderGun.TryGetValue(openType, out var list)) return null;
        var weapons = PlayerManagers.Of<WeaponMgr>(Context);
        foreach (var row in list)
        {
            if (!weapons.GetWeaponOpenState(row)) return row;
        }
        return null;
    }
}
