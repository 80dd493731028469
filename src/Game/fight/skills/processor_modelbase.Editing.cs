using System.Globalization;
using Engine;
using TUI;
using Vossa.Actors;
using Vossa.Framework;

namespace Vossa.Skill;

/// <summary>
/// The editor side shared by every record store: the edit cursor, the grid rows and their
/// choosers, the link rows, following a link, copy and paste, removal. Nothing here runs in a
/// fight; the fight reads the records only through the lookups of the other half.
/// </summary>
public abstract partial class processor_modelbase : IJumpStore
{
    int IJumpStore.JumpSlot() => num_jump;

    void IJumpStore.ReshowEdited()
    {
        if (getEdit().editTARGET is { } edited) procsitem(edited.jd);
        window?.Show();
    }

    void IJumpStore.SetEditedLinkValue(int value)
    {
        var edit = getEdit();
        if (edit.editTARGET?.jd is { } record && record.TryGetValue(edit.edittarget, out var link) && link.IsObject) link["val"] = value;
    }

    /// <summary>The rows the kind's grid shows now (null before the first edit); the window fills its grid from them.</summary>
    public MsgData? grid;

    /// <summary>The kind's record window when the editor made one; the store fills it and knows nothing else of it.</summary>
    public IRecordWindow? window => frm_proc as IRecordWindow;

    /// <summary>Makes a node the edited one, shows its rows and marks its row in the list.</summary>
    public virtual void addEdit(baseinfo node)
    {
        getEdit().editTARGET = node;
        procsitem(node.jd);
        window?.MarkSelected(getEdit().id);
    }

    /// <summary>Writes an int into the edited record; with nothing edited it says so and changes nothing.</summary>
    public void SetEditValue(string key, int value)
    {
        var edited = getEdit().editTARGET;
        if (edited == null)
        {
            Logger.LogError("no edit now");
            return;
        }
        edited.jd[key] = value;
        procsitem(edited.jd);
    }

    /// <summary>
    /// Grid rows for a record from a field table, in table order: the record's value, else the default,
    /// each row carrying its chooser. Edits parse by the row's type and are stored into <paramref name="record"/>.
    /// </summary>
    public MsgData BuildGrid(JsonValue record, JsonValue table, IEnumerable<string>? keys = null)
    {
        var request = new MsgData();
        foreach (var key in keys ?? table.Keys)
        {
            if (!table.TryGetValue(key, out var def)) continue;
            var row = JsonValue.NewObject();
            row["type"] = RecordValue.Int(def, "type", 0);
            row["name"] = key;
            row["title"] = def.TryGetValue("title", out var title) ? title : key;
            row["val"] = record.TryGetValue(key, out var val) ? val : def["defval"];
            row.Tag = def.Tag;
            request.list!.Add(row);
        }
        request.cb_propchange = (key, type, value) => CommitEdit(record, key, type, value);
        request.cb_msg = (ev, arg) => ManagerBase.DispMessage(ev, arg);
        return request;
    }

    /// <summary>
    /// Stores an entered value by the row's type. A number that does not parse is refused with a
    /// message and the old value kept: storing 0 would silently change the skill.
    /// </summary>
    public bool CommitEdit(JsonValue record, string key, int type, object? value)
    {
        var text = value as string ?? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        if (!FieldText.TryRead(type, text, out var stored))
        {
            MsgEvents.Send.EVENT_MSG_TANCHUANG(FieldText.Refused(key, text));
            return false;
        }
        // Skill floats are single values, kept as the double nearest them like every other record float.
        if (stored.IsDouble) stored = SkillJson.FloatValue(stored.GetFloat());
        record[key] = stored;
        ManagerBase.DispNotice(RecordEditEvents.ValueChanged(key), record);
        ProcValueChanged(record);
        return true;
    }

    /// <summary>Shows a record in the kind's grid.</summary>
    protected void ShowGrid(MsgData request)
    {
        grid = request;
        window?.FillGrid(request);
    }

    /// <summary>Lists and answers the kind's editor events (choosers, removal, following a link).</summary>
    protected virtual void RegisterEditing()
    {
    }

    /// <summary>Attaches the kind's choosers to the rows of its field table.</summary>
    protected virtual void AttachEditors(JsonValue rows)
    {
    }

    /// <summary>Follows the current link to this store's record (the kind's choose event).</summary>
    protected object? FollowLink()
    {
        procJump(null);
        return null;
    }

    /// <summary>Removes the edited record after asking (the kind's remove event).</summary>
    protected object? RemoveEdited()
    {
        removeCurrent();
        return null;
    }

    // ---- Id rows ----

    public TMsgData getEffMsg() => IdChooser(
        v => Config.Fx.GetData(v)?.name ?? "未知的特效编号:" + v,
        () => Config.Fx.m_dicValues.Values.Select(r => (r.id, r.name)));

    public TMsgData getSoundMsgData() => IdChooser(
        v => Config.Sound.GetData(v)?.name ?? "未知的音效编号:" + v,
        () => Config.Sound.m_dicValues.Values.Select(r => (r.id, r.name)));

    public TMsgData getMonsterMsgData() => IdChooser(
        v => Config.Monster.GetData(v)?.name ?? "未知的怪物编号:" + v,
        () => Config.Monster.m_dicValues.Values.Select(r => (r.id, r.name)));

    public TMsgData getBuffData() => IdChooser(
        v => BufferEvents.Send.EVENT_BUFFCONFIG_GET(v)?.name ?? "未知",
        () => (BufferEvents.Send.EVENT_BUFFCONFIG_GETLIST() ?? []).Select(b => (b.id, b.name)),
        preselect: false);

    public TMsgData getHitBackType() => IdChooser(
        v => v switch { 1 => "平行位移", 2 => "向量位移", _ => "未知方式" },
        () => Enum.GetValues<enum_hitbacktype>().Select(e => ((int)e, e.ToString())),
        preselect: false);

    public TMsgData getHitType() => new(
        row => RecordValue.Int(row, "val", 0) switch { 0 => "造成伤害", 1 => "造成治疗", _ => "未知" },
        row => ManagerBase.DispMessage(SkillEvents.EVENT_HITCURE_EDIT, row));

    /// <summary>An id row: shows a name, chooses from a list into the row's key, and clears to -1.</summary>
    private TMsgData IdChooser(Func<int, string> shown, Func<IEnumerable<(int Id, string Text)>> rows, bool preselect = true) => new(row => shown(RecordValue.Int(row, "val", 0)))
    {
        onclick = row =>
        {
            var current = RecordValue.Int(row, "val", 0);
            var key = RecordValue.Text(row, "name", "");
            var request = new MsgData { cb_choose = chosen => SetEditValue(key, RecordValue.Int(chosen, "id", 0)) };
            foreach (var (id, text) in rows()) request.addItem(id, text, preselect && id == current);
            MsgEvents.Send.EVENT_MSG_CHOOSE(request);
        },
        onclear = row =>
        {
            var edit = getEdit();
            edit.edittarget = RecordValue.Text(row, "name", "");
            if (edit.editTARGET == null) return;
            edit.editTARGET.jd[edit.edittarget] = -1;
            procsitem(edit.editTARGET.jd);
        },
    };

    /// <summary>An enumeration chooser over the edited record's key; <paramref name="marked"/> tests a value against the row's.</summary>
    protected void ChooseEnum<TEnum>(JsonValue row, string key, Func<int, int, bool> marked) where TEnum : struct, Enum
    {
        var current = RecordValue.Int(row, "val", 0);
        var request = new MsgData
        {
            cb_choose = chosen =>
            {
                if (getEdit().editTARGET is not { } edited) return;
                edited.jd[key] = RecordValue.Int(chosen, "id", 0);
                ProcValueChanged(edited.jd);
            },
        };
        foreach (var value in Enum.GetValues<TEnum>()) request.addItem(Convert.ToInt32(value, CultureInfo.InvariantCulture), value.ToString(), marked(current, Convert.ToInt32(value, CultureInfo.InvariantCulture)));
        MsgEvents.Send.EVENT_MSG_CHOOSE(request);
    }

    /// <summary>Attaches a chooser to a row of the field table.</summary>
    protected static void Attach(JsonValue rows, string key, TMsgData descriptor)
    {
        if (rows.TryGetValue(key, out var row)) row.Tag = descriptor;
    }

    // ---- Link rows ----

    /// <summary>Attaches the link editor to a link row: shows where it leads, opens or creates its record, clears it.</summary>
    public void addPropTarget(string key, int slot) => Attach(field, key, LinkEditor(slot));

    /// <summary>The link editor of a slot.</summary>
    private TMsgData LinkEditor(int slot) => new(row =>
    {
        var key = RecordValue.Text(row, "name", "");
        Logger.Log("link row " + key);
        var edited = getEdit().editTARGET;
        return edited == null ? getTypeText(0) + ":0" : getJumpValue(edited.JumpKind(key), edited.JumpId(key));
    })
    {
        onclick = row =>
        {
            var edit = getEdit();
            num_jump = slot;
            edit.edittarget = RecordValue.Text(row, "name", "");
            if (edit.editTARGET is not { } edited) return;
            var kind = edited.JumpKind(edit.edittarget);
            if (kind != 0)
            {
                SkillEvents.Send.EVENT_SKILL_JUMP(edited.getInfoByKey(edit.edittarget) ?? edited.CreateJump(edit.edittarget, kind));
                return;
            }
            var key = edit.edittarget;
            openjumptype(chosen =>
            {
                if (edited.jd.TryGetValue(key, out var link) && link.IsObject) link["type"] = chosen;
                SkillEvents.Send.EVENT_SKILL_JUMP(chosen == 0 ? null : edited.CreateJump(key, chosen));
            });
        },
        onclear = row =>
        {
            var edit = getEdit();
            edit.edittarget = RecordValue.Text(row, "name", "");
            if (edit.editTARGET is not { } edited) return;
            edited.clearjump(edit.edittarget);
            SkillEvents.Send.EVENT_SKILL_JUMP(edited);
            procsitem(edited.jd);
        },
    };

    public void openjumptype(Action<int> callback)
    {
        var request = new MsgData { cb_choose = chosen => callback(RecordValue.Int(chosen, "id", 0)) };
        foreach (var kind in Enum.GetValues<ENUM_SKILL_JUMPTYPE>()) request.addItem((int)kind, kind.ToString(), false);
        MsgEvents.Send.EVENT_MSG_CHOOSE(request);
    }

    public string getJumpValue(int kind, int linked)
    {
        if (kind is >= 1 and <= 4) return getTypeText(kind) + ":" + (getJumpData(kind, linked)?.name ?? linked.ToString(CultureInfo.InvariantCulture));
        return getTypeText(kind) + ":" + linked.ToString(CultureInfo.InvariantCulture);
    }

    public static string getTypeText(int kind) => kind switch
    {
        1 => "转目标",
        2 => "转子弹",
        3 => "转伤害",
        4 => "转发射器",
        6 => "转召唤",
        _ => "未知类型" + kind,
    };

    /// <summary>Opens this store's record for the link being followed, creating it from the defaults when absent.</summary>
    public void procJump(object? argument)
    {
        if (SkillEvents.Send.EVENT_SKILL_GETEDIT() is not { } edited) return;
        SkillEditorEvents.Send.EVENT_JUMP_REC(this);
        var path = SkillEditorEvents.Send.EVENT_SKILL_GETJUMPST() ?? 0;
        window?.Show();
        var wanted = path + edited.id * 100000;
        var node = getInfo(wanted) ?? AddNew(wanted);
        window?.MarkSelected(wanted);
        ManagerBase.DispMessage(SkillEvents.Select(getKey()), node.jd);
    }

    // ---- Copy, paste, remove ----

    /// <summary>
    /// Copies the edited record's values, links and ids left out. The copy is a deep one, so editing
    /// the pasted record later never reaches back into the record it came from.
    /// </summary>
    public void CopyEdited()
    {
        if (!IsCurrentStore() || getEdit().editTARGET is not { } edited) return;
        var copy = JsonValue.NewObject();
        foreach (var (key, value) in edited.jd.Members)
        {
            if (key == "id" || key.StartsWith("Jump", StringComparison.Ordinal)) continue;
            copy[key] = value.DeepCopy();
        }
        jdcopy = copy;
        MsgEvents.Send.EVENT_MSG_TANCHUANG("以复制" + edited.name + "的属性");
    }

    /// <summary>Pastes the copied values into the edited record, each a fresh copy.</summary>
    public void PasteEdited()
    {
        if (!IsCurrentStore() || getEdit().editTARGET is not { } edited) return;
        if (jdcopy == null)
        {
            MsgEvents.Send.EVENT_MSG_TANCHUANG("没有可以复制的属性");
            return;
        }
        foreach (var (key, value) in jdcopy.Members)
        {
            if (key != "id") edited.jd[key] = value.DeepCopy();
        }
        procsitem(edited.jd);
        MsgEvents.Send.EVENT_MSG_TANCHUANG("已黏贴" + edited.name + "的属性");
    }

    // Copy and paste go to the store whose window the navigation last opened.
    private bool IsCurrentStore() => ReferenceEquals(SkillEditorEvents.Send.EVENT_JUMP_GETREC(), this);

    /// <summary>Asks before deleting the edited record; the list is refreshed at once and again after a removal.</summary>
    public void removeCurrent()
    {
        if (getEdit().editTARGET is { } edited)
        {
            var record = edited.jd;
            MsgEvents.Send.EVENT_MSG_CONFIRM(new MsgData("确定删除技能" + edited.name + "吗？", yes =>
            {
                if (yes && RemoveInfoByJD(record)) refrushlist();
            }));
        }
        refrushlist();
    }

    /// <summary>Redraws the row of a record whose values changed.</summary>
    protected void RefreshRow(JsonValue? record)
    {
        if (record is { IsObject: true }) window?.RecordChanged(record);
    }
}

/// <summary>What a record store needs of its editor window; the editor's windows implement it.</summary>
public interface IRecordWindow
{
    void Show();

    void Close();

    /// <summary>Refills the record list from the store.</summary>
    void FillList(IReadOnlyList<baseinfo> nodes);

    void FillGrid(MsgData request);

    /// <summary>Highlights the row of this id and no other.</summary>
    void MarkSelected(int id);

    void RefreshRow(int id);

    /// <summary>A record's values changed: its row is drawn again, and whatever else shows it.</summary>
    void RecordChanged(JsonValue record);
}
