using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>
/// Tips a monster's model over backwards the moment its death starts, so a kill reads at once: the
/// animation stand-in has no skeletal death clip to show it. The monster lies there while it darkens
/// and sinks; the model stands up again when the monster lives again or leaves the scene. Only the
/// model's own node turns: the actor's node, its collider and its points stay as they are.
/// </summary>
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

    protected override void Awake() => monster = Node.GetComponentInParent<Monster>();

    protected override void LateUpdate()
    {
        if (monster == null) return;
        if (!monster.InDeath)
        {
            if (Fallen) Stand();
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

    private void Stand()
    {
        Fallen = false;
        Node.LocalRotation = rest;
    }
}
