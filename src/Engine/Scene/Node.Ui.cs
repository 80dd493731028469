namespace Engine;

public sealed partial class Node
{
    // The UI lays out and collects only branches marked here. A mark climbs to the root and stops at
    // the first ancestor already marked; the layout pass clears the nodes it visits. Nodes outside the
    // UI stay marked, so marking them costs a test and nothing more.
    private bool uiDirty = true;

    // Moves on each time a clean node is marked: measures kept for a node are good while it holds.
    private int uiVersion;

    /// <summary>Something the UI layout or draw list reads changed on this node or below since its last layout.</summary>
    internal bool UiDirty => uiDirty;

    internal int UiVersion => uiVersion;

    /// <summary>Marks the node and every ancestor for the next UI layout.</summary>
    internal void MarkUiDirty()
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

    /// <summary>The layout pass has taken the node's changes in.</summary>
    internal void ClearUiDirty() => uiDirty = false;
}
