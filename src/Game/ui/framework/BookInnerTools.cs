using Engine;
using Engine.UI;

/// <summary>A page holder: shows one child page at a time, placed as its first child at its origin.</summary>
public class BookInnerTools : Component
{
    public RectTransform? ChildRectTsf;

    private RectTransform? rectTransform;

    public RectTransform? RectTransform => rectTransform ??= Node.GetComponent<RectTransform>();

    public void SetChildRectTsf(RectTransform newChild)
    {
        // The page shown until now is hidden, unless it has been moved elsewhere since.
        if (ChildRectTsf != null && !EngineObject.Gone(ChildRectTsf) && ChildRectTsf.Node.Parent == Node) ChildRectTsf.Node.SetActive(false);
        ChildRectTsf = newChild;
        newChild.Node.SetActive(true);
        newChild.Node.SetParent(Node, false);
        newChild.Node.SetAsFirstSibling();
        newChild.AnchoredPosition = System.Numerics.Vector2.Zero;
    }
}
