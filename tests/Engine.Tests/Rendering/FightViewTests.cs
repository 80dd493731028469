/*
 * Drives camera following and shaking, renderer visibility and particle effects through a
 * TestHost, frame by frame. Each test constructs its host first, then its nodes, and runs frames
 * of known length so that times can be reckoned by counting them. Moves and most switches show
 * only after the next frame, whereas disabling a renderer is expected to show at once. Sight
 * records the visibility notices its node receives, so its list proves their order as well as
 * their number.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class FightViewTests
{
    private sealed class Sight : Component, IVisibilityHandler
    {
        /// <summary>
        /// True stands for coming into view and false for leaving it; two equal neighbours would
        /// mean a repeated notice.
        /// </summary>
        public List<bool> Changes = [];

        public void OnBecameVisible() => Changes.Add(true);

        public void OnBecameInvisible() => Changes.Add(false);
    }

    [Fact]
    public void The_camera_closes_on_its_place_behind_the_target_and_looks_at_it()
    {
        using var t = new TestHost();
        var target = new Node("hero");
        var follow = new Node("cam").AddComponent<CameraFollow>();
        follow.Target = target;
        follow.Offset = new Vector3(0, 10, -10);
        follow.Damping = 0.2f;
        // The frame lasts exactly one damping time, so the height goes from 0 to about 6.32 of the
        // 10 units.
        t.Host.RunFrame(0.2f);
        // One damping time closes 1 - 1/e of the way.
        Assert.Equal(10f * (1f - MathF.Exp(-1f)), follow.Node.Position.Y, 3);
        t.Frames(100);
        Assert.True(Vector3.Distance(new Vector3(0, 10, -10), follow.Node.Position) < 1e-3f);
        // The target is at the origin, so the direction to it is the camera's position negated.
        var toTarget = Vector3.Normalize(-follow.Node.Position);
        Assert.Equal(1f, Vector3.Dot(follow.Node.Forward, toTarget), 3);

        follow.Damping = 0;
        target.Position = new Vector3(5, 0, 0);
        t.Host.RunFrame(0.02f);
        // Without damping the camera arrives within a single short frame, so the comparison needs
        // no tolerance.
        Assert.Equal(new Vector3(5, 10, -10), follow.Node.Position);
    }

    [Fact]
    public void A_shake_waits_its_delay_jitters_at_its_rate_within_its_level_and_ends_in_place_even_when_paused()
    {
        using var t = new TestHost();
        var follow = new Node("cam").AddComponent<CameraFollow>();
        follow.Target = new Node("hero");
        follow.Offset = new Vector3(0, 5, -5);
        follow.Damping = 0;
        t.Host.RunFrame(0.01f);
        // With game time stopped, the delay and the shake can only advance on unscaled time.
        t.Host.Time.TimeScale = 0f;
        follow.Shake(delay: 0.1f, time: 0.5f, fps: 20f, level: 0.3f);
        var offsets = new List<Vector3>();
        // 80 frames make 0.8 s: the delay and the shake take 0.6 s, and the rest shows the camera
        // at peace again.
        for (int i = 0; i < 80; i++)
        {
            t.Host.RunFrame(0.01f);
            offsets.Add(follow.ShakeOffset);
            // The shake is added on top of the followed place; if it fed into the following, the
            // camera would drift away from this sum.
            Assert.Equal(new Vector3(0, 5, -5) + follow.ShakeOffset, follow.Node.Position);
        }
        // Nine frames reach 0.09 s. The tenth falls on the end of the delay, where rounding could
        // decide either way.
        Assert.All(offsets.Take(9), o => Assert.Equal(Vector3.Zero, o));
        Assert.All(offsets, o => Assert.True(MathF.Abs(o.X) <= 0.3f && MathF.Abs(o.Y) <= 0.3f && MathF.Abs(o.Z) <= 0.3f));
        int changes = offsets.Zip(offsets.Skip(1)).Count(p => p.First != p.Second);
        // 0.5 s at 20 per second gives ten jitters, and the return to zero makes eleven changes;
        // the range allows for rounding at frame edges.
        Assert.InRange(changes, 9, 12);
        Assert.False(follow.IsShaking);
        Assert.Equal(new Vector3(0, 5, -5), follow.Node.Position);
    }

    [Fact]
    public void Renderers_tell_their_node_when_they_come_into_and_leave_every_view()
    {
        using var t = new TestHost();
        new Node("cam").AddComponent<Camera>();
        var thing = new Node("thing") { Position = new Vector3(0, 0, 10) };
        var renderer = thing.AddComponent<MeshRenderer>();
        var sight = thing.AddComponent<Sight>();
        t.Host.RunFrame(0.02f);
        // Just off the left edge of a 60-degree view at 16:9, then in again by its radius.
        float edge = MathF.Tan(MathF.PI / 6) * 16f / 9f * 10f;
        // The edge lies about 10.26 to the side at depth 10. Because the view's side plane is
        // slanted, 1.5 beyond it is about 1.05 from the plane, and 0.6 beyond it only about 0.42.
        thing.Position = new Vector3(-edge - 1.5f, 0, 10);
        t.Host.RunFrame(0.02f);
        thing.Position = new Vector3(-edge - 0.6f, 0, 10);
        t.Host.RunFrame(0.02f);
        thing.Position = new Vector3(0, 0, -3);
        t.Host.RunFrame(0.02f);
        thing.Position = new Vector3(0, 0, 10);
        t.Host.RunFrame(0.02f);
        renderer.Visible = false;
        t.Host.RunFrame(0.02f);
        renderer.Visible = true;
        t.Host.RunFrame(0.02f);
        // No frame follows, so the last false in the list must come from the switch itself.
        renderer.Enabled = false;
        Assert.Equal([true, false, true, false, true, false, true, false], sight.Changes);
    }

    [Fact]
    public void A_renderer_nobody_hears_about_answers_as_the_pass_would_and_a_late_listener_hears_only_changes()
    {
        using var t = new TestHost();
        new Node("cam").AddComponent<Camera>();
        var watched = new Node("watched");
        var seen = watched.AddComponent<MeshRenderer>();
        var sight = watched.AddComponent<Sight>();
        var bare = new Node("bare");
        var unwatched = bare.AddComponent<MeshRenderer>();
        // No frame has run yet, so the renderer is not in view although its node has a place.
        Assert.False(unwatched.IsVisible);
        float edge = MathF.Tan(MathF.PI / 6) * 16f / 9f * 10f;
        var places = new[] { new Vector3(0, 0, 10), new Vector3(-edge - 1.5f, 0, 10), new Vector3(-edge - 0.6f, 0, 10), new Vector3(0, 0, -3), new Vector3(0, 0, 10) };
        foreach (var at in places)
        {
            watched.Position = bare.Position = at;
            t.Host.RunFrame(0.02f);
            // Only the first renderer has a listener on its node. The other must give the same
            // answer in each place, including the near miss at the edge and the spot behind the
            // camera.
            Assert.Equal(seen.IsVisible, unwatched.IsVisible);
        }
        seen.Visible = unwatched.Visible = false;
        t.Host.RunFrame(0.02f);
        Assert.False(unwatched.IsVisible);
        seen.Visible = unwatched.Visible = true;
        t.Host.RunFrame(0.02f);
        Assert.True(unwatched.IsVisible);
        unwatched.Enabled = false;
        Assert.False(unwatched.IsVisible);
        unwatched.Enabled = true;

        // A listener that comes while its renderer is in view hears of it leaving, not of a view it was in.
        var late = bare.AddComponent<Sight>();
        t.Host.RunFrame(0.02f);
        // The renderer was already in view when the listener came, so a true here would report a
        // change that did not happen.
        Assert.Empty(late.Changes);
        bare.Position = new Vector3(0, 0, -3);
        t.Host.RunFrame(0.02f);
        Assert.Equal([false], late.Changes);
        // Switched off and on again, the renderer is back in the pass.
        unwatched.Enabled = false;
        // Switched off and on while out of view and with no frame between, so the late listener
        // must hear nothing of it.
        unwatched.Enabled = true;
        bare.Position = new Vector3(0, 0, 10);
        t.Host.RunFrame(0.02f);
        Assert.Equal([false, true], late.Changes);
        bare.Position = new Vector3(0, 0, -3);
        t.Host.RunFrame(0.02f);
        // The listener goes while the renderer is out of view. The return below must add no fourth
        // entry to its list, yet IsVisible must still turn true.
        EngineObject.Destroy(late);
        t.Host.RunFrame(0.02f);
        bare.Position = new Vector3(0, 0, 10);
        t.Host.RunFrame(0.02f);
        Assert.Equal([false, true, false], late.Changes);
        Assert.True(unwatched.IsVisible);
        // Five places and the switch of Visible off and on make seven changes; this node stays put
        // for the rest of the test.
        Assert.Equal([true, false, true, false, true, false, true], sight.Changes);
    }

    [Fact]
    public void Every_particle_system_under_a_node_stops_and_an_effect_ends_with_its_life()
    {
        using var t = new TestHost();
        var effect = new Node("fx");
        var child = new Node("01");
        child.SetParent(effect);
        var hidden = new Node("02");
        hidden.SetParent(effect);
        var a = effect.AddComponent<ParticleSystem>();
        var b = child.AddComponent<ParticleSystem>();
        var c = hidden.AddComponent<ParticleSystem>();
        foreach (var p in new[] { a, b, c }) { p.Looping = true; p.Play(); }
        // Deactivated while its particles are playing, so StopAll must reach systems under
        // inactive nodes too.
        hidden.SetActive(false);
        t.Host.RunFrame(0.1f);
        ParticleSystem.StopAll(effect);
        Assert.False(a.IsAlive || b.IsAlive || c.IsAlive);

        var life = effect.AddComponent<EffectLifetime>();
        life.Life = 0.3f;
        int expired = 0;
        life.Expired += _ => expired++;
        life.Restart();
        Assert.True(a.IsPlaying && b.IsPlaying);
        // Ten frames make 0.2 s, short of the life of 0.3 s; the next ten pass it at 0.4 s.
        // Expired must be raised once, although frames go on after the end.
        t.Frames(10, 0.02f);
        Assert.True(effect.ActiveSelf);
        t.Frames(10, 0.02f);
        Assert.False(effect.ActiveSelf);
        Assert.False(a.IsAlive || b.IsAlive);
        Assert.Equal(1, expired);

        // With no life of its own it lasts as long as its particles.
        life.Life = 0;
        // Looping systems would never run out. The last particle can be born at 0.1 s and lives
        // 0.2 s, so the effect ends near 0.3 s, between the two checks. The third system still
        // loops, but under its inactive node it must not hold the effect open.
        a.Looping = b.Looping = false;
        a.Duration = b.Duration = 0.1f;
        a.StartLifetime = b.StartLifetime = 0.2f;
        life.Restart();
        t.Frames(10, 0.02f);
        Assert.True(effect.ActiveSelf);
        t.Frames(10, 0.02f);
        Assert.False(effect.ActiveSelf);
    }
}
