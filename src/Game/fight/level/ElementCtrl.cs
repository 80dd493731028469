using System.Numerics;
using Engine;
using Vossa.Actors;

namespace Vossa;

/// <summary>
/// A switch pad the hero charges by standing on it: when full it flips every switch below its
/// "ElementNode" for <see cref="LiveTime"/>, then flips them back; it can be used
/// <see cref="ActiveTimes"/> times.
/// </summary>
public abstract class ElementCtrl : Component, ITriggerHandler
{
    public enum EleCtrlState
    {
        None = 0,
        Charging = 1,
        UnCharging = 2,
        Active = 3,
        Close = 4,
    }

    public CElement[] cElements = [];
    public int ActiveTimes = 1;
    public int m_LeftActiveTimes;
    public int ConsumId;
    public int ConsumCount;
    public float ChargeTime = 0.01f;
    public float m_CurChargeTime;
    public float LiveTime = 10f;
    public float m_CurLiveTime;
    public EleCtrlState m_EleCtrlerState = EleCtrlState.None;

    public abstract void PowerIncrease(float percent);

    public abstract void PowerIncreaseEnd();

    public abstract void PowerDecrease(float percent);

    public abstract void PowerDecreaseEnd();

    public abstract void Init();

    public abstract void TimeOver();

    public abstract void Close();

    protected override void Start() => Begin();

    /// <summary>Set-up as at creation: the switches found, the activations counted, the pad's look reset.</summary>
    public void Begin()
    {
        var list = new List<CElement>();
        if (Node.Find(GameConstVal.ElementNode) is { } holder) holder.GetComponentsInChildren(true, list);
        cElements = list.ToArray();
        m_LeftActiveTimes = ActiveTimes;
        Init();
    }

    /// <summary>Activations left −1, every switch flipped, the charge's end shown.</summary>
    public void EleActive()
    {
        m_LeftActiveTimes--;
        RevertEleState();
        PowerIncreaseEnd();
    }

    /// <summary>Whether the activation's material is there: only a pad asking for none can charge.</summary>
    public bool CheckMatEnough() => ConsumId == 0;

    public void ReduceMat()
    {
    }

    public void RevertEleState()
    {
        foreach (var e in cElements) e.RevertEleState();
    }

    // The game frame time: a paused game holds the pad where it is.
    protected override void Update() => Step(ActorBase.getdeltaTime());

    public void Step(float dt)
    {
        if (dt <= 0f) return;
        switch (m_EleCtrlerState)
        {
            case EleCtrlState.Active:
                m_CurChargeTime = 0f;
                m_CurLiveTime += dt;
                if (m_CurLiveTime < LiveTime) return;
                m_CurLiveTime = 0f;
                m_EleCtrlerState = EleCtrlState.None;
                RevertEleState();
                if (m_LeftActiveTimes > 0)
                {
                    TimeOver();
                }
                else
                {
                    m_EleCtrlerState = EleCtrlState.Close;
                    Close();
                }
                return;
            case EleCtrlState.UnCharging:
                m_CurChargeTime -= dt;
                if (m_CurChargeTime <= 0f)
                {
                    m_CurChargeTime = 0f;
                    m_EleCtrlerState = EleCtrlState.None;
                    PowerDecreaseEnd();
                }
                else
                {
                    PowerDecrease(m_CurChargeTime / ChargeTime);
                }
                return;
            case EleCtrlState.Charging:
                if (!CheckMatEnough()) return;
                m_CurChargeTime += dt;
                if (m_CurChargeTime < ChargeTime)
                {
                    PowerIncrease(m_CurChargeTime / ChargeTime);
                    return;
                }
                m_EleCtrlerState = EleCtrlState.Active;
                EleActive();
                return;
        }
    }

    private static bool Charger(Collider other) => other.Node.CompareTag(GameConstVal.DamageRangeTag) || other.Node.CompareTag("Carrier");

    public void OnTriggerEnter(Collider other)
    {
        if (Charger(other)) Enter();
    }

    public void OnTriggerExit(Collider other)
    {
        if (Charger(other)) Leave();
    }

    /// <summary>The hero stepped on: an interrupted charge resumes from where it stood.</summary>
    public void Enter()
    {
        if (m_EleCtrlerState is EleCtrlState.None or EleCtrlState.UnCharging) m_EleCtrlerState = EleCtrlState.Charging;
    }

    /// <summary>The hero stepped off: the charge drains at the speed it filled.</summary>
    public void Leave()
    {
        if (m_EleCtrlerState == EleCtrlState.Charging) m_EleCtrlerState = EleCtrlState.UnCharging;
    }
}

/// <summary>A world-space text over a node, drawn while its node is shown (the pad's percentage).</summary>
public class TextMesh : Component
{
    public string text = "";
    public Color color = Color.White;

    protected override void Update()
    {
        if (text.Length > 0) Overlay.Of(Host).DrawLabel(Node.Position, text, color, 18);
    }
}

/// <summary>The pad in use: a bar and a percentage while charging, and an "Effect" child shown while it can be charged.</summary>
public class NormalElementCtrl : ElementCtrl
{
    public Node? m_ProgressNode;
    public TextMesh? m_TextMesh;
    /// <summary>The bar: its node's width is the filled share of <see cref="m_PercentOriSize"/>.</summary>
    public Node? m_PercentSprite;
    public Vector2 m_PercentOriSize;
    public bool m_ChildState = true;

    public override void Init()
    {
        if (m_PercentSprite != null) m_PercentOriSize = new Vector2(m_PercentSprite.LocalScale.X, m_PercentSprite.LocalScale.Z);
        PowerDecreaseEnd();
    }

    public override void PowerIncrease(float percent)
    {
        m_ProgressNode?.SetActive(true);
        Show(percent);
    }

    public override void PowerDecrease(float percent) => Show(percent);

    private void Show(float percent)
    {
        if (m_TextMesh != null) m_TextMesh.text = (int)(percent * 100f) + "%";
        if (m_PercentSprite != null) m_PercentSprite.LocalScale = new Vector3(m_PercentOriSize.X * percent, m_PercentSprite.LocalScale.Y, m_PercentOriSize.Y);
    }

    public override void PowerDecreaseEnd()
    {
        if (m_TextMesh != null) m_TextMesh.text = "0%";
        if (m_PercentSprite != null) m_PercentSprite.LocalScale = new Vector3(0f, m_PercentSprite.LocalScale.Y, m_PercentOriSize.Y);
        m_ProgressNode?.SetActive(false);
    }

    public override void PowerIncreaseEnd() => SetChild(false);

    public override void TimeOver()
    {
        PowerDecreaseEnd();
        SetChild(true);
    }

    public override void Close()
    {
        PowerDecreaseEnd();
        SetChild(false);
    }

    private void SetChild(bool shown)
    {
        if (shown == m_ChildState) return;
        m_ChildState = shown;
        Node.Find("Effect")?.SetActive(shown);
    }
}

/// <summary>What a switch drives: a pitfall's hit component.</summary>
public interface ICtrlElementNode
{
    void SetEleOpen();

    void SetEleClose();

    void SyncStartEleState(CElement.EleState state);
}

/// <summary>One switch of a pad: holds its pitfall's open or closed state.</summary>
public class CElement : Component
{
    public enum EleState
    {
        None = 0,
        Open = 1,
        Close = 2,
    }

    public ICtrlElementNode? CtrlElementNode;
    public EleState m_CurEleState = EleState.Open;

    protected override void Start()
    {
        CtrlElementNode = Node.GetComponentInChildren<ICtrlElementNode>(true);
        CtrlElementNode?.SyncStartEleState(m_CurEleState);
    }

    public void RevertEleState()
    {
        if (CtrlElementNode == null)
        {
            Logger.LogError(" no CtrlElement");
            return;
        }
        if (m_CurEleState is not (EleState.Open or EleState.Close)) return;
        m_CurEleState = m_CurEleState == EleState.Open ? EleState.Close : EleState.Open;
        ResetEleState();
    }

    public void SetEleState(EleState state)
    {
        if (state == m_CurEleState) return;
        m_CurEleState = state;
        ResetEleState();
    }

    public void ResetEleState()
    {
        if (m_CurEleState == EleState.Open) CtrlElementNode?.SetEleOpen();
        else CtrlElementNode?.SetEleClose();
    }

    public EleState GeEletState() => m_CurEleState;
}

/// <summary>
/// What the pitfalls share: their models are hidden for the first tenth of a second, and a monster
/// (not a flying one) entering the trigger is hit with the bullet's damage.
/// </summary>
public abstract class PitfallBullet : BaseBullet, ITriggerHandler, ICtrlElementNode
{
    public const float ShowDelay = 0.1f;

    public CElement.EleState m_CurEleState = CElement.EleState.Open;
    public Collider? m_Collider2d;

    /// <summary>The node whose renderers are the pitfall's look.</summary>
    protected abstract Node? LookRoot { get; }

    protected Collider? Trigger => m_Collider2d ??= Node.GetComponent<Collider>();

    public abstract void SetEleOpen();

    public abstract void SetEleClose();

    public void SyncStartEleState(CElement.EleState state)
    {
        if (state == CElement.EleState.Open) SetEleOpen();
        else SetEleClose();
    }

    protected override void Start()
    {
        m_LiveTime = float.MaxValue;
        SetRenderers(false);
        Node.AddComponent<DelayCallBack>().SetAction(RenderersOn, ShowDelay);
    }

    // Its own frame instead of a flying bullet's: a pitfall stays where the level put it.
    protected internal override void Fly() => Frame(ActorBase.getdeltaTime());

    protected virtual void RenderersOn() => SetRenderers(true);

    protected abstract void Frame(float dt);

    private void SetRenderers(bool on)
    {
        if (LookRoot is not { } root) return;
        var list = new List<MeshRenderer>();
        root.GetComponentsInChildren(true, list);
        foreach (var r in list) r.Visible = on;
    }

    protected virtual bool Hurts => true;

    void ITriggerHandler.OnTriggerEnter(Collider other) => Touch(other.Node);

    void ITriggerHandler.OnTriggerStay(Collider other)
    {
    }

    /// <summary>A collider's node entering: a monster on foot is hit; true when it was.</summary>
    public bool Touch(Node node)
    {
        if (!Hurts || !node.CompareTag(GameConstVal.MonsterTag) || node.Layer == GameConstVal.FlyMonsterLayer) return false;
        if (node.GetComponentInParent<Monster>(true) is not { } monster) return false;
        monster.OnHit_Pos(GetDamage(), Node, false);
        return true;
    }
}

/// <summary>A fire jet: burns while open, leaving and coming back once a cycle so a monster standing in it is hit again.</summary>
public class CtrlEleFirePitfallBullet : PitfallBullet
{
    public const string FireEffect = "Prefabs/Effect/Common/jiguan_huoyan_1";

    public float m_DtTimeMin;
    public float m_DtTimeMax;
    public float m_NewCurTime;
    public ParticleSystem? m_FireEffect;

    protected override Node? LookRoot => Node.Parent;

    protected override bool Hurts => m_CurEleState == CElement.EleState.Open;

    protected override void Start()
    {
        base.Start();
        // The burn interval is an item row's "dtime" found by name; no such row ships, so the fire stays put.
        m_DtTimeMin = 0f;
        m_DtTimeMax = 0f;
    }

    protected override void RenderersOn()
    {
        base.RenderersOn();
        if (Node.Parent is not { } parent || m_FireEffect != null) return;
        if (EngineHost.Current.Resources.Exists(FireEffect) && EngineHost.Current.Resources.LoadTemplate(FireEffect) is { } template)
            m_FireEffect = template.Instantiate(parent).Find(GameConstVal.ParticleName)?.GetComponent<ParticleSystem>();
        if (m_CurEleState == CElement.EleState.Open) m_FireEffect?.Play();
        else m_FireEffect?.Stop();
    }

    public override void SetEleOpen()
    {
        m_CurEleState = CElement.EleState.Open;
        if (Trigger != null) Trigger.Enabled = true;
        m_FireEffect?.Play();
    }

    public override void SetEleClose()
    {
        m_CurEleState = CElement.EleState.Close;
        if (Trigger != null) Trigger.Enabled = false;
        m_FireEffect?.Stop();
    }

    protected override void Frame(float dt)
    {
        if (m_CurEleState != CElement.EleState.Open) return;
        m_NewCurTime += dt;
        if (m_NewCurTime > m_DtTimeMax)
        {
            Node.LocalPosition = Vector3.Zero;
            m_NewCurTime = 0f;
        }
        else if (m_NewCurTime > m_DtTimeMin)
        {
            Node.LocalPosition = new Vector3(1000f, 1000f, 1000f);
        }
    }
}

/// <summary>Spikes: hit while their animation has them raised; closed, they stop once lowered.</summary>
public class CtrlElePrickPitfallBullet : PitfallBullet
{
    public const float Lowered = -0.25f;

    public float m_StartPosY;
    public Animator? m_Animator;
    public float m_NewCurTime;

    protected override Node? LookRoot => Node.Parent?.Parent;

    protected override void Start()
    {
        base.Start();
        m_StartPosY = Lowered;
        m_Damage = DamageCoefficient;
    }

    public override void SetEleOpen()
    {
        if (m_Animator != null) m_Animator.Enabled = true;
        m_CurEleState = CElement.EleState.Open;
    }

    public override void SetEleClose() => m_CurEleState = CElement.EleState.Close;

    protected override void Frame(float dt)
    {
        if (Node.Parent is { } parent && parent.LocalPosition.Y > Lowered)
        {
            Node.LocalPosition = Vector3.Zero;
            return;
        }
        Node.LocalPosition = new Vector3(1000f, 1000f, 1000f);
        if (m_CurEleState == CElement.EleState.Close && m_Animator != null) m_Animator.Enabled = false;
    }
}

/// <summary>A saw pitfall: closed, it stops at the end of its cycle.</summary>
public class CtrlEleSawPitfallBullet : PitfallBullet
{
    public Animator? m_Animator;

    protected override Node? LookRoot => Node.Parent?.Parent;

    public override void SetEleOpen()
    {
        if (m_Animator != null) m_Animator.Enabled = true;
        m_CurEleState = CElement.EleState.Open;
    }

    public override void SetEleClose() => m_CurEleState = CElement.EleState.Close;

    protected override void Frame(float dt)
    {
        if (m_CurEleState != CElement.EleState.Close || m_Animator is not { Enabled: true } anim) return;
        var t = anim.GetCurrentStateInfo(0).NormalizedTime;
        var f = t - MathF.Floor(t);
        if (f >= 0.98f || f <= 0.05f) anim.Enabled = false;
    }
}

/// <summary>
/// What a pitfall's animation does to its model, read from the animator's place in its looping
/// clip: spikes rise for the first half of each cycle and lower for the second, a saw runs across and back.
/// </summary>
public class PitfallCycle : Component
{
    public Animator? Anim;
    public bool Saw;
    public float Range = 1f;

    protected override void Update()
    {
        if (Anim is not { Enabled: true } anim) return;
        var t = anim.GetCurrentStateInfo(0).NormalizedTime;
        var f = t - MathF.Floor(t);
        var at = Node.LocalPosition;
        Node.LocalPosition = Saw
            ? new Vector3(MathF.Sin(f * 2f * MathF.PI) * Range, at.Y, at.Z)
            : new Vector3(at.X, f < 0.5f ? 0f : -0.5f, at.Z);
    }
}
