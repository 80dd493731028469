/// <summary>
/// Where the table reader's developer reports go: the reader's own reports to the developer message
/// box, and the per-cell parse reports to the local gate's log callback.
/// </summary>
internal static class ConfigReport
{
    internal static void MessageBox(string title, string text, int closeTime) => Vossa.Debugger.MessageBox(title, text, closeTime);

    internal static void GateLog(string text)
    {
        var callback = Gate.gate._pCallBack;
        if (callback != null) callback.LogError(text);
        else Engine.Log.Error(text);
    }
}
