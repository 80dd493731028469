using System.Numerics;

namespace Engine;

/// <summary>
/// Immediate-mode lines and labels for editor and debug overlays: code adds them during the frame
/// and the window draws them over the scene at the end of it, then they are gone. World items go
/// through the main camera; screen labels are in pixels from the bottom-left. Headless, they are
/// kept for the frame and dropped, so overlays cost nothing to leave in.
/// </summary>
public sealed class Overlay
{
    public readonly record struct Line(Vector3 From, Vector3 To, Color Color);

    public readonly record struct Label(Vector3 Position, string Text, Color Color, bool OnScreen, int Size);

    private readonly List<Line> lines = [];
    private readonly List<Label> labels = [];

    private Overlay(EngineHost host) => host.FrameStarted += Clear;

    public static Overlay Of(EngineHost host)
    {
        if (host.Services.TryGet(out Overlay o)) return o;
        o = new Overlay(host);
        host.Services.Set(o);
        return o;
    }

    public IReadOnlyList<Line> Lines => lines;

    public IReadOnlyList<Label> Labels => labels;

    public void DrawLine(Vector3 from, Vector3 to, Color color) => lines.Add(new Line(from, to, color));

    /// <summary>A text at a world point (centred over it).</summary>
    public void DrawLabel(Vector3 world, string text, Color color, int size = 16) => labels.Add(new Label(world, text, color, false, size));

    /// <summary>A text at a screen point in pixels from the bottom-left.</summary>
    public void DrawScreenLabel(Vector2 screen, string text, Color color, int size = 16) => labels.Add(new Label(new Vector3(screen, 0), text, color, true, size));

    /// <summary>Drops what was added; the frame's start does it.</summary>
    public void Clear()
    {
        lines.Clear();
        labels.Clear();
    }
}
