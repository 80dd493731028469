using System.Globalization;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.UI.Entry;

namespace Vossa;

/// <summary>
/// The confirmation of the forced branch pass: enter it now for the game's consumption cost, or put
/// it off by a few passes. Nothing is taken unless a branch pass is due and its fight can start.
/// </summary>
public class ConfirmBranchPassUI : BaseUI
{
    public Button? m_CloseBtn;
    public Text? m_Text;
    public Button? m_LaterBtn;
    public Button? m_ConfirmBtn;

    private static PassMgr? Passes => Hub.Sys?.GetPassMgr();

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_CloseBtn?.OnClick.AddListener(TouchClose);
        m_ConfirmBtn?.OnClick.AddListener(EnterBranchPass);
        m_LaterBtn?.OnClick.AddListener(DelayEnterPass);
        if (Passes?.GetBranchPassItem() is { } row && m_Text != null) m_Text.Value = Hub.Tip(row.tipsId);
        ChangeLanguage();
    }

    public void EnterBranchPass()
    {
        var id = Passes?.GetBranchPassId() ?? -1;
        if (id < 1 || GameContext.Of(Host).Service<Vossa.Data.GameDatas>().PassData.Get(id) == null)
        {
            // No branch pass is due (or its row is missing): the request would be refused, so nothing is paid.
            Logger.LogError("ConfirmBranchPassUI: no branch pass is due (" + id.ToString(CultureInfo.InvariantCulture) + "); nothing taken");
            TouchClose();
            return;
        }
        var cost = Hub.ConfigTexts(GeneralConfigConstVal.GAME_CONSUME_ITEMS);
        if (!GameItemFactory.Of(GameContext.Of(Host)).ReduceItem(cost, BehaviorTypeConstVal.OPT_GAME_CONSUME))
        {
            GameContext.Of(Host).Service<UiMgr>().OpenPanel(WindowConfig.EnergyShowPanel);
            return;
        }
        GameContext.Of(Host).Service<UiMgr>().ClossAllPanel(false);
        GameModuleEvents.Send.EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE(id);
    }

    public void DelayEnterPass()
    {
        Passes?.DelayBranchPass();
        TouchClose();
    }
}

/// <summary>The daily challenge confirmation: the attempts left today, and the fight while one is left.</summary>
public class ConfirmDayFightUI : BaseUI
{
    public const int AttemptsTip = 5330;

    public Button? m_CloseBtn;
    public Text? m_TimesTxt;
    public Button? m_LaterBtn;
    public Button? m_ConfirmBtn;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_ConfirmBtn?.OnClick.AddListener(StartFight);
        m_CloseBtn?.OnClick.AddListener(TouchClose);
        m_LaterBtn?.OnClick.AddListener(TouchClose);
        var total = Hub.ConfigInt("DayFightTimes", 0);
        var used = Hub.Sys?.GetPassMgr().GetChallengeTimes() ?? 0;
        if (m_TimesTxt != null)
            m_TimesTxt.Value = EntryTexts.Tip(AttemptsTip, Math.Max(total - used, 0).ToString(CultureInfo.InvariantCulture), total.ToString(CultureInfo.InvariantCulture));
        ChangeLanguage();
    }

    /// <summary>Starts today's challenge; with no attempt left (or none open yet) nothing happens.</summary>
    public void StartFight()
    {
        var passes = Hub.Sys?.GetPassMgr();
        var id = passes?.GetChallengePassId() ?? -1;
        if (passes == null || id < 1) return;
        passes.EnterChallengePass();
        GameContext.Of(Host).Service<UiMgr>().ClossAllPanel(false);
        GameModuleEvents.Send.EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE(id);
    }
}
