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
        return Walk(record, kind, path, problems, "record " + RecordValue.Int(record, "id", 0) + ": ");
    }

    // The field tables of the kinds a link can name, made once: they are the declarations, fixed at build.
    private static readonly Dictionary<int, JsonValue> FieldTables = MakeFieldTables();

    private static Dictionary<int, JsonValue> MakeFieldTables()
    {
        var tables = new Dictionary<int, JsonValue>();
        void Add(int kind, Action<JsonValue> declare)
        {
            var rows = JsonValue.NewObject();
            declare(rows);
            tables[kind] = rows;
        }
        Add(0, skillinfo.DeclareRows);
        Add(1, targetinfo.DeclareRows);
        Add(2, bulletinfo.DeclareRows);
        Add(3, hitinfo.DeclareRows);
        Add(4, missileboxinfo.DeclareRows);
        Add(6, summoninfo.DeclareRows);
        Add(-1, effectinfo.DeclareRows);
        return tables;
    }

    /// <summary>
    /// A value of the wrong kind reads as 0 (a range holding a word is a gun that never fires): each
    /// declared field the record holds must read as its declared kind. The record is kept; the file
    /// is named as damaged, so no fight starts on it.
    /// </summary>
    private static void CheckTypes(JsonValue record, int kind, List<string> problems, string where)
    {
        lock (FieldTables)
        {
            if (!FieldTables.TryGetValue(kind, out var rows)) return;
            foreach (var pair in rows.Members)
            {
                var key = pair.Value["name"].GetString();
                if (!record.TryGetValue(key, out var value)) continue;
                var wrong = RecordValue.Int(pair.Value, "type", 0) switch
                {
                    (int)TUI.ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT => IsWhole(value) ? null : "a whole number",
                    (int)TUI.ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT => IsNumber(value) ? null : "a number",
                    (int)TUI.ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING or (int)TUI.ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_TEXT => value.IsString || value.IsNumber ? null : "a text",
                    _ => null,
                };
                if (wrong != null) problems.Add(where + key + " is " + Shown(value) + ", not " + wrong);
            }
        }
    }

    private static bool IsWhole(JsonValue value) => value.Kind switch
    {
        JsonKind.Int => value.GetLong() is >= int.MinValue and <= int.MaxValue,
        JsonKind.Double => value.GetDouble() == Math.Floor(value.GetDouble()) && value.GetDouble() is >= int.MinValue and <= int.MaxValue,
        JsonKind.String => int.TryParse(value.GetString(), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out _),
        _ => false,
    };

    private static bool IsNumber(JsonValue value) => value.Kind switch
    {
        JsonKind.Int or JsonKind.Double => double.IsFinite(value.GetDouble()),
        JsonKind.String => float.TryParse(value.GetString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var f) && float.IsFinite(f),
        _ => false,
    };

    private static string Shown(JsonValue value)
    {
        var text = value.ToString();
        if (value.IsString) text = "\"" + text + "\"";
        return text.Length > 40 ? text[..40] + "…" : text;
    }

    private static bool Walk(JsonValue record, int recordKind, List<(int Kind, int Id)> path, List<string> problems, string where)
    {
        CheckTypes(record, recordKind, problems, where);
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
            var kept = Walk(data, kind, path, problems, where + key + ".");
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
