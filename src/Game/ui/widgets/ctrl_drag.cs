/*
 * Drags one editor row onto another. The dragged row owns a picture that follows the pointer, and
 * each drag step over a row reports the pair of items. On release, OnDrop runs on the receiving
 * row and dispatches that row's event, while OnEndDrag clears the picture on the dragged one.
 * Reset supplies the row and event first.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>Lets an editor row be dragged onto another row; the drop dispatches the target's event.</summary>
public class ctrl_drag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public string? _event;

    public UI.item_uibase? _UI;

    public Node? drag_icon;

    public const string IconSprite = "UI/UI/Artifact/exp2";

    public static ctrl_drag Get(Node node) => node.GetComponent<ctrl_drag>() ?? node.AddComponent<ctrl_drag>();

    public void Reset(UI.item_uibase ui, string ev)
    {
        _UI = ui;
        _event = ev;
    }

    public string? getEventStr() => _event;

    public UI.item_uibase? getUIBase() => _UI;

    public void OnBeginDrag(PointerEventData eventData) => drag_icon = DragIconHelper.Create(Node, IconSprite);

    public void OnDrag(PointerEventData eventData)
    {
        if (drag_icon != null) DragIconHelper.Follow(drag_icon, eventData);
        var target = Under(eventData);
        // Needs data on the dragged row; the target's data may be missing and is then sent as an
        // empty value.
        if (target != null && _UI?.data != null)
            UnansweredEvents.Send.EVENT_ITEM_ONDRAG(Pair(_UI.data, target._UI?.data));
    }

    public void OnEndDrag(PointerEventData eventData) => DropIcon();

    public void OnDrop(PointerEventData eventData)
    {
        var source = eventData.PointerDrag?.GetComponent<ctrl_drag>();
        // Falls back to this row when the pointer is over no ctrl_drag.
        var target = Under(eventData) ?? this;
        if (source?._UI != null && target._event != null)
            ManagerBase.DispMessage(target._event, Pair(source._UI.data, target._UI?.data));
        DropIcon();
    }

    /// <summary>
    /// The picture hangs under the canvas, not the row, so it would outlive a row destroyed in
    /// mid-drag.
    /// </summary>
    protected override void OnDestroy() => DropIcon();

    private void DropIcon()
    {
        if (drag_icon != null) EngineObject.Destroy(drag_icon);
        drag_icon = null;
    }

    private static ctrl_drag? Under(PointerEventData eventData) =>
        eventData.PointerEnter?.GetComponentInParent<ctrl_drag>();

    /// <summary>
    /// Both keys are present in every pair, so listeners can read them without checking.
    /// </summary>
    private static JsonValue Pair(JsonValue? item, JsonValue? target)
    {
        var pair = JsonValue.NewObject();
        pair["item"] = item ?? new JsonValue();
        pair["target"] = target ?? new JsonValue();
        return pair;
    }
}

/// <summary>The picture that follows the pointer while a row is dragged.</summary>
public static class DragIconHelper
{
    public static Node Create(Node row, string sprite)
    {
        var icon = new Node("icon", row.Host);
        var canvas = row.GetComponentInParent<Canvas>();
        icon.SetParent(canvas?.Node, false);
        RectTransform.Of(icon);
        var image = icon.AddComponent<Image>();
        image.SpritePath = sprite;
        // Otherwise the picture under the pointer would take the hits, and the row beneath would
        // not be found as a target.
        icon.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        return icon;
    }

    public static void Follow(Node icon, PointerEventData eventData)
    {
        // If the pointer cannot be mapped onto the icon's plane, the icon stays where it was.
        if (RectUtility.ScreenPointToWorldPointInRectangle(RectTransform.Of(icon), eventData.Position,
                null, out var world))
            icon.Position = world;
    }
}
