/*
 * Describes the editable fields of level nodes, with one subclass for each node kind. The first
 * read of the field list builds it: common fields first, then the subclass's own, then the three
 * jumps. From that one list come the defaults of a new node and the rows of the grid request. An
 * edit comes back through the request's callback, is converted by field type and is written into
 * the node. Choosers hang on a descriptor's Tag and mostly answer by dispatching an editor event.
 */
using System.Globalization;
using Engine;
using TUI;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// The property sheet of one node kind: its fields in display order, a new node's defaults, the grid
/// rows of a node and how an edited text is stored. It holds no node; every operation takes the node.
/// </summary>
public class BasePlant
{
    /// <summary>
    /// Null until the list is first read. Building it late lets the virtual calls run after the
    /// subclass is fully constructed.
    /// </summary>
    private OrderedDictionary<string, JsonValue>? _field;

    /// <summary>The fields in display order; the common ones and the kind's own are added on first use.</summary>
    public OrderedDictionary<string, JsonValue> field
    {
        get
        {
            if (_field != null) return _field;
            // Assigned before it is filled, because AddSelfProp and Attach read the field property
            // again; with the backing field still null, that read would start the build over
            // without end.
            _field = new OrderedDictionary<string, JsonValue>(StringComparer.Ordinal);
            InitProp();
            return _field;
        }
    }

    /// <summary>
    /// Runs after the common fields and before the jumps. An override may therefore replace a
    /// common field by using its key again, which keeps its place, but a jump field set here would
    /// be replaced afterwards.
    /// </summary>
    public virtual void AddSelfProp()
    {
    }

    /// <summary>
    /// Becomes the default of the hidden "type" field when the list is built; later changes to the
    /// result have no effect on a built list.
    /// </summary>
    public virtual int getDefaultType() => 0;

    public virtual string getDefaultName() => "";

    public virtual Color GetColor(JsonValue node) => Color.White;

    /// <summary>
    /// The base adds nothing: min, max and both dictionaries stay as the caller passed them.
    /// </summary>
    public virtual void GetMonsterVal(JsonValue node, ref int min, ref int max, OrderedDictionary<int, JsonValue> perMonster, OrderedDictionary<int, JsonValue> perType)
    {
    }

    /// <summary>The preview model; a plain cube for the kinds that show nothing of their own.</summary>
    public virtual Node LoadMesh(JsonValue node) => PlantModels.Cube();

    /// <summary>
    /// A false answer leaves the field out of the grid rows only; the node keeps its value and new
    /// nodes still get the default.
    /// </summary>
    public virtual bool checkCondi(JsonValue node, string key) => true;

    /// <summary>
    /// True when one of the three jumps holds the id: with jumps 7, -1 and -1, the id 7 matches and
    /// 8 does not. Since -1 is the default of a jump, asking for -1 matches a fresh node.
    /// </summary>
    public virtual bool CheckRefUse(JsonValue node, int id) =>
        checkkeyuse(node, "jump1", id) || checkkeyuse(node, "jump2", id) || checkkeyuse(node, "jump3", id);

    private void InitProp()
    {
        // The getter has already set the backing field, the only way this method is reached.
        var f = _field!;
        addProp(f, "id", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "编号", 0, 1);
        addProp(f, "name", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING, "名称", getDefaultName(), 1);
        addProp(f, "x", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "X", 0, 1);
        addProp(f, "z", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "Z", 0, 1);
        addProp(f, "y", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "Y", 0, 1);
        addProp(f, "rot", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "角度", 0, 1);
        addProp(f, "type", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "类型", getDefaultType(), 0);
        addProp(f, "delay", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "延迟", 0.5, 1);
        addProp(f, "wid", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "宽度", 5, 1);
        addProp(f, "hei", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "长度", 5, 1);
        addProp(f, "rangetype", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "区域类型", 1, 1);
        // Must follow addProp, which makes a new descriptor without a Tag.
        Attach("rangetype", new TMsgData(row => EnumName<enum_plant_rangetype>(row), row => Send(LevelEditorEvents.EVENT_RANGETYPE_EDIT, row)));
        AddSelfProp();
        addProp(f, "jump1", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "跳跃1", -1, 1);
        addProp(f, "jump2", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "跳跃2", -1, 1);
        addProp(f, "jump3", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "跳跃3", -1, 1);
    }

    /// <summary>Adds a field, or replaces the one of that key in its place (without its chooser).</summary>
    public void addProp(OrderedDictionary<string, JsonValue> list, string key, ENUM_FIELD_TYPE type, string title, JsonValue? defval, int vis) =>
        list[key] = Descriptor(key, type, title, defval, vis);

    /// <summary>
    /// Builds the description shared by node sheets and propetyMgr. The default is forced into the
    /// form its type stores, so callers may pass a plain number, a text or null.
    /// </summary>
    internal static JsonValue Descriptor(string key, ENUM_FIELD_TYPE type, string title, JsonValue? defval, int vis)
    {
        var d = JsonValue.NewObject();
        d["name"] = key;
        d["title"] = title;
        d["type"] = (int)type;
        d["vis"] = vis;
        // An int default loses its fraction (2.9 becomes 2) and a float one is narrowed to single
        // precision; what is not a number becomes 0. JSON is written out and parsed again, so the
        // descriptor owns its copy, and null becomes an empty array. Remaining types store text,
        // with null as an empty one.
        d["defval"] = type switch
        {
            ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT => (int)(defval is { IsNumber: true } ? defval.GetDouble() : 0),
            ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT => defval is { IsNumber: true } ? (double)(float)defval.GetDouble() : 0.0,
            ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_JSON => JsonValue.Parse((defval ?? JsonValue.NewArray()).ToJson()),
            ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_BUTTON => new JsonValue(),
            _ => defval?.ToString() ?? "",
        };
        return d;
    }

    /// <summary>Hangs a chooser on the field just added.</summary>
    protected void Attach(string key, TMsgData hooks) => field[key].Tag = hooks;

    /// <summary>A new node of this kind: every field's default, hidden and button fields included.</summary>
    public JsonValue getDefaultData()
    {
        var node = JsonValue.NewObject();
        // Copied so that two nodes never share one default object, which matters for array
        // defaults.
        foreach (var (key, d) in field) node[key] = d["defval"].DeepCopy();
        return node;
    }

    /// <summary>The grid request of a node; an edit is stored into the node, then <paramref name="onChange"/> runs.</summary>
    public MsgData procsitem(JsonValue node, Action<JsonValue>? onChange)
    {
        var request = new MsgData();
        // The rows are copies taken now; a later edit changes the node and not these rows.
        fillField(node, request);
        request.cb_propchange = (key, type, text) =>
        {
            // A null text counts as empty, so it stores 0 in a numeric field. The key is created
            // if the node lacked it.
            node[key] = Typed(type, text?.ToString() ?? "");
            onChange?.Invoke(node);
        };
        request.cb_msg = (ev, arg) => ManagerBase.DispMessage(ev, arg);
        return request;
    }

    public void fillField(JsonValue node, MsgData request)
    {
        // Follows the display order of the list. A key the node lacks is shown with its default,
        // but the default is not written into the node.
        foreach (var (key, d) in field)
        {
            if (!checkCondi(node, key)) continue;
            request.list!.Add(Row(d, node.TryGetValue(key, out var v) ? v : null));
        }
    }

    /// <summary>
    /// Makes one grid row from a descriptor and a value, where null means the descriptor's default.
    /// Values are deep copies, so a change to the row reaches neither node nor sheet; the Tag is
    /// the same chooser object the descriptor holds.
    /// </summary>
    internal static JsonValue Row(JsonValue d, JsonValue? value)
    {
        var row = JsonValue.NewObject();
        row["type"] = d["type"].DeepCopy();
        row["name"] = d["name"].DeepCopy();
        row["vis"] = d["vis"].DeepCopy();
        row["title"] = d["title"].DeepCopy();
        row["val"] = (value ?? d["defval"]).DeepCopy();
        row.Tag = d.Tag;
        return row;
    }

    /// <summary>An edited text as the field type stores it. The grid refuses what does not parse before it gets here.</summary>
    public static JsonValue Typed(int type, string text) => (ENUM_FIELD_TYPE)type switch
    {
        ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT => int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0,
        ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT => float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? (double)f : 0.0,
        _ => text,
    };

    /// <summary>
    /// A missing key never matches, whatever the id.
    /// </summary>
    public static bool checkkeyuse(JsonValue node, string key, int id) =>
        node.TryGetValue(key, out var v) && plantinfo.ReadInt(v) == id;

    /// <summary>The name of the enumerator of the row's value (the last of that value), or an empty text.</summary>
    public static string EnumName<T>(JsonValue row) where T : struct, Enum
    {
        // A row without a value is looked up as 0.
        var val = row.TryGetValue("val", out var v) ? plantinfo.ReadInt(v) : 0;
        var name = "";
        foreach (var member in Enum.GetValues<T>())
            if (Convert.ToInt32(member, CultureInfo.InvariantCulture) == val) name = member.ToString();
        return name;
    }

    public static string PrefabName(JsonValue row)
    {
        // Without a value the lookup uses -1. If the table has no such row, the number is appended
        // to the fallback text, so the grid still shows which id failed.
        var val = row.TryGetValue("val", out var v) ? plantinfo.ReadInt(v) : -1;
        return Config.Prefab.GetData(val) is { } p ? p.name : "未知预制体" + val;
    }

    protected static void Send(string ev, object? arg) => ManagerBase.DispMessage(ev, arg);

    /// <summary>
    /// Builds a new chooser for an effect field: one handler names the value, one opens the choice
    /// and one sends the clear event. The edited row goes along with that event.
    /// </summary>
    public TMsgData getEffMsg() => new(formateffname, onclickeffect) { onclear = row => Send(LevelEditorEvents.EVENT_EFF_CLEAR, row) };

    public static string formateffname(JsonValue row)
    {
        var val = row.TryGetValue("val", out var v) ? plantinfo.ReadInt(v) : -1;
        return Config.Fx.GetData(val) is { } fx ? fx.name : "未知的特效编号:" + val;
    }

    public void onclickeffect(JsonValue row)
    {
        var val = row.TryGetValue("val", out var v) ? plantinfo.ReadInt(v) : -1;
        var request = new MsgData();
        // Offers every effect in the table and marks the one whose id equals the current value.
        foreach (var fx in Config.Fx.m_dicValues.Values) request.addItem(fx.id, fx.name, fx.id == val);
        // The choice is only sent on as an event; nothing is stored in a node here.
        request.cb_choose = chosen => Send(LevelEditorEvents.EVENT_EFF_CHOOSE, chosen);
        MsgEvents.Send.EVENT_MSG_CHOOSE(request);
    }
}

/// <summary>The field list of a record that is not a node (a custom wave entry).</summary>
public class propetyMgr
{
    /// <summary>
    /// Filled by the owner through addProp. Unlike a node sheet, it starts empty and has no common
    /// fields.
    /// </summary>
    public OrderedDictionary<string, JsonValue> field { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Using a key again replaces the descriptor in place and drops its Tag, so set the Tag
    /// afterwards.
    /// </summary>
    public void addProp(string key, ENUM_FIELD_TYPE type, string title, JsonValue? defval, int vis) =>
        field[key] = BasePlant.Descriptor(key, type, title, defval, vis);
}

/// <summary>
/// Adds no fields; it differs from the base in type, name and colour.
/// </summary>
public class Plant_Born : BasePlant
{
    public override int getDefaultType() => (int)enum_plant_type.enum_plant_type_born;
    public override string getDefaultName() => "出生点";
    public override Color GetColor(JsonValue node) => new(0f, 1f, 0f, 1f);
}

/// <summary>
/// Like Plant_Born, it keeps the common fields as they are.
/// </summary>
public class Plant_End : BasePlant
{
    public override int getDefaultType() => (int)enum_plant_type.enum_plant_type_end;
    public override string getDefaultName() => "结束点";
    public override Color GetColor(JsonValue node) => new(0.5f, 0.5f, 0.5f, 1f);
}

/// <summary>
/// A node that shows a prefab; its "prefab" field holds an id in the Prefab table, with -1 as the
/// default.
/// </summary>
public class Plant_BaoXiang : BasePlant
{
    public override int getDefaultType() => (int)enum_plant_type.enum_plant_type_baoxiang;
    public override string getDefaultName() => "预制件";
    public override Color GetColor(JsonValue node) => new(1f, 235f / 255f, 4f / 255f, 1f);

    public override void AddSelfProp()
    {
        addProp(field, "prefab", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "预制件", -1, 1);
        Attach("prefab", new TMsgData(PrefabName, row => Send(LevelEditorEvents.EVENT_PLANTPREFAB_EDIT, row)) { onclear = row => Send(LevelEditorEvents.EVENT_PLANTPREFAB_CLEAR, row) });
        addProp(field, "visible", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "默认显示", 1, 1);
    }

    public override Node LoadMesh(JsonValue node)
    {
        // The capsule is returned in every case. The prefab's model is added to it only when the
        // id has a row, so a node with a missing or unknown id still has a preview.
        var capsule = PlantModels.Capsule();
        var id = node.TryGetValue("prefab", out var p) ? plantinfo.ReadInt(p) : -1;
        if (Config.Prefab.GetData(id) is { } row) PlantModels.AddModel(capsule, row.path);
        return capsule;
    }
}

/// <summary>The trigger area ("刷怪机关"): fires when the hero stands in it, after its read-out time.</summary>
public class Plant_Brush : BasePlant
{
    public override int getDefaultType() => (int)enum_plant_type.enum_plant_type_brush;
    public override string getDefaultName() => "刷怪机关";
    public override Color GetColor(JsonValue node) => new(1f, 0f, 0f, 1f);

    public override void AddSelfProp()
    {
        addProp(field, "cd", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "读条", 0, 1);
        addProp(field, "nextlevel", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "下一关", -1, 1);
        addProp(field, "effect", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "特效", -1, 1);
        // The Tag goes on the descriptor just added, as for "rangetype" in the base.
        Attach("effect", getEffMsg());
        addProp(field, "guidetype", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "指引类型", 0, 1);
    }
}

/// <summary>
/// Hides the common area fields by replacing them, which works because the base adds them before it
/// calls AddSelfProp.
/// </summary>
public class plant_Condi : BasePlant
{
    public override int getDefaultType() => (int)enum_plant_type.enum_plant_type_condi;
    public override string getDefaultName() => "条件";
    public override Color GetColor(JsonValue node) => new(0f, 1f, 1f, 1f);

    public override void AddSelfProp()
    {
        addProp(field, "grouplist", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING, "条件列表", "", 1);
        // The area means nothing to a condition: the fields keep their places but are not shown.
        addProp(field, "x", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "X", 0, 0);
        addProp(field, "z", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "Z", 0, 0);
        addProp(field, "y", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "Y", 0, 0);
        addProp(field, "wid", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "宽度", 5, 0);
        addProp(field, "hei", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "长度", 5, 0);
        // Hidden fields still enter new nodes with these defaults. This replacement also drops the
        // chooser that the base attached to "rangetype".
        addProp(field, "rangetype", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "区域类型", 1, 0);
    }
}

public class Plant_Path : BasePlant
{
    public override int getDefaultType() => (int)enum_plant_type.enum_plant_type_path;
    public override string getDefaultName() => "路径点";
    public override Color GetColor(JsonValue node) => new(0.8f, 0.2f, 0.1f, 1f);

    public override void AddSelfProp()
    {
        // A button field has no default to give, yet new nodes still receive the "_addnode" key. A
        // click sends the row on as an event.
        addProp(field, "_addnode", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_BUTTON, "添加节点", null, 1);
        Attach("_addnode", new TMsgData { onclick = row => Send(LevelEditorEvents.EVENT_PATH_ADDNODE, row) });
    }
}
