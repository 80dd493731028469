/*
 * Lets the user tick any number of rows before answering. It reuses the request handling and row
 * helpers of panel_choose but overrides shaixuan, so that a click only flips the "selected" flag
 * and the panel stays open. Confirm then gathers the flagged rows.
 */
using Engine;
using Engine.UI;

namespace TUI;

/// <summary>Tick several rows; the OK button answers with every ticked row, hidden ones included.</summary>
public class panel_mutichoose : panel_choose
{
    public Button? btn_ok;

    protected override void Setup()
    {
        base.Setup();
        if (btn_ok != null) frmbase.addEvent(btn_ok, Confirm);
    }

    /// <summary>
    /// Walks the request's list rather than the buttons, so rows filtered out by the search still
    /// count. The answer keeps list order and is an empty array when nothing is ticked.
    /// </summary>
    private void Confirm()
    {
        var picked = new List<JsonValue>();
        if (msgdata?.list != null)
            foreach (var row in msgdata.list)
                if (IsSelected(row)) picked.Add(row);
        msgdata?.cb_mutichoose?.Invoke(picked.ToArray());
        Close();
    }

    public override void shaixuan()
    {
        var content = scrollRect?.Content?.Node;
        if (content == null) return;
        clearTransForm(content);
        var rows = msgdata?.list;
        if (rows == null) return;
        var search = (txt_search?.Text ?? "").Trim();
        foreach (var row in rows)
        {
            if (!RowText(row).Contains(search, StringComparison.Ordinal)) continue;
            var button = NewRow(content, row);
            if (button == null) continue;
            Paint(button, IsSelected(row));
            var picked = row;
            frmbase.addEvent(button, () =>
            {
                picked["selected"] = !IsSelected(picked);
                Paint(button, IsSelected(picked));
            });
        }
    }
}
