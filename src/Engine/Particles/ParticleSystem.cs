using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A simple emitter: particles leave the node's position in a fixed spread of directions, live
/// for <see cref="StartLifetime"/> seconds and are drawn as small billboards. It runs on scaled
/// time, so a paused game freezes its effects. Timing and life cycle are what matter here, not looks.
/// Its frame comes from the host's particle walk (<see cref="ParticleWalk"/>), after the frame's Update.
/// </summary>
[WalkedByOwner]
public sealed class ParticleSystem : Component
{
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
    }

    // Golden angle: successive particles spread evenly over the sphere without a random source.
    private const float GoldenAngle = 2.3999631f;

    private Particle[] particles = [];
    private int count;
    private int emitted;
    private float emitCarry;
    private bool playing;

    /// <summary>Seconds one cycle of emission lasts.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public float StartLifetime { get; set; } = 0.5f;

    public float StartSpeed { get; set; } = 2f;

    public float StartSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 20f;

    /// <summary>Particles emitted at once when a cycle starts.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 64;

    public bool PlayOnAwake { get; set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    /// <summary>Emitting (Play was called and the cycle has not ended or it loops).</summary>
    public bool IsPlaying => playing;

    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive => playing || count > 0;

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Restarts the cycle: the time goes back to 0 and the burst goes out.</summary>
    public void Play()
    {
        if (particles.Length != Math.Max(0, MaxParticles)) particles = new Particle[Math.Max(0, MaxParticles)];
        count = 0;
        Time = 0f;
        emitCarry = 0f;
        playing = true;
        Emit(Burst);
        if (Running) (walk ??= ParticleWalk.Of(Node.Host)).Join(this);
    }

    /// <summary>Stops emitting and clears the particles shown.</summary>
    public void Stop()
    {
        playing = false;
        count = 0;
        Time = 0f;
        walk?.Leave(this);
    }

    /// <summary>Stops (and clears) every particle system on the node and below it, inactive ones included.</summary>
    public static void StopAll(Node node)
    {
        var list = Scratch;
        node.GetComponentsInChildren(true, list);
        for (int i = 0; i < list.Count; i++) list[i].Stop();
        list.Clear();
    }

    /// <summary>Restarts every particle system on the node and below it that is on an active node.</summary>
    public static void PlayAll(Node node)
    {
        var list = Scratch;
        node.GetComponentsInChildren(false, list);
        for (int i = 0; i < list.Count; i++) list[i].Play();
        list.Clear();
    }

    /// <summary>True while some particle system on the node or below it emits or shows particles.</summary>
    public static bool AnyAlive(Node node)
    {
        var list = Scratch;
        node.GetComponentsInChildren(false, list);
        bool alive = false;
        for (int i = 0; i < list.Count && !alive; i++) alive = list[i].IsAlive;
        list.Clear();
        return alive;
    }

    // One list per thread for the helpers above; a handler run inside them never re-enters them.
    [ThreadStatic]
    private static List<ParticleSystem>? scratch;

    private static List<ParticleSystem> Scratch => scratch ??= [];

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    // The place in the host's particle walk, which holds only systems that are on and alive; -1 while out of it.
    internal int WalkSlot = -1;
    private ParticleWalk? walk;

    protected internal override void OnEnable()
    {
        RenderRegistry.Of(Node.Host).Add(this);
        walk ??= ParticleWalk.Of(Node.Host);
        walk.SwitchedOn();
        if (IsAlive) walk.Join(this);
    }

    protected internal override void OnDisable()
    {
        RenderRegistry.Of(Node.Host).Remove(this);
        walk?.Leave(this);
        walk?.SwitchedOff();
    }

    /// <summary>One frame of <paramref name="dt"/> seconds, the host's scaled frame time the walk read once for all.</summary>
    internal void Step(float dt)
    {
        if (!playing && count == 0) return;
        if (dt <= 0) return;
        if (count > 0) Age(dt);
        if (!playing) return;
        Time += dt;
        emitCarry += EmissionRate * dt;
        int due = (int)emitCarry;
        emitCarry -= due;
        Emit(due);
        if (Time >= Duration)
        {
            if (Looping && Duration > 0)
            {
                Time %= Duration;
                Emit(Burst);
            }
            else
            {
                playing = false;
            }
        }
    }

    // Backwards, a dead particle taking the last one's place, so each is stepped once and the order
    // stays what the drawing has always seen. The array's bounds are held by count, so none are checked.
    private void Age(float dt)
    {
        int n = count;
        ref var first = ref MemoryMarshal.GetArrayDataReference(particles);
        for (int i = n - 1; i >= 0; i--)
        {
            ref var p = ref Unsafe.Add(ref first, i);
            float age = p.Age + dt;
            if (age >= p.Life)
            {
                p = Unsafe.Add(ref first, --n);
                continue;
            }
            p.Age = age;
            p.Position += p.Velocity * dt;
        }
        count = n;
    }

    private void Emit(int n)
    {
        // Most frames emit nothing: the node's place is not asked for then.
        if (n <= 0 || count >= particles.Length) return;
        var origin = Node.Position;
        for (int k = 0; k < n && count < particles.Length; k++)
        {
            var i = emitted++;
            var y = 1f - 2f * ((i * 0.618034f) % 1f);
            var r = MathF.Sqrt(Math.Max(0f, 1f - y * y));
            var a = i * GoldenAngle;
            particles[count++] = new Particle
            {
                Position = origin,
                Velocity = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r) * StartSpeed,
                Age = 0f,
                Life = StartLifetime,
            };
        }
    }
}
