/*
 * Moves a rocket's node by turning its right axis and advancing along it. Init must come first: it
 * resets the timers and the lock, so an instance can be launched again, and gives the node its
 * starting pose. Update then keeps asking for a target until it has one, notes the place of its
 * death, and hands the frame's time to Step, which does the moving. Until a target has been found
 * the rocket neither moves nor ages.
 */
using System.Numerics;
using Engine;
using Vossa.Actors;

namespace Vossa;

/// <summary>
/// Steers a rocket: straight along its right axis for a while, then turning onto the enemy locked
/// for the main player, and onto the place that enemy died once it dies.
/// </summary>
public class PatriotRocketFly : Component
{
    public const float DefaultUnLockTimeRate = 0.85f;

    public float FaceToEnemyTimeRate = 0.85f;
    public float UnLockTimeRate = DefaultUnLockTimeRate;
    public float UnLockTimeTime;
    public float m_LiveTime;
    public float m_FaceToTargetTime;
    public Vector3 m_LockPos;
    public bool m_InLockState;
    public bool m_CanAutoFollow;
    public Monster? m_LockMonster;
    public float m_CurTime;
    public float m_LockSpeed;
    public float m_StartSpeed;
    public Action? m_ReachCall;

    public void Init(Node firePoint, float angle, float radio, float liveTime, float speed, Action? reachCallBack)
    {
        var dice = FightRandom.Current.Source;
        m_FaceToTargetTime = FaceToEnemyTimeRate * liveTime;
        m_ReachCall = reachCallBack;
        // Every launch starts from the constant, so a reused rocket flies straight as long as a new one.
        var r = DefaultUnLockTimeRate * Between(dice, 0.5f, 1.2f);
        // The cap keeps straight flight plus turning within the life. At the default rates the
        // draw is at least 0.425 and the cap 0.15, so a 4 s life gives 0.6 s straight.
        UnLockTimeRate = MathF.Min(r, 1f - FaceToEnemyTimeRate);
        UnLockTimeTime = UnLockTimeRate * liveTime;
        m_LiveTime = liveTime;
        m_LockSpeed = m_StartSpeed = speed;
        m_CurTime = 0f;
        m_InLockState = false;
        m_CanAutoFollow = false;
        m_LockMonster = null;

        Node.Rotation = firePoint.Rotation;
        var turn = Quaternion.CreateFromAxisAngle(Node.Right, (dice.Range(-10, 10) + angle) * (MathF.PI / 180f));
        Node.Rotation = Quaternion.Normalize(turn * Node.Rotation);
        // Node.Up is read after the tilt, so the offset follows the tilted pose.
        Node.Position = firePoint.Position + Node.Up * radio;
        var a = dice.Range(0, 10001);
        // The sideways part is at least 0.5 either way, so no launch goes straight ahead. SetRight
        // normalizes, so only the ratio counts: 0.6 up with 0.8 right veers about 37 degrees.
        var up = a > 5000 ? Between(dice, 0.5f, 0.75f) : Between(dice, -0.75f, -0.5f);
        SetRight(Node.Up * up + Node.Right * Between(dice, 0.5f, 1f));
        GenerateLockMonster();
    }

    private static float Between(IRollSource dice, float min, float max) => min + (max - min) * (dice.Range(0, 10001) / 10000f);

    public void GenerateLockMonster()
    {
        if (m_LockMonster != null) return;
        if (ManagerBase.DispMessage(HeroManagerEvents.Slot.EVENT_MAINPLY_GETCOMP, null) is not ActorBase player) return;
        if (ManagerBase.DispMessage(EVENT_FIGHT_GETLOCKENEMY, player) is Node node && node.GetComponent<Monster>() is { } monster)
        {
            m_LockMonster = monster;
            m_CanAutoFollow = true;
        }
    }

    public const string EVENT_FIGHT_GETLOCKENEMY = "EVENT_FIGHT_GETLOCKENEMY";

    protected override void Update()
    {
        if (!m_InLockState)
        {
            GenerateLockMonster();
            if (m_LockMonster != null && m_LockMonster.InDeath)
            {
                m_InLockState = true;
                // The position is copied once; from here on the aim no longer depends on the
                // monster.
                m_LockPos = m_LockMonster.Node.Position;
            }
        }
        if (m_CanAutoFollow) Step(ActorBase.getdeltaTime());
    }

    /// <summary>One step of steering by <paramref name="dt"/> of game time.</summary>
    public void Step(float dt)
    {
        m_CurTime += dt;
        if (m_CurTime <= UnLockTimeTime)
        {
            Node.Position += Node.Right * m_StartSpeed * dt;
            return;
        }
        // The target's weight grows from 0 to 1: with 0.6 s straight and 3.4 s turning, it is 0.5
        // at 2.3 s.
        var w = m_FaceToTargetTime > 0f ? MathF.Min((m_CurTime - UnLockTimeTime) / m_FaceToTargetTime, 1f) : 1f;
        Vector3 aim;
        if (m_InLockState)
        {
            aim = m_LockPos - Node.Position;
            if (aim.LengthSquared() <= 1f)
            {
                // Within one unit the rocket stops moving, and later steps call this again, so the
                // callback must bear repeats.
                m_ReachCall?.Invoke();
                return;
            }
        }
        else if (m_LockMonster != null && !EngineObject.Gone(m_LockMonster))
        {
            aim = m_LockMonster.Node.Position - Node.Position;
        }
        else
        {
            return;
        }
        if (aim.LengthSquared() > 1e-8f) SetRight(Vector3.Normalize(aim) * w + Node.Right * (1f - w));
        Node.Position += Node.Right * m_LockSpeed * dt;
    }

    /// <summary>Turns the node so its right axis points along the direction.</summary>
    private void SetRight(Vector3 right)
    {
        if (right.LengthSquared() < 1e-8f) return;
        right = Vector3.Normalize(right);
        var from = Node.Right;
        // Rounding can push the dot just past 1, where Acos gives NaN.
        var dot = Math.Clamp(Vector3.Dot(from, right), -1f, 1f);
        if (dot > 0.99999f) return;
        var axis = Vector3.Cross(from, right);
        // Opposite directions have a zero cross product and so no axis; a half turn about Up
        // serves instead.
        var turn = axis.LengthSquared() < 1e-10f ? Quaternion.CreateFromAxisAngle(Node.Up, MathF.PI) : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
        Node.Rotation = Quaternion.Normalize(turn * Node.Rotation);
    }
}
