using System.Globalization;
using Engine;

namespace Vossa.Battle;

/// <summary>
/// Reads a level layout file into runtime nodes, checking node by node: a node missing a key its
/// kind needs, of an unknown kind or with a bad id is left out with one error naming the file and the
/// node; a jump to an id no node has is dropped with one error; a key holding a value of the wrong
/// kind (a word where a number belongs, which reads as 0) is named; the rest of the file loads. Every
/// such error is also kept in the result, so a fight can refuse the file.
/// </summary>
public static class LevelFile
{
    public static string PathOf(int levelId) => "config/maps/" + levelId + ".json";

    /// <summary>The text of a level: its nodes as one JSON array in list order; a level without nodes is an empty text.</summary>
    public static string Text(IReadOnlyList<JsonValue> nodes) => nodes.Count == 0 ? "" : JsonValue.NewArray(nodes).ToJson();

    /// <summary>Writes a level whole or not at all (UTF-8 without a byte-order mark): a write that fails leaves the old file.</summary>
    public static void Write(string file, IReadOnlyList<JsonValue> nodes) => AtomicFile.Write(file, new System.Text.UTF8Encoding(false).GetBytes(Text(nodes)));

    /// <summary>The outcome of one read: the nodes in file order (first of each id), or why none could be read.</summary>
    public sealed class Result
    {
        public readonly List<BasePlantInst> Nodes = new();

        /// <summary>The file's furniture entries (traps, entries), in file order, built by <see cref="LevelFurniture"/> when the level starts.</summary>
        public readonly List<JsonValue> Furniture = new();
        public string? Fault;

        /// <summary>What was wrong with single nodes (each also logged): nodes left out, jumps dropped, keys of the wrong kind.</summary>
        public readonly List<string> Problems = new();

        internal void Problem(string text)
        {
            Problems.Add(text);
            Logger.LogError(text);
        }
    }

    private enum KeyKind { Whole, Number, Text, Groups, Ids, Custom }

    // What each key a reader reads holds; keys not listed (the editor's "path", "_addnode") are not read.
    private static readonly Dictionary<string, KeyKind> KeyKinds = new(StringComparer.Ordinal)
    {
        ["id"] = KeyKind.Whole, ["type"] = KeyKind.Whole, ["rangetype"] = KeyKind.Whole, ["jump1"] = KeyKind.Whole,
        ["jump2"] = KeyKind.Whole, ["jump3"] = KeyKind.Whole, ["rectonly"] = KeyKind.Whole, ["prefab"] = KeyKind.Whole,
        ["borntype"] = KeyKind.Whole, ["bornrect"] = KeyKind.Whole, ["shiprect"] = KeyKind.Whole, ["refrect"] = KeyKind.Whole,
        ["visible"] = KeyKind.Whole, ["nextlevel"] = KeyKind.Whole, ["effect"] = KeyKind.Whole, ["guidetype"] = KeyKind.Whole,
        ["monster"] = KeyKind.Whole, ["dropbox"] = KeyKind.Whole, ["sortid"] = KeyKind.Whole, ["refcount"] = KeyKind.Whole,
        ["x"] = KeyKind.Number, ["y"] = KeyKind.Number, ["z"] = KeyKind.Number, ["rot"] = KeyKind.Number,
        ["delay"] = KeyKind.Number, ["wid"] = KeyKind.Number, ["hei"] = KeyKind.Number, ["cd"] = KeyKind.Number,
        ["name"] = KeyKind.Text, ["monsters"] = KeyKind.Groups, ["grouplist"] = KeyKind.Ids, ["monster_custom"] = KeyKind.Custom,
    };

    private static readonly Dictionary<string, KeyKind> CustomKinds = new(StringComparer.Ordinal)
    {
        ["id"] = KeyKind.Whole, ["num"] = KeyKind.Whole, ["wavenum"] = KeyKind.Whole, ["idx"] = KeyKind.Whole,
        ["inv"] = KeyKind.Number, ["delay"] = KeyKind.Number, ["time"] = KeyKind.Number,
    };

    private static readonly string[] Common = ["id", "name", "type", "x", "y", "z"];
    private static readonly string[] Jumps = ["jump1", "jump2", "jump3"];

    /// <summary>Keys each kind needs beyond the common ones (type order 0..6).</summary>
    private static readonly string[][] KindKeys =
    [
        ["wid", "hei", "rangetype", "delay", "jump1", "jump2", "jump3"],
        ["wid", "hei", "rangetype", "rot", "prefab", "jump1", "jump2", "jump3"],
        ["jump1", "jump2", "jump3"],
        ["wid", "hei", "rangetype", "cd", "jump1", "jump2", "jump3"],
        ["delay", "grouplist", "jump1", "jump2", "jump3"],
        ["delay", "jump1", "jump2", "jump3"],
        [],
    ];

    /// <summary>Reads <paramref name="text"/> of the file <paramref name="path"/>. An empty text (or one holding no array) is a level without nodes.</summary>
    public static Result Read(string? text, string path) => Read(text, path, build: true);

    /// <summary>
    /// As <see cref="Read(string?, string)"/>; with <paramref name="build"/> false the nodes are made
    /// but not set up (no scene objects, no draws of the random service), for a check before the fight.
    /// </summary>
    public static Result Read(string? text, string path, bool build)
    {
        var result = new Result();
        if (text == null)
        {
            result.Fault = path + ": the level file could not be loaded";
            Logger.LogError(result.Fault);
            return result;
        }
        if (text.Trim().Length == 0) return result;
        JsonValue doc;
        try
        {
            doc = JsonValue.Parse(text);
        }
        catch (FormatException e)
        {
            result.Fault = path + ": the level file does not parse (" + e.Message + ")";
            Logger.LogError(result.Fault);
            return result;
        }
        if (!doc.IsArray)
        {
            result.Problem(path + ": the level file holds no node list; the level has no nodes");
            return result;
        }
        var ids = new HashSet<int>();
        var kept = new List<JsonValue>();
        var items = doc.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var node = items[i];
            if (LevelFurniture.IsFurniture(node))
            {
                CheckFurniture(node, result.Furniture.Count, path, result);
                result.Furniture.Add(node);
                continue;
            }
            if (Check(node, i, path, result) is not { } nodeId) continue;
            // The first node of an id wins; later ones are dropped without building them.
            if (!ids.Add(nodeId)) continue;
            kept.Add(node);
        }
        foreach (var node in kept)
        {
            CheckKinds(node, path, result);
            foreach (var key in Jumps)
            {
                if (!node.TryGetValue(key, out var v)) continue;
                var target = plantinfo.ReadInt(v);
                if (target < 0 || ids.Contains(target)) continue;
                result.Problem(path + ": node " + plantinfo.ReadInt(node["id"]) + " \"" + NameOf(node) + "\" " + key + " names node " + target + ", which the file does not hold; that jump is dropped");
                node[key] = -1;
            }
            var built = Create(node);
            if (built == null) continue;
            if (build) built.Init();
            result.Nodes.Add(built);
        }
        return result;
    }

    private static string NameOf(JsonValue node) => node.TryGetValue("name", out var n) ? n.ToString() : "";

    private static int? Check(JsonValue node, int index, string path, Result result)
    {
        if (!node.IsObject)
        {
            result.Problem(path + ": node at " + index + " is not an object; it is left out");
            return null;
        }
        foreach (var key in Common)
        {
            if (node.ContainsKey(key)) continue;
            result.Problem(path + ": node at " + index + " \"" + NameOf(node) + "\" lacks \"" + key + "\"; it is left out");
            return null;
        }
        var type = plantinfo.ReadInt(node["type"]);
        if (type is < 0 or > 6)
        {
            result.Problem(path + ": node at " + index + " 未知的类型" + type + "; it is left out");
            return null;
        }
        var nodeId = plantinfo.ReadInt(node["id"]);
        if (nodeId < 0 || !IsWhole(node["id"]))
        {
            result.Problem(path + ": node at " + index + " \"" + NameOf(node) + "\" has no usable id (" + Shown(node["id"]) + "); it is left out");
            return null;
        }
        foreach (var key in KindKeys[type])
        {
            if (node.ContainsKey(key)) continue;
            result.Problem(path + ": node " + nodeId + " \"" + NameOf(node) + "\" lacks \"" + key + "\"; it is left out");
            return null;
        }
        return nodeId;
    }

    // Each key the game reads must hold its kind; the reader would take a word or a fraction as 0.
    private static void CheckKinds(JsonValue node, string path, Result result)
    {
        var where = path + ": node " + plantinfo.ReadInt(node["id"]) + " \"" + NameOf(node) + "\" ";
        foreach (var (key, value) in node.Members)
        {
            if (!KeyKinds.TryGetValue(key, out var kind)) continue;
            if (kind == KeyKind.Custom)
            {
                CheckCustom(value, where, result);
                continue;
            }
            if (Wrong(value, kind) is { } wrong) result.Problem(where + key + " is " + Shown(value) + ", not " + wrong);
        }
    }

    // What each furniture field holds; lists of parts (a saw's points, a pad's switches, portals,
    // pylons) hold objects of the same fields.
    private static readonly Dictionary<string, KeyKind> FurnitureKinds = new(StringComparer.Ordinal)
    {
        ["furniture"] = KeyKind.Text, ["name"] = KeyKind.Text, ["pitfall"] = KeyKind.Text,
        ["x"] = KeyKind.Number, ["y"] = KeyKind.Number, ["z"] = KeyKind.Number, ["wid"] = KeyKind.Number, ["hei"] = KeyKind.Number,
        ["IntervalTime"] = KeyKind.Number, ["EffectDelayTime"] = KeyKind.Number, ["m_DamageTime"] = KeyKind.Number,
        ["ResidenceTime"] = KeyKind.Number, ["MoveSpeed"] = KeyKind.Number, ["DelayTime"] = KeyKind.Number,
        ["ChargeTime"] = KeyKind.Number, ["LiveTime"] = KeyKind.Number, ["DamageCoefficient"] = KeyKind.Number, ["CycleTime"] = KeyKind.Number,
        ["m_ActiveTime"] = KeyKind.Number, ["m_WallLiveTime"] = KeyKind.Number,
        ["PassId"] = KeyKind.Whole, ["m_Open"] = KeyKind.Whole, ["ActiveTimes"] = KeyKind.Whole, ["ConsumId"] = KeyKind.Whole,
        ["ConsumCount"] = KeyKind.Whole, ["m_CurEleState"] = KeyKind.Whole, ["m_TotalStep"] = KeyKind.Whole,
    };

    private static readonly string[] FurnitureLists = ["PointList", "ElementNode", "PortalEle", "PylonEle"];

    private static void CheckFurniture(JsonValue piece, int index, string path, Result result)
    {
        var where = path + ": furniture " + index + " \"" + (piece["furniture"].IsString ? piece["furniture"].GetString() : "") + "\" ";
        CheckFurnitureFields(piece, where, result);
        if (piece.TryGetValue("Anim", out var anim) && !(anim.IsObject && anim.Members.All(m => Wrong(m.Value, KeyKind.Number) == null)))
            result.Problem(where + "Anim is " + Shown(anim) + ", not clips with their lengths ({\"name\": seconds})");
        foreach (var key in FurnitureLists)
        {
            if (!piece.TryGetValue(key, out var list)) continue;
            if (!list.IsArray || list.Items.Any(p => !p.IsObject))
            {
                result.Problem(where + key + " is " + Shown(list) + ", not a list of objects");
                continue;
            }
            for (var i = 0; i < list.Items.Count; i++) CheckFurnitureFields(list.Items[i], where + key + "[" + i + "].", result);
        }
    }

    private static void CheckFurnitureFields(JsonValue part, string where, Result result)
    {
        foreach (var (key, value) in part.Members)
            if (FurnitureKinds.TryGetValue(key, out var kind) && Wrong(value, kind) is { } wrong)
                result.Problem(where + key + " is " + Shown(value) + ", not " + wrong);
    }

    private static void CheckCustom(JsonValue waves, string where, Result result)
    {
        if (!waves.IsArray)
        {
            result.Problem(where + "monster_custom is " + Shown(waves) + ", not a list of waves");
            return;
        }
        for (var i = 0; i < waves.Items.Count; i++)
        {
            var wave = waves.Items[i];
            if (!wave.IsObject)
            {
                result.Problem(where + "monster_custom[" + i + "] is " + Shown(wave) + ", not a wave");
                continue;
            }
            foreach (var (key, value) in wave.Members)
            {
                if (key == "dropid")
                {
                    if (!value.IsArray || value.Items.Any(d => !d.IsObject || !d.TryGetValue("id", out var id) || Wrong(id, KeyKind.Whole) != null))
                        result.Problem(where + "monster_custom[" + i + "].dropid is " + Shown(value) + ", not a list of {\"id\": drop}");
                    continue;
                }
                if (CustomKinds.TryGetValue(key, out var kind) && Wrong(value, kind) is { } wrong)
                    result.Problem(where + "monster_custom[" + i + "]." + key + " is " + Shown(value) + ", not " + wrong);
            }
        }
    }

    /// <summary>What the value should have been, or null when it reads as its kind.</summary>
    private static string? Wrong(JsonValue value, KeyKind kind) => kind switch
    {
        KeyKind.Whole => IsWhole(value) ? null : "a whole number",
        KeyKind.Number => value.IsNumber && double.IsFinite(value.GetDouble()) || value.IsString && float.TryParse(value.GetString().Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? null : "a number",
        KeyKind.Text => value.IsString || value.IsNumber ? null : "a text",
        // Spawn groups: "none", an empty text, -1, or whole numbers joined by ",".
        KeyKind.Groups => IsWhole(value) || value.IsString && (value.GetString().Trim().Length == 0 || value.GetString() == "none" || Pieces(value.GetString())) ? null : "spawn groups (whole numbers joined by \",\", or \"none\")",
        KeyKind.Ids => value.IsString && (value.GetString().Length == 0 || Pieces(value.GetString())) ? null : "node ids joined by \",\"",
        _ => null,
    };

    private static bool Pieces(string text) => text.Split(',').All(p => int.TryParse(p.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out _));

    private static bool IsWhole(JsonValue value)
    {
        if (value.IsInt) return value.GetLong() is >= int.MinValue and <= int.MaxValue;
        if (value.IsDouble) return value.GetDouble() == Math.Floor(value.GetDouble()) && value.GetDouble() is >= int.MinValue and <= int.MaxValue;
        return value.IsString && int.TryParse(value.GetString().Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
    }

    private static string Shown(JsonValue value)
    {
        var text = value.IsString ? "\"" + value.GetString() + "\"" : value.ToString();
        return text.Length > 40 ? text[..40] + "…" : text;
    }

    private static BasePlantInst? Create(JsonValue node) => (enum_plant_type)plantinfo.ReadInt(node["type"]) switch
    {
        enum_plant_type.enum_plant_type_monster => new MonsterPlantInst(node),
        enum_plant_type.enum_plant_type_baoxiang => new BaoXiangPlantInst(node),
        enum_plant_type.enum_plant_type_born => new BornPlantInst(node),
        enum_plant_type.enum_plant_type_brush => new BrushPlantInst(node),
        enum_plant_type.enum_plant_type_condi => new CondiPlantInst(node),
        enum_plant_type.enum_plant_type_end => new EndPlantInst(node),
        enum_plant_type.enum_plant_type_path => new PathPlantInst(node),
        _ => null,
    };
}
