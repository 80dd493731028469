/*
 * Offers the rows of a request as buttons, filtered by the search text. Show stores the request,
 * and shaixuan rebuilds the buttons from its list; adding, updating or removing a row changes that
 * list and then rebuilds too. A click flips the row's "selected" flag, passes the row to cb_choose
 * and closes the panel. The flag lives in the JSON record, not in the button, so it outlasts each
 * rebuild.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace TUI;

/// <summary>Pick one row of a searchable list; the click answers the request and closes the panel.</summary>
public class panel_choose : panelbase
{
    public ScrollRect? scrollRect;

    public Text? lbl_title;

    public InputField? txt_search;

    public Button? btn_add;

    public Action? callback_add;

    /// <summary>
    /// Its list is edited in place by AddAccount, UpdateItem and Remove, so whoever holds the same
    /// list sees the changes.
    /// </summary>
    public MsgData? msgdata;

    public const string RowPath = "UI/ctrl/Button";

    protected static readonly Color Selected = new(0f, 1f, 0f, 1f);

    protected override void Setup()
    {
        base.Setup();
        // callback_add is read at the click, so it may be set or replaced after Setup.
        if (btn_add != null) frmbase.addEvent(btn_add, () => callback_add?.Invoke());
        txt_search?.OnValueChanged.AddListener(_ => shaixuan());
    }

    public virtual void Show(MsgData request)
    {
        base.Show();
        msgdata = request;
        shaixuan();
    }

    public void AddAccount(JsonValue row)
    {
        msgdata?.list?.Add(row);
        base.Show();
        shaixuan();
    }

    /// <summary>
    /// Replaces the first row with the same id text, keeping its position. Without a match the list
    /// stays as it is and the row is not added.
    /// </summary>
    public void UpdateItem(JsonValue row)
    {
        var list = msgdata?.list;
        if (list != null)
        {
            var id = IdText(row);
            int at = list.FindIndex(r => IdText(r) == id);
            if (at >= 0) list[at] = row;
        }
        base.Show();
        shaixuan();
    }

    /// <summary>
    /// Takes out only the first row whose id text matches; an unknown id changes nothing, but the
    /// panel is still shown and rebuilt.
    /// </summary>
    public void Remove(string id)
    {
        var list = msgdata?.list;
        if (list != null)
        {
            int at = list.FindIndex(r => IdText(r) == id);
            if (at >= 0) list.RemoveAt(at);
        }
        base.Show();
        shaixuan();
    }

    public static void clearTransForm(Node node) => frmbase.clearTransForm(node);

    /// <summary>Rebuilds the shown rows from the request and the search text.</summary>
    public virtual void shaixuan()
    {
        var content = scrollRect?.Content?.Node;
        if (content == null) return;
        // Cleared before the check for a missing list, so a request without rows shows an empty
        // panel instead of the previous buttons.
        clearTransForm(content);
        var rows = msgdata?.list;
        if (rows == null) return;
        var search = (txt_search?.Text ?? "").Trim();
        foreach (var row in rows)
        {
            // The match is case-sensitive, and an empty search matches every row.
            if (!RowText(row).Contains(search, StringComparison.Ordinal)) continue;
            var button = NewRow(content, row);
            if (button == null) continue;
            if (!row.ContainsKey("selected")) row["selected"] = false;
            Paint(button, IsSelected(row));
            var picked = row;
            frmbase.addEvent(button, () =>
            {
                // Flipped before the callback runs, so cb_choose sees the new state. Clicking an
                // already selected row therefore reports it with "selected" false, and other rows
                // keep their flags.
                picked["selected"] = !IsSelected(picked);
                Paint(button, IsSelected(picked));
                msgdata?.cb_choose?.Invoke(picked);
                Close();
            });
        }
    }

    protected static Button? NewRow(Node content, JsonValue row)
    {
        var button = frmbase.getButton(RowPath);
        if (button == null) return null;
        button.Node.SetParent(content, false);
        button.Node.LocalScale = Vector3.One;
        var label = button.Node.Find("Text")?.GetComponent<Text>();
        if (label != null) label.Value = RowText(row);
        return button;
    }

    protected static void Paint(Button button, bool selected)
    {
        var image = button.Node.GetComponent<Image>();
        if (image != null) image.Color = selected ? Selected : Color.White;
    }

    /// <summary>
    /// Only a JSON boolean true counts; a missing key or the number 1 reads as not selected.
    /// </summary>
    protected static bool IsSelected(JsonValue row) =>
        row.TryGetValue("selected", out var s) && s.IsBool && s.GetBool();

    protected static string RowText(JsonValue row) => row.TryGetValue("text", out var t) ? t.ToString() : "";

    private static string IdText(JsonValue row) => row.TryGetValue("id", out var id) ? id.ToString() : "";
}
