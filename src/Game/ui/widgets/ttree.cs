/*
 * Builds rows by walking the records depth first while refpos moves along as a layout cursor.
 * FillData resets the cursor and clears the old rows, MakeRow creates and places each row through
 * the caller's factory, and for an open directory it calls initchild, which calls MakeRow again
 * for the children. OnSelected and reset later find rows by reading the content's children, so the
 * factory must attach its rows there.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Lays a tree of JSON records out as fixed-size rows; an open directory's children follow it,
/// indented. Every fill rebuilds every row.
/// </summary>
public class ttree : Component
{
    public delegate treeItem getitembase(bool isDir, ttree tree, JsonValue record);

    public ScrollRect? sr;

    /// <summary>
    /// Where the next row goes: X is the indent and Y falls below zero as rows are added.
    /// </summary>
    public Vector2 refpos;

    public int gridhei = 38;

    public int jg_y = 2;

    public int gridwid = 240;

    public getitembase? _getitembase;

    public RectTransform? Content => sr?.Content;

    public void FillData(JsonValue records, getitembase factory)
    {
        _getitembase = factory;
        refpos = Vector2.Zero;
        if (Content != null) frmbase.clearTransForm(Content.Node);
        if (records.IsArray)
            foreach (var record in records.Items) MakeRow(record);
        if (Content != null)
        {
            Content.AnchoredPosition = Vector2.Zero;
            // Y ends at minus the total height: three rows of 38 with a gap of 2 leave it at -120,
            // giving a height of 120.
            Content.SizeDelta = new Vector2(300, -refpos.Y);
        }
    }

    /// <summary>
    /// Must be called right after the directory's own row is placed, since children start at the
    /// current cursor. The indent is taken back afterwards, so siblings line up again.
    /// </summary>
    public void initchild(treeItem dir)
    {
        refpos.X += 30;
        if (dir.data != null && dir.data.TryGetValue("infolist", out var children) && children.IsArray)
            foreach (var record in children.Items) MakeRow(record);
        refpos.X -= 30;
    }

    public void OnSelected(JsonValue record)
    {
        // Compares instances, so an equal copy of the record highlights nothing and clears the
        // highlight of all rows.
        foreach (var row in Rows()) row.HightLight = ReferenceEquals(row.data, record);
    }

    /// <summary>
    /// Refreshes one row without moving the others; a change to "open" needs a new FillData to show
    /// or hide children. Returns false when the record has no row, as inside a closed directory.
    /// </summary>
    public bool reset(JsonValue record)
    {
        foreach (var row in Rows())
        {
            if (!ReferenceEquals(row.data, record)) continue;
            row.Init(record);
            return true;
        }
        return false;
    }

    private void MakeRow(JsonValue record)
    {
        if (_getitembase == null) return;
        bool dir = treeItem.IsDirRecord(record);
        var row = _getitembase(dir, this, record);
        var rect = RectTransform.Of(row.Node);
        rect.SizeDelta = new Vector2(gridwid, gridhei);
        rect.AnchoredPosition = refpos;
        // Moved on before the children are made. An open directory at (0, 0) puts its only child
        // at (30, -40) and its next sibling at (0, -80).
        refpos.Y -= gridhei + jg_y;
        if (!dir) return;
        var sign = row.Node.Find("Button/Text")?.GetComponent<Text>();
        bool open = row.isOpen();
        if (sign != null) sign.Value = open ? "-" : "+";
        if (open) initchild(row);
    }

    private List<treeItem> Rows()
    {
        var rows = new List<treeItem>();
        var content = Content?.Node;
        if (content == null) return rows;
        for (int i = 0; i < content.ChildCount; i++)
        {
            var row = content.GetChild(i).GetComponent<treeItem>();
            if (row != null) rows.Add(row);
        }
        return rows;
    }
}
