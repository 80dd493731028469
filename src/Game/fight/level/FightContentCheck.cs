using System.Globalization;
using Vossa.Resources;

namespace Vossa.Battle;

/// <summary>
/// What a fight needs before it starts, checked when it is asked for, once its level file is read
/// (and again, for what can be damaged on the way in, by the level runtime): the file read cleanly,
/// its jump chain can be won (it has nodes, an end node the chain reaches, no jumps in a circle),
/// the nodes it names exist, its spawn groups, monsters, their table rows, skills and templates
/// exist and read cleanly, and the skill record files read cleanly. A fight on anything less would
/// hang, never end or end at once; the first fault is what the player is told, naming the file, the
/// row or node and the field.
/// </summary>
public static class FightContentCheck
{
    private const string LevelFault = "关卡数据错误: ";
    private const string DataFault = "战斗数据错误: ";
    private const string MonsterS = "config/excel/MonsterS.json", Monster = "config/excel/Monster.json";

    /// <summary>The first reason the level read from <paramref name="path"/> cannot be played, as the player is told it; null when it can.</summary>
    public static string? Fault(LevelFile.Result read, string path, int levelId)
    {
        if (read.Fault != null) return LevelFault + read.Fault;
        if (read.Problems.Count > 0) return LevelFault + read.Problems[0];
        return Playable(read.Nodes, path) is { } level ? Told(LevelFault + level) : Fault(read.Nodes, path, levelId);
    }

    /// <summary>
    /// What the level runtime itself refuses once the fight has begun loading (the entry has checked
    /// the rest): a level file that did not read, a damaged skill record file, a monster template the
    /// nodes need that does not load. Each was named in its own error already.
    /// </summary>
    public static string? Damaged(LevelFile.Result read, string path)
    {
        if (read.Fault != null) return LevelFault + path;
        if (SkillFault() is { } skills) return skills;
        var seen = new HashSet<int>();
        foreach (var node in read.Nodes)
        {
            if (node is not MonsterPlantInst spawn) continue;
            foreach (var group in spawn.nmonsters)
                foreach (var row in MonsterPlantInst.getMonsterByGroup(group))
                    foreach (var id in row.monster_id)
                    {
                        if (!seen.Add(id) || Config.Monster.GetData(id) is not { } monster) continue;
                        if (PoolParking.Load(monster.path) == null) return "怪物模板损坏: Resources/" + monster.path + ".json";
                    }
        }
        return null;
    }

    private static string? SkillFault()
    {
        foreach (var module in ManagerBase.mb.Values)
            foreach (var processor in module.processorlist.Values)
                if (processor is Skill.processor_modelbase { LoadFault: { } file } store)
                    return DataFault + file + (store.LoadProblem is { } problem ? ": " + problem : "");
        return null;
    }

    /// <summary>The first damaged file, row or record the level's nodes need, as the player is told it; null when all is sound.</summary>
    public static string? Fault(IEnumerable<BasePlantInst> nodes, string path, int levelId)
    {
        if (SkillFault() is { } skills) return skills;
        if (Damage("Island", "config/excel/Island.json", levelId) is { } island) return DataFault + island;
        var seen = new HashSet<int>();
        foreach (var node in nodes)
        {
            // The object a node places: a chest's always, a monster area's when above 0.
            var prefab = node switch
            {
                BaoXiangPlantInst chest => chest.prefab,
                MonsterPlantInst area when area.prefab > 0 => area.prefab,
                _ => 0,
            };
            if (node is BaoXiangPlantInst || prefab > 0)
            {
                if (Config.Prefab.GetData(prefab) == null)
                    return Told(LevelFault + path + ": " + NodeText(node) + "prefab names " + prefab + ", which config/excel/Prefab.json does not hold");
                if (Damage("Prefab", "config/excel/Prefab.json", prefab) is { } row) return DataFault + row;
            }
            if (node is not MonsterPlantInst spawn) continue;
            foreach (var group in spawn.nmonsters)
            {
                if (group <= 0) continue;
                var rows = MonsterPlantInst.getMonsterByGroup(group);
                if (rows.Count == 0) return Told(LevelFault + path + ": " + NodeText(node) + "monsters names spawn group " + group + ", which " + MonsterS + " does not hold");
                foreach (var row in rows)
                {
                    if (Damage("MonsterS", MonsterS, row.id) is { } damaged) return DataFault + damaged;
                    foreach (var id in row.monster_id)
                        if (MonsterFault(id, levelId, seen, DataFault + MonsterS + " row " + Text(row.id) + " field monster_id") is { } fault) return fault;
                }
            }
            for (var i = 0; i < spawn.Custom.Count; i++)
            {
                var id = spawn.Custom[i].TryGetValue("id", out var v) ? plantinfo.ReadInt(v) : 1;
                if (MonsterFault(id, levelId, seen, LevelFault + path + ": " + NodeText(node) + "monster_custom[" + i + "].id") is { } fault) return fault;
            }
        }
        return null;
    }

    // One monster a wave can send: its row, the row's cells, its attribute row, its skills and its
    // template. namedBy is what names it, with the fault's prefix, for a monster the table lacks.
    private static string? MonsterFault(int id, int levelId, HashSet<int> seen, string namedBy)
    {
        if (!seen.Add(id)) return null;
        if (Config.Monster.GetData(id) is not { } monster) return Told(namedBy + " names monster " + id + ", which " + Monster + " does not hold");
        if (Damage("Monster", Monster, id) is { } damaged) return DataFault + damaged;
        var level = monster.level != 0 ? monster.level : Config.Island.GetData(levelId)?.level ?? 1;
        var key = Vossa.Monster.PropertyKey(monster.career, monster.type, level);
        if (Config.MonsterPro.GetData(key) is null)
            return Told(DataFault + Monster + " row " + Text(id) + " fields career, type and level: config/excel/MonsterPro.json holds no row " + key + " for them");
        if (Damage("MonsterPro", "config/excel/MonsterPro.json", key) is { } pro) return DataFault + pro;
        if (monster.skill.Length > 0 && SkillStore() is { } skills)
            foreach (var skill in monster.skill)
                if (skills.getInfo(skill) == null)
                    return Told(DataFault + Monster + " row " + Text(id) + " field skill names skill " + skill + ", which " + skills.FilePath + " does not hold");
        if (PoolParking.Load(monster.path) == null) return "怪物模板损坏: Resources/" + monster.path + ".json";
        return null;
    }

    private static Skill.processor_modelbase? SkillStore()
    {
        foreach (var module in ManagerBase.mb.Values)
            foreach (var processor in module.processorlist.Values)
                if (processor is Skill.processor_skilldata store) return store;
        return null;
    }

    private static string? Damage(string table, string file, int key) =>
        Config.TableStore.Current.DamageOf(table, Text(key)) is { } fields
            ? file + " row " + Text(key) + " field " + string.Join(", ", fields) + " did not read (see the error above); the row cannot be used"
            : null;

    /// <summary>
    /// Whether the nodes make a fight that can end: at least one node, an end node, no jumps in a
    /// circle (its waves would come back for ever), the areas and jumps it names present, and an end
    /// node that the chain reaches from what starts by itself (birth nodes, monster areas with nothing
    /// to spawn, condition nodes once the nodes they wait for are reached).
    /// </summary>
    public static string? Playable(IReadOnlyList<BasePlantInst> nodes, string path)
    {
        if (nodes.Count == 0) return path + ": the level has no nodes";
        var byId = new Dictionary<int, BasePlantInst>();
        foreach (var n in nodes) byId.TryAdd(n.id, n);
        if (!nodes.Any(n => n.type == (int)enum_plant_type.enum_plant_type_end))
            return path + ": the level has no end node (type 5), so it could never be won";
        foreach (var n in nodes)
        {
            if (n is not MonsterPlantInst) continue;
            foreach (var key in (ReadOnlySpan<string>)["bornrect", "shiprect", "refrect"])
            {
                var target = n.GetInt(key, -1);
                if (target >= 0 && !byId.ContainsKey(target)) return path + ": " + NodeText(n) + key + " names node " + target + ", which the file does not hold";
            }
        }
        if (Cycle(nodes, byId) is { } cycle) return path + ": nodes " + cycle + " jump to each other in a circle, so their waves would never end";

        var reached = new HashSet<int>();
        var grew = true;
        while (grew)
        {
            grew = false;
            foreach (var n in nodes)
            {
                if (reached.Contains(n.id)) continue;
                var starts = n.type == (int)enum_plant_type.enum_plant_type_born
                             || n is MonsterPlantInst m && !m.effProgress()
                             || n is CondiPlantInst c && c.conlst.TrueForAll(id => !byId.ContainsKey(id) || reached.Contains(id))
                             || nodes.Any(from => reached.Contains(from.id) && Targets(from).Contains(n.id));
                if (!starts) continue;
                reached.Add(n.id);
                grew = true;
            }
        }
        if (!nodes.Any(n => n.type == (int)enum_plant_type.enum_plant_type_end && reached.Contains(n.id)))
            return path + ": no chain of jumps from the birth node reaches an end node, so the level could never be won";
        return null;
    }

    private static int[] Targets(BasePlantInst n) => [n.jump1, n.jump2, n.jump3];

    // The first circle of jumps, as "a → b → a"; null when the jumps never lead back.
    private static string? Cycle(IReadOnlyList<BasePlantInst> nodes, Dictionary<int, BasePlantInst> byId)
    {
        var state = new Dictionary<int, int>(); // 1 on the walk, 2 done
        var walk = new List<int>();
        foreach (var n in nodes)
            if (!state.ContainsKey(n.id) && Visit(n.id) is { } found) return found;
        return null;

        string? Visit(int id)
        {
            state[id] = 1;
            walk.Add(id);
            foreach (var next in Targets(byId[id]))
            {
                if (next < 0 || !byId.ContainsKey(next)) continue;
                if (state.TryGetValue(next, out var s))
                {
                    if (s == 1) return string.Join(" → ", walk.Skip(walk.IndexOf(next)).Append(next));
                    continue;
                }
                if (Visit(next) is { } found) return found;
            }
            walk.RemoveAt(walk.Count - 1);
            state[id] = 2;
            return null;
        }
    }

    // A fault found here rather than by a reader, which has already named its own: logged once.
    private static string Told(string fault)
    {
        Logger.LogError(fault);
        return fault;
    }

    private static string NodeText(BasePlantInst n) => "node " + n.id + " \"" + n.name + "\" ";

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
