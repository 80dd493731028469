using System.Numerics;
using Engine;
using Vossa.Actors;
using Vossa.Equip;

namespace Vossa.Skill;

/// <summary>
/// One run-time node of a skill: stands on a shared record and owns the children built from the
/// record's "Jump1" to "Jump4" links, all at once and depth first.
/// </summary>
public class skillinst
{
    public baseinfo info;
    public skillinst? jump1;
    public skillinst? jump2;
    public skillinst? jump3;
    public skillinst? jump4;
    public float fadd = 1f;

    public skillinst(baseinfo info)
    {
        this.info = info;
        jump1 = Child("Jump1");
        jump2 = Child("Jump2");
        jump3 = Child("Jump3");
        jump4 = Child("Jump4");
    }

    /// <summary>The game frame time; 0 while the game is paused.</summary>
    public float deltaTime => ActorBase.getdeltaTime();

    protected skillinst? Child(string key) =>
        info.jd.TryGetValue(key, out var link) && link.IsObject
            ? getJumpInst(key, (ENUM_SKILL_JUMPTYPE)info.JumpKind(key), info.JumpId(key))
            : null;

    /// <summary>The child for one link: built from the node the store made of the link's stored copy.</summary>
    public skillinst? getJumpInst(string key, ENUM_SKILL_JUMPTYPE type, int id)
    {
        if (!info.jd.TryGetValue(key, out var link) || !link.IsObject || !link.ContainsKey("data")) return null;
        var child = info.getInfoByKey(key);
        switch (type)
        {
            case ENUM_SKILL_JUMPTYPE.ENUM_SKILL_JUMPTYPE_NONE:
            case ENUM_SKILL_JUMPTYPE.ENUM_SKILL_JUMPTYPE_BULLET:
                // Bullet records are instantiated per shot by their missile box.
                return null;
            case ENUM_SKILL_JUMPTYPE.ENUM_SKILL_JUMPTYPE_TARGET:
                return child is targetinfo target ? new skill_targetinst(target) : null;
            case ENUM_SKILL_JUMPTYPE.ENUM_SKILL_JUMPTYPE_HIT:
                return child is hitinfo hit ? new skill_hitinst(hit) : null;
            case ENUM_SKILL_JUMPTYPE.ENUM_SKILL_JUMPTYPE_MISSILEBOX:
                return child is missileboxinfo box ? new skill_missilebox(box) : null;
            case ENUM_SKILL_JUMPTYPE.ENUM_SKILL_JUMPTYPE_SUMMON:
                return child is summoninfo summon ? new skill_summoninst(summon) : null;
            default:
                Logger.LogError(info.name + ":未知的类型" + (int)type);
                return null;
        }
    }

    public virtual void OnDestroy(Gun gun)
    {
        jump1?.OnDestroy(gun);
        jump2?.OnDestroy(gun);
        jump3?.OnDestroy(gun);
        jump4?.OnDestroy(gun);
    }

    public virtual void init(Gun gun, float fadd)
    {
        this.fadd = fadd;
        jump1?.init(gun, fadd);
        jump2?.init(gun, fadd);
        jump3?.init(gun, fadd);
        jump4?.init(gun, fadd);
    }

    public virtual void update(Gun gun)
    {
        jump1?.update(gun);
        jump2?.update(gun);
        jump3?.update(gun);
        jump4?.update(gun);
    }

    /// <summary>Acts when a bullet's event reaches this node through its parent; most kinds do nothing.</summary>
    public virtual void OnExture(skillinst parent, BaseBullet bullet)
    {
    }

    public void Stop(Gun gun) => OnDestroy(gun);
}

/// <summary>The root of a gun's tree, standing on the skill record.</summary>
public class skill_inst : skillinst
{
    public skill_inst(skillinfo info)
        : base(info)
    {
    }

    /// <summary>The attack distance: missile boxes and bullets look for enemies within it.</summary>
    public float WaringRange() => ((skillinfo)info).WaringRange;
}

/// <summary>Finds the opponents around a bullet and hands each to its hit children.</summary>
public class skill_targetinst : skillinst
{
    // One search request per node, filled again for every contact instead of made anew.
    private readonly WaveSearchParm search = new();

    public skill_targetinst(targetinfo info)
        : base(info)
    {
    }

    public targetinfo tinfo => (targetinfo)info;

    public void OnJump(BaseBullet bullet)
    {
        var radius = tinfo.radius;
        search.pos = bullet.Node.Position;
        search.range = radius * radius;
        search.layer = bullet.sender != null && !EngineObject.Gone(bullet.sender) ? bullet.sender.Node.Layer : bullet.Node.Layer;
        var actors = LevelSearchEvents.Send.EVENT_GUANKA_GETNEARESTENEMYBYRANGE(search) ?? [];
        procJump(jump1, actors, bullet);
        procJump(jump2, actors, bullet);
        procJump(jump3, actors, bullet);
        procJump(jump4, actors, bullet);
    }

    public void procJump(skillinst? child, ActorBase[] actors, BaseBullet bullet)
    {
        if (child == null) return;
        if (child.GetType() != typeof(skill_hitinst))
        {
            Logger.LogError("未处理的类型" + child.GetType().FullName);
            return;
        }
        var hit = (skill_hitinst)child;
        var record = bullet.bl_inst?.info;
        foreach (var actor in actors)
        {
            if (EngineObject.Gone(actor)) continue;
            hit.ProcJump(bullet, actor.Node, record);
        }
    }

    public override void OnExture(skillinst parent, BaseBullet bullet)
    {
        jump1?.OnExture(this, bullet);
        jump2?.OnExture(this, bullet);
        jump3?.OnExture(this, bullet);
        jump4?.OnExture(this, bullet);
    }
}

/// <summary>What a hit does to the node it reached: damage or cure, knock-back, shake, colour and a buff.</summary>
public class skill_hitinst : skillinst
{
    public skill_hitinst(hitinfo info)
        : base(info)
    {
    }

    public hitinfo hinfo => (hitinfo)info;

    public void ProcJump(BaseBullet bullet, Node? node, baseinfo? record)
    {
        if (record is not null && record.GetType() == typeof(bulletinfo))
        {
            JumpFromBullet(bullet, node, (bulletinfo)record);
            return;
        }
        Logger.LogError("未处理的跳跃类型" + (record?.GetType().Name ?? "null"));
    }

    public void JumpFromBullet(BaseBullet bullet, Node? node, bulletinfo record)
    {
        if (node == null)
        {
            bullet.BombHitEffect();
        }
        else if (node.Tag == GameConstVal.MapTag)
        {
            bullet.PlayHitClip();
            if ((record.cross & (int)enum_crosstype.enum_cross_wall) == 0) bullet.AddHittedWallEffect();
        }
        else if (node.Tag == GameConstVal.MainRoleTag || node.Tag == GameConstVal.DamageRangeTag)
        {
            HitSequence(bullet, node);
        }
        else if (node.Tag == GameConstVal.MonsterTag)
        {
            bullet.PlayHitClip();
            HitSequence(bullet, node);
        }
        else if (node.Tag == GameConstVal.ShieldTag)
        {
            skill_bulletinst.BreakShield(bullet, node);
        }
        else
        {
            Logger.LogError("未知的标签" + node.Tag);
        }
        jump1?.OnExture(this, bullet);
    }

    private void HitSequence(BaseBullet bullet, Node node)
    {
        CacleHurt(bullet, node);
        CacleHitBack(bullet, node);
        CacleShake();
        CacleColor(node);
        CacleBuff(bullet, node);
    }

    public void CacleHurt(BaseBullet bullet, Node node)
    {
        var record = hinfo;
        ActorBase? victim;
        ActorBase? attacker;
        if (node.Tag == GameConstVal.MonsterTag)
        {
            victim = node.GetComponent<ActorBase>();
            if (victim == null) return;
            if (record.hit_cure != 0)
            {
                // The formula is skipped: a cure heals the record's share of the bullet's damage.
                var d = record.hit_cure == 1 ? -10000.0 : 10000.0;
                victim.OnDamage(bullet.GetDamage() * record.damage / d);
                return;
            }
            attacker = ActorBase.ModeOf(victim.Game) == enum_engine_type.enum_engine_type_game ? bullet.sender : new ActorBase();
        }
        else if (node.Tag == GameConstVal.MainRoleTag || node.Tag == GameConstVal.DamageRangeTag)
        {
            victim = node.GetComponentInParent<ActorBase>();
            if (victim == null) return;
            attacker = bullet.sender;
        }
        else
        {
            return;
        }
        victim.OnHitted(attacker, record, bullet.bl_inst?.fadd ?? 1f);
    }

    public void CacleHitBack(BaseBullet bullet, Node node)
    {
        var actor = node.GetComponent<ActorBase>();
        var record = hinfo;
        if (actor == null || record.hitbakc_time <= 0f) return;
        var source = record.hitbacktype == 2 || bullet.sender == null || EngineObject.Gone(bullet.sender)
            ? bullet.Node.Position
            : bullet.sender.Node.Position;
        var dir = node.Position - source;
        dir.Y = 0f;
        dir = dir.LengthSquared() > 0f ? Vector3.Normalize(dir) : Vector3.Zero;
        actor.SetHitBack(dir, record.hitbakc_time, record.hitbakc_speed, record.hitbakc_addspeed, record.delay);
    }

    /// <summary>Shakes the level's camera when the record asks and a shaker is there.</summary>
    public void CacleShake()
    {
        if (hinfo.shakeTime <= 0f) return;
        GameContext.Current.Get<CameraShaker>().Shake?.Invoke(hinfo.shakeDelay, hinfo.shakeTime, hinfo.shakeFps, hinfo.shakeLevel);
    }

    public void CacleColor(Node node)
    {
        var actor = node.GetComponent<ActorBase>();
        if (actor == null || hinfo.fChangeColorTime <= 0f) return;
        var (r, g, b, a) = hinfo.hitColor;
        actor.SetChangeColor(hinfo.fChangeColorDelay, hinfo.fChangeColorTime, new Color(r, g, b, a));
    }

    private FightRandom? dice;

    public void CacleBuff(BaseBullet bullet, Node node)
    {
        // The dice of the bullet's game, found at the first hit: an instance serves the one game whose
        // free list holds its shot, so this is the game the current host runs.
        var r = (dice ??= GameContext.Of(bullet.Host).Get<FightRandom>()).Unit();
        // A hit naming no buff (0 or below) has no record to ask for; the roll is drawn all the same,
        // so the dice run the same whatever the records say.
        if (!(r > 1f - hinfo.buffrate) || !hinfo.hasBuff) return;
        if (BufferEvents.Send.EVENT_BUFFCONFIG_GET(hinfo.buff) is not { } config) return;
        var actor = node.GetComponent<ActorBase>();
        actor?.buffComp.UseBuffer(config.id, bullet.sender);
    }
}

/// <summary>Summons monsters on the player's side where the bullet's sender stands.</summary>
public class skill_summoninst : skillinst
{
    /// <summary>The one skill every summoned monster fights with.</summary>
    public const int SummonSkill = 158;

    public skill_summoninst(summoninfo info)
        : base(info)
    {
    }

    public summoninfo tinfo => (summoninfo)info;

    public override void OnExture(skillinst parent, BaseBullet bullet)
    {
        if (parent.GetType() == typeof(skill_hitinst))
        {
            Exture(bullet);
            return;
        }
        Logger.LogError("未处理的类型" + parent.GetType().Name);
    }

    public void Exture(BaseBullet bullet)
    {
        var count = tinfo.num;
        for (var i = 0; i < count; i++) createSinle(tinfo.monsterid, bullet);
    }

    public void createSinle(int monsterid, BaseBullet bullet)
    {
        var row = Config.Monster.GetData(monsterid);
        if (row == null)
        {
            Logger.LogError("找不到怪物" + monsterid);
            return;
        }
        if (MonsterPoolEvents.Send.EVENT_MONSTER_CREATE(row) is not { } monster) return;
        Common.ChangeLayer(monster.Node, "MainRole");
        if (bullet.sender != null && !EngineObject.Gone(bullet.sender)) monster.Node.Position = bullet.sender.Node.Position;
        if (monster is Monster real) real.Init(row);
        else monster.Init();
        monster.Node.SetActive(true);
        var trees = new List<Engine.BehaviourTrees.BehaviourTree>();
        monster.Node.GetComponentsInChildren(true, trees);
        foreach (var tree in trees) EngineObject.Destroy(tree);
        monster.UseSkill([SummonSkill]);
    }
}

/// <summary>An effect node's instance; no link kind makes one.</summary>
public class skill_effectinst : skillinst
{
    public skill_effectinst(effectinfo info)
        : base(info)
    {
    }
}

/// <summary>
/// The camera shaker of the current game, set by the level's camera when it has one; hits with a
/// shake time go through it (delay, time, frequency, strength).
/// </summary>
public sealed class CameraShaker
{
    public Action<float, float, float, float>? Shake;
}
