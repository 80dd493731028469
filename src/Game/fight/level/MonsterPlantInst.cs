/*
 * Runs two kinds of level node: areas that release monsters, and nodes that show one scene object.
 * An area goes from unactive through active, where its delay counts and its waves are built, to
 * working, where each update advances the waves until they are over. The waves create the monsters
 * and hand each one to the area's placement method, which picks its start by birth type. An object
 * node needs Init first, places its object when it is read, and acts on activation. Both kinds end
 * by calling jump, which passes control on.
 */
using System.Numerics;
using Engine;
using Vossa.Actors.Monsters;

namespace Vossa;

/// <summary>
/// A monster area: after "delay" seconds it places its scene object and builds its waves (table
/// waves of its spawn groups, then its custom waves); over, and jumps, when every wave is over.
/// </summary>
public class MonsterPlantInst : BasePlantInst
{
    public readonly List<MonsterWave> wavelist = new();
    private List<int>? _nmonsters;
    /// <summary>
    /// The boat now being filled; null when the next monster that comes by ship has to ask for one.
    /// </summary>
    public ILevelBoat? curr;
    private readonly Action<ILevelMonster> placement;

    public MonsterPlantInst(JsonValue node) : base(node)
    {
        placement = PreInitialMonster;
        // nmonsters reads only "monsters", so a node with just "monster" gets that value copied
        // over as text, and one with neither gets an empty text.
        if (!node.ContainsKey("monsters")) node["monsters"] = node.TryGetValue("monster", out var m) ? m.ToString() : "";
    }

    public int prefab => GetInt("prefab", 0);
    public int borntype => GetInt("borntype", 0);
    public int bornrect => GetInt("bornrect", -1);
    public int shiprect => GetInt("shiprect", -1);

    public IReadOnlyList<JsonValue> Custom => jd.TryGetValue("monster_custom", out var c) && c.IsArray ? c.Items : [];

    /// <summary>The spawn group ids, parsed once: "none", an empty text or -1 give none.</summary>
    public List<int> nmonsters
    {
        get
        {
            // Later edits of the JSON text are not picked up once the list exists. A text of "3,
            // 5,x" gives 3 and 5 and logs the x.
            if (_nmonsters != null) return _nmonsters;
            _nmonsters = new List<int>();
            var text = jd.TryGetValue("monsters", out var v) ? v.ToString() : "";
            if (text.Trim().Length == 0 || text == "none") return _nmonsters;
            foreach (var piece in text.Split(','))
            {
                if (int.TryParse(piece.Trim(), out var n)) _nmonsters.Add(n);
                else Logger.LogError("转换数字失败" + piece);
            }
            return _nmonsters;
        }
    }

    /// <summary>
    /// Scans the whole table on each call; a group without rows gives an empty list and so adds no
    /// waves.
    /// </summary>
    public static List<Config.MonsterS> getMonsterByGroup(int group)
    {
        var rows = new List<Config.MonsterS>();
        foreach (var row in Config.MonsterS.m_dicValues.Values)
            if (row.spawn == group) rows.Add(row);
        return rows;
    }

    /// <summary>
    /// Counts the custom waves only, as bursts times monsters per burst: entries of 3 x 4 and 2 x 5
    /// give 22. Spawn groups are left out, since their numbers are drawn when a burst comes.
    /// </summary>
    public int getAllMonsterNum()
    {
        var sum = 0;
        foreach (var e in Custom) sum += plantinfo.ReadInt(e["wavenum"]) * plantinfo.ReadInt(e["num"]);
        return sum;
    }

    /// <summary>
    /// False only when prefab is negative, there is no custom wave and no group id is above zero; a
    /// node without a "prefab" key reads 0 and passes. onupdate sends an unactive area that fails
    /// this straight to over.
    /// </summary>
    public override bool effProgress()
    {
        if (prefab >= 0 || Custom.Count > 0) return true;
        foreach (var g in nmonsters)
            if (g > 0) return true;
        return false;
    }

    /// <summary>
    /// Finished waves out of getMaxProgress; both read 0 until the delay has passed and the waves
    /// are built.
    /// </summary>
    public override int getCurProgress()
    {
        var n = 0;
        foreach (var w in wavelist)
            if (w.over) n++;
        return n;
    }

    public override int getMaxProgress() => wavelist.Count;

    /// <summary>
    /// With refrect set, the area takes its position, shape and size from another node on
    /// activation. If that node is missing, the error is logged and the area keeps its own values.
    /// </summary>
    public override void _onChangeToActive()
    {
        if (refrect < 0) return;
        if (Node(refrect) is not { } other)
        {
            Logger.LogError(name + "找不到引用区域" + refrect);
            return;
        }
        x = other.x;
        y = other.y;
        z = other.z;
        rangetype = other.rangetype;
        wid = other.wid;
        hei = other.hei;
    }

    public override void _onChangeToOver()
    {
        // The objectives count finished monster areas by their node id.
        GameContext.Current.Service<MsgDispatcher>().Broadcast(MsgIds.WaveEnded, id, id);
        jump(this);
    }

    /// <summary>
    /// Searches spawn group waves before custom ones, the order they were built in; null also while
    /// no waves exist.
    /// </summary>
    public ILevelMonster? FindKind(int monsterId)
    {
        foreach (var w in wavelist)
            if (w.FindKind(monsterId) is { } m) return m;
        return null;
    }

    /// <summary>
    /// Handles one state per call, so waves built in the active step get their first Update on the
    /// next call.
    /// </summary>
    public override void onupdate(float dt)
    {
        switch (state)
        {
            case enum_plant_state.enum_plant_state_unactive:
                if (!effProgress()) state = enum_plant_state.enum_plant_state_over;
                break;
            case enum_plant_state.enum_plant_state_active:
                m_time += dt;
                // Equality still waits: a delay of 2 ends on the first update whose total is above
                // 2, and a delay of 0 on the first one with a positive dt.
                if (m_time <= delay) break;
                if (prefab > 0)
                {
                    PlaceTemplate(prefab);
                    // Keeps a later activation from placing the object twice. Unlike a negative
                    // number, 0 still lets effProgress answer true.
                    jd["prefab"] = 0;
                }
                foreach (var g in nmonsters)
                    foreach (var row in getMonsterByGroup(g))
                        wavelist.Add(new MonsterSWave(row, placement));
                foreach (var entry in Custom) wavelist.Add(new MonsterCWave(entry, placement));
                state = enum_plant_state.enum_plant_state_woking;
                break;
            case enum_plant_state.enum_plant_state_woking:
                // Starts true, so an area whose wave list came out empty is over on its first
                // working update.
                var allOver = true;
                // By index: a wave's spawn can end the level and clear this list under the walk.
                for (var i = 0; i < wavelist.Count; i++)
                {
                    wavelist[i].Update(dt);
                    if (i < wavelist.Count && !wavelist[i].over) allOver = false;
                }
                // A spawn that cleared the area has already set it back to unactive; the state
                // check keeps the emptied list from being taken for a finished area.
                if (allOver && state == enum_plant_state.enum_plant_state_woking) state = enum_plant_state.enum_plant_state_over;
                break;
        }
    }

    private void PlaceTemplate(int id)
    {
        var row = Config.Prefab.GetData(id);
        if (row == null)
        {
            Logger.LogError("找不到预制件" + id);
            return;
        }
        if (Place(row.path, getRandomPos(), 0f, true) == null) Logger.LogError("预制件找不到对应资源文件" + row.path);
    }

    /// <summary>
    /// Both paths return a new array, so a caller can remove monsters while walking it.
    /// </summary>
    public ILevelMonster[] getMonsters()
    {
        if (wavelist.Count == 1) return wavelist[0].getMonsters();
        var all = new List<ILevelMonster>();
        foreach (var w in wavelist) all.AddRange(w.m_Monsters);
        return all.ToArray();
    }

    /// <summary>
    /// A wave is over only when its monster list is empty, so taking a monster out here is what
    /// lets the area finish.
    /// </summary>
    public void RemoveMonster(ILevelMonster m)
    {
        foreach (var w in wavelist)
            if (w.RemoveMonster(m)) return;
    }

    /// <summary>
    /// Prepares another run: monsters are destroyed, the delay counts from 0 again and the next
    /// active step builds new waves. A boat still loading is let go. The parsed group ids and a
    /// zeroed prefab stay as they are.
    /// </summary>
    public override void clear()
    {
        foreach (var w in wavelist) w.Clear();
        wavelist.Clear();
        curr = null;
        m_time = 0f;
        StoreState(enum_plant_state.enum_plant_state_unactive);
    }

    /// <summary>
    /// With a pool listening, each listed id asks for five monsters, repeats included: a row with
    /// ids 7, 7 and 9 asks for fifteen. A custom entry without an id falls back to 1, as its wave
    /// does.
    /// </summary>
    public override void CacheModel()
    {
        foreach (var g in nmonsters)
            foreach (var row in getMonsterByGroup(g))
                foreach (var mid in row.monster_id) MonsterWave.cachesingle(mid);
        foreach (var entry in Custom) MonsterWave.cachesingle(entry.TryGetValue("id", out var v) ? plantinfo.ReadInt(v) : 1);
    }

    /// <summary>Places a new monster by the node's birth type.</summary>
    public void PreInitialMonster(ILevelMonster monster)
    {
        // Navigation is off while the position is set by hand. The normal birth turns it on again
        // at once; the entrance types pass the monster to Enter instead.
        monster.NavEnabled = false;
        switch ((ENUM_MONSTER_BORNTYPE)borntype)
        {
            case ENUM_MONSTER_BORNTYPE.ENUM_BORNTYPE_NORMAL:
                monster.Node.Position = getRandomPos();
                monster.NavEnabled = true;
                break;
            case ENUM_MONSTER_BORNTYPE.ENUM_BORNTYPE_JUMPINTO:
            case ENUM_MONSTER_BORNTYPE.ENUM_BORNTYPE_FLYINTO:
                // These two births start in another node, so bornrect must name one; Enter then
                // gets a random point of this area.
                if (Node(bornrect) is not { } from)
                {
                    Logger.LogError("出生区域没有找到" + bornrect);
                    break;
                }
                monster.Node.Position = from.getRandomPos();
                monster.Enter(borntype == 2 ? 1 : 4, getRandomPos());
                break;
            case ENUM_MONSTER_BORNTYPE.ENUM_BORNTYPE_CRAWLINTO:
                monster.Node.Position = getRandomPos();
                // A second draw, so the point given to Enter is chosen apart from the starting
                // point.
                monster.Enter(3, getRandomPos());
                break;
            case ENUM_MONSTER_BORNTYPE.ENUM_BORNTYPE_LURK:
                monster.Node.Position = getRandomPos();
                monster.Enter(5, monster.Node.Position);
                break;
            case ENUM_MONSTER_BORNTYPE.ENUM_BORNTYPE_BYSHIP:
                ByShip(monster);
                break;
            default:
                Logger.LogError("未处理的类型" + borntype);
                break;
        }
    }

    /// <summary>
    /// Monsters share one boat until it is full: with room for three, the first asks for a boat,
    /// the third launches it, and a fourth asks for another.
    /// </summary>
    private void ByShip(ILevelMonster monster)
    {
        if (curr == null)
        {
            curr = LevelBoats.Current.GetFree?.Invoke();
            // Null both when no source of boats is set and when the source has none to give.
            if (curr == null)
            {
                // No boat to carry it: it walks in from its landing area instead of standing nowhere.
                Logger.LogError("没有空闲的船只" + id);
                monster.Node.Position = getRandomPos();
                monster.NavEnabled = true;
                return;
            }
            if (Node(bornrect) is { } from) curr.Node.Position = from.getRandomPos();
            else Logger.LogError("没有设置船只的出生区域" + bornrect);
            // The boat heads for a random point of the shiprect node, or for this area's own
            // position when there is no such node.
            var dest = Node(shiprect) is { } land ? land.getRandomPos() : getPos();
            curr.Init(dest, id);
        }
        monster.Enter(2, curr.Node.Position);
        curr.Fill(monster);
        if (curr.isFull())
        {
            curr.Launch();
            curr = null;
        }
    }
}

/// <summary>
/// A placed scene object (chest, boat, pet, pickup) of a <c>Config.Prefab</c> row; what activation
/// does depends on the row's kind.
/// </summary>
public class BaoXiangPlantInst : BasePlantInst
{
    private Node? _gbx;
    public Config.Prefab? pfb;
    private bool shownAtStart = true;

    public BaoXiangPlantInst(JsonValue node) : base(node)
    {
    }

    public int prefab => GetInt("prefab", 0);

    public override void Init()
    {
        pfb = Config.Prefab.GetData(prefab);
        if (pfb == null)
        {
            Logger.LogError("找不到预制件" + prefab);
            return;
        }
        if (pfb.type is 101 or 201) state = enum_plant_state.enum_plant_state_woking;
        else state = enum_plant_state.enum_plant_state_over;
        // Must be set before visible: that assignment reads gbx, which places the object using
        // this flag. A node without the key starts shown.
        shownAtStart = !jd.ContainsKey("visible") || GetInt("visible", 1) == 1;
        visible = shownAtStart;
    }

    /// <summary>
    /// Reading this, or visible, can create the object: it is placed on first use and again once it
    /// is gone. A new one takes the starting visibility, not the last one set.
    /// </summary>
    public Node? gbx
    {
        get
        {
            if (pfb == null) return null;
            if (_gbx != null && !EngineObject.Gone(_gbx)) return _gbx;
            _gbx = Place(pfb.path, getRandomPos(), rot, shownAtStart);
            if (_gbx == null)
            {
                Logger.LogError("预制件找不到对应资源文件" + pfb.path);
                // Keeping a bare node gives callers something to use, and the failed load is not
                // repeated on each read.
                _gbx = new Node("capsule");
                _gbx.Position = getRandomPos();
                _gbx.SetActive(shownAtStart);
            }
            return _gbx;
        }
    }

    // Without its row there is no object: it reads as shown, so a jump reaches it and passes on.
    public override bool visible
    {
        get => gbx?.ActiveSelf ?? true;
        set => gbx?.SetActive(value);
    }

    /// <summary>
    /// An unknown kind is logged but still settles, so the chain of nodes goes on. A missing row
    /// reads as kind 0 and takes that path.
    /// </summary>
    public override void _onChangeToActive()
    {
        var kind = pfb?.type ?? 0;
        switch (kind)
        {
            // Returns without setting Settle: this node ends and jumps only when the mover calls
            // back.
            case 103:
                if (gbx is { } boat)
                {
                    var mover = MoveToDest.Get(boat);
                    mover.MoveTarget(jump1, () =>
                    {
                        if (!isOver()) state = enum_plant_state.enum_plant_state_over;
                        jump(this);
                    });
                }
                return;
            case 101:
            case 102:
                if (gbx?.GetComponent<IOpenable>() is { } chest) chest.Open();
                if (kind == 102) ManagerBase.DispMessage(GameLevelEvents.EVENT_GUANKA_BAOXIANGOVER);
                break;
            case 201:
                gbx?.GetComponent<ActorBase>()?.OnBeginActor();
                break;
            case 301:
            case 302:
                break;
            default:
                Logger.LogError("未处理的类型" + kind);
                break;
        }
        // Over and jump after the state change settles, so the jump sees this node active.
        Settle = true;
    }

    /// <summary>Set by an activation that ends at once; the runtime settles it right after the jump that activated it.</summary>
    public bool Settle;

    public override void onupdate(float dt)
    {
        if (!Settle) return;
        // Cleared before the jump, so if the jump leads back and activates this node again, the
        // new request is not wiped.
        Settle = false;
        if (!isOver()) state = enum_plant_state.enum_plant_state_over;
        jump(this);
    }

    /// <summary>
    /// The five listed kinds leave their object in the scene; others, such as 103, have it
    /// destroyed.
    /// </summary>
    public override void _onChangeToOver()
    {
        var kind = pfb?.type ?? 0;
        if (kind is not (101 or 102 or 201 or 301 or 302)) clear();
    }

    public override void clear()
    {
        EngineObject.Destroy(_gbx);
        _gbx = null;
    }

    /// <summary>
    /// Only an object with an IOpenable part is told; without a row there is no object to ask.
    /// </summary>
    public override void ProcCanOpen(BasePlantInst father)
    {
        if (gbx?.GetComponent<IOpenable>() is { } chest) chest.CanOpen();
    }

    public override void ProcStopOpen(BasePlantInst father)
    {
        if (gbx?.GetComponent<IOpenable>() is { } chest) chest.StopOpen();
    }
}
