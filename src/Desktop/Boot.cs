using Engine;

namespace Desktop;

/// <summary>What the program asks of the game around its own set-up (<c>Vossa.GameBoot</c>).</summary>
internal static class Boot
{
    /// <summary>The fault that stopped the game, or null when it ran (or is running) as it should.</summary>
    public static string? Fault(EngineHost host) =>
        Vossa.GameContext.Of(host).TryGet<Vossa.Framework.GameFault>(out var fault) ? fault.Message : null;
}
