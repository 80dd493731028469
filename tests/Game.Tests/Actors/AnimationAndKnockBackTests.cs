/*
 * Checks what an actor shows and how it is pushed: move states and clip lengths on its animators,
 * knock-back, a weapon that follows a bone, a half-body controller and timeline animation actions.
 * Controllers are parsed from small JSON texts, so state names and lengths are known exactly.
 * Control calls and timeline actions take effect at once and are checked straight away, while
 * knock-back and the weapon move only as Host.RunFrame advances time.
 */
using System.Numerics;
using Engine;
using Vossa;

namespace Game.Tests.Actors;

public sealed class AnimationAndKnockBackTests : FightBed
{
    /// <summary>
    /// The animator shows idle until something is played, and the tests rely on that. The clip
    /// lengths matter to the clip length test.
    /// </summary>
    private const string Controller = """
        {"parameters": [{"name": "MoveState", "type": "Bool"}, {"name": "MoveX", "type": "Float"}, {"name": "MoveZ", "type": "Float"},
                        {"name": "MoveSpeed", "type": "Float", "default": 1}, {"name": "DeathState", "type": "Bool"}],
         "layers": [{"states": [{"name": "idle", "length": 1}, {"name": "run", "length": 0.5}, {"name": "death", "length": 0.8}]}]}
        """;

    /// <summary>An actor whose model holds an animator with the move parameters, and a bare second animator.</summary>
    private (ActorBase Actor, Animator Main, Animator Bare) Animated()
    {
        var actor = Actor();
        var model = new Node("ModelNode", Host);
        model.SetParent(actor.Node, false);
        var main = model.AddComponent<Animator>();
        main.Controller = AnimatorController.Parse(Controller, "test.json");
        var bare = new Node("extra", Host);
        bare.SetParent(actor.Node, false);
        var other = bare.AddComponent<Animator>();
        // This controller has no parameters, so it can play run but has no move state to set. Its
        // run lasts 2 s against 0.5 s on the main animator.
        other.Controller = AnimatorController.Parse("""{"layers": [{"states": [{"name": "run", "length": 2}]}]}""", "bare.json");
        return (actor, main, other);
    }

    [Fact]
    public void Moving_sets_the_state_once_and_plays_run_on_every_animator()
    {
        var (actor, main, bare) = Animated();
        var control = actor.AnimCtrl;
        Assert.Same(main, control.Anim);
        // The list also holds the animator outside ModelNode, while Anim is the one on the model.
        Assert.Equal(2, control.m_AnimList.Length);

        control.SetMoveVector(new Vector2(0.5f, 0.5f));
        Assert.True(main.GetBool("MoveState"));
        Assert.Equal((0.5f, 0.5f), (main.GetFloat("MoveX"), main.GetFloat("MoveZ")));
        Assert.Equal("run", main.GetCurrentStateInfo().Name);
        Assert.Equal("run", bare.GetCurrentStateInfo().Name);

        // A second "moving" plays nothing again; standing clears the state without playing.
        main.Play("idle");
        // Idle was just played by hand, so a repeated run would be visible here.
        control.SetMoveState(true);
        Assert.Equal("idle", main.GetCurrentStateInfo().Name);
        control.SetMoveVector(Vector2.Zero);
        Assert.False(main.GetBool("MoveState"));
        Assert.Equal("idle", main.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Clip_lengths_never_fall_below_the_default()
    {
        var (actor, _, _) = Animated();
        // Death lasts 0.8 s, so the default of 1.5 wins. Run lasts 0.5 s on one animator and 2 s
        // on the other, and the longer one beats the default.
        Assert.Equal(1.5f, actor.AnimCtrl.getAniClipLength("death", 1.5f));
        Assert.Equal(2f, actor.AnimCtrl.getAniClipLength("run", 1.5f));
        Assert.Equal(0f, ActorAnimCtrl.GetClipLength(null, "run"));
    }

    /// <summary>
    /// In the second row the positions are 0.4 + 0.04 = 0.44 after 0.1 s and 0.8 + 0.16 = 0.96
    /// after 0.2 s. The third frame counts only up to 0.25 s, giving 1 + 0.25 = 1.25, where the
    /// actor stays.
    /// </summary>
    [Theory]
    // delay 0.2 s, time 0.3 s, speed 10, frames of 0.1 s: the delay runs out in frame 2, which counts whole.
    [InlineData(0.2f, 0.3f, 10f, 0f, new[] { 0f, 1f, 2f, 3f, 3f })]
    // With acceleration the actor ends at speed × t + ½ × a × t² of the whole time, reached once.
    [InlineData(0f, 0.25f, 4f, 8f, new[] { 0.44f, 0.96f, 1.25f, 1.25f, 1.25f })]
    [InlineData(0f, 0f, 10f, 0f, new[] { 0f, 0f, 0f, 0f, 0f })] // a push of no time never moves
    public void Knock_back_travels_its_distance_once(float delay, float time, float speed, float acceleration, float[] xs)
    {
        var actor = Actor();
        // SetHitBack takes the delay last, while the test's data lists it first.
        actor.SetHitBack(Vector3.UnitX, time, speed, acceleration, delay);
        var seen = new List<float>();
        // The expected values only set the number of frames here; they are compared after the
        // loop.
        foreach (var _ in xs)
        {
            Host.RunFrame(0.1f);
            seen.Add(actor.Node.Position.X);
        }
        for (var i = 0; i < xs.Length; i++) Assert.Equal(xs[i], seen[i], 4);
        Assert.True(actor.hitbackeff.isOver());
    }

    [Fact]
    public void Knock_back_does_not_move_an_actor_whose_agent_is_off()
    {
        var actor = Actor();
        actor.NavAgent.Enabled = false;
        // With the agent on, a push of this speed and time covers 3 units, so staying at 0 is due
        // to the agent alone.
        actor.SetHitBack(Vector3.UnitX, 0.3f, 10f, 0f, 0f);
        for (var i = 0; i < 4; i++) Host.RunFrame(0.1f);
        Assert.Equal(0f, actor.Node.Position.X);
    }

    /// <summary>
    /// A yaw of 95 is copied as it is, while 100 and 270 both turn the weapon to -90, so the switch
    /// lies above 95 and no higher than 100.
    /// </summary>
    [Theory]
    [InlineData(95f, 95f)]
    [InlineData(100f, -90f)]
    [InlineData(270f, -90f)]
    public void A_weapon_follows_its_bone_and_turns_side_on_beyond_a_small_yaw(float boneYaw, float followerYaw)
    {
        var bone = new Node("bone", Host) { LocalPosition = new Vector3(1f, 2f, 3f), LocalEulerAngles = new Vector3(10f, boneYaw, 0f) };
        var weapon = new Node("weapon", Host).AddComponent<WeaponBip_update>();
        weapon.weaponBip_Trans = bone;
        Host.RunFrame(0.02f);
        Assert.Equal(new Vector3(1f, 2f, 3f), weapon.Node.Position);
        // The remainder keeps its sign in C#, so 360 is added before a second remainder: -90
        // becomes 270, and equal angles compare equal however they are written.
        var yaw = ((weapon.Node.LocalEulerAngles.Y % 360f) + 360f) % 360f;
        Assert.Equal(((followerYaw % 360f) + 360f) % 360f, yaw, 2);
    }

    [Fact]
    public void A_half_body_plays_states_on_the_upper_layer_only_while_moving()
    {
        var actor = Actor();
        var model = new Node("ModelNode", Host);
        model.SetParent(actor.Node, false);
        // The two bones start at different positions, so it shows when the upper one takes over
        // the pelvis position and when it gets its own back.
        var pelvis = new Node("Bip001 Pelvis", Host) { LocalPosition = new Vector3(0f, 0.9f, 0.1f) };
        pelvis.SetParent(model, false);
        var upper = new Node("body_up_bone", Host) { LocalPosition = new Vector3(0f, 1f, 0f) };
        upper.SetParent(model, false);
        var anim = model.AddComponent<Animator>();
        anim.Controller = AnimatorController.Parse("""
            {"parameters": [{"name": "MoveState", "type": "Bool"}],
             "layers": [{"states": [{"name": "idle", "length": 1}, {"name": "fire", "length": 1}]},
                        {"states": [{"name": "idle", "length": 1}, {"name": "fire", "length": 1}]}]}
            """, "half.json");
        var control = actor.Node.AddComponent<HalfBodyAnimCtrl>();
        control.Init(actor, anim);

        // Standing still, Play reaches both layers.
        control.Play("fire");
        Assert.Equal(("fire", "fire"), (anim.GetCurrentStateInfo(0).Name, anim.GetCurrentStateInfo(1).Name));
        control.SetMoveState(true);
        Assert.Equal(pelvis.LocalPosition, upper.LocalPosition);
        // Both layers go back to idle by hand, so the next Play shows which one it touches: while
        // moving, layer 0 changes to fire and layer 1 stays idle.
        anim.Play("idle", 0);
        anim.Play("idle", 1);
        control.Play("fire");
        Assert.Equal(("fire", "idle"), (anim.GetCurrentStateInfo(0).Name, anim.GetCurrentStateInfo(1).Name));
        control.SetMoveState(false);
        // Stopping restores the position the upper bone had before the move.
        Assert.Equal(new Vector3(0f, 1f, 0f), upper.LocalPosition);
    }

    [Fact]
    public void A_timeline_anim_action_plays_only_play_data_on_a_caster()
    {
        var (actor, main, _) = Animated();
        var action = new SkillAction.Anim();
        var skill = new SkillBase { Caster = actor };

        // Three calls that must change nothing and must not throw: data of the plain AnimData
        // type, no data, and a skill without a caster.
        action.Action(skill, new SkillAction.AnimData { stateName = "death", layer = 0 });
        action.Action(skill, null);
        action.Action(new SkillBase(), new SkillAction.AnimPlayData { stateName = "death" });
        Assert.Equal("idle", main.GetCurrentStateInfo().Name);

        // The defaults leave the layer and start point to the animator.
        action.Action(skill, new SkillAction.AnimPlayData { stateName = "death" });
        Assert.Equal(("death", 0f), (main.GetCurrentStateInfo().Name, main.GetCurrentStateInfo().NormalizedTime));
        // A start point of 0.5 is a share of the clip and not seconds: run is 0.5 s long, so it
        // starts 0.25 s in.
        action.Action(skill, new SkillAction.AnimPlayData { stateName = "run", layer = 0, normalizedTime = 0.5f });
        Assert.Equal(("run", 0.5f), (main.GetCurrentStateInfo().Name, main.GetCurrentStateInfo().NormalizedTime));
    }
}
