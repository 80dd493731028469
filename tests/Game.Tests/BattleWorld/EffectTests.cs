/*
 * Drives visual effect components (colour flash and death fade, blink, bounce, camera shakes,
 * spin, road scroll, wind) frame by frame and checks what they leave on their nodes. A test puts a
 * component on a new node, starts it, then calls Run with a frame count and a frame length; their
 * product is the time the next assertion stands for. Many counts stop shortly before or after a
 * time limit, so a changed step length can move a check to the wrong side of it. Pause and Resume
 * separate the effects on engine time from the one that stops with the game.
 */
using System.Numerics;
using Engine;
using Vossa;
using Color = Engine.Color;

namespace Game.Tests.BattleWorld;

public class EffectTests : WorldBed
{
    [Fact]
    public void A_flash_tints_after_its_delay_and_fades_back_and_a_death_fades_to_the_dead_look_until_restored()
    {
        var boat = NewNode("boat");
        var body = NewNode("body");
        body.SetParent(boat, false);
        var r = body.AddComponent<MeshRenderer>();
        var own = new Color(0.2f, 0.4f, 0.6f);
        r.Color = own;
        var flash = boat.AddComponent<ColorChangeComp>();
        flash.SetChange(0.25f, 1f, new Color(1, 0, 0));
        // Two frames make 0.2 s, still inside the 0.25 s delay, so the colour must be untouched.
        Run(2, 0.1f);
        Assert.Equal(own, r.Color);
        Run(6, 0.1f);
        // Half-way back (0.5 of 1 s left): half the flash colour, half its own.
        Assert.Equal(0.6f, r.Color.R, 2);
        Run(10, 0.1f);
        Assert.False(flash.IsFlashing);
        // The flash colour has no green, so green back at 0.4 shows that the tint itself is gone,
        // not just the flag.
        Assert.Equal(own.G, r.Color.G, 3);

        // A hit during a death fade replaces it; the last one wins.
        flash.SetDeath(0f, 1f);
        Run(3, 0.1f);
        // With delay and length 0 the flash is over after one frame. The colour must then be the
        // renderer's own, not the shade the death fade had reached after 0.3 s.
        flash.SetChange(0f, 0f, new Color(1, 1, 1));
        Run(1, 0.1f);
        Assert.False(flash.IsFlashing);
        Assert.Equal(own, r.Color);
        flash.SetDeath(0f, 0.5f);
        // Ten frames are 1 s, twice the fade, so this also checks that the dead look holds once
        // the fade has ended.
        Run(10, 0.1f);
        Assert.Equal(ColorChangeComp.DeathLook.B, r.Color.B, 4);
        Assert.Equal(ColorChangeComp.DeathLook.R, r.Color.R, 4);
        // No Run follows, so Restore has to put the colour back at once.
        flash.Restore();
        Assert.Equal(own, r.Color);
    }

    [Fact]
    public void A_fading_boat_leaves_the_colours_of_the_crew_riding_on_it_alone()
    {
        var boat = NewNode("boat");
        var hull = boat.AddComponent<MeshRenderer>();
        hull.Color = new Color(0.5f, 0.3f, 0.2f);
        var crew = NewNode("crew");
        crew.SetParent(boat, false);
        crew.AddComponent<ActorBase>();
        // The renderer sits one level below the ActorBase node, so looking for an actor on the
        // renderer's own node would not be enough to spare it.
        var model = NewNode("ModelNode");
        model.SetParent(crew, false);
        var body = model.AddComponent<MeshRenderer>();
        var own = new Color(0.4f, 0.7f, 0.3f);
        body.Color = own;
        // The fade starts while the crew is still a child of the boat; parting them first would
        // leave nothing to test.
        boat.AddComponent<ColorChangeComp>().SetDeath(0f, 0.5f);
        // The crew steps off while the boat fades.
        crew.SetParent(null, true);
        Run(10, 0.1f);
        Assert.Equal(ColorChangeComp.DeathLook.R, hull.Color.R, 4);
        Assert.Equal(own, body.Color);
    }

    [Fact]
    public void A_blink_starts_after_its_game_time_and_can_be_started_or_reset_by_hand()
    {
        var blink = NewNode("b").AddComponent<BlinkTools>();
        // After 0.9 s the blink still waits and after 1.1 s it runs, which brackets the default
        // start time.
        Run(9, 0.1f);
        Assert.Equal(0f, blink.Speed);
        Run(2, 0.1f);
        Assert.Equal(20f, blink.Speed);
        blink.SetStartTime(5f);
        Assert.Equal(0f, blink.Speed);
        // The first call starts the blink at 7; the second finds it running and must not change
        // the speed to 9.
        blink.AddBinkEffectImp(7f);
        blink.AddBinkEffectImp(9f);
        Assert.Equal(7f, blink.Speed);
    }

    [Theory]
    // damping, threshold, bounces after the fall
    [InlineData(0.9f, 0.01f, 7)]
    // Impact at 9.9: one bounce at 4.95, then 2.48 is below the threshold.
    [InlineData(0.5f, 3f, 1)]
    public void A_bounce_falls_then_bounces_damped_until_the_count_or_the_threshold_ends_it(float damp, float threshold, int bounces)
    {
        var thing = NewNode("thing");
        var bounce = thing.AddComponent<BounceTools>();
        int ends = 0, landings = 0;
        bool above = true;
        bounce.SetBounceInfo(0f, damp, threshold, 5f, () => ends++);
        // The loop ends when the component disables itself. The limit of 2000 frames, 20 s, keeps
        // a bounce that fails to end from hanging the test.
        for (int i = 0; i < 2000 && bounce.Enabled; i++)
        {
            Run(1, 0.01f);
            Assert.True(thing.LocalPosition.Z <= 0f);
            // Up is negative z and the ground is z 0. A landing is the change from more than 0.01
            // above the ground to less.
            bool nowAbove = thing.LocalPosition.Z < -0.01f;
            if (above && !nowAbove) landings++;
            above = nowAbove;
        }
        Assert.Equal(1, ends);
        Assert.False(bounce.Enabled);
        // Each bounce lands again: the fall's landing, then one per bounce.
        Assert.Equal(bounces + 1, landings);
    }

    [Fact]
    public void The_shake_node_jitters_within_its_amplitude_for_a_tenth_of_a_second_then_rests_at_zero()
    {
        var node = NewNode("shake");
        var shake = node.AddComponent<ShakeCamera>();
        shake.Shakeamp = 0.5f;
        Run(1, 0.02f);
        shake.StartShakeCamera();
        var seen = new List<Vector3>();
        // Four frames cover 0.08 s of the 0.1 s shake; the two run later bring it to 0.12 s, past
        // the end.
        for (int i = 0; i < 4; i++)
        {
            Run(1, 0.02f);
            seen.Add(node.LocalPosition);
        }
        Assert.Contains(seen, p => p != Vector3.Zero);
        Assert.All(seen, p => Assert.True(MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f && p.Z == 0f));
        Run(2, 0.02f);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
        Assert.False(shake.m_IsShakeCamera);
    }

    [Fact]
    public void The_viewport_shake_moves_at_most_once_per_frame_period_after_its_delay_and_ends_square()
    {
        var node = NewNode("camera");
        var cam = node.AddComponent<Camera>();
        var shake = node.AddComponent<TShakeCamera>();
        Run(1);
        Assert.Same(shake, TShakeCamera.inst);
        var square = new Vector4(0, 0, 1, 1);
        // A shake of length 0 must leave the viewport square.
        shake.StartShake(0f, 0f, 10f, 3f);
        Run(3, 0.05f);
        Assert.Equal(square, cam.Viewport);

        // Engine time: the shake runs while the game is paused.
        Pause();
        shake.StartShake(0.1f, 1f, 10f, 3f);
        var moves = 0;
        var last = cam.Viewport;
        for (int i = 0; i < 18; i++)
        {
            Run(1, 0.05f);
            // Frames come at 20 a second, so a shake that moved on every frame would count well
            // over the 9 allowed below.
            if (cam.Viewport != last) moves++;
            last = cam.Viewport;
            Assert.InRange(cam.Viewport.X, -0.005f, 0.01f);
            Assert.InRange(cam.Viewport.Y, -0.005f, 0.01f);
        }
        // 0.9 s of shaking at 10 moves a second, the frame timer starting at 0.03.
        Assert.InRange(moves, 4, 9);
        // This makes 22 frames, 1.1 s: the 0.1 s delay plus the whole 1 s shake.
        Run(4, 0.05f);
        Assert.Equal(square, cam.Viewport);
        Assert.False(shake.isshakeCamera);
    }

    [Fact]
    public void Spin_lock_and_looping_scroll_follow_their_clocks()
    {
        var spin = NewNode("spin");
        spin.AddComponent<Rotate>();
        var locked = NewNode("locked");
        locked.EulerAngles = new Vector3(30, 40, 50);
        locked.AddComponent<LockEulerAngleY>();
        Pause();
        Run(10, 0.05f);
        // Half a second of paused frames gives 50 degrees, so the spin turns 100 degrees a second
        // on engine time.
        Assert.Equal(50f, spin.EulerAngles.Y, 1);
        Assert.Equal(0f, locked.EulerAngles.X, 2);
        Assert.Equal(0f, locked.EulerAngles.Z, 2);

        var road = NewNode("road", new Vector3(0, 0, 10));
        var roll = road.AddComponent<LoopRoll>();
        Run(5, 0.05f);
        Assert.Equal(10f, road.LocalPosition.Z, 4);
        Resume();
        // 40 units to go at 20 per 1.6 s: 3.2 s, a fixed 1/30 s a frame whatever the frame length.
        Run(48, 0.5f);
        Assert.Equal(10f - 40f * 48f / 96f, road.LocalPosition.Z, 2);
        // These frames finish the 96 steps of the slide at 10 - 40 = -30; the next single frame
        // makes the jump to 50.
        Run(48, 0.001f);
        Run(1, 0.01f);
        Assert.Equal(50f, road.LocalPosition.Z, 2);
        // From 50 the slide is 80 units in 6.4 s (192 steps); the jump's own step counts.
        Run(96, 0.01f);
        // The expected value is about 9.6; without the jump's own step it would be 10.0, which the
        // one decimal still tells apart.
        Assert.Equal(50f - 80f * 97f / 192f, road.LocalPosition.Z, 1);
    }

    [Fact]
    public void Wind_gusts_come_in_bursts_round_the_hero_and_stop_for_good_without_one()
    {
        var hero = SetHero(new Vector3(3, 4, 0));
        var wind = NewNode("wind").AddComponent<WindEffect>();
        Run(1, 0.1f);
        int burst = wind.m_CurCount;
        Assert.InRange(burst, 1, 3);
        // The first gust comes 8 to 16 seconds in.
        Run(75, 0.1f);
        Assert.Equal(0, wind.m_CallBack!.m_HasCallTimes);
        // Now 16.6 s have passed, more than the longest first wait, so at least one gust must have
        // come.
        Run(90, 0.1f);
        Assert.InRange(wind.m_CallBack.m_HasCallTimes, 1, 4);
        HeroModule.Hero = null;
        Run(400, 0.1f);
        // A stopped callback may show as a cleared reference or as an engine object that is
        // already gone; both count.
        Assert.True(wind.m_CallBack == null || EngineObject.Gone(wind.m_CallBack));
    }
}
