using Engine;
using Vossa.Actors.Monsters;

namespace Vossa;

/// <summary>
/// One wave of a monster node: a first burst after its delay, then one burst per interval until its
/// bursts are spent; over when everything was released and none of its monsters is alive.
/// </summary>
public abstract class MonsterWave
{
    public bool brushover;
    public bool init;
    public float m_time;
    public int repeat;
    public float time_jg;
    public Action<ILevelMonster>? reinit;
    public readonly List<ILevelMonster> m_Monsters = new();
    // The monster kind of each living monster, for the objectives that look one up by kind.
    private readonly Dictionary<ILevelMonster, int> kinds = new();

    public abstract bool createOver();
    public abstract float getJiange();
    public abstract float getDelay();

    public virtual void Start() => time_jg = 0f;

    public abstract void brushMonster();

    public virtual void Clear()
    {
        foreach (var m in m_Monsters) m.DestroySelf();
        m_Monsters.Clear();
        kinds.Clear();
    }

    public virtual void Update(float dt)
    {
        if (!init)
        {
            Start();
            init = true;
        }
        if (brushover) return;
        m_time += dt;
        if (m_time <= getDelay()) return;
        time_jg -= dt;
        if (time_jg > 0f) return;
        brushMonster();
        time_jg = getJiange();
        repeat -= 1;
        if (repeat <= 0) brushover = true;
    }

    public bool over => brushover && createOver() && m_Monsters.Count == 0;

    /// <summary>One monster from the pool, on the monster layer, set up and placed; null when its row or the pool fails.</summary>
    public ILevelMonster? createSinle(int monsterid, List<int>? drops)
    {
        var row = Config.Monster.GetData(monsterid);
        if (row == null)
        {
            Logger.LogError("找不到怪物" + monsterid);
            return null;
        }
        if (row.type == 2) GameLevelEvents.Send.EVENT_BOSS_ENTER();
        if (ManagerBase.DispMessage(MonsterPoolEvents.EVENT_MONSTER_CREATE, row) is not ILevelMonster monster)
        {
            // The pool gave nothing: the wave goes on without it rather than counting a ghost.
            if (GameLevelEvents.Listened(MonsterPoolEvents.EVENT_MONSTER_CREATE)) Logger.LogError("加载怪物失败" + row.id + " " + row.path);
            return null;
        }
        m_Monsters.Add(monster);
        kinds[monster] = row.id;
        if (Layers.NameToLayer("Monster") is var layer and >= 0) monster.Node.Layer = layer;
        if (drops != null) monster.dropid.AddRange(drops);
        monster.Init(row);
        monster.Node.SetActive(true);
        reinit?.Invoke(monster);
        return monster;
    }

    public bool RemoveMonster(ILevelMonster monster)
    {
        kinds.Remove(monster);
        return m_Monsters.Remove(monster);
    }

    /// <summary>A living monster of this wave of kind <paramref name="monsterId"/>, or null.</summary>
    public ILevelMonster? FindKind(int monsterId)
    {
        foreach (var m in m_Monsters)
            if (kinds.TryGetValue(m, out var kind) && kind == monsterId) return m;
        return null;
    }

    public ILevelMonster[] getMonsters() => m_Monsters.ToArray();

    /// <summary>Fills the pool with five monsters of this row.</summary>
    public static void cachesingle(int monsterid)
    {
        var row = Config.Monster.GetData(monsterid);
        if (row == null)
        {
            Logger.LogError("找不到怪物" + monsterid);
            return;
        }
        // Without a monster pool the framework has already named the unanswered event once.
        if (!GameLevelEvents.Listened(MonsterPoolEvents.EVENT_MONSTER_CREATE))
        {
            ManagerBase.DispMessage(MonsterPoolEvents.EVENT_MONSTER_CREATE, row);
            return;
        }
        for (var i = 0; i < 5; i++)
        {
            if (ManagerBase.DispMessage(MonsterPoolEvents.EVENT_MONSTER_CREATE, row) is not ILevelMonster monster)
            {
                Logger.LogError("加载怪物失败" + row.id + row.path);
                continue;
            }
            monster.InitForCache(row);
        }
    }
}

/// <summary>A wave of one spawn-group row: a chance per burst, a count of [num_min, num_max), random monsters of the row.</summary>
public class MonsterSWave : MonsterWave
{
    public Config.MonsterS monsterS;

    public MonsterSWave(Config.MonsterS row, Action<ILevelMonster> placement)
    {
        monsterS = row;
        reinit = placement;
    }

    public override bool createOver() => true;
    public override float getJiange() => monsterS.intervals / 1000f;
    public override float getDelay() => monsterS.delay / 1000f;

    public override void Start()
    {
        time_jg = 0f;
        repeat = monsterS.repeat;
    }

    public override void brushMonster()
    {
        var u = LevelDice.Range(0f, 1f);
        if (u > monsterS.pro / 10000f) return;
        if (monsterS.monster_id.Length == 0)
        {
            Logger.LogError("怪物组没有设置怪物" + monsterS.id);
            return;
        }
        var n = LevelDice.Range(monsterS.num_min, monsterS.num_max);
        for (var i = 0; i < n; i++)
            createSinle(monsterS.monster_id[LevelDice.Range(0, monsterS.monster_id.Length)], null);
    }
}

/// <summary>
/// A custom wave of one monster id: num per burst spread over "time", and drop packets dealt so that
/// every monster gets one before any gets a second.
/// </summary>
public class MonsterCWave : MonsterWave
{
    public JsonValue dt;
    public readonly Dictionary<int, float> emlist = new();
    public int num_created;
    public readonly List<int> plist = new();
    public readonly Dictionary<int, List<int>> droplist = new();

    // Numbers pending spawns across the level's custom waves; lives with the game, only grows.
    private sealed class Counter
    {
        public int Next;
    }

    private readonly List<int> due = new();

    public MonsterCWave(JsonValue entry, Action<ILevelMonster> placement)
    {
        dt = entry;
        reinit = placement;
    }

    private int Key(string key, int fallback) => dt.TryGetValue(key, out var v) ? plantinfo.ReadInt(v) : fallback;
    private float Num(string key) => dt.TryGetValue(key, out var v) ? plantinfo.ReadFloat(v) : 0f;

    public int MonsterId => Key("id", 1);
    public int Count => Key("num", 1);
    public int Bursts => Key("wavenum", 1);

    public override bool createOver() => num_created == Count * Bursts;
    public override float getJiange() => Num("inv");
    public override float getDelay() => Num("delay");

    public override void Start()
    {
        time_jg = 0f;
        repeat = Bursts;
        var drops = dt.TryGetValue("dropid", out var d) && d.IsArray ? d.Items : [];
        for (var i = drops.Count - 1; i >= 0; i--)
        {
            if (plist.Count == 0)
                for (var k = 0; k < Count * Bursts; k++) plist.Add(k);
            if (plist.Count == 0) break;
            var at = LevelDice.Range(0, plist.Count);
            var index = plist[at];
            if (!droplist.TryGetValue(index, out var list)) droplist[index] = list = new List<int>();
            list.Add(drops[i].TryGetValue("id", out var idv) ? plantinfo.ReadInt(idv) : 0);
            plist.RemoveAt(at);
        }
    }

    public override void brushMonster()
    {
        var t = Num("time");
        var n = Count;
        var counter = GameContext.Current.Get<Counter>();
        for (var i = 0; i < n; i++)
            emlist[counter.Next++] = t / n * i + LevelDice.Range(0f, 1f);
    }

    public override void Update(float dt)
    {
        // Pending spawns wait in level time, so a paused game holds them too.
        if (emlist.Count > 0)
        {
            due.Clear();
            foreach (var key in emlist.Keys) due.Add(key);
            foreach (var key in due)
            {
                var left = emlist[key] - dt;
                if (left > 0f)
                {
                    emlist[key] = left;
                    continue;
                }
                emlist.Remove(key);
                createSinle(MonsterId, droplist.GetValueOrDefault(num_created));
                num_created += 1;
            }
        }
        base.Update(dt);
    }

    public override void Clear()
    {
        base.Clear();
        emlist.Clear();
    }
}
