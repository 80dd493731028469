using Engine;
using Engine.UI;
using Vossa.UI;

namespace Vossa;

/// <summary>The level editor's main window: the node list, the selected node's sheet and the caption naming the map.</summary>
public class window_plant : frmbase
{
    public tlist? list;
    public TUI.propetyGrid? propgrid;
    public Text? txt_ui;
    // The monster statistics of the level.
    public Text? txt_tongji;
}

/// <summary>The map list window: the tree of levels in a panel shown and hidden as a whole.</summary>
public class window_maplist : frmbase
{
    public ttree? tree;
    public Node? gb_maplist;
}

/// <summary>A second editor window with a list; nothing fills it yet.</summary>
public class window_monster : frmbase
{
    public tlist? list;
}

/// <summary>The custom wave editor's window: the entries, the edited entry's grid and the add button.</summary>
public class window_customedit : frmbase
{
    public tlist? list;
    public TUI.propetyGrid? grid;
    public Button? btn_add;

    // Bound as the window is made, before it is first closed, so the button works from its first showing.
    protected override void Awake()
    {
        base.Awake();
        if (btn_add != null) addEvent(btn_add, () => LevelEditorEvents.Send.EVENT_CUSTOMMST_ADD());
    }

    public override void close()
    {
        base.close();
        grid?.Clear();
    }
}

/// <summary>One node of the node list; its data is the node's own object.</summary>
public class plantitem : item_uibase
{
    public bool _wasused;
    public bool refed;

    public plantitem(tlist list) : base(list)
    {
    }

    public bool Used
    {
        get => _wasused;
        set
        {
            _wasused = value;
            gb_bind?.Find("used")?.SetActive(value);
        }
    }

    public bool Refed
    {
        get => refed;
        set
        {
            refed = value;
            gb_bind?.Find("refed")?.SetActive(value);
        }
    }

    public override string getUrl() => "UI/plantitem";

    /// <summary>Green when some node refers to this one, red when none does.</summary>
    public static Color getColor(JsonValue node) =>
        node.TryGetValue("refcount", out var c) && plantinfo.ReadInt(c) != 0 ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 0f, 0f, 1f);

    public override void realload()
    {
        if (gb_bind == null || data == null) return;
        var node = data;
        var drag = ctrl_drag.Get(gb_bind);
        drag.Reset(this, LevelEditorEvents.EVENT_PLANTITEM_ONDRAGE);
        if (gb_bind.Find("Text")?.GetComponent<Text>() is { } text) text.Value = RowText(node);
        if (gb_bind.Find("S") is { } s)
        {
            if (s.GetComponent<Image>() is { } image && LevelEditorEvents.Send.EVENT_PLANT_GETCOLOR(node) is Color c) image.Color = c;
            frmbase.addEvent(s, () => LevelEditorEvents.Send.EVENT_PLANT_MOVETO(node));
        }
        if (gb_bind.Find("Image")?.GetComponent<Image>() is { } mark) mark.Color = getColor(node);
        frmbase.addEvent(gb_bind, OnSelected);
        gb_bind.Find("used")?.SetActive(_wasused);
        gb_bind.Find("refed")?.SetActive(refed);
    }

    public static string RowText(JsonValue node) => FurnitureSheet.Of(node) is { } piece
        ? piece.RowText(node)
        : (node.TryGetValue("name", out var n) && !n.IsNull ? n.ToString() : "名称") + "(" + (node.TryGetValue("id", out var id) ? id.ToString() : "") + ")";

    public override void OnSelected()
    {
        if (data != null) LevelEditorEvents.Send.EVENT_PLANT_SELECT(data);
    }
}

/// <summary>One map of a flat map list.</summary>
public class mapitem : item_uibase
{
    public mapitem(tlist list) : base(list)
    {
    }

    public override string getUrl() => "UI/baseitem";

    public override void realload()
    {
        if (gb_bind == null || data == null) return;
        var row = data;
        if (gb_bind.Find("Text")?.GetComponent<Text>() is { } text) text.Value = plantitem.RowText(row);
        frmbase.addEvent(gb_bind, () => UnansweredEvents.Send.EVENT_MAP_SELECTED(row));
    }
}

/// <summary>One entry of the custom wave list.</summary>
public class Item_monster : item_uibase
{
    public Item_monster(tlist list) : base(list)
    {
    }

    public override string getUrl() => "UI/ctrl/Button";

    public override void realload()
    {
        if (gb_bind == null || data == null) return;
        if (gb_bind.Find("Text")?.GetComponent<Text>() is { } text) text.Value = data.TryGetValue("name", out var n) ? n.ToString() : "";
        frmbase.addEvent(gb_bind, OnSelected);
    }

    public override void OnSelected()
    {
        if (data != null) LevelEditorEvents.Send.EVENT_EDITCUSTOMER_MONSTER_SEL(data);
    }
}
