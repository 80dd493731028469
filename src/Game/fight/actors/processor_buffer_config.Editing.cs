using System.Globalization;
using Engine;
using TUI;
using Vossa.Actors;
using Vossa.Framework;
using Vossa.Skill;

namespace Vossa;

/// <summary>What the buff store needs of the buff editor's window; the editor's window implements it.</summary>
public interface IBuffWindow
{
    void Show();

    void Close();

    void FillList(IReadOnlyList<JsonValue> records);

    void FillGrid(MsgData request);

    void RefreshRow(int id);
}

/// <summary>
/// The buff editor's side of the buff store: the record list, the grid of the selected record and
/// its choosers, adding a record of a chosen kind, removal and the save.
/// </summary>
public partial class processor_buffer_config
{
    /// <summary>The buff editor window, set by the editor (none in the game).</summary>
    public object? frm_proc;

    /// <summary>The selected record; an empty object means none.</summary>
    public JsonValue sel = JsonValue.NewObject();

    /// <summary>Records whose id an earlier record already had; kept so that nothing is lost on save.</summary>
    public readonly List<TBufferConfig> repeated = new();

    /// <summary>The rows the grid shows now.</summary>
    public MsgData? grid;

    private IBuffWindow? window => frm_proc as IBuffWindow;

    public string getFrmUrl() => "UI/window/window_buffer";

    /// <summary>Every record in store order, the repeated ones last.</summary>
    public IReadOnlyList<JsonValue> Records => infolist.Values.Concat(repeated).Select(c => c.jsonData).ToList();

    private void RegisterEditing()
    {
        eventlist.AddRange([
            SkillRecordEvents.EVENT_BUFF_EDIT, SkillRecordEvents.EVENT_SKILL_EDIT, BufferEvents.EVENT_BUFF_SELECT, BufferEvents.EVENT_BUFF_SAVE,
            BufferEvents.EVENT_BUFF_ADDNEW, BufferEvents.EVENT_BUFF_REMOVE, BufferEvents.EVENT_BUFFEFF_CHOOSE, BufferEvents.EVENT_BUFFEFF_CLEAR,
            BufferEvents.EVENT_BUFFATT_CHOOSE0, BufferEvents.EVENT_BUFFATT_CHOOSE1, BufferEvents.EVENT_BUFFATT_CHOOSE2,
            BufferEvents.EVENT_BUFFATT_CLEAR0, BufferEvents.EVENT_BUFFATT_CLEAR1, BufferEvents.EVENT_BUFFATT_CLEAR2,
            BufferEvents.EVENT_SKELETONTYPE_BUFFEDIT,
        ]);
        SkillRecordEvents.On.EVENT_BUFF_EDIT(this, () => Done(() => window?.Show()));
        SkillRecordEvents.On.EVENT_SKILL_EDIT(this, () => Done(() => window?.Close()));
        BufferEvents.On.EVENT_BUFF_SELECT(this, record => Done(() =>
        {
            if (record is not { IsObject: true }) return;
            sel = record;
            procsitem(record);
        }));
        BufferEvents.On.EVENT_BUFF_SAVE(this, () => Done(() => savedata()));
        BufferEvents.On.EVENT_BUFF_ADDNEW(this, () => Done(() => openaddnew(kind => AddRecord(kind))));
        BufferEvents.On.EVENT_BUFF_REMOVE(this, () => Done(RemoveSelected));
        BufferEvents.On.EVENT_BUFFEFF_CHOOSE(this, row => Done(() => { if (row != null) SetSel("effect", RecordValue.Int(row, "id", -1)); }));
        BufferEvents.On.EVENT_BUFFEFF_CLEAR(this, _ => Done(() => SetSel("effect", -1)));
        BufferEvents.On.EVENT_BUFFATT_CHOOSE0(this, row => Done(() => { if (row != null) SetSel("attkey", RecordValue.Text(row, "text", AttrType.None)); }));
        BufferEvents.On.EVENT_BUFFATT_CHOOSE1(this, row => Done(() => { if (row != null) SetSel("attkey1", RecordValue.Text(row, "text", AttrType.None)); }));
        BufferEvents.On.EVENT_BUFFATT_CHOOSE2(this, row => Done(() => { if (row != null) SetSel("attkey2", RecordValue.Text(row, "text", AttrType.None)); }));
        BufferEvents.On.EVENT_BUFFATT_CLEAR0(this, _ => Done(() => SetSel("attkey", AttrType.None)));
        BufferEvents.On.EVENT_BUFFATT_CLEAR1(this, _ => Done(() => SetSel("attkey1", AttrType.None)));
        BufferEvents.On.EVENT_BUFFATT_CLEAR2(this, _ => Done(() => SetSel("attkey2", AttrType.None)));
        BufferEvents.On.EVENT_SKELETONTYPE_BUFFEDIT(this, row => Done(() =>
        {
            var current = row == null ? 0 : RecordValue.Int(row, "val", 0);
            var request = new MsgData { cb_choose = chosen => SetSel("skeleton", RecordValue.Int(chosen, "id", 0)) };
            foreach (var value in Enum.GetValues<enum_missilebox_skeleton>()) request.addItem((int)value, value.ToString(), (int)value == current);
            MsgEvents.Send.EVENT_MSG_CHOOSE(request);
        }));
    }

    private static object? Done(Action act)
    {
        act();
        return null;
    }

    private bool HasSelection => sel.IsObject && sel.Count > 0;

    private void SetSel(string key, JsonValue value)
    {
        if (!HasSelection) return;
        sel[key] = value;
        procsitem(sel);
    }

    /// <summary>Refills the record list; without a window (the game) there is none.</summary>
    public void refrushlist() => window?.FillList(Records);

    /// <summary>Builds the grid of a record from its kind's definitions; edits are parsed by type and stored in it.</summary>
    public void procsitem(JsonValue record)
    {
        var id = RecordValue.Int(record, "id", 0);
        var config = Records.Contains(record) ? ConfigOf(record) : null;
        var definitions = config?.field ?? getConfig(id);
        var request = new MsgData();
        if (definitions != null)
        {
            foreach (var (key, def) in definitions)
            {
                var row = JsonValue.NewObject();
                row["type"] = RecordValue.Int(def, "type", 0);
                row["name"] = key;
                row["title"] = def["title"];
                row["val"] = record.TryGetValue(key, out var val) ? val : def["defval"];
                row.Tag = def.Tag;
                request.list!.Add(row);
            }
        }
        request.cb_propchange = (key, type, value) => CommitEdit(record, key, type, value);
        request.cb_msg = (ev, arg) => ManagerBase.DispMessage(ev, arg);
        grid = request;
        window?.FillGrid(request);
    }

    private TBufferConfig? ConfigOf(JsonValue record) =>
        infolist.Values.Concat(repeated).FirstOrDefault(c => ReferenceEquals(c.jsonData, record));

    /// <summary>
    /// Stores an entered value by its field type. A number that does not parse is refused with a
    /// message and the record left as it was (a 0 would silently change the buff).
    /// </summary>
    public bool CommitEdit(JsonValue record, string key, int type, object? value)
    {
        var text = value as string ?? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        if (!FieldText.TryRead(type, text, out var stored))
        {
            MsgEvents.Send.EVENT_MSG_TANCHUANG(FieldText.Refused(key, text));
            return false;
        }
        record[key] = stored;
        ManagerBase.DispNotice(RecordEditEvents.ValueChanged(key), record);
        ProcValueChanged(record);
        return true;
    }

    /// <summary>Redraws the list row of a record whose values changed.</summary>
    public void ProcValueChanged(JsonValue record) => window?.RefreshRow(RecordValue.Int(record, "id", 0));

    /// <summary>Offers the buff kinds; the choice is handed to <paramref name="callback"/>.</summary>
    public void openaddnew(Action<int> callback)
    {
        var request = new MsgData { cb_choose = chosen => callback(RecordValue.Int(chosen, "id", 0)) };
        foreach (var kind in Enum.GetValues<enum_buff_type>()) request.addItem((int)kind, kind.ToString(), false);
        MsgEvents.Send.EVENT_MSG_CHOOSE(request);
    }

    /// <summary>Adds a record of a kind under the next id, every other default in definition order; answers it (null for an unknown kind).</summary>
    public TBufferConfig? AddRecord(int kind)
    {
        var record = JsonValue.NewObject();
        record["type"] = kind;
        record["id"] = getMaxID();
        var config = createConfig(record);
        if (config == null)
        {
            MsgEvents.Send.EVENT_MSG_TANCHUANG("未知的BUFF类型" + kind);
            return null;
        }
        if (!infolist.TryAdd(config.id, config)) return null;
        foreach (var (key, def) in config.field)
        {
            if (key is "id" or "type") continue;
            record[key] = def["defval"].DeepCopy();
        }
        refrushlist();
        return config;
    }

    /// <summary>One more than the largest id among every record (repeated ones included); -1 with none.</summary>
    public int getMaxID()
    {
        var records = Records;
        return records.Count == 0 ? -1 : records.Max(r => RecordValue.Int(r, "id", 0)) + 1;
    }

    private void RemoveSelected()
    {
        if (!HasSelection)
        {
            MsgEvents.Send.EVENT_MSG_TANCHUANG("没有选择要删除的BUFF");
            return;
        }
        var record = sel;
        MsgEvents.Send.EVENT_MSG_CONFIRM(new MsgData("确定删除该BUFF吗？", yes =>
        {
            if (!yes) return;
            if (ConfigOf(record) is not { } config)
            {
                MsgEvents.Send.EVENT_MSG_TANCHUANG("没有找到要删除的BUFF" + RecordValue.Int(record, "id", 0));
                return;
            }
            config.OnDestroy();
            if (!repeated.Remove(config)) RemoveStored(config);
            refrushlist();
        }));
    }

    private void RemoveStored(TBufferConfig config)
    {
        foreach (var (key, value) in infolist)
        {
            if (!ReferenceEquals(value, config)) continue;
            infolist.Remove(key);
            // A record shadowed by the removed one now answers its id.
            var waiting = repeated.FirstOrDefault(r => r.id == key);
            if (waiting != null)
            {
                repeated.Remove(waiting);
                infolist[key] = waiting;
            }
            return;
        }
    }

    /// <summary>
    /// Writes every record to the buff file. Two records with one id are refused (naming the id)
    /// rather than one of them dropped; a write failure is shown and the old file kept.
    /// </summary>
    public bool savedata()
    {
        var records = Records;
        var clash = records.GroupBy(r => RecordValue.Int(r, "id", 0)).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        if (clash.Count > 0)
        {
            MsgEvents.Send.EVENT_MSG_TANCHUANG("buff表没有保存: 编号重复 " + string.Join(",", clash));
            return false;
        }
        var path = Path.Combine(GameFolders.streamingAssetsPath, FilePath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(JsonValue.NewArray(records).ToJson()));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error(path + ": the buff records could not be saved: " + ex.Message);
            MsgEvents.Send.EVENT_MSG_TANCHUANG("buff表保存失败!");
            return false;
        }
        // The ids are unique now: the look-ups follow the ids as edited.
        var configs = infolist.Values.Concat(repeated).ToList();
        infolist.Clear();
        repeated.Clear();
        foreach (var config in configs) infolist[config.id] = config;
        MsgEvents.Send.EVENT_MSG_TANCHUANG("buff表保存成功!");
        return true;
    }
}
