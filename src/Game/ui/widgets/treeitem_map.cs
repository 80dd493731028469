/*
 * Fills a map-list row from its record and wires its clicks: a directory's button asks to open it,
 * and a click on any row selects it.
 */
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>A level-map row of the level editor's map list.</summary>
public class treeitem_map : treeItem
{
    public override void Init(JsonValue record)
    {
        base.Init(record);
        var text = Node.Find("Text")?.GetComponent<Text>();
        if (isDir())
        {
            if (text != null) text.Value = NameOr(record, "名称");
            frmbase.addEvent(Node.Find("Button"), () => UnansweredEvents.Send.EVENT_MAPDATA_DIROPEN(record));
        }
        else
        {
            // A map named "cave" with id 3 shows as "cave_3"; without an id it shows as "cave_".
            if (text != null)
                text.Value = record.TryGetValue("name", out var n) && !n.IsNull
                    ? n + "_" + (record.TryGetValue("id", out var id) ? id.ToString() : "")
                    : "名称";
            // Set only for maps; a directory's colour is not touched here.
            HightLight = record.TryGetValue("selected", out var s) && IsOne(s);
        }
        frmbase.addEvent(Node, () => UnansweredEvents.Send.EVENT_MAP_SELECTED(record));
    }
}
