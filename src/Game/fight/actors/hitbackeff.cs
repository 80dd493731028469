using System.Numerics;

namespace Vossa;

/// <summary>
/// The knock-back of one actor: after a delay it is pushed along a direction, with a start speed
/// and an acceleration, for a time, through its navigation agent.
/// </summary>
public class hitbackeff
{
    public readonly ActorBase actorBase;
    public Vector3 dir;
    public float hitbacktime;
    public float hitbackspeed;
    public float hitbackaddspeed;
    public Vector3 origpos;
    public float jishi;
    public float delay;

    // How far along the push the actor already is, so each frame moves only the difference.
    private float moved;

    public hitbackeff(ActorBase actor) => actorBase = actor;

    public void SetParam(Vector3 direction, float time, float speed, float addspeed, float delay)
    {
        dir = direction;
        hitbacktime = time;
        hitbackspeed = speed;
        hitbackaddspeed = addspeed;
        this.delay = delay;
        jishi = 0f;
        moved = 0f;
        origpos = actorBase.Node?.Position ?? Vector3.Zero;
    }

    public bool isOver() => jishi >= hitbacktime;

    /// <summary>
    /// One frame of the push. The frame in which the delay runs out counts whole. Each frame moves
    /// by the growth of the distance since the last frame, so the actor travels the push's
    /// distance once, ending exactly at its value for the push's whole time.
    /// </summary>
    public void Update(float dt)
    {
        delay -= dt;
        if (delay > 0f) return;
        jishi += dt;
        var t = Math.Min(jishi, hitbacktime);
        var distance = hitbackspeed * t + 0.5f * hitbackaddspeed * t * t;
        var step = distance - moved;
        moved = distance;
        if (jishi >= hitbacktime) hitbacktime = 0f;
        if (step != 0f) actorBase.MoveByAgent(dir * step);
    }
}
