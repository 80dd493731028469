using Engine;
using Engine.UI;

namespace Vossa.Data;

public partial class GameDatas
{
    internal const string FallbackLanguage = "en";
    private const string LanguageListKey = "LanguageList";

    // Where the font of a language code lies among the built-in resources.
    private const string FontPathFormat = "Font/{0}";

    /// <summary>The UI font of each language code; always holds "en".</summary>
    public Dictionary<string, FontAsset> FontMap { get; set; } = new(StringComparer.Ordinal)
    {
        [FallbackLanguage] = UiDefaultFont(),
    };

    /// <summary>The font of the language code; the "en" font for a code without one.</summary>
    public FontAsset GetFont(string? lan)
    {
        if (lan != null && FontMap.TryGetValue(lan, out var font)) return font;
        return FontMap.TryGetValue(FallbackLanguage, out var en) ? en : UiDefaultFont();
    }

    // Without a font file of its own "en" uses the UI's default font, whose glyphs cover Chinese too;
    // the backend's built-in font would draw every other language as boxes.
    private static FontAsset UiDefaultFont() =>
        EngineHost.HasCurrent ? UiFonts.Of(EngineHost.Current).Default : new FontAsset(FallbackLanguage, null);

    /// <summary>
    /// One font per language code that has a font file at "Font/&lt;code&gt;": "en" and the codes of the
    /// "LanguageList" configuration. Without a file of its own "en" is the UI's default font.
    /// </summary>
    internal void LoadFontMap()
    {
        var store = EngineHost.HasCurrent ? EngineHost.Current.Resources : null;
        var map = new Dictionary<string, FontAsset>(StringComparer.Ordinal);
        var codes = new List<string> { FallbackLanguage };
        if (GeneralConfigData.Get(LanguageListKey)?.contents is { } list)
            for (var i = 1; i < list.Length; i += 3) codes.Add(list[i]);
        foreach (var code in codes)
        {
            if (string.IsNullOrEmpty(code) || map.ContainsKey(code)) continue;
            var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, FontPathFormat, code);
            if (store != null && store.Exists(path) && store.LoadFont(path) is { } font) map[code] = font;
        }
        map.TryAdd(FallbackLanguage, UiDefaultFont());
        FontMap = map;
    }
}
