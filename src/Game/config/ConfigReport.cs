/// <summary>
/// Where the table reader's developer reports go: the reader's own reports and the per-cell parse
/// reports, which the local gate's log callback carries in the running game.
/// </summary>
internal static class ConfigReport
{
    internal static void MessageBox(string title, string text, int closeTime) => Engine.Log.Error(text);

    internal static void GateLog(string text) => Engine.Log.Error(text);
}
