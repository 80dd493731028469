using System.Numerics;

namespace Engine.UI;

public enum ImageType
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}

/// <summary>
/// A sprite (or a plain colour without one) stretched over the rect. A filled image shows
/// <see cref="FillAmount"/> of itself: horizontally from the left (origin 0) or right (1),
/// vertically from the bottom (0) or top (1), or radially as a clockwise sweep from the top.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;
    private string? spritePath;

    private Sprite? sprite;

    public Sprite? Sprite
    {
        get => sprite;
        set => UiMarks.Set(this, ref sprite, value);
    }

    /// <summary>A texture resource path (under Resources/, no extension) to show as the sprite; for content.</summary>
    public string? SpritePath
    {
        get => spritePath;
        set
        {
            spritePath = value;
            if (string.IsNullOrEmpty(value))
            {
                Sprite = null;
                return;
            }

            var host = Node?.Host ?? EngineHost.Current;
            var texture = host.Resources.LoadTexture(value);
            Sprite = texture is null ? null : Sprite.FromTexture(texture);
        }
    }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Which end a fill starts from: 0 left/bottom, 1 right/top (radial: always the top).</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public bool PreserveAspect { get; set; }

    /// <summary>Makes the rect the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = Sprite.Size;
    }

    public override Vector2 PreferredSize => Sprite?.Size ?? Vector2.Zero;

    /// <summary>
    /// For horizontal and vertical fills: the part of the local rect that shows, and the matching part
    /// of the picture as fractions 0..1 of its width and height (from the picture's lower-left).
    /// </summary>
    public (Rect Local, Rect Uv) GetLinearFill()
    {
        var r = RectTransform.Rect;
        float f = Type == ImageType.Filled ? fillAmount : 1f;
        if (Type != ImageType.Filled || FillMethod == FillMethod.Horizontal)
        {
            bool fromRight = Type == ImageType.Filled && FillOrigin == 1;
            float w = r.Width * f;
            float x = fromRight ? r.XMax - w : r.X;
            return (new Rect(x, r.Y, w, r.Height), new Rect(fromRight ? 1 - f : 0, 0, f, 1));
        }

        bool fromTop = FillOrigin == 1;
        float h = r.Height * f;
        float y = fromTop ? r.YMax - h : r.Y;
        return (new Rect(r.X, y, r.Width, h), new Rect(0, fromTop ? 1 - f : 0, 1, f));
    }

    /// <summary>Whether the fill shows as a sweep around the centre rather than a cut rectangle.</summary>
    public bool IsRadialFill => Type == ImageType.Filled && FillMethod is FillMethod.Radial90 or FillMethod.Radial180 or FillMethod.Radial360;

    /// <summary>
    /// The outline of a radial fill as a fan around the rect's centre, in local space: the centre
    /// first, then points along the rect's border through the swept angle. Returns the point count.
    /// </summary>
    public int GetRadialFan(Span<Vector2> points)
    {
        if (points.Length < 3) throw new ArgumentException("the fan needs room for at least three points", nameof(points));
        var r = RectTransform.Rect;
        var centre = r.Center;
        float sweep = fillAmount * MathF.Tau;
        if (sweep <= 0) return 0;
        int steps = Math.Min(points.Length - 2, Math.Max(2, (int)MathF.Ceiling(fillAmount * 32)));
        points[0] = centre;
        var half = r.Size * 0.5f;
        for (int i = 0; i <= steps; i++)
        {
            float angle = sweep * i / steps;
            // 0 is straight up; clockwise turns towards +x.
            float dx = MathF.Sin(FillClockwise ? angle : -angle);
            float dy = MathF.Cos(angle);
            // Push the direction out to the rect's border.
            float k = 1f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
            points[i + 1] = centre + new Vector2(dx * k * half.X, dy * k * half.Y);
        }

        return steps + 2;
    }
}

/// <summary>A texture (for example a video frame) shown over the rect, with a chosen part of it.</summary>
public sealed class RawImage : Graphic
{
    private Texture? rawTexture;

    public Texture? Texture
    {
        get => rawTexture;
        set => UiMarks.Set(this, ref rawTexture, value);
    }

    /// <summary>The part of the texture to show, in fractions from its lower-left corner.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public override Vector2 PreferredSize => Texture is null ? Vector2.Zero : new Vector2(Texture.Width, Texture.Height);
}
