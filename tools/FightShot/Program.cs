/*
 * Steps a staged 3D scene through a fixed number of frames and then judges the run from the
 * picture it wrote. Arena.Build makes the world and its actors, Arena.Joystick the on-screen
 * control, and both hang their nodes on the one EngineHost that the loop drives. Each pass begins
 * the backend's frame, overrides the mouse if needed, advances the clock, runs the engine, queues
 * the overlay and ends the frame, in that order. The last pass writes the file, which Check reads
 * back to look for colours. The exit code is 0 for a pass, 1 for a failure and 2 for wrong
 * arguments.
 */
using System.Numerics;
using Engine;
using Engine.BehaviourTrees;
using Engine.Raylib;
using Engine.UI;
using StbImageSharp;
using Color = Engine.Color;

// Usage: FightShot FILE
// Builds a small arena with the engine's fight services alone (no game): a hero walking to a point
// round a wall, monsters chasing it through behaviour trees, bullets flying through their
// triggers, looping effects, collider wires, animator state rings, an overlay label and path, and
// the on-screen joystick. After a while it holds the joystick with a mouse drag, saves FILE and
// fails unless the joystick's handle and the effects' colours show where they should.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: FightShot FILE");
    return 2;
}
var file = Path.GetFullPath(args[0]);
Directory.CreateDirectory(Path.GetDirectoryName(file)!);

// The clock moves only when the loop advances it, so the simulated time does not depend on how
// fast the machine draws.
var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
using var backend = new RaylibBackend("FightShot");
try
{
    backend.Open(host);
}
catch (PlatformUnavailableException ex)
{
    Console.Error.WriteLine("FightShot: cannot open the window: " + ex.Message);
    return 1;
}

var effectColor = new Color(1f, 0.2f, 0.85f);
var handleColor = new Color(0f, 0.8f, 1f);
var arena = Arena.Build(host, effectColor);
var (stick, handle) = Arena.Joystick(host, handleColor);

// At 1/30 s a frame this is 3 seconds of simulated time; the drag starts at frame 40 and is still
// held in the last frame, 89.
const int Frames = 90;
var display = Display.Of(host);
// Must match the AnchoredPosition set in Arena.Joystick, or the press misses the middle of the
// stick.
Vector2 stickCentre = new(150, 150);
// About 65 pixels long (the root of 55² + 35²), so the pull stays inside the stick's radius of 70.
Vector2 drag = new(55, 35);
for (int frame = 0; frame < Frames; frame++)
{
    backend.BeginFrame(host);
    // From frame 40 a mouse drag holds the stick up and to the right, as a player's would.
    if (frame >= 40)
    {
        var input = InputState.Of(host);
        input.SetMouseButton(0, true);
        // The button goes down on the centre first and the pointer moves away only from frame 41,
        // so the press lands on the stick before the pull begins.
        input.SetMousePosition(frame == 40 ? stickCentre : stickCentre + drag);
    }
    ((ManualClock)host.Clock).Advance(1f / 30);
    host.RunFrame(1f / 30);
    arena.Overlay();
    backend.EndFrame(host, frame == Frames - 1 ? file : null);
}

Console.WriteLine($"FightShot: stick {stick.Value}, hero at {arena.Hero.Node.Position}, {PhysicsWorld.Of(host).ContactCount} touching pairs, saved {file}");
// The 70 turns the stick's value back into pixels and must equal the Radius set in Arena.Joystick.
return Check(file, display.Height, stickCentre + stick.Value * 70f, effectColor, handleColor, stick.Value) ? 0 : 1;

// Runs every test even after one has failed, so a single run reports all that is wrong. The height
// is the display's, used to turn a bottom-left y into a picture row.
static bool Check(string file, int height, Vector2 handleAt, Color effect, Color handle, Vector2 value)
{
    var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
    bool Near(int x, int y, Color c, int tolerance)
    {
        // Four bytes a pixel, rows from the top; x and y must lie inside the picture. Alpha is not
        // compared.
        int i = (y * image.Width + x) * 4;
        return Math.Abs(image.Data[i] - c.R * 255) <= tolerance && Math.Abs(image.Data[i + 1] - c.G * 255) <= tolerance && Math.Abs(image.Data[i + 2] - c.B * 255) <= tolerance;
    }
    bool ok = true;
    if (value.Length() < 0.5f)
    {
        Console.Error.WriteLine($"FightShot: the joystick was not pushed (value {value})");
        ok = false;
    }
    // The handle's centre, in picture rows from the top.
    int hx = (int)handleAt.X, hy = height - (int)handleAt.Y;
    // The handle colour (0, 0.8, 1) is 0, 204, 255 in bytes, so a tolerance of 40 accepts a green
    // from 164 to 244.
    if (!Near(hx, hy, handle, 40))
    {
        Console.Error.WriteLine($"FightShot: no joystick handle at ({hx}, {hy})");
        ok = false;
    }
    // Counted over the whole picture, as particles have no fixed place. The handle cannot add to
    // the count: its red is 0, while the effect colour needs at least 195.
    int effectPixels = 0;
    for (int y = 0; y < image.Height; y++)
        for (int x = 0; x < image.Width; x++)
            if (Near(x, y, effect, 60)) effectPixels++;
    if (effectPixels < 40)
    {
        Console.Error.WriteLine($"FightShot: the effects drew only {effectPixels} pixels of their colour");
        ok = false;
    }
    Console.WriteLine($"FightShot: handle found {Near(hx, hy, handle, 40)}, effect pixels {effectPixels}");
    return ok;
}

/// <summary>The arena and its actors.</summary>
internal sealed class Arena
{
    /// <summary>
    /// Parsed once in Build and shared by the hero and the monsters. "MoveState" is also the name
    /// passed to SetBool, so rename them together.
    /// </summary>
    private const string Controller = """
    { "parameters": [ { "name": "MoveState", "type": "Bool" } ],
      "layers": [ { "default": "idle", "states": [
        { "name": "idle", "length": 1, "loop": true, "transitions": [ { "to": "run", "conditions": [ { "parameter": "MoveState" } ] } ] },
        { "name": "run", "length": 0.6, "loop": true, "transitions": [ { "to": "idle", "conditions": [ { "parameter": "MoveState", "mode": "IfNot" } ] } ] } ] } ] }
    """;

    /// <summary>
    /// Filled in by Build; Overlay reads it and the host, so an Arena must come from Build.
    /// </summary>
    public NavAgent Hero = null!;
    private EngineHost host = null!;

    public static Arena Build(EngineHost host, Color effectColor)
    {
        var arena = new Arena { host = host };
        var controller = AnimatorController.Parse(Controller, "FightShot controller");
        var world = PhysicsWorld.Of(host);
        world.DebugDraw = true;
        // Twenty cells of one unit from -10 reach to 10 on both axes, which holds the starting
        // points and the hero's goal.
        var grid = new NavGrid(20, 20, 1f, new Vector2(-10, -10));
        Navigation.Of(host).Grid = grid;

        var ground = new Node("ground", host) { LocalScale = new Vector3(2, 1, 2) };
        ground.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Plane;
        ground.GetComponent<MeshRenderer>()!.Color = new Color(0.25f, 0.32f, 0.28f);

        var wall = new Node("wall", host) { Position = new Vector3(-1, 0.75f, 1), LocalScale = new Vector3(8, 1.5f, 0.6f) };
        var wallMesh = wall.AddComponent<MeshRenderer>();
        wallMesh.Color = new Color(0.55f, 0.5f, 0.45f);
        var wallBox = wall.AddComponent<BoxCollider>();
        // Done before any agent gets a destination, so the first path already goes round the wall.
        // The hero's straight way from z -5 to z 5 would cross it.
        grid.BlockColliders([wallBox], margin: 0.4f);

        var hero = Actor(host, "hero", new Vector3(-2, 0, -5), new Color(0.2f, 0.45f, 1f), controller);
        arena.Hero = hero.AddComponent<NavAgent>();
        arena.Hero.Speed = 2.5f;
        arena.Hero.SetDestination(new Vector3(-3, 0, 5));
        hero.GetComponent<Animator>()!.SetBool("MoveState", true);

        var tree = new SequenceTask();
        tree.Children.Add(new WaitTask { WaitTime = new SharedFloat { Value = 0.5f } });
        tree.Children.Add(new Chase());
        for (int i = 0; i < 4; i++)
        {
            var m = Actor(host, "monster" + i, new Vector3(4 + i * 1.3f, 0, -2 + i * 1.5f), new Color(0.85f, 0.25f, 0.2f), controller);
            m.AddComponent<NavAgent>().Speed = 1.2f;
            var bt = m.AddComponent<BehaviourTree>();
            // Chase looks the target up by this name, so it is set before the tree is enabled.
            bt.SetVariable("Target", new SharedNode { Value = hero.Node });
            var root = new SequenceTask();
            // Staggers the starts: the four monsters wait 0, 0.3, 0.6 and 0.9 seconds. Each has
            // its own task objects, because Chase keeps its agent in a field.
            root.Children.Add(new WaitTask { WaitTime = new SharedFloat { Value = 0.3f * i } });
            root.Children.Add(new Chase());
            bt.SetRoot(root);
            bt.EnableBehavior();
        }

        for (int i = 0; i < 12; i++)
        {
            var b = new Node("bullet" + i, host) { Position = new Vector3(-6 + i, 1, -3), LocalScale = new Vector3(0.3f) };
            b.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Sphere;
            b.GetComponent<MeshRenderer>()!.Color = new Color(1f, 0.9f, 0.3f);
            var sphere = b.AddComponent<SphereCollider>();
            // As triggers the bullets pass through what they touch; at 1.5 units a second, 3
            // seconds carry them from z -3 to about 1.5, past the wall.
            sphere.IsTrigger = true;
            b.AddComponent<Rigidbody>().Velocity = new Vector3(0, 0, 1.5f);
        }

        for (int i = 0; i < 4; i++)
        {
            var fx = new Node("effect" + i, host) { Position = new Vector3(-6 + i * 4, 1.2f, 3.5f) };
            var ps = fx.AddComponent<ParticleSystem>();
            ps.Looping = true;
            ps.Duration = 1f;
            // 60 a second living 0.8 s gives about 48 particles at once, under the cap of 64
            // below.
            ps.EmissionRate = 60f;
            ps.StartLifetime = 0.8f;
            ps.StartSpeed = 1.5f;
            ps.StartSize = 0.25f;
            ps.MaxParticles = 64;
            ps.StartColor = effectColor;
            ps.Play();
        }

        var cam = new Node("camera", host) { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().ClearColor = new Color(0.12f, 0.14f, 0.2f);
        var follow = cam.AddComponent<CameraFollow>();
        follow.Target = hero.Node;
        follow.Offset = new Vector3(2, 11, -10);
        follow.Damping = 0.3f;
        // Needs the target and offset set above; it puts the camera in place at once instead of
        // letting it ease in during the first frames.
        follow.SnapToTarget();
        return arena;
    }

    /// <summary>
    /// Makes a node with its origin at the feet and the capsule body and collider centred one unit
    /// higher. Returns the animator, through which callers reach the node and add more components.
    /// </summary>
    private static Animator Actor(EngineHost host, string name, Vector3 at, Color color, AnimatorController controller)
    {
        var node = new Node(name, host) { Position = at };
        var body = new Node("body", host) { LocalPosition = new Vector3(0, 1, 0) };
        // With false the body keeps its local offset of one unit up; keeping its world position
        // would leave it near the world's origin, away from the actor.
        body.SetParent(node, worldPositionStays: false);
        body.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Capsule;
        body.GetComponent<MeshRenderer>()!.Color = color;
        var capsule = node.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 1, 0);
        // Kinematic, so that the NavAgent moves the actor and physics forces do not.
        node.AddComponent<Rigidbody>().IsKinematic = true;
        var animator = node.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    public static (Joystick, Image) Joystick(EngineHost host, Color handleColor)
    {
        var canvasNode = new Node("HUD", host);
        canvasNode.AddComponent<Canvas>();
        var stickNode = new Node("Stick", host);
        stickNode.SetParent(canvasNode, worldPositionStays: false);
        var rect = stickNode.AddComponent<RectTransform>();
        // Both anchors on the bottom-left corner make the position below an offset from that
        // corner, the same origin as the mouse positions the loop sets.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(200, 200);
        rect.AnchoredPosition = new Vector2(150, 150);
        var back = stickNode.AddComponent<Image>();
        back.Color = new Color(1, 1, 1, 0.25f);
        var handleNode = new Node("Handle", host);
        handleNode.SetParent(stickNode, worldPositionStays: false);
        var handleRect = handleNode.AddComponent<RectTransform>();
        handleRect.SizeDelta = new Vector2(70, 70);
        var handle = handleNode.AddComponent<Image>();
        handle.Color = handleColor;
        // The handle lies over the stick's centre and would otherwise take the press meant for the
        // stick behind it.
        handle.RaycastTarget = false;
        var stick = stickNode.AddComponent<Joystick>();
        stick.Handle = handleRect;
        stick.Radius = 70;
        return (stick, handle);
    }

    /// <summary>The frame's overlay: the hero's name over it and the way it still has to go.</summary>
    public void Overlay()
    {
        // Qualified because this method's own name hides the type. The loop calls it after
        // RunFrame, so the label and path use this frame's positions.
        var overlay = Engine.Overlay.Of(host);
        overlay.DrawLabel(Hero.Node.Position + new Vector3(0, 2.6f, 0), "hero: " + Hero.Node.GetComponent<Animator>()!.GetCurrentStateInfo().Name, Color.White, 18);
        var at = Hero.Node.Position + new Vector3(0, 0.1f, 0);
        // Joins the hero to the first corner and each corner to the next; with no corners nothing
        // is drawn. The 0.1 lift keeps the lines off the ground's surface.
        foreach (var corner in Hero.Corners)
        {
            var to = corner + new Vector3(0, 0.1f, 0);
            overlay.DrawLine(at, to, new Color(1, 1, 1, 1));
            at = to;
        }
        overlay.DrawScreenLabel(new Vector2(12, Display.Of(host).Height - 30), "FightShot: physics debug on", Color.White, 18);
    }

    /// <summary>Walks towards the tree's "Target" node until within two units.</summary>
    private sealed class Chase : ActionTask
    {
        private NavAgent? agent;

        public override void OnStart() => agent = GetComponent<NavAgent>();

        /// <summary>
        /// Fails without an agent or target and succeeds within two units. Otherwise it keeps
        /// running and sets the destination again on each update, since the target moves. The first
        /// monster starts at (4, 0, -2), about 6.7 units from the hero's start at (-2, 0, -5), so
        /// it has to walk.
        /// </summary>
        public override BehaviourStatus OnUpdate()
        {
            var target = Tree.GetVariable<SharedNode>("Target")?.Value;
            if (agent is null || target is null) return BehaviourStatus.Failure;
            if (Vector3.Distance(target.Position, Node.Position) <= 2f) return BehaviourStatus.Success;
            agent.SetDestination(target.Position);
            Node.GetComponent<Animator>()?.SetBool("MoveState", true);
            return BehaviourStatus.Running;
        }
    }
}
