namespace Vossa;

/// <summary>Tips texts with their "{0}", "{1}" places filled.</summary>
internal static class EntryTexts
{
    // Plain replacement: a tips text with a stray brace must not stop the window that shows it.
    public static string Tip(int id, params string[] values)
    {
        var text = Hub.Tip(id);
        for (var i = 0; i < values.Length; i++) text = text.Replace("{" + i + "}", values[i], StringComparison.Ordinal);
        return text;
    }
}
