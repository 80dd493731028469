/*
 * Sorts clicks on a node by mouse button and raises the matching event. Callers fetch the
 * component through get, which adds it on first use, so they share one per node.
 */
using Engine;
using Engine.UI;

/// <summary>Turns clicks on a node into left, middle, right and double-click events.</summary>
public class RightClick : Component, IPointerClickHandler
{
    public event Action? leftClick;

    public event Action? middleClick;

    public event Action? rightClick;

    public event Action? doubleClick;

    public Color col = Color.White;

    public static RightClick get(Node node) => node.GetComponent<RightClick>() ?? node.AddComponent<RightClick>();

    public void OnPointerClick(PointerEventData eventData)
    {
        switch (eventData.Button)
        {
            case PointerButton.Left:
                leftClick?.Invoke();
                break;
            case PointerButton.Middle:
                middleClick?.Invoke();
                break;
            case PointerButton.Right:
                rightClick?.Invoke();
                break;
        }
        // Comes after the button's own event, so a second left click raises leftClick, then
        // doubleClick.
        if (eventData.ClickCount == 2) doubleClick?.Invoke();
    }
}
