using System.Numerics;
using Engine;
using Vossa.Actors.AI;

namespace Vossa;

/// <summary>One state of an AI. Most act only while active (entered and not left); watchers act always.</summary>
public abstract class state_monster_base
{
    public TAiBase parent = null!;
    public bool active;

    public abstract string getKey();

    public abstract void update(float dt);

    /// <summary>True for a state whose update does nothing while it is not active: its controller then leaves it out.</summary>
    public virtual bool ActsOnlyWhileActive => false;

    public virtual void OnEnter() => active = true;

    public virtual void OnLeave() => active = false;

    protected ActorBase Owner => parent.getActor();

    protected void Play(string clip) => Owner.AnimCtrl.Play(clip);

    /// <summary>The actor on the enemy node, or null without an enemy.</summary>
    protected ActorBase? EnemyActor()
    {
        var node = parent.enemy;
        if (node == null || EngineObject.Gone(node)) return null;
        // The node's first actor stays its first while it is there (components join at the end), so
        // it is looked for again only for another node or once it is gone: asked every frame.
        if (!ReferenceEquals(node, enemyNode) || enemyActor == null || enemyActor.IsGone)
        {
            enemyNode = node;
            enemyActor = node.GetComponent<ActorBase>();
        }
        return enemyActor;
    }

    private Node? enemyNode;
    private ActorBase? enemyActor;

    /// <summary>An enemy is dead only in the game mode (of the owner's own game, asked every frame:
    /// a live enemy answers first, so the mode is asked only of a dead one).</summary>
    protected bool CountsDead(ActorBase enemy) =>
        enemy.isDead() && ActorBase.ModeOf(Owner.Game) == enum_engine_type.enum_engine_type_game;

    /// <summary>Forgets the enemy; the state changes only once the public cool-down is ready.</summary>
    protected void tellparentenemylost()
    {
        parent.ClearEnemy();
        if (Owner.FightSkills.isready_publicCD()) parent.DispMsg(AiMsg.EVENT_LOSEENEMY, null);
    }

    protected void StopAgent()
    {
        var agent = Owner.NavAgent;
        agent.ResetPath();
        agent.Velocity = Vector3.Zero;
    }

    protected float MaxRange() => parent.SkillRange();

    /// <summary>Turns the owner's yaw toward the enemy by the shorter way, 40 × the difference per second.</summary>
    protected void fixroty(Vector3 target)
    {
        var node = Owner.Node;
        var dir = target - node.Position;
        dir.Y = 0f;
        if (dir.LengthSquared() < 1e-8f) return;
        // An attacker standing still before a still enemy asks the same angles every frame: each is
        // worked out again only when what it is made from changed (to the bit).
        if (!turn.Kept || !Same(dir, turn.Dir))
        {
            turn.Dir = dir;
            turn.Want = CompassYaw(dir);
        }
        var want = turn.Want;
        var have = node.LocalRotation;
        if (!turn.Kept || !Same(have, turn.Read))
        {
            turn.Read = have;
            turn.Yaw = node.LocalEulerAngles.Y;
        }
        turn.Kept = true;
        var yaw = turn.Yaw;
        var diff = (want - yaw) % 360f;
        if (diff > 180f) diff -= 360f;
        else if (diff < -180f) diff += 360f;
        var step = diff * node.Host.Time.DeltaTime * 40f;
        if (MathF.Abs(step) > MathF.Abs(diff)) step = diff;
        var to = yaw + step;
        // The same yaw on the rotation it made last time makes that rotation again: the node keeps it.
        if (turn.Written && BitConverter.SingleToInt32Bits(to) == BitConverter.SingleToInt32Bits(turn.WrittenYaw) && Same(have, turn.After)) return;
        node.LocalEulerAngles = new Vector3(0f, to, 0f);
        turn.WrittenYaw = to;
        turn.After = node.LocalRotation;
        turn.Written = true;
    }

    // What the turn last read and wrote: the way to the enemy and its yaw, the rotation read and its
    // yaw, the yaw written and the rotation it left.
    private struct Turn
    {
        public bool Kept, Written;
        public Vector3 Dir;
        public float Want;
        public Quaternion Read;
        public float Yaw;
        public float WrittenYaw;
        public Quaternion After;
    }

    private Turn turn;

    private static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static bool Same(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z)
        && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    /// <summary>0 degrees along +z, 90 along +x.</summary>
    public static float CompassYaw(Vector3 dir) => MathF.Atan2(dir.X, dir.Z) * (180f / MathF.PI) is var a && a < 0f ? a + 360f : a;

    /// <summary>The ground angle in degrees between the owner's forward direction and the way to the point.</summary>
    protected float AngleTo(Vector3 target)
    {
        var node = Owner.Node;
        var to = target - node.Position;
        to.Y = 0f;
        var fwd = node.Forward;
        fwd.Y = 0f;
        if (to.LengthSquared() < 1e-8f || fwd.LengthSquared() < 1e-8f) return 0f;
        if (angleKept && Same(to, angleTo) && Same(fwd, angleFwd)) return angle;
        var cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(fwd)), -1f, 1f);
        angle = MathF.Acos(cos) * (180f / MathF.PI);
        angleTo = to;
        angleFwd = fwd;
        angleKept = true;
        return angle;
    }

    private bool angleKept;
    private Vector3 angleTo, angleFwd;
    private float angle;

    /// <summary>Asks the level for the nearest enemy of the owner's side within the squared distance.</summary>
    protected Node? Search(Skill.WaveSearchParm search, float distanceSqr)
    {
        search.pos = Owner.Node.Position;
        search.range = distanceSqr;
        search.layer = Owner.Node.Layer;
        return LevelSearchEvents.Send.EVENT_GUANKA_GETNEARESTENEMY(search);
    }
}

public sealed class state_monster_idle : state_monster_base
{
    public override bool ActsOnlyWhileActive => true;

    public const string Key = "idle";
    public static readonly string EVENT_ENEMY_GET = AiMsg.EVENT_ENEMY_GET;

    public float Distance = 1000f;
    public float timer_jiange = 0.5f;
    private readonly Skill.WaveSearchParm search = new();

    public override string getKey() => Key;

    public override void OnEnter()
    {
        Play("idle");
        StopAgent();
        active = true;
    }

    public override void update(float dt)
    {
        if (!active) return;
        timer_jiange -= dt;
        if (timer_jiange > 0f) return;
        timer_jiange = 0.5f;
        if (Search(search, Distance) is { } found) parent.DispMsg(AiMsg.EVENT_ENEMY_GET, found);
    }
}

public sealed class state_monster_moveto : state_monster_base
{
    public override bool ActsOnlyWhileActive => true;

    public const string Key = "moveto";

    public override string getKey() => Key;

    public override void update(float dt)
    {
        if (!active) return;
        var enemy = EnemyActor();
        if (enemy == null || CountsDead(enemy))
        {
            tellparentenemylost();
            return;
        }
        var range = MaxRange();
        var to = enemy.Node.Position;
        if (Vector3.Distance(Owner.Node.Position, to) < range * 0.85f)
        {
            StopAgent();
            parent.DispMsg(AiMsg.EVENT_ENTER_ATTACKDIS, null);
        }
        else if (Owner.NavAgent.IsActiveAndEnabled)
        {
            Owner.NavAgent.SetDestination(Toward(enemy, to, dt));
        }
    }

    private GridPursuit.Walker walker;

    /// <summary>On a pass with a grid map a walking monster heads for its next cell round the obstacles; elsewhere straight at the enemy.</summary>
    private Vector3 Toward(ActorBase enemy, Vector3 to, float dt)
    {
        if (!GridPursuit.Walks(Owner, enemy) || GridPursuit.Of(Owner.Game) is not { } grid) return to;
        grid.For(enemy.Node);
        return grid.Steer(ref walker, Owner.Node.Position, to, dt);
    }

    public override void OnEnter()
    {
        active = true;
        walker = default;
        Play("run");
        Owner.FightSkills.CloseGun();
    }
}

public sealed class state_monster_attack : state_monster_base
{
    public override bool ActsOnlyWhileActive => true;

    public const string Key = "attack";

    public override string getKey() => Key;

    public override void OnEnter()
    {
        active = true;
        Play("idle");
        if (EnemyActor() is { } enemy) fixroty(enemy.Node.Position);
    }

    public override void update(float dt)
    {
        if (!active) return;
        var enemy = EnemyActor();
        var skills = Owner.FightSkills;
        if (enemy != null && !CountsDead(enemy) && Vector3.Distance(Owner.Node.Position, enemy.Node.Position) < MaxRange())
        {
            var to = enemy.Node.Position;
            if (skills.isready_publicCD()) fixroty(to);
            if (AngleTo(to) < 5f) skills.OpenGun();
            else skills.CloseGun();
            return;
        }
        tellparentenemylost();
    }
}

/// <summary>Watches the owner's life whatever state is current.</summary>
public sealed class state_monster_dead : state_monster_base
{
    public const string Key = "dead";

    public override string getKey() => Key;

    public override void update(float dt)
    {
        if (Owner.isDead()) parent.DispMsg(AiMsg.EVENT_SELF_DEAD, null);
        else if (active) parent.DispMsg(AiMsg.EVENT_SELF_RELIFE, null);
    }
}

/// <summary>A pet's watcher: pulls it back to the player when it strays beyond its follow distance.</summary>
public sealed class state_monster_follow : state_monster_base
{
    public const string Key = "follow";

    public override string getKey() => Key;

    public override void update(float dt)
    {
        var current = parent.curr?.getKey();
        if (current == State_monster_stand.Key || current == state_monster_moveto.Key) return;
        if (ManagerBase.DispMessage(HeroManagerEvents.Slot.EVENT_MAINPLY_GETCOMP, null) is not Component player) return;
        var followDis = (Owner as IFollowingPet)?.FollowDistance ?? IFollowingPet.DefaultFollowDis;
        if (Vector3.Distance(player.Node.Position, Owner.Node.Position) > followDis && Owner.FightSkills.isready_publicCD())
            parent.DispMsg(AiMsg.EVENT_GOTOPLY, player.Node);
    }
}

public sealed class state_monster_movetoply : state_monster_base
{
    public override bool ActsOnlyWhileActive => true;

    public const string Key = "movetoply";
    public Node? target;

    public override string getKey() => Key;

    public void SetTarget(Node? node) => target = node;

    public override void OnEnter()
    {
        active = true;
        Owner.FightSkills.CloseGun();
        Play("run");
    }

    public override void update(float dt)
    {
        if (!active) return;
        if (target == null || EngineObject.Gone(target))
        {
            parent.DispMsg(AiMsg.NOPLAYER, null);
            return;
        }
        var followDis = (Owner as IFollowingPet)?.FollowDistance ?? IFollowingPet.DefaultFollowDis;
        if (Vector3.Distance(target.Position, Owner.Node.Position) < followDis * 0.3f)
        {
            StopAgent();
            parent.DispMsg(AiMsg.EVENT_ENTER_MOVETOPLAYEREND, null);
            return;
        }
        var agent = Owner.NavAgent;
        agent.Enabled = true;
        agent.SetDestination(target.Position);
    }
}

public sealed class state_monster_petsleep : state_monster_base
{
    public const string Key = "petsleep";

    public override string getKey() => Key;

    public override void OnEnter()
    {
        Play("dormant");
        active = true;
        Owner.FightSkills.CloseGun();
    }

    public override void update(float dt)
    {
    }
}

public sealed class state_monster_weakup : state_monster_base
{
    public override bool ActsOnlyWhileActive => true;

    public const string Key = "weakup";
    public float timer = 0.5f;

    public override string getKey() => Key;

    public override void OnEnter()
    {
        Play("weakup");
        active = true;
        timer = Owner.AnimCtrl.getAniClipLength("weakup", 0.5f);
    }

    public override void update(float dt)
    {
        if (!active) return;
        timer -= dt;
        if (timer < 0f) parent.DispMsg(AiMsg.EVENT_WEAKUPED, null);
    }
}

/// <summary>Held by no controller; the follow watcher still stays quiet while it is current.</summary>
public sealed class State_monster_stand : state_monster_base
{
    public const string Key = "stand";

    public override string getKey() => Key;

    public override void OnEnter()
    {
        Play("idle");
        active = true;
    }

    public override void update(float dt)
    {
    }
}
