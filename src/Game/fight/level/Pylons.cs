/*
 * Runs a chain of pylons in which one pylon at a time charges and then holds a wall to its
 * neighbour. The controller's Start collects and indexes the pylons, and a delayed call then shows
 * them and sets the first one charging. From there each pylon's Step keeps its own clock and calls
 * back into the controller, which raises or drops the wall and passes the turn on. The effects
 * belong to the controller and are shared by the whole chain, so the order of state changes
 * decides what stays visible.
 */
using System.Numerics;
using Engine;
using Vossa.Actors;

namespace Vossa;

/// <summary>
/// CountDown is the charging phase and Active the phase with the wall up; Step does nothing in
/// Frozen or None, so such a pylon waits until another call changes its state.
/// </summary>
public enum PylonState
{
    None = 0,
    Active = 1,
    CountDown = 2,
    Frozen = 3,
}

/// <summary>One pylon of a chain: charges (markers filling), holds the wall to its next pylon (markers emptying), or idles.</summary>
public class PylonEle : Component
{
    /// <summary>
    /// Length of the charging phase (CountDown), in seconds; the Active state lasts m_WallLiveTime
    /// instead.
    /// </summary>
    public float m_ActiveTime = 10f;
    public float m_WallLiveTime = 10f;
    public PylonState m_PylonState;
    public float m_CurTime;
    public int m_Index;
    public int m_TotalStep = 6;
    public float m_CountCountStepTime = 0.1f;
    public float m_ActiveStepTime = 0.1f;
    public int m_CurStep;
    public PylonEleCtrol? m_PylonEleCtrol;

    public void Init(PylonEleCtrol controller, int index)
    {
        m_PylonEleCtrol = controller;
        m_Index = index;
        // The step lengths are worked out once, here, so a duration or step count changed later
        // does not reach them. With the defaults, 10 s over 6 steps gives about 1.67 s a marker.
        m_CountCountStepTime = m_ActiveTime / m_TotalStep;
        m_ActiveStepTime = m_WallLiveTime / m_TotalStep;
        Node.SetActive(false);
        // Needs the controller set above, because entering Frozen hides the shared effects through
        // it.
        SetPylonState(PylonState.Frozen);
    }

    public void DelayInit() => Node.SetActive(true);

    public int GetIndex() => m_Index;

    public void SetPylonActive()
    {
        // SetPylonState leaves the clock alone, so it is cleared here to give the Active phase its
        // full time.
        m_CurTime = 0f;
        SetPylonState(PylonState.Active);
    }

    public void SetPylonState(PylonState state)
    {
        m_PylonState = state;
        var ctrl = m_PylonEleCtrol;
        // Without a controller the state is still recorded, but no effect changes.
        if (ctrl == null) return;
        switch (state)
        {
            case PylonState.Frozen:
                ctrl.SetChargingVisible(false, this);
                ctrl.SetChargFullVisible(false, this);
                ctrl.AddArrowEffect(false, this);
                ctrl.DisableStepEffect();
                break;
            case PylonState.CountDown:
                ctrl.SetChargFullVisible(false, this);
                ctrl.SetChargingVisible(true, this);
                ctrl.AddArrowEffect(true, this);
                // Starts the marker count from nothing, so that Step lights them again from the
                // first.
                m_CurStep = 0;
                break;
            // The markers are left lit on purpose of the next phase: Step takes them away one by
            // one as the wall's time runs out.
            case PylonState.Active:
                ctrl.SetChargFullVisible(true, this);
                ctrl.SetChargingVisible(false, this);
                ctrl.AddArrowEffect(false, this);
                break;
        }
    }

    // The game frame time: a paused game holds the chain.
    protected override void Update() => Step(ActorBase.getdeltaTime());

    public void Step(float dt)
    {
        var ctrl = m_PylonEleCtrol;
        if (ctrl == null) return;
        switch (m_PylonState)
        {
            case PylonState.CountDown:
            {
                m_CurTime += dt;
                int step;
                if (m_CurTime > m_ActiveTime)
                {
                    // This switches the pylon to Active, so the next Step runs the other branch;
                    // the clock is zeroed below for that phase, and the full step count lights any
                    // marker still missing.
                    ctrl.ActiveWall(this);
                    step = m_TotalStep;
                    m_CurTime = 0f;
                }
                else
                {
                    // Truncation lights a marker only once its whole step has passed: 4 s / 1.67 s
                    // = 2.4 gives 2 markers.
                    step = (int)(m_CurTime / m_CountCountStepTime);
                }
                // Acts only when the count grows, so the markers are not placed again each frame.
                if (m_CurStep < step)
                {
                    m_CurStep = step;
                    ctrl.AddChargingStepEffect(this, step);
                }
                break;
            }
            case PylonState.Active:
            {
                m_CurTime += dt;
                // Rounding up keeps a marker lit until its step is fully used: after 4 s of 10, 6
                // / 1.67 = 3.6 leaves 4 markers.
                var left = (int)MathF.Ceiling((m_WallLiveTime - m_CurTime) / m_ActiveStepTime);
                if (m_CurTime > m_WallLiveTime)
                {
                    // Freezes this pylon and starts the next one charging; the clock is then
                    // zeroed so this pylon's next turn begins at 0.
                    ctrl.DestroyWall(this);
                    m_CurTime = 0f;
                    left = 0;
                }
                if (left < m_CurStep)
                {
                    ctrl.RemoveChargingStepEffect(m_CurStep);
                    m_CurStep = left;
                }
                break;
            }
        }
    }
}

/// <summary>The arrow that points from a charging pylon to the next: stretched to the distance.</summary>
public class RepreatEffect : Component
{
    public float BaseLength = 0.7f;
    public float m_Scale = 1f;
    public Node? m_ParticleTsf;
    public Node? m_Arrow;
    public MeshRenderer? m_ArrowMat;

    protected override void Awake()
    {
        m_ParticleTsf = Node.Find(GameConstVal.ParticleName);
        m_Arrow = Node.Find("Arrow");
        m_ArrowMat = m_Arrow?.GetComponentInChildren<MeshRenderer>(true);
    }

    public void SetLength(float length)
    {
        // Stretches along local X only: a distance of 7 against a base length of 0.7 gives a scale
        // of 10.
        Node.LocalScale = new Vector3(length / BaseLength, 1f, 1f);
        m_Scale = length / BaseLength;
    }
}

/// <summary>
/// A chain of pylons whose wall runs from pylon to pylon and back like a pendulum; owns the shared
/// effects (wall, charging, charged, arrow, charge markers).
/// </summary>
public class PylonEleCtrol : Component
{
    public const string WallEffect = "Prefabs/Effect/Common/PylonWall";
    public const string ChargingEffect = "Prefabs/Effect/Common/eletower_02_chongdian";
    public const string ChargedEffect = "Prefabs/Effect/Common/eletower_02_chongman";
    public const string ArrowEffect = "Prefabs/Effect/Common/eletower_02_zhiyin";
    public const string MarkerEffect = "Prefabs/Effect/Common/eletower_02_quan";
    public const float StartDelay = 0.1f;

    /// <summary>The wall effect's own length in world units.</summary>
    public const float WallLength = 6.45f;

    public PylonEle[] m_PylonEles = [];
    /// <summary>
    /// Direction of travel along the chain, 1 or -1; it must persist between calls, since a middle
    /// pylon has no other way to tell which way the turn is going.
    /// </summary>
    public int m_Symbol = 1;
    public Node? m_CurWall;
    public Node? m_ChargingEffect;
    public Node? m_ChargFullEffect;
    public RepreatEffect? m_ArrowEffect;
    /// <summary>
    /// Both offsets are negated when a marker is placed, so the first sits 0.54 above the pylon's
    /// position, each next one 0.16 higher, and the sixth at 1.34.
    /// </summary>
    public float m_StartPos = -0.54f;
    public float m_StepDis = -0.16f;
    public readonly List<Node> m_StepEffect = new();

    protected override void Start()
    {
        Begin();
        Node.AddComponent<DelayCallBack>().SetAction(DelayInit, StartDelay);
    }

    public void Begin()
    {
        var found = new List<PylonEle>();
        Node.GetComponentsInChildren(true, found);
        m_PylonEles = found.ToArray();
        // The index follows the order of the component search, which therefore sets the order of
        // the chain.
        for (var i = 0; i < m_PylonEles.Length; i++) m_PylonEles[i].Init(this, i);
    }

    /// <summary>A tenth of a second after set-up the pylons show and the first starts charging.</summary>
    public void DelayInit()
    {
        foreach (var pylon in m_PylonEles) pylon.DelayInit();
        if (m_PylonEles.Length > 0) m_PylonEles[0].SetPylonState(PylonState.CountDown);
    }

    /// <summary>The next pylon along the chain, turning the direction at its ends.</summary>
    public PylonEle Next(PylonEle pylon)
    {
        var i = pylon.m_Index;
        // Three pylons run 0, 1, 2, 1, 0. The direction changes only at the ends, so asking again
        // for the same pylon gives the same answer, and arrow, wall and handover agree. A lone
        // pylon is its own next, thanks to the clamp.
        if (i == m_PylonEles.Length - 1) m_Symbol = -1;
        else if (i == 0) m_Symbol = 1;
        return m_PylonEles[Math.Clamp(i + m_Symbol, 0, m_PylonEles.Length - 1)];
    }

    public void ActiveWall(PylonEle pylon)
    {
        pylon.SetPylonState(PylonState.Active);
        AddWallImp(pylon, Next(pylon));
    }

    public void DestroyWall(PylonEle pylon)
    {
        // Freezing must come before the next pylon's CountDown: it hides the shared charging
        // effect, arrow and markers, and in the other order would hide what the next pylon had
        // just shown.
        pylon.SetPylonState(PylonState.Frozen);
        Next(pylon).SetPylonState(PylonState.CountDown);
        m_CurWall?.SetActive(false);
    }

    public void AddWallImp(PylonEle from, PylonEle to)
    {
        // One wall node is made on first need and then moved and rescaled for each pair. If it
        // can't be made, the chain keeps its rhythm without a visible wall.
        m_CurWall ??= Make(WallEffect);
        if (m_CurWall == null) return;
        var length = Place(m_CurWall, from, to);
        // A distance of 12.9 gives a scale of 2 along X, the axis Place turns towards the target.
        m_CurWall.LocalScale = new Vector3(length / WallLength, 1f, 1f);
        m_CurWall.SetActive(true);
    }

    public void AddArrowEffect(bool visible, PylonEle from)
    {
        if (!visible)
        {
            m_ArrowEffect?.Node.SetActive(false);
            return;
        }
        if (m_ArrowEffect == null && Make(ArrowEffect) is { } arrow) m_ArrowEffect = arrow.GetComponent<RepreatEffect>() ?? arrow.AddComponent<RepreatEffect>();
        if (m_ArrowEffect == null) return;
        m_ArrowEffect.SetLength(Place(m_ArrowEffect.Node, from, Next(from)));
        m_ArrowEffect.Node.SetActive(true);
    }

    // Lays an effect from one pylon to another on the ground: centred between them, its length along
    // the way; answers the distance.
    private static float Place(Node effect, PylonEle from, PylonEle to)
    {
        var d = to.Node.Position - from.Node.Position;
        // Yaw comes from X and Z alone, while the midpoint and the returned distance also include
        // any height difference. A target straight along +Z gives Atan2(-d, 0), or -90 degrees.
        var yaw = MathF.Atan2(-d.Z, d.X) * (180f / MathF.PI);
        effect.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        effect.Position = from.Node.Position + d / 2f;
        return d.Length();
    }

    public void SetChargingVisible(bool visible, PylonEle at) => Show(ref m_ChargingEffect, ChargingEffect, visible, at);

    public void SetChargFullVisible(bool visible, PylonEle at) => Show(ref m_ChargFullEffect, ChargedEffect, visible, at);

    private void Show(ref Node? effect, string path, bool visible, PylonEle at)
    {
        // The effect is made even when the call only hides it, so the first Frozen during set-up
        // already creates it; a failed load is tried again on the next call.
        effect ??= Make(path);
        if (effect == null) return;
        effect.Position = at.Node.Position;
        effect.SetActive(visible);
    }

    /// <summary>Shows the markers up to <paramref name="step"/> around <paramref name="pylon"/>, made as needed.</summary>
    public void AddChargingStepEffect(PylonEle pylon, int step)
    {
        for (var i = 0; i < step; i++)
        {
            if (i >= m_StepEffect.Count)
            {
                // A marker that can't be made ends the loop; those already in the list stay
                // usable, and charging itself goes on.
                if (Make(MarkerEffect) is not { } marker) return;
                m_StepEffect.Add(marker);
            }
            var m = m_StepEffect[i];
            // Ringed up the pylon's height: the first marker lowest, each next one a step up.
            m.Position = pylon.Node.Position + new Vector3(0f, -(m_StartPos + m_StepDis * i), 0f);
            m.SetActive(true);
        }
    }

    /// <summary>Hides the marker of <paramref name="step"/> (counted from 1).</summary>
    public void RemoveChargingStepEffect(int step)
    {
        // Steps outside the list are ignored, which covers step 0 and markers that were never
        // made.
        if (step >= 1 && step <= m_StepEffect.Count) m_StepEffect[step - 1].SetActive(false);
    }

    public void DisableStepEffect()
    {
        foreach (var m in m_StepEffect) m.SetActive(false);
    }

    private Node? Make(string path)
    {
        // A missing or unloadable prefab answers null, which callers treat as no effect; otherwise
        // the copy becomes a child of the controller's node.
        if (!Host.Resources.Exists(path) || Host.Resources.LoadTemplate(path) is not { } template) return null;
        return template.Instantiate(Node);
    }
}
