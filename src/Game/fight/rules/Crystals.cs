/*
 * Models crystals that lose HP while monsters stand in their trigger area, and the controller that
 * groups them. CrystalCtrl.Init numbers and initialises the crystals below it. From then on each
 * crystal keeps its own list of raiders, takes damage in Step and broadcasts its HP share, calling
 * back to the controller, which broadcasts the summed share. That total stays silent until
 * BroadCreateCryHpNode has given it an id, so Init has to come first and the HP display second.
 */
using Engine;
using Vossa.Actors.Monsters;

namespace Vossa;

/// <summary>
/// A guarded crystal: each <see cref="DamageTime"/> it loses 1 HP per normal monster inside its
/// trigger area, and breaks for good at 0.
/// </summary>
public abstract class BaseCrystal : Component, ITriggerHandler
{
    public float DamageTime = 1f;
    public readonly List<ICrystalRaider> m_DamageMonster = new();
    /// <summary>
    /// Scratch list for Step, since removing from m_DamageMonster while enumerating it would throw;
    /// empty between steps.
    /// </summary>
    public readonly List<ICrystalRaider> m_RemoveList = new();
    public float m_CurTime;
    public float MaxHp = 100f;
    /// <summary>
    /// Stays 0 until Init fills it, so before that the crystal reads as destroyed and ignores
    /// damage.
    /// </summary>
    public float m_CurHp;
    public int m_Guid;
    public string m_HpNodeStr = "HpNode";
    public Node? m_HpNode;
    public CrystalCtrl? m_CrystalCtrl;

    protected MsgDispatcher Msg => GameContext.Of(Host).Service<MsgDispatcher>();

    public virtual void Init(CrystalCtrl crystalCtrl, int guid)
    {
        m_CrystalCtrl = crystalCtrl;
        m_Guid = guid;
        m_CurHp = MaxHp;
        m_HpNode = Node.FindDeep(m_HpNodeStr);
        Node.Find("Collision/Broken")?.SetActive(false);
        // The trailing space belongs to the path; BroadDestroy uses the same string to hide the
        // node again.
        Node.Find("Collision/Unbroken ")?.SetActive(true);
        BroadCurHpPercent();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (Raider(other) is { } m && !m_DamageMonster.Contains(m)) m_DamageMonster.Add(m);
    }

    public void OnTriggerExit(Collider other)
    {
        if (Raider(other) is { } m) m_DamageMonster.Remove(m);
    }

    /// <summary>
    /// The tag is read from the collider's own node, while the raider component may sit higher up,
    /// so a monster's collider child needs the tag itself.
    /// </summary>
    private static ICrystalRaider? Raider(Collider other) =>
        other.Node.Tag == GameConstVal.MonsterTag && other.Node.GetComponentInParent<ICrystalRaider>() is { } m && m.GetIsNormalMonster() ? m : null;

    protected override void Update()
    {
        Step(processor_engine_timer.FrameTime(Host));
    }

    /// <summary>One frame: dying monsters leave the area first, then whole damage ticks.</summary>
    public virtual void Step(float dt)
    {
        foreach (var m in m_DamageMonster)
            if (m.InDeath) m_RemoveList.Add(m);
        foreach (var m in m_RemoveList) m_DamageMonster.Remove(m);
        m_RemoveList.Clear();
        m_CurTime += dt;
        // At most one tick is taken per call and the remainder is carried over: with DamageTime 1,
        // 0.98 + 0.05 gives a tick and leaves 0.03. The timer also runs while the area is empty,
        // so a raider's first damage can come sooner than DamageTime after it enters.
        if (m_CurTime > DamageTime)
        {
            m_CurTime -= DamageTime;
            AddDamage(m_DamageMonster.Count);
        }
    }

    public virtual void AddDamage(float damage)
    {
        // A broken crystal takes no more damage, which keeps DestroyByMonster to one call per
        // break.
        if (m_CurHp <= 0f) return;
        m_CurHp -= damage;
        if (m_CurHp <= 0f)
        {
            // Clamped before the break is announced, so listeners that ask already see the crystal
            // destroyed. With 2 HP and 3 raiders, -1 becomes 0, and the HP message after the break
            // carries 0.
            m_CurHp = 0f;
            DestroyByMonster();
        }
        BroadCurHpPercent();
    }

    public abstract void DestroyByMonster();

    public bool GetICrystalDestroyed() => m_CurHp <= 0f;

    public float GetCurHp() => Math.Max(m_CurHp, 0f);

    public float GetMaxHp() => MaxHp;

    public int GetGuid() => m_Guid;

    public void BroadDestroy()
    {
        m_CrystalCtrl?.CrystalDestroy(this);
        Msg.Broadcast(MsgIds.CrystalDestroy, Node);
        Node.Find("Collision/Broken")?.SetActive(true);
        Node.Find("Collision/Unbroken ")?.SetActive(false);
    }

    public void BroadCurHpPercent()
    {
        Msg.Broadcast(MsgIds.CrystalHp, m_Guid, m_HpNode, MaxHp > 0f ? m_CurHp / MaxHp : 0f);
        m_CrystalCtrl?.TotalHpChanged();
    }
}

public sealed class NormalCrystal : BaseCrystal
{
    public override void DestroyByMonster() => BroadDestroy();
}

/// <summary>Groups the crystals below it, numbers them from 1001 and reports their summed HP.</summary>
public sealed class CrystalCtrl : Component
{
    /// <summary>
    /// When false, Awake does nothing and other code has to call Init.
    /// </summary>
    public bool AwakeInit;
    public int m_Guid = GameConstVal.CrystalStartGuid;
    public readonly List<BaseCrystal> m_BaseCrystals = new();
    public int m_TotalHpGuid = -1;
    public float m_TotalHp;
    private bool initialised;

    private MsgDispatcher Msg => GameContext.Of(Host).Service<MsgDispatcher>();

    protected override void Awake()
    {
        if (AwakeInit) Init();
    }

    public void Init()
    {
        // A second run would renumber the crystals, refill their HP and add their MaxHp to the
        // total again.
        if (initialised) return;
        initialised = true;
        Node.GetComponentsInChildren(false, m_BaseCrystals);
        foreach (var c in m_BaseCrystals)
        {
            m_Guid++;
            m_TotalHp += c.MaxHp;
            // Each crystal's Init calls back into TotalHpChanged, which returns at once because
            // the total has no id yet.
            c.Init(this, m_Guid);
        }
    }

    public IReadOnlyList<BaseCrystal> GetAllCrystal() => m_BaseCrystals;

    public void BroadCreateCryHpNode()
    {
        foreach (var c in m_BaseCrystals) Msg.Broadcast(MsgIds.CampCrytalUiHpCreate, c.GetGuid());
        // The total takes the next free number: crystals 1001 to 1003 give 1004. This also
        // switches on the messages of TotalHpChanged.
        m_Guid++;
        m_TotalHpGuid = m_Guid;
        Msg.Broadcast(MsgIds.CampCreateTotalCrytalHpNode, m_TotalHpGuid);
    }

    public void BroadDestroyCryHpNode()
    {
        foreach (var c in m_BaseCrystals) Msg.Broadcast(MsgIds.CampCrytalUiHpDestroy, c.GetGuid());
        Msg.Broadcast(MsgIds.CampCrytalUiHpDestroy, m_TotalHpGuid);
    }

    public void TotalHpChanged()
    {
        if (m_TotalHpGuid < 1) return;
        var sum = 0f;
        foreach (var c in m_BaseCrystals) sum += c.GetCurHp();
        // Two crystals of 100 HP, one broken and one at 50, give 50 / 200 = 0.25. The divisor is
        // the MaxHp sum taken in Init, so later MaxHp changes do not count.
        Msg.Broadcast(MsgIds.CampTotalCrytalHpChange, m_TotalHpGuid, Node, m_TotalHp > 0f ? sum / m_TotalHp : 0f);
    }

    public void CrystalDestroy(BaseCrystal baseCrystal)
    {
    }

    /// <summary>Whether the relation holds: Or when any crystal broke, And when all did, None never.</summary>
    public bool Broken(BaseTaskMode.CrystalRelation relation) => relation switch
    {
        BaseTaskMode.CrystalRelation.Or => m_BaseCrystals.Any(c => c.GetICrystalDestroyed()),
        BaseTaskMode.CrystalRelation.And => m_BaseCrystals.Count > 0 && m_BaseCrystals.All(c => c.GetICrystalDestroyed()),
        _ => false,
    };
}
