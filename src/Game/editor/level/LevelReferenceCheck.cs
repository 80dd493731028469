using System.Globalization;
using Engine;

namespace Vossa;

/// <summary>
/// The editor's own check of a level's references, one line per fault naming the node and the key:
/// repeated ids, jumps and borrowed areas that lead to no node, condition lists, spawn groups,
/// custom-wave monsters, drop lists, drop boxes and template models that the tables do not hold.
/// </summary>
public static class LevelReferenceCheck
{
    public static List<string> Problems(IReadOnlyList<JsonValue> entries, string path)
    {
        // Furniture pieces share the file but are not nodes: they have no id and nothing refers to them.
        var nodes = entries.Where(e => !e.ContainsKey("furniture")).ToList();
        var problems = new List<string>();
        var ids = new HashSet<int>();
        foreach (var node in nodes)
        {
            var id = Int(node, "id", -1);
            if (!ids.Add(id)) problems.Add(path + ": 编号已经存在" + id);
        }
        foreach (var node in nodes)
        {
            var where = path + ": node " + Int(node, "id", -1) + " ";
            foreach (var key in new[] { "jump1", "jump2", "jump3", "bornrect", "shiprect", "refrect" })
            {
                var v = Int(node, key, -1);
                if (v >= 0 && !ids.Contains(v)) problems.Add(where + key + " names node " + v + ", which the level does not hold");
            }
            if (node.TryGetValue("grouplist", out var groups))
                foreach (var part in Pieces(groups.ToString()))
                    if (!Whole(part, out var n) || !ids.Contains(n)) problems.Add(where + "grouplist names node " + part + ", which the level does not hold");
            if (node.TryGetValue("monsters", out var monsters) && Plant_Monster.haveMonsters(node))
                foreach (var part in Pieces(monsters.ToString()))
                    if (!Whole(part, out var g) || !Config.MonsterS.m_dicValues.Values.Any(r => r.spawn == g)) problems.Add(where + "monsters names spawn group " + part + ", which MonsterS does not hold");
            if (node.TryGetValue("monster_custom", out var custom))
            {
                foreach (var wave in custom.Items)
                {
                    var monster = Int(wave, "id", 0);
                    if (Config.Monster.GetData(monster) == null) problems.Add(where + "monster_custom names monster " + monster + ", which Monster does not hold");
                    if (!wave.TryGetValue("dropid", out var drops)) continue;
                    foreach (var drop in drops.Items)
                        if (Config.Drop.GetData(Int(drop, "id", 0)) == null) problems.Add(where + "monster_custom names drop list " + Int(drop, "id", 0) + ", which Drop does not hold");
                }
            }
            var box = Int(node, "dropbox", -1);
            if (box >= 0 && Config.DropBox.GetData(box) == null) problems.Add(where + "dropbox names drop box " + box + ", which DropBox does not hold");
            var prefab = Int(node, "prefab", -1);
            if (prefab >= 0 && Config.Prefab.GetData(prefab) == null) problems.Add(where + "prefab names template " + prefab + ", which Prefab does not hold");
        }
        return problems;
    }

    private static int Int(JsonValue node, string key, int fallback) => node.TryGetValue(key, out var v) ? plantinfo.ReadInt(v) : fallback;

    private static IEnumerable<string> Pieces(string text) => text.Split(',').Select(p => p.Trim()).Where(p => p.Length > 0);

    private static bool Whole(string text, out int n) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out n);
}
