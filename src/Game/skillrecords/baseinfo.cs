using Engine;
using Vossa.Framework;

namespace Vossa.Skill;

/// <summary>
/// One skill node: wraps one record (not a copy: a change through the node is a change of the
/// document it sits in) and the child nodes built from its links' stored copies.
/// </summary>
public class baseinfo
{
    /// <summary>The slots every walk visits, in this order, whatever the kind declares.</summary>
    public static readonly string[] SlotKeys = ["Jump1", "Jump2", "Jump3", "Jump4", "deadjump"];

    public JsonValue jd;

    public OrderedDictionary<string, baseinfo> jumpinfolist = new(StringComparer.Ordinal);

    public baseinfo(JsonValue record)
    {
        jd = record;
    }

    public int id
    {
        get => RecordValue.Int(jd, "id", 0);
        set => jd["id"] = value;
    }

    public string name
    {
        get => RecordValue.Text(jd, "name", "");
        set => jd["name"] = value;
    }

    public int type => RecordValue.Int(jd, "type", 0);

    public string aniname => RecordValue.Text(jd, "aniname", "");

    public JsonValue getData() => jd;

    public JsonValue? Jump1 { get => Slot("Jump1"); set => SetSlot("Jump1", value); }

    public JsonValue? Jump2 { get => Slot("Jump2"); set => SetSlot("Jump2", value); }

    public JsonValue? Jump3 { get => Slot("Jump3"); set => SetSlot("Jump3", value); }

    public JsonValue? Jump4 { get => Slot("Jump4"); set => SetSlot("Jump4", value); }

    public JsonValue? deadjump { get => Slot("deadjump"); set => SetSlot("deadjump", value); }

    public int type_jump1 => JumpKind("Jump1");

    public int type_jump2 => JumpKind("Jump2");

    public int type_jump3 => JumpKind("Jump3");

    public int type_jump4 => JumpKind("Jump4");

    public int type_deadjump => JumpKind("deadjump");

    public int id_jump1 => JumpId("Jump1");

    public int id_jump2 => JumpId("Jump2");

    public int id_jump3 => JumpId("Jump3");

    public int id_jump4 => JumpId("Jump4");

    public int id_deadjump => JumpId("deadjump");

    /// <summary>The link kind of a slot; 0 when the slot is absent.</summary>
    public int JumpKind(string key) => jd.TryGetValue(key, out var link) && link.IsObject ? RecordValue.Int(link, "type", 0) : 0;

    /// <summary>The linked id of a slot; 0 when the slot is absent or has no "val".</summary>
    public int JumpId(string key) => jd.TryGetValue(key, out var link) && link.IsObject ? RecordValue.Int(link, "val", 0) : 0;

    private JsonValue? Slot(string key) => jd.TryGetValue(key, out var link) ? link : null;

    private void SetSlot(string key, JsonValue? link) => jd[key] = link!;

    public baseinfo? getInfoByKey(string key) => jumpinfolist.TryGetValue(key, out var child) ? child : null;

    public baseinfo? getJumpInfo(string key) => getInfoByKey(key);

    /// <summary>A directory is a record whose "filetype" reads 1.</summary>
    public bool isDir() => jd.TryGetValue("filetype", out var kind) && RecordValue.Int(kind) == 1;

    public virtual int getMaxID() => id;

    public virtual JsonValue getSaveData() => jd;

    public virtual baseinfo? getInfo(int wanted) => id == wanted ? this : null;

    public virtual skilldirinfo? getDir(JsonValue tag) => null;

    public virtual baseinfo? CompareData(JsonValue item) => ReferenceEquals(item, jd) ? this : null;

    public virtual bool RemoveInfoByData(baseinfo node) => false;

    public virtual bool RemoveInfoByJD(JsonValue record) => false;

    public virtual bool moveUpInfo(baseinfo node) => false;

    public virtual bool moveDownInfo(baseinfo node) => false;

    /// <summary>Builds the child nodes from the links' stored copies, the whole nested tree.</summary>
    public virtual void ExtureJump() => ExtureJump(0);

    internal void ExtureJump(int depth)
    {
        jumpinfolist.Clear();
        if (depth >= SkillJson.MaxLinkDepth)
        {
            Logger.LogError("skill record " + id + ": links nest deeper than " + SkillJson.MaxLinkDepth + " levels; the deeper ones are left unbuilt");
            return;
        }
        foreach (var key in SlotKeys)
        {
            var kind = JumpKind(key);
            if (kind == 0 || !jd[key].TryGetValue("data", out var data) || !data.IsObject) continue;
            var child = extureInfo(data, kind);
            if (child == null) continue;
            jumpinfolist[key] = child;
            child.ExtureJump(depth + 1);
        }
    }

    /// <summary>
    /// Refreshes each link's stored copy from the record its id names. The copy is a deep copy, so
    /// an edit of one link's copy does not show in every other link; a link that leads back to a
    /// record already on the way keeps its stored copy and is reported.
    /// </summary>
    public virtual void StoreJump() => StoreJump(new List<(int Kind, int Id)> { (type, id) });

    internal void StoreJump(List<(int Kind, int Id)> path)
    {
        foreach (var key in SlotKeys)
        {
            var linked = JumpId(key);
            if (linked < 1) continue;
            var link = jd[key];
            var kind = JumpKind(key);
            if (path.Contains((kind, linked)))
            {
                Logger.LogError("skill record " + id + " (" + name + "): " + key + " leads back to record " + linked + " of kind " + kind + "; its stored copy is kept");
                continue;
            }
            if (SkillRecordEvents.Send.EVENT_SKILL_GETJUMP(link) is not { } node) continue;
            path.Add((kind, linked));
            node.StoreJump(path);
            path.RemoveAt(path.Count - 1);
            link["data"] = node.jd.DeepCopy();
        }
    }

    /// <summary>Gives the slot a fresh copy of the linked kind's defaults and its node; null for a slot the record lacks or an unknown kind.</summary>
    public baseinfo? CreateJump(string key, int kind)
    {
        if (!jd.TryGetValue(key, out var link) || !link.IsObject) return null;
        var ev = FieldEvent(kind);
        if (ev == null)
        {
            Logger.LogError("未知的类型" + KindName(kind));
            return null;
        }
        var rows = ManagerBase.DispMessage(ev) as JsonValue;
        var data = JsonValue.NewObject();
        link["data"] = data;
        if (rows != null) copyVal(data, getDefaultData(rows));
        var child = extureInfo(data, kind);
        if (child != null) jumpinfolist[key] = child;
        return child;
    }

    /// <summary>Empties a slot: kind and id become 0, the child goes, the stale copy stays (kind 0 builds nothing from it).</summary>
    public void clearjump(string key)
    {
        if (!jd.TryGetValue(key, out var link) || !link.IsObject) return;
        link["type"] = 0;
        link["val"] = 0;
        jumpinfolist.Remove(key);
    }

    /// <summary>Pastes a copied record: over this one when the kinds match, else into the first free slot.</summary>
    public void ParseFrom(JsonValue src)
    {
        var kind = RecordValue.Int(src, "type", 0);
        if (kind == type)
        {
            copyVal(jd, src);
        }
        else
        {
            string? free = null;
            foreach (var key in new[] { "Jump1", "Jump2", "Jump3", "Jump4" })
            {
                if (JumpKind(key) != 0 && jd.ContainsKey(key)) continue;
                free = key;
                break;
            }
            if (free == null)
            {
                MsgEvents.Send.EVENT_MSG_TANCHUANG("没有空余节点可以粘贴来自" + RecordValue.Text(src, "name", "") + "的内容,请清空一个子节点");
                return;
            }
            var link = JsonValue.NewObject();
            link["type"] = kind;
            link["data"] = src.DeepCopy();
            jd[free] = link;
        }
        ExtureJump();
    }

    /// <summary>Copies src's keys into dest: objects as new objects filled the same way, other values by reference.</summary>
    public static void copyVal(JsonValue dest, JsonValue src)
    {
        foreach (var pair in src.Members)
        {
            if (pair.Value.IsObject)
            {
                var inner = JsonValue.NewObject();
                copyVal(inner, pair.Value);
                dest[pair.Key] = inner;
            }
            else
            {
                dest[pair.Key] = pair.Value;
            }
        }
    }

    /// <summary>A new record of every row's default, in the rows' order (defaults shared with the rows).</summary>
    public static JsonValue getDefaultData(JsonValue rows)
    {
        var record = JsonValue.NewObject();
        foreach (var pair in rows.Members) record[pair.Value["name"].GetString()] = pair.Value["defval"];
        return record;
    }

    /// <summary>
    /// Copies this record and the records it links to into target (a record already added under a
    /// new id). Linked ids are renumbered by replacing their leading prefix, the digits of this
    /// node's id, with the target's id; an id that does not start with them is kept.
    /// </summary>
    public void copyto(baseinfo target) => copyto(target, null);

    /// <summary>As <see cref="copyto(baseinfo)"/>, with an explicit map of old linked ids to new ones where one is given.</summary>
    public void copyto(baseinfo target, IReadOnlyDictionary<int, int>? renumber)
    {
        var oldId = id;
        var newId = target.id;
        foreach (var pair in jd.Members.ToList())
        {
            if (pair.Key == "id") continue;
            // Objects and lists are copied, so the copy's "deadjump" and the like are its own.
            target.jd[pair.Key] = pair.Value.IsObject || pair.Value.IsArray ? pair.Value.DeepCopy() : pair.Value;
        }
        target.jd["name"] = RecordValue.Text(jd, "name", "") + "(拷贝)";
        foreach (var key in new[] { "Jump1", "Jump2", "Jump3", "Jump4" })
        {
            if (!jd.ContainsKey(key)) continue;
            var kind = JumpKind(key);
            var linked = JumpId(key);
            var renamed = renumber != null && renumber.TryGetValue(linked, out var mapped) ? mapped : Renumber(linked, oldId, newId);
            target.jd[key] = SkillJson.Link(kind, renamed);
            if (kind == 0) continue;
            var events = kind switch
            {
                1 => (Get: SkillRecordEvents.EVENT_TARGETINFO_GET, Add: SkillRecordEvents.EVENT_TARGETINFO_ADDNEW),
                2 => (SkillRecordEvents.EVENT_BULLET_GET, SkillRecordEvents.EVENT_BULLET_ADDNEW),
                3 => (SkillRecordEvents.EVENT_HITINFO_GET, SkillRecordEvents.EVENT_HITINFO_ADDNEW),
                4 => (SkillRecordEvents.EVENT_MISSILEBOX_GET, SkillRecordEvents.EVENT_MISSILEBOX_ADDNEW),
                _ => ((string Get, string Add)?)null,
            };
            if (events == null)
            {
                Logger.LogError("未知的类型" + kind);
                return;
            }
            if (ManagerBase.DispMessage(events.Value.Get, linked) is not baseinfo from) continue;
            if (ManagerBase.DispMessage(events.Value.Add, renamed) is baseinfo to) from.copyto(to, renumber);
        }
    }

    /// <summary>Replaces the leading digits that spell the parent's old id by its new id; other ids stay.</summary>
    public static int Renumber(int linked, int oldParent, int newParent)
    {
        var text = linked.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var prefix = oldParent.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (oldParent <= 0 || !text.StartsWith(prefix, StringComparison.Ordinal)) return linked;
        var renamed = newParent.ToString(System.Globalization.CultureInfo.InvariantCulture) + text.Substring(prefix.Length);
        return int.TryParse(renamed, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : linked;
    }

    /// <summary>The node for a record of a kind file.</summary>
    public static baseinfo exinfo(JsonValue record, string kindName)
    {
        switch (kindName)
        {
            case "skill": return new skillinfo(record);
            case "bullet": return new bulletinfo(record);
            case "hit": return new hitinfo(record);
            case "effect": return new effectinfo(record);
            case "target": return new targetinfo(record);
            case "missilebox": return new missileboxinfo(record);
            case "summon": return new summoninfo(record);
            default:
                Logger.LogError("未知的类型" + kindName);
                return new bulletinfo(record);
        }
    }

    /// <summary>The node for a link's stored copy; null for a kind that makes none.</summary>
    public static baseinfo? extureInfo(JsonValue record, int kind) => kind switch
    {
        1 => new targetinfo(record),
        2 => new bulletinfo(record),
        3 => new hitinfo(record),
        4 => new missileboxinfo(record),
        6 => new summoninfo(record),
        _ => null,
    };

    internal static string? FieldEvent(int kind) => kind switch
    {
        1 => SkillRecordEvents.EVENT_TARGET_GETFIELD,
        2 => SkillRecordEvents.EVENT_BULLET_GETFIELD,
        3 => SkillRecordEvents.EVENT_HIT_GETFIELD,
        4 => SkillRecordEvents.EVENT_MISSILEBOX_GETFIELD,
        6 => SkillRecordEvents.EVENT_SUMMON_GETFIELD,
        _ => null,
    };

    internal static string KindName(int kind) =>
        Enum.IsDefined(typeof(ENUM_SKILL_JUMPTYPE), kind) ? ((ENUM_SKILL_JUMPTYPE)kind).ToString() : kind.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
