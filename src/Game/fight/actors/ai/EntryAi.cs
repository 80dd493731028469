/*
 * Runs a monster's arrival in the scene, from its first pose to the start of its fight. Each
 * controller adds its states in InitState and switches to the first one; where the entry has a
 * destination, setJumpPos then hands it to the state and restarts that state's clock. The timed
 * states count up in Tick and send EVENT_JUMPOVER to their controller, whose DispMsg calls
 * OnBeginActor. The boat and sleep states have no such clock: the controller has to switch them to
 * a timed state before the entry can end.
 */
using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>
/// The entries a spawn node gives a monster. Each holds the monster only until its last state sends
/// "EVENT_JUMPOVER"; then the monster begins fighting (<see cref="ActorBase.OnBeginActor"/>).
/// </summary>
public abstract class TEntryAi : TAiBase
{
    /// <summary>
    /// InitState runs inside this base constructor, before the body of a derived constructor, so an
    /// override must not rely on anything set in such a body.
    /// </summary>
    protected TEntryAi(ActorBase owner) : base(owner)
    {
        InitState();
    }

    protected abstract void InitState();

    public override object? DispMsg(string ev, object? arg)
    {
        if (ev == AiMsg.EVENT_JUMPOVER) _owner.OnBeginActor();
        return null;
    }

    /// <summary>
    /// Skills given during the entry are ignored; the entry controllers only move and animate the
    /// monster.
    /// </summary>
    public override void SetSkill(int[] skills)
    {
    }
}

public class TJumpToScene : TEntryAi
{
    public TJumpToScene(ActorBase owner) : base(owner)
    {
    }

    protected override void InitState()
    {
        Add(new state_monster_jumpto());
        Switch(state_monster_jumpto.Key);
    }

    /// <summary>
    /// Finds the state by its key, not by asking which one is current, and does nothing if that
    /// state was not added.
    /// </summary>
    public virtual void setJumpPos(Vector3 pos) => State<state_monster_jumpto>(state_monster_jumpto.Key)?.SetJumpPos(pos);
}

/// <summary>Rides a boat seated, then jumps ashore at the station the boat names.</summary>
public sealed class TByShipAi : TJumpToScene
{
    public TByShipAi(ActorBase owner) : base(owner)
    {
    }

    /// <summary>
    /// Does not call the base version, which would make the jump the first state; here the jump is
    /// only added, and waits for StopByStation.
    /// </summary>
    protected override void InitState()
    {
        Add(new state_monster_byship());
        Add(new state_monster_jumpto());
        Switch(state_monster_byship.Key);
    }

    /// <summary>
    /// The jump starts from wherever the boat has carried the monster, since setJumpPos reads the
    /// position at this moment and sets the clock to 0.
    /// </summary>
    public void StopByStation(Vector3 pos)
    {
        Switch(state_monster_jumpto.Key);
        setJumpPos(pos);
    }
}

public sealed class TCrawlToScene : TEntryAi
{
    public TCrawlToScene(ActorBase owner) : base(owner)
    {
    }

    protected override void InitState()
    {
        Add(new state_monster_clawlto());
        Switch(state_monster_clawlto.Key);
    }

    public void setJumpPos(Vector3 pos) => State<state_monster_clawlto>(state_monster_clawlto.Key)?.SetJumpPos(pos);
}

public sealed class TFlyToScene : TEntryAi
{
    public TFlyToScene(ActorBase owner) : base(owner)
    {
    }

    protected override void InitState()
    {
        Add(new state_monster_flyto());
        Switch(state_monster_flyto.Key);
    }

    public void setJumpPos(Vector3 pos) => State<state_monster_flyto>(state_monster_flyto.Key)?.SetJumpPos(pos);
}

/// <summary>Sleeps until an enemy comes within its alert distance, then rises.</summary>
public sealed class TLurkToScene : TEntryAi
{
    public TLurkToScene(ActorBase owner) : base(owner)
    {
    }

    protected override void InitState()
    {
        Add(new state_monster_sleep());
        Add(new state_monster_born());
        Switch(state_monster_sleep.Key);
    }

    /// <summary>
    /// Waking only changes the state. The fight begins later, when the born state's clock sends
    /// EVENT_JUMPOVER and the base version handles it.
    /// </summary>
    public override object? DispMsg(string ev, object? arg)
    {
        if (ev == AiMsg.EVENT_ENEMY_GET)
        {
            Switch(state_monster_born.Key);
            return null;
        }
        return base.DispMsg(ev, arg);
    }
}

/// <summary>Base of the entry states: a clock that sends "EVENT_JUMPOVER" once it passes the entry's time.</summary>
public abstract class state_monster_timed : state_monster_base
{
    public float jumptime = 0.8f;
    /// <summary>
    /// Seconds spent in the entry so far, compared with jumptime in Tick.
    /// </summary>
    public float jishi;
    public Vector3 srcpos;
    public Vector3 destpos;

    /// <summary>Advances the clock; true (after telling the controller) when the entry is over.</summary>
    protected bool Tick(float dt)
    {
        jishi += dt;
        // The entry is over only when the clock is past jumptime, not when it equals it. Callers
        // stop on true, so they do not move the monster after the controller has been told.
        if (jishi <= jumptime) return false;
        parent.DispMsg(AiMsg.EVENT_JUMPOVER, null);
        return true;
    }

    /// <summary>
    /// Turns the monster on the level: the look point takes the monster's own height, so it does
    /// not tilt up or down. A point closer than 0.0001 units gives no usable direction and is
    /// skipped.
    /// </summary>
    protected void Face(Vector3 dest)
    {
        var node = Owner.Node;
        var look = new Vector3(dest.X, node.Position.Y, dest.Z);
        if ((look - node.Position).LengthSquared() > 1e-8f) node.LookAt(look);
    }

    protected void Warp(Vector3 pos)
    {
        // The entry drives the monster itself; the agent is off until the entry ends.
        Owner.Node.Position = pos;
    }
}

public sealed class state_monster_jumpto : state_monster_timed
{
    public const string Key = "jumpto";

    public override string getKey() => Key;

    public override void OnEnter()
    {
        jumptime = Owner.AnimCtrl.getAniClipLength("jump", 0.5f);
        Play("jump");
        active = true;
    }

    /// <summary>
    /// Must be called before the first update: until then both ends of the path are the zero
    /// vector, and update would place the monster there.
    /// </summary>
    public void SetJumpPos(Vector3 dest)
    {
        srcpos = Owner.Node.Position;
        destpos = dest;
        jishi = 0f;
    }

    public override void update(float dt)
    {
        if (!active || Tick(dt)) return;
        // t runs from 0 to 1 over the jump. The ground point moves in a straight line while the
        // sine adds an arc that is 0 at both ends and highest at t = 0.5; at t = 0.25 the lift is
        // about 0.71 of getJumpHei.
        var t = jishi / jumptime;
        var ground = srcpos + (destpos - srcpos) * t;
        var lift = MathF.Sin(MathF.PI * t) * Owner.getJumpHei();
        Face(destpos);
        Warp(ground + new Vector3(0f, lift, 0f));
    }
}

public sealed class state_monster_byship : state_monster_base
{
    public const string Key = "byship";

    public override string getKey() => Key;

    public override void OnEnter()
    {
        Play("sit");
        active = true;
    }

    /// <summary>
    /// Leaves the position alone and sends nothing, so the ride lasts until StopByStation switches
    /// the state.
    /// </summary>
    public override void update(float dt)
    {
    }
}

public sealed class state_monster_clawlto : state_monster_timed
{
    public const string Key = "clawlto";

    public override string getKey() => Key;

    public override void OnEnter()
    {
        jumptime = Owner.AnimCtrl.getAniClipLength("born02", 0.5f);
        Play("born02");
        active = true;
    }

    /// <summary>
    /// Unlike the jump and the flight, the monster is put at its destination at once and plays its
    /// clip there; the clock only decides when the entry ends.
    /// </summary>
    public void SetJumpPos(Vector3 dest)
    {
        srcpos = Owner.Node.Position;
        destpos = dest;
        Warp(dest);
        jishi = 0f;
    }

    public override void update(float dt)
    {
        if (active) Tick(dt);
    }
}

public sealed class state_monster_flyto : state_monster_timed
{
    public const string Key = "flyto";
    public float flyspeed = 5f;

    public override string getKey() => Key;

    public override void OnEnter()
    {
        Play("run");
        active = true;
    }

    /// <summary>
    /// The flight's length comes from the distance, so the speed is the same for near and far
    /// spawns: 20 units at a flyspeed of 5 take 4 s. OnEnter sets no time of its own.
    /// </summary>
    public void SetJumpPos(Vector3 dest)
    {
        srcpos = Owner.Node.Position;
        destpos = dest;
        jishi = 0f;
        jumptime = Vector3.Distance(srcpos, destpos) / flyspeed;
    }

    public override void update(float dt)
    {
        if (!active || Tick(dt)) return;
        Face(destpos);
        Warp(srcpos + (destpos - srcpos) * (jishi / jumptime));
    }
}

/// <summary>A lurker's sleep: searches every 0.5 s and wakes only for an enemy within its alert distance.</summary>
public sealed class state_monster_sleep : state_monster_base
{
    public const string Key = "sleep";
    /// <summary>
    /// Compared with a squared distance, so the default of 10 reaches about 3.16 units; to wake at
    /// 10 units, set 100.
    /// </summary>
    public float Distance = 10f;
    public float timer_jiange = 0.5f;
    /// <summary>
    /// One object is kept and reused for each search, so the repeated searches do not create a new
    /// one.
    /// </summary>
    private readonly Skill.WaveSearchParm search = new();

    public override string getKey() => Key;

    public void SetAlertDis(float distance) => Distance = distance;

    public override void OnEnter()
    {
        Play("sleep");
        active = true;
        Owner.FightSkills.CloseGun();
    }

    public override void update(float dt)
    {
        if (!active) return;
        // The countdown starts full, so the first search comes half a second after the state
        // becomes active. Overshoot is dropped when it is set back to 0.5.
        timer_jiange -= dt;
        if (timer_jiange > 0f) return;
        timer_jiange = 0.5f;
        // The level answers a monster's search with the player at any distance; the lurker itself
        // holds to its alert distance (squared, as the search measures it).
        if (Search(search, Distance) is { } found && Vector3.DistanceSquared(found.Position, Owner.Node.Position) <= Distance)
            parent.DispMsg(AiMsg.EVENT_ENEMY_GET, found);
    }
}

public sealed class state_monster_born : state_monster_timed
{
    public const string Key = "born";

    public state_monster_born() => jumptime = 0.4f;

    public override string getKey() => Key;

    public override void OnEnter()
    {
        active = true;
        Owner.FightSkills.CloseGun();
        Play("born");
        jumptime = Owner.AnimCtrl.getAniClipLength("jump", 0.5f);
        // No destination is ever set for this state, so the clock is started here instead of in a
        // SetJumpPos.
        jishi = 0f;
    }

    public override void update(float dt)
    {
        if (active) Tick(dt);
    }
}
