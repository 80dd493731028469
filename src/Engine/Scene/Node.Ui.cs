namespace Engine;

public sealed partial class Node
{
    // The UI lays out and collects only branches marked here. A mark climbs to the root and stops at
    // the first ancestor already marked; the layout pass clears the nodes it visits. Nodes outside the
    // UI stay marked, so marking them costs a test and nothing more.
    private bool uiDirty = true;

    // A second mark for what the draw list reads (components, children, order, activity, groups),
    // cleared by the collect: a move, a turn, a scale or a new size marks only the layout, so a
    // canvas without masks keeps its collected graphics while only placements change (the HUD's
    // bars move every frame).
    private bool uiListDirty = true;

    // A third mark for a move the layout has nothing to redo for (a scale, a turn, a rect's
    // anchored position already applied): only a canvas with masks reads it, for their rects and
    // culling; cleared by the collect. The HUD's bars are placed and scaled every frame without
    // the layout visiting them.
    private bool uiMoved = true;

    // Moves on each time a clean node is marked: measures kept for a node are good while it holds.
    private int uiVersion;

    /// <summary>Something the UI layout or draw list reads changed on this node or below since its last layout.</summary>
    internal bool UiDirty => uiDirty;

    /// <summary>Something the draw list reads (not only a placement) changed on this node or below since its last collect.</summary>
    internal bool UiListDirty => uiListDirty;

    /// <summary>Something moved on this node or below since its last collect, with nothing for the layout to redo.</summary>
    internal bool UiMoved => uiMoved;

    internal int UiVersion => uiVersion;

    /// <summary>Marks the node and every ancestor for the next UI layout and collect.</summary>
    internal void MarkUiDirty()
    {
        if (!uiDirty)
        {
            uiDirty = true;
            uiVersion++;
        }

        uiListDirty = true;
        for (var n = Parent; n is not null && !(n.uiDirty && n.uiListDirty); n = n.Parent)
        {
            if (!n.uiDirty)
            {
                n.uiDirty = true;
                n.uiVersion++;
            }

            n.uiListDirty = true;
        }
    }

    /// <summary>Marks the node and every ancestor for the next UI layout only: its placement or size changed.</summary>
    internal void MarkUiPlaced()
    {
        if (!uiDirty)
        {
            uiDirty = true;
            uiVersion++;
        }

        for (var n = Parent; n is not null && !n.uiDirty; n = n.Parent)
        {
            n.uiDirty = true;
            n.uiVersion++;
        }
    }

    /// <summary>Marks the node and every ancestor as moved: the layout has nothing to redo for it.</summary>
    internal void MarkUiMoved()
    {
        if (!uiMoved)
        {
            uiMoved = true;
            uiVersion++;
        }

        for (var n = Parent; n is not null && !n.uiMoved; n = n.Parent)
        {
            n.uiMoved = true;
            n.uiVersion++;
        }
    }

    /// <summary>The layout pass has taken the node's changes in.</summary>
    internal void ClearUiDirty() => uiDirty = false;

    /// <summary>The collect has taken the node's changes and moves in.</summary>
    internal void ClearUiCollected()
    {
        uiListDirty = false;
        uiMoved = false;
    }
}
