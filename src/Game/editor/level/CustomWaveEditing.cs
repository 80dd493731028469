/*
 * Edits the monster wave entries of a level node through three linked forms: the live list,
 * display rows copied from it, and a grid request for the selected row. Opening numbers the
 * entries, builds the rows and selects the first. A shared "idx" ties a row to its entry, so
 * numbering must come before the rows are built. Edits are written to both row and entry, and the
 * whole list is then reported to the opener. Changed tells the window when to redraw.
 */
using Engine;
using TUI;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// The custom wave editor apart from its window: the node's live list of entries, the entry being
/// edited and the list rows. Rows are chosen by their place in the list, never by the monster id,
/// which two entries may share. Every change goes back through <see cref="MsgData.cb_edit"/> at once.
/// </summary>
public sealed class CustomWaveEditing
{
    public readonly propetyMgr pmgr = new();
    /// <summary>
    /// The opener's request, kept for its cb_edit callback.
    /// </summary>
    public MsgData? pedit;
    /// <summary>
    /// The opener's own list, changed in place; null when the request brought no list.
    /// </summary>
    public JsonValue? editmonster;
    /// <summary>
    /// The selected element of rows, not an entry of the list. Entry() finds its counterpart.
    /// </summary>
    public JsonValue? eedit;
    /// <summary>
    /// A blank entry made by onadd and used up by OnAddByJD.
    /// </summary>
    public JsonValue? jdaddnew;

    /// <summary>The list rows, one per entry in list order.</summary>
    public readonly List<JsonValue> rows = new();

    /// <summary>The grid request of the edited entry, or null when none is edited.</summary>
    public MsgData? grid;

    /// <summary>The single and multiple choices of the dialog service; tests answer them.</summary>
    public Action<MsgData> Choose = request => MsgEvents.Send.EVENT_MSG_CHOOSE(request);
    public Action<MsgData> ChooseMany = request => MsgEvents.Send.EVENT_MSG_MUTICHOOSE(request);

    /// <summary>Runs after the rows or the grid changed, for the window to show them.</summary>
    public Action? Changed;

    public CustomWaveEditing()
    {
        pmgr.addProp("id", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "怪物编号", 0, 1);
        // Set after addProp, which would otherwise replace the descriptor and lose the Tag.
        pmgr.field["id"].Tag = new TMsgData(row => Plant_Monster.MonsterName(plantinfo.ReadInt(row["val"])), openmonster);
        pmgr.addProp("num", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "怪物数量", 1, 1);
        pmgr.addProp("wavenum", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "怪物波次", 1, 1);
        pmgr.addProp("inv", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "波次间隔(秒)", 2, 1);
        pmgr.addProp("delay", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "延迟(秒)", 2, 1);
        pmgr.addProp("time", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "刷怪时常(秒)", 0, 1);
        pmgr.addProp("dropid", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_JSON, "掉落包", JsonValue.NewArray(), 1);
        pmgr.field["dropid"].Tag = new TMsgData(DropText, row => ondropidedit(row["val"])) { onclear = _ => ondropidclear() };
    }

    /// <summary>
    /// Joins the names of the drops with commas; an id without a row in the table shows the
    /// fallback word in its place.
    /// </summary>
    private static string DropText(JsonValue row) =>
        string.Join(",", row["val"].Items.Select(d => Config.Drop.GetData(plantinfo.ReadInt(d["id"]))?.details ?? "未知"));

    /// <summary>Opens the list handed over by the level editor and edits its first entry.</summary>
    public void onopenedit(MsgData request)
    {
        pedit = request;
        editmonster = request.param.Count > 0 ? request.param[0] as JsonValue : null;
        // Clears the former selection first, since an empty or missing list selects nothing and
        // would otherwise leave the old grid.
        eedit = null;
        grid = null;
        Renumber();
        FillToList();
        SelectAt(0);
    }

    /// <summary>
    /// Makes each entry's "idx" equal its position, the rule that lets SelectAt take an idx as a
    /// row index.
    /// </summary>
    private void Renumber()
    {
        if (editmonster == null) return;
        for (var i = 0; i < editmonster.Count; i++) editmonster[i]["idx"] = i;
    }

    /// <summary>
    /// Rebuilds all rows as new objects, so a row kept from before is no longer in the list and
    /// must be selected anew.
    /// </summary>
    public void FillToList()
    {
        rows.Clear();
        if (editmonster == null) return;
        for (var i = 0; i < editmonster.Count; i++)
        {
            var e = editmonster[i];
            var row = JsonValue.NewObject();
            row["idx"] = i;
            var id = Int(e, "id", 0);
            row["id"] = id;
            row["num"] = Int(e, "num", 1);
            row["inv"] = e.TryGetValue("inv", out var inv) ? (double)plantinfo.ReadFloat(inv) : 2.0;
            row["wavenum"] = Int(e, "wavenum", 1);
            // Optional values are left out of the row when the entry lacks them; the grid then
            // shows the descriptor's default without storing it.
            if (e.TryGetValue("delay", out var delay)) row["delay"] = (double)plantinfo.ReadFloat(delay);
            if (e.TryGetValue("time", out var time)) row["time"] = (double)plantinfo.ReadFloat(time);
            if (e.TryGetValue("dropid", out var drops)) row["dropid"] = drops.DeepCopy();
            if (Config.Monster.GetData(id) is { } m) row["name"] = m.name;
            else
            {
                // An unknown monster is logged but still gets a row, keeping row positions equal
                // to list positions.
                Logger.LogError("未知的怪物编号" + id);
                row["name"] = "未知";
            }
            rows.Add(row);
        }
        Changed?.Invoke();
    }

    /// <summary>Edits the row at <paramref name="index"/>; nothing when there is none.</summary>
    public void SelectAt(int index)
    {
        if (index < 0 || index >= rows.Count) return;
        onsel(rows[index]);
    }

    public void onsel(JsonValue row)
    {
        // Set before the grid is built, because the edit callback finds the entry through it.
        eedit = row;
        var request = new MsgData();
        foreach (var (key, d) in pmgr.field) request.list!.Add(BasePlant.Row(d, row.TryGetValue(key, out var v) ? v : null));
        request.cb_propchange = (key, type, text) =>
        {
            var value = BasePlant.Typed(type, text?.ToString() ?? "");
            row[key] = value;
            // The entry gets its own copy, so row and entry share no value object.
            if (Entry() is { } entry) entry[key] = value.DeepCopy();
            Report();
        };
        grid = request;
        Changed?.Invoke();
    }

    /// <summary>
    /// Compares idx and not the object, since rows are rebuilt. The two fallbacks differ so that a
    /// missing idx on both sides does not count as a match.
    /// </summary>
    public bool IsEdited(JsonValue row) => eedit != null && Int(row, "idx", -1) == Int(eedit, "idx", -2);

    /// <summary>The entry of the list that the edited row stands for.</summary>
    private JsonValue? Entry()
    {
        if (editmonster == null || eedit == null) return null;
        var idx = Int(eedit, "idx", -1);
        return editmonster.Items.FirstOrDefault(e => Int(e, "idx", -2) == idx);
    }

    /// <summary>
    /// Passes the whole list, not the single change.
    /// </summary>
    private void Report()
    {
        if (editmonster != null) pedit?.cb_edit?.Invoke(editmonster);
    }

    public void openmonster(JsonValue gridRow)
    {
        var current = plantinfo.ReadInt(gridRow["val"]);
        var request = new MsgData();
        foreach (var m in Config.Monster.m_dicValues.Values) request.addItem(m.id, m.name, m.id == current);
        request.cb_choose = chosen =>
        {
            // The answer comes through a callback, by which time the selection may be gone.
            if (eedit == null) return;
            var id = plantinfo.ReadInt(chosen["id"]);
            eedit["id"] = id;
            eedit["name"] = chosen["text"].ToString();
            if (Entry() is { } entry) entry["id"] = id;
            Report();
            // Selects the same row again to rebuild the grid with the new id and to run Changed.
            onsel(eedit);
        };
        Choose(request);
    }

    public void onadd()
    {
        // Only prepares the entry; the list grows when a monster has been chosen.
        jdaddnew = JsonValue.NewObject();
        var request = new MsgData();
        foreach (var m in Config.Monster.m_dicValues.Values) request.addItem(m.id, m.name, false);
        request.cb_choose = chosen => OnAddByJD(plantinfo.ReadInt(chosen["id"]));
        Choose(request);
    }

    /// <summary>Appends an entry for monster <paramref name="monster"/> and edits it.</summary>
    public void OnAddByJD(int monster)
    {
        if (editmonster == null) return;
        var entry = jdaddnew ?? JsonValue.NewObject();
        entry["id"] = monster;
        entry["num"] = 1;
        entry["inv"] = 2.0;
        entry["wavenum"] = 1;
        entry["delay"] = 0;
        // One above the highest idx: entries 0, 1 and 2 give 3, which is also the new entry's
        // position while the numbering has no gaps.
        entry["idx"] = getmaxidx();
        editmonster.Add(entry);
        // Dropped so that a later add cannot write into the entry now in the list.
        jdaddnew = null;
        FillToList();
        // The new row exists only after FillToList, and being last it has the highest index.
        SelectAt(rows.Count - 1);
        Report();
    }

    public int getmaxidx() => editmonster == null || editmonster.Count == 0 ? 0 : editmonster.Items.Max(e => Int(e, "idx", 0)) + 1;

    public void onremove()
    {
        if (editmonster == null || eedit == null) return;
        // Looked up while eedit is still set, as Entry() depends on it.
        var entry = Entry();
        if (entry == null) return;
        var at = editmonster.Items.ToList().IndexOf(entry);
        editmonster.RemoveAt(at);
        eedit = null;
        grid = null;
        // Closes the gap before the rows are rebuilt. Removing entry 1 of 0, 1 and 2 turns the old
        // 2 into 1, and SelectAt then picks it; removing the last entry leaves nothing selected.
        Renumber();
        FillToList();
        Report();
        SelectAt(at);
    }

    public void ondropidedit(JsonValue current)
    {
        var request = new MsgData();
        // Offers the drops whose editor value is not 0 and marks those the entry already holds.
        foreach (var d in Config.Drop.m_dicValues.Values)
            if (d.editor != 0) request.addItem(d.id, d.details, current.Items.Any(x => Int(x, "id", -1) == d.id));
        request.cb_mutichoose = chosen =>
        {
            if (eedit == null) return;
            // The answer replaces the former list as a whole, and each element keeps only the id.
            var drops = JsonValue.NewArray();
            foreach (var c in chosen)
            {
                var drop = JsonValue.NewObject();
                drop["id"] = plantinfo.ReadInt(c["id"]);
                drops.Add(drop);
            }
            eedit["dropid"] = drops;
            brushedit();
        };
        ChooseMany(request);
    }

    public void ondropidclear()
    {
        if (eedit == null) return;
        eedit["dropid"] = JsonValue.NewArray();
        brushedit();
    }

    /// <summary>
    /// Carries the row's drop list over to the entry, then selects the row again, because the grid
    /// holds copies and would still show the old drops.
    /// </summary>
    private void brushedit()
    {
        if (eedit == null) return;
        if (Entry() is { } entry) entry["dropid"] = eedit["dropid"].DeepCopy();
        SelectAt(Int(eedit, "idx", -1));
        Report();
    }

    /// <summary>
    /// The fallback covers a missing key only; a present value goes through ReadInt.
    /// </summary>
    private static int Int(JsonValue node, string key, int fallback) => node.TryGetValue(key, out var v) ? plantinfo.ReadInt(v) : fallback;
}
