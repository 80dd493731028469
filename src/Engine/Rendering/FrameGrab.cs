namespace Engine;

/// <summary>
/// The last frame a window drew, kept for in-game picture tools while <see cref="Keep"/> is set
/// (reading a frame back costs, so nothing is kept unless asked). RGBA8 rows from the top.
/// </summary>
public sealed class FrameGrab
{
    public bool Keep;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>None until a frame was drawn with <see cref="Keep"/> set.</summary>
    public byte[]? Pixels { get; private set; }

    public void Set(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("expected " + width * height * 4 + " bytes", nameof(rgba));
        (Width, Height, Pixels) = (width, height, rgba);
    }

    public static FrameGrab Of(EngineHost host)
    {
        if (!host.Services.TryGet(out FrameGrab grab)) host.Services.Set(grab = new FrameGrab());
        return grab;
    }
}
