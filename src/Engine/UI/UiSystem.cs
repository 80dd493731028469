using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>
/// The UI of one host. Each frame, before Update, it lays out what changed on every enabled canvas
/// (scalers, anchors, size fitters, layout groups), collects the graphics in draw order and lets the event system turn
/// the input into pointer events; after Update it steps the tweens. The window backend calls
/// <see cref="Rebuild"/> again before drawing, so changes made during the frame are drawn.
/// </summary>
public sealed class UiSystem
{
    private readonly EngineHost host;
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> batches = [];
    private readonly List<UiDrawItem> drawList = [];
    private readonly List<Node> ancestors = [];
    private readonly List<Canvas> drawnBatches = [];
    private long lastFontKey = long.MinValue;
    private int sequence;

    private UiSystem(EngineHost host)
    {
        this.host = host;
        Events = new EventSystem(host, this);
        Tweens = new TweenRunner(host);
        host.FrameStarted += OnFrameStarted;
        host.UpdateEnded += OnUpdateEnded;
    }

    public static UiSystem Of(EngineHost host)
    {
        if (host.Services.TryGet(out UiSystem ui)) return ui;
        ui = new UiSystem(host);
        host.Services.Set(ui);
        return ui;
    }

    public static UiSystem Current => Of(EngineHost.Current);

    public EventSystem Events { get; }

    public TweenRunner Tweens { get; }

    /// <summary>Enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Graphics in the order they are drawn (the hit test reads it backwards), as of the last rebuild.</summary>
    public IReadOnlyList<UiDrawItem> DrawList => drawList;

    /// <summary>
    /// Where buttons bound in content to an event name send it (name, text argument). The game routes
    /// these to its own string events; without a handler such clicks only log a warning.
    /// </summary>
    public Action<string, string?>? EventDispatcher { get; set; }

    /// <summary>Characters typed this frame, when the backend reports typed text (the window does).</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>True once a backend reports typed text; input fields then stop reading letters from keys.</summary>
    public bool HasTextInput { get; private set; }

    /// <summary>The backend hands over this frame's typed characters.</summary>
    public void SetTypedText(string text)
    {
        HasTextInput = true;
        TypedText = text ?? "";
    }

    internal void Add(Canvas canvas)
    {
        if (canvas.Registered) return;
        canvas.Registered = true;
        canvas.EnableSequence = ++sequence;
        canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas)
    {
        if (!canvas.Registered) return;
        canvas.Registered = false;
        canvases.Remove(canvas);
    }

    private void OnFrameStarted()
    {
        Rebuild();
        Events.Process(InputState.Of(host));
    }

    private void OnUpdateEnded() => Tweens.Step(host.Time.DeltaTime, host.Time.UnscaledDeltaTime);

    /// <summary>
    /// Lays out every canvas and collects the draw list. Only branches marked since the last rebuild are
    /// laid out again, and a canvas whose branch, placement and inherited groups are unchanged keeps
    /// its collected graphics, so a frame in which nothing changed costs next to nothing. Under a mask,
    /// branches wholly outside its rect are not collected. Allocates nothing once the lists have grown.
    /// </summary>
    public void Rebuild()
    {
        var display = Display.Of(host);
        var fonts = UiFonts.Of(host);
        fonts.Measurer.Prepare(fonts.All);
        // Texts measure with the fonts' glyphs: new glyphs, fonts or a new language lay everything out again.
        var fontKey = FontKey(fonts);
        bool everything = fontKey != lastFontKey;
        lastFontKey = fontKey;
        batches.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsGone || !c.IsActiveAndEnabled) continue;
            bool root = c.IsRootCanvas;
            if (root)
            {
                var scaler = c.Node.GetComponent<CanvasScaler>();
                if (scaler is not null && scaler.IsActiveAndEnabled) scaler.Apply(c, display.Width, display.Height);
                if (c.RenderMode != RenderMode.WorldSpace) c.FitScreen(display.Width, display.Height);
            }

            if (root || c.OverrideSorting) batches.Add(c);
        }

        SortBatches();
        bool changed = batches.Count != drawnBatches.Count;
        for (int i = 0; i < batches.Count; i++)
        {
            var canvas = batches[i];
            if (!changed && drawnBatches[i] != canvas) changed = true;
            var state = Inherited(canvas.Node);
            var rect = canvas.Node.GetComponent<RectTransform>();
            if (rect is null)
            {
                if (canvas.DrawItems.Count > 0) changed = true;
                canvas.DrawItems.Clear();
                canvas.Collected = false;
                continue;
            }

            var parentRect = canvas.Node.Parent?.GetComponent<RectTransform>();
            var parent = parentRect is null ? default : parentRect.Rect;
            if (everything) MarkTree(canvas.Node);
            else if (parent != canvas.CollectedParentRect) canvas.Node.MarkUiPlaced();
            var placement = canvas.Node.LocalToWorld;
            bool kept = canvas.Collected && !canvas.Node.UiListDirty && state == canvas.CollectedState;
            // Without masks the draw list reads no placement: a branch that only moved is laid out
            // and keeps its graphics.
            if (kept && !canvas.CollectedMasks)
            {
                if (canvas.Node.UiDirty) Layout(canvas.Node, rect, parent, parentRect is not null, isBatchRoot: true);
                canvas.CollectedParentRect = parent;
                continue;
            }

            if (kept && !canvas.Node.UiDirty && !canvas.Node.UiMoved && placement == canvas.CollectedPlacement) continue;

            Layout(canvas.Node, rect, parent, parentRect is not null, isBatchRoot: true);
            canvas.DrawItems.Clear();
            bool masked = false;
            Collect(canvas.Node, rect, canvas, canvas.EffectiveSortingOrder, state, canvas.IsScreenSpace, canvas.DrawItems, isBatchRoot: true, ref masked);
            canvas.CollectedMasks = masked;
            canvas.Collected = true;
            canvas.CollectedState = state;
            canvas.CollectedParentRect = parent;
            // Taken after the layout, which may have moved the canvas itself.
            canvas.CollectedPlacement = canvas.Node.LocalToWorld;
            changed = true;
        }

        if (!changed) return;
        drawList.Clear();
        drawnBatches.Clear();
        for (int i = 0; i < batches.Count; i++)
        {
            drawList.AddRange(batches[i].DrawItems);
            drawnBatches.Add(batches[i]);
        }
    }

    private static long FontKey(UiFonts fonts)
    {
        long key = fonts.Changes * 1_000_003L + RuntimeHelpers.GetHashCode(fonts.Measurer);
        var all = fonts.All;
        for (int i = 0; i < all.Count; i++) key = key * 31 + all[i].Version;
        return key;
    }

    private static void MarkTree(Node node)
    {
        node.MarkUiDirty();
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) MarkTree(children[i]);
    }

    // Clip is where the masks above overlap; Mask is the nearest mask's own rect, which culling reads.
    internal readonly record struct BranchState(float Alpha, bool Blocks, Rect Clip, bool Clipped, Rect Mask = default);

    // Insertion sort: stable, allocation-free; equal orders keep the order of enabling, nested after roots.
    private void SortBatches()
    {
        for (int i = 1; i < batches.Count; i++)
        {
            var item = batches[i];
            int j = i - 1;
            while (j >= 0 && Compare(batches[j], item) > 0)
            {
                batches[j + 1] = batches[j];
                j--;
            }

            batches[j + 1] = item;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        int c = a.EffectiveSortingOrder.CompareTo(b.EffectiveSortingOrder);
        if (c != 0) return c;
        bool an = !a.IsRootCanvas, bn = !b.IsRootCanvas;
        if (an != bn) return an ? 1 : -1;
        if (an && bn)
        {
            if (b.Node.IsChildOf(a.Node)) return -1;
            if (a.Node.IsChildOf(b.Node)) return 1;
        }

        return a.EnableSequence.CompareTo(b.EnableSequence);
    }

    // What the ancestors above a nested sorting canvas give its branch.
    private BranchState Inherited(Node node)
    {
        ancestors.Clear();
        for (var n = node.Parent; n is not null; n = n.Parent) ancestors.Add(n);
        var state = new BranchState(1f, true, default, false);
        for (int i = ancestors.Count - 1; i >= 0; i--) state = Apply(ancestors[i], state, out _);
        return state;
    }

    private static BranchState Apply(Node node, BranchState state, out Graphic? graphic)
    {
        graphic = null;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (comp.IsGone || !comp.IsActiveAndEnabled) continue;
            switch (comp)
            {
                case CanvasGroup g:
                    state = g.IgnoreParentGroups
                        ? state with { Alpha = g.Alpha, Blocks = g.BlocksRaycasts }
                        : state with { Alpha = state.Alpha * g.Alpha, Blocks = state.Blocks && g.BlocksRaycasts };
                    break;
                case Graphic gr when graphic is null:
                    graphic = gr;
                    break;
            }
        }

        return state;
    }

    private static BranchState Clip(Node node, RectTransform rect, BranchState state)
    {
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not (RectMask2D or Mask) || !comps[i].IsActiveAndEnabled) continue;
            var bounds = rect.WorldBounds;
            return state with { Clip = state.Clipped ? state.Clip.Intersect(bounds) : bounds, Clipped = true, Mask = bounds };
        }

        return state;
    }

    // The layout of the marked branches, top-down: size fitters, anchors, layout groups. A node whose
    // size changed marks its children, whose anchors and groups depend on it.
    private static void Layout(Node node, RectTransform rect, Rect parentRect, bool hasParentRect, bool isBatchRoot)
    {
        if (!node.ActiveInHierarchy || !node.UiDirty) return;
        var parts = rect.Parts;
        if (!isBatchRoot && (parts & UiParts.Canvas) != 0)
        {
            var nested = node.GetComponent<Canvas>();
            // A canvas with its own order is its own batch and is laid out with it.
            if (nested is not null && nested.IsActiveAndEnabled && nested.OverrideSorting) return;
        }

        // Cleared first: what this pass changes here marks the branch again, for the next pass.
        node.ClearUiDirty();
        // The parent's size is the rect handed down: its own rect need not climb to the root for it.
        var parentSize = hasParentRect ? parentRect.Size : Vector2.Zero;
        MarkChildrenIfResized(node, rect, rect.RectIn(parentSize));
        var fitter = (parts & UiParts.Fitter) != 0 ? node.GetComponent<ContentSizeFitter>() : null;
        if (fitter is not null && fitter.IsActiveAndEnabled)
        {
            fitter.Fit(rect);
            MarkChildrenIfResized(node, rect, rect.RectIn(parentSize));
        }

        if (hasParentRect) rect.ApplyIn(parentRect);
        var group = (parts & UiParts.LayoutGroup) != 0 ? node.GetComponent<LayoutGroup>() : null;
        if (group is not null && group.IsActiveAndEnabled) group.Arrange(rect);

        var own = rect.RectIn(parentSize);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsGone || !child.UiDirty) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect is null) continue;
            Layout(child, childRect, own, true, isBatchRoot: false);
        }
    }

    private static void MarkChildrenIfResized(Node node, RectTransform rect, Rect own)
    {
        if (rect.HasLaidOut && own == rect.LaidOutRect) return;
        rect.HasLaidOut = true;
        rect.LaidOutRect = own;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) children[i].MarkUiPlaced();
    }

    // The draw list of one batch, in draw order.
    private static void Collect(Node node, RectTransform rect, Canvas canvas, int order, BranchState state, bool cull, List<UiDrawItem> items, bool isBatchRoot, ref bool masked)
    {
        if (!node.ActiveInHierarchy) return;
        var parts = rect.Parts;
        if (!isBatchRoot && (parts & UiParts.Canvas) != 0)
        {
            var nested = node.GetComponent<Canvas>();
            if (nested is not null && nested.IsActiveAndEnabled)
            {
                // A canvas with its own order is its own batch; one without draws in line with its parent.
                if (nested.OverrideSorting) return;
                canvas = nested;
            }
        }

        node.ClearUiCollected();

        // A branch wholly outside the nearest mask is neither drawn nor hit: skip it. (World-space
        // canvases hit outside their masks, so they keep every branch.)
        if (cull && state.Clipped && Outside(rect.WorldBounds, state.Mask) && Contained(node, rect))
        {
            // Its marks are taken in too, so a later change below climbs to the canvas again.
            ClearCollectedBelow(node);
            return;
        }

        Graphic? graphic = null;
        if ((parts & (UiParts.Graphic | UiParts.CanvasGroup)) != 0) state = Apply(node, state, out graphic);
        if (graphic is not null)
        {
            bool draw = true;
            var mask = (parts & UiParts.Mask) != 0 ? node.GetComponent<Mask>() : null;
            if (mask is not null && mask.IsActiveAndEnabled && !mask.ShowMaskGraphic) draw = false;
            if (draw || graphic.RaycastTarget)
                items.Add(new UiDrawItem(graphic, canvas, state.Clip, state.Clipped, draw ? state.Alpha : 0f, state.Blocks, order));
        }

        if ((parts & (UiParts.Mask | UiParts.RectMask)) != 0)
        {
            state = Clip(node, rect, state);
            masked |= state.Clipped;
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsGone) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect is null) continue;
            Collect(child, childRect, canvas, order, state, cull, items, isBatchRoot: false, ref masked);
        }
    }

    private static void ClearCollectedBelow(Node node)
    {
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.UiListDirty && !child.UiMoved) continue;
            child.ClearUiCollected();
            ClearCollectedBelow(child);
        }
    }

    private static bool Outside(Rect bounds, Rect clip) =>
        bounds.XMax < clip.X || bounds.X > clip.XMax || bounds.YMax < clip.Y || bounds.Y > clip.YMax;

    /// <summary>
    /// Whether everything this branch draws lies inside the node's own rect (children inside their
    /// parents, no text spilling over), so the rect alone says whether a mask hides it. Kept while
    /// nothing in the branch changes.
    /// </summary>
    private static bool Contained(Node node, RectTransform rect)
    {
        // Kept only while no mark is up: a mark already up does not move the version on again.
        if (!node.UiDirty && !node.UiMoved && rect.ContainedVersion == node.UiVersion) return rect.Contained;
        bool contained = ContainedNow(node, rect);
        if (!node.UiDirty && !node.UiMoved)
        {
            rect.Contained = contained;
            rect.ContainedVersion = node.UiVersion;
        }

        return contained;
    }

    // A wrapped, truncated text keeps to its rect, except a character wider than the whole line
    // (placed all the same): the rect must hold its widest line, or be wide enough for any character.
    private static bool TextStaysInside(Text text, Rect own)
    {
        if (text.HorizontalOverflow == HorizontalWrapMode.Overflow || text.VerticalOverflow == VerticalWrapMode.Overflow) return false;
        if (text.Content.IsEmpty || own.Width + 0.01f >= text.PreferredWidth) return true;
        if (text.SupportRichText && text.Content.Contains("<size", StringComparison.OrdinalIgnoreCase)) return false;
        return own.Width >= 2f * text.FontSize;
    }

    private static bool ContainedNow(Node node, RectTransform rect)
    {
        var own = rect.Rect;
        var text = (rect.Parts & UiParts.Text) != 0 ? node.GetComponent<Text>() : null;
        if (text is not null && !TextStaysInside(text, own)) return false;
        var children = node.Children;
        Span<Vector3> corners = stackalloc Vector3[4];
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsGone) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect is null) continue;
            childRect.GetLocalCorners(corners);
            var local = Matrix4x4.CreateScale(child.LocalScale) * Matrix4x4.CreateFromQuaternion(child.LocalRotation) * Matrix4x4.CreateTranslation(child.LocalPosition);
            for (int k = 0; k < 4; k++)
            {
                var p = Vector3.Transform(corners[k], local);
                if (p.X < own.X - 0.01f || p.X > own.XMax + 0.01f || p.Y < own.Y - 0.01f || p.Y > own.YMax + 0.01f) return false;
            }

            if (!Contained(child, childRect)) return false;
        }

        return true;
    }

    /// <summary>
    /// Every graphic under a screen point, topmost first: raycast targets only, inside their masks,
    /// outside canvas groups that let clicks through. Screen-space canvases take the point as it is;
    /// world-space ones cast a ray through their camera.
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            if (Hit(drawList[i], screenPoint, out var result, i)) results.Add(result);
        }
    }

    /// <summary>The topmost graphic under a screen point (see <see cref="RaycastAll"/>), or an invalid result.</summary>
    public RaycastResult Raycast(Vector2 screenPoint)
    {
        for (int i = drawList.Count - 1; i >= 0; i--)
            if (Hit(drawList[i], screenPoint, out var result, i)) return result;
        return default;
    }

    private static bool Hit(in UiDrawItem item, Vector2 screenPoint, out RaycastResult result, int depth)
    {
        result = default;
        var g = item.Graphic;
        if (!item.Raycastable || !g.RaycastTarget || g.IsGone || !g.IsActiveAndEnabled) return false;
        if (item.Clipped && item.ScreenSpace && !item.Clip.Contains(screenPoint)) return false;
        if (!RectUtility.ScreenPointToLocalPoint(g.Node, screenPoint, item.Canvas.EventCamera, out var local)) return false;
        if (!g.HitLocal(local)) return false;
        result = new RaycastResult(g.Node, g, item.Canvas, screenPoint, item.SortingOrder, depth);
        return true;
    }
}
