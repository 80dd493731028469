using System.Numerics;
using Engine;
using Vossa.Framework;
using Vossa.Framework.Scene;
using Vossa.World;

namespace Vossa;

/// <summary>A blink of the renderers under the object after a start time of game time; the blink speed shows as their "_Speed" value.</summary>
public sealed class BlinkTools : Component
{
    public float m_StartTime = 1f;
    public float m_CurTime;
    public readonly List<MeshRenderer> m_AllRenders = new();
    public bool m_StartBlink;

    /// <summary>The blink speed last set on the renderers (0: not blinking).</summary>
    public float Speed { get; private set; }

    protected override void Awake()
    {
        Node.GetComponentsInChildren(false, m_AllRenders);
        Blink(0f);
    }

    public void Blink(float speed) => Speed = speed;

    protected override void Update()
    {
        m_CurTime += SceneTime.Game(this);
        if (!m_StartBlink && m_CurTime > m_StartTime)
        {
            Blink(20f);
            m_StartBlink = true;
        }
    }

    public void AddBinkEffectImp(float speed)
    {
        if (m_StartBlink) return;
        Blink(speed);
        m_StartBlink = true;
    }

    public void SetStartTime(float t)
    {
        m_StartTime = t;
        m_StartBlink = false;
        m_CurTime = 0f;
        Blink(0f);
    }
}

/// <summary>A fall and damped bounces along the local z axis (negative is above the ground), in game time.</summary>
public sealed class BounceTools : Component
{
    public float G = 9.8f;
    public int MaxBounceTimes = 8;
    public Vector3 m_OriLocalPos;
    public float m_ThreadHold;
    public float m_StartSpeed;
    public float m_NextSpeed;
    public float m_CurTime;
    public float m_BounceTime;
    public float m_Damp;
    public Action? m_EndCall;
    public float m_StartZ;
    public float m_Gsymble = 1f;

    protected override void Awake() => m_OriLocalPos = Node.LocalPosition;

    public void SetBounceInfo(float startSpeed, float damp, float threshold, float height, Action? end)
    {
        m_StartZ = MathF.Abs(height);
        m_ThreadHold = threshold;
        m_StartSpeed = startSpeed;
        m_Damp = damp;
        m_EndCall = end;
        m_BounceTime = (MathF.Sqrt(startSpeed * startSpeed + 2f * G * m_StartZ) - startSpeed) / G;
        m_NextSpeed = G * m_BounceTime + startSpeed;
        MaxBounceTimes -= 1;
    }

    protected override void Update()
    {
        m_CurTime += SceneTime.Game(this);
        float t = MathF.Min(m_CurTime, m_BounceTime);
        var p = Node.LocalPosition;
        p.Z = -MathF.Abs(m_StartZ - (t * m_StartSpeed + 0.5f * m_Gsymble * G * t * t));
        Node.LocalPosition = p;
        if (m_CurTime > m_BounceTime)
        {
            m_CurTime -= m_BounceTime;
            CalcNextSpeed();
        }
    }

    public void CalcNextSpeed()
    {
        float v = m_NextSpeed * m_Damp;
        m_StartSpeed = m_NextSpeed = v;
        m_BounceTime = 2f * v / G;
        m_StartZ = 0f;
        m_Gsymble = -1f;
        if (v >= m_ThreadHold && MaxBounceTimes > 0)
        {
            MaxBounceTimes -= 1;
            return;
        }
        m_EndCall?.Invoke();
        Enabled = false;
        MaxBounceTimes -= 1;
    }
}

/// <summary>A short jitter of a camera's shake node in game time.</summary>
public sealed class ShakeCamera : Component
{
    public float m_ShakeTime;
    public float m_DtTime = 0.033f;
    public float m__CurTime;
    public float m_Shakeamp = 0.005f;
    public bool m_IsShakeCamera;

    private ShakeJitter jitter;

    public float Shakeamp
    {
        get => m_Shakeamp;
        set => m_Shakeamp = value;
    }

    protected override void Start()
    {
        m_ShakeTime = 0.1f;
        m_DtTime = 0.033f;
        m__CurTime = 0.01f;
    }

    public void StartShakeCamera() => m_IsShakeCamera = true;

    protected override void Update()
    {
        if (!m_IsShakeCamera || !(m_ShakeTime > 0f)) return;
        float dt = SceneTime.Game(this);
        m_ShakeTime -= dt;
        if (m_ShakeTime <= 0f)
        {
            Node.LocalPosition = Vector3.Zero;
            m_IsShakeCamera = false;
            m_ShakeTime = 0.1f;
            m__CurTime = 0.01f;
            return;
        }
        m__CurTime += dt;
        if (m__CurTime < m_DtTime) return;
        m__CurTime = 0f;
        float r1 = jitter.Next(), r2 = jitter.Next();
        Node.LocalPosition = new Vector3(m_Shakeamp * (2f * r1 - 1f), m_Shakeamp * (2f * r2 - 1f), 0f);
    }
}

/// <summary>The shake of the camera's viewport that skill hits start, in engine time; the last one made is <see cref="inst"/>.</summary>
public sealed class TShakeCamera : Component
{
    public static TShakeCamera? inst;

    public float shakeLevel = 3f;
    public bool isshakeCamera;
    public float delay;
    public float fps;
    public float shakeTime;
    public float setShakeTime;
    public float frameTime;
    public float shakeDelta = 0.005f;
    public Camera? selfCamera;

    private ShakeJitter jitter;

    private Action<float, float, float, float>? shake;

    protected override void Awake()
    {
        inst = this;
        selfCamera = GetComponent<Camera>();
        // Skill hits shake the game's camera through the game's shaker: this one, while it lives.
        shake = StartShake;
        GameContext.Of(Host).Get<Vossa.Skill.CameraShaker>().Shake = shake;
    }

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
        var shaker = GameContext.Of(Host).Get<Vossa.Skill.CameraShaker>();
        if (shaker.Shake == shake) shaker.Shake = null;
    }

    public void StartShake(float delayTime, float duration, float framesPerSecond, float power)
    {
        shakeTime = setShakeTime = duration;
        delay = delayTime;
        fps = framesPerSecond;
        shakeLevel = power;
        isshakeCamera = true;
        frameTime = 0.03f;
        shakeDelta = 0.005f;
    }

    protected override void Update()
    {
        if (!isshakeCamera) return;
        float dt = Host.Time.DeltaTime;
        delay -= dt;
        if (delay > 0f || !(shakeTime > 0f)) return;
        shakeTime -= dt;
        if (shakeTime <= 0f)
        {
            OnEnd();
            return;
        }
        frameTime += dt;
        if (!(1f / fps < frameTime)) return;
        frameTime = 0f;
        float r1 = jitter.Next(), r2 = jitter.Next();
        if (selfCamera is { IsGone: false } cam)
            cam.Viewport = new Vector4(shakeDelta * (shakeLevel * r1 - 1f), shakeDelta * (shakeLevel * r2 - 1f), 1f, 1f);
    }

    public void OnEnd()
    {
        if (selfCamera is { IsGone: false } cam) cam.Viewport = new Vector4(0f, 0f, 1f, 1f);
        isshakeCamera = false;
    }
}

/// <summary>A constant spin of 100 degrees per second about the vertical axis, in engine time.</summary>
public sealed class Rotate : Component
{
    public Vector3 angle;

    protected override void Start() => angle = Node.EulerAngles;

    protected override void Update()
    {
        angle.Y += Host.Time.DeltaTime * 100f;
        Node.EulerAngles = angle;
    }
}

/// <summary>Keeps only the object's turn about the vertical axis.</summary>
public sealed class LockEulerAngleY : Component
{
    protected override void Update() => Node.EulerAngles = new Vector3(0f, Node.EulerAngles.Y, 0f);
}

/// <summary>
/// Slides its object from its start to z = -30, jumps to z = 50 and slides back again for ever, a fixed
/// step per unpaused frame (so the same speed per frame whatever the frame rate).
/// </summary>
public sealed class LoopRoll : Component
{
    private const float Step = 0.0333333f;

    public float SpeedTime = 1.6f;
    public float SpeedDis = 20f;
    public Vector3 StartPos;
    public Vector3 MinPos;
    public Vector3 MaxPos;
    public float m_CurTime;
    public float m_MaxTime = 1f;

    protected override void Awake()
    {
        StartPos = Node.LocalPosition;
        MaxPos = new Vector3(0f, 0f, 50f);
        MinPos = new Vector3(0f, 0f, -30f);
        m_MaxTime = (StartPos.Z - MinPos.Z) / SpeedDis * SpeedTime;
    }

    protected override void Update()
    {
        if (!(SceneTime.Game(this) > 0f)) return;
        m_CurTime += Step;
        float f = m_CurTime / m_MaxTime;
        if (f < 1f) Node.LocalPosition = MinPos * f + StartPos * (1f - f);
        else CalcNewTime();
    }

    public void CalcNewTime()
    {
        m_CurTime -= m_MaxTime;
        m_MaxTime = SpeedTime * 4f;
        Node.LocalPosition = StartPos = MaxPos;
    }

    public void SetSpeedScale(float k)
    {
        SpeedTime /= k;
        m_MaxTime = SpeedTime * (StartPos.Z - MinPos.Z) / SpeedDis;
    }
}

/// <summary>Gusts of wind round the hero: bursts of 1 to 3 gusts 0.5 to 3 seconds apart, bursts 8 to 16 seconds apart, in game time.</summary>
public sealed class WindEffect : Component
{
    public Template? m_Wind01;
    public Template? m_Wind02;
    public DelayCallBack? m_CallBack;
    public float m_MinTime = 8f;
    public float m_MaxTime = 16f;
    public float m_MinRadio = 4f;
    public float m_MaxRadio = 8f;
    public int m_MaxCount = 3;
    public int m_MinCount = 1;
    public float m_MinTime2 = 0.5f;
    public float m_MaxTime2 = 3f;
    public int m_CurCount;

    private RandomService Dice => WorldRandom.Of(Host);

    protected override void Start()
    {
        m_CallBack = AddComponent<DelayCallBack>();
        m_CurCount = Dice.Range(m_MinCount, m_MaxCount + 1);
        Plan(Dice.Range(m_MinTime, m_MaxTime));
    }

    private void Plan(float seconds)
    {
        if (m_CallBack is not { IsGone: false } call) return;
        // One timer for every gust: it never removes itself, each gust sets the next wait.
        call.SetAction(GenerateWind, seconds);
        call.SetCallTimes(0);
    }

    public void GenerateWind()
    {
        if (WorldEvents.MainPlayer() is not { } player)
        {
            // No hero: the gusts end for good.
            if (m_CallBack is { IsGone: false } call) SceneTime.Remove(call);
            return;
        }
        m_CurCount -= 1;
        var template = Dice.Range(0, 101) < 70 ? m_Wind02 : m_Wind01;
        float r = Dice.Range(m_MinRadio, m_MaxRadio);
        int a = Dice.Range(0, 360), b = Dice.Range(0, 360);
        if (template != null)
        {
            var gust = template.Instantiate();
            float rad = a * MathF.PI / 180f;
            gust.Position = player.Position + new Vector3(r * MathF.Sin(rad), r * MathF.Cos(rad), 0f);
            gust.LocalEulerAngles = new Vector3(b, -90f, -90f);
        }
        if (m_CurCount != 0) Plan(Dice.Range(m_MinTime2, m_MaxTime2));
        else
        {
            m_CurCount = Dice.Range(m_MinCount, m_MaxCount + 1);
            Plan(Dice.Range(m_MinTime, m_MaxTime));
        }
    }
}

/// <summary>
/// The shakes' own sequence in [0, 1]: a shake is looks only, and drawing it from the game's seeded
/// stream would make a fight seen in the window roll other dice than the same fight headless.
/// </summary>
internal struct ShakeJitter
{
    private uint state;

    public float Next()
    {
        if (state == 0) state = 0x9E3779B9u;
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
