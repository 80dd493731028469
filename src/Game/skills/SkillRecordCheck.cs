using Engine;
using Vossa.Skill;

namespace Vossa.Skills;

/// <summary>
/// The checks a record passes at load before it joins its store: its links' stored copies must not
/// lead back to a record already on the way down (the walks and the writer would never end), must
/// not nest without bound, and a link that names a record must carry its copy, since the runtime
/// builds from copies alone.
/// </summary>
public static class SkillRecordCheck
{
    private static readonly int[] LinkKinds = [0, 1, 2, 3, 4, 6];

    /// <summary>True when the record is kept; refusals and lesser faults are added to problems, naming the record.</summary>
    public static bool Accept(JsonValue record, int kind, List<string> problems)
    {
        // A record of another kind in this file would be read, completed and run as this kind.
        if (kind >= 0 && record.TryGetValue("type", out var own) && RecordValue.Int(own) != kind)
        {
            problems.Add("record " + RecordValue.Int(record, "id", 0) + " is of kind " + RecordValue.Text(own) + ", not " + KindText(kind) + ", left out");
            return false;
        }
        var path = new List<(int Kind, int Id)> { (kind, RecordValue.Int(record, "id", 0)) };
        return Walk(record, path, problems, "record " + RecordValue.Int(record, "id", 0) + ": ");
    }

    private static bool Walk(JsonValue record, List<(int Kind, int Id)> path, List<string> problems, string where)
    {
        if (path.Count > SkillJson.MaxLinkDepth)
        {
            problems.Add(where + "links nest deeper than " + SkillJson.MaxLinkDepth + " levels, left out");
            return false;
        }
        foreach (var key in baseinfo.SlotKeys)
        {
            if (!record.TryGetValue(key, out var link)) continue;
            if (!link.IsObject)
            {
                problems.Add(where + key + " is not a link, read as empty");
                continue;
            }
            var kind = RecordValue.Int(link, "type", 0);
            if (Array.IndexOf(LinkKinds, kind) < 0)
            {
                problems.Add(where + key + " has the unknown link kind " + kind);
                continue;
            }
            if (kind == 0) continue;
            var linked = RecordValue.Int(link, "val", 0);
            if (!link.TryGetValue("data", out var data) || !data.IsObject)
            {
                if (linked >= 1) problems.Add(where + key + " names " + KindText(kind) + " " + linked + " but carries no copy of it");
                continue;
            }
            var copyId = RecordValue.Int(data, "id", 0);
            if ((linked >= 1 && path.Contains((kind, linked))) || (copyId >= 1 && path.Contains((kind, copyId))))
            {
                problems.Add(where + key + " leads back to " + KindText(kind) + " " + (linked >= 1 ? linked : copyId) + " (a cycle), left out");
                return false;
            }
            path.Add((kind, linked >= 1 ? linked : copyId));
            var kept = Walk(data, path, problems, where + key + ".");
            path.RemoveAt(path.Count - 1);
            if (!kept) return false;
        }
        return true;
    }

    private static string KindText(int kind) => kind switch
    {
        0 => "skill",
        1 => "target",
        2 => "bullet",
        3 => "hit",
        4 => "missilebox",
        6 => "summon",
        _ => "kind " + kind,
    };

    /// <summary>
    /// Once every store holds its file: each link that names an id must name a record of its kind's
    /// file. A link to a missing id still runs from its stored copy; it is reported, one error per
    /// file naming the record and the slot, so the files can be mended.
    /// </summary>
    public static void CheckLinkedIds(IReadOnlyList<processor_modelbase> stores)
    {
        var byKind = new Dictionary<int, processor_modelbase>();
        foreach (var store in stores) byKind[store.Kind] = store;
        foreach (var store in stores)
        {
            var problems = new List<string>();
            foreach (var node in Records(store.infolist)) LinkedIds(node.jd, "record " + node.id + ": ", byKind, problems, 0);
            if (problems.Count > 0) Logger.LogError(store.FilePath + ": " + string.Join("; ", problems) + "; their stored copies are used");
        }
    }

    private static IEnumerable<baseinfo> Records(IEnumerable<baseinfo> nodes)
    {
        foreach (var node in nodes)
        {
            if (node is skilldirinfo dir)
            {
                foreach (var inner in Records(dir.infolist)) yield return inner;
            }
            else
            {
                yield return node;
            }
        }
    }

    private static void LinkedIds(JsonValue record, string where, Dictionary<int, processor_modelbase> byKind, List<string> problems, int depth)
    {
        if (depth > SkillJson.MaxLinkDepth) return;
        foreach (var key in baseinfo.SlotKeys)
        {
            if (!record.TryGetValue(key, out var link) || !link.IsObject) continue;
            var kind = RecordValue.Int(link, "type", 0);
            var linked = RecordValue.Int(link, "val", 0);
            if (linked >= 1 && byKind.TryGetValue(kind, out var target) && kind != 0 && target.getInfo(linked) == null)
                problems.Add(where + key + " names " + KindText(kind) + " " + linked + ", which " + target.FilePath + " does not hold");
            if (link.TryGetValue("data", out var data) && data.IsObject) LinkedIds(data, where + key + ".", byKind, problems, depth + 1);
        }
    }
}
