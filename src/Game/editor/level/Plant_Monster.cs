/*
 * Describes the monster area node of the level editor: the fields on its sheet, when each is
 * shown, its colour, its preview model and how many monsters it yields. Monsters come from three
 * sources on the node: spawn groups in "monsters", custom waves in "monster_custom" and a template
 * in "prefab". The have... tests decide which sources are set, and visibility, colour and preview
 * build on them. The class keeps no state of its own, since each method reads the node or sheet
 * row passed in, so one node can be examined through a fresh instance.
 */
using System.Globalization;
using Engine;
using TUI;

namespace Vossa;

/// <summary>The monster area's sheet: spawn groups, custom waves, a template model, the entry mode and the areas it borrows.</summary>
public class Plant_Monster : BasePlant
{
    public override int getDefaultType() => (int)enum_plant_type.enum_plant_type_monster;
    public override string getDefaultName() => "刷怪区域";

    public override void AddSelfProp()
    {
        addProp(field, "rectonly", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "纯区域", 0, 1);
        addProp(field, "monster_custom", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_JSON, "怪物组合", JsonValue.NewArray(), 1);
        // Each field is added before its text, edit and clear handlers are attached under the same
        // key. This edit event carries the wave list itself, row["val"], while its clear event and
        // the other fields' events carry the whole row.
        Attach("monster_custom", new TMsgData(CustomText, row => Send(LevelEditorEvents.EVENT_MONSTERCUSTOM_EDIT, row["val"])) { onclear = row => Send(LevelEditorEvents.EVENT_MONSTERCUSTOM_CLEAR, row) });
        addProp(field, "monsters", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING, "怪物编号", "none", 1);
        Attach("monsters", new TMsgData(GroupsText, row => Send(LevelEditorEvents.EVENT_MONSTER_EDIT, row)) { onclear = row => Send(LevelEditorEvents.EVENT_MONSTER_CLEAR, row) });
        addProp(field, "prefab", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "预制体掉落", -1, 1);
        Attach("prefab", new TMsgData(PrefabName, row => Send(LevelEditorEvents.EVENT_PLANTPREFAB_EDIT, row)) { onclear = row => Send(LevelEditorEvents.EVENT_PLANTPREFAB_CLEAR, row) });
        addProp(field, "borntype", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "出场方式", 0, 1);
        Attach("borntype", new TMsgData(row => EnumName<ENUM_MONSTER_BORNTYPE>(row), row => Send(LevelEditorEvents.EVENT_BORNTYPE_EDIT, row)));
        addProp(field, "bornrect", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "出生区域", -1, 1);
        addProp(field, "shiprect", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "停靠区域", -1, 1);
        addProp(field, "refrect", ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "刷怪区域", -1, 1);
    }

    private static string CustomText(JsonValue row) =>
        string.Join(",", (row.TryGetValue("val", out var v) ? v.Items : []).Select(e => MonsterName(e.TryGetValue("id", out var id) ? plantinfo.ReadInt(id) : 0)));

    /// <summary>
    /// Turns "3,5" into the two group names joined by a comma. The default "none" does not parse as
    /// a number, so it shows as empty text.
    /// </summary>
    private static string GroupsText(JsonValue row)
    {
        var text = "";
        var val = row.TryGetValue("val", out var v) ? v.ToString() : "";
        foreach (var part in val.Split(','))
        {
            if (text.Length > 0) text += ",";
            if (int.TryParse(part.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var g)) text += getGroupName(g);
        }
        return text;
    }

    public static string MonsterName(int id) => Config.Monster.GetData(id) is { } m ? m.name : "未知";

    /// <summary>
    /// Blank text, "none" and "-1" all mean that no group is set. Group numbers are not looked up
    /// here, so true does not promise that MonsterS holds them.
    /// </summary>
    public static bool haveMonsters(JsonValue node) =>
        node.TryGetValue("monsters", out var m) && m.ToString().Trim() is { Length: > 0 } t && t != "none" && t != "-1";

    /// <summary>
    /// Template id 0 counts as set; a negative id or a missing key does not.
    /// </summary>
    public static bool haveprefab(JsonValue node) => node.TryGetValue("prefab", out var p) && plantinfo.ReadInt(p) >= 0;

    public static bool haveCustom(JsonValue node) => node.TryGetValue("monster_custom", out var c) && c.IsArray && c.Count > 0;

    /// <summary>
    /// A node without the key reads as -1, which matches none of the three entry modes tested
    /// below.
    /// </summary>
    private static int BornType(JsonValue node) => node.TryGetValue("borntype", out var b) ? plantinfo.ReadInt(b) : -1;
    public static bool byship(JsonValue node) => BornType(node) == 1;
    public static bool jumpino(JsonValue node) => BornType(node) == 2;
    public static bool flyinto(JsonValue node) => BornType(node) == 4;

    public override Color GetColor(JsonValue node) =>
        haveMonsters(node) || haveprefab(node) || haveCustom(node) ? new Color(0.4f, 0.2f, 0.8f, 1f) : new Color(0f, 0f, 1f, 1f);

    public override bool checkCondi(JsonValue node, string key)
    {
        var shown = true;
        // The entry mode, jumps and "refrect" appear only once the area has something to spawn: a
        // group, a template or a custom wave.
        if (key is "borntype" or "jump1" or "jump2" or "jump3" or "refrect")
            shown = node.TryGetValue("monsters", out var m) && m.ToString().Trim() is { Length: > 0 } t && t != "none" || haveprefab(node) || haveCustom(node);
        // With "rectonly" at 1 the area is a plain region, so the fields that choose monsters are
        // hidden.
        if (key is "monster_custom" or "prefab" or "monsters")
            shown = shown && !(node.TryGetValue("rectonly", out var r) && plantinfo.ReadInt(r) == 1);
        // The entry mode alone decides these two: mode 1 shows both "shiprect" and "bornrect",
        // modes 2 and 4 show only "bornrect", and mode 0 shows neither.
        if (key == "shiprect") shown = byship(node);
        if (key == "bornrect") shown = byship(node) || jumpino(node) || flyinto(node);
        return shown;
    }

    /// <summary>
    /// Adds the three borrowed areas to the references the base class checks; a new key holding a
    /// node id must be added here too, or s_plant.CheckUsed will miss it.
    /// </summary>
    public override bool CheckRefUse(JsonValue node, int id) =>
        checkkeyuse(node, "bornrect", id) || checkkeyuse(node, "shiprect", id) || checkkeyuse(node, "refrect", id) || base.CheckRefUse(node, id);

    /// <summary>
    /// Several rows may share one spawn number, so their ids are joined in table order with repeats
    /// kept; an unknown group gives an empty list.
    /// </summary>
    public static List<int> getMonsterList(int group)
    {
        var ids = new List<int>();
        foreach (var row in Config.MonsterS.m_dicValues.Values)
            if (row.spawn == group) ids.AddRange(row.monster_id);
        return ids;
    }

    public static string getGroupName(int group)
    {
        foreach (var row in Config.MonsterS.m_dicValues.Values)
            if (row.spawn == group) return row.name;
        return "未知";
    }

    public override Node LoadMesh(JsonValue node)
    {
        // The cube is both the area's marker and the parent of the row of models. AddModel places
        // each by the child count after adding it, so a group with two monsters plus one custom
        // wave stands at x = 2, 4 and 6. An id missing from the table passes a null path and shows
        // as a cube.
        var container = PlantModels.Cube();
        if (haveMonsters(node))
        {
            foreach (var part in node["monsters"].ToString().Split(','))
            {
                if (!int.TryParse(part.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var g))
                {
                    Logger.LogError("未知的编号" + part);
                    continue;
                }
                foreach (var id in getMonsterList(g)) PlantModels.AddModel(container, Config.Monster.GetData(id)?.path);
            }
        }
        if (haveCustom(node))
            foreach (var e in node["monster_custom"].Items)
                PlantModels.AddModel(container, Config.Monster.GetData(e.TryGetValue("id", out var id) ? plantinfo.ReadInt(id) : 0)?.path);
        if (haveprefab(node)) PlantModels.AddModel(container, Config.Prefab.GetData(plantinfo.ReadInt(node["prefab"]))?.path);
        return container;
    }

    public override void GetMonsterVal(JsonValue node, ref int min, ref int max, OrderedDictionary<int, JsonValue> perMonster, OrderedDictionary<int, JsonValue> perType)
    {
        checkold(node, ref min, ref max, perMonster);
        checknew(node, ref min, ref max, perMonster);
    }

    private static void checkold(JsonValue node, ref int min, ref int max, OrderedDictionary<int, JsonValue> perMonster)
    {
        if (!haveMonsters(node)) return;
        foreach (var part in node["monsters"].ToString().Split(','))
        {
            if (!int.TryParse(part.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var g)) continue;
            foreach (var row in MonsterPlantInst.getMonsterByGroup(g))
            {
                var n = row.monster_id.Length;
                if (n == 0) continue;
                // Totals are per row, then split evenly over its ids. With num_min 2, num_max 4,
                // repeat 3 and two ids, the row adds 6 to 12 and each id gets 3 to 6. The cast
                // drops fractions, so a total of 7 over two ids gives 3 each.
                var lo = row.num_min * row.repeat;
                var hi = row.num_max * row.repeat;
                min += lo;
                max += hi;
                foreach (var id in row.monster_id) Add(perMonster, id, (int)(1f / n * lo), (int)(1f / n * hi));
            }
        }
    }

    private static void checknew(JsonValue node, ref int min, ref int max, OrderedDictionary<int, JsonValue> perMonster)
    {
        if (!node.TryGetValue("monster_custom", out var custom)) return;
        foreach (var e in custom.Items)
        {
            // Missing "num" or "wavenum" counts as 1. A wave of 5 repeated 3 times adds 15 to both
            // bounds, because custom waves have no random range.
            var count = (e.TryGetValue("num", out var num) ? plantinfo.ReadInt(num) : 1) * (e.TryGetValue("wavenum", out var w) ? plantinfo.ReadInt(w) : 1);
            min += count;
            max += count;
            Add(perMonster, e.TryGetValue("id", out var id) ? plantinfo.ReadInt(id) : 0, count, count);
        }
    }

    internal static void Add(OrderedDictionary<int, JsonValue> table, int key, int lo, int hi)
    {
        // Sums into an existing entry, so a monster found in both groups and custom waves ends up
        // with one combined range.
        if (table.TryGetValue(key, out var entry))
        {
            entry["min"] = plantinfo.ReadInt(entry["min"]) + lo;
            entry["max"] = plantinfo.ReadInt(entry["max"]) + hi;
            return;
        }
        var created = JsonValue.NewObject();
        created["min"] = lo;
        created["max"] = hi;
        table[key] = created;
    }
}
