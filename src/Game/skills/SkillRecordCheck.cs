using Engine;

namespace Vossa.Skill;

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
}
