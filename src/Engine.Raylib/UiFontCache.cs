using System.Diagnostics;
using System.Runtime.InteropServices;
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
        // The atlas's alpha, kept to bake outlines from (outside the managed heap, as the atlas itself
        // is), and where the baked ones go under its glyphs.
        public byte* Alpha;
        public int AlphaBytes;
        public int Width;
        public int GlyphRows;
        public readonly Dictionary<RimKey, (float X, float Y)> Rims = new();
        public int ShelfX, ShelfY, ShelfHeight;
        public bool RimsFull;
        public byte[] Scratch = [];
    }

    // One glyph's outline at one reach (atlas texels) and alpha byte.
    internal readonly record struct RimKey(int Index, float Reach, byte Alpha);

    /// <summary>
    /// Texel rows under each font's glyphs for their baked outlines, after a blank gap the outline
    /// shader's reads past the last glyphs never cross (more than twice the glyph padding).
    /// </summary>
    private const int RimGap = 2 * GlyphPadding + 2;

    /// <summary>
    /// Rows for baked outlines: a floating number's glyphs at a few looks are some tens of cells; a
    /// font whose outlines do not all fit draws the rest through the outline shader.
    /// </summary>
    private const int RimRows = 768;

    // Time a frame spends baking outlines at most (a glyph's takes about a millisecond).
    private static readonly long BakeBudget = Stopwatch.Frequency * 3 / 2000;

    private long bakedThisFrame;

    /// <summary>Starts a frame's share of outline baking.</summary>
    public void BeginFrame() => bakedThisFrame = 0;

    /// <summary>Baked outline texels an atlas texel, each way.</summary>
    public const int RimScale = 3;

    /// <summary>
    /// Where the outline of a glyph, reaching <paramref name="reach"/> atlas texels with alpha byte
    /// <paramref name="alpha"/>, is baked into the font's texture, baking it on first use: the texel
    /// of the baked outline for an atlas texel is <paramref name="origin"/> plus <see cref="RimScale"/>
    /// times it, over <paramref name="pad"/> texels round the glyph. False where the font keeps no
    /// atlas to bake from or its outline rows are full.
    /// </summary>
    public bool TryRim(FontAsset asset, Font font, int index, float reach, byte alpha, float pad, out (float X, float Y) origin)
    {
        origin = default;
        if (asset.BackendHandle is not Loaded { Valid: true } l || l.Alpha == null) return false;
        var atlas = new ReadOnlySpan<byte>(l.Alpha, l.Width * l.GlyphRows);
        var key = new RimKey(index, reach, alpha);
        if (l.Rims.TryGetValue(key, out origin)) return true;
        // A burst of new glyphs is baked over a few frames, the shader drawing them meanwhile.
        if (l.RimsFull || bakedThisFrame >= BakeBudget) return false;
        var rec = font.Recs[index];
        // Whole texels round what the quad covers, and one more each side for the filter's reach.
        int x0 = (int)MathF.Floor(rec.X - pad) - 1, y0 = (int)MathF.Floor(rec.Y - pad) - 1;
        int w = (int)MathF.Ceiling(rec.X + rec.Width + pad) + 1 - x0, h = (int)MathF.Ceiling(rec.Y + rec.Height + pad) + 1 - y0;
        int bw = w * RimScale, bh = h * RimScale;
        if (bw > l.Width) return false;
        if (l.ShelfX + bw > l.Width)
        {
            l.ShelfY += l.ShelfHeight + 1;
            l.ShelfX = 0;
            l.ShelfHeight = 0;
        }
        if (l.ShelfY + bh > RimRows)
        {
            l.RimsFull = true;
            Log.Warning($"Font {asset.FilePath}: no room for more baked outlines; the rest are drawn by the outline shader");
            return false;
        }
        int cx = l.ShelfX, cy = l.GlyphRows + RimGap + l.ShelfY;
        if (l.Scratch.Length < bw * bh * 3) l.Scratch = new byte[bw * bh * 3];
        var coverage = l.Scratch.AsSpan(0, bw * bh);
        long began = Stopwatch.GetTimestamp();
        GlyphOutline.Bake(atlas, l.Width, l.GlyphRows, x0, y0, w, h, RimScale, reach, alpha, coverage);
        // The font's texture is grey and alpha, the grey white throughout, as raylib builds it.
        var pixels = l.Scratch.AsSpan(bw * bh, bw * bh * 2);
        for (int i = 0; i < coverage.Length; i++)
        {
            pixels[2 * i] = 255;
            pixels[2 * i + 1] = coverage[i];
        }
        fixed (byte* p = pixels) Rl.UpdateTextureRec(font.Texture, new Rectangle(cx, cy, bw, bh), p);
        l.ShelfX += bw + 1;
        l.ShelfHeight = Math.Max(l.ShelfHeight, bh);
        origin = (cx - x0 * RimScale, cy - y0 * RimScale);
        l.Rims[key] = origin;
        bakedThisFrame += Stopwatch.GetTimestamp() - began;
        return true;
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
                font.Texture = LoadWithRimRows(loaded, atlas);
                Rl.UnloadImage(atlas);
            }
        }

        if (font.GlyphCount <= 0 || font.Texture.Id == 0)
        {
            if (font.Glyphs != null) Rl.UnloadFont(font);
            // The kept font's outlines go through the shader: the alpha kept may be the failed atlas's.
            FreeAlpha(loaded);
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

    // The atlas with blank rows under it for baked outlines, its alpha kept to bake them from; an
    // atlas not of grey and alpha goes up as it is, its outlines drawn by the shader.
    private static Texture2D LoadWithRimRows(Loaded loaded, Raylib_cs.Image atlas)
    {
        loaded.Rims.Clear();
        loaded.ShelfX = loaded.ShelfY = loaded.ShelfHeight = 0;
        loaded.RimsFull = false;
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Mipmaps != 1)
        {
            FreeAlpha(loaded);
            return Rl.LoadTextureFromImage(atlas);
        }
        int width = atlas.Width, rows = atlas.Height, total = rows + RimGap + RimRows;
        var source = new ReadOnlySpan<byte>(atlas.Data, width * rows * 2);
        // A rebuilt font's atlas is mostly of the size it was: its alpha goes where the last one was.
        if (loaded.AlphaBytes < width * rows)
        {
            FreeAlpha(loaded);
            loaded.Alpha = (byte*)NativeMemory.Alloc((nuint)(width * rows));
            loaded.AlphaBytes = width * rows;
        }
        for (int i = 0; i < width * rows; i++) loaded.Alpha[i] = source[2 * i + 1];
        // The upload's copy lives outside the managed heap: a few megabytes, let go at once.
        var bytes = (nuint)width * (nuint)total * 2;
        var p = (byte*)NativeMemory.Alloc(bytes);
        Texture2D texture;
        try
        {
            var pixels = new Span<byte>(p, (int)bytes);
            source.CopyTo(pixels);
            pixels[source.Length..].Clear();
            for (int i = width * rows; i < width * total; i++) pixels[2 * i] = 255;
            texture = Rl.LoadTextureFromImage(new Raylib_cs.Image { Data = p, Width = width, Height = total, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha });
        }
        finally
        {
            NativeMemory.Free(p);
        }
        loaded.Width = width;
        loaded.GlyphRows = rows;
        return texture;
    }

    private static void FreeAlpha(Loaded loaded)
    {
        if (loaded.Alpha != null) NativeMemory.Free(loaded.Alpha);
        loaded.Alpha = null;
        loaded.AlphaBytes = 0;
    }

    public void Dispose()
    {
        foreach (var l in all)
        {
            FreeAlpha(l);
            if (l.Valid) Rl.UnloadFont(l.Font);
            l.Valid = false;
        }

        all.Clear();
    }
}
