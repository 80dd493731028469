using System.Collections;
using Engine;
using Vossa.Framework;
using Vossa.Net.States;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>
/// The hub: loads the role's main scene behind the loading window, waits for the campaign record,
/// lays the campaign out and opens the main window. It never finishes by itself.
/// </summary>
public class MainGameStatus : BaseGameState
{
    /// <summary>Seconds (real time) of waiting for the campaign record before the player is told.</summary>
    public const float CampaignWaitLimit = 15f;

    /// <summary>A pass id to open as a fight once the main scene has loaded; 0 for none.</summary>
    public int tagid;

    /// <summary>1 once the main scene has loaded, 0 otherwise.</summary>
    public int state;

    public readonly SceneLoader loader = new();

    /// <summary>The hub's rate while the player does nothing: its pictures stand still, so a few frames a second keep it current.</summary>
    public const int HubIdleFrameRate = 6;

    /// <summary>"No campaign data from the server. Back to the login?"</summary>
    public const int NoCampaignTip = 8185;

    /// <summary>A message to show once the hub is back (why a fight or map did not open); null for none.</summary>
    public string? Notice;

    /// <summary>True while the "no campaign record" notice is up.</summary>
    public bool CampaignWaitNoticeShown { get; private set; }

    public override void OnEnter()
    {
        Context.Service<Vossa.DataMgr.SystemMgr>().AfterInit(true);
        GameClock.SetTargetFrameRate(60);
        GameClock.SetIdleFrameRate(HubIdleFrameRate);
        Context.Service<MsgDispatcher>().Cleanup();
        XLuaEvents.Send.EVENT_LUA_OPENWINDOW("UILoading");
        XLuaEvents.Send.EVENT_LUA_OPENWINDOW("UINetwork");
        LoadingProgress.Send(0f);
        StartLoading(GameData.roleData.szSceneName);
    }

    /// <summary>"Progress cannot be saved: {0}"</summary>
    public const int CannotSaveTip = 8420;

    public override void Update(float dt)
    {
        base.Update(dt);
        if (state == 1) ShowWriteProblem();
        if (state != 1 || tagid < 1) return;
        var pass = tagid;
        // The machine enters the fight inside this dispatch, which leaves this state: clear first.
        tagid = 0;
        state = 0;
        GameModuleEvents.Send.EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE(pass);
    }

    /// <summary>A read-only or full data folder: the player learns once, on the hub, that nothing is kept, and why.</summary>
    private static void ShowWriteProblem()
    {
        var saves = Vossa.DataMgr.PlayerSaves.Current;
        if (saves.WriteProblem is not { } problem || saves.WriteProblemShown) return;
        saves.WriteProblemShown = true;
        // A dialog, not a passing tip: the player must be able to read the reason.
        MsgEvents.Send.EVENT_MSG_CONFIRM(new MsgData(TipTexts.Tip(CannotSaveTip, problem), _ => { }));
    }

    public override void OnLeave()
    {
        GameClock.SetIdleFrameRate(0);
        loader.Cancel();
        CampaignWaitNoticeShown = false;
        state = 0;
        XLuaEvents.Send.EVENT_LUA_DESTROYWINDOW("UIMain");
    }

    /// <summary>Loads the main scene from the "scene/" folder name; nothing in the flow calls it.</summary>
    public void loadover(object? argument) => StartLoading("scene/" + GameData.roleData.szSceneName);

    private void StartLoading(string scene) => loader.Start(scene, () => Completion(loader.Generation));

    private IEnumerator Completion(int gen)
    {
        // The campaign map needs the record before it can lay anything out; the server sends it after
        // the login. Waiting stays without limit, but after a while the player is told and offered the
        // way back to the login.
        var time = EngineHost.Current.Time;
        var since = time.UnscaledTime;
        while (CampaignServerEvents.Send.EVENT_CAMPAIGN_GETDATA() == null)
        {
            if (!CampaignWaitNoticeShown && time.UnscaledTime - since >= CampaignWaitLimit) ShowCampaignWaitNotice(gen);
            yield return new WaitForSecondsRealtime(SceneLoader.Step);
        }
        uimain.ac_start = () => XLuaEvents.Send.EVENT_LUA_CLOSEWINDOW("UILoading");
        CampaignServerEvents.Send.EVENT_GAMESTATE_STAYINMAIN();
        XLuaEvents.Send.EVENT_LUA_OPENWINDOW("UIMain");
        uimain.inst?.loadjoy();
        state = 1;
        // The main screen is reached: from now on a start goes to it, not into the first fight.
        if (Context.Service<Vossa.DataMgr.SystemMgr>().GetMiscMgr() is { FirstMain: 0 } misc) misc.FirstMain = 1;
        if (Notice is { } notice) Context.Service<MsgDispatcher>().Broadcast(MsgIds.ShowGameTipsByStr, notice);
        Notice = null;
    }

    private void ShowCampaignWaitNotice(int gen)
    {
        CampaignWaitNoticeShown = true;
        Logger.LogError("没有收到战役数据: the server has not sent the campaign record");
        var notice = new MsgData(TipTexts.Tip(NoCampaignTip), back =>
        {
            // A record that came in meanwhile, or a state already left, makes the answer moot.
            if (!back || !loader.IsCurrent(gen) || state == 1) return;
            GameModuleEvents.Send.EVENT_GAMESTATE_CHANGEBYKEY(StatusDefine.login_account);
        });
        MsgEvents.Send.EVENT_MSG_CONFIRM(notice);
    }
}
