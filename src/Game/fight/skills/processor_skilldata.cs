using Engine;
using Vossa.Framework;

namespace Vossa.Skill;

/// <summary>
/// Processor "data" of the module "skill": the skill records, a tree in which folders hold
/// records and further folders; answers the lookup of a skill by id, depth first.
/// </summary>
public class processor_skilldata : processor_modelbase
{
    public processor_skilldata(ManagerBase mgr)
        : base(mgr)
    {
    }

    public override string getFrmUrl() => "UI/window/window_skill";

    public override string getname() => skillinfo.FileName;

    public override string getKey() => "SKILL";

    protected override int KindNumber => 0;

    protected override void InitProp(JsonValue rows)
    {
        skillinfo.DeclareRows(rows);
        for (var slot = 1; slot <= 3; slot++) addPropTarget("Jump" + slot, slot);
    }

    private JsonValue? _dirfield;

    /// <summary>The rows a folder shows: its name only.</summary>
    public JsonValue dirfield
    {
        get
        {
            if (_dirfield != null) return _dirfield;
            _dirfield = JsonValue.NewObject();
            addProp(_dirfield, "name", (int)TUI.ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING, "名称", "文件夹名称");
            return _dirfield;
        }
    }

    protected override string? GetEvent => SkillRuntimeEvents.EVENT_SKILL_GET;

    public override void Register()
    {
        eventlist.AddRange([
            SkillEvents.EVENT_SKILL_SAVE, SkillEvents.EVENT_SKILL_ADDNEW, SkillEvents.EVENT_SKILL_GETFIELD, SharedEvents.EVENT_SKILL_SELECT,
            SkillEvents.EVENT_SKILL_GETEDIT, SkillEvents.EVENT_SKILL_GETDEFAULTDATA, SkillEvents.EVENT_SKILL_UP,
            SkillEvents.EVENT_SKILL_DOWN, SkillEvents.EVENT_SKILL_ADDDIR, SharedEvents.EVENT_TREE_ONDRAGE, SharedEvents.EVENT_SKILLDATA_DIROPEN,
            SkillEvents.EVENT_SKILL_REP, SkillEvents.EVENT_SKILL_REMOVE, SkillEvents.EVENT_SKILLEDIT_SKILL,
            SkillRecordEvents.EVENT_BUFF_EDIT, SkillRecordEvents.EVENT_SKILL_EDIT,
        ]);
        SkillEvents.On.EVENT_SKILL_REMOVE(this, () =>
        {
            removeCurrent();
            return null;
        });
        SkillEvents.On.EVENT_SKILLEDIT_SKILL(this, () =>
        {
            refrushlist();
            return null;
        });
        SkillRecordEvents.On.EVENT_BUFF_EDIT(this, () =>
        {
            window?.Close();
            return null;
        });
        SkillRecordEvents.On.EVENT_SKILL_EDIT(this, () =>
        {
            window?.Show();
            return null;
        });
        SkillEvents.On.EVENT_SKILL_SAVE(this, () =>
        {
            savedata();
            return null;
        });
        SharedEvents.On.EVENT_SKILL_SELECT(this, arg =>
        {
            if (arg is JsonValue row && getInfoByData(row) is { } selected) addEdit(selected);
            return null;
        });
        SkillEvents.On.EVENT_SKILL_GETEDIT(this, () => getEdit().editTARGET);
        SharedEvents.On.EVENT_TREE_ONDRAGE(this, arg =>
        {
            if (arg is JsonValue drop) procDrage(drop);
            return null;
        });
        SharedEvents.On.EVENT_SKILLDATA_DIROPEN(this, arg =>
        {
            if (arg is JsonValue dirRow && dirRow.IsObject)
            {
                dirRow["open"] = RecordValue.Int(dirRow, "open", 0) == 1 ? 0 : 1;
                refrushlist();
            }
            return null;
        });
        SkillEvents.On.EVENT_SKILL_REP(this, () =>
        {
            StoreAllJumps();
            savedata();
            return null;
        });
        SkillEvents.On.EVENT_SKILL_ADDNEW(this, () =>
        {
            AddNew(getMaxID());
            return null;
        });
        SkillEvents.On.EVENT_SKILL_GETFIELD(this, () => JsonValue.NewArray(field.Members.Select(p => p.Value)));
        SkillEvents.On.EVENT_SKILL_GETDEFAULTDATA(this, () => getDefaultData());
        SkillEvents.On.EVENT_SKILL_ADDDIR(this, () =>
        {
            addDir();
            return null;
        });
        SkillEvents.On.EVENT_SKILL_UP(this, () =>
        {
            MoveEdited(-1);
            return null;
        });
        SkillEvents.On.EVENT_SKILL_DOWN(this, () =>
        {
            MoveEdited(+1);
            return null;
        });
        base.Register();
    }

    /// <summary>Folders become folder nodes with their entries read the same way; records are completed and their links built.</summary>
    protected override baseinfo? ReadEntry(JsonValue entry, int position, List<string> problems, int depth)
    {
        if (!entry.IsObject || !entry.TryGetValue("filetype", out var kind) || RecordValue.Int(kind) != 1)
        {
            var node = base.ReadEntry(entry, position, problems, depth);
            node?.ExtureJump();
            return node;
        }
        var dir = new skilldirinfo(entry);
        if (entry.TryGetValue("infolist", out var entries))
        {
            if (!entries.IsArray)
            {
                problems.Add("folder \"" + dir.name + "\": infolist is not an array, read as empty");
                return dir;
            }
            for (var i = 0; i < entries.Count; i++)
            {
                var child = ReadEntry(entries[i], i, problems, depth + 1);
                if (child != null) dir.infolist.Add(child);
            }
        }
        return dir;
    }

    /// <summary>A new folder at the head of the top level.</summary>
    public skilldirinfo addDir()
    {
        var record = JsonValue.NewObject();
        record["filetype"] = 1;
        record["id"] = -1;
        record["name"] = "文件夹";
        var dir = new skilldirinfo(record);
        infolist.Insert(0, dir);
        refrushlist();
        return dir;
    }

    /// <summary>The entry whose record is this very object, depth first, a folder before its entries.</summary>
    public baseinfo? getInfoByData(JsonValue item)
    {
        foreach (var node in infolist)
        {
            if (node.CompareData(item) is { } found) return found;
        }
        return null;
    }

    public skilldirinfo? getDir(JsonValue tag)
    {
        foreach (var node in infolist)
        {
            if (node.getDir(tag) is { } found) return found;
        }
        return null;
    }

    /// <summary>Rebuilds each folder's entry list in its save form, then refills the tree.</summary>
    public override void refrushlist()
    {
        foreach (var node in infolist) node.getSaveData();
        window?.FillList(infolist);
    }

    /// <summary>Shows a skill's or a folder's rows in the skill window's grid.</summary>
    public override void procsitem(JsonValue record)
    {
        var folder = record.TryGetValue("filetype", out var kind) && RecordValue.Int(kind) == 1;
        var rows = BuildGrid(record, folder ? dirfield : field);
        ShowGrid(rows);
    }

    /// <summary>
    /// Makes a node of a skill's graph the edited one and shows the rows of its kind; the values are
    /// stored into the copy its parent's link holds, so they are saved with the skill file.
    /// </summary>
    public void procitem(baseinfo node)
    {
        addEdit(node);
        var kind = node.type;
        var ev = baseinfo.FieldEvent(kind);
        if (ev == null)
        {
            Logger.LogError("未知的类型" + (ENUM_SKILL_JUMPTYPE)kind);
            return;
        }
        if (ManagerBase.DispMessage(ev) is JsonValue table) ShowGrid(BuildGrid(node.jd, table));
    }

    /// <summary>Moves the edited entry one place within the list that holds it, never out of its folder.</summary>
    private void MoveEdited(int step)
    {
        var edited = getEdit().editTARGET;
        if (edited == null)
        {
            MsgEvents.Send.EVENT_MSG_TANCHUANG("请选中一个技能");
            return;
        }
        var entry = getInfoByData(edited.jd);
        if (entry == null) return;
        var moved = skilldirinfo.Move(infolist, entry, step);
        for (var i = 0; !moved && i < infolist.Count; i++)
        {
            moved = step < 0 ? infolist[i].moveUpInfo(entry) : infolist[i].moveDownInfo(entry);
        }
        if (!moved) return;
        refrushlist();
        ManagerBase.DispMessage(SharedEvents.EVENT_SKILL_SELECT, entry.jd);
    }

    /// <summary>
    /// Drops an entry ({"item": its row, "target": a folder's row}) at the end of that folder. A drop
    /// on something that is not a folder, or on the dragged folder itself or a folder inside it,
    /// leaves the tree as it was, so no entry can leave the tree.
    /// </summary>
    public void procDrage(JsonValue drop)
    {
        if (!drop.TryGetValue("item", out var item) || !drop.TryGetValue("target", out var target)) return;
        var entry = getInfoByData(item);
        var dir = getDir(target);
        if (entry == null || dir == null || entry.getDir(target) != null) return;
        RemoveInfoByData(entry);
        dir.infolist.Add(entry);
        refrushlist();
    }

    /// <summary>Writes the skill file into the packaged-assets folder in the record-file form.</summary>
    public void savedata()
    {
        var path = Path.Combine(GameFolders.streamingAssetsPath, FilePath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(SaveText()));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // An editor save that fails must say so rather than pass for done.
            Logger.LogError(path + ": the skill records could not be saved: " + ex.Message);
            MsgEvents.Send.EVENT_MSG_TANCHUANG("保存失败!");
            return;
        }
        MsgEvents.Send.EVENT_MSG_TANCHUANG("保存成功!");
    }

    /// <summary>Refreshes every stored link copy from the stores (each a deep copy, cycles refused).</summary>
    public void StoreAllJumps()
    {
        foreach (var node in infolist) node.StoreJump();
    }
}
