/*
 * Base for tree rows: holds the JSON record, colours the row and turns a drag between rows into an
 * event. OnBeginDrag creates an icon, OnDrag moves it, and OnEndDrag or OnDestroy removes it.
 * OnDrop only sends EVENT_TREE_ONDRAGE with both records and moves nothing itself. Subclasses
 * extend Init to fill in the row.
 */
using Vossa;
using Engine;
using Engine.UI;
using Vossa.Skill;

/// <summary>One row of a tree view; rows can be dragged onto other rows.</summary>
public class treeItem : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public JsonValue? data;

    public Node? drag_icon;

    public bool _HightLight;

    public const string IconSprite = "UI/UI/Artifact/arrow";

    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    private static readonly Color Blue = new(0f, 0f, 1f, 1f);

    private static readonly Color Yellow = new(1f, 0.92f, 0.016f, 1f);

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (drag_icon != null) Vossa.DragIconHelper.Follow(drag_icon, eventData);
    }

    public virtual void OnBeginDrag(PointerEventData eventData) => drag_icon = Vossa.DragIconHelper.Create(Node, IconSprite);

    public virtual void OnEndDrag(PointerEventData eventData) => DropIcon();

    public virtual void OnDrop(PointerEventData eventData)
    {
        // The pointer may be over a child such as the label, so the row is looked up through its
        // parents; this row is the fallback.
        var target = eventData.PointerEnter?.GetComponentInParent<treeItem>() ?? this;
        var source = eventData.PointerDrag?.GetComponent<treeItem>();
        // Something dragged in that is not a tree row sends no event.
        if (source == null) return;
        var pair = JsonValue.NewObject();
        pair["item"] = source.data ?? new JsonValue();
        pair["target"] = target.data ?? new JsonValue();
        SharedEvents.Send.EVENT_TREE_ONDRAGE(pair);
    }

    public virtual void Init(JsonValue record) => data = record;

    public JsonValue? getData() => data;

    public bool isDir() => IsDirRecord(data);

    public bool isOpen() => data != null && data.TryGetValue("open", out var o) && IsOne(o);

    public bool HightLight
    {
        get => _HightLight;
        set
        {
            _HightLight = value;
            var image = Node.GetComponent<Image>();
            // Directories switch between blue and yellow and also recolour their text to stay
            // readable; other rows switch between green and white and leave the text alone.
            if (isDir())
            {
                if (image != null) image.Color = value ? Blue : Yellow;
                var text = Node.GetComponentInChildren<Text>(true);
                if (text != null) text.Color = value ? Color.White : Color.Black;
            }
            else if (image != null)
            {
                image.Color = value ? Green : Color.White;
            }
        }
    }

    /// <summary>
    /// Fills the row again only when given the very record it holds; an equal copy is turned down
    /// with false.
    /// </summary>
    public bool reset(JsonValue record)
    {
        if (!ReferenceEquals(record, data)) return false;
        Init(record);
        return true;
    }

    /// <summary>
    /// Covers a row destroyed in the middle of a drag, whose icon would otherwise stay behind.
    /// </summary>
    protected override void OnDestroy() => DropIcon();

    internal static bool IsDirRecord(JsonValue? record) =>
        record != null && record.IsObject && record.TryGetValue("filetype", out var t) && IsOne(t);

    /// <summary>
    /// Flags in the records are numbers: 1 and 1.0 count as set, the text "1" does not.
    /// </summary>
    internal static bool IsOne(JsonValue v) => (v.IsInt || v.IsDouble) && v.GetDouble() == 1;

    protected static string NameOr(JsonValue record, string fallback) =>
        record.TryGetValue("name", out var n) && !n.IsNull ? n.ToString() : fallback;

    private void DropIcon()
    {
        if (drag_icon != null) EngineObject.Destroy(drag_icon);
        drag_icon = null;
    }
}
