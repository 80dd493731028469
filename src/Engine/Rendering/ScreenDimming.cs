using System.Numerics;

namespace Engine;

/// <summary>
/// A full-screen darkening layer with round clear holes, drawn over the scene (after every camera,
/// before the UI) for the frame it is set in: code sets it each frame it wants it, and the frame's
/// start takes it away. A hole is given in picture pixels from the bottom-left with its radius; the
/// layer fades in over the soft edge outside each hole's rim. Headless it is kept and never drawn.
/// </summary>
public sealed class ScreenDimming
{
    /// <summary>The most holes one layer has.</summary>
    public const int MaxHoles = 9;

    private readonly Vector4[] holes = new Vector4[MaxHoles];

    private ScreenDimming(EngineHost host) => host.FrameStarted += Clear;

    public static ScreenDimming Of(EngineHost host)
    {
        if (host.Services.TryGet(out ScreenDimming d)) return d;
        d = new ScreenDimming(host);
        host.Services.Set(d);
        return d;
    }

    /// <summary>Whether a layer is to be drawn this frame.</summary>
    public bool Active { get; private set; }

    public Color Color { get; private set; }

    /// <summary>The width in pixels over which the layer fades in outside a hole's rim.</summary>
    public float SoftEdge { get; private set; }

    public int HoleCount { get; private set; }

    /// <summary>The holes set: (x, y, radius, unused), in pixels; only the first <see cref="HoleCount"/> count.</summary>
    public ReadOnlySpan<Vector4> Holes => holes.AsSpan(0, HoleCount);

    /// <summary>Sets this frame's layer; holes past <see cref="MaxHoles"/> are left out.</summary>
    public void Set(Color color, float softEdge, ReadOnlySpan<Vector4> clear)
    {
        Active = true;
        Color = color;
        SoftEdge = MathF.Max(0f, softEdge);
        HoleCount = Math.Min(clear.Length, MaxHoles);
        clear[..HoleCount].CopyTo(holes);
    }

    public void Clear()
    {
        Active = false;
        HoleCount = 0;
    }

    /// <summary>
    /// How much of the layer covers a pixel, 0 to 1: none inside a hole, all beyond every hole's soft
    /// edge, a smooth ramp between. The window's shader works the same sum.
    /// </summary>
    public float CoverAt(Vector2 pixel)
    {
        if (!Active) return 0f;
        var cover = 1f;
        for (var i = 0; i < HoleCount; i++)
        {
            var h = holes[i];
            var d = Vector2.Distance(pixel, new Vector2(h.X, h.Y)) - h.Z;
            var t = SoftEdge > 0f ? Math.Clamp(d / SoftEdge, 0f, 1f) : d >= 0f ? 1f : 0f;
            cover = MathF.Min(cover, t * t * (3f - 2f * t));
        }
        return cover;
    }
}
