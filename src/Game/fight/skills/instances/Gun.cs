using Engine;
using Vossa.Audio;
using Vossa.Resources;
using Vossa.Skill;

namespace Vossa.Equip;

/// <summary>
/// One weapon slot of an actor: runs at most one skill instance tree and carries the damage its
/// missile boxes hand to every bullet they launch.
/// </summary>
public abstract class Gun
{
    private readonly ActorBase _actor;
    public float m_WarningRange = 5f;
    public int m_Quality = -1;
    public int m_BaseCount = 1;
    public int m_BaseCurve = 1;
    public string? BulletName;
    public Node? FireEffect;
    public Template? Bullet;
    public AudioClip? FireClip;
    public AudioClip? ReloadClip;
    public Node? FireBulletEffect;
    public float m_DtAngle = 10f;
    public float m_Offset = 0.15f;
    public float DamageCoefficient = 1f;
    public Node? m_FireEffect;
    public double m_Damage = 10;
    public float m_Scale = 1f;
    public Node? m_NewFirePoint;
    public bool m_SynFirePoint;
    public readonly List<Node> m_FireBullets = new();
    public bool gunenable = true;
    public skill_inst? skill;

    /// <summary>Real time since start, in seconds, of the last launch that took the public cool-down.</summary>
    public float launchtime;

    protected Gun(ActorBase owner) => _actor = owner;

    public ActorBase Owner => _actor;

    public virtual void InitBaseInfo()
    {
        m_SynFirePoint = false;
        if (m_FireEffect != null)
        {
            m_FireEffect.SetParent(_actor.firePoint, false);
            m_FireEffect.SetActive(true);
        }
        m_NewFirePoint = null;
        foreach (var child in _actor.Node.Children)
        {
            if (child.Name != "firePoint") continue;
            m_NewFirePoint = child;
            break;
        }
    }

    public virtual void Init() => InitBaseInfo();

    public virtual void SetDamageCoefficient(double c) => m_Damage *= c;

    public virtual void SetRealDamage(double d) => m_Damage = d;

    public virtual double GetDamage() => m_Damage;

    public abstract void InitDamage();

    /// <summary>A box with a public cool-down fired: the launch time is kept and the owner's guns wait.</summary>
    public void LaunchSkill(skill_missilebox box, float publicCd)
    {
        launchtime = (float)_actor.Host.Time.RealtimeSinceStartup;
        _actor.skillsComp.SetPublicCD(this, box, publicCd);
    }

    /// <summary>Replaces the running tree with one built from the record, started with the damage factor.</summary>
    public void useSkill(skillinfo record, float fadd)
    {
        skill?.OnDestroy(this);
        skill = new skill_inst(record);
        skill.init(this, fadd);
    }

    public skill_inst? getSkill() => skill;

    public void Stop() => skill?.Stop(this);

    public void Destroy() => skill?.OnDestroy(this);

    public void SetGunEnable(bool enable) => gunenable = enable;

    public bool getEnable() => gunenable;

    /// <summary>Skill editor aid: the running tree's record name drawn over the owner.</summary>
    public void ShowEditor()
    {
        if (skill == null) return;
        Overlay.Of(_actor.Host).DrawLabel(_actor.HpNode.Position, skill.info.name, Color.White);
    }

    public void useBullet(bulletinfo record) => Bullet = record.res.Length > 0 ? PoolParking.Load(record.res) : null;

    public float GetRealQualityIncrease(string weaponName) => 1f;

    public float GetQualityIncrease(int quality) => 1f;
}

/// <summary>A gun with a name, a quality and the damage set-up of the main weapons.</summary>
public abstract partial class MainGun : Gun
{
    public int m_FireTimes;
    public int m_RealWpnQuality;
    public bool m_HasInit;
    public string m_WpnName = "";
    public float m_DisableTime;
    public float m_CurVolum = 1f;
    public int VolumReduceTimes = 60;
    public float VolumReduceTime = 2f;
    public float VolumReduceVal = 0.017f;

    protected MainGun(ActorBase owner)
        : base(owner)
    {
    }

    public void Init(string weaponName)
    {
        InitBaseInfo();
        m_WpnName = weaponName;
        m_HasInit = true;
    }

    public virtual void InitQaulityInfo(string weaponName) => m_RealWpnQuality = m_Quality;

    public int GetWpnQuality() => m_RealWpnQuality;

    public float GetInlaidDamageInc() => 100f;

    public double GetCalcDamageAndFireSpeed(string weaponName) => 1;

    /// <summary>The fire sound at full volume, through the main gun's own source.</summary>
    public void PlayLoopAudio()
    {
        m_CurVolum = 1f;
        ManagerBase.DispMessage(AudioEvents.Slot.SetMainGunAudioVolum, BoxedFullVolume);
        ManagerBase.DispMessage(AudioEvents.Slot.PlayOneShotByMainGun, new TAudioClipConfig(FireClip, AudioConfig.MainWpnFireAudioScale));
    }

    private static readonly object BoxedFullVolume = 1f;

    public void SetDamage(double damage)
    {
        Logger.LogDebug("inlaidDamageInc  100");
        m_Damage = damage * GetInlaidDamageInc() * DamageCoefficient;
    }
}

/// <summary>The gun every mounted skill runs on.</summary>
public class CrossbowGun : MainGun
{
    public int m_SplitCount;
    public Animator? m_Animator;

    public CrossbowGun(ActorBase owner)
        : base(owner)
    {
    }

    public override void Init()
    {
        InitBaseInfo();
        m_WpnName = GameConstVal.WCrossbowGun;
        m_HasInit = true;
        InitDamage();
    }

    public override void InitDamage()
    {
        SetDamage(1);
        InitQaulityInfo(m_WpnName);
    }
}

/// <summary>An empty weapon kind.</summary>
public class Bow
{
}
