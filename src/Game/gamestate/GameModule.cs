using Vossa.Framework;
using Vossa.Resources;

namespace Vossa;

/// <summary>
/// The module "gamemgr": waits for both start events, then runs the game state machine, and steps
/// the background controllers each frame.
/// </summary>
public class GameModule : ManagerBase
{
    public TimerMgr m_TimerMgr = new();

    public override TimerMgr? Timers => m_TimerMgr;

    public GameTipsMgr m_GameTipsMgr = new();

    public GameGuideMgr m_GameGuideMgr = new();

    public AutoLoginControler autoLoginControler = new();

    public AutoUpdateControler autoUpdateControler = new();

    public List<BaseThread> _listThread = new();

    public bool oldsysteminit;

    public bool newsysteminit;

    private processor_gamemanager_gamestate? _gs;


    public processor_gamemanager_gamestate proc_gs =>
        _gs ??= (processor_gamemanager_gamestate)GetProcessorbase("gamestate")!;

    public override void Register()
    {
        eventlist.Add(SharedGameEvents.EVENT_GAMEMANAGER_ISHAVEGUIDE);
        eventlist.Add(SharedGameEvents.EVENT_GAMEMANAGER_CHANGETOMANSCENE);
        eventlist.Add(SharedGameEvents.EVENT_GAMEMANAGER_GUIDEMGR_CLEAR);
        eventlist.Add(GameModuleEvents.EVENT_GAMEMANAGER_RUN);
        eventlist.Add(AssetLoadEvents.EVENT_FILELIST_LOADOVER);
        eventlist.Add(XLuaEvents.APP_INIT_OVER);
        SharedGameEvents.On.EVENT_GAMEMANAGER_ISHAVEGUIDE(this, () => m_GameGuideMgr.IsHaveGuide());
        SharedGameEvents.On.EVENT_GAMEMANAGER_CHANGETOMANSCENE(this, () =>
        {
            ChangeToMainScene();
            return null;
        });
        SharedGameEvents.On.EVENT_GAMEMANAGER_GUIDEMGR_CLEAR(this, () =>
        {
            m_GameGuideMgr.ClearAll();
            return null;
        });
        GameModuleEvents.On.EVENT_GAMEMANAGER_RUN(this, () =>
        {
            // The flags are never cleared: once both events have come, either one runs the game again.
            oldsysteminit = true;
            if (newsysteminit) Run();
            return null;
        });
        AssetLoadEvents.On.EVENT_FILELIST_LOADOVER(this, () =>
        {
            newsysteminit = true;
            if (oldsysteminit) Run();
            return null;
        });
        XLuaEvents.On.APP_INIT_OVER(this, () =>
        {
            m_GameTipsMgr.RegisterListener();
            m_GameGuideMgr.RegisterListener();
            return null;
        });
        base.Register();
    }

    public override void InitProcessor()
    {
        AddProcessor("gamestate", new processor_gamemanager_gamestate(this));
        AddProcessor("config", new processor_config(this));
        AddProcessor("touchmask", new GlobalTouchMask(this));
        AddProcessor("frmpause", new processor_gamepause(this));
        base.InitProcessor();
    }

    public override void OnUpdate(float dt)
    {
        m_TimerMgr.Update(dt);
        // Walk a fixed count so that taking a finished controller out does not skip
        // the next one; every controller present when the pass began is updated once, in order.
        int count = _listThread.Count;
        for (int i = 0, idx = 0; i < count; i++)
        {
            var controller = _listThread[idx];
            controller.OnUpdate();
            if (controller.IsFinished) _listThread.RemoveAt(idx);
            else idx++;
        }
        base.OnUpdate(dt);
    }

    public void Run()
    {
        SetFrameRate();
        Context.Service<MsgDispatcher>().Cleanup();
        proc_gs.run();
        Engine.EngineHost.Current.CollectGarbage();
        // Both are developer switches: off unless the developer's own settings file turns them on.
        var developer = DeveloperSettings.Current;
        if (DebugConfig.bAutoUpdate || developer.AutoUpdate) BeginAutoUpdate();
        if (DebugConfig.bAutoLogin || developer.AutoLogin) BeginAutoLogin();
    }

    public void ChangeToMainScene()
    {
        EnterMainScene();
        proc_gs.ChangeStatus(proc_gs.mainGameStatus);
    }

    public void ChangeToMainSceneEx(int id)
    {
        EnterMainScene();
        proc_gs.ChangeToMainSceneEx(id);
    }

    public void DestroyCurFrame()
    {
        GameEngineEvents.Send.EVENT_ENGINE_TIMEINIT();
        CacheEvents.Send.EVENT_CACHE_CLEAROLD();
        // Without a resource manager nothing was loaded through one, so there is nothing to unload.
        Context.Find<ResMgr>()?.UnLoadAssets();
        proc_gs.DestroyFrame();
        GameClock.SetEngineTimeScale(1f);
    }

    public void ChangeToUpdate() => proc_gs.ChangeToUpdate();

    public void BeginAutoUpdate() => Begin(autoUpdateControler);

    public void BeginAutoLogin() => Begin(autoLoginControler);

    private void Begin(BaseThread controller)
    {
        if (_listThread.Contains(controller)) return;
        _listThread.Add(controller);
        controller.OnEnter();
    }

    private void EnterMainScene()
    {
        SetFrameRate();
        Context.Service<MsgDispatcher>().Cleanup();
        GameEngineEvents.Send.EVENT_ENGINE_TIMEINIT();
        CacheEvents.Send.EVENT_CACHE_CLEAROLD();
        // Without a resource manager nothing was loaded through one, so there is nothing to unload.
        Context.Find<ResMgr>()?.UnLoadAssets();
    }

    private static void SetFrameRate() => GameClock.SetTargetFrameRate(60);
}
