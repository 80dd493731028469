using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.DataMgr;

namespace Vossa;

/// <summary>
/// The revive offer paid in MDT: a countdown of six seconds counted in rendered frames (it runs on
/// while the game is paused behind it), then no revive. Without enough MDT the countdown holds while
/// the out-of-MDT window is up.
/// </summary>
public class FightRespawn : BaseUI
{
    public const int Seconds = 6;

    /// <summary>"Not available right now."</summary>
    public const int FailTip = 3040;

    public Text? RemainSec;
    public Button? Btn1;
    public Text? Btn1txt;
    public Button? ADBtn;

    public int m_RemainFrames;
    public bool m_ShowAD;

    private Callback? afterAd;
    private bool bound;

    private static int Rate => Math.Max(1, EngineHost.Current.Time.TargetFrameRate);

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_RemainFrames = Rate * Seconds;
        m_ShowAD = false;
        if (Btn1txt != null) Btn1txt.Value = "×" + FightResultManager.REVIVE_ITEMCOUNT.ToString(CultureInfo.InvariantCulture);
        if (!bound)
        {
            bound = true;
            Btn1?.OnClick.AddListener(OnClicRevive);
            ADBtn?.OnClick.AddListener(OnAdBtn);
        }
        RegisterListeners();
        ChangeLanguage();
    }

    protected override void LateUpdate() => Tick();

    /// <summary>One rendered frame of the countdown.</summary>
    public void Tick()
    {
        if (m_ShowAD) return;
        if (m_RemainFrames < 1)
        {
            TouchClose();
            FightResultManager.Of(GameContext.Of(Host)).SelectRevive(false);
            return;
        }
        m_RemainFrames--;
        if (RemainSec != null) RemainSec.Value = (m_RemainFrames / Rate).ToString(CultureInfo.InvariantCulture);
    }

    public void OnClicRevive()
    {
        var items = GameItemFactory.Of(GameContext.Of(Host));
        if (Hub.Item(FightResultManager.REVIVE_ITEMID) < FightResultManager.REVIVE_ITEMCOUNT)
        {
            m_ShowAD = true;
            var ui = GameContext.Of(Host).Service<UiMgr>();
            ui.OpenPanel(WindowConfig.NoMDTUI);
            // No shortage window to close: the countdown must not stay held.
            if (!ui.CheckPanelExit(WindowConfig.NoMDTUI)) OnClickEnd(false);
            return;
        }
        items.ReduceItem(new ItemDTO(FightResultManager.REVIVE_ITEMID, FightResultManager.REVIVE_ITEMCOUNT, BehaviorTypeConstVal.OPT_RESPAWN));
        OnClickEnd(true);
    }

    /// <summary>No advert is shown on the desktop: it counts as watched.</summary>
    public void OnAdBtn()
    {
        m_ShowAD = true;
        OnClickEnd(true);
    }

    public void OnClickEnd(bool res)
    {
        m_ShowAD = false;
        if (res)
        {
            TouchClose();
            FightResultManager.Of(GameContext.Of(Host)).SelectRevive(true);
            return;
        }
        GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.ShowGameTipsByID, FailTip);
    }

    public void AfterAD() => m_ShowAD = false;

    public void RegisterListeners()
    {
        var d = GameContext.Of(Host).Service<MsgDispatcher>();
        afterAd ??= AfterAD;
        d.RemoveListener(MsgIds.AfterAD, afterAd);
        d.AddListener(MsgIds.AfterAD, afterAd);
    }

    public void UnRegisterListeners()
    {
        if (afterAd != null) GameContext.Of(Host).Service<MsgDispatcher>().RemoveListener(MsgIds.AfterAD, afterAd);
    }

    public override void Release()
    {
        UnRegisterListeners();
        base.Release();
    }

    protected override void OnDestroy()
    {
        UnRegisterListeners();
        base.OnDestroy();
    }
}

/// <summary>Out of MDT: says so; closing it gives the revive countdown back.</summary>
public class NoMDTUI : BaseUI
{
    public Text? m_num;
    public Button? m_CloseBtn;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        if (m_num != null) m_num.Value = "MDT " + UiTools.FormateMoneyUP(Hub.Item(SpecialItemIdConstVal.MDT));
        m_CloseBtn?.OnClick.RemoveAllListeners();
        m_CloseBtn?.OnClick.AddListener(TouchClose);
    }

    public override void TouchClose()
    {
        base.TouchClose();
        GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.AfterAD);
    }
}
