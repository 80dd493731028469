using Engine.Tests.Support;

namespace Engine.Tests.Particles;

public sealed class ParticleSystemTests
{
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
        Assert.Equal((0f, 4), (off.Time, off.ParticleCount));

        paused.Enabled = false;
        t.Host.RunFrame(0f);
        Assert.Equal(0.1f, running.Time, 5);
        paused.Enabled = true;
        t.Frames(2, 0.1f);
        // The burst's particles live a quarter second; the paused one kept its own for the frames it was off.
        Assert.Equal((0, true), (running.ParticleCount, running.IsPlaying));
        Assert.Equal(0.3f, paused.Time, 5);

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
        foreach (var s in all.Skip(550)) { s.Enabled = false; s.Enabled = true; }
        t.Host.RunFrame(0.1f);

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
        Assert.Equal((0.1f, 0.3f), (spent.Time, hidden.Time));
        Assert.Empty(t.Errors);
    }
}
