/*
 * Lets code attach one callback per pointer event, on top of what the base trigger does. Get
 * supplies the component, and the overrides run the base handler first and then the callback if
 * one is set.
 */
using Engine;
using Engine.UI;

/// <summary>An event trigger with three code-set callbacks for click, pointer enter and pointer leave.</summary>
public class UIEventManager : EventTrigger
{
    public Action<PointerEventData>? OnClickCallBack;

    public Action<PointerEventData>? OnPointerEnterCallBack;

    public Action<PointerEventData>? OnPointerLeaveCallBack;

    /// <summary>
    /// Reuses the node's component, so a second caller shares the same callback fields and an
    /// assignment there replaces the first caller's.
    /// </summary>
    public static UIEventManager Get(Node node) => node.GetComponent<UIEventManager>() ?? node.AddComponent<UIEventManager>();

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        OnClickCallBack?.Invoke(eventData);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        OnPointerEnterCallBack?.Invoke(eventData);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        OnPointerLeaveCallBack?.Invoke(eventData);
    }
}
