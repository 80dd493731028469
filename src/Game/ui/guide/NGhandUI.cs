using Engine;

namespace Vossa;

/// <summary>The hand-guide overlay: lifts the pointed-at element into itself, under the pointing hand.</summary>
public class NGhandUI : Component
{
    /// <summary>Moved to the element, so the hand and the lifted element sit where the element was.</summary>
    public Node? AdaptNode;

    /// <summary>Where the element is lifted to, above the overlay's dimmed backdrop.</summary>
    public Node? BtnNode;

    public void SetBtnTsf(Node? target)
    {
        if (target == null || AdaptNode == null || BtnNode == null) return;
        AdaptNode.Position = target.Position;
        target.SetParent(BtnNode, true);
    }
}
