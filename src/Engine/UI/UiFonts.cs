namespace Engine.UI;

/// <summary>
/// The fonts of one host: the default font (the CJK font shipped under content/Fonts/, or one
/// found on the system when it is missing), fonts by file name, and one font per language code with
/// "en" as the fallback. Texts without a font of their own use the current language's font.
/// </summary>
public sealed class UiFonts
{
    /// <summary>The font the game ships: a font collection with Simplified Chinese glyphs.</summary>
    public const string DefaultFontFile = "NotoSansCJK-Regular.ttc";

    public const string DefaultFace = "SC";

    public const string FallbackLanguage = "en";

    /// <summary>
    /// Set to "off" to switch the system-font fallback off, so a missing shipped font shows as an
    /// error instead of being hidden by whatever fonts the machine happens to carry (CI does this).
    /// </summary>
    public const string SystemFontsVariable = "VOSSA_SYSTEM_FONTS";

    /// <summary>Where the same font (or one like it) lies on common Linux systems, tried in order.</summary>
    public static readonly IReadOnlyList<string> DefaultSystemFontCandidates =
    [
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/google-noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
    ];

    private readonly EngineHost host;
    private readonly Dictionary<string, FontAsset> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FontAsset> byLanguage = new(StringComparer.Ordinal);
    private readonly List<FontAsset> all = [];
    private FontAsset? defaultFont;

    private UiFonts(EngineHost host)
    {
        this.host = host;
        SystemFontCandidates = string.Equals(Environment.GetEnvironmentVariable(SystemFontsVariable), "off", StringComparison.OrdinalIgnoreCase)
            ? []
            : DefaultSystemFontCandidates;
    }

    /// <summary>
    /// The system fonts tried, in order, when the shipped font is missing: a convenience for a
    /// damaged install, never something the game relies on. Empty when switched off.
    /// </summary>
    public IReadOnlyList<string> SystemFontCandidates { get; set; }

    public static UiFonts Of(EngineHost host)
    {
        if (host.Services.TryGet(out UiFonts fonts)) return fonts;
        fonts = new UiFonts(host);
        host.Services.Set(fonts);
        return fonts;
    }

    /// <summary>Every font made so far (the backend builds glyphs for these).</summary>
    public IReadOnlyList<FontAsset> All => all;

    /// <summary>Measures characters for layout; the window backend replaces the headless estimate.</summary>
    public ITextMeasurer Measurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>The language whose font plain texts use.</summary>
    public string Language
    {
        get => language;
        set
        {
            if (language == value) return;
            language = value;
            Changes++;
        }
    }

    private string language = FallbackLanguage;

    /// <summary>Moves on when a font is added or the language or a language's font changes: texts are measured again.</summary>
    internal int Changes { get; private set; }

    public FontAsset Default
    {
        get
        {
            if (defaultFont is not null) return defaultFont;
            var shipped = Path.Combine(host.Options.ContentRoot, "Fonts", DefaultFontFile);
            string? file = File.Exists(shipped) ? shipped : null;
            if (file is null)
            {
                foreach (var candidate in SystemFontCandidates)
                {
                    if (!File.Exists(candidate)) continue;
                    file = candidate;
                    break;
                }

                if (file is null)
                    Log.Error($"No font with Chinese glyphs: {shipped} is missing and none of the system fonts was found; Chinese text will not show.");
                else
                    Log.Warning($"The shipped font {shipped} is missing; using the system font {file}.");
            }

            defaultFont = Add(new FontAsset("Default", file, DefaultFace));
            return defaultFont;
        }
    }

    /// <summary>A font file under content/Fonts/ by its file name; the default font when it is missing.</summary>
    public FontAsset Get(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName)) return Default;
        if (byName.TryGetValue(fileName, out var font)) return font;
        if (fileName.Contains("..") || Path.IsPathRooted(fileName) || fileName.IndexOfAny(['/', '\\', ':']) >= 0)
        {
            Log.Error($"Font name '{fileName}' is not a plain file name under Fonts/.");
            return Default;
        }

        var file = Path.Combine(host.Options.ContentRoot, "Fonts", fileName);
        if (!File.Exists(file))
        {
            Log.Error($"Font {file} not found; using the default font.");
            byName[fileName] = Default;
            return Default;
        }

        font = Add(new FontAsset(fileName, file));
        byName[fileName] = font;
        return font;
    }

    public void SetLanguageFont(string language, FontAsset font)
    {
        byLanguage[language] = font;
        Changes++;
    }

    /// <summary>The font of a language, else the "en" font, else the default font.</summary>
    public FontAsset ForLanguage(string? language)
    {
        if (language is not null && byLanguage.TryGetValue(language, out var font)) return font;
        if (byLanguage.TryGetValue(FallbackLanguage, out font)) return font;
        return Default;
    }

    /// <summary>Registers a font made elsewhere (for example by a test or a data asset).</summary>
    public FontAsset Add(FontAsset font)
    {
        if (!all.Contains(font))
        {
            all.Add(font);
            Changes++;
        }

        return font;
    }
}
