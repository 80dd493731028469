using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Actors;
using Vossa.Framework.Lua;
using Vossa.Skill;

namespace Vossa.UI.Fight;

/// <summary>
/// What the fight window's script reaches: a floating number for a hit, over the actor that took it,
/// and a bar over a monster. The script decides when; these place them on the HUD.
/// </summary>
public static class FightScripts
{
    /// <summary>Seconds a floating number rises before it goes back to its pool.</summary>
    public const float RiseSeconds = 0.8f;

    internal static void Register()
    {
        LuaExports.Static("Vossa.FightUI", "ShowDamage", static call => call.Push(ShowDamage(call.Obj<damage_data>(1))));
        LuaExports.Static("Vossa.FightUI", "AddMonsterBar", static call => call.Push(AddMonsterBar(call.Int(1))));
    }

    /// <summary>The actor of the fight with this uid, or none.</summary>
    // Every hit asks, so the game's registry of live actors answers rather than a walk of the scene;
    // between fights there is no registry and no actor.
    public static ActorBase? Actor(int uid) =>
        GameContext.Current.Find<ActorRegistry>()?.ls.TryGetValue(uid, out var actor) == true && !EngineObject.Gone(actor) && !EngineObject.Gone(actor.Node) ? actor : null;

    /// <summary>
    /// A floating number for each hit of the record over the actor hit: a frame's merged record
    /// (<see cref="HitNotices"/>) shows one per hit it sums, any other record one. False when there is
    /// no HUD, actor or text for any.
    /// </summary>
    public static bool ShowDamage(damage_data data)
    {
        if (FightUI.getInst() is not { } hud || hud.m_BossHpNode is not { } layer) return false;
        if (Actor(data.target_id) is not { } victim) return false;
        // Presentation only: the number is data on the HUD, no text node and no event per hit.
        var numbers = FlyNumbers.For(layer);
        var at = victim.Node.Position;
        var hits = victim.Notices.HitsOf(data);
        // Only the hero's own hits float as its own; a monster hit needs no asking who the hero is.
        var kind = victim is Player ? processor_flytext.GetFlyTextType(data) : FlyTextType.Common;
        if (!hits.Any) return numbers.Show(data, at, kind);
        var shown = false;
        for (var each = hits.GetEnumerator(); each.MoveNext();) shown |= numbers.Show(each.Current, at, kind);
        return shown;
    }

    /// <summary>
    /// A bar over the head of the monster with this uid, fed by its hit-point changes (which name
    /// the monster by the same uid); false without one.
    /// </summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static bool AddMonsterBar(int uid)
    {
        if (FightUI.getInst() == null || Actor(uid) is not Monster monster) return false;
        GameContext.Current.Service<MsgDispatcher>().Broadcast(MsgIds.AddMonsterHpUi, monster.uid, monster.GetPoint(ActorBase.PointType.PointHead));
        return true;
    }
}

/// <summary>Carries a floating number up from over its actor, then hands it back to its pool.</summary>
// The numbers of a layer are moved together by its RisingNumbers: thousands can be up at once in a
// big wave, and one walk over them costs far less than a frame hook each.
public class FlyTextRise : Component
{
    internal Vector3 from;
    internal RectTransform? rect;
    internal FlyText? text;
    internal float age;
    internal bool running;
    internal bool listed;
    /// <summary>Where on the canvas this number starts beside its actor, so quick hits do not draw over each other.</summary>
    internal Vector2 spread;

    public void Begin(Node actor, Node parent)
    {
        from = actor.Position + new Vector3(0, 2f, 0);
        rect = RectTransform.Of(Node);
        text ??= GetComponent<FlyText>();
        age = 0f;
        running = true;
        var numbers = parent.GetComponent<RisingNumbers>() ?? parent.AddComponent<RisingNumbers>();
        spread = numbers.NextSpread();
        numbers.Add(this);
        numbers.Place(this);
    }
}

/// <summary>Moves the rising numbers of one layer each frame, late, and hands back those whose time is up.</summary>
public class RisingNumbers : Component
{
    private readonly List<FlyTextRise> rising = new();
    private RectProjector? projector;

    private int nextSpread;

    internal Vector2 NextSpread()
    {
        var s = FlyNumbers.Spreads[nextSpread];
        nextSpread = (nextSpread + 1) % FlyNumbers.Spreads.Length;
        return s;
    }

    internal void Add(FlyTextRise number)
    {
        if (number.listed) return;
        number.listed = true;
        rising.Add(number);
    }

    internal void Place(FlyTextRise number)
    {
        projector ??= GetComponent<RectProjector>() ?? AddComponent<RectProjector>();
        if (number.rect == null) return;
        number.rect.AnchoredPosition = projector.ToRect(number.from) + number.spread + new Vector2(0, 60f * number.age / FightScripts.RiseSeconds);
    }

    protected override void LateUpdate()
    {
        var dt = Node.Host.Time.DeltaTime;
        var kept = 0;
        for (var i = 0; i < rising.Count; i++)
        {
            var number = rising[i];
            // One that was hidden, taken back or moved off the layer by someone else is no longer ours to move.
            if (!number.running || EngineObject.Gone(number) || !number.Node.ActiveSelf || !ReferenceEquals(number.Node.Parent, Node))
            {
                number.listed = false;
                continue;
            }
            number.age += dt;
            if (number.age >= FightScripts.RiseSeconds)
            {
                number.running = false;
                number.listed = false;
                number.text?.OnRecycle();
                continue;
            }
            Place(number);
            rising[kept++] = number;
        }
        rising.RemoveRange(kept, rising.Count - kept);
    }
}

/// <summary>
/// World points into one UI rect's local space, as <see cref="UiTools.WorldToRectPos"/> gives them, for
/// the many floating numbers over a layer: the cameras, canvas and matrices are looked up once and
/// reused while none of them moved, instead of once per number per frame.
/// </summary>
public class RectProjector : Component
{
    private int frame = -1;
    private Camera? main;
    private Canvas? canvas;
    private Vector3 mainPosition;
    private Quaternion mainRotation;
    private CameraLens mainLens;
    private Vector3 uiPosition;
    private Quaternion uiRotation;
    private CameraLens uiLens;
    private int width, height;
    private Matrix4x4 layerToWorld;
    private Matrix4x4 toView;
    private Matrix4x4 toLocal;
    private bool valid;

    public Vector2 ToRect(Vector3 world)
    {
        if (!Current()) return Vector2.Zero;
        var view = Vector3.Transform(world, toView);
        var screen = mainLens.ViewToScreen(view, width, height);
        var (origin, direction) = ray is { } r ? r.ScreenPointToRay(new Vector2(screen.X, screen.Y)) : (new Vector3(screen.X, screen.Y, -10000f), Vector3.UnitZ);
        var o = Vector3.Transform(origin, toLocal);
        var d = Vector3.TransformNormal(direction, toLocal);
        if (MathF.Abs(d.Z) < 1e-9f) return Vector2.Zero;
        float t = -o.Z / d.Z;
        var p = o + d * t;
        return new Vector2(p.X, p.Y);
    }

    // The camera a screen point is cast from: none for a screen-space canvas (its world is pixels).
    private Camera? ray;

    // Whether the cached state still holds; looks things up again once a frame and whenever a camera, the display or the layer moved.
    private bool Current()
    {
        var host = Node.Host;
        if (frame != host.Time.FrameCount)
        {
            frame = host.Time.FrameCount;
            main = RenderRegistry.Of(host).MainCamera;
            canvas = Node.GetComponentInParent<Canvas>();
            valid = false;
        }
        if (main == null || EngineObject.Gone(main) || EngineObject.Gone(main.Node))
        {
            main = RenderRegistry.Of(host).MainCamera;
            valid = false;
            if (main == null) return false;
        }
        var display = Display.Of(host);
        var lookedUp = valid && main.Node.Position == mainPosition && main.Node.Rotation == mainRotation && main.Lens == mainLens
            && display.Width == width && display.Height == height && Node.LocalToWorld == layerToWorld
            && (ray == null || (!EngineObject.Gone(ray.Node) && ray.Node.Position == uiPosition && ray.Node.Rotation == uiRotation && ray.Lens == uiLens));
        if (lookedUp) return true;
        mainPosition = main.Node.Position;
        mainRotation = main.Node.Rotation;
        mainLens = main.Lens;
        Matrix4x4.Invert(main.ViewToWorld(), out toView);
        (width, height) = (display.Width, display.Height);
        layerToWorld = Node.LocalToWorld;
        toLocal = Node.WorldToLocal;
        // As the rect conversion chooses: the canvas's own camera for a world-space canvas, else none.
        ray = canvas is null ? null : canvas.IsScreenSpace ? null : canvas.EventCamera;
        if (ray != null)
        {
            uiPosition = ray.Node.Position;
            uiRotation = ray.Node.Rotation;
            uiLens = ray.Lens;
        }
        valid = true;
        return true;
    }
}
