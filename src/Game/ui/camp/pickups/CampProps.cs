using System.Globalization;
using Engine;

namespace Vossa;

/// <summary>A weapon chip lying in the camp: gained once, by the hero's touch or by <see cref="AddChip"/>.</summary>
public class CampChipProp : BaseProp
{
    public const string EffectRoot = "Prefabs/Effect/prop/";

    public GameWeapon m_ChipName = GameWeapon.greenChip;
    public Node? m_Appear;
    public Node? m_Disappear;
    public bool m_HasAddChip;
    private bool appearTried;

    protected override void Awake()
    {
        base.Awake();
        AdapterName(m_ChipName.ToString());
    }

    protected override void Update()
    {
        // One try: a missing effect is named once, not every frame.
        if (m_Appear == null && !appearTried)
        {
            appearTried = true;
            m_Appear = Make(EffectRoot + m_ChipName + "_chixu", Node);
            m_NameMesh?.SetActive(false);
            if (m_Appear != null) m_Appear.Position = Node.Position;
        }
        base.Update();
    }

    public override void OnTouch(Collider other)
    {
        if (m_HasAddChip || m_Appear == null || !IsHeroTag(other, true)) return;
        if (m_Disappear == null)
        {
            m_Appear.SetActive(false);
            m_Disappear = Make(EffectRoot + m_ChipName + "_xiaoshi", null);
            if (m_Disappear != null)
            {
                m_Disappear.Position = Node.Position;
                Destroy(m_Disappear, 1.5f);
            }
        }
        AddChip();
    }

    public void AddChip()
    {
        if (m_HasAddChip) return;
        BroadGainProp();
        m_HasAddChip = true;
    }
}

/// <summary>A photo lying in the camp: its effects come a moment after it appears; the hero's touch takes it once.</summary>
public class CampPhotoProp : BaseProp
{
    public bool m_IsDeath;
    public Node? m_Appear;
    public Node? m_Disappear;
    private int effectSteps;

    protected override void Awake()
    {
        ColliderOff();
        base.Awake();
        var timer = AddComponent<DelayCallBack>();
        timer.SetAction(EffectStep, 0.1f, true);
        timer.SetCallTimes(2);
    }

    protected virtual void EffectStep()
    {
        if (effectSteps++ == 0)
        {
            m_Appear = Make(CampChipProp.EffectRoot + "photo_chixu", Node);
            m_Appear?.SetActive(true);
            return;
        }
        m_Disappear = Make(CampChipProp.EffectRoot + "photo_xiaoshi", Node);
        m_Disappear?.SetActive(false);
        ColliderOn();
    }

    public override void OnTouch(Collider other)
    {
        if (m_IsDeath || !IsHeroTag(other, true) || m_Appear == null || m_Disappear == null) return;
        // The trigger stays off when no player stands behind the touch.
        ColliderOff();
        if (!TouchedBy(other, true, PlayerRule.ParentsOrChildren, out _)) return;
        m_IsDeath = true;
        m_Appear.SetActive(false);
        m_Disappear.SetActive(true);
        BroadGainProp();
    }
}

/// <summary>A resource lying in the camp; its effects and trigger come from its template or its maker.</summary>
public class CampResProp : CampPhotoProp
{
    /// <summary>The name the debug panel's drop test looks the item up by.</summary>
    public const string ItemName = "pqk";

    public int m_DropCount = 1;

    protected override void Awake()
    {
        base.Awake();
        m_DropCount = 1;
        SetName(NameText + " X " + m_DropCount.ToString(CultureInfo.InvariantCulture));
    }

    protected override void EffectStep()
    {
    }

    public string GetItemName() => ItemName;
}
