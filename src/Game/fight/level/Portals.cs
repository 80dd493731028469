/*
 * Moves the hero between the portals of a group. The group collects its child portals, hides them
 * and opens them after a short delay. An active portal reports a touch to the group, which puts it
 * and a randomly drawn second one to rest, then moves the hero. Each resting portal counts its own
 * time and asks the group to open it again. The group keeps a list for active, resting and frozen
 * portals, and a portal's state has to match the list it is in.
 */
using Engine;
using Vossa.Actors;
using Vossa.Actors.Monsters;

namespace Vossa;

public enum PortalState
{
    None = 0,
    Active = 1,
    CountDown = 2,
    /// <summary>
    /// Has no timer of its own; it opens when a resting portal comes back.
    /// </summary>
    Frozen = 3,
}

/// <summary>One portal of a group: the hero stepping into it while active is sent to another; then it rests.</summary>
public class PortalEle : Component, ITriggerHandler
{
    public const string GlowEffect = "Prefabs/Effect/Common/chuansongmen_1";
    public const string AppearEffect = "Prefabs/Effect/Common/chuansong_1";

    public float m_ActiveTime = 10f;
    public PortalState m_PortalState = PortalState.None;
    public PortalEleCtrol? m_PortalEleCtrol;
    public ParticleSystem? m_CurParticleSystem;
    public float m_CurTime;
    /// <summary>
    /// Set at the first try even if the effect is missing, so the lookup is not repeated.
    /// </summary>
    private bool glowMade;

    public void Init(PortalEleCtrol controller)
    {
        m_PortalEleCtrol = controller;
        Node.SetActive(false);
    }

    public void DelayInit()
    {
        Node.SetActive(true);
        m_PortalState = PortalState.Active;
        SetPartlcleEnable(true);
    }

    /// <summary>
    /// Changes this portal only; the group's lists are not touched.
    /// </summary>
    public void SetProtalState(PortalState state)
    {
        m_PortalState = state;
        if (state == PortalState.Active) SetPartlcleEnable(true);
        if (state == PortalState.CountDown) m_CurTime = 0f;
    }

    public PortalState GetProtalState() => m_PortalState;

    public void FreshEffectState()
    {
        if (m_PortalState == PortalState.Active) SetPartlcleEnable(true);
    }

    public void SetPartlcleEnable(bool on)
    {
        if (!glowMade)
        {
            glowMade = true;
            if (Effect(GlowEffect) is { } template)
                m_CurParticleSystem = template.Instantiate(Node).Find(GameConstVal.ParticleName)?.GetComponent<ParticleSystem>();
        }
        if (on) m_CurParticleSystem?.Play();
        else m_CurParticleSystem?.Stop();
    }

    public void AddAppearEffect()
    {
        if (Effect(AppearEffect) is not { } template) return;
        var effect = template.Instantiate();
        effect.Position = Node.Position;
    }

    private Template? Effect(string path) =>
        Host.Resources.Exists(path) ? Host.Resources.LoadTemplate(path) : null;

    // The game frame time: a paused game stops the rest.
    protected override void Update() => Step(ActorBase.getdeltaTime());

    /// <summary>
    /// Reaching exactly m_ActiveTime still waits. ActiveProtal sets the state to Active, which ends
    /// the counting.
    /// </summary>
    public void Step(float dt)
    {
        if (m_PortalState != PortalState.CountDown) return;
        m_CurTime += dt;
        if (m_CurTime > m_ActiveTime) m_PortalEleCtrol?.ActiveProtal(this);
    }

    /// <summary>
    /// The arrival portal is already counting down when the hero is put there, so this state test
    /// keeps it from sending the hero straight back.
    /// </summary>
    public void OnTriggerEnter(Collider other)
    {
        if (m_PortalState == PortalState.Active && other.Node.CompareTag(GameConstVal.DamageRangeTag)) m_PortalEleCtrol?.StartPortal(this);
    }
}

/// <summary>
/// A group of portals: owns which are active, resting or frozen, so the hero is always sent to a
/// portal other than the one it stepped into, and the last usable one waits until another comes back.
/// </summary>
public class PortalEleCtrol : Component
{
    public const float StartDelay = 0.1f;

    public readonly List<PortalEle> m_ActivePortalEles = new();
    public readonly List<PortalEle> m_CountDownPortalEles = new();
    public readonly List<PortalEle> m_ForzenPortalEles = new();

    protected override void Start()
    {
        Begin();
        Node.AddComponent<DelayCallBack>().SetAction(DelayInit, StartDelay);
    }

    public void Begin()
    {
        var found = new List<PortalEle>();
        // Passing true includes inactive children, so portals hidden in the scene join the group
        // too.
        Node.GetComponentsInChildren(true, found);
        foreach (var portal in found)
        {
            m_ActivePortalEles.Add(portal);
            portal.Init(this);
        }
    }

    /// <summary>The group shows itself a tenth of a second after it was made.</summary>
    public void DelayInit()
    {
        foreach (var portal in m_ActivePortalEles) portal.DelayInit();
    }

    /// <summary>
    /// With A, B and C, stepping into A may draw B: both count down, and C, left alone, is frozen.
    /// With just two portals both rest and none is frozen.
    /// </summary>
    public void StartPortal(PortalEle from)
    {
        if (m_ActivePortalEles.Count < 2)
        {
            Logger.LogError(" effor only portal");
            return;
        }
        // Leaves the active list before the draw, so it cannot be drawn as its own destination.
        Rest(from);
        var to = m_ActivePortalEles[LevelDice.Range(0, m_ActivePortalEles.Count)];
        Rest(to);
        StartPortalImp(from, to);
        if (m_ActivePortalEles.Count != 1) return;
        var last = m_ActivePortalEles[0];
        last.SetPartlcleEnable(false);
        last.m_PortalState = PortalState.Frozen;
        m_ActivePortalEles.Remove(last);
        m_ForzenPortalEles.Add(last);
    }

    private void Rest(PortalEle portal)
    {
        portal.m_PortalState = PortalState.CountDown;
        portal.m_CurTime = 0f;
        m_ActivePortalEles.Remove(portal);
        m_CountDownPortalEles.Add(portal);
    }

    public void StartPortalImp(PortalEle from, PortalEle to)
    {
        if (HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP() is not Player player) return;
        if (MonsterEvents.Send.EVENT_FIGHT_HasCarrier() is true) return;
        from.AddAppearEffect();
        to.AddAppearEffect();
        from.SetPartlcleEnable(false);
        to.SetPartlcleEnable(false);
        player.LockMove(1f);
        player.ResetProtectTime();
        var pos = to.Node.Position;
        var agent = player.NavAgent;
        // The agent is off while the node is moved, so it cannot steer against the change; Warp
        // brings it to the new spot before it is turned on again.
        agent.Enabled = false;
        player.Node.Position = pos;
        agent.Warp(pos);
        agent.Enabled = true;
        // The follow camera may be missing (a bare level runtime); a jump is no walk, so it snaps.
        GameContext.Of(Host).Find<AutoCam>()?.Snap();
    }

    public void ActiveProtal(PortalEle portal)
    {
        if (portal.m_PortalState == PortalState.Frozen)
        {
            m_ForzenPortalEles.Remove(portal);
        }
        else
        {
            m_CountDownPortalEles.Remove(portal);
            // At most one portal is frozen: freezing leaves none active, and the first to return
            // frees it here. If A returns first, C opens and then A, so the hero has two to use.
            // The inner call takes the frozen branch and goes no deeper.
            if (m_ForzenPortalEles.Count == 1) ActiveProtal(m_ForzenPortalEles[0]);
        }
        portal.m_PortalState = PortalState.Active;
        portal.SetPartlcleEnable(true);
        m_ActivePortalEles.Add(portal);
    }
}
