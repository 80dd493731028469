using System.Runtime.CompilerServices;
using Engine;
using Vossa;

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
        GameBoot.RegisterComponents(host.Components);
        host.Scenes.LoadScene("Start");
    }
}

/// <summary>One frame of the idle framework: 24 modules and 67 processors ticked, plus the application step.</summary>
public sealed class FrameworkIdleScenario : IScenario
{
    public string Name => "framework-idle";

    public string Description => "start scene booted, 24 modules / 67 processors ticking with nothing to do";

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
