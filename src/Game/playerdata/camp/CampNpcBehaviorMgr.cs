using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>The camp clock and the camp activities' times and daily repair counts, kept in the "npcBehavior" file.</summary>
public partial class CampNpcBehaviorMgr : BaseDataMgr<NPCBhvrDTO>
{
    public const string File = "npcBehavior";

    /// <summary>The camp-guide step after which the last falling-box kind can be drawn.</summary>
    public static readonly int RichGuidStep = ICampProgress.RichGuidStep;

    /// <summary>The camp-guide step after which the free sub-weapon trial may be offered.</summary>
    public static readonly int DrstrangeGuidStep = ICampProgress.DrstrangeGuidStep;

    /// <summary>The camp-guide step that opens cooking; the camp defends its later level once it is done.</summary>
    public static readonly int CookStep = 7;

    // When this run started counting camp time that is not yet folded into the record.
    private double m_LastLoginTime;

    public CampNpcBehaviorMgr(GameContext context) : base(context)
    {
        OnInit();
        m_LastLoginTime = Env.NowMills;
        HookClock();
    }

    private NPCBhvrDTO Data => m_Data!;

    public override void OnInit()
    {
        Init(File);
        m_Data ??= new NPCBhvrDTO();
    }

    /// <summary>Moves the camp clock on by the milliseconds given and saves.</summary>
    public void AddOnlineTime(double ms)
    {
        Data.OnLineTime = GetCampCurTime() * 1000 + ms;
        m_LastLoginTime = Env.NowMills;
        SaveData();
    }

    /// <summary>The camp clock in seconds: the time folded into the record plus this run's.</summary>
    public double GetCampCurTime() => (Data.OnLineTime + (Env.NowMills - m_LastLoginTime)) / 1000d;

    /// <summary>
    /// Offers the camp-defence fight when the guide has come far enough, no offer is open, windows
    /// may open by themselves, no camp guide step is pending, today's offers are below the limit and
    /// the planned moment has passed: counts the offer, saves and opens the confirmation window.
    /// </summary>
    public bool ShowCampFightUI()
    {
        var guide = PlayerManagers.Of<CampGuidMgr>(Context);
        if (!guide.GetStepFinished(DrstrangeGuidStep)) return false;
        // No window manager (the headless fight): no offer.
        if (Context.Find<UiMgr>()?.CheckPanelExit(WindowConfig.ConfirmCampFightUI) == true) return false;
        if (Context.Find<UiMgr>()?.CheckCanOpenAutoUI() != true) return false;
        if (guide.GetCurGuidStep() >= 0) return false;
        if (Data.CampFightTimes >= PlayerConfig.Int(PlayerConfig.Datas(Context), GeneralConfigConstVal.CAMP_PROTECTDAYLIMITTIME, 0)) return false;
        if (GetCampCurTime() <= Data.CampFightTime) return false;
        Data.CampFightTimes++;
        SaveData();
        Context.Service<UiMgr>().OpenPanel(WindowConfig.ConfirmCampFightUI);
        return true;
    }

    /// <summary>
    /// Plans the next defence offer: the camp clock plus a share, drawn between the two values of
    /// "CampProtectPassTime" (both included), of half an hour. Not saved.
    /// </summary>
    public void CalcCampFightTime()
    {
        var range = PlayerConfig.Texts(PlayerConfig.Datas(Context), GeneralConfigConstVal.CAMP_PROTECTPASSTIME);
        var low = range.Length > 0 && double.TryParse(range[0], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var a) ? a : 1;
        var high = range.Length > 1 && double.TryParse(range[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var b) ? b : low;
        var r = low == high ? low : Env.Random.Range((float)Math.Min(low, high), (float)Math.Max(low, high));
        Data.CampFightTime = GetCampCurTime() + r * 1800;
    }

    public void CalcCampFightTimeAndSaveData()
    {
        CalcCampFightTime();
        SaveData();
    }

    /// <summary>The camp building: 1 intact, 0 damaged (a defence given up).</summary>
    public void SetCampBuildActive(int state)
    {
        Data.CampBuildState = state;
        SaveData();
    }

    public int GetCampBuildActiveSelf() => Data.CampBuildState;

    /// <summary>Rolls dropCount drops at one drop point of the camp and saves the drops once.</summary>
    public void DropRes(Data.CampResDrop_paramsItem row, int dropCount, int dropPoint)
    {
        var drops = PlayerManagers.Of<CampResDropMgr>(Context);
        for (var i = 0; i < dropCount; i++)
        {
            if (drops.AddCampRes(row, dropPoint, false) is { } drop) drops.AddCampRes(drop, false);
        }
        drops.SaveData();
    }

    /// <summary>Whether the camp is open: the condition of the first camp step is met.</summary>
    public bool GetCampSystemOpen() =>
        PlayerConfig.Datas(Context).CampStepConfig.items is { Count: > 0 } steps && PlayerManagers.Of<IConditions>(Context).Filter(steps[0].condition);
}
