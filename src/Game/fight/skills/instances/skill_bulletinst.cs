using Engine;
using Vossa.Equip;
using Vossa.Resources;

namespace Vossa.Skill;

/// <summary>
/// The skill side of one shot: the bullet record with its sub-tree, what a contact means (which
/// children run, pass on or stop, where the hit effect goes, who is guarded from a second hit) and
/// which enemy a homing bullet follows. Recycled through a free list per record.
/// </summary>
public class skill_bulletinst : skillinst, IBulletSkill
{
    /// <summary>One victim's re-hit guard: the bullet may hit it again once the time has run out.</summary>
    public sealed class HurtProtected
    {
        public ActorBase ms;
        public float time;
        public BaseBullet bullet;

        public HurtProtected(ActorBase victim, BaseBullet bullet, float time)
        {
            ms = victim;
            this.bullet = bullet;
            this.time = time;
        }

        public void Over() => bullet.HitEnable = true;
    }

    // One guard as the shot keeps it: the shot's guards sit side by side in one array, oldest
    // first, so a contact's check and the frame's countdown read a line or two of memory rather
    // than walking a chain of objects spread over the heap.
    internal struct GuardSlot
    {
        public ActorBase victim;
        public BaseBullet bullet;
        public float time;
    }

    public skillinst? deadjump;
    public bool onhit;
    private Node? _Target;
    private GuardSlot[]? guards;
    private int guardCount;
    private bool _follow;
    public Gun? gun;
    private TFollow? following;

    private readonly WaveSearchParm search = new();

    public skill_bulletinst(bulletinfo info)
        : base(info)
    {
        if (info.jd.TryGetValue("deadjump", out var link) && link.IsObject)
            deadjump = getJumpInst("deadjump", (ENUM_SKILL_JUMPTYPE)info.JumpKind("deadjump"), info.JumpId("deadjump"));
    }

    public bulletinfo binfo => (bulletinfo)info;

    baseinfo IBulletSkill.info => info;

    float IBulletSkill.fadd
    {
        get => fadd;
        set => fadd = value;
    }

    public void OnLifeEnd(BaseBullet bullet) => deadjump?.OnExture(this, bullet);

    public Node? Target => _Target;

    public bool follow => _follow;

    /// <summary>The shot's re-hit guards now, newest first (a list made for the asker).</summary>
    public List<HurtProtected> ls_hurt
    {
        get
        {
            var list = new List<HurtProtected>(guardCount);
            for (var i = guardCount - 1; i >= 0; i--) list.Add(new HurtProtected(guards![i].victim, guards[i].bullet, guards[i].time));
            return list;
        }
    }

    /// <summary>The free instances of each bullet record of the current game, first in first out.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static Dictionary<baseinfo, Queue<skill_bulletinst>> flist => GameContext.Current.Get<FreeList>().Lists;

    private sealed class FreeList
    {
        public readonly Dictionary<baseinfo, Queue<skill_bulletinst>> Lists = new(ReferenceEqualityComparer.Instance);
    }

    /// <summary>
    /// The guard arrays of the current game no shot holds, by length (4, 8, 16, ...), and how many
    /// guard places were ever made. Shared by every instance of the game: kept per instance, each
    /// of the thousands of recycled instances would in turn grow its own array to its largest
    /// crowd. An array outgrown by its shot comes back here too, so arrays are made only while the
    /// shots guarding at once need more places than were ever made.
    /// </summary>
    internal sealed class GuardPool
    {
        private const int First = 4;
        private Stack<GuardSlot[]>[] spare = [];
        public int Made;

        /// <summary>A spare array of at least <paramref name="least"/> places (the shortest there is), or a new one.</summary>
        public GuardSlot[] Take(int least)
        {
            var size = 0;
            while (First << size < least) size++;
            for (var k = size; k < spare.Length; k++)
            {
                if (spare[k].TryPop(out var found)) return found;
            }
            Made += First << size;
            return new GuardSlot[First << size];
        }

        /// <summary>An emptied array back to the spares.</summary>
        public void Put(GuardSlot[] slots)
        {
            var size = 0;
            while (First << size < slots.Length) size++;
            if (size >= spare.Length)
            {
                var grown = new Stack<GuardSlot[]>[size + 1];
                Array.Copy(spare, grown, spare.Length);
                for (var k = spare.Length; k < grown.Length; k++) grown[k] = new Stack<GuardSlot[]>();
                spare = grown;
            }
            spare[size].Push(slots);
        }
    }

    /// <summary>Re-hit guard places made in the current game so far: those of the most shots guarding at once.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static int GuardsMade => GameContext.Current.Get<GuardPool>().Made;

    /// <summary>An instance for a new shot of the record: the oldest free one, cleared, or a new one.</summary>
    public static skill_bulletinst getFree(bulletinfo record)
    {
        if (flist.TryGetValue(record, out var free) && free.Count > 0)
        {
            var inst = free.Dequeue();
            inst.reUse();
            return inst;
        }
        return new skill_bulletinst(record);
    }

    private void GoFree()
    {
        // A finished shot's guards protect no one: back to the shared spares now, not when the instance is next used.
        ReleaseGuards();
        if (!flist.TryGetValue(info, out var free)) flist[info] = free = new Queue<skill_bulletinst>();
        free.Enqueue(this);
    }

    public void reUse()
    {
        ReleaseGuards();
        onhit = false;
        _Target = null;
    }

    // A shot's guard array goes back to the game's spares, emptied so it holds no actor or bullet alive.
    private void ReleaseGuards()
    {
        if (guards == null) return;
        Array.Clear(guards, 0, guardCount);
        guardCount = 0;
        guardPool!.Put(guards);
        guards = null;
    }

    /// <summary>A trigger contact of the bullet (entering or staying).</summary>
    public void OnHit(BaseBullet bullet, Node node)
    {
        onhit = true;
        caclehit(bullet, node);
    }

    /// <summary>The bullet is recycled: one that touched nothing explodes where it is; then the instance is free again.</summary>
    public void OnBulletDestroy(BaseBullet bullet)
    {
        if (!onhit) caclehit(bullet, null);
        Unfollow();
        GoFree();
    }

    // A finished shot leaves its target's follower list: the list would otherwise grow with every
    // bullet ever aimed at a long-lived target, and a reused instance would be steered by it.
    private void Unfollow()
    {
        if (following != null && !EngineObject.Gone(following)) following.RemoveFollower(this);
        following = null;
    }

    public void caclehit(BaseBullet bullet, Node? node)
    {
        var record = binfo;
        if (node == null)
        {
            bullet.BombHitEffect();
            procJump(bullet, null, record);
            return;
        }
        var actor = node.GetComponentInParent<ActorBase>();
        if (actor != null)
        {
            if (haveHurt(actor, record)) return;
            procJump(bullet, node, record);
            playeffect(bullet, node, actor);
            return;
        }
        if (node.Layer == GameLayers.WallColliderLayer && (bullet.Cross(record) & (int)enum_crosstype.enum_cross_wall) == 0)
        {
            bullet.AddHittedWallEffect();
            killbullet(bullet);
        }
    }

    private void procJump(BaseBullet bullet, Node? node, bulletinfo record)
    {
        rProc(jump1, bullet, node, record);
        rProc(jump2, bullet, node, record);
        rProc(jump3, bullet, node, record);
        rProc(jump4, bullet, node, record);
    }

    private void rProc(skillinst? child, BaseBullet bullet, Node? node, bulletinfo record)
    {
        if (child == null) return;
        var kind = child.GetType();
        if (kind == typeof(skill_targetinst)) ((skill_targetinst)child).OnJump(bullet);
        else if (kind == typeof(skill_hitinst)) ((skill_hitinst)child).ProcJump(bullet, node, record);
        else if (kind == typeof(skill_missilebox)) child.OnExture(this, bullet);
        else Logger.LogError("未处理的其他类型" + kind.FullName);
    }

    private void playeffect(BaseBullet bullet, Node node, ActorBase actor)
    {
        var record = binfo;
        if (node.Tag == GameConstVal.MapTag)
        {
            bullet.PlayHitClip();
            if ((bullet.Cross(record) & (int)enum_crosstype.enum_cross_wall) == 0) killbullet(bullet);
            return;
        }
        if (node.Tag == GameConstVal.MainRoleTag)
        {
            if (ActorBase.EngineMode == enum_engine_type.enum_engine_type_skilleditor) Logger.LogError("角色受到到一次伤害");
        }
        else if (node.Tag == GameConstVal.MonsterTag)
        {
            bullet.PlayHitClip();
            if (record.fProtectTime > 0f) Guard(actor, bullet, record.fProtectTime);
        }
        else if (node.Tag == GameConstVal.ShieldTag)
        {
            BreakShield(bullet, node);
            return;
        }
        else
        {
            return;
        }
        bullet.HitEnable = false;
        setPos(bullet, actor);
        checkLayer(bullet, node);
    }

    // The game's spare guards, found at the shot's first guard: an instance serves the one game whose free list holds it.
    private GuardPool? guardPool;

    private void Guard(ActorBase actor, BaseBullet bullet, float time)
    {
        if (guards == null || guardCount == guards.Length) GrowGuards(bullet);
        ref var slot = ref guards![guardCount++];
        slot.victim = actor;
        slot.bullet = bullet;
        slot.time = time;
    }

    // A spare array for the shot's first guard, or a twice as long one in place of a full one (the
    // full one, emptied, back to the spares).
    private void GrowGuards(BaseBullet bullet)
    {
        var pool = guardPool ??= GameContext.Of(bullet.Host).Get<GuardPool>();
        var grown = pool.Take(guards == null ? 1 : guards.Length * 2);
        if (guards != null)
        {
            Array.Copy(guards, grown, guardCount);
            Array.Clear(guards, 0, guardCount);
            pool.Put(guards);
        }
        guards = grown;
    }

    /// <summary>
    /// A shield stops the bullet: the shield goes, and the bullet ends the normal way (recycled, its
    /// instance free again) rather than being left frozen where it hit.
    /// </summary>
    internal static void BreakShield(BaseBullet bullet, Node shield)
    {
        if (shield.GetComponent<Collider>() is { } volume) volume.Enabled = false;
        EngineObject.Destroy(shield);
        killbullet(bullet);
    }

    public bool haveHurt(ActorBase actor, bulletinfo record)
    {
        // The record's protect time is read only for a guarded victim: it is a look-up by name, and
        // most contacts of an unguarded victim are hits.
        var slots = guards;
        for (var i = 0; i < guardCount; i++)
        {
            if (ReferenceEquals(slots![i].victim, actor)) return record.fProtectTime > 0f;
        }
        return false;
    }

    /// <summary>Counts the guards down on the engine's real frame time, so they run out while the game is paused too.</summary>
    public void UpdateHurtProtected()
    {
        if (guardCount == 0) return;
        var slots = guards!;
        // The guards' bullet is the shot's own, on the host whose frame this is.
        var dt = slots[0].bullet.Host.Time.UnscaledDeltaTime;
        var kept = 0;
        for (var i = 0; i < guardCount; i++)
        {
            ref var slot = ref slots[i];
            slot.time -= dt;
            if (slot.time >= 0f)
            {
                if (kept != i) slots[kept] = slot;
                kept++;
            }
            else
            {
                slot.bullet.HitEnable = true;
            }
        }
        Array.Clear(slots, kept, guardCount - kept);
        guardCount = kept;
    }

    private void setPos(BaseBullet bullet, ActorBase actor)
    {
        var effect = bullet.GetHittedEnemyEffect();
        if (effect == null) return;
        var record = binfo;
        var at = actor.Node.Position;
        switch (record.bombpos)
        {
            case (int)enum_pos_hitpos.enum_pos_hiteff_bullet:
                effect.Position = bullet.getBompPos();
                break;
            case (int)enum_pos_hitpos.enum_pos_hiteff_enemy:
                effect.Position = record.tiedi ? at : at with { Y = bullet.Node.Position.Y };
                break;
            case (int)enum_pos_hitpos.enum_pos_hiteff_collider:
                effect.Position = at with { Y = bullet.getColliderHei() };
                break;
            default:
                Logger.LogError("未知的类型" + ((enum_pos_hitpos)record.bombpos).ToString());
                break;
        }
    }

    private void checkLayer(BaseBullet bullet, Node node)
    {
        var cross = bullet.Cross(binfo);
        var passes = node.Layer == GameConstVal.BossLayer
            ? (cross & (int)enum_crosstype.enum_cross_boss) != 0
            : (cross & (int)enum_crosstype.enum_cross_monster) != 0;
        if (!passes) killbullet(bullet);
    }

    /// <summary>Finishes the bullet: no more contacts, its collider off, bomb effect unless already shown, then recycled.</summary>
    public static void killbullet(BaseBullet bullet)
    {
        if (bullet.m_IsInDelayDestroy) return;
        bullet.m_IsInDelayDestroy = true;
        bullet.compCollider?.activeAll(false);
        bullet.SplitDestroy();
    }

    public void FollowTarget(Node? node)
    {
        if (node == null) return;
        Unfollow();
        _Target = node;
        following = TFollow.Get(node);
        following.AddFollower(this);
        _follow = true;
    }

    /// <summary>The followed node is going: the bullet takes the owner's nearest enemy now, and follows that one in turn.</summary>
    public void clearTarget()
    {
        _Target = null;
        following = null;
        var next = getTarget();
        // Listed as a follower of the new target too, so it re-targets again when that one dies.
        if (next != null && !EngineObject.Gone(next) && !next.IsDestroyPending) FollowTarget(next);
    }

    public Node? getTarget()
    {
        var owner = gun?.Owner;
        if (owner == null || EngineObject.Gone(owner)) return null;
        search.pos = owner.Node.Position;
        search.range = ActorBase.EngineMode == enum_engine_type.enum_engine_type_skilleditor ? 10000f : WaringRangeSq(gun!);
        search.layer = owner.Node.Layer;
        return LevelSearchEvents.Send.EVENT_GUANKA_GETNEARESTENEMY(search);
    }

    public float WaringRangeSq(Gun gun)
    {
        var range = gun.getSkill()?.WaringRange() ?? 0f;
        return range * range;
    }
}

/// <summary>Sits on a node that homing bullets follow; when the node goes, each follower looks for a new target.</summary>
public class TFollow : Component
{
    public readonly List<skill_bulletinst> follower = new();

    // The followers handed on at destruction, so a follower that re-targets onto another node does not disturb the walk.
    private readonly List<skill_bulletinst> leaving = new();

    public static TFollow Get(Node node) => node.GetComponent<TFollow>() ?? node.AddComponent<TFollow>();

    public void AddFollower(skill_bulletinst inst) => follower.Add(inst);

    /// <summary>Takes a follower off by moving the last one into its place: a popular target has hundreds.</summary>
    public void RemoveFollower(skill_bulletinst inst)
    {
        var at = follower.IndexOf(inst);
        if (at < 0) return;
        var last = follower.Count - 1;
        follower[at] = follower[last];
        follower.RemoveAt(last);
    }

    protected override void OnDestroy()
    {
        leaving.AddRange(follower);
        follower.Clear();
        foreach (var inst in leaving)
        {
            if (ReferenceEquals(inst.Target, Node)) inst.clearTarget();
        }
        leaving.Clear();
    }
}
