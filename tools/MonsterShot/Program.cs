using System.Numerics;
using Engine;
using Engine.Raylib;
using Vossa;

// Usage: MonsterShot FOLDER [--frames N]
// Monsters made from their rows through the pool enter a small level by every entry (walking in,
// jumping, crawling, flying, lurking and by boat) and chase a hero stand-in in the middle. Saves
// FOLDER/1-entering.png and FOLDER/2-fighting.png and fails unless every monster ends its entry.
// Near the end a fighting warlord (or the monster nearest the hero) is killed: it must lie on the ground in the
// last picture, not stand until it darkens.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: MonsterShot FOLDER [--frames N]");
    return 2;
}
var folder = Path.GetFullPath(args[0]);
var frames = 300;
for (var i = 1; i < args.Length - 1; i++)
{
    if (args[i] == "--frames" && int.TryParse(args[i + 1], out var n) && n > 60) frames = n;
}
Directory.CreateDirectory(folder);
return ShotWindow.WithDataFolder("MonsterShot", Run);

int Run(string data)
{
    var content = Path.Combine(AppContext.BaseDirectory, "content");
    if (ShotWindow.OpenBare("MonsterShot", data, new LaunchOptions()) is not var (host, backend)) return 1;
    using var window = backend;
    ShotTables.Load(content);
    // The monsters tell their hit points through the message dispatcher, as the application's start makes it.
    Global.gApp.gMsgDispatcher = new MsgDispatcher();
    var level = new Level();
    ManagerBase.mb.Add("GameEngine", new GameEngine());
    ManagerBase.mb.Add("level", level);
    ManagerBase.mb.Add("HeroManager", new HeroManager());
    ManagerBase.mb.Add("buffer", new BufferModule());
    ManagerBase.mb.Add("skill", new Vossa.Skill.skillmanager());
    ManagerBase.Update(0f);
    ManagerBase.Update(0f);
    // The skill records as the fetcher would hand them in.
    foreach (var store in ManagerBase.mb["skill"].processorlist.Values.OfType<Vossa.Skill.processor_modelbase>())
    {
        store.infolist.Clear();
        store.loadover(File.ReadAllText(Path.Combine(content, "config", "skill", store.getname() + ".json")));
    }
    new Node("LevelDriver", host).AddComponent<Driver>();

    var ground = new Node("Ground", host) { LocalScale = new Vector3(40, 1, 40) };
    ground.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Plane;
    ground.GetComponent<MeshRenderer>()!.Color = new Color(0.45f, 0.62f, 0.35f);
    var heroNode = new Node("hero", host);
    var hero = heroNode.AddComponent<ActorBase>();
    hero.Attr.Add(new AttrItem(AttrType.Hp, 100000));
    hero.ReLife();
    var heroBody = new Node("body", host) { LocalPosition = new Vector3(0, 1, 0) };
    heroBody.SetParent(heroNode, false);
    heroBody.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Capsule;
    heroBody.GetComponent<MeshRenderer>()!.Color = new Color(0.95f, 0.95f, 0.95f);
    level.Hero = hero;
    level.Land = new BasePlantInst(JsonValue.Parse("{\"x\":0,\"y\":0,\"z\":-8,\"wid\":6,\"hei\":2,\"rangetype\":1}"));

    var cameraNode = new Node("Camera", host) { Position = new Vector3(0, 26, -24) };
    cameraNode.LookAt(new Vector3(0, 0, -2));
    var camera = cameraNode.AddComponent<Camera>();
    camera.FieldOfView = 50;
    camera.ClearColor = new Color(0.55f, 0.74f, 0.9f);

    int[] rows = [10001, 10002, 10003, 10004];
    var monsters = new List<Monster>();
    TShip? boat = null;
    for (var i = 0; i < 18; i++)
    {
        var row = Config.Monster.GetData(rows[i % rows.Length])!;
        var monster = (Monster)MonsterPoolEvents.Send.EVENT_MONSTER_CREATE(row)!;
        var angle = i * MathF.Tau / 18f;
        var around = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
        monster.Node.Position = around * 16f;
        monster.Init(row);
        monster.Node.SetActive(true);
        var birth = i % 6;
        if (birth > 0) monster.NavAgent.Enabled = false;
        switch (birth)
        {
            case 1: ((TJumpToScene)monster.CreateAi(enum_type_monsterai.enum_type_monsterai_jumpto)).setJumpPos(around * 9f); break;
            case 2: ((TCrawlToScene)monster.CreateAi(enum_type_monsterai.enum_type_monsterai_crawlto)).setJumpPos(around * 9f); break;
            case 3: ((TFlyToScene)monster.CreateAi(enum_type_monsterai.enum_type_monsterai_flyto)).setJumpPos(around * 9f); break;
            case 4:
                monster.Node.Position = around * 3f;
                monster.CreateAi(enum_type_monsterai.enum_type_monsterai_lurk);
                break;
            case 5:
                if (boat == null)
                {
                    boat = TShip.getFree()!;
                    boat.Node.Position = new Vector3(0, 0, -19);
                    boat.Init(new Vector3(0, 0, -12), 1);
                }
                monster.CreateAi(enum_type_monsterai.enum_type_monsterai_byship);
                boat.Fill(monster);
                break;
        }
        monsters.Add(monster);
    }
    boat?.Launch();

    Monster? killed = null;
    for (var frame = 0; frame < frames; frame++)
    {
        var dt = ShotWindow.FrameTime(backend.BeginFrame(host));
        if (frame == frames - 45)
        {
            // The biggest kind, so the fall reads in the picture.
            killed = monsters.Where(m => m.GetAi() is not TEntryAi && !m.InDeath && m.Node.ActiveInHierarchy)
                .OrderBy(m => m.mst?.id == 10004 ? 0 : 1).ThenBy(m => Vector3.Distance(m.Node.Position, heroNode.Position)).FirstOrDefault();
            killed?.OnDamage(killed.CombatAttr.MaxHp * 10);
        }
        host.RunFrame(dt);
        foreach (var m in monsters)
        {
            if (m.GetAi() == null && m.BehaviorTree is { } tree) tree.SetVariableValue("Target", heroNode);
        }
        string? shot = frame == 40 ? Path.Combine(folder, "1-entering.png") : frame == frames - 1 ? Path.Combine(folder, "2-fighting.png") : null;
        backend.EndFrame(host, shot);
    }
    var entering = monsters.Count(m => m.GetAi() is TEntryAi);
    var states = string.Join(", ", monsters.GroupBy(m => m.GetAi() == null ? "tree" : m.getStatus()).Select(g => g.Key + " " + g.Count()));
    Console.WriteLine("MonsterShot: " + states);
    host.Quit();
    if (entering > 0)
    {
        Console.Error.WriteLine("MonsterShot: " + entering + " monsters did not end their entry");
        return 1;
    }
    if (killed == null || !killed.InDeath || killed.ModelNode.Up.Y > 0.3f)
    {
        Console.Error.WriteLine("MonsterShot: the killed monster does not lie on the ground" + (killed == null ? " (none was fighting)" : ": its model's up is " + killed.ModelNode.Up));
        return 1;
    }
    Console.WriteLine("MonsterShot: killed " + killed.Node.Name + ", lying with its model's up at " + killed.ModelNode.Up);
    return 0;
}

/// <summary>Answers what a level would: the hero to every search, the map level, the main player and the landing area.</summary>
internal sealed class Level : ManagerBase
{
    public ActorBase? Hero;
    public BasePlantInst? Land;

    public override void Register() => eventlist.AddRange([
        LevelSearchEvents.EVENT_GUANKA_GETNEARESTENEMY, LevelMonsterEvents.EVENT_GUANKA_GETMAPLEVEL, LevelMonsterEvents.EVENT_PLANT_GETINST,
        LevelMapEvents.EVENT_GUANKA_GETMAPID, ArtifactQueryEvents.EVENT_SHENQI_GETLEVEL,
    ]);

    public override object? ProcEvent(string ev, object? arg) => ev switch
    {
        LevelSearchEvents.EVENT_GUANKA_GETNEARESTENEMY => Hero?.Node,
        LevelMonsterEvents.EVENT_GUANKA_GETMAPLEVEL => 1,
        LevelMonsterEvents.EVENT_PLANT_GETINST => Land,
        // The landing beach and the first artifact level: the property rows stand as they are.
        LevelMapEvents.EVENT_GUANKA_GETMAPID => 101,
        ArtifactQueryEvents.EVENT_SHENQI_GETLEVEL => 1,
        _ => null,
    };
}

/// <summary>Ticks the modules each frame, as the game's root does.</summary>
internal sealed class Driver : Component
{
    protected override void Update() => ManagerBase.Update(Host.Time.DeltaTime);

    protected override void LateUpdate() => ManagerBase.LateUpdate(Host.Time.DeltaTime);
}
