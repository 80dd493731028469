using System.Numerics;
using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// Sails its object to a level node at a fixed speed in level time; on arrival runs the callback and
/// destroys the object. Arrival is judged on the ground plane, like the movement itself, so a node
/// above or below the water is still reached.
/// </summary>
public class MoveToDest : Component
{
    public Vector3 dest = Vector3.Zero;
    public Action? _acm;
    public float distoend = 0.3f;
    public float movespeed = 3f;

    public static MoveToDest Get(Node node) => node.GetComponent<MoveToDest>() ?? node.AddComponent<MoveToDest>();

    public void MoveTarget(int nodeId, Action? callback)
    {
        _acm = callback;
        if (LevelMonsterEvents.Send.EVENT_PLANT_GETINST(nodeId) is BasePlantInst target) dest = target.getPos();
        else Logger.LogError("小船找不到目标点" + nodeId);
    }

    protected override void Update()
    {
        Step(processor_engine_timer.FrameTime(Host));
    }

    /// <summary>One frame of <paramref name="dt"/> seconds of level time.</summary>
    public void Step(float dt)
    {
        var pos = Node.Position;
        var flat = new Vector2(dest.X - pos.X, dest.Z - pos.Z);
        if (flat.Length() < distoend)
        {
            var done = _acm;
            _acm = null;
            done?.Invoke();
            EngineObject.Destroy(Node);
            return;
        }
        var dir = Vector2.Normalize(flat) * movespeed * dt;
        Node.Position = pos + new Vector3(dir.X, 0f, dir.Y);
    }
}

/// <summary>
/// Frame smoothness: grows by one a frame (up to 15) while frames stay at or under 34 ms on average
/// over groups of three, and drops to 0 on any frame of 38 ms or more.
/// </summary>
public class DynamicCalMst
{
    public int m_OriMaxCount = 500;
    public int m_OriMinCount = 15;
    public bool isSmooth = true;
    public int checkTimes = 3;
    public float checkTotalTime;
    public int curCheckTime;
    public float m_SensitivityTime = 0.034f;
    public float m_hightestSensitivityTime = 0.038f;
    public int smoothAdd;
    public int smoothAddMax = 15;

    public void Update(float dt)
    {
        if (dt <= 0f) return;
        if (dt >= m_hightestSensitivityTime)
        {
            isSmooth = false;
            curCheckTime = 0;
            checkTotalTime = 0f;
            smoothAdd = 0;
            return;
        }
        checkTotalTime += dt;
        curCheckTime += 1;
        if (curCheckTime >= checkTimes)
        {
            var average = checkTotalTime / curCheckTime;
            curCheckTime = 0;
            checkTotalTime = 0f;
            isSmooth = average <= m_SensitivityTime;
            smoothAdd = average > m_SensitivityTime ? 0 : Math.Min(smoothAdd + 1, smoothAddMax);
            return;
        }
        smoothAdd = !isSmooth ? 0 : Math.Min(smoothAdd + 1, smoothAddMax);
    }
}

/// <summary>A short-lived hit mark: gone after <see cref="time"/> seconds of engine time.</summary>
public class Hit : Component
{
    public float time = 0.3f;

    protected override void Update() => Step(GameClock.DeltaTime());

    public void Step(float dt)
    {
        time -= dt;
        if (time <= 0f) EngineObject.Destroy(Node);
    }
}
