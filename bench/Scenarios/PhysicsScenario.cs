/*
 * Measures the physics step on a level built in code, once at the given size and once doubled, and
 * prints the ratio of the two. Run reads the options and calls Measure, which builds a fresh host
 * and Level, warms up, and then times world.Step alone with Level.Steer called by hand between
 * steps. After that it attaches Steering, so that the host moves the level itself, and times whole
 * frames. Level owns the bodies and sums the hits that each monster's HitCounter collects.
 * ThreadCpu supplies the per-thread times from which the ratio is made.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;

namespace Bench.Scenarios;

/// <summary>
/// One fight level for the physics step: monster capsules walking about, bullet spheres flying
/// straight and wrapping round the level, looping effects, with bullets' triggers reporting hits to
/// a counter on each monster. Times the physics step alone (p50/p99, bytes per step) at the given
/// size and at twice the bodies on twice the ground (the same crowding), then whole frames of one step.
/// </summary>
public sealed class PhysicsMeasurement : IMeasurement
{
    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("physics", () => new PhysicsMeasurement());

    public int Run(string[] args)
    {
        int steps = Option(args, "--steps", 2000);
        int monsters = Option(args, "--monsters", 300);
        int bullets = Option(args, "--bullets", 2000);
        int effects = Option(args, "--effects", 200);
        cellSize = Option(args, "--cell", 0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"physics: {monsters} monster capsules, {bullets} moving bullet spheres (triggers), {effects} looping effects; {steps} steps after at least 300 warm-up frames, until compilation settles"));
        // Each call returns thread CPU milliseconds. Where that clock is missing they are all 0,
        // and the ratios below come out as NaN.
        var one = Measure(1, monsters, bullets, effects, steps);
        var two = Measure(2, monsters, bullets, effects, steps);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"doubled bodies: step thread CPU p50 x{two.P50 / one.P50:F2}, p99 x{two.P99 / one.P99:F2}"));
        return 0;
    }

    /// <summary>
    /// Set by Run before the first Measure so that both sizes use it; 0 leaves the world's own cell
    /// size.
    /// </summary>
    private static int cellSize;

    private static (double P50, double P99) Measure(int scale, int monsters, int bullets, int effects, int steps)
    {
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        // Same crowding at every scale: the ground grows with the bodies.
        float half = 30f * MathF.Sqrt(scale);
        // The side grows with the square root: scale 2 gives a half of about 42.4, so the area
        // goes from 3,600 to 7,200 while monsters and bullets double. The effects are not scaled.
        var level = new Level(host, half, monsters * scale, bullets * scale, effects, seed: 1234);
        var world = PhysicsWorld.Of(host);
        if (cellSize > 0) world.CellSize = cellSize;
        // At least 300 frames, then until the runtime has finished compiling the hot code again.
        Settle.WarmUp(() => host.RunFrame(0.02f), 300);

        var ticks = new long[steps];
        var cpu = new long[steps];
        var bytes = new long[steps];
        for (int i = 0; i < steps; i++)
        {
            // Steering is not attached yet, so the level is moved by hand, outside the measured
            // span.
            level.Steer();
            // The three readings nest: CPU time opens first and closes last, and the byte count
            // sits innermost. The bytes therefore cover Step alone, while the two times also
            // include the cheap counter calls inside them.
            var cpuStart = ThreadCpu.Nanoseconds();
            var start = Stopwatch.GetTimestamp();
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            ticks[i] = Stopwatch.GetTimestamp() - start;
            cpu[i] = ThreadCpu.Nanoseconds() - cpuStart;
        }
        // Percentiles are read by index, so the times must be sorted first. The bytes stay
        // unsorted, as only their sum and maximum are used.
        Array.Sort(cpu);
        // Whole frames: the level steers itself in FixedUpdate, just before the host's physics step.
        new Node("steering", host).AddComponent<Steering>().Level = level;
        var frames = new long[Math.Min(steps, 600)];
        var clock = (ManualClock)host.Clock;
        for (int i = 0; i < frames.Length; i++)
        {
            // The manual clock moves only when told to, so it is advanced by the same 0.02 that
            // the frame is given.
            clock.Advance(0.02f);
            var start = Stopwatch.GetTimestamp();
            host.RunFrame(0.02f);
            frames[i] = Stopwatch.GetTimestamp() - start;
        }
        Array.Sort(ticks);
        Array.Sort(frames);
        // Expects a sorted array of stopwatch ticks. With 2,000 entries p50 is index 1000 and p99
        // index 1980; the Min keeps the index inside the array.
        double Ms(long[] t, double q) => t[Math.Min(t.Length - 1, (int)(q * t.Length))] * 1000.0 / Stopwatch.Frequency;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"x{scale}: {world.Colliders.Count} colliders on {2 * half:F0} x {2 * half:F0}: step ms p50 {Ms(ticks, 0.5):F3}  p99 {Ms(ticks, 0.99):F3} " +
            $"(thread CPU ms p50 {cpu[steps / 2] / 1e6:F3}  p99 {cpu[Math.Min(steps - 1, (int)(0.99 * steps))] / 1e6:F3}); " +
            $"bytes/step mean {(double)bytes.Sum() / steps:F1}, max {bytes.Max()}; touching pairs {world.ContactCount}, offered {world.CandidatePairCount}, hits counted {level.Hits}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"x{scale}: whole frame (one step, effects and movement): ms p50 {Ms(frames, 0.5):F3}  p99 {Ms(frames, 0.99):F3}"));
        return (cpu[steps / 2] / 1e6, cpu[Math.Min(steps - 1, (int)(0.99 * steps))] / 1e6);
    }

    /// <summary>
    /// Falls back when the flag is absent, is the last argument or is followed by something that is
    /// not an integer. Any integer that parses is taken as it is, negative ones included.
    /// </summary>
    private static int Option(string[] args, string flag, int fallback)
    {
        var i = Array.IndexOf(args, flag);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }

    private sealed class Level
    {
        private readonly Rigidbody[] flying;
        /// <summary>
        /// walkers, walkerGoal and counters run in parallel: one index is one monster in all three.
        /// </summary>
        private readonly Node[] walkers;
        private readonly Vector3[] walkerGoal;
        private readonly HitCounter[] counters;
        private readonly float half;
        /// <summary>
        /// One stream serves both the layout and the later goals, so adding or reordering a draw
        /// changes the level for the same seed.
        /// </summary>
        private readonly RandomService random;

        public Level(EngineHost host, float half, int monsters, int bullets, int effects, int seed)
        {
            this.half = half;
            random = new RandomService(seed);
            Layers.SetName(9, "Monster");
            Layers.SetName(10, "MainBullet");
            var world = PhysicsWorld.Of(host);
            // With bullet-bullet and monster-monster pairs ignored, only bullets against monsters
            // are left to collide.
            world.IgnoreLayerCollision(10, 10);
            world.IgnoreLayerCollision(9, 9);
            walkers = new Node[monsters];
            walkerGoal = new Vector3[monsters];
            counters = new HitCounter[monsters];
            for (int i = 0; i < monsters; i++)
            {
                var n = new Node("monster" + i, host) { Layer = 9, Position = RandomPoint(0.9f) };
                var capsule = n.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.5f;
                capsule.Height = 2f;
                // Raised by half the height, so the capsule stands on the node's position and its
                // middle is at the height of 1 where the bullets fly.
                capsule.Center = new Vector3(0, 1, 0);
                n.AddComponent<Rigidbody>().IsKinematic = true;
                counters[i] = n.AddComponent<HitCounter>();
                walkers[i] = n;
                walkerGoal[i] = RandomPoint(0.9f);
            }
            flying = new Rigidbody[bullets];
            for (int i = 0; i < bullets; i++)
            {
                var n = new Node("bullet" + i, host) { Layer = 10, Position = RandomPoint(1f) + new Vector3(0, 1, 0) };
                var sphere = n.AddComponent<SphereCollider>();
                sphere.Radius = 0.2f;
                sphere.IsTrigger = true;
                var body = n.AddComponent<Rigidbody>();
                float a = random.Range(0f, MathF.Tau);
                // A random heading in the ground plane at 12 units a second, which is 0.24 units
                // in a 0.02 step.
                body.Velocity = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 12f;
                body.Constraints = RigidbodyConstraints.FreezePositionY;
                flying[i] = body;
            }
            for (int i = 0; i < effects; i++)
            {
                var n = new Node("effect" + i, host) { Position = RandomPoint(1f) };
                var fx = n.AddComponent<ParticleSystem>();
                fx.Looping = true;
                fx.EmissionRate = 30f;
                fx.MaxParticles = 32;
                fx.Play();
            }
        }

        public long Hits
        {
            get
            {
                long sum = 0;
                foreach (var c in counters) sum += c.Hits;
                return sum;
            }
        }

        /// <summary>
        /// A share below 1 keeps points off the edge: 0.9 with a half of 30 gives -27 to 27 on each
        /// axis.
        /// </summary>
        private Vector3 RandomPoint(float share) => new(random.Range(-half, half) * share, 0, random.Range(-half, half) * share);

        /// <summary>Monsters walk towards their goals at 3 units a second; bullets leaving the ground come in on the other side.</summary>
        public void Steer()
        {
            // Matches the 0.02 passed to RunFrame. A monster covers 0.06 units a call, far less
            // than the 0.5 arrival distance, so it cannot step past its goal.
            const float dt = 0.02f;
            for (int i = 0; i < walkers.Length; i++)
            {
                var p = walkers[i].Position;
                var d = walkerGoal[i] - p;
                float len = d.Length();
                // An arrived monster gets a new goal and stands still for this call. The test also
                // keeps the division below away from a zero length.
                if (len < 0.5f)
                {
                    walkerGoal[i] = RandomPoint(0.9f);
                    continue;
                }
                walkers[i].Position = p + d / len * 3f * dt;
            }
            for (int i = 0; i < flying.Length; i++)
            {
                var node = flying[i].Node;
                var p = node.Position;
                // Moves a bullet by one full side: with a half of 30, an X of 30.1 becomes -29.9.
                // Only one axis is handled per call, so a bullet past a corner is finished on the
                // next. A bullet still inside skips the position write.
                if (p.X > half) p.X -= 2 * half;
                else if (p.X < -half) p.X += 2 * half;
                else if (p.Z > half) p.Z -= 2 * half;
                else if (p.Z < -half) p.Z += 2 * half;
                else continue;
                node.Position = p;
            }
        }
    }

    /// <summary>
    /// The calling thread's own CPU time, so a loaded machine's waits for a core stay out of the
    /// figure (wall time is printed beside it). Zero where the clock is not available.
    /// </summary>
    private static class ThreadCpu
    {
        /// <summary>
        /// Filled in by native code, so the order and the 64-bit size of the fields must match the
        /// C struct.
        /// </summary>
        private struct TimeSpec
        {
            public long Seconds;
            public long Nanos;
        }

        [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
        private static extern int ClockGetTime(int clock, out TimeSpec time);

        /// <summary>
        /// Linux's id for the calling thread's CPU clock; it holds for that system only, hence the
        /// Available check.
        /// </summary>
        private const int ThreadCpuClock = 3;
        private static readonly bool Available = OperatingSystem.IsLinux();

        public static long Nanoseconds()
        {
            // Available is tested first, so the native function is not called on other systems. A
            // failed call also gives 0.
            if (!Available || ClockGetTime(ThreadCpuClock, out var t) != 0) return 0;
            return t.Seconds * 1_000_000_000 + t.Nanos;
        }
    }

    private sealed class Steering : Component
    {
        /// <summary>
        /// Null between AddComponent and the assignment in Measure, which the null check in
        /// FixedUpdate allows for.
        /// </summary>
        public Level? Level;

        protected override void FixedUpdate() => Level?.Steer();
    }

    private sealed class HitCounter : Component, ITriggerHandler
    {
        public long Hits;

        /// <summary>
        /// Counts entries, so a bullet that stays inside a monster for several steps adds one.
        /// </summary>
        public void OnTriggerEnter(Collider other) => Hits++;
    }
}
