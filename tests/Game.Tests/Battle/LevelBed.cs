using System.Numerics;
using Engine;
using Game.Tests.Framework;
using Game.Tests.Net;
using Vossa;
using Vossa.Actors;
using Vossa.Actors.Monsters;
using Vossa.Battle;
using Vossa.Framework;
using Vossa.Resources;
using Vossa.Net;
using Vossa.World.Drops;

namespace Game.Tests.Battle;

/// <summary>A monster of the pool as the level sees it: where it stands, its drops, its entry.</summary>
public sealed class FakeMonster : Component, ILevelMonster
{
    public List<int> dropid { get; } = new();
    public bool NavEnabled { get; set; }
    public int EntryKind = -1;
    public Vector3 EntryTarget;
    public global::Config.Monster? Row;
    public bool Cached;
    public bool Destroyed;

    public void Init(global::Config.Monster row) => Row = row;

    public void InitForCache(global::Config.Monster row) => Cached = true;

    public void DestroySelf() => Destroyed = true;

    public void Enter(int aiKind, Vector3 target)
    {
        EntryKind = aiKind;
        EntryTarget = target;
    }
}

public sealed class FakeHero : Component
{
}

/// <summary>A boat that counts what it carries.</summary>
public sealed class FakeBoat(Node node) : ILevelBoat
{
    public Node Node { get; } = node;
    public readonly List<ILevelMonster> Aboard = new();
    public Vector3 Dest;
    public int Landing = -1;
    public bool Launched;

    public void Init(Vector3 dest, int landingNode)
    {
        Dest = dest;
        Landing = landingNode;
    }

    public void Fill(ILevelMonster monster) => Aboard.Add(monster);

    public bool isFull() => Aboard.Count > 3;

    public void Launch() => Launched = true;
}

/// <summary>
/// Stands in for the rest of the game around a level: the clock, the asset service (level texts by
/// path), the hero, the monster pool, the HUD and the game flow; every event it hears is recorded.
/// </summary>
internal sealed class WorldModule : ManagerBase
{
    public float Scale = 1f;

    public readonly Dictionary<string, string?> Files = new();
    public readonly List<(string Ev, object? Arg)> Heard = new();
    public readonly List<FakeMonster> Made = new();

    /// <summary>The monsters that entered the scene (not the pre-created ones).</summary>
    public List<FakeMonster> Spawned => Made.Where(m => m.Row != null).ToList();
    public FakeHero? Hero;
    public object? Frame;
    public int Left { get; set; }

    private static readonly string[] Events =
    [
        GameEngineEvents.EVENT_ENGINE_GETTIMESCALE, AssetsEvents.EVENT_ASSET_GET,
        HeroManagerEvents.EVENT_MAINPLY_CREATE, HeroManagerEvents.EVENT_MAINPLY_GETCOMP, HeroManagerEvents.EVENT_MAINPLY_SETPOS,
        MonsterPoolEvents.EVENT_MONSTER_CREATE, MonsterPoolEvents.EVENT_MONSTER_GETLEFT, LevelProgressEvents.EVENT_FIGHTUI_CHANGEPG,
        SharedGameEvents.EVENT_GAMEMANAGER_CHANGETOMANSCENE, GameModuleEvents.EVENT_GAMESTATE_GETCURFRAME,
        GameEngineEvents.EVENT_GAME_PAUSE, GameEngineEvents.EVENT_GAME_RESUME, AppFlyerEvents.EVENT_AFFRMPAUSE_QUIT,
        HeroManagerEvents.PLAYER_PLAYER_RELIFE, DropModuleEvents.EVENT_DROP_GETPICKLIST, DropModuleEvents.EVENT_DROP_GETUNPICKLIST,
        XLuaEvents.EVENT_CALLLUA_OPENWINDOW, MsgEvents.EVENT_CD_SETVAL, MsgEvents.EVENT_CD_CLOSE,
    ];

    public override void Register()
    {
        eventlist.AddRange(Events);
        base.Register();
    }

    public List<object?> Args(string ev) => Heard.Where(h => h.Ev == ev).Select(h => h.Arg).ToList();

    public override object? ProcEvent(string ev, object? arg)
    {
        Heard.Add((ev, arg));
        switch (ev)
        {
            case GameEngineEvents.EVENT_ENGINE_GETTIMESCALE:
                return Scale;
            case AssetsEvents.EVENT_ASSET_GET:
                return arg is string path && Files.TryGetValue(path, out var text) && text != null ? new TAsset { asset = text, url = path } : null;
            case HeroManagerEvents.EVENT_MAINPLY_CREATE:
                Hero = new Node("hero").AddComponent<FakeHero>();
                Hero.Node.Position = (Vector3)arg!;
                return null;
            case HeroManagerEvents.EVENT_MAINPLY_GETCOMP:
                return Hero;
            case MonsterPoolEvents.EVENT_MONSTER_CREATE:
                var m = new Node("monster").AddComponent<FakeMonster>();
                Made.Add(m);
                return m;
            case MonsterPoolEvents.EVENT_MONSTER_GETLEFT:
                return Left;
            case GameModuleEvents.EVENT_GAMESTATE_GETCURFRAME:
                return Frame;
        }
        return null;
    }
}

/// <summary>A level in a fresh game: the level module's processors, the world around them, seeded dice and a fake server.</summary>
public abstract class LevelBed : FrameworkTest
{
    internal readonly WorldModule World = new();
    internal readonly GameLevelModule Level = new();
    internal readonly processor_monster_guanka Guanka;
    internal readonly FakeServerLink Server;

    protected LevelBed()
    {
        // The win rules tell the fight's screens through the dispatcher and read their tips from the tables.
        Global.gApp.gMsgDispatcher = new MsgDispatcher();
        Global.gApp.gGameData ??= new Vossa.Data.GameDatas();
        // A fight's end closes its panel through the window manager, as a fight has one.
        Global.gApp.gUiMgr = new UiMgr();
        ManagerBase.mb.Add("World", World);
        ManagerBase.mb.Add("GameLevelModule", Level);
        var game = new GameModuleStub();
        ManagerBase.mb.Add("gamemgr", game);
        foreach (var module in ManagerBase.mb.Values)
        {
            module.InitProcessor();
            module.Register();
            foreach (var p in module.processorlist.Values) p.Register();
        }
        Guanka = (processor_monster_guanka)Level.GetProcessorbase("guanka")!;
        FightRandom.Current.Use(new RandomService(11));
        Server = FakeServerLink.In(GameContext.Current);
    }

    /// <summary>Only the pause processor of the game module.</summary>
    private sealed class GameModuleStub : ManagerBase
    {
        public override void InitProcessor() => AddProcessor("frmpause", new processor_gamepause(this));
    }

    internal T Processor<T>(string key) where T : processorbase => (T)Level.GetProcessorbase(key)!;

    internal processor_gamepause Pause => (processor_gamepause)ManagerBase.mb["gamemgr"].GetProcessorbase("frmpause")!;

    /// <summary>Loads level <paramref name="id"/> from the given text.</summary>
    protected void Load(int id, string? text)
    {
        World.Files[LevelFile.PathOf(id)] = text;
        LevelMonsterEvents.Send.EVENT_GUANKA_LOAD(id);
    }

    protected void Frames(int count, float dt = 0.1f)
    {
        for (var i = 0; i < count; i++) Guanka.OnUpdate(dt);
    }

    protected BasePlantInst NodeOf(int id) => Guanka.infolist[id];

    /// <summary>One node object with every common key; <paramref name="keys"/> is a JSON object's inner text to add.</summary>
    protected static string N(int id, int type, string keys = "", float x = 0, float z = 0, int jump1 = -1, int jump2 = -1) =>
        "{\"id\":" + id + ",\"name\":\"n" + id + "\",\"type\":" + type + ",\"x\":" + x + ",\"y\":0,\"z\":" + z +
        ",\"rot\":0,\"delay\":0.5,\"wid\":4,\"hei\":4,\"rangetype\":1,\"jump1\":" + jump1 + ",\"jump2\":" + jump2 + ",\"jump3\":-1" +
        (keys.Length > 0 ? "," + keys : "") + "}";

    protected static string Arr(params string[] nodes) => "[" + string.Join(",", nodes) + "]";

    protected static void MonsterRow(int id, int type = 1) =>
        global::Config.Monster.m_dicValues[id] = new global::Config.Monster { id = id, type = type, path = "Prefabs/Actor/Monster/m" + id };

    protected static void GroupRow(int id, int spawn, int repeat, int delay, int intervals, int pro, int min, int max, params int[] monsters) =>
        global::Config.MonsterS.m_dicValues[id] = new global::Config.MonsterS
        {
            id = id, spawn = spawn, repeat = repeat, delay = delay, intervals = intervals, pro = pro, num_min = min, num_max = max, monster_id = monsters,
        };

    protected int Errors(string part) => Lines(LogType.Error).Count(l => l.Contains(part));
}
