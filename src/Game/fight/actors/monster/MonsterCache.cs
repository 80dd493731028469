/*
 * Keeps idle monsters so that a spawn can skip loading and instantiating a template. GetMonster
 * takes a monster out of its id's list, and Recycle files it under the id of the row it is given,
 * so both calls need the same row. Activating the monster is left to the caller.
 */
using Engine;
using Vossa.Framework;
using Vossa.Resources;

namespace Vossa;

/// <summary>Pooled monsters by monster id, reused first in, first out.</summary>
public sealed class MonsterCache
{
    public readonly Dictionary<int, List<Monster>> m_MonsterCache = new();

    /// <summary>The oldest pooled monster of the row's id, or a new one from the row's template; inactive either way.</summary>
    public Monster? GetMonster(Config.Monster row)
    {
        // An emptied list stays under its id, so finding the key is not enough.
        if (m_MonsterCache.TryGetValue(row.id, out var list) && list.Count > 0)
        {
            // With A recycled before B, A is returned and B moves to index 0.
            var first = list[0];
            list.RemoveAt(0);
            return first;
        }
        var template = PoolParking.Load(row.path);
        if (template == null)
        {
            Logger.LogError("config/excel/Monster.json: row " + row.id + " names the template " + row.path + ", which is missing");
            return null;
        }
        var node = template.Instantiate();
        var monster = node.GetComponent<Monster>() ?? node.AddComponent<Monster>();
        try
        {
            node.SetParent(GameContext.Of(node.Host).Get<KeepNodes>().Role, true);
            node.SetActive(false);
        }
        catch (Exception e)
        {
            Logger.LogError(e.Message);
        }
        return monster;
    }

    public void Recycle(Config.Monster row, Monster monster)
    {
        monster.Node.SetActive(false);
        if (!m_MonsterCache.TryGetValue(row.id, out var list)) m_MonsterCache[row.id] = list = new List<Monster>();
        monster.Node.Position = Monster.PoolPosition;
        list.Add(monster);
    }

    /// <summary>
    /// Destroys the nodes of pooled monsters; those handed out are in no list and stay untouched.
    /// </summary>
    public void ClearMonsters()
    {
        foreach (var list in m_MonsterCache.Values)
        {
            foreach (var monster in list)
            {
                if (!EngineObject.Gone(monster)) EngineObject.Destroy(monster.Node);
            }
        }
        m_MonsterCache.Clear();
    }

    /// <summary>
    /// Only forgets the monsters; unlike ClearMonsters, it destroys no nodes.
    /// </summary>
    public void Clear() => m_MonsterCache.Clear();
}
