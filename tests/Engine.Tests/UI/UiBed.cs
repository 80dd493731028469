/*
 * Gives the UI tests a ready host, a screen size and short builders for canvases, rects and image
 * boxes. A test creates one bed, builds its tree, then either calls Ui.Rebuild for layout and
 * drawing order or runs frames when time matters; the builders do neither themselves. The system
 * properties are looked up from the host, so they all speak of the same one.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with a screen size and helpers that build small UI trees.</summary>
internal sealed class UiBed : IDisposable
{
    /// <summary>
    /// Many tests have numbers worked out from the default 800 x 600, such as a centre at (400,
    /// 300).
    /// </summary>
    public UiBed(int width = 800, int height = 600)
    {
        Test = new TestHost();
        Screen(width, height);
    }

    public TestHost Test { get; }

    public EngineHost Host => Test.Host;

    public UiSystem Ui => UiSystem.Of(Host);

    public EventSystem Events => EventSystem.Of(Host);

    public InputState Input => InputState.Of(Host);

    public void Screen(int width, int height) => Display.Of(Host).SetSize(width, height);

    /// <summary>
    /// A scaler is added only when a reference size is given; without one, match has no effect.
    /// </summary>
    public Canvas Canvas(string name = "Canvas", int order = 0, Vector2? reference = null, float match = 0)
    {
        var node = new Node(name, Host);
        var canvas = node.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        if (reference is { } r)
        {
            var scaler = node.AddComponent<CanvasScaler>();
            scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
            scaler.ReferenceResolution = r;
            scaler.MatchWidthOrHeight = match;
        }

        return canvas;
    }

    /// <summary>A child rect: anchors, size delta and anchored position as given.</summary>
    public static RectTransform Rect(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 position = default, Vector2? pivot = null) =>
        Rect(parent.Node, name, anchorMin, anchorMax, sizeDelta, position, pivot);

    public static RectTransform Rect(Node parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 position = default, Vector2? pivot = null)
    {
        var node = new Node(name, parent.Host);
        // The node joins the parent's host and is parented before it gets its rect.
        node.SetParent(parent, worldPositionStays: false);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // Leaving out the pivot keeps the component's own default.
        if (pivot is { } p) rect.Pivot = p;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A centred box of a fixed size with an image that takes hits.</summary>
    public static Image Box(Component parent, string name, Vector2 size, Vector2 position = default)
    {
        var rect = Rect(parent, name, new Vector2(0.5f), new Vector2(0.5f), size, position);
        return rect.Node.AddComponent<Image>();
    }

    public void Frame(float dt = 0.02f) => Test.Frames(1, dt);

    /// <summary>
    /// Disposes the host the bed created, so each test should hold its bed in a using.
    /// </summary>
    public void Dispose() => Test.Dispose();
}
