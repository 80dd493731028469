using Vossa.Resources;

namespace Vossa.Battle;

/// <summary>
/// What a fight needs on disk before it starts: the skill record files read cleanly and every
/// monster the level's spawn nodes can send has a template that loads. Each damaged file has
/// already been named in its own error; the check gives the one the player is told about.
/// </summary>
public static class FightContentCheck
{
    /// <summary>The first damaged file the level needs, as the player is told it; null when all is sound.</summary>
    public static string? Fault(IEnumerable<BasePlantInst> nodes)
    {
        foreach (var module in ManagerBase.mb.Values)
            foreach (var processor in module.processorlist.Values)
                if (processor is Skill.processor_modelbase { LoadFault: { } file })
                    return "战斗数据错误: " + file;
        var seen = new HashSet<int>();
        foreach (var node in nodes)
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
}
