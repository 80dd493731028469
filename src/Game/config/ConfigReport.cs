namespace Vossa.Configuration;

/// <summary>
/// Where the table reader's developer reports go: the reader's own reports to the developer message
/// box, and the per-cell parse reports to the local gate's log callback.
/// </summary>
internal static class ConfigReport
{
    internal static void MessageBox(string title, string text, int closeTime) => Vossa.Debugger.MessageBox(title, text, closeTime);

    /// <summary>The local gate's log callback; the gate sets it with its own (the tables know no gate).</summary>
    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    internal static Action<string>? GateSink
    {
        get => Vossa.GameContext.Current.Get<Sinks>().Gate;
        set => Vossa.GameContext.Current.Get<Sinks>().Gate = value;
    }

    private sealed class Sinks
    {
        public Action<string>? Gate;
    }

    internal static void GateLog(string text)
    {
        // A row read outside any game (a tool, a test of the reader alone) logs to the engine log.
        var sink = Engine.EngineHost.HasCurrent ? GateSink : null;
        if (sink != null) sink(text);
        else Engine.Log.Error(text);
    }
}
