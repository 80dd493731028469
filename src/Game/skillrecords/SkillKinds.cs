/*
 * Wraps the JSON record of each skill node kind in a typed view that reads and writes the record
 * itself, so there is no second copy of the values to keep in step. The Field and Link rows above
 * a class give its keys and defaults, and the build supplies the bodies of the partial properties
 * from them. Each constructor hands the record to baseinfo and, except for effects, then stamps
 * the kind number into "type" over whatever was there. Members written by hand here, such as
 * mount, forceenable and hitColor, need a reading rule or a cache that a plain getter does not
 * give.
 */
using System.Globalization;
using Engine;
using static TUI.ENUM_FIELD_TYPE;

namespace Vossa.Skill;

[SkillKind("skill", "技能名称")]
[Field("WaringRange", (int)ENUM_FIELD_TYPE_FLOAT, "攻击距离", 12.0)]
[Link("Jump1", "跳转1", 1, 1)]
[Link("Jump2", "跳转2", 2, 1)]
[Link("Jump3", "跳转3", 3, 1)]
public sealed partial class skillinfo : baseinfo
{
    public skillinfo(JsonValue record)
        : base(record)
    {
        // Mounting is the editor's test state, never kept from one load to the next.
        jd["mount"] = 0;
        // Skills take kind 0, the number the link enum names NONE, so a "type" of 0 does not by
        // itself tell a skill from a link without a kind.
        jd["type"] = 0;
    }

    /// <summary>
    /// With no Absent given, a record lacking the key reads the row's 12. A present value of the
    /// wrong kind, such as the text "abc", reads 0 and not 12.
    /// </summary>
    [Read("WaringRange")] public partial float WaringRange { get; set; }

    /// <summary>
    /// True only while the member reads as 1. The setter writes into the record, so a mounted state
    /// is part of the record's data until the next construction resets it.
    /// </summary>
    public bool mount
    {
        get => RecordValue.Int(jd, "mount", 0) == 1;
        set => jd["mount"] = value ? 1 : 0;
    }
}

[SkillKind("target", "目标选取方式")]
[Field("radius", (int)ENUM_FIELD_TYPE_FLOAT, "半径", 5.0)]
[Field("target", (int)ENUM_FIELD_TYPE_INT, "施法中心", 0)]
[Link("Jump1", "跳转1", 1, 0)]
[Link("Jump2", "跳转2", 2, 0)]
[Link("Jump3", "跳转3", 3, 0)]
[Link("Jump4", "跳转4", 4, 0)]
public sealed partial class targetinfo : baseinfo
{
    public targetinfo(JsonValue record)
        : base(record)
    {
        // Written after the base constructor, so a record that carried another kind number ends up
        // as 1, matching ENUM_SKILL_JUMPTYPE_TARGET.
        jd["type"] = 1;
    }

    [Read("radius")] public partial float radius { get; }
}

[SkillKind("summon", "召唤")]
[Field("num", (int)ENUM_FIELD_TYPE_INT, "召唤数量", 1)]
[Field("radius", (int)ENUM_FIELD_TYPE_FLOAT, "半径", 5.0)]
[Field("monsterid", (int)ENUM_FIELD_TYPE_INT, "召唤怪物", 0)]
[Link("Jump1", "跳转1", 1, 0)]
[Link("Jump2", "跳转2", 2, 0)]
[Link("Jump3", "跳转3", 3, 0)]
public sealed partial class summoninfo : baseinfo
{
    public summoninfo(JsonValue record)
        : base(record)
    {
        // 6 and not 5, because the link kinds skip 5; it must equal ENUM_SKILL_JUMPTYPE_SUMMON.
        jd["type"] = 6;
    }

    /// <summary>
    /// A missing key gives the row's 1, but a stored 2.5 is not a whole number and reads 0, so
    /// callers can still see a count of 0.
    /// </summary>
    [Read("num")] public partial int num { get; }

    [Read("radius")] public partial float radius { get; }

    [Read("monsterid")] public partial int monsterid { get; }
}

[SkillKind("missilebox", "发射器名称")]
[Field("lrmode", (int)ENUM_FIELD_TYPE_INT, "左右手模式", 0)]
[Field("bind", (int)ENUM_FIELD_TYPE_INT, "绑定模式", 0)]
[Field("skeleton", (int)ENUM_FIELD_TYPE_INT, "发射器挂点", 0)]
[Field("aniname", (int)ENUM_FIELD_TYPE_STRING, "播放动作", "skill01")]
[Field("EmmitType", (int)ENUM_FIELD_TYPE_INT, "发射器类型", 1)]
[Field("forceenable", (int)ENUM_FIELD_TYPE_INT, "一直生效", 0)]
[Field("num_emmit", (int)ENUM_FIELD_TYPE_INT, "发射数量", 1)]
[Field("Offset", (int)ENUM_FIELD_TYPE_FLOAT, "偏移", 0.4)]
[Field("num_emmit_jg", (int)ENUM_FIELD_TYPE_FLOAT, "连射间隔", 0.1)]
[Field("cd_public", (int)ENUM_FIELD_TYPE_FLOAT, "公共CD", 0.0)]
[Field("effect", (int)ENUM_FIELD_TYPE_INT, "发射特效", -1)]
[Field("sound", (int)ENUM_FIELD_TYPE_INT, "发射音效", -1)]
[Field("addangle", (int)ENUM_FIELD_TYPE_FLOAT, "偏移角度", 0.0)]
[Field("delay", (int)ENUM_FIELD_TYPE_INT, "延迟(毫秒)", 0)]
[Field("spacing", (int)ENUM_FIELD_TYPE_INT, "间隔(毫秒)", 1000)]
[Field("DtAngle", (int)ENUM_FIELD_TYPE_INT, "角度", 10)]
[Field("ForceAngle", (int)ENUM_FIELD_TYPE_INT, "强制角度", 0)]
[Link("Jump1", "跳转1", 1, 0)]
[Link("Jump2", "跳转2", 2, 0)]
[Link("Jump3", "跳转3", 3, 0)]
public sealed partial class missileboxinfo : baseinfo
{
    public missileboxinfo(JsonValue record)
        : base(record)
    {
        jd["type"] = 4;
    }

    [Read("lrmode")] public partial int lrmode { get; }

    [Read("bind")] public partial int bind { get; }

    [Read("num_emmit")] public partial int num_emmit { get; }

    [Read("DtAngle")] public partial int DtAngle { get; set; }

    [Read("ForceAngle")] public partial int ForceAngle { get; set; }

    /// <summary>
    /// Whole milliseconds, as the row's label says; a missing key reads 1000, one second.
    /// </summary>
    [Read("spacing")] public partial int spacing { get; set; }

    [Read("skeleton", Absent = 0)] public partial int skeleton { get; }

    /// <summary>
    /// An integer in milliseconds by its row's label, unlike the bullet kind's "delay", which is a
    /// float row.
    /// </summary>
    [Read("delay", Absent = 0)] public partial int delay { get; }

    /// <summary>
    /// Both the row default and the Absent value are -1, so new records and records lacking the key
    /// read alike.
    /// </summary>
    [Read("effect", Absent = -1)] public partial int effect { get; set; }

    [Read("sound", Absent = -1)] public partial int sound { get; set; }

    [Read("num_emmit_jg")] public partial float num_emmit_jg { get; }

    [Read("Offset")] public partial float Offset { get; set; }

    [Read("addangle", Absent = 0.0)] public partial float addangle { get; }

    [Read("cd_public", Absent = 0.0)] public partial float cd_public { get; set; }

    // Read by every gun every frame its cool-down has run out, so through a slot like the generated getters.
    private RecordSlot forceenableSlot;

    /// <summary>Stored as the text "1" or "0", which the reading rule reads back as 1 and 0.</summary>
    public bool forceenable
    {
        // The slot is passed by ref so that the place Find stores stays in this object; a copy or
        // a readonly field would lose it and search by name on each read. A missing key reads
        // false.
        get => RecordValue.Flag(ref forceenableSlot, jd, "forceenable", false);
        set => jd["forceenable"] = value ? "1" : "0";
    }

    /// <summary>
    /// A missing key reads 0, so it gives false, as do zero, negative and unreadable values.
    /// </summary>
    public bool enable_publiccd => cd_public > 0f;
}

[SkillKind("bullet", "子弹")]
[Field("res", (int)ENUM_FIELD_TYPE_STRING, "资源路径", "Prefabs/Bullet/RoleBullet/bullet_crossbow")]
[Field("hitedeff", (int)ENUM_FIELD_TYPE_INT, "自爆特效", -1)]
[Field("hitedwalleff", (int)ENUM_FIELD_TYPE_INT, "击中墙特效", -1)]
[Field("effect", (int)ENUM_FIELD_TYPE_INT, "特效", -1)]
[Field("hitedenemyeff", (int)ENUM_FIELD_TYPE_INT, "怪物击中特效", -1)]
[Field("tiedi", (int)ENUM_FIELD_TYPE_INT, "怪物击中特效贴地", 0)]
[Field("bombpos", (int)ENUM_FIELD_TYPE_INT, "击中特效爆炸位置", 1)]
[Field("bombLiveTime", (int)ENUM_FIELD_TYPE_FLOAT, "爆炸特效生命", 1.0)]
[Field("follow", (int)ENUM_FIELD_TYPE_INT, "跟踪", 0)]
[Field("cross", (int)ENUM_FIELD_TYPE_INT, "穿透", 0)]
[Field("hitedenemyclip", (int)ENUM_FIELD_TYPE_INT, "怪物击中声音", -1)]
[Field("delay_collider", (int)ENUM_FIELD_TYPE_FLOAT, "碰撞盒延迟", 0.0)]
[Field("delay", (int)ENUM_FIELD_TYPE_FLOAT, "子弹延时", 0.0)]
[Field("livetime", (int)ENUM_FIELD_TYPE_FLOAT, "子弹生存时间", 1.0)]
[Field("fProtectTime", (int)ENUM_FIELD_TYPE_FLOAT, "伤害保护间隔", 0.0)]
[Field("length", (int)ENUM_FIELD_TYPE_INT, "长度", 10)]
[Field("height", (int)ENUM_FIELD_TYPE_FLOAT, "高度", 1.2)]
[Field("addheight", (int)ENUM_FIELD_TYPE_FLOAT, "加成高度", 1.2)]
[Field("speed", (int)ENUM_FIELD_TYPE_FLOAT, "速度", 100.0)]
[Field("rotspeed", (int)ENUM_FIELD_TYPE_FLOAT, "旋转速度", 0.5)]
[Field("radiu_hurt", (int)ENUM_FIELD_TYPE_FLOAT, "伤害半径", 0.5)]
[Link("Jump1", "跳转1", 1, 0)]
[Link("Jump2", "跳转2", 2, 0)]
[Link("Jump3", "跳转3", 3, 0)]
[Link("deadjump", "自爆跳转", 0, 0)]
public sealed partial class bulletinfo : baseinfo
{
    public bulletinfo(JsonValue record)
        : base(record)
    {
        jd["type"] = 2;
    }

    // Absent differs from the row: a new record starts with the crossbow path, while a record
    // lacking the key reads an empty string.
    [Read("res", Absent = "")] public partial string res { get; set; }

    [Read("hitedeff")] public partial int hitedeff { get; set; }

    [Read("hitedenemyeff")] public partial int hitedenemyeff { get; set; }

    [Read("hitedenemyclip")] public partial int hitedenemyclip { get; set; }

    [Read("effect", Absent = -1)] public partial int effect { get; set; }

    // A new record starts at 1 from the row, but a record lacking the key reads 0, so the two take
    // different positions.
    [Read("bombpos", Absent = 0)] public partial int bombpos { get; }

    [Read("cross")] public partial int cross { get; set; }

    // An integer row seen as a flag: the default 0 gives false.
    [Read("tiedi")] public partial bool tiedi { get; }

    [Read("follow", Absent = false)] public partial bool follow { get; }

    [Read("livetime")] public partial float livetime { get; set; }

    // An integer row that the bullet reads as a distance.
    [Read("length")] public partial float length { get; set; }

    [Read("height")] public partial float height { get; set; }

    [Read("radiu_hurt")] public partial float radiu_hurt { get; set; }

    [Read("speed")] public partial float speed { get; }

    // A float, although the missilebox kind keeps an integer under the same key; do not share code
    // that assumes one type for both.
    [Read("delay", Absent = 0.0)] public partial float delay { get; }

    [Read("delay_collider", Absent = 0.0)] public partial float delay_collider { get; }

    // A new record gets 1.2 from the row, yet a record lacking the key reads 0, so it gains no
    // extra height.
    [Read("addheight", Absent = 0.0)] public partial float addheight { get; set; }

    // The row starts new records at 0, but a record lacking the key reads 1. Making the two agree
    // would change how records without the key behave.
    [Read("fProtectTime", Absent = 1.0)] public partial float fProtectTime { get; }

    [Read("bombLiveTime", Absent = 1.0)] public partial float bombLiveTime { get; }

    [Read("rotspeed", Absent = 0.5)] public partial float rotspeed { get; }

    // No row declares this key, so new records do not get it from the table. A missing key reads
    // the key's own name and not an empty string, so a test for empty does not detect absence.
    [Read("hitedwalleffname", Absent = "hitedwalleffname")] public partial string hitedwalleffname { get; set; }
}

[SkillKind("hit", "击中参数")]
[Field("hit_cure", (int)ENUM_FIELD_TYPE_INT, "伤害治疗", 0)]
[Field("damage", (int)ENUM_FIELD_TYPE_INT, "攻击倍率", 12000)]
[Field("hitbakc_type", (int)ENUM_FIELD_TYPE_INT, "击退方式", 1)]
[Field("hitbakc_time", (int)ENUM_FIELD_TYPE_FLOAT, "击退时间", 0.0)]
[Field("hitbakc_speed", (int)ENUM_FIELD_TYPE_FLOAT, "击退初始速度", 0.0)]
[Field("hitbakc_addspeed", (int)ENUM_FIELD_TYPE_FLOAT, "击退加速度", 0.0)]
[Field("shakeDelay", (int)ENUM_FIELD_TYPE_FLOAT, "震屏延时", 0.0)]
[Field("shakeFps", (int)ENUM_FIELD_TYPE_FLOAT, "震屏频率", 45.0)]
[Field("shakeLevel", (int)ENUM_FIELD_TYPE_FLOAT, "震屏强度", 3.0)]
[Field("shakeTime", (int)ENUM_FIELD_TYPE_FLOAT, "震屏时间", 0.0)]
[Field("hitcolor", (int)ENUM_FIELD_TYPE_STRING, "颜色", "1.0,0.0,0.0,1.0")]
[Field("fChangeColorTime", (int)ENUM_FIELD_TYPE_FLOAT, "被击颜色时间", 0.0)]
[Field("fChangeColorDelay", (int)ENUM_FIELD_TYPE_FLOAT, "被击颜色延时", 0.0)]
[Field("buff", (int)ENUM_FIELD_TYPE_INT, "生成BUFF", 0)]
[Field("buffrate", (int)ENUM_FIELD_TYPE_FLOAT, "BUFF概率", 1.0)]
[Link("Jump1", "跳转1", 1, 1)]
[Link("Jump2", "跳转2", 2, 1)]
[Link("Jump3", "跳转3", 3, 1)]
public sealed partial class hitinfo : baseinfo
{
    public hitinfo(JsonValue record)
        : base(record)
    {
        jd["type"] = 3;
    }

    [Read("hit_cure")] public partial int hit_cure { get; }

    [Read("damage")] public partial int damage { get; }

    [Read("hitbacktype", Absent = 1)] public partial int hitbacktype { get; }

    [Read("buff", Absent = 0)] public partial int buff { get; }

    [Read("hitbakc_time")] public partial float hitbakc_time { get; }

    [Read("hitbakc_speed")] public partial float hitbakc_speed { get; }

    [Read("hitbakc_addspeed")] public partial float hitbakc_addspeed { get; }

    [Read("shakeDelay", Absent = 0.0)] public partial float shakeDelay { get; }

    /// <summary>
    /// The row's 45 applies to new records only; a record lacking the key reads 0. shakeLevel
    /// splits the same way, 3 against 0.
    /// </summary>
    [Read("shakeFps", Absent = 0.0)] public partial float shakeFps { get; }

    [Read("shakeLevel", Absent = 0.0)] public partial float shakeLevel { get; }

    [Read("shakeTime", Absent = 0.0)] public partial float shakeTime { get; }

    [Read("fChangeColorTime", Absent = 0.0)] public partial float fChangeColorTime { get; }

    [Read("fChangeColorDelay", Absent = 0.0)] public partial float fChangeColorDelay { get; }

    /// <summary>
    /// The hit kind declares no "delay" row, so there is no default to fall back on and Absent must
    /// supply the 0.
    /// </summary>
    [Read("delay", Absent = 0.0)] public partial float delay { get; }

    [Read("buffrate", Absent = 1.0)] public partial float buffrate { get; }

    /// <summary>Whether the hit applies a buff: ids of 0 and below (a cleared row holds -1) name none.</summary>
    public bool hasBuff => buff > 0;

    /// <summary>The flash colour r, g, b, a; opaque red when absent or malformed (not four numbers).</summary>
    public (float r, float g, float b, float a) hitColor
    {
        get
        {
            // The slot finds the member but keeps no value, so a colour set in the editor shows up
            // on the next read.
            var value = hitColorSlot.Find(jd, "hitcolor");
            if (value == null) return (1f, 0f, 0f, 1f);
            // Read on every flashing hit. A text value never changes (a new colour is a new value), so
            // the colour read from it stands until the member holds another value.
            if (colorRead is { } kept && ReferenceEquals(kept.Value, value)) return kept.Color;
            // Only text is cached: a value of another kind is read again each time. Malformed text
            // is cached as well, with red as its colour, so it is not parsed on every hit.
            var color = ReadColor(value);
            if (value.IsString) colorRead = new ColorRead(value, color);
            return color;
        }
    }

    private RecordSlot hitColorSlot;
    /// <summary>
    /// Null until the first text colour is read, then replaced as a whole. Threads that race here
    /// may each parse the text, but the reference check stops a colour from answering for another
    /// value.
    /// </summary>
    private ColorRead? colorRead;

    // One object, so a reader on another thread sees the value and its colour together.
    private sealed class ColorRead(JsonValue value, (float, float, float, float) color)
    {
        public readonly JsonValue Value = value;
        public readonly (float r, float g, float b, float a) Color = color;
    }

    /// <summary>
    /// Reads "r,g,b,a" in the invariant culture, so "1.0,0.0,0.0,1.0" gives (1, 0, 0, 1). Numbers
    /// are not clamped: "255,0,0,255" comes back as 255, 0, 0, 255.
    /// </summary>
    private static (float r, float g, float b, float a) ReadColor(JsonValue value)
    {
        var red = (1f, 0f, 0f, 1f);
        // Split in place, with no pieces made.
        ReadOnlySpan<char> text = RecordValue.Text(value);
        // Five ranges for four numbers, because Split leaves the whole remainder in the last one.
        // In "1,0,0,1,9" the fourth part is then "1" and the 9 is ignored; with four ranges it
        // would be "1,9" and fail to parse.
        Span<Range> parts = stackalloc Range[5];
        // Too few parts, as in "1,0,0" or an empty text, give red before any unfilled range is
        // used.
        if (text.Split(parts, ',') < 4) return red;
        Span<float> c = stackalloc float[4];
        for (var i = 0; i < 4; i++)
        {
            // One bad part discards the whole colour, so no mix of read and default channels comes
            // out. The finite check is needed because TryParse accepts "NaN" and "Infinity".
            if (!float.TryParse(text[parts[i]], NumberStyles.Float, CultureInfo.InvariantCulture, out c[i]) || !float.IsFinite(c[i])) return red;
        }
        return (c[0], c[1], c[2], c[3]);
    }
}

/// <summary>An effect record: a name and a file; it writes no "type" and nothing links to it.</summary>
[SkillKind("effect", "特效")]
[Field("file", (int)ENUM_FIELD_TYPE_STRING, "文件名称", "dir_eff")]
public sealed partial class effectinfo : baseinfo
{
    public effectinfo(JsonValue record)
        : base(record)
    {
    }

    /// <summary>
    /// A record lacking the key reads the row's "dir_eff", so an unset file name is not empty.
    /// </summary>
    [Read("file")] public partial string file { get; set; }
}
