/*
 * Hands the engine's drag events to three delegates, so a screen can handle dragging without a
 * component class of its own. A delegate left null makes its event do nothing.
 */
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>Forwards drag begin, drag and drag end to actions set by code.</summary>
public class UIDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action<PointerEventData>? _onBeginDrag;

    public Action<PointerEventData>? _onDrag;

    public Action<PointerEventData>? _onEndDrag;

    /// <summary>
    /// Replaces all three actions at once; passing null drops the earlier one, so one component
    /// serves one owner at a time.
    /// </summary>
    public void Init(Action<PointerEventData>? onBeginDrag, Action<PointerEventData>? onDrag, Action<PointerEventData>? onEndDrag)
    {
        _onBeginDrag = onBeginDrag;
        _onDrag = onDrag;
        _onEndDrag = onEndDrag;
    }

    public void OnBeginDrag(PointerEventData eventData) => _onBeginDrag?.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => _onDrag?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => _onEndDrag?.Invoke(eventData);
}
