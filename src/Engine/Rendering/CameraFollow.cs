using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps its node (usually the camera's) at <see cref="Offset"/> from a target, closing the gap
/// with <see cref="Damping"/> (seconds to close about two thirds of it; 0 follows at once), and shakes
/// it on request. It moves in LateUpdate, after the target moved, and shakes on unscaled time so a
/// paused game still finishes its shake.
/// </summary>
public sealed class CameraFollow : Component
{
    private Vector3 shakeOffset;
    private float shakeDelay;
    private float shakeLeft;
    private float shakeLevel;
    private float shakeInterval;
    private float shakeTick;
    private uint noise = 0x9E3779B9u;

    public Node? Target { get; set; }

    public Vector3 Offset { get; set; } = new(0, 10, -8);

    public float Damping { get; set; } = 0.15f;

    /// <summary>Turns the node to look at the target each frame.</summary>
    public bool LookAtTarget { get; set; } = true;

    public bool IsShaking => shakeDelay > 0 || shakeLeft > 0;

    /// <summary>The jitter added this frame.</summary>
    public Vector3 ShakeOffset => shakeOffset;

    /// <summary>
    /// Shakes after <paramref name="delay"/> seconds for <paramref name="time"/> seconds, picking a new
    /// jitter <paramref name="fps"/> times a second, each up to <paramref name="level"/> world units
    /// along each axis. A new shake replaces one under way.
    /// </summary>
    public void Shake(float delay, float time, float fps, float level)
    {
        shakeDelay = MathF.Max(0, delay);
        shakeLeft = MathF.Max(0, time);
        shakeLevel = MathF.Max(0, level);
        shakeInterval = fps > 0 ? 1f / fps : 0f;
        shakeTick = 0;
    }

    public void StopShake()
    {
        shakeDelay = shakeLeft = 0;
        shakeOffset = Vector3.Zero;
    }

    /// <summary>Puts the node on its place behind the target at once (after a level load or a warp).</summary>
    public void SnapToTarget()
    {
        if (Target is { IsGone: false } t) Place(t.Position + Offset, t.Position);
    }

    protected internal override void LateUpdate()
    {
        var time = Host.Time;
        var raw = Node.Position - shakeOffset;
        StepShake(time.UnscaledDeltaTime);
        if (Target is not { IsGone: false } t)
        {
            Node.Position = raw + shakeOffset;
            return;
        }
        var want = t.Position + Offset;
        float dt = time.DeltaTime;
        var at = Damping <= 0 ? want : Vector3.Lerp(raw, want, 1f - MathF.Exp(-dt / Damping));
        Place(at, t.Position);
    }

    private void Place(Vector3 at, Vector3 look)
    {
        Node.Position = at + shakeOffset;
        if (!LookAtTarget) return;
        var d = look - at;
        if (d.LengthSquared() < 1e-8f) return;
        d = Vector3.Normalize(d);
        float yaw = MathF.Atan2(d.X, d.Z);
        float pitch = -MathF.Asin(Math.Clamp(d.Y, -1f, 1f));
        Node.Rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }

    private void StepShake(float dt)
    {
        if (shakeDelay > 0)
        {
            shakeDelay -= dt;
            if (shakeDelay > 0) return;
            dt = -shakeDelay;
            shakeDelay = 0;
        }
        if (shakeLeft <= 0)
        {
            shakeOffset = Vector3.Zero;
            return;
        }
        shakeLeft -= dt;
        if (shakeLeft <= 0)
        {
            shakeOffset = Vector3.Zero;
            return;
        }
        shakeTick -= dt;
        if (shakeTick > 0) return;
        shakeTick += shakeInterval;
        if (shakeTick < 0) shakeTick = 0;
        shakeOffset = new Vector3(Jitter(), Jitter(), Jitter()) * shakeLevel;
    }

    // A small private sequence: the jitter is looks only and must not draw from the game's random stream.
    private float Jitter()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise & 0xFFFFFF) / (float)0x800000 - 1f;
    }
}
