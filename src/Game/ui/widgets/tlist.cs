using System.Numerics;
using Engine;
using Engine.UI;

namespace Vossa.UI;

/// <summary>
/// The editors' record list: keeps every data row, filters them by the search text and binds only
/// the rows inside the scrolled window to pooled nodes.
/// </summary>
public class tlist : Component
{
    public delegate item_uibase getitembase(tlist list);

    /// <summary>What callers fill before they fill a list: the row factory and the JSON rows.</summary>
    public class MsgData
    {
        public getitembase? cb;

        public List<JsonValue> jl = new();
    }

    public List<Node> list_gb = new();

    public ScrollRect? sr;

    public InputField? txt_search;

    public float hei_perjingtou = 30;

    public int vis_items;

    public float sbwid = 5;

    public List<item_uibase> itemlist = new();

    public List<JsonValue> alldata = new();

    public getitembase? _getitem;

    public Rect oldsize;

    protected override void Awake()
    {
        sr = Node.GetComponentInChildren<ScrollRect>(true);
        if (sr?.Content is { } content) content.Pivot = new Vector2(0, 1);
        sr?.VerticalScrollbar?.OnValueChanged.AddListener(v => onchange(1 - v));
        txt_search?.OnEndEdit.AddListener(_ => guolv());
    }

    protected override void LateUpdate()
    {
        if (sr == null) return;
        if (ViewRect() != oldsize) guolv();
    }

    public RectTransform? Content => sr?.Content;

    public void FillData(IEnumerable<JsonValue> rows, getitembase factory)
    {
        _getitem = factory;
        alldata.Clear();
        alldata.AddRange(rows);
        guolv();
    }

    /// <summary>The filter pass: rebuilds the row objects from the kept data and the search text.</summary>
    public void guolv()
    {
        var search = (txt_search?.Text ?? "").ToLowerInvariant().Trim();
        foreach (var item in itemlist) item.Hide();
        itemlist.Clear();
        if (_getitem != null)
        {
            foreach (var row in alldata)
            {
                if (search.Length > 0 && !NameOf(row).Contains(search, StringComparison.Ordinal)) continue;
                var item = _getitem(this);
                item.data = row;
                item.idx = itemlist.Count;
                itemlist.Add(item);
            }
        }
        var view = ViewRect();
        if (Content != null)
        {
            Content.SizeDelta = new Vector2(view.Width - sbwid, view.Height + hei_perjingtou * itemlist.Count);
            Content.AnchoredPosition = new Vector2(-view.Width / 2, 0);
        }
        onchange(0);
        oldsize = view;
    }

    /// <summary>The windowing pass at a scroll position, 0 at the top and 1 at the bottom.</summary>
    public void onchange(float pos)
    {
        int count = itemlist.Count;
        vis_items = (int)Math.Ceiling(ViewRect().Height / hei_perjingtou);
        int start = (int)(count * pos);
        int end = Math.Min(start + vis_items, count);
        for (int i = 0; i < start && i < count; i++) itemlist[i].Hide();
        for (int i = start; i < end; i++) itemlist[i].Show();
        for (int i = Math.Max(start + vis_items, 0); i < count; i++) itemlist[i].Hide();
    }

    public void selectItem(int id)
    {
        foreach (var item in itemlist)
        {
            if (IdOf(item.data) == id)
            {
                item.OnSelected();
                item.HightLight = true;
            }
            else
            {
                item.HightLight = false;
            }
        }
    }

    public void selectItemByIndex(int k)
    {
        if (k < 0 || k >= itemlist.Count) return;
        if (IdOf(itemlist[k].data) is { } id) selectItem(id);
    }

    public void clear()
    {
        foreach (var item in itemlist) item.Hide();
        itemlist.Clear();
    }

    /// <summary>Hides a row and takes it out of the shown rows; the data stays.</summary>
    public void RemoveItem(item_uibase item)
    {
        if (!itemlist.Remove(item)) return;
        item.Hide();
    }

    internal Rect ViewRect() => sr != null ? RectTransform.Of(sr.Node).Rect : default;

    private static int? IdOf(JsonValue? row) =>
        row != null && row.IsObject && row.TryGetValue("id", out var v) && v.IsNumber ? (int)v.GetDouble() : null;

    private static string NameOf(JsonValue row) =>
        row.IsObject && row.TryGetValue("name", out var name) && !name.IsNull ? name.ToString() : "";
}
