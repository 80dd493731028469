/*
 * Moves its node towards a target actor each frame once setPlayer has armed it, after an optional
 * wait. The target field doubles as the running flag: null means idle, and arrival clears it.
 */
using Engine;

namespace Vossa;

/// <summary>Flies a node (a soul) to the hero, faster and faster, and runs the arrival action there.</summary>
public class FlyToHero : Component
{
    private ActorBase? player;
    private float speed;
    private float acceleration;
    private float delay;
    private float flown;
    private Action? arrived;

    public static FlyToHero Get(Node node) => node.GetComponent<FlyToHero>() ?? node.AddComponent<FlyToHero>();

    public void setPlayer(ActorBase? target, float startSpeed, float accel, float wait, Action? onArrive)
    {
        player = target;
        speed = startSpeed;
        acceleration = accel;
        delay = wait;
        // Restarting the flight clock lets a reused component begin again at its start speed.
        flown = 0f;
        arrived = onArrive;
    }

    protected override void Update()
    {
        if (player == null || EngineObject.Gone(player)) return;
        var dt = Host.Time.DeltaTime;
        if (delay > 0f)
        {
            delay -= dt;
            return;
        }
        flown += dt;
        var to = player.Node.Position - Node.Position;
        // Compares squared distance, so arrival counts within about 0.55 units.
        if (to.LengthSquared() < 0.3f)
        {
            // Cleared before the action runs, so arrival fires once and the action may call
            // setPlayer again. A given action also takes over the node's fate, as only the branch
            // without one destroys it.
            player = null;
            if (arrived != null) arrived();
            else EngineObject.Destroy(Node);
            return;
        }
        // With speed 2, acceleration 4 and 1 second flown, the rate is 2 + 4 * 1 / 2 = 4 units per
        // second; the next line caps the step at the remaining distance to prevent overshoot.
        var step = (speed + acceleration * flown * flown / 2f) * dt;
        Node.Position += to.Length() <= step ? to : System.Numerics.Vector3.Normalize(to) * step;
    }
}
