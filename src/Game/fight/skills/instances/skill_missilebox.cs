using System.Numerics;
using Engine;
using Vossa.Audio;
using Vossa.Equip;
using Vossa.Resources;

namespace Vossa.Skill;

/// <summary>
/// The launcher of a skill tree: in a gun's tree it runs its own cool-down and fires bursts of the
/// bullet record in its "Jump1" slot when the gun may fire; in a bullet's sub-tree it fires at once
/// when that bullet's hit or end reaches it. It picks the start point, delay, count, spacing and
/// headings of each burst and ties each bullet to the owner or to the nearest enemy.
/// </summary>
public class skill_missilebox : skillinst
{
    private missileboxinfo? _info;
    public Template? fireEffect;

    // The fire effect's pool name: every launch of every monster's gun shows one, so they come from
    // the effect pool rather than each being made and destroyed.
    private string? fireEffectPath;
    public float fDelay;
    public Node? ts_launcer;
    private Node? _temp;
    public bool lefthand = true;
    public readonly Dictionary<int, SkillRoutines.Routine> xlist = new();
    public readonly List<bindPos> child = new();
    public float timer_cd;
    private AudioClip? _soundclip;
    private bool soundLooked;
    private string? launchText;
    private readonly WaveSearchParm search = new();

    // One callback per box, made with it, so binding a bullet to the owner adds no closure per shot.
    private readonly Action<bindPos> unbind;

    public skill_missilebox(missileboxinfo info)
        : base(info)
    {
        unbind = b => child.Remove(b);
    }

    public missileboxinfo missileboxinfo => _info ??= (missileboxinfo)info;

    /// <summary>The counter of routine keys, shared by every box of the game.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static int idx_enumeraor
    {
        get => GameContext.Current.Get<SkillRoutines>().NextKey;
        set => GameContext.Current.Get<SkillRoutines>().NextKey = value;
    }

    /// <summary>The own cool-down in seconds.</summary>
    public float cdtime => missileboxinfo.spacing / 1000f;

    public AudioClip? soundClip
    {
        get
        {
            if (soundLooked) return _soundclip;
            soundLooked = true;
            if (Config.Sound.GetData(missileboxinfo.sound) is { } row)
                _soundclip = EngineHost.Current.Resources.LoadAudioClip(row.path, reportMissing: false);
            return _soundclip;
        }
    }

    public override void init(Gun gun, float fadd)
    {
        base.init(gun, fadd);
        if (Config.Fx.GetData(missileboxinfo.effect) is { } row)
        {
            fireEffectPath = row.fxPath + row.fxName;
            fireEffect = PoolParking.Load(fireEffectPath);
        }
        fDelay = missileboxinfo.delay / 1000f;
    }

    public override void update(Gun gun)
    {
        base.update(gun);
        var owner = gun.Owner;
        if (owner == null || EngineObject.Gone(owner)) return;
        var at = getBindTrans(gun);
        if (at == null || EngineObject.Gone(at)) return;
        // The owner's own game clock: the same frame time as the current host's, found once.
        timer_cd -= owner.GameFrameTime * owner.buffComp.getAttAdd(AttrType.AtkSpd);
        if (timer_cd <= 0f && (!missileboxinfo.enable_publiccd || owner.skillsComp.isready_publicCD(gun))) xLaunch(gun);
    }

    public void xLaunch(Gun gun)
    {
        if (missileboxinfo.forceenable || getGunEnableEx(gun)) launch(gun);
    }

    /// <summary>Whether the gun may fire now: enabled, and its owner's enemy within the attack distance.</summary>
    public bool getGunEnableEx(Gun gun)
    {
        if (!gun.getEnable()) return false;
        var owner = gun.Owner;
        Node? target;
        if (!owner.isMonster())
        {
            target = owner.GetEnemy();
        }
        else if (ActorBase.EngineMode == enum_engine_type.enum_engine_type_skilleditor)
        {
            target = Nearest(owner, WaringRangeSq(gun));
            if (target != null)
            {
                var to = target.Position - owner.Node.Position;
                if (to.X != 0f || to.Z != 0f) owner.Node.EulerAngles = new Vector3(0f, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0f);
            }
        }
        else
        {
            target = HeroManagerEvents.Send.EVENT_MAINPLY_GET();
        }
        if (target == null || EngineObject.Gone(target)) return false;
        if (Vector3.DistanceSquared(target.Position, owner.Node.Position) < WaringRangeSq(gun)) return true;
        owner.OnLostEnemy();
        return false;
    }

    private Node? Nearest(ActorBase owner, float rangeSq)
    {
        search.pos = owner.Node.Position;
        search.range = rangeSq;
        search.layer = owner.Node.Layer;
        return LevelSearchEvents.Send.EVENT_GUANKA_GETNEARESTENEMY(search);
    }

    public float WaringRangeSq(Gun gun)
    {
        var range = gun.getSkill()?.WaringRange() ?? 0f;
        return range * range;
    }

    public void launch(Gun gun)
    {
        var record = missileboxinfo;
        timer_cd = cdtime;
        if (record.enable_publiccd) gun.LaunchSkill(this, MathF.Min(cdtime - 0.1f, record.cd_public));
        playAnim(gun);
        if (Logger.DebugShown) Logger.LogDebug(launchText ??= record.name + " launched!");
        var key = idx_enumeraor++;
        xlist[key] = SkillRoutines.Current.Start(this, gun, key, -1, null, fDelay);
    }

    /// <summary>A routine of this box has waited its time: the launch itself, or one bullet of it.</summary>
    internal void Resume(SkillRoutines.Routine routine)
    {
        xlist.Remove(routine.key);
        if (routine.idx < 0) RealLaunch(routine.gun);
        else launchbullet(routine.gun, routine.idx, routine.record!, 0f);
    }

    private void RealLaunch(Gun gun)
    {
        playFireEffect(gun);
        playSound(gun);
        var linked = info.getInfoByKey("Jump1");
        if (linked == null) return;
        if (linked is not bulletinfo record)
        {
            Logger.LogError(info.name + ": Jump1 is a " + linked.GetType().Name + ", not a bullet record");
            return;
        }
        var count = missileboxinfo.num_emmit;
        var step = missileboxinfo.num_emmit_jg;
        var d = 0f;
        for (var i = 0; i < count; i++)
        {
            var key = idx_enumeraor++;
            xlist[key] = SkillRoutines.Current.Start(this, gun, key, i, record, d);
            d += step;
        }
    }

    public BaseBullet? GetBullet()
    {
        if (info.getInfoByKey("Jump1") is not bulletinfo record)
        {
            Logger.LogError("没有设置子弹");
            return null;
        }
        var bullet = BulletCacheEvents.Send.EVENT_BULLETCACHE_GET(record);
        bullet?.Node.SetActive(false);
        return bullet;
    }

    public BaseBullet? launchex(Gun gun, bulletinfo record, int idx) => launchbullet(gun, idx, record, 0f);

    public BaseBullet? launchbullet(Gun gun, int idx, bulletinfo record, float extra)
    {
        var owner = gun.Owner;
        if (owner == null || EngineObject.Gone(owner)) return null;
        var damage = gun.GetDamage();
        var bullet = GetBullet();
        if (bullet == null)
        {
            Logger.LogError("没有生成子弹" + record.name);
            return null;
        }
        var ownerLayer = owner.Node.Layer;
        var friendly = ownerLayer == GameConstVal.PetLayer || ownerLayer == GameConstVal.MainRoleLayer;
        Common.SetLayer(bullet.Node, friendly ? GameLayers.MainBulletLayer : GameLayers.MonsterBulletLayer);
        var fire = getBindTrans(gun);
        var inst = skill_bulletinst.getFree(record);
        inst.gun = gun;
        inst.fadd = fadd;
        var box = missileboxinfo;
        bullet.LoadInfo(inst);
        bullet.Init(owner, damage, fire, box.addangle * idx + box.DtAngle, box.ForceAngle, box.Offset, 0f);
        lefthand = !lefthand;
        bullet.delay = record.delay + extra;
        bullet.Node.SetActive(true);
        procbind(gun, bullet, record, idx);
        return bullet;
    }

    /// <summary>The fire transform by the box's bind point.</summary>
    public Node? getBindTrans(Gun gun)
    {
        var owner = gun.Owner;
        if (owner == null || EngineObject.Gone(owner)) return null;
        switch (missileboxinfo.skeleton)
        {
            case (int)enum_missilebox_skeleton.skeleton_bullet:
                return ts_launcer != null && !EngineObject.Gone(ts_launcer) ? ts_launcer : ts_launcer = getTempTrans(owner.firePoint);
            case (int)enum_missilebox_skeleton.skeleton_weapon:
                if (missileboxinfo.lrmode == 1) return lefthand ? owner.FirePointLeft : owner.FirePointRight;
                return owner.firePoint;
            default:
                return owner.Node;
        }
    }

    /// <summary>The box's spare node, placed where the given node stands.</summary>
    public Node getTempTrans(Node at)
    {
        if (_temp == null || EngineObject.Gone(_temp)) _temp = new Node("missilebox_launcher", at.Host);
        _temp.Position = at.Position;
        _temp.EulerAngles = at.EulerAngles;
        return _temp;
    }

    public void procbind(Gun gun, BaseBullet bullet, bulletinfo record, int idx)
    {
        switch (missileboxinfo.bind)
        {
            case (int)enum_missilebox_bindtype.enum_missilebox_bindtype_player:
            {
                var follow = bindPos.Get(bullet.Node);
                follow.setBind(gun.Owner.SkillNode);
                follow.pv = unbind;
                child.Add(follow);
                break;
            }
            case (int)enum_missilebox_bindtype.enum_missilebox_bindtype_enemy:
            {
                var target = getTarget(gun);
                if (target == null)
                {
                    bullet.NavSpeed = 0f;
                    break;
                }
                if (bullet is PWXBullet lob)
                {
                    lob.start(gun.Owner.firePoint.Position, target.Position, record.speed, record.addheight);
                    break;
                }
                bullet.NavSpeed = 100f;
                bullet.bl_inst?.FollowTarget(target);
                break;
            }
        }
    }

    public Node? getTarget(Gun gun)
    {
        var range = ActorBase.EngineMode == enum_engine_type.enum_engine_type_skilleditor ? 10000f : WaringRangeSq(gun);
        return Nearest(gun.Owner, range);
    }

    public void playAnim(Gun gun)
    {
        var owner = gun.Owner;
        var name = missileboxinfo.aniname;
        if (owner == null || EngineObject.Gone(owner) || name.Length == 0) return;
        owner.AnimCtrl.Play(name);
    }

    public void playFireEffect(Gun gun)
    {
        if (fireEffect == null) return;
        var owner = gun.Owner;
        if (owner == null || EngineObject.Gone(owner)) return;
        if (FireEffect() is not { } effect) return;
        var point = owner.firePoint;
        effect.Position = point.Position + point.Right * missileboxinfo.Offset;
        effect.Rotation = point.Rotation;
    }

    // A pooled effect lives the second a made one was given; a template without a pool name is made as before.
    private Node? FireEffect()
    {
        if (fireEffectPath == null)
        {
            var made = fireEffect!.Instantiate();
            made.Reset();
            DelayDestroy.Get(made);
            return made;
        }
        if (ManagerBase.DispMessage(CacheEvents.Slot.EVENT_GAMEMANAGER_GETEFFECTBYPREFAB, fireEffectPath) is not EffectNode pooled) return null;
        pooled.SetLiveTime(1f);
        return pooled.Node;
    }

    public void playSound(Gun gun)
    {
        if (soundClip is { } clip) ManagerBase.DispMessage(AudioEvents.Slot.EVENT_AUDIO_PLAYAUDIO, clip);
    }

    /// <summary>An extured box fires from the triggering bullet, with the gun that fired it.</summary>
    public override void OnExture(skillinst parent, BaseBullet bullet)
    {
        ts_launcer = getTempTrans(bullet.Node);
        if ((bullet.bl_inst as skill_bulletinst)?.gun is { } gun) xLaunch(gun);
    }

    public override void OnDestroy(Gun gun)
    {
        base.OnDestroy(gun);
        // The list is emptied first, so the bullets' destroy callbacks find nothing to remove.
        var bound = child.ToArray();
        child.Clear();
        foreach (var follow in bound)
        {
            if (EngineObject.Gone(follow)) continue;
            follow.Node.SetParent(null, true);
            EngineObject.Destroy(follow.Node);
        }
        foreach (var routine in xlist.Values) routine.stopped = true;
        xlist.Clear();
    }
}

/// <summary>
/// The waits of the missile boxes of one game: each launch and each bullet of a burst waits its
/// time on the game clock (so a paused game holds them) and then resumes its box. They run after
/// the frame's Update, outside any actor, and their records are reused, so a shot makes no routine
/// object of its own.
/// </summary>
public sealed class SkillRoutines
{
    public sealed class Routine
    {
        public skill_missilebox box = null!;
        public Gun gun = null!;
        public int key;

        /// <summary>The bullet's index in its burst; -1 for the launch itself.</summary>
        public int idx;
        public bulletinfo? record;
        public float wait;
        public float elapsed;
        public long startFrame;
        public bool stopped;
    }

    public int NextKey;
    private readonly List<Routine> running = new();
    private readonly Stack<Routine> spare = new();
    private EngineHost? host;

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static SkillRoutines Current => GameContext.Current.Get<SkillRoutines>();

    /// <summary>Routines waiting now.</summary>
    public int Count => running.Count;

    internal Routine Start(skill_missilebox box, Gun gun, int key, int idx, bulletinfo? record, float wait)
    {
        if (host == null)
        {
            host = GameContext.Current.Host;
            host.UpdateEnded += Tick;
        }
        var routine = spare.Count > 0 ? spare.Pop() : new Routine();
        routine.box = box;
        routine.gun = gun;
        routine.key = key;
        routine.idx = idx;
        routine.record = record;
        routine.wait = wait;
        routine.elapsed = 0f;
        routine.startFrame = host.Time.FrameCount;
        routine.stopped = false;
        running.Add(routine);
        return routine;
    }

    private void Tick()
    {
        if (running.Count == 0) return;
        var dt = ActorBase.getdeltaTime();
        var frame = host!.Time.FrameCount;
        var count = running.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (!routine.stopped && frame > routine.startFrame)
            {
                // Every wait lasts at least until the next frame, as a zero wait does.
                routine.elapsed += dt;
                if (routine.elapsed >= routine.wait)
                {
                    routine.stopped = true;
                    try
                    {
                        routine.box.Resume(routine);
                    }
                    catch (Exception ex)
                    {
                        Log.Exception(ex);
                    }
                }
            }
            if (routine.stopped) Release(routine);
            else running[kept++] = routine;
        }
        // Routines started while resuming wait from the next frame on.
        for (var i = count; i < running.Count; i++) running[kept++] = running[i];
        running.RemoveRange(kept, running.Count - kept);
    }

    private void Release(Routine routine)
    {
        routine.box = null!;
        routine.gun = null!;
        routine.record = null;
        spare.Push(routine);
    }
}
