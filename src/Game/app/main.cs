using Engine;
using Vossa;
using Vossa.Startup;
using Vossa.Framework;
using Vossa.Net;
using Vossa.Resources;

/// <summary>
/// The start-up root that creates every module, runs their first tick and turns the engine's
/// callbacks into the framework's fan-outs and events. It must come before the application root
/// in the first scene so that the modules exist when the start events go out.
/// </summary>
public partial class main : Component
{
    protected override void Awake()
    {
        // A second root stays inert: the first one keeps the module table.
        if (inst != null) return;
        inst = this;
        // Its routines (scene loads, requests) and the module table live for the whole game, so it
        // outlives every scene the game loads after the first.
        DontDestroyOnLoad(Node);
        // The program's --mode picks game or editor; a host without launch options keeps the scene's value.
        if (Node.Host.Services.TryGet<LaunchOptions>(out var options)) editor = (enum_engine_type)options.Mode;
        XLuaManager.StartMode = () => (int)editor;
        // The game's fetches and other background work run as tasks of this root.
        GameTasks.Runner = r => StartTask(r);
        // Buttons bound in templates to an event name raise it as one of the game's string events.
        Engine.UI.UiSystem.Of(Node.Host).EventDispatcher = DispatchClick;
        InitModule();
    }

    private void InitModule()
    {
        GameData.account.SetupDefaultReportUrl(PlatformConfig.GetDefaultReportUrl());
        ModuleRoster.RegisterAll();
        ManagerBase.Update(0f);
        CacheEvents.Send.EVENT_ENGINE_INITOVER(Node);
    }

    protected override void Update()
    {
        if (inst != this) return;
        ManagerBase.Update(FrameTime());
        // The running fight ticks its members after every module has had its frame (input, assets, screens).
        RunningFight.Of(GameContext.Of(Host))?.Tick();
    }

    protected override void LateUpdate()
    {
        if (inst != this) return;
        ManagerBase.LateUpdate(FrameTime());
    }

    protected override void FixedUpdate()
    {
        if (inst != this) return;
        ManagerBase.FixedUpdate(Node.Host.Time.FixedDeltaTime);
    }

    protected override void OnDestroy()
    {
        if (inst != this) return;
        GameTasks.Runner = null;
        var ui = Engine.UI.UiSystem.Of(Node.Host);
        if (ui.EventDispatcher == DispatchClick) ui.EventDispatcher = null;
        ManagerBase.Destroy();
    }

    protected override void OnApplicationQuit()
    {
        if (inst != this) return;
        XLuaEvents.Send.EVENT_APPLICATION_QUIT();
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (inst != this) return;
        if (pause)
        {
            GameEngineEvents.Send.EVENT_GAME_PAUSE();
            UnansweredEvents.Send.EVNET_APPLICATION_ONPAUSE();
        }
        else
        {
            GameEngineEvents.Send.EVENT_GAME_RESUME();
            NetEvents.Send.EVNET_APPLICATION_ONRESUME();
        }
    }

    private static void DispatchClick(string ev, string? arg) => ManagerBase.DispMessage(ev, arg);

    // Read from the clock itself: the time module answers the same value to the scripts that ask.
    private static float FrameTime() => processor_engine_timer.FrameTime();
}
