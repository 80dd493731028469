/*
 * Checks when particle systems are stepped and that each step gives the exact expected values.
 * ParticleSystemTests runs host frames while systems are switched off, hidden, destroyed or
 * replayed, and reads Time to count the steps each one took. PlainParticles is a simple reference
 * version of the step, reading its settings live from the system under test. ParticleStepTests
 * drives both side by side with the same frame times and compares them bit for bit after every
 * frame, so the order of operations and of particles in PlainParticles matters.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Particles;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// With no emission rate, the burst of 4 is the only source of particles, so counts are easy to
    /// predict. The system stays idle until the caller plays it.
    /// </summary>
    private static ParticleSystem Make(string name, float lifetime = 0.25f)
    {
        var system = new Node(name).AddComponent<ParticleSystem>();
        system.Duration = 1f;
        system.StartLifetime = lifetime;
        system.EmissionRate = 0f;
        system.Burst = 4;
        system.StartSpeed = 2f;
        return system;
    }

    [Fact]
    public void Systems_step_once_a_frame_on_game_time_only_while_on_and_alive()
    {
        using var t = new TestHost();
        var running = Make("running");
        var paused = Make("paused");
        var off = Make("off");
        var gone = Make("gone");
        foreach (var s in new[] { running, paused, off, gone }) s.Play();
        off.Enabled = false;
        EngineObject.Destroy(gone.Node);

        t.Host.RunFrame(0.1f);
        Assert.Equal(0.1f, running.Time, 5);
        Assert.Equal(0.1f, running.Particles[0].Age, 5);
        // Moved by one frame of its speed: 2 units a second for 0.1 s.
        Assert.Equal(0.2f, running.Particles[0].Position.Length(), 4);
        // Switching off freezes a system without clearing it: the burst from Play is still there,
        // unstepped.
        Assert.Equal((0f, 4), (off.Time, off.ParticleCount));

        paused.Enabled = false;
        t.Host.RunFrame(0f);
        Assert.Equal(0.1f, running.Time, 5);
        paused.Enabled = true;
        t.Frames(2, 0.1f);
        // The burst's particles live a quarter second; the paused one kept its own for the frames it was off.
        Assert.Equal((0, true), (running.ParticleCount, running.IsPlaying));
        Assert.Equal(0.3f, paused.Time, 5);

        // This brings the total to 1.1 s, a whole frame past the 1 s Duration, so rounding in the
        // summed time cannot leave the system playing.
        t.Frames(8, 0.1f);
        Assert.False(running.IsAlive);
        // Switched on again, a system steps from the next frame as before.
        off.Enabled = true;
        t.Host.RunFrame(0.1f);
        Assert.Equal(0.1f, off.Time, 5);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Systems_coming_and_going_in_numbers_leave_the_rest_stepping_once_a_frame()
    {
        using var t = new TestHost();
        // A big fight's effects: hundreds switched off at once, some back on, some destroyed.
        var all = Enumerable.Range(0, 600).Select(i => Make("p" + i, lifetime: 5f)).ToList();
        foreach (var s in all) s.Play();
        t.Host.RunFrame(0.1f);
        foreach (var s in all.Take(500)) s.Enabled = false;
        t.Host.RunFrame(0.1f);
        foreach (var s in all.Take(250)) s.Enabled = true;
        t.Host.RunFrame(0.1f);
        foreach (var s in all.Skip(500).Take(50)) EngineObject.Destroy(s.Node);
        // Off and on again between two frames must neither lose a step nor add one: these end at
        // 0.4, where being stepped twice in the last frame would give 0.5.
        foreach (var s in all.Skip(550)) { s.Enabled = false; s.Enabled = true; }
        t.Host.RunFrame(0.1f);

        // The first 250 missed only the second frame (3 x 0.1); the next 250 ran only in the
        // first.
        Assert.All(all.Take(250), s => Assert.Equal(0.3f, s.Time, 5));
        Assert.All(all.Skip(250).Take(250), s => Assert.Equal(0.1f, s.Time, 5));
        Assert.All(all.Skip(550), s => Assert.Equal(0.4f, s.Time, 5));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_system_played_again_after_dying_out_or_played_while_hidden_steps_once_shown()
    {
        using var t = new TestHost();
        var spent = Make("spent");
        spent.Play();
        t.Frames(12, 0.1f);
        Assert.False(spent.IsAlive);
        var hidden = Make("hidden");
        hidden.Node.SetActive(false);
        hidden.Play();
        spent.Play();
        t.Host.RunFrame(0.1f);
        Assert.Equal((0.1f, 0f), (spent.Time, hidden.Time));
        hidden.Node.SetActive(true);
        t.Host.RunFrame(0.1f);
        Assert.Equal((0.2f, 0.1f), (spent.Time, hidden.Time));
        // Stopped while stepping, it stays still until played again.
        spent.Stop();
        t.Host.RunFrame(0.1f);
        spent.Play();
        t.Host.RunFrame(0.1f);
        // The spent system restarted from zero and took one step, while the hidden one has run for
        // the three frames since it was shown.
        Assert.Equal((0.1f, 0.3f), (spent.Time, hidden.Time));
        Assert.Empty(t.Errors);
    }
}

/// <summary>
/// The plain step a particle system has always taken, one particle at a time, kept here to hold the
/// system's own to the same values, bit for bit.
/// </summary>
internal sealed class PlainParticles(Node node, ParticleSystem settings)
{
    private ParticleSystem.Particle[] particles = [];
    /// <summary>
    /// Only the first count entries of the array are live. The emitted number picks each particle's
    /// direction and is not reset by Play or Stop, so a replay carries on the sequence.
    /// </summary>
    private int count, emitted;
    private float emitCarry;
    public float Time;
    public bool Playing;

    public ReadOnlySpan<ParticleSystem.Particle> Particles => particles.AsSpan(0, count);

    public void Play()
    {
        // The array is replaced only when MaxParticles has changed, so a new cap takes effect at
        // the next Play. Old entries may remain, but count = 0 hides them.
        if (particles.Length != Math.Max(0, settings.MaxParticles)) particles = new ParticleSystem.Particle[Math.Max(0, settings.MaxParticles)];
        count = 0;
        Time = 0f;
        emitCarry = 0f;
        Playing = true;
        Emit(settings.Burst);
    }

    public void Stop() => (Playing, count, Time) = (false, 0, 0f);

    public void Step(float dt)
    {
        if (!Playing && count == 0) return;
        if (dt <= 0) return;
        // Runs backwards because a dead particle's slot is filled by the last live one, which has
        // then already been stepped. With 4 particles and slot 1 dying, particle 3 moves to slot 1
        // and the loop goes on to slot 0; a forward loop would skip the moved one.
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Position += p.Velocity * dt;
        }
        // Once playing has ended, the remaining particles still age and move, but time stands
        // still and nothing new is emitted.
        if (!Playing) return;
        Time += dt;
        // Fractions of a particle carry over: at 37.3 a second, a 0.05 s step makes 1.865, so 1 is
        // emitted and 0.865 kept; the next such step reaches 2.73 and emits 2. Emitting after the
        // loop above leaves new particles at age 0 this frame.
        emitCarry += settings.EmissionRate * dt;
        int due = (int)emitCarry;
        emitCarry -= due;
        Emit(due);
        if (Time >= settings.Duration)
        {
            // The remainder keeps the overshoot, so 0.72 with a Duration of 0.7 restarts at 0.02.
            // A Duration of zero would make it NaN, so such a system stops instead.
            if (settings.Looping && settings.Duration > 0)
            {
                Time %= settings.Duration;
                Emit(settings.Burst);
            }
            else Playing = false;
        }
    }

    private void Emit(int n)
    {
        var origin = node.Position;
        // Particles beyond the cap are dropped, not owed for later, and do not advance emitted.
        for (int k = 0; k < n && count < particles.Length; k++)
        {
            var i = emitted++;
            var y = 1f - 2f * ((i * 0.618034f) % 1f);
            // Radius of the circle at height y on a unit sphere, so each direction has length 1:
            // index 0 points straight up (y 1, r 0), index 1 has y about -0.236 and r about 0.972.
            // Max keeps rounding from giving Sqrt a negative number.
            var r = MathF.Sqrt(Math.Max(0f, 1f - y * y));
            var a = i * 2.3999631f;
            particles[count++] = new ParticleSystem.Particle
            {
                Position = origin,
                Velocity = new System.Numerics.Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r) * settings.StartSpeed,
                Age = 0f,
                Life = settings.StartLifetime,
            };
        }
    }
}

public sealed class ParticleStepTests
{
    /// <summary>
    /// Comparing raw bits allows no tolerance and also tells 0 from -0, which an ordinary float
    /// comparison treats as equal.
    /// </summary>
    private static (int, int, int, int, int, int, int, int) Bits(in ParticleSystem.Particle p) => (
        BitConverter.SingleToInt32Bits(p.Position.X), BitConverter.SingleToInt32Bits(p.Position.Y), BitConverter.SingleToInt32Bits(p.Position.Z),
        BitConverter.SingleToInt32Bits(p.Velocity.X), BitConverter.SingleToInt32Bits(p.Velocity.Y), BitConverter.SingleToInt32Bits(p.Velocity.Z),
        BitConverter.SingleToInt32Bits(p.Age), BitConverter.SingleToInt32Bits(p.Life));

    [Fact]
    public void Every_particle_is_where_the_plain_step_puts_it_to_the_bit_frame_after_frame()
    {
        using var t = new TestHost();
        // A child of a turned, moving parent, so its place is worked out, and full often enough to cap.
        var parent = new Node("parent") { Position = new(3f, 1f, -2f), Rotation = System.Numerics.Quaternion.CreateFromYawPitchRoll(0.7f, 0.2f, 0f) };
        var node = new Node("fx");
        node.SetParent(parent);
        node.LocalPosition = new(0.5f, 0.25f, 1f);
        var system = node.AddComponent<ParticleSystem>();
        (system.Duration, system.Looping, system.EmissionRate, system.Burst) = (0.7f, true, 37.3f, 12);
        (system.MaxParticles, system.StartLifetime, system.StartSpeed) = (24, 0.45f, 2.3f);
        var plain = new PlainParticles(node, system);
        // A fixed seed gives the same frame times on each run, so a mismatch can be repeated.
        var random = new Random(11);
        system.Play();
        plain.Play();
        for (int frame = 0; frame < 360; frame++)
        {
            // Uneven frames, some paused, lifetimes and speeds changed while older particles live on.
            float dt = frame % 37 == 5 ? 0f : 0.004f + (float)random.NextDouble() * 0.06f;
            if (frame % 7 == 0) parent.Position += new System.Numerics.Vector3(0.3f, 0f, -0.1f);
            if (frame == 90) system.StartLifetime = 0.2f;
            if (frame == 140) (system.StartSpeed, system.EmissionRate) = (0.9f, 12.5f);
            if (frame == 200) { system.Stop(); plain.Stop(); }
            if (frame == 210) { system.Play(); plain.Play(); }
            // The 60 frames left average over 0.03 s each, about 2 s in all, enough to finish the
            // 0.7 s cycle and let the last 0.2 s particles die.
            if (frame == 300) system.Looping = false;
            t.Host.RunFrame(dt);
            // Uses the frame time the host reports after the frame, so both versions step by the
            // same value. The parent moved before the frame, so both also emit from the same
            // place.
            plain.Step(t.Host.Time.DeltaTime);

            Assert.Equal((plain.Playing, BitConverter.SingleToInt32Bits(plain.Time), plain.Particles.Length),
                (system.IsPlaying, BitConverter.SingleToInt32Bits(system.Time), system.ParticleCount));
            for (int i = 0; i < plain.Particles.Length; i++) Assert.Equal(Bits(plain.Particles[i]), Bits(system.Particles[i]));
        }
        Assert.False(system.IsAlive);
        Assert.Empty(t.Errors);
    }
}
