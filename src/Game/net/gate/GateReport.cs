namespace Gate;

/// <summary>How the gate reports (to the client's developer messages) and logs (to the engine log).</summary>
public static class GateReport
{
    /// <summary>A text the gate reports; without a reply sink it still reaches the log.</summary>
    public static void Report(string text)
    {
        var reply = GateState.Current.reply;
        if (reply != null) reply.LogError(text);
        else Engine.Log.Error(text);
    }

    public static void Log(string text) => Engine.Log.Error(text);

    public static void Info(string text) => Engine.Log.Info(text);
}
