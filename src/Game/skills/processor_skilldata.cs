using Engine;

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

    protected override void InitProp(JsonValue rows) => skillinfo.DeclareRows(rows);

    public override void Register()
    {
        eventlist.AddRange([
            SkillEvents.EVENT_SKILL_ADDNEW, SkillEvents.EVENT_SKILL_GETFIELD, SkillEvents.EVENT_SKILL_GET,
            SkillEvents.EVENT_SKILL_GETDEFAULTDATA, SkillEvents.EVENT_SKILL_ADDDIR,
        ]);
        base.Register();
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        switch (ev)
        {
            case SkillEvents.EVENT_SKILL_ADDNEW:
                AddNew(getMaxID());
                break;
            case SkillEvents.EVENT_SKILL_GETFIELD:
                return JsonValue.NewArray(field.Members.Select(p => p.Value));
            case SkillEvents.EVENT_SKILL_GET:
                if (IdArg(arg) is { } wanted) return getInfo(wanted);
                break;
            case SkillEvents.EVENT_SKILL_GETDEFAULTDATA:
                return getDefaultData();
            case SkillEvents.EVENT_SKILL_ADDDIR:
                addDir();
                break;
        }
        return base.ProcEvent(ev, arg);
    }

    /// <summary>Folders become folder nodes with their entries read the same way; records are completed and their links built.</summary>
    protected override baseinfo? ReadEntry(JsonValue entry, int position, List<string> problems, int depth)
    {
        if (!entry.IsObject || !entry.TryGetValue("filetype", out var kind) || SkillJson.Int(kind) != 1)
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

    /// <summary>Refreshes every stored link copy from the stores (each a deep copy, cycles refused).</summary>
    public void StoreAllJumps()
    {
        foreach (var node in infolist) node.StoreJump();
    }
}
