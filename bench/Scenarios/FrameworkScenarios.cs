using System.Runtime.CompilerServices;
using Engine;
using Vossa;
using Vossa.Startup;

namespace Bench;

internal static class FrameworkScenarios
{
    [ModuleInitializer]
    internal static void Register()
    {
        ScenarioRegistry.Register("framework-idle", () => new FrameworkIdleScenario());
        ScenarioRegistry.Register("framework-dt", () => new FrameworkDtScenario());
    }

    /// <summary>Boots the first scene: the start-up roots and the whole module roster.</summary>
    internal static void Boot(EngineHost host)
    {
        // A throw-away data folder, so the start chain runs as in the program without touching the user's.
        var data = BenchTemp.Folder("framework");
        var paths = new EnginePaths(data, Path.Combine(AppContext.BaseDirectory, "content"));
        GameBoot.InstallServices(host, new LaunchOptions { Headless = true }, paths);
        host.Scenes.LoadScene("Start");

        // Measure the settled game: the start chain (file list, tables, scripts) runs before the frames count.
        var states = ((GameModule)ManagerBase.mb["gamemgr"]).proc_gs;
        for (int i = 0; i < 5000 && states.m_pCurrentStatus != states.loginAccountStatus; i++)
        {
            HeadlessRunner.Run(host, 1, 1f / 60f);
            Thread.Sleep(1);
        }
        if (states.m_pCurrentStatus != states.loginAccountStatus) throw new InvalidOperationException("the start chain did not finish");
    }
}

/// <summary>One frame of the idle framework: 24 modules and 67 processors ticked, plus the application step.</summary>
public sealed class FrameworkIdleScenario : IScenario
{
    public string Name => "framework-idle";

    public string Description => "game started (tables, scripts, login state), 24 modules / 67 processors ticking with nothing to do";

    public void Setup(EngineHost host, int seed) => FrameworkScenarios.Boot(host);
}

/// <summary>The frame-time query, answered by the first module, asked many times a frame.</summary>
public sealed class FrameworkDtScenario : IScenario
{
    public const int QueriesPerFrame = 10_000;

    public string Name => "framework-dt";

    public string Description => $"idle framework plus {QueriesPerFrame} EVENT_ENGINE_GETDTTIME dispatches per frame";

    public void Setup(EngineHost host, int seed)
    {
        FrameworkScenarios.Boot(host);
        new Node("asker", host).AddComponent<Asker>();
    }

    private sealed class Asker : Component
    {
        public float Sum;

        protected override void Update()
        {
            for (int i = 0; i < QueriesPerFrame; i++) Sum += (float)ManagerBase.DispMessage("EVENT_ENGINE_GETDTTIME")!;
        }
    }
}
