using Engine;
using Engine.UI;

namespace Vossa.UI.Entry;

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

/// <summary>Filling the entry windows' widgets.</summary>
internal static class EntryWidgets
{
    public static void SetText(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }

    /// <summary>
    /// Loads a picture by path. A picture without a resource shows nothing: an icon is hidden, a
    /// background keeps its plain colour.
    /// </summary>
    public static void SetPicture(Image? image, string? path, bool background = false)
    {
        if (image == null) return;
        var found = !string.IsNullOrEmpty(path) && EngineHost.Current.Resources.Exists(path);
        image.SpritePath = found ? path : null;
        if (!background) image.Enabled = found;
    }
}
