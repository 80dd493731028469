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
/// <para>
/// The game's frame is a stage of the host's own loop, not an Update among the components: each
/// frame the host runs the starts, then <see cref="GameFrame"/> (every module in table order with its
/// processors and timers, then the running fight's members in their order), then the components'
/// updates, the tasks, the scene loads, the modules' late pass and the components' late updates.
/// </para>
/// </summary>
public class main : GameRoot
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

    // The root's passes are in the host's loop while it runs, as its own updates would be; only the
    // root that keeps the module table drives them.
    protected override void OnEnable()
    {
        var host = Node.Host;
        host.FixedStepStarting += GameFixedStep;
        host.UpdateStarting += GameFrame;
        host.LateUpdateStarting += GameLateFrame;
    }

    protected override void OnDisable()
    {
        var host = Node.Host;
        host.FixedStepStarting -= GameFixedStep;
        host.UpdateStarting -= GameFrame;
        host.LateUpdateStarting -= GameLateFrame;
    }

    private bool Ticking => inst == this;

    /// <summary>One frame of the game: the module fan-out, then the running fight's members.</summary>
    private void GameFrame()
    {
        if (!Ticking) return;
        var context = GameContext.Of(Host);
        var dt = processor_engine_timer.FrameTime(context);
        var profile = Host.Profile;
        using (FrameProfile.Measure(profile, "game ManagerBase.Update"))
        {
            if (profile is null) ManagerBase.Update(dt);
            else ManagerBase.Update(dt, profile);
        }
        // The running fight ticks its members after every module has had its frame (input, assets, screens).
        using (FrameProfile.Measure(profile, "game RunningFight.Tick")) RunningFight.Of(context)?.Tick(dt);
    }

    private void GameLateFrame()
    {
        if (!Ticking) return;
        using var measured = FrameProfile.Measure(Host.Profile, "game ManagerBase.LateUpdate");
        ManagerBase.LateUpdate(processor_engine_timer.FrameTime(GameContext.Of(Host)));
    }

    private void GameFixedStep()
    {
        if (!Ticking) return;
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
}
