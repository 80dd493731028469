using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Framework.Scene;

namespace Vossa;

/// <summary>Slides its object from a point to a fixed point or a moving target in a given game time, then removes itself.</summary>
public sealed class PropMoveAct : Component
{
    public Vector3 m_StartPos;
    public Vector3 m_EndPos;
    public float m_Time = 0.1f;
    public float m_CurTime;
    public Node? m_Target;

    public void SetMoveInfo(Vector2 start, Node target, float time)
    {
        m_StartPos = new Vector3(start, 0f);
        m_Target = target;
        m_Time = time;
        m_CurTime = 0f;
    }

    public void SetMoveInfo(Vector2 start, Vector3 end, float time)
    {
        m_StartPos = new Vector3(start, 0f);
        m_EndPos = end;
        m_Target = null;
        m_Time = time;
        m_CurTime = 0f;
    }

    protected override void Update()
    {
        m_CurTime += SceneTime.Game(this);
        // A time of 0 (or less) reaches the end on the first frame.
        float f = m_Time > 0f ? MathF.Min(m_CurTime / m_Time, 1f) : 1f;
        if (m_Target is { IsGone: false } target) m_EndPos = target.Position;
        Node.Position = m_StartPos * (1f - f) + m_EndPos * f;
        if (f >= 1f) SceneTime.Remove(this);
    }
}

/// <summary>
/// Takes the camera to a point of interest while the game is paused, holds it there and brings it
/// back, in engine time; the camera rig is off meanwhile.
/// </summary>
public sealed class MoveToTarget : Component
{
    public enum enum_st
    {
        enum_st_none = 0,
        enum_st_movetotag = 1,
        enum_st_stay = 2,
        enum_st_moveback = 3,
    }

    private const float Speed = 25f;

    public static MoveToTarget? inst;

    public AutoCam? ac;
    public float tm;
    public float stay;
    public enum_st status;
    public Vector3 sourcepos;
    public Vector3 tagpos;
    public object? et;
    public Action? p;

    protected override void Awake() => inst = this;

    protected override void Start() => ac ??= GetComponent<AutoCam>();

    public void MoveTo(Vector3 target, float time, float stayTime, Action? action, object? ease)
    {
        p = action;
        status = enum_st.enum_st_movetotag;
        sourcepos = Node.Position;
        tagpos = target;
        tm = time;
        stay = stayTime;
        et = ease;
        Enabled = true;
        ac ??= GetComponent<AutoCam>();
        if (ac != null) ac.Enabled = false;
        GameEngineEvents.Send.EVENT_GAME_PAUSE();
    }

    /// <summary>Kept for content that names a target by text; it does nothing.</summary>
    public void MoveTo(Vector3 target, string text, object? ease)
    {
    }

    protected override void Update()
    {
        float dt = Host.Time.DeltaTime;
        switch (status)
        {
            case enum_st.enum_st_movetotag:
                if (Vector3.DistanceSquared(Node.Position, tagpos) < 1f) OnMoveToTarget();
                else Step(tagpos, dt);
                break;
            case enum_st.enum_st_stay:
                stay -= dt;
                if (stay < 0f) status = enum_st.enum_st_moveback;
                break;
            case enum_st.enum_st_moveback:
                if (Vector3.DistanceSquared(Node.Position, sourcepos) < 1f) onmoveback();
                else Step(sourcepos, dt);
                break;
        }
    }

    private void Step(Vector3 to, float dt) => Node.Position += Vector3.Normalize(to - Node.Position) * Speed * dt;

    public void OnMoveToTarget()
    {
        Log.Info("移动到目的地");
        TweenRunner.Of(Host).Kill(Node);
        p?.Invoke();
        status = enum_st.enum_st_stay;
    }

    public void onmoveback()
    {
        Log.Info("回到原位置");
        Enabled = false;
        if (ac != null) ac.Enabled = true;
        GameEngineEvents.Send.EVENT_GAME_RESUME();
        status = enum_st.enum_st_none;
    }
}
