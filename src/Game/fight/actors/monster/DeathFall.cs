using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>
/// Tips a monster's model over backwards the moment its death starts, so a kill reads at once: the
/// animation stand-in has no skeletal death clip to show it. The monster lies there while it darkens
/// and sinks; the model stands up again when the monster lives again or leaves the scene. Only the
/// model's own node turns: the actor's node, its collider and its points stay as they are.
/// </summary>
/// <remarks>
/// It is switched on only from its monster's death until the model stands again: a living monster's
/// fall has nothing to do, and a wave holds hundreds of them, so it stays out of the frame's walk.
/// It switches itself off at its first step rather than when it wakes, so it has started by then and
/// a death switching it on again joins that frame's LateUpdate instead of waiting for a Start.
/// </remarks>
public class DeathFall : Component
{
    /// <summary>Seconds the fall takes, at most the death clip's length.</summary>
    public float FallTime = 0.4f;

    /// <summary>Degrees the model tips over, backwards from where it faces.</summary>
    public float Angle = 82f;

    private Monster? monster;
    private Quaternion rest = Quaternion.Identity;
    private float time;

    /// <summary>The model is down (or going down) for the current death.</summary>
    public bool Fallen { get; private set; }

    protected override void Awake()
    {
        monster = Node.GetComponentInParent<Monster>();
        if (monster != null) monster.Fall = this;
    }

    /// <summary>The monster's death has started: the fall takes its steps from this frame's LateUpdate on.</summary>
    internal void Begin() => Enabled = true;

    protected override void LateUpdate()
    {
        if (monster == null)
        {
            Enabled = false;
            return;
        }
        if (!monster.InDeath)
        {
            if (Fallen) Stand();
            // Up again (or never down): nothing to do until the next death switches it on.
            Enabled = false;
            return;
        }
        if (!Fallen)
        {
            Fallen = true;
            time = 0f;
            rest = Node.LocalRotation;
        }
        time += ActorBase.getdeltaTime();
        var span = MathF.Min(FallTime, monster.deadtime);
        var t = span > 0f ? Math.Clamp(time / span, 0f, 1f) : 1f;
        // Knocked over: fastest at the start, so the kill shows in the first frames, easing as it lands.
        var tilt = -Angle * (1f - (1f - t) * (1f - t)) * MathF.PI / 180f;
        Node.LocalRotation = rest * Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt);
    }

    protected override void OnDisable()
    {
        if (Fallen) Stand();
    }

    protected override void OnDestroy()
    {
        if (monster != null && ReferenceEquals(monster.Fall, this)) monster.Fall = null;
    }

    private void Stand()
    {
        Fallen = false;
        Node.LocalRotation = rest;
    }
}
