using System.Numerics;
using Engine.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

// The engine has its own font asset type; here "Font" is always raylib's.
using Font = Raylib_cs.Font;

/// <summary>
/// Draws the UI over the 3D picture: canvases in sort order, images (colour, sprite, fill), raw
/// textures and texts, clipped to their masks with the scissor. Screen-space UI lives in screen
/// pixels with y up; raylib's screen has y down, so every point is flipped on the way out.
/// </summary>
internal sealed unsafe class UiRenderer : IDisposable
{
    private readonly Dictionary<Engine.Texture, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Engine.Texture, int> versions = new(ReferenceEqualityComparer.Instance);
    private readonly UiFontCache fonts = new();
    private readonly Vector2[] fan = new Vector2[40];

    public UiFontCache Fonts => fonts;

    /// <summary>Ticks the last frame spent laying the UI out (the UI system's rebuild), before drawing it.</summary>
    public long LayoutTicks { get; private set; }

    /// <summary>
    /// Texture and clip changes in the last frame: each ends one of raylib's batched draws (a clip
    /// change sends the whole batch), so fewer means fewer calls.
    /// </summary>
    public int Switches { get; private set; }

    private uint lastTexture;

    private void Use(uint texture)
    {
        if (texture != lastTexture) Switches++;
        lastTexture = texture;
        Rlgl.SetTexture(texture);
    }

    private bool laidOut;

    /// <summary>Lays the UI out for the next <see cref="Draw"/> (which lays it out itself when this was not called).</summary>
    public void Layout(EngineHost host)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        UiSystem.Of(host).Rebuild();
        LayoutTicks = System.Diagnostics.Stopwatch.GetTimestamp() - start;
        laidOut = true;
    }

    public void Draw(EngineHost host, int screenHeight)
    {
        Switches = 0;
        lastTexture = 0;
        fonts.BeginFrame();
        var ui = UiSystem.Of(host);
        if (!laidOut) Layout(host);
        laidOut = false;
        var list = ui.DrawList;
        screenWidth = Rl.GetScreenWidth();
        this.screenHeight = screenHeight;
        screenPixels = Math.Max(1, screenWidth * screenHeight);
        if (list.Count == 0) return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        bool scissor = false;
        var current = default(Engine.UI.Rect);
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (!item.ScreenSpace || item.Alpha <= 0) continue;
            var g = item.Graphic;
            if (g.IsGone || !g.IsActiveAndEnabled) continue;

            if (item.Clipped != scissor || (item.Clipped && item.Clip != current))
            {
                if (scissor) Rl.EndScissorMode();
                scissor = item.Clipped;
                current = item.Clip;
                if (scissor)
                {
                    var c = item.Clip;
                    Switches++;
                    Rl.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(screenHeight - c.YMax), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
                }
            }

            var color = g.DrawColor;
            color = color with { A = color.A * item.Alpha };
            if (color.A <= 0.001f) continue;
            switch (g)
            {
                case Engine.UI.Text text:
                    DrawText(text, color, screenHeight);
                    break;
                case TextBatch batch:
                    DrawBatch(batch, color, screenHeight);
                    break;
                case Engine.UI.Image image:
                    DrawImage(image, color, screenHeight);
                    break;
                case RawImage raw:
                    DrawRaw(raw, color, screenHeight);
                    break;
            }
        }

        if (scissor) Rl.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    private void DrawImage(Engine.UI.Image image, Engine.Color color, int screenHeight)
    {
        var sprite = image.Sprite;
        uint texture = sprite is null ? Rlgl.GetTextureIdDefault() : TextureOf(sprite.Texture).Id;
        // The picture's corners as fractions of the texture, from its lower-left (v grows upwards here).
        float u0 = 0, u1 = 1, v0 = 0, v1 = 1;
        if (sprite is not null)
        {
            var r = sprite.Rect;
            float w = sprite.Texture.Width, h = sprite.Texture.Height;
            u0 = r.X / w;
            u1 = r.Right / w;
            v1 = 1 - r.Y / h;
            v0 = 1 - r.Bottom / h;
        }

        var m = image.Node.LocalToWorld;
        if (image.IsRadialFill)
        {
            int n = image.GetRadialFan(fan);
            if (n < 3) return;
            var rect = image.RectTransform.Rect;
            Use(texture);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(B(color.R), B(color.G), B(color.B), B(color.A));
            for (int k = 1; k < n - 1; k++)
            {
                // Wound so the triangle faces the viewer whichever way the sweep turns.
                Vertex(fan[0], rect, m, u0, u1, v0, v1, screenHeight);
                Vertex(fan[k + 1], rect, m, u0, u1, v0, v1, screenHeight);
                Vertex(fan[k], rect, m, u0, u1, v0, v1, screenHeight);
            }

            Rlgl.End();
            Rlgl.SetTexture(0);
            return;
        }

        var (local, uv) = image.GetLinearFill();
        if (local.Width <= 0 || local.Height <= 0) return;
        float fu0 = u0 + (u1 - u0) * uv.X, fu1 = u0 + (u1 - u0) * uv.XMax;
        float fv0 = v0 + (v1 - v0) * uv.Y, fv1 = v0 + (v1 - v0) * uv.YMax;
        if (sprite is null && Covers(local, m) >= PlainShare)
        {
            PlainQuad(local, m, color, screenHeight);
            return;
        }
        Quad(texture, local, m, fu0, fu1, fv0, fv1, color, screenHeight);
    }

    /// <summary>
    /// A plain-colour rectangle covering at least this share of the picture is drawn without reading
    /// a texture: on a CPU renderer reading the blank texture for every pixel is most of the cost of a
    /// full-screen layer (a hit flash, a window's shade).
    /// </summary>
    internal const float PlainShare = 0.0625f;

    private const string PlainFragment =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor * colDiffuse;
        }
        """;

    private Shader plain;
    private bool plainMade;
    private int screenPixels = 1;
    private int screenWidth = 1;
    private int screenHeight = 1;

    // Whether a screen rectangle (y down) misses the picture: llvmpipe sets up a triangle's tiles even
    // where none of it shows, and a wave's bars and numbers are mostly beyond the screen's edges.
    private bool Outside(float x0, float y0, float x1, float y1) =>
        x1 <= 0 || y1 <= 0 || x0 >= screenWidth || y0 >= screenHeight;

    // The share of the picture the rectangle's bounds cover once placed on the screen.
    private float Covers(Engine.UI.Rect local, Matrix4x4 m)
    {
        var a = Vector3.Transform(new Vector3(local.X, local.Y, 0), m);
        var b = Vector3.Transform(new Vector3(local.XMax, local.YMax, 0), m);
        return MathF.Abs((b.X - a.X) * (b.Y - a.Y)) / screenPixels;
    }

    private void PlainQuad(Engine.UI.Rect local, Matrix4x4 m, Engine.Color color, int screenHeight)
    {
        if (!plainMade)
        {
            plain = Rl.LoadShaderFromMemory(null, PlainFragment);
            plainMade = true;
        }
        // A shader change sends what is batched so far, so the order of drawing is kept.
        Switches++;
        Rl.BeginShaderMode(plain);
        Quad(Rlgl.GetTextureIdDefault(), local, m, 0, 1, 0, 1, color, screenHeight);
        Rl.EndShaderMode();
        lastTexture = 0;
    }

    private void DrawRaw(RawImage raw, Engine.Color color, int screenHeight)
    {
        if (raw.Texture is null) return;
        var uv = raw.UvRect;
        Quad(TextureOf(raw.Texture).Id, raw.RectTransform.Rect, raw.Node.LocalToWorld, uv.X, uv.XMax, uv.Y, uv.YMax, color, screenHeight);
    }

    private static void Vertex(Vector2 p, Engine.UI.Rect rect, Matrix4x4 m, float u0, float u1, float v0, float v1, int screenHeight)
    {
        float fx = rect.Width > 0 ? (p.X - rect.X) / rect.Width : 0;
        float fy = rect.Height > 0 ? (p.Y - rect.Y) / rect.Height : 0;
        var w = Vector3.Transform(new Vector3(p, 0), m);
        Rlgl.TexCoord2f(u0 + (u1 - u0) * fx, 1 - (v0 + (v1 - v0) * fy));
        Rlgl.Vertex2f(w.X, screenHeight - w.Y);
    }

    /// <summary>A textured rectangle of the node's local space; v runs upwards from the texture's bottom edge.</summary>
    private void Quad(uint texture, Engine.UI.Rect local, Matrix4x4 m, float u0, float u1, float v0, float v1, Engine.Color color, int screenHeight)
    {
        var ll = Vector3.Transform(new Vector3(local.X, local.Y, 0), m);
        var ul = Vector3.Transform(new Vector3(local.X, local.YMax, 0), m);
        var ur = Vector3.Transform(new Vector3(local.XMax, local.YMax, 0), m);
        var lr = Vector3.Transform(new Vector3(local.XMax, local.Y, 0), m);
        float top = screenHeight - MathF.Max(MathF.Max(ll.Y, ul.Y), MathF.Max(ur.Y, lr.Y));
        float bottom = screenHeight - MathF.Min(MathF.Min(ll.Y, ul.Y), MathF.Min(ur.Y, lr.Y));
        if (Outside(MathF.Min(MathF.Min(ll.X, ul.X), MathF.Min(ur.X, lr.X)), top, MathF.Max(MathF.Max(ll.X, ul.X), MathF.Max(ur.X, lr.X)), bottom)) return;
        Use(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(B(color.R), B(color.G), B(color.B), B(color.A));
        Rlgl.Normal3f(0, 0, 1);
        // raylib's order: top-left, bottom-left, bottom-right, top-right; texture rows run downwards.
        Rlgl.TexCoord2f(u0, 1 - v1);
        Rlgl.Vertex2f(ul.X, screenHeight - ul.Y);
        Rlgl.TexCoord2f(u0, 1 - v0);
        Rlgl.Vertex2f(ll.X, screenHeight - ll.Y);
        Rlgl.TexCoord2f(u1, 1 - v0);
        Rlgl.Vertex2f(lr.X, screenHeight - lr.Y);
        Rlgl.TexCoord2f(u1, 1 - v1);
        Rlgl.Vertex2f(ur.X, screenHeight - ur.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // The glyphs go straight into raylib's batch as quads of the font's texture, set once per text:
    // the same quads raylib's own glyph drawing makes, without its per-glyph search and state calls.
    // Eight directions the outline is drawn in, a unit apart.
    private static readonly Vector2[] OutlineSteps =
        [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f)];

    // A glyph's outline as one quad: the fragment reads the glyph at the eight outline steps and
    // blends them as eight shifted copies drawn in turn would (and a face over them, where one is
    // given), so the outline costs an eighth of the triangles. The outline rides on the corners: their depth (unused, the UI
    // is flat) holds its colour's bytes as red·65536+green·256+blue, a whole number exact in a float;
    // their normal, which raylib scales to length one, points along (reach in atlas pixels, alpha
    // byte, 1), read back as ratios. No reach draws the plain face.
    private const string RimVertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec3 fragRim;
        flat out float fragRimRgb;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragRim = vertexNormal;
            fragRimRgb = vertexPosition.z;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
            gl_Position.z = 0.0;
        }
        """;

    private const string RimFragment =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec3 fragRim;
        flat in float fragRimRgb;
        uniform sampler2D texture0;
        out vec4 finalColor;
        const vec2 steps[8] = vec2[8](vec2(-1.0, 0.0), vec2(1.0, 0.0), vec2(0.0, -1.0), vec2(0.0, 1.0),
            vec2(-0.7, -0.7), vec2(0.7, -0.7), vec2(-0.7, 0.7), vec2(0.7, 0.7));
        void main()
        {
            vec4 face = texture(texture0, fragTexCoord) * fragColor;
            float pixels = fragRim.z > 0.0 ? fragRim.x / fragRim.z : 0.0;
            float rimAlpha = fragRim.z > 0.0 ? floor(fragRim.y / fragRim.z + 0.5) / 255.0 : 0.0;
            if (pixels <= 0.0 || rimAlpha <= 0.0)
            {
                finalColor = face;
                return;
            }
            float rgb = fragRimRgb;
            vec3 rim = vec3(floor(rgb / 65536.0), mod(floor(rgb / 256.0), 256.0), mod(rgb, 256.0)) / 255.0;
            // A copy shifted by a step on the screen shows here the glyph a step back.
            vec2 reach = pixels / vec2(textureSize(texture0, 0));
            vec3 sum = vec3(0.0);
            float through = 1.0;
            for (int i = 0; i < 8; i++)
            {
                vec4 t = texture(texture0, fragTexCoord - steps[i] * reach);
                float a = rimAlpha * t.a;
                sum = sum * (1.0 - a) + rim * t.rgb * a;
                through *= 1.0 - a;
            }
            sum = sum * (1.0 - face.a) + face.rgb * face.a;
            through *= 1.0 - face.a;
            float alpha = 1.0 - through;
            if (alpha <= 0.0) discard;
            finalColor = vec4(sum / alpha, alpha);
        }
        """;

    private Shader rim;
    private bool rimMade;
    private bool rimValid;

    // The outline shader, made on first use; where the driver will not have it, outlines go as shifted copies.
    private bool RimReady()
    {
        if (rimMade) return rimValid;
        rimMade = true;
        rim = Rl.LoadShaderFromMemory(RimVertex, RimFragment);
        // raylib hands back its default shader when the code does not compile.
        rimValid = Rl.IsShaderValid(rim) && rim.Id != Rlgl.GetShaderIdDefault();
        if (!rimValid) Log.Warning("outlined texts are drawn as shifted copies: the graphics driver rejected the outline shader");
        return rimValid;
    }

    // A glyph's outline reaches this many of the atlas's pixels; the quad's padding (blank round every
    // glyph, with as much again before the next) holds a reach a pixel short of it, so nothing of a
    // neighbour is read and the outline fits inside the face's quad.
    private static bool RimFits(Font font, float outlineWidth, float size) =>
        outlineWidth * font.BaseSize / size <= font.GlyphPadding - 1;

    // Atlas pixels a glyph's quad reaches past its ink without an outline: the filtered edge fades out
    // within half a pixel of it, and every pixel of the quad beyond costs the fill for nothing.
    private const float PlainMargin = 1;

    // A glyph's outline for the shader: its reach in atlas pixels, its colour's red·65536+green·256+blue
    // and its alpha byte; no reach, no outline.
    private static readonly Vector3 NoRim = Vector3.Zero;

    private static Vector3 RimOf(RlColor c, float reach) => new(reach, c.R * 65536 + c.G * 256 + c.B, c.A);

    // An outline's quad draws no face of its own: the faces go over all of a line's outline after it.
    private static readonly RlColor Clear = new(0, 0, 0, 0);

    private void BeginRim()
    {
        // A shader change sends what is batched so far, so the order of drawing is kept.
        Switches++;
        Rl.BeginShaderMode(rim);
    }

    private void EndRim()
    {
        Rl.EndShaderMode();
        lastTexture = 0;
    }

    private void DrawText(Engine.UI.Text text, Engine.Color color, int screenHeight)
    {
        var glyphs = text.Glyphs;
        if (glyphs.Count == 0) return;
        var asset = text.ResolvedFont;
        var font = fonts.FontFor(asset);
        var rimColor = text.OutlineColor;
        bool outlined = text.OutlineWidth > 0f && rimColor.A > 0f;
        bool fits = outlined;
        for (int i = 0; fits && i < glyphs.Count; i++) fits = RimFits(font, text.OutlineWidth, glyphs[i].Size);
        var outline = ToRaylib(rimColor with { A = rimColor.A * color.A });
        float reachBySize = text.OutlineWidth * font.BaseSize;
        bool baked = fits && GlyphsBaked(text, asset, font, outline.A, reachBySize);
        bool shaded = fits && !baked && RimReady();
        if (shaded) BeginRim();
        Use(font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        if (outlined)
        {
            // The outline goes under every face, its own glyph's and its neighbours', as the copies did.
            if (baked) GlyphQuads(text, asset, font, screenHeight, outline with { A = 255 }, false, Vector2.Zero, outline, reachBySize, true);
            else if (shaded) GlyphQuads(text, asset, font, screenHeight, Clear, false, Vector2.Zero, outline, reachBySize, false);
            else
            {
                float o = text.OutlineWidth * text.Node.LossyScale.Y;
                foreach (var step in OutlineSteps) GlyphQuads(text, asset, font, screenHeight, outline, false, step * o, default, 0, false);
            }
        }
        GlyphQuads(text, asset, font, screenHeight, ToRaylib(color), true, Vector2.Zero, default, 0, false);
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (shaded) EndRim();
    }

    // Whether every glyph's outline is baked into the font's texture (baking those not yet there).
    private bool GlyphsBaked(Engine.UI.Text text, FontAsset asset, Font font, byte alpha, float reachBySize)
    {
        var glyphs = text.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.Codepoint is ' ' or '\t') continue;
            float reach = reachBySize / glyph.Size;
            if (!fonts.TryRim(asset, font, fonts.GlyphIndex(asset, font, glyph.Codepoint), reach, alpha, RimPad(font, reach), out _)) return false;
        }
        return true;
    }

    // Atlas texels an outlined glyph's quad reaches past its ink: as far as its outline shows.
    private static float RimPad(Font font, float reach) => MathF.Min(font.GlyphPadding, reach + PlainMargin);

    // The reach is the outline's width times the font's base size: each glyph divides it by its own size.
    // Baked, the tint is the outline's colour and the quads read the glyphs' baked outlines.
    private void GlyphQuads(Engine.UI.Text text, FontAsset asset, Font font, int screenHeight, RlColor tint, bool tags, Vector2 offset, RlColor rimColor, float reachBySize, bool baked)
    {
        var glyphs = text.Glyphs;
        var m = text.Node.LocalToWorld;
        float scale = text.Node.LossyScale.Y / font.BaseSize;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            // Blank in the atlas: nothing to draw.
            if (glyph.Codepoint is ' ' or '\t') continue;
            var p = Vector3.Transform(new Vector3(glyph.X, glyph.Y, 0), m);
            var c = tags && glyph.Tagged ? ToRaylib(glyph.Color with { A = glyph.Color.A * tint.A / 255f }) : tint;
            int index = fonts.GlyphIndex(asset, font, glyph.Codepoint);
            if (baked)
            {
                float reach = reachBySize / glyph.Size;
                fonts.TryRim(asset, font, index, reach, rimColor.A, RimPad(font, reach), out var shift);
                BakedQuad(font, index, p.X + offset.X, screenHeight - p.Y + offset.Y, glyph.Size * scale, c, RimPad(font, reach), shift);
                continue;
            }
            var edge = reachBySize > 0 ? RimOf(rimColor, reachBySize / glyph.Size) : NoRim;
            GlyphQuad(font, index, p.X + offset.X, screenHeight - p.Y + offset.Y, glyph.Size * scale, c, edge);
        }
    }

    // A glyph's baked outline at a screen point (y down): the quad an outlined glyph covers, read
    // where its outline was baked (at the origin plus the scale times the glyph's own texels).
    private void BakedQuad(Font font, int index, float px, float py, float s, RlColor c, float pad, (float X, float Y) origin)
    {
        float width = font.Texture.Width, height = font.Texture.Height;
        var rec = font.Recs[index];
        var info = font.Glyphs[index];
        float x = px + (info.OffsetX - pad) * s, y = py + (info.OffsetY - pad) * s;
        float w = (rec.Width + 2 * pad) * s, h = (rec.Height + 2 * pad) * s;
        if (Outside(x, y, x + w, y + h)) return;
        const int k = UiFontCache.RimScale;
        float u0 = (origin.X + (rec.X - pad) * k) / width, v0 = (origin.Y + (rec.Y - pad) * k) / height;
        float u1 = (origin.X + (rec.X + rec.Width + pad) * k) / width, v1 = (origin.Y + (rec.Y + rec.Height + pad) * k) / height;
        PlainGlyph(x, y, w, h, u0, v0, u1, v1, c);
    }

    private static void PlainGlyph(float x, float y, float w, float h, float u0, float v0, float u1, float v1, RlColor c)
    {
        // A full batch is drawn and a new one begun with the same texture.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(x, y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(x, y + h);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(x + w, y + h);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(x + w, y);
    }

    // One glyph of the font's texture at a screen point (y down), scaled from the font's base size.
    private void GlyphQuad(Font font, int index, float px, float py, float s, RlColor c, Vector3 edge)
    {
        float width = font.Texture.Width, height = font.Texture.Height;
        // The quad reaches just past the glyph's ink, or as far as its outline shows.
        float pad = MathF.Min(font.GlyphPadding, edge.X > 0 ? edge.X + PlainMargin : PlainMargin);
        var rec = font.Recs[index];
        var info = font.Glyphs[index];
        float x = px + (info.OffsetX - pad) * s, y = py + (info.OffsetY - pad) * s;
        float w = (rec.Width + 2 * pad) * s, h = (rec.Height + 2 * pad) * s;
        if (Outside(x, y, x + w, y + h)) return;
        float u0 = (rec.X - pad) / width, v0 = (rec.Y - pad) / height;
        float u1 = (rec.X + rec.Width + pad) / width, v1 = (rec.Y + rec.Height + pad) / height;
        if (edge.X <= 0)
        {
            PlainGlyph(x, y, w, h, u0, v0, u1, v1, c);
            return;
        }
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(edge.X, edge.Z, 1);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex3f(x, y, edge.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex3f(x, y + h, edge.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex3f(x + w, y + h, edge.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex3f(x + w, y, edge.Y);
    }

    // Every line of a batch in one go, with the same quads a text's glyphs make: line by line, each
    // outline under its own face, as separate texts draw; from the baked outlines where all of them
    // are there, else through the outline shader where it fits.
    private void DrawBatch(TextBatch batch, Engine.Color tint, int screenHeight)
    {
        batch.Prepare();
        if (batch.Count == 0) return;
        var asset = batch.ResolvedFont;
        var font = fonts.FontFor(asset);
        var m = batch.Node.LocalToWorld;
        float scale = batch.Node.LossyScale.Y;
        var runs = batch.Runs;
        bool outlined = false, baked = true;
        for (int r = 0; r < runs.Length; r++)
        {
            ref readonly var run = ref runs[r];
            if (run.OutlineWidth <= 0f || run.Outline.A <= 0f) continue;
            outlined = true;
            var rim = RunRim(run, tint, font);
            baked = baked && RimFits(font, run.OutlineWidth, run.Size) && RunBaked(batch, run, asset, font, rim.Alpha, rim.Reach);
        }
        baked &= outlined;
        bool shaded = outlined && !baked && RimReady();
        if (shaded) BeginRim();
        Use(font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int r = 0; r < runs.Length; r++)
        {
            ref readonly var run = ref runs[r];
            var c = run.Color;
            var face = ToRaylib(new Engine.Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A));
            var rimColor = run.Outline;
            if (run.OutlineWidth > 0f && rimColor.A > 0f)
            {
                var outline = ToRaylib(rimColor with { A = rimColor.A * tint.A });
                if (baked) RunQuads(batch, run, asset, font, m, scale, screenHeight, outline with { A = 255 }, Vector2.Zero, NoRim, RunRim(run, tint, font));
                else if (shaded && RimFits(font, run.OutlineWidth, run.Size))
                    RunQuads(batch, run, asset, font, m, scale, screenHeight, Clear, Vector2.Zero, RimOf(outline, run.OutlineWidth * font.BaseSize / run.Size), default);
                else
                {
                    foreach (var step in OutlineSteps) RunQuads(batch, run, asset, font, m, scale, screenHeight, outline, step * (run.OutlineWidth * scale), NoRim, default);
                }
            }
            RunQuads(batch, run, asset, font, m, scale, screenHeight, face, Vector2.Zero, NoRim, default);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (shaded) EndRim();
    }

    // A run's outline as baked: its reach in atlas texels and its alpha byte under the batch's tint.
    private static (float Reach, byte Alpha) RunRim(in TextRun run, Engine.Color tint, Font font) =>
        (run.OutlineWidth * font.BaseSize / run.Size, B(run.Outline.A * tint.A));

    // Whether every glyph of the run has its outline baked (baking those not yet there).
    private bool RunBaked(TextBatch batch, in TextRun run, FontAsset asset, Font font, byte alpha, float reach)
    {
        var text = batch.CharsOf(run);
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (cp is ' ' or '\t') continue;
            if (!fonts.TryRim(asset, font, fonts.GlyphIndex(asset, font, cp), reach, alpha, RimPad(font, reach), out _)) return false;
        }
        return true;
    }

    // A baked run's quads read the glyphs' baked outlines (a rim of no reach draws the glyphs themselves).
    private void RunQuads(TextBatch batch, in TextRun run, FontAsset asset, Font font, Matrix4x4 m, float nodeScale, int screenHeight, RlColor tint, Vector2 offset, Vector3 edge, (float Reach, byte Alpha) baked)
    {
        var text = batch.CharsOf(run);
        float s = run.Size * nodeScale / font.BaseSize;
        float gx = run.X;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            float advance = fonts.Advance(asset, cp, run.Size);
            if (cp is ' ' or '\t')
            {
                gx += advance;
                continue;
            }
            var p = Vector3.Transform(new Vector3(gx, run.Y, 0), m);
            gx += advance;
            int index = fonts.GlyphIndex(asset, font, cp);
            if (baked.Reach > 0)
            {
                float pad = RimPad(font, baked.Reach);
                fonts.TryRim(asset, font, index, baked.Reach, baked.Alpha, pad, out var shift);
                BakedQuad(font, index, p.X + offset.X, screenHeight - p.Y + offset.Y, s, tint, pad, shift);
                continue;
            }
            GlyphQuad(font, index, p.X + offset.X, screenHeight - p.Y + offset.Y, s, tint, edge);
        }
    }

    /// <summary>The GPU copy of a picture, uploaded again when its pixels changed; the scene's textured faces share it.</summary>
    internal Texture2D TextureOf(Engine.Texture texture)
    {
        if (textures.TryGetValue(texture, out var t))
        {
            if (!versions.TryGetValue(texture, out var seen) || seen == texture.Version) return t;
            fixed (byte* changed = texture.Pixels) Rl.UpdateTexture(t, changed);
            versions[texture] = texture.Version;
            return t;
        }
        versions[texture] = texture.Version;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            t = Rl.LoadTextureFromImage(image);
        }

        Rl.SetTextureFilter(t, TextureFilter.Bilinear);
        textures[texture] = t;
        return t;
    }

    private static RlColor ToRaylib(Engine.Color c) => new(B(c.R), B(c.G), B(c.B), B(c.A));

    private static byte B(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    public void Dispose()
    {
        foreach (var t in textures.Values) Rl.UnloadTexture(t);
        textures.Clear();
        versions.Clear();
        fonts.Dispose();
        if (plainMade) Rl.UnloadShader(plain);
        plainMade = false;
        if (rimMade && rimValid) Rl.UnloadShader(rim);
        rimMade = false;
    }
}
