using System.Numerics;
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>The hand-guide overlay: lifts the pointed-at element into itself, under the pointing hand.</summary>
public class NGhandUI : Component
{
    /// <summary>Moved to the element, so the hand and the lifted element sit where the element was.</summary>
    public Node? AdaptNode;

    /// <summary>Where the element is lifted to, above the overlay's dimmed backdrop.</summary>
    public Node? BtnNode;

    /// <summary>The room left between the element's edge and the hand.</summary>
    public const float HandGap = 8f;

    /// <summary>Where the lifted element came from, and what to do once that window closes.</summary>
    public Node? Origin;
    public Action? OriginClosed;

    /// <summary>The hand picture under <see cref="AdaptNode"/>.</summary>
    public Node? HandNode => AdaptNode?.Find("Hand");

    public void SetBtnTsf(Node? target)
    {
        if (target == null || AdaptNode == null || BtnNode == null) return;
        // On the layer just above the element's own window: the hand and its dimmed backdrop lie over
        // that window, and a window opened over it later covers them (it would not, drawn with the top canvas).
        if (target.GetComponentInParent<Canvas>() is { } own) DrawAt(Node, own.EffectiveSortingOrder + 1);
        var rect = target.GetComponent<RectTransform>();
        var size = rect?.Size ?? Vector2.Zero;
        // The layout places a rect by its anchored position, not by the position written to it: both
        // the adapt node and the lifted element keep their new place only through their anchored positions.
        AdaptNode.Position = target.Position;
        if (AdaptNode.GetComponent<RectTransform>() is { } adapt) KeepLocalPosition(adapt);
        target.SetParent(BtnNode, true);
        if (rect != null)
        {
            // Under the overlay's zero-size button node a stretched element would lose its size.
            if (rect.Size.X != size.X) rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, size.X);
            if (rect.Size.Y != size.Y) rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, size.Y);
            KeepLocalPosition(rect);
            PlaceHand(rect);
        }
    }

    // The lifted element no longer sits in its window, so that window's close would leave it, the hand
    // and the tip over whatever comes next (another tab's page): the guide goes with its window.
    protected override void Update()
    {
        if (Origin != null && (EngineObject.Gone(Origin) || !Origin.ActiveInHierarchy)) OriginClosed?.Invoke();
    }

    /// <summary>Draws an overlay node on its own layer of the given order.</summary>
    public static void DrawAt(Node overlay, int order)
    {
        var canvas = overlay.GetComponent<Canvas>() ?? overlay.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
    }

    /// <summary>Sets the anchored position so the layout leaves the node at its present local position.</summary>
    private static void KeepLocalPosition(RectTransform rect)
    {
        var keep = rect.Node.LocalPosition;
        rect.Apply();
        var laid = rect.Node.LocalPosition;
        rect.AnchoredPosition += new Vector2(keep.X - laid.X, keep.Y - laid.Y);
    }

    /// <summary>
    /// Puts the hand beside the element, level with its middle: right of it, or left where the screen
    /// ends on the right, so the hand never hides the element's own text.
    /// </summary>
    private void PlaceHand(RectTransform target)
    {
        if (AdaptNode == null || HandNode?.GetComponent<RectTransform>() is not { } hand) return;
        var box = InAdaptSpace(target.WorldBounds);
        var screen = Node.GetComponent<RectTransform>() is { } own ? InAdaptSpace(own.WorldBounds) : (Rect?)null;
        var half = hand.SizeDelta * 0.5f;
        var x = box.XMax + HandGap + half.X;
        if (screen is { } s && x + half.X > s.XMax && box.X - HandGap - half.X * 2 >= s.X) x = box.X - HandGap - half.X;
        hand.AnchoredPosition = new Vector2(x, box.Center.Y);
    }

    private Rect InAdaptSpace(Rect world)
    {
        var min = AdaptNode!.InverseTransformPoint(new Vector3(world.Min, 0));
        var max = AdaptNode.InverseTransformPoint(new Vector3(world.Max, 0));
        return Rect.FromMinMax(Vector2.Min(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y)),
            Vector2.Max(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y)));
    }
}
