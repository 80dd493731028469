using Engine;

namespace Vossa.Battle;

/// <summary>
/// Reads a level layout file into runtime nodes, checking node by node: a node missing a key its
/// kind needs, of an unknown kind or with a bad id is left out with one error naming the file and the
/// node; a jump to an id no node has is dropped with one error; the rest of the file loads.
/// </summary>
public static class LevelFile
{
    public static string PathOf(int levelId) => "config/maps/" + levelId + ".json";

    /// <summary>The outcome of one read: the nodes in file order (first of each id), or why none could be read.</summary>
    public sealed class Result
    {
        public readonly List<BasePlantInst> Nodes = new();
        public string? Fault;
    }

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
    public static Result Read(string? text, string path)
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
            Logger.LogError(path + ": the level file holds no node list; the level has no nodes");
            return result;
        }
        var ids = new HashSet<int>();
        var kept = new List<JsonValue>();
        var items = doc.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var node = items[i];
            if (Check(node, i, path) is not { } nodeId) continue;
            // The first node of an id wins; later ones are dropped without building them.
            if (!ids.Add(nodeId)) continue;
            kept.Add(node);
        }
        foreach (var node in kept)
        {
            foreach (var key in Jumps)
            {
                if (!node.TryGetValue(key, out var v)) continue;
                var target = plantinfo.ReadInt(v);
                if (target < 0 || ids.Contains(target)) continue;
                Logger.LogError(path + ": node " + plantinfo.ReadInt(node["id"]) + " \"" + NameOf(node) + "\" " + key + " names node " + target + ", which the file does not hold; that jump is dropped");
                node[key] = -1;
            }
            var built = Create(node);
            if (built == null) continue;
            built.Init();
            result.Nodes.Add(built);
        }
        return result;
    }

    private static string NameOf(JsonValue node) => node.TryGetValue("name", out var n) ? n.ToString() : "";

    private static int? Check(JsonValue node, int index, string path)
    {
        if (!node.IsObject)
        {
            Logger.LogError(path + ": node at " + index + " is not an object; it is left out");
            return null;
        }
        foreach (var key in Common)
        {
            if (node.ContainsKey(key)) continue;
            Logger.LogError(path + ": node at " + index + " \"" + NameOf(node) + "\" lacks \"" + key + "\"; it is left out");
            return null;
        }
        var type = plantinfo.ReadInt(node["type"]);
        if (type is < 0 or > 6)
        {
            Logger.LogError(path + ": node at " + index + " 未知的类型" + type + "; it is left out");
            return null;
        }
        var nodeId = plantinfo.ReadInt(node["id"]);
        if (nodeId < 0 || !node["id"].IsNumber && !node["id"].IsString)
        {
            Logger.LogError(path + ": node at " + index + " has no usable id; it is left out");
            return null;
        }
        foreach (var key in KindKeys[type])
        {
            if (node.ContainsKey(key)) continue;
            Logger.LogError(path + ": node " + nodeId + " \"" + NameOf(node) + "\" lacks \"" + key + "\"; it is left out");
            return null;
        }
        return nodeId;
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
