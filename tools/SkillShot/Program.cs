using System.Numerics;
using Engine;
using Engine.Raylib;
using Vossa;
using Vossa.Startup;
using Vossa.Resources;
using Vossa.Skill;
using Color = Engine.Color;

// Usage: SkillShot FOLDER
// A small arena in the window: the hero mounts the shipped default weapon skill and shoots at three
// monsters. Saves FOLDER/before.png (the frame before the first shot) and FOLDER/shooting.png (bullets
// in flight, hit monsters flashing) and fails unless both are real pictures, bullets are flying,
// monsters were hit, the two pictures differ, and a round in flight shows its colours where it is.
// Usage: SkillShot FOLDER --editor
// The skill editor's round instead (EditorRound).
if (args.Length >= 1 && args[0] == "--replay") return EditorRound.ReplayHere(args[1..]);
if (args.Length == 2 && args[1] == "--editor") return EditorRound.Run(Path.GetFullPath(args[0]));
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SkillShot FOLDER [--editor]");
    return 2;
}
var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
var data = Path.Combine(Path.GetTempPath(), "vossa-skillshot-" + Guid.NewGuid().ToString("N"));
try
{
    return Run();
}
finally
{
    try { Directory.Delete(data, true); } catch (IOException) { }
}

int Run()
{
    var paths = new EnginePaths(data, Path.Combine(AppContext.BaseDirectory, "content"));
    var host = GameBoot.CreateHost(new LaunchOptions(), paths, new ManualClock());
    using var backend = new RaylibBackend("SkillShot");
    try
    {
        backend.Open(host);
    }
    catch (PlatformUnavailableException ex)
    {
        Console.Error.WriteLine("SkillShot: cannot open the window: " + ex.Message);
        return 1;
    }

    Arena.Modules(host);
    var (hero, monsters) = Arena.Build(host);
    var before = Path.Combine(folder, "before.png");
    var shooting = Path.Combine(folder, "shooting.png");

    void Frame(string? shot = null)
    {
        backend.BeginFrame(host);
        ((ManualClock)host.Clock).Advance(1f / 60f);
        host.RunFrame(1f / 60f);
        backend.EndFrame(host, shot);
    }

    for (var i = 0; i < 3; i++) Frame();
    Frame(before);
    hero.skillsComp.MountSkill(1001, 1f);
    var flying = 0;
    // Where each drawn part of a round in flight was on the screen in the shooting picture, and its colour.
    var rounds = new List<(Vector3 Screen, Color Color)>();
    for (var i = 0; i < 120; i++)
    {
        var hitNow = monsters.Any(m => m.Node.GetComponent<ColorChangeComp>() is { IsFlashing: true });
        var inFlight = BaseBullet.bulletlist.Values.Count(b => b.IsLaunched);
        // A frame with bullets in the air and a monster still flashing from a hit.
        if (i > 20 && hitNow && inFlight > 0)
        {
            flying = inFlight;
            Frame(shooting);
            var meshes = new List<MeshRenderer>();
            foreach (var bullet in BaseBullet.bulletlist.Values.Where(b => b.IsLaunched))
            {
                meshes.Clear();
                bullet.Node.GetComponentsInChildren(false, meshes);
                foreach (var mesh in meshes.Where(m => m.Visible))
                    rounds.Add((Camera.Main!.WorldToScreenPoint(mesh.Node.Position), mesh.Color));
            }
            break;
        }
        Frame();
    }
    host.Quit();

    var hits = monsters.Sum(m => m.Hits);
    Console.WriteLine($"SkillShot: {flying} bullets in flight, {hits} hits on the monsters");
    if (flying == 0 || hits == 0 || !File.Exists(shooting))
    {
        Console.Error.WriteLine("SkillShot: no frame with bullets flying and a monster hit");
        return 1;
    }
    var a = Picture(before);
    var b = Picture(shooting);
    var share = 0.0;
    for (var i = 0; i < a.Length; i += 4)
    {
        if (Math.Abs(a[i] - b[i]) > 8 || Math.Abs(a[i + 1] - b[i + 1]) > 8 || Math.Abs(a[i + 2] - b[i + 2]) > 8) share++;
    }
    share /= a.Length / 4.0;
    Console.WriteLine($"SkillShot: {share:P2} of the pixels changed from the frame before the first shot");
    if (share < 0.001)
    {
        Console.Error.WriteLine("SkillShot: the shooting frame looks like the frame before the first shot");
        return 1;
    }
    var (width, height) = Size(shooting);
    var seen = rounds.Count(r => ShowsColour(b, width, height, r.Screen, r.Color));
    Console.WriteLine($"SkillShot: {seen} of {rounds.Count} drawn parts of the rounds in flight show their colours");
    if (seen == 0)
    {
        Console.Error.WriteLine("SkillShot: no round in flight shows its colour in the shooting picture");
        return 1;
    }
    return 0;
}

static (int Width, int Height) Size(string file)
{
    var info = StbImageSharp.ImageInfo.FromStream(File.OpenRead(file))!.Value;
    return (info.Width, info.Height);
}

// Whether a few pixels within 4 of a screen point (from the bottom left) have the colour, lit or in
// shade (the light gives each face 35 to 100 % of it).
static bool ShowsColour(byte[] rgba, int width, int height, Vector3 screen, Color colour)
{
    if (screen.Z <= 0f) return false;
    var c = new Vector3(colour.R, colour.G, colour.B) * 255f;
    int x0 = (int)MathF.Round(screen.X), y0 = height - 1 - (int)MathF.Round(screen.Y), hits = 0;
    for (var y = y0 - 4; y <= y0 + 4; y++)
    for (var x = x0 - 4; x <= x0 + 4; x++)
    {
        if (x < 0 || y < 0 || x >= width || y >= height) continue;
        var i = (y * width + x) * 4;
        var p = new Vector3(rgba[i], rgba[i + 1], rgba[i + 2]);
        var light = Math.Clamp(Vector3.Dot(p, c) / Vector3.Dot(c, c), 0.3f, 1f);
        var off = Vector3.Abs(p - c * light);
        if (MathF.Max(off.X, MathF.Max(off.Y, off.Z)) < 24f) hits++;
    }
    return hits >= 3;
}

static byte[] Picture(string file) =>
    StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(file), StbImageSharp.ColorComponents.RedGreenBlueAlpha).Data;

/// <summary>A monster that takes its hits into its hit points and counts them.</summary>
internal sealed class ArenaMonster : ActorBase
{
    public int Hits;

    public override void OnDamage(double damage)
    {
        Hits++;
        AddAttribute(AttrType.curHp, -(int)damage);
        if (CombatAttr.CurHp <= 0f) ReLife();
    }
}

/// <summary>The hero of the arena: its enemy is the nearest monster.</summary>
internal sealed class ArenaHero : ActorBase
{
    public override Node? GetEnemy() =>
        LevelSearchEvents.Send.EVENT_GUANKA_GETNEARESTENEMY(new WaveSearchParm(Node.Position, 400f, Node.Layer));
}

/// <summary>Hears what the game tells its scripts, which this arena does not run.</summary>
internal sealed class NoScripts : ManagerBase
{
    public override void Register()
    {
        eventlist.Add(XLuaEvents.EVENT_COMBAT_DAMAGE);
        eventlist.Add(XLuaEvents.EVENT_APPLICATION_QUIT);
        base.Register();
    }
}

internal static class Arena
{
    private sealed class TimeModule : ManagerBase
    {
        public override void InitProcessor()
        {
            AddProcessor("timemgr", new processor_engine_timer(this));
            base.InitProcessor();
        }
    }

    /// <summary>The fight's modules alone (time, skills, pools, level searches, buffs) with the shipped skill records.</summary>
    public static void Modules(EngineHost host)
    {
        var holder = new Node("main", host);
        holder.SetActive(false);
        main.inst = holder.AddComponent<main>();
        holder.SetActive(true);
        ManagerBase.mb.Add("GameEngine", new TimeModule());
        ManagerBase.mb.Add("cache", new CacheMgr());
        ManagerBase.mb.Add("skill", new skillmanager());
        ManagerBase.mb.Add("GameLevelModule", new GameLevelModule());
        ManagerBase.mb.Add("buffer", new BufferModule());
        ManagerBase.mb.Add("scripts", new NoScripts());
        // The modules' first ticks: the record stores' own fetch finds no file service here, so the
        // shipped files are handed in once it has given up.
        ManagerBase.Update(0f);
        ManagerBase.Update(0f);
        var skills = Path.Combine(AppContext.BaseDirectory, "content", "config", "skill");
        foreach (var store in ManagerBase.mb["skill"].processorlist.Values.OfType<processor_modelbase>())
        {
            store.infolist.Clear();
            store.loadover(File.ReadAllText(Path.Combine(skills, store.getname() + ".json")));
        }
        ((processor_buffer_config)ManagerBase.mb["buffer"].GetProcessorbase("config")!).loadover(File.ReadAllText(Path.Combine(skills, "buffer.json")));
    }

    public static (ActorBase Hero, List<ArenaMonster> Monsters) Build(EngineHost host)
    {
        var camera = new Node("camera", host) { Position = new Vector3(5f, 5.5f, -1.5f) };
        camera.LookAt(new Vector3(0f, 0.5f, 4.5f));
        camera.AddComponent<Camera>().ClearColor = new Color(0.12f, 0.14f, 0.18f);
        Mesh(host, "ground", PrimitiveMesh.Plane, new Vector3(0f, 0f, 5f), new Vector3(2f, 1f, 2f), new Color(0.35f, 0.45f, 0.3f));

        var hero = Actor<ArenaHero>(host, GameLayers.MainRole, GameConstVal.MainRoleTag, Vector3.Zero, new Color(0.2f, 0.5f, 1f));
        hero.Attr.Add(new AttrItem(AttrType.Atk, 100));
        hero.Attr.Add(new AttrItem(AttrType.Hit, 100));
        var monsters = new List<ArenaMonster>();
        foreach (var at in new[] { new Vector3(0f, 0f, 7f), new Vector3(-2.5f, 0f, 9f), new Vector3(2.5f, 0f, 10f) })
            monsters.Add(Actor<ArenaMonster>(host, GameLayers.Monster, GameConstVal.MonsterTag, at, new Color(0.85f, 0.8f, 0.75f)));
        return (hero, monsters);
    }

    private static T Actor<T>(EngineHost host, string layer, string tag, Vector3 at, Color color) where T : ActorBase, new()
    {
        var node = new Node(layer, host) { Layer = Layers.NameToLayer(layer), Tag = tag, Position = at };
        var actor = node.AddComponent<T>();
        actor.Attr.Add(new AttrItem(AttrType.Hp, 100000));
        actor.Attr.Add(new AttrItem(AttrType.curHp, 100000));
        _ = actor.Collider;
        var body = Mesh(host, "body", PrimitiveMesh.Capsule, new Vector3(0f, 1f, 0f), Vector3.One, color);
        body.SetParent(actor.ModelNode, false);
        return actor;
    }

    private static Node Mesh(EngineHost host, string name, PrimitiveMesh mesh, Vector3 at, Vector3 scale, Color color)
    {
        var node = new Node(name, host) { Position = at, LocalScale = scale };
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
        return node;
    }
}
