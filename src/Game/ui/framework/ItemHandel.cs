using Engine;
using Engine.UI;

/// <summary>Reports each click with its click count (2 for the second click of a double click).</summary>
public class ItemHandel : Component, IPointerClickHandler
{
    public Action<int>? onclick;

    public void OnPointerClick(PointerEventData eventData) => onclick?.Invoke(eventData.ClickCount);
}
