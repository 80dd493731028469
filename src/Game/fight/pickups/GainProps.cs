/*
 * Three pickups the hero can gain: a weapon chip, a resource crystal and a coin. Each keeps its
 * progress in a few flags and an m_CurTime clock that Update advances in engine time. The chip and
 * the crystal put up their effect nodes first and finish through BroadGainProp, which announces
 * the gain once. The coin sends no such announcement: it flies to the hero found in Start, adds
 * gold and disables itself until Init readies it again.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// A weapon chip. AutoGain chips are gained 0.8 seconds of engine time after they appear (the pause
/// does not hold them); TriggerGain chips wait for a touch, then count down the same way.
/// </summary>
public class WeaponChipProp : BaseProp
{
    /// <summary>
    /// With None the chip stays idle: MakeAppear builds nothing, Update does not count and OnTouch
    /// returns at once.
    /// </summary>
    public enum ChipGainType
    {
        None = 0,
        AutoGain = 1,
        TriggerGain = 2,
    }

    public const string AutoFx = "Prefabs/Effect/prop/suipian_diaoluo";
    public const string WaitFx = "Prefabs/Effect/prop/suipian_chixu";
    public const string VanishFx = "Prefabs/Effect/prop/suipian_xiaoshi";

    public ChipGainType m_ChipGainType = ChipGainType.AutoGain;
    /// <summary>
    /// Used only in the sum with m_Time: 0.3 + 0.5 gives the 0.8 seconds of the countdown.
    /// </summary>
    public float m_StartTime = 0.3f;
    public float m_Time = 0.5f;
    public float m_CurTime;
    public bool m_IsDeath;
    public int m_DropCount = 1;
    public Node? m_Appear;
    public Node? m_Disappear;
    public GameWeapon m_ChipName = GameWeapon.weaponChip;
    public Player? m_Player;
    public bool m_HasAddChip;
    private bool appearTried;

    protected override void Awake()
    {
        base.Awake();
        AdapterName();
    }

    protected override void Start()
    {
        // No window manager (a headless fight) means no fight panel: the chip is not offered.
        if (GameContext.Of(Host).Find<UiMgr>()?.CheckPanelExit(WindowConfig.FightPanel) != true)
        {
            Destroy(Node);
            return;
        }
        m_Player = HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP();
    }

    /// <summary>
    /// Makes the chip wait for a touch. Call it after Awake, since it appends to the name written
    /// there ("Chip" and 5 give "Chip X 5"), and before the first Update, which would otherwise
    /// build the AutoGain effect and start counting. A second call appends a second count.
    /// </summary>
    public void SetChipGainTypeTrigger(int count)
    {
        SetName(NameText + " X " + count.ToString(CultureInfo.InvariantCulture));
        m_ChipGainType = ChipGainType.TriggerGain;
        m_DropCount = count;
    }

    protected override void Update()
    {
        if (m_Appear == null && !m_IsDeath && !appearTried) MakeAppear();
        base.Update();
        // A TriggerGain chip leaves here with m_CurTime still at 0, so its countdown runs in full
        // once OnTouch has switched the type.
        if (m_ChipGainType != ChipGainType.AutoGain || m_HasAddChip) return;
        m_IsDeath = true;
        m_CurTime += EngineDt;
        if (m_CurTime >= m_StartTime + m_Time) Gain();
    }

    private void MakeAppear()
    {
        // One try: a missing effect is logged once, not every frame.
        appearTried = true;
        if (m_ChipGainType == ChipGainType.AutoGain)
        {
            m_Appear = Make(AutoFx, Node);
            m_NameMesh?.SetActive(false);
        }
        else if (m_ChipGainType == ChipGainType.TriggerGain) m_Appear = Make(WaitFx, Node);
    }

    private void Gain()
    {
        if (m_HasAddChip) return;
        // Raised before the messages go out; from here on Update returns early, so later frames
        // repeat neither of them.
        m_HasAddChip = true;
        BroadGainProp();
        GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MsgIds.WpnChipCountChanged);
        if (m_Appear is { IsGone: false } fx) Destroy(fx);
        m_Appear = null;
    }

    public override void OnTouch(Collider other)
    {
        if (m_ChipGainType != ChipGainType.TriggerGain || !IsHeroTag(other, true)) return;
        if (m_Disappear == null)
        {
            m_Appear?.SetActive(false);
            // Made without a parent, so it does not move or vanish with the chip; its position
            // therefore has to be copied by hand.
            m_Disappear = Make(VanishFx, null);
            if (m_Disappear != null) m_Disappear.Position = Node.Position;
        }
        // Hands the chip to the countdown in Update, and makes further touches fail the first
        // check above.
        m_ChipGainType = ChipGainType.AutoGain;
        if (m_Appear is { IsGone: false } fx) Destroy(fx);
        m_Appear = null;
        // The type is now AutoGain and m_Appear is null, so this keeps Update from building the
        // AutoGain effect.
        appearTried = true;
        m_IsDeath = true;
        m_NameMesh?.SetActive(false);
    }
}

/// <summary>A resource crystal: 1 to 3 of its resource, takeable once its two effects are in place.</summary>
public class BaseResProp : BaseProp
{
    public BasePropType m_BaseProp = BasePropType.energy;
    public bool m_IsDeath;
    public float m_CurTime;
    public Node? m_Appear;
    public Node? m_Disappear;
    public int m_MaxDropCount = 3;
    public int m_MinDropCount = 1;
    public int m_DropCount;
    private int effectSteps;

    protected override void Awake()
    {
        // Off until the second EffectStep, so no touch arrives while the effects are still being
        // made.
        ColliderOff();
        base.Awake();
        var timer = AddComponent<DelayCallBack>();
        timer.SetAction(EffectStep, 0.1f, true);
        timer.SetCallTimes(2);
        AdapterName();
        // The + 1 lets m_MaxDropCount itself be drawn: 1 and 3 give 1, 2 or 3.
        m_DropCount = WorldRandom.Of(Host).Range(m_MinDropCount, m_MaxDropCount + 1);
        SetName(NameText + " X " + m_DropCount.ToString(CultureInfo.InvariantCulture));
    }

    private void EffectStep()
    {
        // The enum member's spelling is part of the asset path: energy loads "energy_chixu", then
        // "energy_xiaoshi". Renaming a member changes which templates are looked up.
        var name = m_BaseProp.ToString();
        // The first timer call sees 0 and shows the waiting effect; the second sees 1, prepares
        // the vanishing effect hidden and opens the crystal to touches.
        if (effectSteps++ == 0)
        {
            m_Appear = Make("Prefabs/Effect/prop/" + name + "_chixu", Node);
            m_Appear?.SetActive(true);
            return;
        }
        m_Disappear = Make("Prefabs/Effect/prop/" + name + "_xiaoshi", Node);
        m_Disappear?.SetActive(false);
        ColliderOn();
    }

    public override void OnTouch(Collider other)
    {
        if (m_IsDeath || !IsHeroTag(other, true) || m_Appear == null || m_Disappear == null) return;
        ColliderOff();
        if (!TouchedBy(other, true, PlayerRule.ParentsOrChildren, out _)) return;
        m_IsDeath = true;
        m_Appear.SetActive(false);
        m_Disappear.SetActive(true);
        BroadGainProp();
    }

    protected override void Update()
    {
        base.Update();
        if (m_IsDeath) m_CurTime += EngineDt;
    }

    public string GetItemName() => m_BaseProp.ToString();
}

/// <summary>A coin that waits a moment, then flies to the hero in engine time and adds one gold.</summary>
public class GoldProp : BaseProp
{
    public ParticleSystem? m_Partical;
    public float m_StartTime = 0.8f;
    public float m_Time = 1f;
    public float m_CurTime;
    public Node? m_MainPlayerTsf;
    public Player? m_Player;
    private bool added;

    protected override void Start()
    {
        m_Player = HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP();
        m_MainPlayerTsf = m_Player?.Node;
    }

    /// <summary>
    /// Readies the coin for a flight, also after Stop has disabled it. Clearing added allows one
    /// more gold for each Init.
    /// </summary>
    public void Init()
    {
        Enabled = true;
        var dice = WorldRandom.Of(Host);
        m_StartTime = dice.Range(0.4f, 0.8f);
        // The engine's particles cannot start part-way, so the random start time is not used.
        m_Partical?.Play();
        m_CurTime = 0f;
        added = false;
    }

    protected override void Update()
    {
        // The base Update is not called, so m_Speed has no effect on a coin.
        m_CurTime += EngineDt;
        if (!(m_CurTime > m_StartTime)) return;
        float t = (m_CurTime - m_StartTime) / m_Time;
        if (m_MainPlayerTsf is { IsGone: false } target && t < 1f && Vector3.DistanceSquared(Node.Position, target.Position) > 1f)
        {
            // Each frame covers the fraction t of the distance still left, so the coin speeds up:
            // with a start time of 0.5 and m_Time 1, at 0.75 seconds it moves a quarter of the
            // remaining way.
            Node.Position = Vector3.Lerp(Node.Position, target.Position, t);
            return;
        }
        // Reached within 1 unit of the hero, when m_Time has run out, or when there is no hero to
        // fly to; the gold is added in each case.
        if (!added)
        {
            added = true;
            HeroManagerEvents.Send.EVENT_PLAYERDATA_ADDGOLD(1.0);
        }
        Stop();
    }

    public void Stop()
    {
        Enabled = false;
        m_Partical?.Stop();
    }
}
