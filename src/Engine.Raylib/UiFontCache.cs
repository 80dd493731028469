using Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

// The engine has its own font asset type; here "Font" is always raylib's.
using Font = Raylib_cs.Font;

/// <summary>
/// raylib fonts for the engine's font assets. raylib needs the characters up front, so each font is
/// built for the characters its texts have asked for and built again when new ones appear (once per
/// frame at most, before layout). Advances are kept in a table so measuring never searches the glyphs.
/// </summary>
internal sealed unsafe class UiFontCache : ITextMeasurer, IDisposable
{
    /// <summary>Glyphs are drawn at this pixel size and scaled for other sizes.</summary>
    public const int BaseSize = 48;

    /// <summary>
    /// Blank pixels round each glyph in the atlas (raylib's own fonts have 4): the outline shader reads
    /// a glyph up to an outline's reach beyond its quad, and two of these apart no neighbour is met.
    /// </summary>
    public const int GlyphPadding = 8;

    private sealed class Loaded
    {
        public Font Font;
        public bool Valid;
        public byte[]? FileData;
        public readonly Dictionary<int, float> Advances = new();
        public readonly Dictionary<int, int> Indices = new();
        public int Missing;
    }

    private readonly List<Loaded> all = [];
    private Font fallback;
    private bool fallbackReady;

    public void Prepare(IReadOnlyList<FontAsset> fonts)
    {
        for (int i = 0; i < fonts.Count; i++)
        {
            var f = fonts[i];
            if (f.BackendVersion == f.Version && f.BackendHandle is Loaded) continue;
            Build(f);
        }
    }

    public float Advance(FontAsset font, int codepoint, float size)
    {
        if (font.BackendHandle is Loaded { Valid: true } l && l.Advances.TryGetValue(codepoint, out var a)) return a * size / BaseSize;
        return ApproximateTextMeasurer.Instance.Advance(font, codepoint, size);
    }

    public float LineHeight(FontAsset font, float size) => size * 1.2f;

    /// <summary>The raylib font to draw an asset with (raylib's own when the file could not be used).</summary>
    public Font FontFor(FontAsset asset)
    {
        if (asset.BackendHandle is Loaded { Valid: true } l) return l.Font;
        if (!fallbackReady)
        {
            fallback = Rl.GetFontDefault();
            fallbackReady = true;
        }

        return fallback;
    }

    /// <summary>
    /// Where a character's glyph lies in the raylib font drawn for the asset; a character the font
    /// lacks gets its question mark, as raylib's own text drawing does.
    /// </summary>
    public int GlyphIndex(FontAsset asset, Font font, int codepoint)
    {
        if (asset.BackendHandle is Loaded { Valid: true } l) return l.Indices.TryGetValue(codepoint, out var i) ? i : l.Missing;
        return Rl.GetGlyphIndex(font, codepoint);
    }

    private void Build(FontAsset asset)
    {
        var loaded = asset.BackendHandle as Loaded;
        if (loaded is null)
        {
            loaded = new Loaded();
            all.Add(loaded);
            asset.BackendHandle = loaded;
            if (asset.FilePath is { } path)
            {
                try
                {
                    var bytes = File.ReadAllBytes(path);
                    loaded.FileData = FontCollection.ExtractFace(bytes, asset.PreferredFace);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
                {
                    Log.Error($"Font {path} cannot be read: {ex.Message}");
                }
            }
        }

        asset.BackendVersion = asset.Version;
        if (loaded.FileData is null) return;

        var codepoints = new int[asset.Codepoints.Count];
        int n = 0;
        foreach (var cp in asset.Codepoints) codepoints[n++] = cp;
        Array.Sort(codepoints);

        Font font = default;
        fixed (byte* data = loaded.FileData)
        fixed (int* cps = codepoints)
        {
            // As raylib's own loading from memory does, with a wider blank round each glyph.
            var glyphs = Rl.LoadFontData(data, loaded.FileData.Length, BaseSize, cps, codepoints.Length, FontType.Default);
            if (glyphs != null)
            {
                font.BaseSize = BaseSize;
                font.GlyphCount = codepoints.Length;
                font.GlyphPadding = GlyphPadding;
                font.Glyphs = glyphs;
                Rectangle* recs = null;
                var atlas = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
                font.Recs = recs;
                font.Texture = Rl.LoadTextureFromImage(atlas);
                Rl.UnloadImage(atlas);
            }
        }

        if (font.GlyphCount <= 0 || font.Texture.Id == 0)
        {
            if (font.Glyphs != null) Rl.UnloadFont(font);
            Log.Error($"Font {asset.FilePath} could not be loaded by the graphics library.");
            return;
        }

        if (loaded.Valid) Rl.UnloadFont(loaded.Font);
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        // The outline reads past the atlas's first and last glyphs: there it must find blank, not the far side.
        Rl.SetTextureWrap(font.Texture, TextureWrap.Clamp);
        loaded.Font = font;
        loaded.Valid = true;
        loaded.Advances.Clear();
        loaded.Indices.Clear();
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            loaded.Advances[glyph.Value] = advance;
            loaded.Indices.TryAdd(glyph.Value, i);
        }
        loaded.Missing = Rl.GetGlyphIndex(font, '?');
    }

    public void Dispose()
    {
        foreach (var l in all)
        {
            if (l.Valid) Rl.UnloadFont(l.Font);
            l.Valid = false;
        }

        all.Clear();
    }
}
