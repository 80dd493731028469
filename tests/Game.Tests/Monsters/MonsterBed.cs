using System.Numerics;
using Engine;
using Game.Tests.Actors;
using Vossa;
using Vossa.Actors.AI;

namespace Game.Tests.Monsters;

/// <summary>A skill set whose range, cool-down and guns the test holds.</summary>
internal sealed class FakeSkills : IFightSkills
{
    public readonly List<int> Ids = new();
    public float Range = 5f;
    public bool Ready = true;
    public bool Open;
    public int Stops;

    public void Clear() => Ids.Clear();
    public void useSkill(int id, float fadd) => Ids.Add(id);
    public void brushSkill() { }
    public int getSkillCount() => Ids.Count;
    public float getMaxRange() => Range;
    public void OpenGun() => Open = true;
    public void CloseGun() => Open = false;
    public void Stop() => Stops++;
    public bool isready_publicCD() => Ready;
}

/// <summary>
/// Stands in for the level, the battle world and the artifact module: answers the enemy search, the
/// map, the artifact level, the main player and the landing areas, and records every report.
/// </summary>
internal sealed class WorldStandIn : ManagerBase
{
    public Node? Enemy;
    public ActorBase? Player;
    public int MapLevel = 1;
    public int? MapId;
    public int Artifact = 1;
    public BasePlantInst? Land;
    public readonly List<(string Event, object? Arg)> Seen = new();
    public readonly List<Node> Souls = new();

    public static readonly string[] Reports =
    [
        Vossa.World.Drops.MonsterDropEvents.EVENT_DROP_PROC, Vossa.World.Drops.MonsterDropEvents.EVENT_DROP_XPROC, LevelMonsterEvents.EVENT_MONSTER_REMOVED,
        XLuaEvents.EVENT_CALLLUA_MONSTERCREATE, XLuaEvents.EVENT_CALLLUA_MONSTERDEADTH, XLuaEvents.EVENT_CALLLUA_MONSTERHPCHG,
        XLuaEvents.EVENT_CALLLUA_MONSTERREMOVE, SoulEvents.EVENT_SOUL_RECYLE, XLuaEvents.EVENT_COMBAT_DAMAGE,
    ];

    public override void Register()
    {
        eventlist.AddRange([
            LevelSearchEvents.EVENT_GUANKA_GETNEARESTENEMY, LevelMonsterEvents.EVENT_GUANKA_GETMAPLEVEL, LevelMapEvents.EVENT_GUANKA_GETMAPID,
            ArtifactQueryEvents.EVENT_SHENQI_GETLEVEL, HeroManagerEvents.EVENT_MAINPLY_GETCOMP, LevelMonsterEvents.EVENT_PLANT_GETINST,
            SoulEvents.EVENT_SOUL_GETFREE,
        ]);
        eventlist.AddRange(Reports);
        base.Register();
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        switch (ev)
        {
            case LevelSearchEvents.EVENT_GUANKA_GETNEARESTENEMY: return Enemy;
            case LevelMonsterEvents.EVENT_GUANKA_GETMAPLEVEL: return MapLevel;
            case LevelMapEvents.EVENT_GUANKA_GETMAPID: return MapId;
            case ArtifactQueryEvents.EVENT_SHENQI_GETLEVEL: return Artifact;
            case HeroManagerEvents.EVENT_MAINPLY_GETCOMP: return Player;
            case LevelMonsterEvents.EVENT_PLANT_GETINST: return Land;
            case SoulEvents.EVENT_SOUL_GETFREE:
                var soul = new Node("soul");
                Souls.Add(soul);
                return soul;
        }
        Seen.Add((ev, arg));
        return null;
    }

    public int Count(string ev) => Seen.Count(s => s.Event == ev);

    public List<object?> Args(string ev) => Seen.Where(s => s.Event == ev).Select(s => s.Arg).ToList();
}

/// <summary>A fight with the monster pool, a world stand-in and monsters built in code from rows.</summary>
public abstract class MonsterBed : FightBed
{
    internal readonly WorldStandIn World = new();

    /// <summary>A one-unit square landing area centred on the point.</summary>
    internal static BasePlantInst LandAt(int x, int y, int z) =>
        new(JsonValue.Parse("{\"x\":" + x + ",\"y\":" + y + ",\"z\":" + z + ",\"wid\":1,\"hei\":1,\"rangetype\":1}"));
    internal readonly processor_monstermgr Pool;

    protected MonsterBed()
    {
        // A monster tells its hit points and its death through the dispatcher.
        Global.gApp.gMsgDispatcher = new MsgDispatcher();
        var heroes = new PoolOnly();
        ManagerBase.mb.Add("HeroManager", heroes);
        ManagerBase.mb.Add("world", World);
        heroes.InitProcessor();
        heroes.Register();
        foreach (var p in heroes.processorlist.Values) p.Register();
        World.Register();
        Pool = (processor_monstermgr)heroes.GetProcessorbase("monster")!;
        Rows.MonsterPro(110101, hp: 200);
        global::Config.CommonConfig.m_dicValues["monster_deadTime"] = new global::Config.CommonConfig { id = "monster_deadTime", string_value = "1500,2000,4000" };
        global::Config.CommonConfig.m_dicValues["monster_fadeTime"] = new global::Config.CommonConfig { id = "monster_fadeTime", string_value = "800" };
    }

    private sealed class PoolOnly : ManagerBase
    {
        public override void InitProcessor() => AddProcessor("monster", new processor_monstermgr(this));
    }

    protected static class Rows
    {
        public static void MonsterPro(int id, int hp = 100, int atk = 10) =>
            global::Config.MonsterPro.m_dicValues[id] = new global::Config.MonsterPro { id = id, hp = hp, atk = atk };
    }

    protected static global::Config.Monster Row(int id = 10001, int type = 0, int level = 1, int[]? skill = null, int exp = 1, int jump = 500) => new()
    {
        id = id, name = "m" + id, career = 1, type = type, level = level, baseSpeed = 3, explore_exp = exp,
        jumpheight = jump, skill = skill ?? [1001],
    };

    /// <summary>A monster node as the templates make it: an animator with these clips under its model.</summary>
    internal T Make<T>(params (string Clip, float Length)[] clips) where T : ActorBase, new()
    {
        var node = new Node("monster", Host);
        var model = new Node("ModelNode", Host);
        model.SetParent(node, false);
        var anim = model.AddComponent<Animator>();
        anim.ClipNames = clips.Select(c => c.Clip).Prepend("idle").ToArray();
        anim.ClipLengths = clips.Select(c => c.Length).Prepend(1f).ToArray();
        node.AddComponent<Rigidbody>();
        var actor = node.AddComponent<T>();
        actor.FightSkills = new FakeSkills();
        return actor;
    }

    internal Monster Spawn(global::Config.Monster? row = null, params (string Clip, float Length)[] clips)
    {
        var monster = Make<Monster>(clips.Length > 0 ? clips : [("death", 1f)]);
        monster.Init(row ?? Row());
        // Handed out by the pool as the spawner would have it.
        Pool.m_GuidRef++;
        return monster;
    }

    internal static FakeSkills Skills(ActorBase actor) => (FakeSkills)actor.FightSkills;

    /// <summary>Frames of the game clock: each frame is dt of game time and of engine time.</summary>
    protected void Run(float dt, int frames)
    {
        for (var i = 0; i < frames; i++) Host.RunFrame(dt);
    }

    protected static Node At(EngineHost host, Vector3 pos, string name = "node")
    {
        var node = new Node(name, host);
        node.Position = pos;
        return node;
    }
}
