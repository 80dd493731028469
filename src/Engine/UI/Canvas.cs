using System.Numerics;

namespace Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything in screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>Laid out in screen pixels like an overlay; keeps a camera for code that asks for one.</summary>
    ScreenSpaceCamera,

    /// <summary>A rect placed in the world by its node; hit-tested through its camera, not drawn by the window.</summary>
    WorldSpace,
}

/// <summary>
/// The root of a UI tree, or a nested canvas that draws on its own layer. A root screen-space canvas
/// covers the screen: its node sits at the screen's centre with the canvas scaler's factor as its
/// scale, so the world space of screen-space UI is screen pixels from the bottom-left, y up.
/// Canvases draw in ascending <see cref="SortingOrder"/> (earlier enabled first among equals); a nested
/// canvas draws inside its parent unless <see cref="OverrideSorting"/> gives it its own order.
/// </summary>
public sealed class Canvas : Component
{
    internal int EnableSequence;
    internal bool Registered;

    // What the UI collected for this canvas as a batch, and what it was collected under.
    internal readonly List<UiDrawItem> DrawItems = [];
    internal bool Collected;
    internal UiSystem.BranchState CollectedState;
    internal Rect CollectedParentRect;
    internal Matrix4x4 CollectedPlacement;
    // Whether the last collect met an active mask: only then does the draw list read placements
    // (the masks' rects, the culling), so only then does a move collect the canvas again.
    internal bool CollectedMasks;

    private RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    public RenderMode RenderMode
    {
        get => renderMode;
        set => UiMarks.Set(this, ref renderMode, value);
    }

    private int sortingOrder;

    public int SortingOrder
    {
        get => sortingOrder;
        set => UiMarks.Set(this, ref sortingOrder, value);
    }

    private bool overrideSorting;

    /// <summary>A nested canvas with this set sorts by its own order among the root canvases.</summary>
    public bool OverrideSorting
    {
        get => overrideSorting;
        set => UiMarks.Set(this, ref overrideSorting, value);
    }

    /// <summary>The camera of a camera-space or world-space canvas (null: none).</summary>
    public Camera? WorldCamera { get; set; }

    public float PlaneDistance { get; set; } = 100f;

    private float scaleFactor = 1f;

    /// <summary>Pixels per canvas unit, kept by the canvas scaler (1 without one).</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set => UiMarks.Set(this, ref scaleFactor, value);
    }

    /// <summary>The nearest canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas => Node.Parent?.GetComponentInParent<Canvas>();

    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The root canvas this one draws under (itself for a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p) c = p;
            return c;
        }
    }

    /// <summary>The sort order that decides draw and hit order: its own when root or overriding, else its parent's.</summary>
    public int EffectiveSortingOrder => IsRootCanvas || OverrideSorting ? SortingOrder : ParentCanvas!.EffectiveSortingOrder;

    /// <summary>True for canvases laid out in screen pixels.</summary>
    public bool IsScreenSpace => RootCanvas.RenderMode != RenderMode.WorldSpace;

    /// <summary>The camera to convert screen points with: null for screen-space canvases, whose world is screen pixels.</summary>
    public Camera? EventCamera => IsScreenSpace ? null : RootCanvas.WorldCamera;

    /// <summary>The canvas's rect transform, made with the canvas.</summary>
    public RectTransform Rect => RectTransform.Of(Node);

    protected internal override void Awake() => RectTransform.Of(Node);

    protected internal override void OnEnable() => UiSystem.Of(Node.Host).Add(this);

    protected internal override void OnDisable() => UiSystem.Of(Node.Host).Remove(this);

    /// <summary>Sizes and places a root screen-space canvas over a screen of the given pixel size.</summary>
    internal void FitScreen(int width, int height)
    {
        var rect = Rect;
        float scale = ScaleFactor > 0 ? ScaleFactor : 1f;
        var size = new Vector2(width / scale, height / scale);
        if (rect.SizeDelta != size || rect.AnchorMin != Vector2.Zero || rect.AnchorMax != Vector2.Zero ||
            rect.Pivot != new Vector2(0.5f, 0.5f))
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = size;
        }

        var node = Node;
        var parentScale = node.Parent?.LossyScale ?? Vector3.One;
        var localScale = new Vector3(scale / NonZero(parentScale.X), scale / NonZero(parentScale.Y), scale / NonZero(parentScale.Z));
        if (node.LocalScale != localScale) node.LocalScale = localScale;
        var centre = new Vector3(width * 0.5f, height * 0.5f, 0);
        if (Vector3.DistanceSquared(node.Position, centre) > 1e-6f) node.Position = centre;
        if (node.Rotation != Quaternion.Identity) node.Rotation = Quaternion.Identity;
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-12f ? 1f : v;
}
