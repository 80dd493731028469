using Engine;
using TUI;

namespace Vossa;

/// <summary>The kinds of buff records, the value of their "type".</summary>
public enum enum_buff_type
{
    enum_bufftype_protecctonce = 1,
    enum_bufftype_protecct = 2,
    enum_bufftype_attadd = 3,
    enum_bufftype_attautoadd = 4,
    enum_bufftype_autohit = 5,
}

/// <summary>
/// One buff record of config/skill/buffer.json. Every read goes to the record's JSON object at the
/// time of the call, so an edit is seen at once by every holder; absent keys stay absent.
/// </summary>
public partial class TBufferConfig
{
    public readonly JsonValue jsonData;

    protected OrderedDictionary<string, JsonValue>? _field;

    public TBufferConfig(JsonValue record) => jsonData = record;

    public int id => RecordValue.Int(jsonData, "id", 0);

    public string name => RecordValue.Text(jsonData, "name", "");

    public enum_buff_type type => (enum_buff_type)RecordValue.Int(jsonData, "type", 0);

    public int effid => RecordValue.Int(jsonData, "effect", 0);

    public int skeleton => RecordValue.Int(jsonData, "skeleton", 0);

    /// <summary>The field definitions of the kind, key to row, in definition order.</summary>
    public OrderedDictionary<string, JsonValue> field
    {
        get
        {
            if (_field == null)
            {
                _field = new OrderedDictionary<string, JsonValue>();
                InitProp(_field);
                AttachEditors(_field);
            }
            return _field;
        }
    }

    public JsonValue getData() => jsonData;

    /// <summary>A new record holding every definition's default, in definition order.</summary>
    public JsonValue getDefaultData()
    {
        var data = JsonValue.NewObject();
        foreach (var (key, row) in field) data[key] = row["defval"].DeepCopy();
        return data;
    }

    /// <summary>Called when the editor removes the record; nothing to release.</summary>
    public virtual void OnDestroy()
    {
    }

    protected virtual void InitProp(OrderedDictionary<string, JsonValue> table)
    {
        addProp(table, "id", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "编号", "0", 1);
        addProp(table, "name", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING, "名称", "BUFF名称", 1);
        addProp(table, "type", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "类型", "1", 0);
        addProp(table, "effect", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "特效", "-1", 1);
        addProp(table, "skeleton", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "挂点", "0", 1);
    }

    /// <summary>Defines a field: the default converted by the field type; a row of the same name is replaced in place.</summary>
    public static void addProp(OrderedDictionary<string, JsonValue> table, string name, ENUM_FIELD_TYPE fieldType, string title, string defval, int vis)
    {
        var row = JsonValue.NewObject();
        row["name"] = name;
        row["title"] = title;
        row["type"] = (int)fieldType;
        row["vis"] = vis;
        row["defval"] = fieldType switch
        {
            ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT => RecordValue.Int(new JsonValue(defval)),
            ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT => (double)RecordValue.Float(new JsonValue(defval)),
            ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_JSON => JsonValue.Parse(defval),
            _ => new JsonValue(defval),
        };
        table[name] = row;
    }
}

/// <summary>A buff record with a life in seconds ("fprotectedtime"); every kind has one.</summary>
public class TBuffCdConfig : TBufferConfig
{
    public TBuffCdConfig(JsonValue record) : base(record)
    {
    }

    public float fProtectedTime
    {
        get => RecordValue.Float(jsonData, "fprotectedtime", 0f);
        set => jsonData["fprotectedtime"] = (double)value;
    }

    protected override void InitProp(OrderedDictionary<string, JsonValue> table)
    {
        base.InitProp(table);
        addProp(table, "fprotectedtime", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "保护时间", "9999999", 1);
    }
}

/// <summary>Kinds 1 and 2: protection against hits.</summary>
public class TProtectConfig : TBuffCdConfig
{
    public TProtectConfig(JsonValue record) : base(record)
    {
    }
}

/// <summary>
/// Kind 3: up to three attribute slots, each a key and a multiplier. A slot whose key is absent is
/// empty ("none"): an absent slot must not quietly speed its carrier up.
/// </summary>
public class TBufferAttConfig : TBuffCdConfig
{
    public TBufferAttConfig(JsonValue record) : base(record)
    {
    }

    public string attkey => RecordValue.Text(jsonData, "attkey", AttrType.None);
    public float attval => RecordValue.Float(jsonData, "attval", 1f);
    public string attkey1 => RecordValue.Text(jsonData, "attkey1", AttrType.None);
    public float attval1 => RecordValue.Float(jsonData, "attval1", 1f);
    public string attkey2 => RecordValue.Text(jsonData, "attkey2", AttrType.None);
    public float attval2 => RecordValue.Float(jsonData, "attval2", 1f);

    /// <summary>Slot 0, 1 or 2 as (name as stored, value).</summary>
    public (string Key, float Value) Slot(int index) => index switch
    {
        0 => (attkey, attval),
        1 => (attkey1, attval1),
        _ => (attkey2, attval2),
    };

    protected override void InitProp(OrderedDictionary<string, JsonValue> table)
    {
        base.InitProp(table);
        addProp(table, "attkey", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING, "属性", "spd", 1);
        addProp(table, "attval", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "加成倍率", "1", 1);
        addProp(table, "attkey1", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING, "属性1", "none", 1);
        addProp(table, "attval1", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "加成倍率", "1", 1);
        addProp(table, "attkey2", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING, "属性2", "none", 1);
        addProp(table, "attval2", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "加成倍率", "1", 1);
    }
}

/// <summary>Kind 4: the slots' values are added to the attributes every "inv" seconds.</summary>
public class TAutoAddAttConfig : TBufferAttConfig
{
    public TAutoAddAttConfig(JsonValue record) : base(record)
    {
    }

    public float inv => RecordValue.Float(jsonData, "inv", 1f);

    protected override void InitProp(OrderedDictionary<string, JsonValue> table)
    {
        base.InitProp(table);
        addProp(table, "attkey", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING, "属性", "none", 1);
        addProp(table, "attval", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "数值", "0", 1);
        addProp(table, "attkey1", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING, "属性1", "none", 1);
        addProp(table, "attval1", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "数值", "0", 1);
        addProp(table, "attkey2", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING, "属性2", "none", 1);
        addProp(table, "attval2", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "数值", "0", 1);
        addProp(table, "name", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING, "名称", "自动增加属性", 1);
        addProp(table, "inv", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "间隔时间(秒)", "1", 1);
        addProp(table, "type", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "类型", "4", 0);
    }
}

/// <summary>Kind 5: hits its carrier every "inv" seconds with the record's damage ratio.</summary>
public class TAutoHitConfig : TBuffCdConfig
{
    public TAutoHitConfig(JsonValue record) : base(record)
    {
    }

    public float inv => RecordValue.Float(jsonData, "inv", 1f);

    /// <summary>The damage ratio in ten-thousandths, read as a float.</summary>
    public float damage => RecordValue.Float(jsonData, "damage", 10000f);

    public int hit_cure => RecordValue.Int(jsonData, "hit_cure", 0);

    protected override void InitProp(OrderedDictionary<string, JsonValue> table)
    {
        base.InitProp(table);
        addProp(table, "name", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING, "名称", "持续伤害属性", 1);
        addProp(table, "inv", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "间隔时间(秒)", "1", 1);
        addProp(table, "damage", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "数值", "10000", 1);
        addProp(table, "hit_cure", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "伤害类型)", "0", 1);
        addProp(table, "type", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "类型", "4", 0);
    }
}
