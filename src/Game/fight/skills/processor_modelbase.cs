using Engine;
using Vossa.Resources;
using Vossa.Skills;

namespace Vossa.Skill;

/// <summary>
/// The common base of the seven record stores: reads its kind's record file when the module
/// starts, completes each record with the kind's defaults, keeps the nodes in file order, finds
/// them by id, adds new ones and resolves links for the rest of the system.
/// </summary>
public abstract partial class processor_modelbase : processorbase
{
    public List<baseinfo> infolist = new();

    /// <summary>The kind's editor window; editor side, not opened in the game.</summary>
    public object? frm_proc;

    public JsonValue? jdcopy;

    public int num_jump;

    private JsonValue? _field;

    protected processor_modelbase(ManagerBase mgr)
        : base(mgr)
    {
    }

    /// <summary>The edit cursor, one per game (the game's context holds it rather than a static).</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static EditSkillInfo getEdit() => GameContext.Current.Get<EditSkillInfo>();

    /// <summary>Whether the file has arrived (read or found damaged); lookups answer null until then.</summary>
    public bool loaded { get; private set; }

    /// <summary>The record file's path relative to the asset root.</summary>
    public string FilePath => "config/skill/" + getname() + ".json";

    /// <summary>The record file when it did not read cleanly (some or all records left out); a fight will not start on it.</summary>
    public string? LoadFault { get; private set; }

    /// <summary>The first thing wrong with the file when it did not read cleanly, naming the record and the field.</summary>
    public string? LoadProblem { get; private set; }

    /// <summary>The kind's field table: key to row {"name", "title", "type", "defval"}, in declaration order.</summary>
    public JsonValue field
    {
        get
        {
            if (_field == null)
            {
                _field = JsonValue.NewObject();
                InitProp(_field);
                AttachEditors(_field);
            }
            return _field;
        }
    }

    public virtual string getFrmUrl() => "UI/window/window_prop";

    public abstract string getname();

    public abstract string getKey();

    /// <summary>Declares the kind's field rows with <see cref="addProp"/>.</summary>
    protected abstract void InitProp(JsonValue rows);

    /// <summary>Refills the kind's record list; without a window (the game) there is none to fill.</summary>
    public virtual void refrushlist() => window?.FillList(infolist);

    /// <summary>After an edit: the record's list row is drawn again (the skill graph redraws it too once it exists).</summary>
    public virtual void ProcValueChanged(JsonValue record) => RefreshRow(record);

    public virtual void procsitem(JsonValue record) => ProcValueChanged(record);

    /// <summary>The kind's event answered with its field table; null where it has none.</summary>
    protected virtual string? FieldEvent => null;

    /// <summary>The kind's event answered with the node of a boxed id; null where it has none.</summary>
    protected virtual string? GetEvent => null;

    /// <summary>The kind's event that adds a record under a boxed id (or the next id) and answers it; null where it has none.</summary>
    protected virtual string? AddNewEvent => null;

    public override void Register()
    {
        foreach (var own in new[] { AddNewEvent, GetEvent, FieldEvent })
        {
            if (own != null) eventlist.Add(own);
        }
        eventlist.AddRange([SkillEvents.EVENT_SKILLPROP_COPY, SkillEvents.EVENT_SKILLPROP_PARSE]);
        RegisterEditing();
        SkillEvents.On.EVENT_SKILLPROP_COPY(this, () =>
        {
            CopyEdited();
            return null;
        });
        SkillEvents.On.EVENT_SKILLPROP_PARSE(this, () =>
        {
            PasteEdited();
            return null;
        });
        SkillEvents.On.EVENT_SKILL_GETJUMP(this, link =>
            link is { IsObject: true } ? getJumpData(RecordValue.Int(link, "type", 0), RecordValue.Int(link, "val", 0)) : null);
        SkillEvents.On.EVENT_JUMP_GETCOLOR(this, kind => kind is { } k ? getColor(k) : null);
        base.Register();
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        if (ev == FieldEvent) return field;
        if (ev == GetEvent) return IdArg(arg) is { } wanted ? getInfo(wanted) : null;
        if (ev == AddNewEvent) return AddNew(IdArg(arg) ?? getMaxID());
        return base.ProcEvent(ev, arg);
    }

    public override void OnStart()
    {
        base.OnStart();
        loaddata();
    }

    /// <summary>Fetches the record file; <see cref="loadover"/> runs once it is in (at once when it already is).</summary>
    public void loaddata()
    {
        if (AssetsEvents.Send.EVENT_ASSET_GET(FilePath) is { } asset)
        {
            asset.addEvent(loadover);
            return;
        }
        Logger.LogError(FilePath + ": no file handle answered; no " + getname() + " records");
        LoadFault = FilePath;
        loaded = true;
    }

    /// <summary>Reads the file's text into the store; damage is reported in one error naming the file, and the records that read are kept.</summary>
    public void loadover(object? text)
    {
        var problems = new List<string>();
        var entries = ReadEntries(text, problems);
        if (entries != null)
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var node = ReadEntry(entries[i], i, problems, 0);
                if (node != null) infolist.Add(node);
            }
        }
        if (problems.Count > 0) Logger.LogError(FilePath + ": " + string.Join("; ", problems) + (entries == null ? "" : "; the other records are kept"));
        LoadFault = problems.Count > 0 ? FilePath : null;
        LoadProblem = problems.Count > 0 ? problems[0] : null;
        loaded = true;
        refrushlist();
        (mgr as skillmanager)?.RecordsLoaded();
    }

    private JsonValue? ReadEntries(object? text, List<string> problems)
    {
        if (text is not string json)
        {
            problems.Add("the file could not be fetched, no " + getname() + " records");
            return null;
        }
        JsonValue root;
        try
        {
            root = JsonValue.ParseContent(json, FilePath);
        }
        catch (JsonParseException ex)
        {
            problems.Add(ex.Message + ", no " + getname() + " records");
            return null;
        }
        if (!root.IsArray)
        {
            problems.Add("the top level is not an array, no " + getname() + " records");
            return null;
        }
        return root;
    }

    /// <summary>One entry of the file (or of a folder): the node, or null when the entry is refused.</summary>
    protected virtual baseinfo? ReadEntry(JsonValue entry, int position, List<string> problems, int depth)
    {
        if (!entry.IsObject)
        {
            problems.Add("entry " + position + " is not a record, left out");
            return null;
        }
        if (!SkillRecordCheck.Accept(entry, KindNumber, problems)) return null;
        formatData(entry);
        return baseinfo.exinfo(entry, getname());
    }

    /// <summary>The kind number this store's records carry ("type"); effect records carry none (-1).</summary>
    protected abstract int KindNumber { get; }

    /// <summary>The link kind that names this store's records (0 for skills, which nothing links to).</summary>
    public int Kind => KindNumber;

    /// <summary>Completes a record with the defaults of the rows it lacks; link defaults are fresh copies.</summary>
    public void formatData(JsonValue record)
    {
        foreach (var pair in field.Members)
        {
            var key = pair.Value["name"].GetString();
            if (record.ContainsKey(key)) continue;
            var defval = pair.Value["defval"];
            record[key] = RecordValue.Int(pair.Value, "type", 0) == (int)TUI.ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_JSON ? defval.DeepCopy() : defval;
        }
    }

    /// <summary>A new record of every default, in table order; no two records share a link object.</summary>
    public JsonValue getDefaultData()
    {
        var record = JsonValue.NewObject();
        formatData(record);
        return record;
    }

    /// <summary>Adds one row to a field table: an int, a float kept as the double nearest its single value, a deep-copied JSON value or a text.</summary>
    public static void addProp(JsonValue rows, string key, int type, string label, object defval)
    {
        var row = JsonValue.NewObject();
        row["name"] = key;
        row["title"] = label;
        row["type"] = type;
        row["defval"] = type switch
        {
            (int)TUI.ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT => Convert.ToInt32(defval, System.Globalization.CultureInfo.InvariantCulture),
            (int)TUI.ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT => SkillJson.FloatValue(Convert.ToSingle(defval, System.Globalization.CultureInfo.InvariantCulture)),
            (int)TUI.ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_JSON => ((JsonValue)defval).DeepCopy(),
            _ => Convert.ToString(defval, System.Globalization.CultureInfo.InvariantCulture),
        };
        rows[key] = row;
    }

    /// <summary>The next free id: each top-level node not below the running value (from -1) lifts it to that node plus one.</summary>
    public int getMaxID()
    {
        var max = -1;
        foreach (var node in infolist)
        {
            var a = node.getMaxID();
            if (a >= max) max = a + 1;
        }
        return max;
    }

    /// <summary>A new record from the defaults under id; an id already in use is logged and the node is returned unstored.</summary>
    public baseinfo AddNew(int newId)
    {
        var node = baseinfo.exinfo(getDefaultData(), getname());
        node.id = newId;
        if (getInfo(newId) != null) Logger.LogError("编号已经存在" + newId);
        else infolist.Add(node);
        refrushlist();
        return node;
    }

    public baseinfo? getInfo(int wanted)
    {
        foreach (var node in infolist)
        {
            if (node.getInfo(wanted) is { } found) return found;
        }
        return null;
    }

    public bool RemoveInfo(int wanted) => skilldirinfo.RemoveById(infolist, wanted);

    public bool RemoveInfoByData(baseinfo node) => skilldirinfo.RemoveByData(infolist, node);

    public bool RemoveInfoByJD(JsonValue record) => skilldirinfo.RemoveByJD(infolist, record);

    /// <summary>The node a link names, asked of its kind's store; empty links (no id), summon links and unknown kinds give null without asking.</summary>
    public baseinfo? getJumpData(int kind, int linked)
    {
        if (linked < 1) return null;
        var ev = kind switch
        {
            1 => SkillEvents.EVENT_TARGETINFO_GET,
            2 => SkillEvents.EVENT_BULLET_GET,
            3 => SkillEvents.EVENT_HITINFO_GET,
            4 => SkillEvents.EVENT_MISSILEBOX_GET,
            _ => null,
        };
        return ev == null ? null : ManagerBase.DispMessage(ev, linked) as baseinfo;
    }

    public static Color getColor(int kind) => kind switch
    {
        1 => new Color(0f, 0f, 1f, 1f),
        2 => new Color(0f, 0f, 0f, 1f),
        3 => new Color(0.5f, 0.5f, 0.5f, 1f),
        4 => new Color(1f, 0f, 0f, 1f),
        6 => new Color(0f, 1f, 1f, 1f),
        _ => new Color(1f, 1f, 1f, 1f),
    };

    /// <summary>The record file's text in the writer form: every top-level entry's save form, in list order.</summary>
    public string SaveText()
    {
        var list = JsonValue.NewArray();
        foreach (var node in infolist) list.Add(node.getSaveData());
        return SkillJson.Write(list);
    }

    /// <summary>The id argument of a lookup or add event as events carry numbers (scripts pass doubles); null for none.</summary>
    protected static int? IdArg(object? arg) => EventArg.Int(arg);
}
