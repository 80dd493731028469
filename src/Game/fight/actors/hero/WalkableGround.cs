using System.Numerics;
using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// The island's walkable ground in a fight: the island scene's "Ground" shape (a disc for a
/// cylinder, a rectangle for a box or a plane) less the hero's own half width. <see cref="Clamp"/>
/// ends a step that would leave it on its rim, so a walk into the edge slides along it and a walk
/// back in moves at once; objectives are drawn on its top. Read again whenever a scene loads or
/// becomes active; without a "Ground" node every point counts as ground.
/// </summary>
public sealed class WalkableGround
{
    public const string GroundName = "Ground";

    /// <summary>How far inside the drawn edge the hero's middle stays.</summary>
    public const float Margin = 0.5f;

    private MeshRenderer? ground;
    private bool hooked;
    private bool stale;

    /// <summary>Whether the scene has a ground; read from the scene as it is now, like every other answer here.</summary>
    public bool Bounded
    {
        get
        {
            Refresh();
            return bounded;
        }
    }

    private bool bounded;

    public bool Round { get; private set; }

    /// <summary>The height of the ground's top; far below everything without a ground.</summary>
    public float Top => Bounded ? top : float.MinValue;

    private float top;

    public Vector2 Center { get; private set; }

    /// <summary>Half the width and depth (x, z); for a disc both are its radius.</summary>
    public Vector2 Half { get; private set; }

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static WalkableGround Current => Of(GameContext.Current);

    private readonly GameContext game;

    private WalkableGround(GameContext game) => this.game = game;

    /// <summary>The walkable ground of a game, made on first use with that game.</summary>
    public static WalkableGround Of(GameContext context) => context.Get(static c => new WalkableGround(c));

    /// <summary>Where a step from <paramref name="from"/> to <paramref name="to"/> ends on the ground (its height kept).</summary>
    public Vector3 Clamp(Vector3 from, Vector3 to)
    {
        if (!Bounded) return to;
        var p = new Vector2(to.X, to.Z) - Center;
        if (Round)
        {
            float r = Half.X, len = p.Length();
            if (len <= r) return to;
            // A hero that is already off the ground (set down there) may walk back in, not further out.
            var f = new Vector2(from.X, from.Z) - Center;
            if (f.Length() > r && len < f.Length()) return to;
            p *= r / len;
        }
        else
        {
            p = Vector2.Clamp(p, -Half, Half);
        }
        return new Vector3(Center.X + p.X, to.Y, Center.Y + p.Y);
    }

    public bool Contains(Vector3 at)
    {
        if (!Bounded) return true;
        var p = new Vector2(at.X, at.Z) - Center;
        return Round ? p.Length() <= Half.X + 1e-3f : MathF.Abs(p.X) <= Half.X + 1e-3f && MathF.Abs(p.Y) <= Half.Y + 1e-3f;
    }

    /// <summary>How far inside the rim a point stands (negative outside it); endless without a ground.</summary>
    public float EdgeGap(Vector3 at)
    {
        if (!Bounded) return float.PositiveInfinity;
        var p = new Vector2(at.X, at.Z) - Center;
        return Round ? Half.X - p.Length() : MathF.Min(Half.X - MathF.Abs(p.X), Half.Y - MathF.Abs(p.Y));
    }

    /// <summary>The ground direction out through the rim nearest a point; zero at the middle or without a ground.</summary>
    public Vector3 Outward(Vector3 at)
    {
        if (!Bounded) return Vector3.Zero;
        var p = new Vector2(at.X, at.Z) - Center;
        if (Round) return p.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(new Vector3(p.X, 0f, p.Y));
        // A box: out through the side the point is nearest to.
        var gx = Half.X - MathF.Abs(p.X);
        var gz = Half.Y - MathF.Abs(p.Y);
        if (gx <= gz) return p.X == 0f ? Vector3.Zero : new Vector3(MathF.Sign(p.X), 0f, 0f);
        return p.Y == 0f ? Vector3.Zero : new Vector3(0f, 0f, MathF.Sign(p.Y));
    }

    /// <summary>Takes the shape from a ground renderer (or none).</summary>
    public void Use(MeshRenderer? shape)
    {
        bounded = false;
        if (shape == null) return;
        var b = shape.WorldBounds;
        var half = new Vector2(b.Extents.X, b.Extents.Z) - new Vector2(Margin);
        if (half.X <= 0f || half.Y <= 0f) return;
        top = b.Max.Y;
        Round = shape.Mesh is PrimitiveMesh.Cylinder or PrimitiveMesh.Sphere or PrimitiveMesh.Capsule;
        Center = new Vector2(b.Center.X, b.Center.Z);
        Half = Round ? new Vector2(MathF.Min(half.X, half.Y)) : half;
        bounded = true;
    }

    // Read again when a scene has loaded or another became active; between those it stays as read.
    private void Refresh()
    {
        if (!hooked)
        {
            hooked = true;
            var scenes = game.Host.Scenes;
            scenes.SceneLoaded += (_, _) => stale = true;
            scenes.ActiveSceneChanged += (_, _) => stale = true;
            stale = true;
        }
        if (!stale && (ground == null || !EngineObject.Gone(ground))) return;
        stale = false;
        ground = game.Host.Scenes.FindNode(GroundName)?.GetComponent<MeshRenderer>();
        Use(ground);
    }
}
