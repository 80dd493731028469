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

    /// <summary>
    /// The largest box of the picture's shape (<paramref name="shapeWidth"/> by
    /// <paramref name="shapeHeight"/>) that fits a window of this size, centred: pixels from the
    /// window's top-left corner and the box's size. A window within a pixel of the shape is filled.
    /// </summary>
    public static (int X, int Y, int Width, int Height) Fit(int windowWidth, int windowHeight, int shapeWidth, int shapeHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        double aspect = Math.Max(1, shapeWidth) / (double)Math.Max(1, shapeHeight);
        int w = windowWidth, h = windowHeight;
        if (windowWidth > windowHeight * aspect + 1) w = (int)Math.Round(windowHeight * aspect);
        else if (windowHeight > windowWidth / aspect + 1) h = (int)Math.Round(windowWidth / aspect);
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        return ((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }
}
