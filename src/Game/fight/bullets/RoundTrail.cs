using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>
/// A round's tracer: a streak drawn behind the round back towards where it was fired, growing with
/// the distance flown up to <see cref="MaxLength"/> and hidden while the round waits or rests in its
/// pool. Only the streak's own node changes; the bullet's flight and hit sphere are left alone.
/// Fitted from its game's <see cref="BulletFlight"/> walk of trails rather than a hook of its own.
/// </summary>
[WalkedByOwner]
public class RoundTrail : Component, IFrameWalked
{
    /// <summary>The streak: a mesh node under the bullet, long along the bullet's forward axis.</summary>
    public Node? Trail;

    /// <summary>The streak's longest length, in world units.</summary>
    public float MaxLength = 2.5f;

    /// <summary>The streak's length from its round backwards, in world units (hidden at none).</summary>
    public float Length { get; private set; }

    private BaseBullet? bullet;
    private MeshRenderer? mesh;
    // The streak's size across and its height, as the template made them.
    private float width, thickness, height;

    protected override void Awake()
    {
        bullet = Node.GetComponent<BaseBullet>();
        // The bullet fits its trail right after its own step in the flight's walk.
        if (bullet != null && (bullet.trail == null || bullet.trail.IsGone)) bullet.trail = this;
        if (Trail == null) return;
        mesh = Trail.GetComponent<MeshRenderer>();
        var scale = Trail.LocalScale;
        width = scale.X;
        thickness = scale.Y;
        height = Trail.LocalPosition.Y;
        Fit(0f);
    }

    protected override void LateUpdate()
    {
        if (bullet == null || Trail == null) return;
        // A straight round has flown its speed times its age since the launch; the streak never
        // reaches back past the muzzle.
        var flown = bullet.IsLaunched && bullet.delay <= 0f ? bullet.m_Speed * bullet.m_CurTime : 0f;
        Fit(Math.Clamp(flown, 0f, MaxLength));
    }

    internal void WalkLate() => LateUpdate();

    // The flight's bookkeeping: when the trail came into play and the walk that last fitted it.
    internal long JoinedAt;
    internal long FittedInWalk = -1;

    /// <summary>The trail's place in its game's walk of trails; -1 while out of play.</summary>
    public int WalkSlot { get; set; } = -1;

    private BulletFlight? flight;

    protected override void OnEnable() => (flight ??= GameContext.Of(Host).Get<BulletFlight>()).Join(this);

    protected override void OnDisable()
    {
        flight?.Leave(this);
        Fit(0f);
    }

    // The bullet's scale along its flight when the streak was last fitted: a streak at its full length
    // on an unchanged bullet is left as it is (most of a round's flight).
    private float fittedAlong = float.NaN;

    private void Fit(float length)
    {
        if (Trail == null) return;
        var shown = length > 0.01f;
        if (mesh != null) mesh.Visible = shown;
        if (!shown)
        {
            Length = length;
            fittedAlong = float.NaN;
            return;
        }
        // Local units along the flight: the bullet's own scale stretches its children.
        var along = MathF.Max(Node.LossyScale.Z, 1e-4f);
        if (length == Length && along == fittedAlong) return;
        Length = length;
        fittedAlong = along;
        Trail.LocalScale = new Vector3(width, thickness, length / along);
        Trail.LocalPosition = new Vector3(0f, height, -0.5f * length / along);
    }
}
