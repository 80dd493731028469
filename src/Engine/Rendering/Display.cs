namespace Engine;

/// <summary>The size of the drawing surface in pixels, kept current by the backend.</summary>
public sealed class Display
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public int Width { get; private set; } = DefaultWidth;

    public int Height { get; private set; } = DefaultHeight;

    /// <summary>The display of a host, made on first use so headless hosts always have one.</summary>
    public static Display Of(EngineHost host)
    {
        if (host.Services.TryGet(out Display display)) return display;
        display = new Display();
        host.Services.Set(display);
        return display;
    }

    public static Display Current => Of(EngineHost.Current);

    public void SetSize(int width, int height)
    {
        // A minimised window reports zero; keep the last real size so aspect ratios stay finite.
        if (width <= 0 || height <= 0) return;
        Width = width;
        Height = height;
    }
}
