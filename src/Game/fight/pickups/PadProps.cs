/*
 * Places in a fight that react to the hero standing on them. OnTouch and OnLeave only set flags
 * and switch effect children; the clock, the bar and the completion belong to Update, which counts
 * in game time. NormalProp completes through the virtual Fill, which CollectPropA replaces to stay
 * visible. GarbageProp keeps its own clock and moves itself far away when done. NpcProp handles
 * touches in a similar way, but its Update just places an effect once.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>
/// A pad that fills while the hero stands on it and drains after it leaves (game time), showing its
/// percentage; once full it is gained. Each time its progress shows again it announces it is being collected.
/// </summary>
public class NormalProp : BaseProp
{
    public float m_ActiveTime = 2f;
    public Node? m_ProgressNode;
    public Node? m_TextMesh;
    public Node? m_PercentSprite;
    public float m_CurTime;
    public bool m_Active;
    /// <summary>
    /// Direction of the clock: 1 fills, -1 drains, and 0 holds it still before the first touch.
    /// </summary>
    public float m_Symbole;
    public Vector2 m_PercentOriSize;

    protected override void Start()
    {
        // The pad is a place to stand on: drawn on the ground while it is there.
        GoalMarker.AddTo(Node);
        // The full width must be read before the first Display, because SetBar overwrites it: at
        // 200 wide, a fraction of 0.25 leaves 50.
        if (m_PercentSprite != null) m_PercentOriSize = RectTransform.Of(m_PercentSprite).SizeDelta;
    }

    public override void OnTouch(Collider other)
    {
        if (IsHeroTag(other, true)) m_Symbole = 1f;
    }

    public override void OnLeave(Collider other)
    {
        if (IsHeroTag(other, true)) m_Symbole = -1f;
    }

    protected override void Update()
    {
        base.Update();
        // Draining runs as fast as filling and stops at 0: with 2 seconds to fill, 1 second inside
        // shows 50%, and half a second outside brings it back to 25%.
        m_CurTime = MathF.Max(0f, m_CurTime + GameDt * m_Symbole);
        if (m_Active) return;
        if (m_CurTime >= m_ActiveTime)
        {
            Fill();
            return;
        }
        Display();
    }

    /// <summary>
    /// Completes the pad. Disabling the component ends its updates, and m_Active keeps Update from
    /// filling it a second time should it be enabled again.
    /// </summary>
    protected virtual void Fill()
    {
        ColliderOff();
        Enabled = false;
        m_Active = true;
        m_ProgressNode?.SetActive(false);
        BroadGainProp();
        // This hides the goal marker as well, since AddTo puts it under this node.
        foreach (var child in Node.Children) child.SetActive(false);
        ColliderOff();
    }

    protected void Display()
    {
        if (m_CurTime > 0f)
        {
            // Asked before the node is shown, because its hidden state is what marks a new start.
            // The message is sent again only after the progress node has been hidden, as happens
            // when the clock drains to 0.
            if (m_ProgressNode is { ActiveSelf: false }) BroadCollectingProp();
            m_ProgressNode?.SetActive(true);
            float fraction = m_CurTime / m_ActiveTime;
            // The cast drops the fraction, so 1.99 of 2 seconds still reads 99%.
            if (m_TextMesh?.GetComponent<Text>() is { } text)
                text.Value = ((int)(fraction * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
            SetBar(m_PercentSprite, fraction, m_PercentOriSize);
        }
        else if (m_CurTime == 0f) m_ProgressNode?.SetActive(false);
    }
}

/// <summary>The collect pad: as the normal pad, but it keeps its children and shows its full bar once more.</summary>
public class CollectPropA : NormalProp
{
    /// <summary>
    /// Update returns right after Fill without drawing, so the Display call here puts the final
    /// value on the bar. It comes after the gain message.
    /// </summary>
    protected override void Fill()
    {
        ColliderOff();
        Enabled = false;
        m_Active = true;
        BroadGainProp();
        Display();
    }
}

/// <summary>A garbage pile cleared by standing in its circle for its rescue time (game time).</summary>
public class GarbageProp : BaseProp
{
    public const string CircleEffect = "Prefabs/Campsite/NpcRecycleEffect";
    public const int ProgressTip = 5335;

    public float m_RecueTime = 3f;
    public Node? ProgressMesh;
    public Node? m_ProgressNode;
    public Node? m_PercentSprite;
    public int m_DropTimes = 2;
    public int m_DropId = 600001;
    public string Yellow = "Yellow";
    public string White = "White";
    public bool m_StartRecue;
    public bool m_HasRescue;
    public bool m_HasGenerateNpc;
    public float m_CurTime;
    public Node? m_CircleEffect;
    public Vector3 m_RectPos;
    public Vector2 m_PercentOriSize;

    public int GetDropTimes() => m_DropTimes;

    protected override void Start()
    {
        m_CircleEffect = Make(CircleEffect, Node);
        if (m_CircleEffect != null)
        {
            m_CircleEffect.LocalPosition = Vector3.Zero;
            m_CircleEffect.LocalScale = Vector3.One * 2.2f;
        }
        m_HasGenerateNpc = true;
        if (m_PercentSprite != null) m_PercentOriSize = RectTransform.Of(m_PercentSprite).SizeDelta;
    }

    public override void OnTouch(Collider other)
    {
        // The circle effect is required: if its template was missing in Start, touches are ignored
        // and the clock does not begin.
        if (m_HasRescue || m_CircleEffect == null || !IsHeroTag(other, true)) return;
        m_CircleEffect.Find(Yellow)?.SetActive(true);
        m_CircleEffect.Find(White)?.SetActive(false);
        m_StartRecue = true;
    }

    public override void OnLeave(Collider other)
    {
        if (m_CircleEffect == null || !other.Node.CompareTag(HeroRangeTag)) return;
        // Progress is not cleared on leaving; Update drains it, so a quick return carries on from
        // what is left.
        m_StartRecue = false;
        m_CircleEffect.Find(Yellow)?.SetActive(false);
        m_CircleEffect.Find(White)?.SetActive(true);
    }

    protected override void Update()
    {
        if (m_HasRescue) return;
        float dt = GameDt;
        if (m_StartRecue)
        {
            m_CurTime += dt;
            m_ProgressNode?.SetActive(true);
            m_NameMesh?.SetActive(false);
            Show();
            if (m_CurTime > m_RecueTime) Cleared();
            return;
        }
        m_CurTime = MathF.Max(0f, m_CurTime - dt);
        Show();
        // MathF.Max returns exactly 0 at the floor, so comparing for equality works; the name
        // comes back only when the drain is complete.
        if (m_CurTime == 0f)
        {
            m_ProgressNode?.SetActive(false);
            m_NameMesh?.SetActive(true);
        }
    }

    private void Show()
    {
        float fraction = m_CurTime / m_RecueTime;
        int percent = (int)(fraction * 100f);
        // A tip without "{0}" is shown as it stands; otherwise the whole percent is put in, so 1.5
        // of 3 seconds gives 50.
        var tip = GameContext.Of(Host).Service<Vossa.Data.GameDatas>().GetTipsInCurLanguage(ProgressTip);
        if (ProgressMesh?.GetComponent<Text>() is { } text)
            text.Value = tip.Contains("{0}", StringComparison.Ordinal) ? tip.Replace("{0}", percent.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal) : tip;
        SetBar(m_PercentSprite, fraction, m_PercentOriSize);
    }

    private void Cleared()
    {
        m_HasRescue = true;
        // Saved before the move below, after which the node no longer tells where the pile lay.
        m_RectPos = Node.Position;
        // Announced before the move, so a listener reading the node during the broadcast finds it
        // at the pile's place.
        BroadGainProp();
        Node.Position = new Vector3(1000f, 1000f, 0f);
        StartTask(Waits());
    }

    // The pile creates no drops itself; the waits are kept for content that times on them.
    private IEnumerator Waits()
    {
        // One short wait for each drop time: the default of 2 gives two waits of 0.01 seconds.
        for (int i = 0; i < m_DropTimes; i++) yield return new WaitForSeconds(0.01f);
    }
}

/// <summary>A trapped-NPC point: shows its effect; its rescue is not wired (nothing sets it going).</summary>
public class NpcProp : BaseProp
{
    public const string Effect = "Prefabs/Effect/prop/npc_chixu";

    public float m_RecueTime = 3f;
    public bool m_ForceTrapState;
    public bool m_StartRecue;
    public bool m_HasRescue;
    public bool m_HasGenerateNpc;
    public float m_CurTime;
    public Node? m_CircleEffect;
    public string Yellow = "Yellow";
    public string White = "White";
    private bool placed;

    // Its set-up does nothing, not even the common one.
    protected override void Awake()
    {
    }

    protected override void Update()
    {
        if (placed) return;
        // Set before Make, so a missing template is logged once and not every frame.
        placed = true;
        m_CircleEffect = Make(Effect, Node);
        if (m_CircleEffect != null) m_CircleEffect.LocalPosition = Vector3.Zero;
    }

    public override void OnTouch(Collider other)
    {
        // Touches count only while m_HasGenerateNpc is true; it starts false and this class does
        // not set it.
        if (!m_HasGenerateNpc || m_HasRescue || m_CircleEffect == null || !IsHeroTag(other, true)) return;
        m_CircleEffect.Find(Yellow)?.SetActive(true);
        m_CircleEffect.Find(White)?.SetActive(false);
        m_StartRecue = true;
    }

    public override void OnLeave(Collider other)
    {
        if (!m_HasGenerateNpc || m_CircleEffect == null || !other.Node.CompareTag(HeroRangeTag)) return;
        m_StartRecue = false;
        m_CircleEffect.Find(Yellow)?.SetActive(false);
        m_CircleEffect.Find(White)?.SetActive(true);
    }

    /// <summary>
    /// The empty Awake leaves m_NameMesh and m_NameBGImage unset; BroadGainProp allows for null
    /// there and still announces the gain, once.
    /// </summary>
    public void RecuedNpc()
    {
        Resources.CacheEvents.Send.EVENT_TSCONTAINER_GET("bullet");
        BroadGainProp();
    }

    public string GetItemName() => "PQK";
}
