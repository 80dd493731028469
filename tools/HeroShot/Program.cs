using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.UI;
using Vossa;
using Vossa.Actors.Monsters;
using Vossa.Resources;

// Usage: HeroShot FOLDER [--frames N] [--walk | --drag]
// A small fight level in the window, without the rest of the game: a ground, a monster and the
// hero made by the hero module at the birth point, with the skill records, the level's searches and
// the buffs. The hero walks with WASD (or by dragging the stick at the bottom left), turns to face
// the monster once it is within the attack radius and fires its rifle's default skill at it.
// With --walk the tool holds W and D itself, with --drag it drags the stick up and right with the
// mouse (for a check under Xvfb); either way it then fails unless the hero moved and faces the
// monster. It saves
// FOLDER/1-start.png, 2-walking.png (stick pushed) and 3-facing.png (the last frame).
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: HeroShot FOLDER [--frames N] [--walk | --drag]");
    return 2;
}
var folder = Path.GetFullPath(args[0]);
var frames = 240;
var walk = args.Contains("--walk");
var drag = args.Contains("--drag");
for (var i = 1; i < args.Length - 1; i++)
{
    if (args[i] == "--frames" && int.TryParse(args[i + 1], out var n) && n > 1) frames = n;
}
Directory.CreateDirectory(folder);
return ShotWindow.WithDataFolder("HeroShot", Run);

int Run(string data)
{
    var content = Path.Combine(AppContext.BaseDirectory, "content");
    if (ShotWindow.OpenBare("HeroShot", data, new LaunchOptions()) is not var (host, backend)) return 1;
    using var window = backend;

    ShotTables.Load(content);
    var level = HeroLevel.Build(host, content);
    var hero = level.Hero;
    var monster = level.Monster;
    var start = hero.Node.Position;

    for (var frame = 0; frame < frames; frame++)
    {
        var dt = ShotWindow.FrameTime(backend.BeginFrame(host));
        var held = frame > 20 && frame < frames / 2;
        var input = InputState.Of(host);
        if (walk && held)
        {
            input.SetKey(KeyCode.W, true);
            input.SetKey(KeyCode.D, true);
        }
        if (drag && frame > 20 && frame <= frames / 2)
        {
            // Pressed on the stick's centre, then pulled up and right; let go at the half.
            var pull = Math.Min(frame - 21, 12) * 5f;
            input.SetMousePosition(HeroLevel.StickCentre + new Vector2(pull, pull));
            input.SetMouseButton(0, held);
        }
        host.RunFrame(dt);
        string? shot = frame == 20 ? Path.Combine(folder, "1-start.png")
            : frame == frames / 2 - 10 ? Path.Combine(folder, "2-walking.png")
            : frame == frames - 1 ? Path.Combine(folder, "3-facing.png") : null;
        backend.EndFrame(host, shot);
    }

    var moved = Vector3.Distance(start, hero.Node.Position);
    var toMonster = monster.Position - hero.Node.Position;
    toMonster.Y = 0;
    var facing = Vector3.Dot(Vector3.Normalize(toMonster), Vector3.Normalize(new Vector3(hero.Node.Forward.X, 0, hero.Node.Forward.Z)));
    Console.WriteLine($"HeroShot: the hero moved {moved:0.00} units; locked: {MonsterEvents.Send.EVENT_FIGHT_GETLOCKENEMY(hero) != null}; facing the monster: {facing:0.000}");
    host.Quit();
    if ((walk || drag) && (moved < 1f || facing < 0.95f))
    {
        Console.Error.WriteLine("HeroShot: the hero did not walk up to the monster and face it");
        return 1;
    }
    return 0;
}

/// <summary>Ticks the level's modules each frame, as the game's root does.</summary>
internal sealed class LevelDriver : Component
{
    protected override void Update() => ManagerBase.Update(Host.Time.DeltaTime);

    protected override void LateUpdate() => ManagerBase.LateUpdate(Host.Time.DeltaTime);
}

internal static class HeroLevel
{
    /// <summary>Where the stick's centre is on the screen, in pixels from the bottom left.</summary>
    public static readonly Vector2 StickCentre = new(150, 150);

    public static (Player Hero, Node Monster) Build(EngineHost host, string content)
    {
        var modules = ManagerBase.mb;
        modules.Add("GameEngine", new GameEngine());
        modules.Add("cache", new CacheMgr());
        var skill = new Vossa.Skill.skillmanager();
        modules.Add("skill", skill);
        modules.Add("MonsterModule", new MonsterModule());
        modules.Add("GameLevelModule", new GameLevelModule());
        modules.Add("HeroManager", new HeroManager());
        var buffer = new BufferModule();
        modules.Add("buffer", buffer);
        // Two ticks make the processors and register their events before the hero is made; the
        // record files are handed in as the game's file service would.
        ManagerBase.Update(0f);
        ManagerBase.Update(0f);
        var records = Path.Combine(content, "config", "skill");
        ((processor_buffer_config)buffer.GetProcessorbase("config")!).loadover(File.ReadAllText(Path.Combine(records, "buffer.json")));
        // The skill file last: its links are checked against the other kinds' records.
        foreach (var store in skill.processorlist.Values.OfType<Vossa.Skill.processor_modelbase>().OrderBy(s => s.getname() == "skill"))
        {
            store.infolist.Clear();
            store.loadover(File.ReadAllText(Path.Combine(records, store.getname() + ".json")));
        }
        new Node("LevelDriver", host).AddComponent<LevelDriver>();

        var ground = new Node("Ground", host) { LocalScale = new Vector3(30, 1, 30) };
        ground.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Plane;
        ground.GetComponent<MeshRenderer>()!.Color = new Color(0.45f, 0.62f, 0.35f);

        var monster = new Node("Monster", host) { Position = new Vector3(3, 0, 10) };
        var body = new Node("body", host) { LocalPosition = new Vector3(0, 0.9f, 0), LocalScale = new Vector3(0.9f, 0.9f, 0.9f) };
        body.SetParent(monster, false);
        var bodyMesh = body.AddComponent<MeshRenderer>();
        bodyMesh.Mesh = PrimitiveMesh.Capsule;
        bodyMesh.Color = new Color(0.75f, 0.2f, 0.2f);
        // The level finds it by its collider on the monsters' layer; it takes the hero's shots.
        monster.Layer = Layers.NameToLayer(GameLayers.Monster);
        monster.Tag = GameConstVal.MonsterTag;
        var target = monster.AddComponent<ActorBase>();
        target.Attr.Add(new AttrItem(AttrType.Hp, 100000));
        target.Attr.Add(new AttrItem(AttrType.curHp, 100000));
        var capsule = monster.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 0.9f, 0);

        // The fight screen's stick: the hero's control finds it under "FightUI" when it starts.
        var canvas = new Node(Platformer2DUserControl.HudName, host);
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280, 720);
        var stick = new Node("joystick", host);
        stick.SetParent(canvas, false);
        var rect = stick.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0);
        rect.AnchoredPosition = StickCentre;
        rect.SizeDelta = new Vector2(200, 200);
        stick.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.15f, 0.5f);
        var knob = new Node("handle", host);
        knob.SetParent(stick, false);
        var knobRect = knob.AddComponent<RectTransform>();
        knobRect.SizeDelta = new Vector2(80, 80);
        knob.AddComponent<Image>().Color = new Color(0.9f, 0.9f, 0.95f, 0.8f);
        var joystick = stick.AddComponent<Joystick>();
        joystick.Handle = knobRect;

        var cameraNode = new Node("Camera", host);
        var camera = cameraNode.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.ClearColor = new Color(0.55f, 0.74f, 0.9f);
        var follow = cameraNode.AddComponent<CameraFollow>();
        // Looking along the ground's diagonal, so the stick's up is up the screen.
        follow.Offset = new Vector3(7, 11, -7);
        Global.gApp.gCamCompt = cameraNode.AddComponent<AutoCam>();

        // A first role: the first profession wearing the rifle.
        GameData.roleData._prof = 1;
        GameData.roleData.SetBodyAppearance([101, 201, 301, 401, 501, 601]);
        GameData.roleData.SetEquipAppearance([20001]);
        HeroRecordEvents.Send.EVENT_HERO_INIT();
        HeroManagerEvents.Send.EVENT_MAINPLY_CREATE(Vector3.Zero);
        var hero = HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP() ?? throw new InvalidOperationException("the hero was not made");
        return (hero, monster);
    }
}
