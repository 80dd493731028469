using System.Numerics;
using Engine;
using Vossa.Framework.Scene;

namespace Vossa;

/// <summary>
/// Accelerates its object towards the hero in game time and calls an action on arrival (or destroys
/// the object when there is none). Arrival is judged on the distance before the frame's move.
/// </summary>
public sealed class FlyToHero : Component
{
    public Node? gb;
    public Action? callback;
    public bool start;
    public float mdis = 0.3f;
    public float speed = 2f;
    public float addspeed = 4f;
    public float mtime;
    public float delay_time;

    public static FlyToHero Get(Node obj) => obj.GetComponent<FlyToHero>() ?? obj.AddComponent<FlyToHero>();

    /// <summary>Starts (or restarts) a flight to the player; without a player nothing changes.</summary>
    public void setPlayer(Component? player, float startSpeed, float acceleration, float delay, Action? action) =>
        setPlayer(player is { IsGone: false } p ? p.Node : null, startSpeed, acceleration, delay, action);

    /// <summary>Starts (or restarts) a flight to the player's object; without a player nothing changes.</summary>
    public void setPlayer(Node? player, float startSpeed, float acceleration, float delay, Action? action)
    {
        if (player is not { IsGone: false }) return;
        speed = startSpeed;
        addspeed = acceleration;
        gb = player;
        mtime = 0f;
        delay_time = delay;
        callback = action;
        start = true;
    }

    protected override void Update()
    {
        if (!start) return;
        if (gb is not { IsGone: false } target)
        {
            // The hero went with its level: the mover lets go of it, or a pooled soul keeps that level alive.
            Stop();
            return;
        }
        float dt = SceneTime.Game(this);
        if (delay_time > 0f)
        {
            delay_time -= dt;
            return;
        }
        float v = speed + 0.5f * addspeed * mtime * mtime;
        mtime += dt;
        var d = target.Position - Node.Position;
        if (d.LengthSquared() > 0f) Node.Position += Vector3.Normalize(d) * v * dt;
        if (d.LengthSquared() < mdis)
        {
            var action = callback;
            Stop();
            if (action != null) action();
            else Destroy(Node);
        }
    }

    /// <summary>Ends the flight; a stopped mover keeps nothing of the hero or of what its action closed over.</summary>
    public void Stop()
    {
        start = false;
        gb = null;
        callback = null;
    }
}
