/*
 * Two behaviour tree actions that drive the NavAgent on their node. Pursuit sets the target's
 * current position as the destination on each update and takes its result from the straight-line
 * distance, while AgentMove works out a displacement per frame and ends by the clock. Pursuit
 * looks up its components in OnAwake; AgentMove takes its agent, end time and direction in
 * OnStart, so that must run before OnUpdate.
 */
using System.Numerics;
using Engine;
using Engine.BehaviourTrees;

namespace Vossa;

/// <summary>Walks the node's agent to the target; succeeds once within <see cref="Distance"/>, fails without a target.</summary>
public sealed class Pursuit : ActionTask
{
    public SharedNode Target = new();
    public SharedFloat Distance = new();
    public NavAgent? m_Agent;
    public HalfBodyAnimCtrl? actorAnimCtrl;

    public override void OnAwake()
    {
        m_Agent = Node.GetComponent<NavAgent>();
        actorAnimCtrl = Node.GetComponent<HalfBodyAnimCtrl>();
    }

    public override BehaviourStatus OnUpdate()
    {
        var target = Target.Value;
        if (target == null || EngineObject.Gone(target) || !target.ActiveInHierarchy || m_Agent == null) return BehaviourStatus.Failure;
        // An agent that refuses the destination is switched off and on again; the next update then
        // sets the destination anew.
        if (!m_Agent.SetDestination(target.Position))
        {
            m_Agent.Enabled = false;
            m_Agent.Enabled = true;
        }
        if (actorAnimCtrl != null)
        {
            actorAnimCtrl.SetMoveSpeed(1f);
            actorAnimCtrl.SetMoveVector(new Vector2(0f, 1f));
        }
        if (Vector3.Distance(Node.Position, target.Position) > Distance.Value) return BehaviourStatus.Running;
        if (actorAnimCtrl != null)
        {
            actorAnimCtrl.SetMoveSpeed(0f);
            actorAnimCtrl.SetMoveVector(Vector2.Zero);
        }
        return BehaviourStatus.Success;
    }

    public override void OnPause(bool paused)
    {
        if (paused && m_Agent != null) Stop(m_Agent);
    }

    /// <summary>
    /// The path and velocity are cleared with the agent enabled, so one that was off is switched on
    /// for the stop and then off again, which keeps its enabled state as it was.
    /// </summary>
    public override void OnEnd()
    {
        if (m_Agent == null) return;
        var wasOff = !m_Agent.Enabled;
        m_Agent.Enabled = true;
        Stop(m_Agent);
        if (wasOff) m_Agent.Enabled = false;
    }

    private static void Stop(NavAgent agent)
    {
        agent.ResetPath();
        agent.Velocity = Vector3.Zero;
    }
}

/// <summary>Moves the node's agent for a time, toward a target (reaching it when the time is up) or straight ahead.</summary>
public sealed class AgentMove : ActionTask
{
    public SharedFloat time = new() { Value = 1f };
    public SharedFloat speedMagnification = new() { Value = 1f };
    public SharedBool customSpeed = new();
    public SharedFloat speed = new() { Value = 1f };
    public SharedBool targetPosition = new();
    public SharedNode target = new();
    public NavAgent? m_Agent;
    public float endTime;
    public float pauseTime;
    public Vector3 targetPos;
    public float dis;
    public Vector3 velocity;

    // The engine's own clock: the tree runs on engine time, not the game's.
    private float Now => Tree.Host.Time.Time;

    /// <summary>
    /// The target's position is read once here, so a target that moves later is not followed. The
    /// direction has length 1, or is zero when the node already stands on the target, which avoids
    /// dividing by zero.
    /// </summary>
    public override void OnStart()
    {
        endTime = Now + time.Value;
        m_Agent = Node.GetComponent<NavAgent>();
        if (!targetPosition.Value || target.Value == null) return;
        targetPos = target.Value.Position;
        var to = targetPos - Node.Position;
        dis = to.Length();
        velocity = dis > 0f ? to / dis : Vector3.Zero;
    }

    public override BehaviourStatus OnUpdate()
    {
        if (endTime < Now) return BehaviourStatus.Success;
        if (m_Agent != null && m_Agent.Enabled)
        {
            var dt = Tree.Host.Time.DeltaTime;
            // Distance over time is the speed that arrives just as the time is up: 6 units in 2 s
            // gives 3 units per second.
            if (targetPosition.Value) m_Agent.Move(velocity * (dis / time.Value) * dt);
            else m_Agent.Move(Node.Forward * GetSpeed() * dt);
        }
        return BehaviourStatus.Running;
    }

    /// <summary>
    /// Signs are dropped and 0.1 is the floor, so a magnification of -2 doubles the agent's speed
    /// and one of 0 leaves a tenth of it.
    /// </summary>
    public float GetSpeed() => customSpeed.Value
        ? MathF.Max(MathF.Abs(speed.Value), 0.1f)
        : (m_Agent?.Speed ?? 0f) * MathF.Max(MathF.Abs(speedMagnification.Value), 0.1f);

    /// <summary>
    /// The time spent paused is added to the end: with an end at 10, a pause at 4 and a resume at
    /// 7, the move ends at 13.
    /// </summary>
    public override void OnPause(bool paused)
    {
        if (paused) pauseTime = Now;
        else endTime += Now - pauseTime;
    }
}
