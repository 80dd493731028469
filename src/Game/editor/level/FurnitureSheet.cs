using System.Globalization;
using System.Numerics;
using Engine;
using TUI;
using Vossa.Battle;

namespace Vossa;

/// <summary>
/// The property sheet of one kind of level furniture (a trap, a pad, a portal group, a pylon chain,
/// a dungeon entry): its fields in display order with the defaults the level reads, a new piece's
/// data, the grid rows of a piece and the check that refuses a value the level could not use. Like
/// the node sheets it holds no piece; every operation takes the piece's own JSON object.
/// </summary>
public sealed class FurnitureSheet
{
    private const ENUM_FIELD_TYPE Int = ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT;
    private const ENUM_FIELD_TYPE Float = ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT;
    private const ENUM_FIELD_TYPE Json = ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_JSON;
    private const ENUM_FIELD_TYPE Text = ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING;
    private const ENUM_FIELD_TYPE Button = ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_BUTTON;

    /// <summary>The button field that starts adding a member (path point, switch, portal, pylon) by a click.</summary>
    public const string AddMemberKey = "_addmember";

    public string kind { get; }

    /// <summary>The list of placed points the kind keeps ("PointList", "ElementNode", "PortalEle", "PylonEle"), or null.</summary>
    public string? MemberKey { get; }

    public OrderedDictionary<string, JsonValue> field { get; } = new(StringComparer.Ordinal);

    private readonly string title;

    private FurnitureSheet(string kind, string title, string? memberKey)
    {
        this.kind = kind;
        this.title = title;
        MemberKey = memberKey;
        Add("furniture", Text, "种类", kind, 0);
        Add("name", Text, "名称", title, 1);
        Add("x", Float, "X", 0, 1);
        Add("z", Float, "Z", 0, 1);
        Add("y", Float, "Y", 0, 1);
    }

    /// <summary>The kinds in the order the editor offers them, with the names it shows.</summary>
    public static readonly (string Kind, string Title)[] Kinds =
    [
        ("dachui01", "锤子"), ("jiya01", "挤压"), ("luoshi01", "落石"), ("dici01", "地刺"), ("Saw01", "电锯"),
        ("DungeoEntry", "地牢入口"), ("NormalElementCtrl", "充能开关"), ("PortalEleCtrol", "传送门"), ("PylonEleCtrol", "电塔"),
    ];

    /// <summary>The sheet of a kind, or null for a kind the level does not build.</summary>
    public static FurnitureSheet? Of(string kind)
    {
        var title = Kinds.FirstOrDefault(k => k.Kind == kind).Title;
        if (title == null) return null;
        switch (kind)
        {
            case "dachui01":
            case "jiya01":
            case "luoshi01":
            {
                var s = new FurnitureSheet(kind, title, null);
                s.Add("IntervalTime", Float, "间隔", 2, 1);
                s.Add("m_DamageTime", Float, "伤害时长", 1, 1);
                if (kind == "dachui01") s.Add("EffectDelayTime", Float, "特效延迟", 0, 1);
                var clip = kind == "dachui01" ? "za" : kind == "jiya01" ? "jiya" : "luoxia";
                s.Add("Anim", Json, "动画", JsonValue.Parse("{\"" + clip + "\": 1}"), 1);
                s.Area();
                return s;
            }
            case "dici01":
            {
                var s = new FurnitureSheet(kind, title, null);
                s.Add("IntervalTime", Float, "间隔", 3, 1);
                s.Add("ResidenceTime", Float, "停留", 2, 1);
                s.Add("Anim", Json, "动画", JsonValue.Parse("{\"chuxian\": 0.5, \"xiaoshi\": 0.5}"), 1);
                s.Area();
                return s;
            }
            case "Saw01":
            {
                var s = new FurnitureSheet(kind, title, "PointList");
                s.Add("MoveSpeed", Float, "速度", 5, 1);
                s.Add("PointList", Json, "路径点", JsonValue.NewArray(), 1);
                s.Add(AddMemberKey, Button, "添加路径点", null, 1);
                return s;
            }
            case "DungeoEntry":
            {
                var s = new FurnitureSheet(kind, title, null);
                s.Add("PassId", Int, "关卡", 100101, 1);
                s.Add("DelayTime", Float, "延迟", 0, 1);
                s.Add("m_Open", Int, "开启", 0, 1);
                s.Add("wid", Float, "半径", 1, 1);
                return s;
            }
            case "NormalElementCtrl":
            {
                var s = new FurnitureSheet(kind, title, "ElementNode");
                s.Add("ActiveTimes", Int, "次数", 1, 1);
                s.Add("ConsumId", Int, "消耗编号", 0, 1);
                s.Add("ConsumCount", Int, "消耗数量", 0, 1);
                s.Add("ChargeTime", Float, "充能时间", 0.01, 1);
                s.Add("LiveTime", Float, "持续时间", 10, 1);
                s.Add("wid", Float, "半径", 1.5, 1);
                s.Add("ElementNode", Json, "开关", JsonValue.NewArray(), 1);
                s.Add(AddMemberKey, Button, "添加开关", null, 1);
                return s;
            }
            case "PortalEleCtrol":
            {
                var s = new FurnitureSheet(kind, title, "PortalEle");
                s.Add("PortalEle", Json, "传送门", JsonValue.NewArray(), 1);
                s.Add(AddMemberKey, Button, "添加传送门", null, 1);
                return s;
            }
            default:
            {
                var s = new FurnitureSheet(kind, title, "PylonEle");
                s.Add("PylonEle", Json, "电塔", JsonValue.NewArray(), 1);
                s.Add(AddMemberKey, Button, "添加电塔", null, 1);
                return s;
            }
        }
    }

    private void Add(string key, ENUM_FIELD_TYPE type, string title, JsonValue? defval, int vis) =>
        field[key] = BasePlant.Descriptor(key, type, title, defval, vis);

    private void Area()
    {
        Add("wid", Float, "宽度", 2, 1);
        Add("hei", Float, "长度", 2, 1);
    }

    public static FurnitureSheet? Of(JsonValue piece) =>
        piece.TryGetValue(LevelFurniture.Key, out var k) ? Of(k.ToString()) : null;

    /// <summary>
    /// A new piece of this kind at <paramref name="at"/>: every field's default. A group kind gets two
    /// members beside it, so a piece placed as it is already works (one portal or pylon never does).
    /// </summary>
    public JsonValue getDefaultData(Vector3 at)
    {
        var piece = JsonValue.NewObject();
        foreach (var (key, d) in field)
            if (key != AddMemberKey) piece[key] = d["defval"].DeepCopy();
        piece["x"] = (double)at.X;
        piece["y"] = (double)at.Y;
        piece["z"] = (double)at.Z;
        if (MemberKey != null)
        {
            var list = piece[MemberKey];
            var first = kind == "NormalElementCtrl" ? 1 : 0;
            for (var i = first; i < 2; i++) list.Add(NewMember(at + new Vector3(i == 0 ? -2f : 2f, 0f, 2f)));
        }
        return piece;
    }

    /// <summary>One member of the kind's list at a point, with the fields the level reads.</summary>
    public JsonValue NewMember(Vector3 at)
    {
        var m = JsonValue.NewObject();
        if (kind == "NormalElementCtrl") m["pitfall"] = "CtrlEleFirePitfallBullet";
        m["x"] = (double)at.X;
        m["y"] = (double)at.Y;
        m["z"] = (double)at.Z;
        switch (kind)
        {
            case "NormalElementCtrl":
                m["m_CurEleState"] = 1;
                m["DamageCoefficient"] = 20.0;
                break;
            case "PortalEleCtrol":
                m["m_ActiveTime"] = 10.0;
                break;
            case "PylonEleCtrol":
                m["m_ActiveTime"] = 10.0;
                m["m_WallLiveTime"] = 10.0;
                m["m_TotalStep"] = 6;
                break;
        }
        return m;
    }

    /// <summary>The members' points of a piece (path points, switches, portals, pylons), in list order.</summary>
    public List<Vector3> Members(JsonValue piece)
    {
        var points = new List<Vector3>();
        if (MemberKey == null || !piece.TryGetValue(MemberKey, out var list) || !list.IsArray) return points;
        foreach (var m in list.Items)
            if (m.IsObject) points.Add(PointOf(m));
        return points;
    }

    public static Vector3 PointOf(JsonValue v) => new(F(v, "x"), F(v, "y"), F(v, "z"));

    private static float F(JsonValue v, string key) => v.TryGetValue(key, out var x) ? plantinfo.ReadFloat(x) : 0f;

    /// <summary>The grid request of a piece. An edit the sheet refuses is named and leaves the piece as it was.</summary>
    public MsgData procsitem(JsonValue piece, Action<JsonValue>? onChange, Action<JsonValue>? onAddMember = null)
    {
        var request = new MsgData();
        foreach (var (key, d) in field)
        {
            var row = BasePlant.Row(d, piece.TryGetValue(key, out var v) ? v : null);
            if (key == AddMemberKey) row.Tag = new TMsgData { onclick = r => onAddMember?.Invoke(r) };
            request.list!.Add(row);
        }
        request.cb_refuse = (key, _, text) => Refusal(key, text);
        request.cb_propchange = (key, _, text) =>
        {
            if (Store(piece, key, text?.ToString() ?? "") == null) onChange?.Invoke(piece);
        };
        request.cb_msg = (ev, arg) => ManagerBase.DispMessage(ev, arg);
        return request;
    }

    /// <summary>Stores an edited text into the piece; answers why it was refused (the piece unchanged), or null.</summary>
    public string? Store(JsonValue piece, string key, string text)
    {
        if (Refusal(key, text) is { } refused) return refused;
        var type = (ENUM_FIELD_TYPE)field[key]["type"].GetInt();
        piece[key] = type == Json ? JsonValue.Parse(text) : BasePlant.Typed((int)type, text);
        return null;
    }

    /// <summary>
    /// Why a typed text cannot be this kind's value for <paramref name="key"/>, or null: numbers that do
    /// not parse, times and sizes below 0, a pad asking for a material (no material check is built), an
    /// animator that is not a table of clip lengths, and member lists that are not lists of points.
    /// </summary>
    public string? Refusal(string key, string text)
    {
        if (!field.TryGetValue(key, out var d)) return key + ": 不是" + kind + "的字段";
        var type = (ENUM_FIELD_TYPE)d["type"].GetInt();
        if (type is Int or Float)
        {
            if (item_PropetyGrid.Refusal((int)type, text) is { } bad) return bad;
            var n = double.Parse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture);
            if (key is "x" or "y" or "z") return null;
            if (key == "ConsumId" && n != 0) return "ConsumId: 只能为0 (没有材料检查)";
            if (key == "PassId" && n <= 0) return "PassId: 必须大于0";
            return n < 0 ? key + ": 不能小于0" : null;
        }
        if (type != Json) return null;
        JsonValue value;
        try
        {
            value = JsonValue.Parse(text);
        }
        catch (FormatException e)
        {
            return key + ": JSON格式错误 " + e.Message;
        }
        if (key == "Anim")
        {
            if (!value.IsObject) return "Anim: 需要 {\"动画名\": 时长}";
            foreach (var (clip, length) in value.Members)
                if (!length.IsNumber || length.GetDouble() < 0) return "Anim: " + clip + " 的时长不是非负数";
            return null;
        }
        if (!value.IsArray) return key + ": 需要一个列表";
        for (var i = 0; i < value.Items.Count; i++)
        {
            var m = value.Items[i];
            if (!m.IsObject) return key + ": 第" + i + "项不是对象";
            foreach (var axis in new[] { "x", "y", "z" })
                if (!m.TryGetValue(axis, out var c) || !c.IsNumber) return key + ": 第" + i + "项缺少数字 " + axis;
            if (key == "ElementNode" && !(m.TryGetValue("pitfall", out var p) && p.IsString && Array.IndexOf(LevelFurniture.Pitfalls, p.GetString()) >= 0))
                return key + ": 第" + i + "项的 pitfall 必须是 " + string.Join(", ", LevelFurniture.Pitfalls);
        }
        return null;
    }

    public Color GetColor() => kind switch
    {
        "Saw01" => new Color(1f, 0.5f, 0f, 1f),
        "DungeoEntry" => new Color(0.6f, 0.3f, 1f, 1f),
        "NormalElementCtrl" => new Color(1f, 1f, 0f, 1f),
        "PortalEleCtrol" => new Color(0f, 0.6f, 1f, 1f),
        "PylonEleCtrol" => new Color(0.3f, 1f, 1f, 1f),
        _ => new Color(1f, 0.2f, 0.6f, 1f),
    };

    /// <summary>The row text of a piece in the node list.</summary>
    public string RowText(JsonValue piece) =>
        (piece.TryGetValue("name", out var n) && n.IsString ? n.GetString() : title) + "[" + kind + "]";

    /// <summary>
    /// The piece as overlay lines: a trap's damage area (wid by hei), a trigger's radius, the saw's
    /// path, each member's ring and the line joining a pad to its switches or a group's members.
    /// </summary>
    public void DrawLines(Overlay overlay, JsonValue piece, Color color)
    {
        var c = PointOf(piece);
        if (field.ContainsKey("hei"))
        {
            var (a, b, d, e) = s_plant.Corners(c, F(piece, "wid"), F(piece, "hei"));
            overlay.DrawLine(a, b, color);
            overlay.DrawLine(b, d, color);
            overlay.DrawLine(d, e, color);
            overlay.DrawLine(e, a, color);
        }
        else if (field.ContainsKey("wid")) Ring(overlay, c, F(piece, "wid"), color);
        var members = Members(piece);
        for (var i = 0; i < members.Count; i++)
        {
            Ring(overlay, members[i], 0.5f, color);
            if (kind == "NormalElementCtrl") overlay.DrawLine(c, members[i], color);
            else if (i > 0) overlay.DrawLine(members[i - 1], members[i], color);
        }
        // The window's label font has Latin letters only: the kind's class name, not its shown name.
        overlay.DrawLabel(c + new Vector3(0, 1.5f, 0), kind, color);
    }

    private static void Ring(Overlay overlay, Vector3 c, float radius, Color color)
    {
        for (var i = 0; i < 360; i += 10)
            overlay.DrawLine(s_plant.getPoint(c, radius, i), s_plant.getPoint(c, radius, i + 10), color);
    }
}
