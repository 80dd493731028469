namespace Engine.UI;

/// <summary>
/// One graphic in draw order, with what its ancestors add: the clip rect of the masks above it
/// (screen pixels), the alpha of its canvas groups, and whether the hit test may find it.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Canvas Canvas, Rect Clip, bool Clipped, float Alpha, bool Raycastable, int SortingOrder)
{
    /// <summary>World-space canvases are hit-tested but not drawn by the window.</summary>
    public bool ScreenSpace => Canvas.RenderMode != RenderMode.WorldSpace;
}
