using System.Numerics;
using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// The fight's follow camera. While enabled with a target it keeps the fight camera looking down at
/// the target from the angle the island's own camera was given, at the distance that draws the
/// target <see cref="HeroPixels"/> tall on a 720-pixel-high screen whatever the model's size, and
/// closes on the target's moves with a short lag. The shake node's jitter comes on top, and the
/// island camera's own viewport shake (skill hits) after it.
/// </summary>
public class AutoCam : Component
{
    /// <summary>The height assumed for a target that shows no model yet.</summary>
    public const float DefaultTargetHeight = 1.8f;

    /// <summary>The pitch taken when the island's camera hardly looks down (a flat view shows no ground).</summary>
    public const float DefaultPitch = 55f;

    // The turn the stick and the guide arrow take without any view: the shipped rigs look along the ground's diagonal.
    private const float NoViewYaw = -45f;

    private readonly List<MeshRenderer> renderers = [];
    private Node? target;
    private Vector3 focus;
    private bool placed;
    private float distance;

    /// <summary>What the camera follows; a new one is framed at once on the next frame.</summary>
    public Node? Target
    {
        get => target;
        set
        {
            if (target != value) placed = false;
            target = value;
        }
    }

    /// <summary>How tall the target is drawn, in pixels of a 720-pixel-high screen.</summary>
    public float HeroPixels = 80f;

    /// <summary>Seconds to close about two thirds of the gap to the target; 0 follows at once.</summary>
    public float Damping = 0.12f;

    /// <summary>Degrees the view looks down and turns about the vertical (0 looks along +z); taken from the island's camera.</summary>
    public float Pitch = DefaultPitch;

    public float Yaw;

    /// <summary>The camera this rig moves: one under its own node, else the scene's main camera.</summary>
    public Camera? View { get; private set; }

    /// <summary>The distance from the camera to the target's middle, as last framed.</summary>
    public float Distance => distance;

    /// <summary>Puts the camera on its place at once on the next frame (after a level load or a warp).</summary>
    public void Snap() => placed = false;

    protected override void LateUpdate()
    {
        if (target is not { IsGone: false } t) return;
        if (TakeView() is not { } view) return;
        var size = TargetSize(t);
        float height = size.Y;
        var want = t.Position + new Vector3(0f, height * 0.5f, 0f);
        float dt = Host.Time.UnscaledDeltaTime;
        focus = !placed || Damping <= 0f ? want : Vector3.Lerp(focus, want, 1f - MathF.Exp(-dt / Damping));
        // The body's thinner side stands for its depth: a gun held out or a turn must not zoom the view.
        float depth = MathF.Min(size.X, size.Z);
        float framed = FrameDistance(height, depth, Pitch, view.FieldOfView, HeroPixels);
        distance = !placed ? framed : distance + (framed - distance) * (1f - MathF.Exp(-dt / 0.5f));
        placed = true;
        var rotation = Rotation(Yaw, Pitch);
        var at = focus - Vector3.Transform(Vector3.UnitZ, rotation) * distance;
        Node.Position = at;
        Node.Rotation = rotation;
        if (view.Node == Node || view.Node.IsChildOf(Node)) return;
        view.Node.Position = at + ShakeJitter();
        view.Node.Rotation = rotation;
    }

    /// <summary>
    /// The distance at which a standing target <paramref name="height"/> tall and
    /// <paramref name="depth"/> deep (along the view's ground direction) fills
    /// <paramref name="pixels"/> of a 720-pixel-high picture from top to bottom through a view of
    /// <paramref name="fieldOfView"/> degrees looking down by <paramref name="pitch"/> degrees: from
    /// above, its top shows beyond its front.
    /// </summary>
    public static float FrameDistance(float height, float depth, float pitch, float fieldOfView, float pixels)
    {
        float p = pitch * MathF.PI / 180f;
        float seen = height * MathF.Cos(p) + MathF.Max(0f, depth) * MathF.Sin(p);
        float tan = MathF.Tan(Math.Clamp(fieldOfView, 5f, 170f) * MathF.PI / 360f);
        return MathF.Max(2f, seen * 360f / (MathF.Max(1f, pixels) * tan));
    }

    public static Quaternion Rotation(float yaw, float pitch) =>
        Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0f);

    /// <summary>
    /// The size of the box the target's body fills: its renderers under the model node, leaving out
    /// flat marks on the ground (rings, shadows); the default height (and half a unit across) when it
    /// shows none.
    /// </summary>
    public Vector3 TargetSize(Node t) => BodyBounds(t, renderers) is { } b ? b.Size : new Vector3(0.5f, DefaultTargetHeight, 0.5f);

    /// <summary>The world box of a body's renderers under its model node, flat ground marks left out; null when it shows none.</summary>
    public static Bounds? BodyBounds(Node t, List<MeshRenderer> scratch)
    {
        var model = t.Find("ModelNode") ?? t;
        scratch.Clear();
        model.GetComponentsInChildren(false, scratch);
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        foreach (var r in scratch)
        {
            if (!r.Visible || !r.IsActiveAndEnabled) continue;
            var b = r.WorldBounds;
            if (b.Size.Y < 0.1f * MathF.Max(b.Size.X, b.Size.Z)) continue;
            low = Vector3.Min(low, b.Min);
            high = Vector3.Max(high, b.Max);
        }
        scratch.Clear();
        var size = high - low;
        if (!(size.Y > 0.3f && size.Y < 20f)) return null;
        return Bounds.FromMinMax(low, high);
    }

    /// <summary>
    /// How tall a body shows through <paramref name="camera"/>, in pixels from its lowest to its highest
    /// point: each body renderer's own turned box projected (flat ground marks left out); 0 when none shows.
    /// </summary>
    public static float ScreenHeight(Camera camera, Node body, List<MeshRenderer> scratch)
    {
        var model = body.Find("ModelNode") ?? body;
        scratch.Clear();
        model.GetComponentsInChildren(false, scratch);
        float low = float.MaxValue, high = float.MinValue;
        foreach (var r in scratch)
        {
            if (!r.Visible || !r.IsActiveAndEnabled) continue;
            var b = r.WorldBounds;
            if (b.Size.Y < 0.1f * MathF.Max(b.Size.X, b.Size.Z)) continue;
            var e = r.Mesh switch
            {
                PrimitiveMesh.Capsule or PrimitiveMesh.Cylinder => new Vector3(0.5f, 1f, 0.5f),
                PrimitiveMesh.Plane => new Vector3(5f, 0f, 5f),
                _ => new Vector3(0.5f),
            };
            var world = r.Node.LocalToWorld;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) != 0 ? e.X : -e.X, (i & 2) != 0 ? e.Y : -e.Y, (i & 4) != 0 ? e.Z : -e.Z);
                var s = camera.WorldToScreenPoint(Vector3.Transform(corner, world));
                if (s.Z <= 0f) continue;
                low = MathF.Min(low, s.Y);
                high = MathF.Max(high, s.Y);
            }
        }
        scratch.Clear();
        return high > low ? high - low : 0f;
    }

    // The camera to move: once taken it stays while it lives; the island's turn and pitch become the view's.
    private Camera? TakeView()
    {
        if (View is { IsGone: false, Enabled: true } held && held.Node.ActiveInHierarchy) return held;
        var view = Node.GetComponentInChildren<Camera>() ?? Camera.Main;
        if (view == null) return null;
        View = view;
        placed = false;
        var forward = view.Node.Forward;
        float pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI;
        Pitch = pitch >= 20f && pitch <= 89f ? pitch : DefaultPitch;
        Yaw = MathF.Abs(forward.X) + MathF.Abs(forward.Z) > 1e-4f ? MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI : 0f;
        return view;
    }

    // The shake node's own jitter: the camera it holds would move with it.
    private Vector3 ShakeJitter() => Node.Parent is { } shake ? shake.LocalPosition : Vector3.Zero;

    /// <summary>
    /// The ground directions of the screen's right and up as the player sees them: the follow
    /// camera's view, else the main camera's, else the ground's diagonal.
    /// </summary>
    public static (Vector3 Right, Vector3 Up) ScreenGround(EngineHost host)
    {
        float yaw = ViewYaw(host) * MathF.PI / 180f;
        var up = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        return (new Vector3(up.Z, 0f, -up.X), up);
    }

    /// <summary>The view's turn about the vertical in degrees (0 looks along +z, 90 along +x).</summary>
    public static float ViewYaw(EngineHost host)
    {
        // No rig (a scene without the fight camera): the main camera's own turn is read.
        var rig = GameContext.Of(host).Find<AutoCam>();
        if (rig is { IsGone: false, Enabled: true, View: { IsGone: false } }) return rig.Yaw;
        var main = RenderRegistry.Of(host).MainCamera;
        if (main == null || EngineObject.Gone(main)) return NoViewYaw;
        var f = main.Node.Forward;
        if (MathF.Abs(f.X) + MathF.Abs(f.Z) < 1e-4f) return NoViewYaw;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }
}
