using Engine;

namespace Vossa;

/// <summary>
/// The bullets of one game that are in play (enabled on an active node), in the order they came
/// into play, each taking its frame from one walk (<see cref="FrameWalk{T}"/>) rather than from a
/// hook of its own; each bullet's trail (<see cref="RoundTrail"/>) is fitted right after its step,
/// and the trails that step did not reach as the LateUpdate begins. A running fight walks them in
/// its tick; outside a fight (an editor, a bare scene) they are walked after the frame's Update.
/// </summary>
public sealed class BulletFlight
{
    // Each walk's step is a struct of its own, so each walk gets its own compiled body with the step
    // called directly; a delegate shared by the walks left the choice of what to inline in it to the
    // runtime, which made it differently from run to run.
    private struct FlyStep(BulletFlight flight) : IFrameStepAhead<BaseBullet>
    {
        public readonly void Step(BaseBullet member)
        {
            member.Fly();
            if (member.trail is { WalkSlot: >= 0 } trail) flight.FitInWalk(trail);
        }

        public readonly void Ahead(BaseBullet member)
        {
            Engine.CacheHint.Prefetch(member.bl_inst, 3);
            Engine.CacheHint.Prefetch(member.Node, 5);
            Engine.CacheHint.Prefetch(member.trail, 2);
        }
    }

    private struct FitStep : IFrameStep<RoundTrail>
    {
        public readonly void Step(RoundTrail member) => member.WalkLate();
    }

    // The trails the walk did not fit: not fitted by this frame's walk, or put in play after it began.
    private struct FitUnfittedStep(long fitSerial, long walkJoins) : IFrameStep<RoundTrail>
    {
        public readonly void Step(RoundTrail member)
        {
            if (member.FittedInWalk != fitSerial || member.JoinedAt > walkJoins) member.WalkLate();
        }
    }

    private readonly FrameWalk<BaseBullet> bullets = new();
    private readonly FrameWalk<RoundTrail> trails = new();
    private bool trailsHooked;
    private long walkedFrame = -1;
    private EngineHost? host;

    // A bullet's trail is fitted right after the bullet's step, while the bullet, its shot and its
    // node are still at hand, rather than in a second walk reading them all again. The trails not
    // fitted so (their bullet not walked, a step that failed, a trail put in play after the walk
    // began) are fitted as the LateUpdate begins. Which trails count: those in play when the walk
    // began (joined at or before walkJoins) that have neither been fitted by it nor left since.
    private long trailJoins;
    private long walkJoins = -1;
    private long walkSerial;
    private int unfitted;
    private readonly List<RoundTrail> joinedSinceWalk = new();

    // A bullet's step reads its fields over about five lines of memory, its node's as many and its
    // shot's first three; they are asked for some places ahead (see FrameWalk) rather than waited on.
    private const int BulletLines = 5;

    /// <summary>Set while a running fight walks the bullets in its tick; the frame's own walk then leaves them alone.</summary>
    public bool WalkedByFight { get; set; }

    /// <summary>Bullets in play now.</summary>
    public int Count => bullets.Count;

    internal void Join(BaseBullet bullet)
    {
        if (host == null)
        {
            host = bullet.Host;
            host.UpdateEnded += WalkOutsideFight;
        }
        bullets.Join(bullet);
    }

    internal void Leave(BaseBullet bullet) => bullets.Leave(bullet);

    /// <summary>Trails in play now.</summary>
    public int TrailCount => trails.Count;

    // The trails the walk did not fit are fitted as the frame's LateUpdate begins, where their own
    // hooks ran: after every shot of the frame's Update (a gun's, a skill's), so a round fired late
    // still starts short.
    internal void Join(RoundTrail trail)
    {
        if (!trailsHooked)
        {
            trailsHooked = true;
            trail.Host.LateUpdateStarting += FitLate;
        }
        if (trail.WalkSlot >= 0) return;
        trails.Join(trail);
        trail.JoinedAt = ++trailJoins;
        joinedSinceWalk.Add(trail);
    }

    internal void Leave(RoundTrail trail)
    {
        if (trail.WalkSlot < 0) return;
        if (Counted(trail)) unfitted--;
        trails.Leave(trail);
    }

    // In play since before the walk began and not yet fitted by it.
    private bool Counted(RoundTrail trail) => trail.JoinedAt <= walkJoins && trail.FittedInWalk != walkSerial;

    private void FitInWalk(RoundTrail trail)
    {
        if (Counted(trail)) unfitted--;
        trail.FittedInWalk = walkSerial;
        trail.WalkLate();
    }

    private void FitLate()
    {
        var walked = host != null && walkedFrame == host.Time.FrameCount;
        if (walked && unfitted == 0)
        {
            // Every trail in play at the walk's start was fitted there or left; only newcomers wait.
            for (var i = 0; i < joinedSinceWalk.Count; i++)
                if (joinedSinceWalk[i] is { WalkSlot: >= 0 } trail) trail.WalkLate();
        }
        else
        {
            if (walked)
            {
                var step = new FitUnfittedStep(walkSerial, walkJoins);
                trails.Walk(ref step);
            }
            else
            {
                var step = new FitStep();
                trails.Walk(ref step);
            }
        }
        joinedSinceWalk.Clear();
    }

    /// <summary>
    /// Fixes which bullets this frame's walk takes: those in play now. Bullets that come into play
    /// after it wait for the next frame, as components joining during the frame's Update walk do.
    /// </summary>
    public void BeginWalk() => bullets.BeginWalk();

    /// <summary>One frame of every bullet fixed by <see cref="BeginWalk"/> (begun here when it was not).</summary>
    public void Walk()
    {
        if (host != null)
        {
            walkedFrame = host.Time.FrameCount;
            FrameTime = processor_engine_timer.FrameTime(GameContext.Of(host));
        }
        Walking = host != null;
        walkSerial++;
        walkJoins = trailJoins;
        unfitted = trails.Count;
        joinedSinceWalk.Clear();
        var fly = new FlyStep(this);
        try { bullets.Walk(ref fly, BulletLines); }
        finally { Walking = false; }
    }

    /// <summary>While the walk runs: the frame's game time, asked once for all the bullets instead of by each.</summary>
    internal bool Walking { get; private set; }

    internal float FrameTime { get; private set; }

    // A running fight walks the bullets in its own tick; a frame has one walk either way.
    private void WalkOutsideFight()
    {
        if (WalkedByFight || host == null || walkedFrame == host.Time.FrameCount) return;
        Walk();
    }
}
