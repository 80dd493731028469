using System.Globalization;
using System.Numerics;
using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>A boat wandering on the water: rests, turns at random, sails ahead a while, and turns about when it meets anything.</summary>
public class ShipNpc20009 : Component, ITriggerHandler
{
    public float Speed = 1.2f;
    public float MoveTime = 4f;
    public float IdleTime = 2f;
    public Node? m_trans;
    public Animator? m_anim;
    public float m_curMoveTime;
    public float m_idleTime;
    public bool m_moveState;
    public bool m_idelState;

    protected override void Start()
    {
        m_trans = Node;
        m_anim = Node.GetComponentInChildren<Animator>();
        m_moveState = false;
        m_idelState = true;
        m_curMoveTime = MoveTime;
        m_idleTime = IdleTime;
        RandomTurn();
    }

    /// <summary>A whole number of degrees from 0 to 358 about its own up axis.</summary>
    public void RandomTurn() => Turn(WorldRandom.Of(Host).Range(0, 359));

    private void Turn(float degrees) => Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    protected override void Update()
    {
        var dt = Host.Time.DeltaTime;
        if (m_moveState)
        {
            if (m_curMoveTime <= 0)
            {
                m_moveState = false;
                m_idelState = true;
                m_curMoveTime = MoveTime;
                m_anim?.Play("idle");
            }
            else
            {
                var ahead = Vector3.Transform(Vector3.UnitZ, Node.LocalRotation) * Speed * dt;
                var p = Node.LocalPosition + ahead;
                Node.LocalPosition = new Vector3(p.X, 0, p.Z);
                m_curMoveTime -= dt;
            }
        }
        if (!m_idelState) return;
        if (m_idleTime <= 0)
        {
            m_idelState = false;
            m_moveState = true;
            m_idleTime = IdleTime;
            RandomTurn();
            m_anim?.Play("walk");
        }
        else m_idleTime -= dt;
    }

    public void OnTriggerEnter(Collider other) => Turn(180);

    public void OnTriggerExit(Collider other)
    {
    }
}

/// <summary>A character's idle animations now and then, its weapons hidden while one plays.</summary>
public class LeisureAnimCtrl : Component
{
    public Animator? Anim;
    public int Count = 1;
    public float Time = 10f;
    public float m_RemainingTime;
    public Node? m_PointLeftHand;
    public Node? m_PointRightHand;
    public bool m_Playing;

    protected override void Start()
    {
        m_RemainingTime = Time;
        m_PointLeftHand = Node.FindDeep("point_weapon_02");
        m_PointRightHand = Node.FindDeep("point_weapon_01");
    }

    /// <summary>The idle state to play for a draw n: "leisure" and n in two digits.</summary>
    public static string StateName(int n) => "leisure" + n.ToString("00", CultureInfo.InvariantCulture);

    protected override void Update()
    {
        if (m_Playing) return;
        if (m_RemainingTime <= 0)
        {
            m_Playing = true;
            m_RemainingTime = Time;
            var n = Count > 1 ? WorldRandom.Of(Host).Range(1, Count) : 1;
            var state = StateName(n);
            // Without an animator it stays marked playing: the model has no idle animations.
            if (Anim != null)
            {
                Anim.Play(state);
                SetWeapons(Vector3.Zero);
                var length = Anim.Clips.FirstOrDefault(c => c.Name.Contains(state, StringComparison.Ordinal)).Length;
                var timer = AddComponent<DelayCallBack>();
                timer.SetAction(() =>
                {
                    SetWeapons(Vector3.One);
                    m_Playing = false;
                }, length, true);
            }
        }
        m_RemainingTime -= Host.Time.DeltaTime;
    }

    private void SetWeapons(Vector3 scale)
    {
        if (m_PointLeftHand != null) m_PointLeftHand.LocalScale = scale;
        if (m_PointRightHand != null) m_PointRightHand.LocalScale = scale;
    }
}

/// <summary>Tells a monster whether its shadow is on screen.</summary>
public class ShadowOptimize : Component, IVisibilityHandler
{
    public Monster? m_Monster;

    protected override void Start()
    {
        m_Monster = Node.GetComponentInParent<Monster>();
        if (m_Monster != null && !m_Monster.InCameraView) m_Monster.InShadowView = false;
    }

    public void OnBecameVisible()
    {
        if (m_Monster != null) m_Monster.InShadowView = true;
    }

    public void OnBecameInvisible()
    {
        if (m_Monster != null) m_Monster.InShadowView = false;
    }
}

/// <summary>A field of oil drums: keeps the drum template loaded and picks which of its drums show.</summary>
public class RandomShowOil : Component
{
    public const string DrumTemplate = "Prefabs/MapData/Pitfall/Office__oilDrum";

    public int ShowCount = 10;
    public double DamageCoefficient = 1;
    public readonly List<Node> m_ShowOil = new();
    public Template? m_Drum;

    protected override void Awake() => m_Drum = GameContext.Of(Host).Find<ResMgr>()?.LoadPrefab(DrumTemplate);

    protected override void Start()
    {
        var children = Node.Children;
        if (children.Count == 0) return;
        var random = WorldRandom.Of(Host);
        for (var i = 0; i < ShowCount; i++)
        {
            var child = children[random.Range(0, children.Count)];
            if (!m_ShowOil.Contains(child)) m_ShowOil.Add(child);
        }
    }
}

/// <summary>
/// Shows an animator's state on a model drawn without bones: while the animator plays a state whose
/// name starts with <see cref="State"/>, the model rises and falls by <see cref="Lift"/>, turns by
/// <see cref="Turn"/> degrees about its up axis and rolls by <see cref="Roll"/> once per clip; in any
/// other state it stands at rest. A state that does not loop moves once and then rests.
/// </summary>
public class CampIdleMotion : Component
{
    public Animator? Anim;
    public Node? Model;
    public string State = "leisure";
    public float Lift = 0.2f;
    public float Turn = 20f;
    public float Roll;
    public bool Loops;
    private Vector3 restPlace;
    private Quaternion restTurn = Quaternion.Identity;
    private bool rested;

    protected override void Start()
    {
        if (Model == null) return;
        restPlace = Model.LocalPosition;
        restTurn = Model.LocalRotation;
        rested = true;
    }

    /// <summary>How far into its motion the model is for a state and its normalized time: 0 at rest, the sine of the clip's share otherwise.</summary>
    public float Phase(string state, float normalized)
    {
        if (!state.StartsWith(State, StringComparison.Ordinal) || normalized < 0 || (!Loops && normalized >= 1)) return 0;
        return MathF.Sin((normalized - MathF.Floor(normalized)) * MathF.PI);
    }

    protected override void Update()
    {
        if (!rested || Anim == null || Model == null) return;
        var info = Anim.GetCurrentStateInfo();
        var k = Phase(info.Name, info.NormalizedTime);
        // The turn swings there and back within the clip; the lift and the roll rise and fall.
        var swing = MathF.Sin((info.NormalizedTime - MathF.Floor(info.NormalizedTime)) * MathF.Tau) * (k > 0 ? 1 : 0);
        Model.LocalPosition = restPlace + new Vector3(0, Lift * k, 0);
        Model.LocalRotation = restTurn
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Turn * swing * MathF.PI / 180f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Roll * swing * MathF.PI / 180f);
    }
}
