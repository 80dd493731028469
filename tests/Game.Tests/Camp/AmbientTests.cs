/*
 * Tests camp scenery that runs by itself, by putting one component on a node of the test host and
 * stepping that host in fixed frame times. Frame count times frame length gives the simulated
 * seconds that the timed expectations rest on. The sailing, the idle states and the hop are read
 * back from the node or the animator after the frames, while the boat's turn and the motion's
 * phase come from direct calls without a frame.
 */
using System.Numerics;
using Engine;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Camp;

/// <summary>The wandering boat and the idle animations.</summary>
public sealed class AmbientTests : FrameworkTest
{
    [Fact]
    public void A_boat_rests_two_seconds_then_sails_four_covering_speed_times_move_time_on_the_water()
    {
        var boat = new Node("boat", Host).AddComponent<ShipNpc20009>();
        // An eighth of a second a frame counts the times down exactly.
        Host.RunFrame(0.125f);
        var start = boat.Node.LocalPosition;
        // These 16 frames are the 2 s rest: the move flag is up at their end, but the boat has not
        // left its place. The next 40 frames are 5 s, enough for the 4 s leg (4.8 units, so 1.2 a
        // second) and part of the following rest.
        for (var i = 0; i < 16; i++) Host.RunFrame(0.125f);
        Assert.Equal(start, boat.Node.LocalPosition);
        Assert.True(boat.m_moveState);
        for (var i = 0; i < 40; i++) Host.RunFrame(0.125f);

        var moved = boat.Node.LocalPosition - start;
        Assert.Equal(4.8f, new Vector2(moved.X, moved.Z).Length(), 1);
        Assert.Equal(0f, boat.Node.LocalPosition.Y);
        Assert.True(boat.m_idelState);
    }

    [Fact]
    public void Boats_that_meet_each_turn_about()
    {
        var boat = new Node("boat", Host).AddComponent<ShipNpc20009>();
        var before = Vector3.Transform(Vector3.UnitZ, boat.Node.LocalRotation);
        boat.OnTriggerEnter(new Node("other", Host).AddComponent<BoxCollider>());
        var after = Vector3.Transform(Vector3.UnitZ, boat.Node.LocalRotation);
        // A dot product of -1 between two unit vectors means a half turn.
        Assert.Equal(-1f, Vector3.Dot(before, after), 3);
    }

    [Fact]
    public void Idle_states_are_numbered_in_two_digits_below_the_count()
    {
        Assert.Equal("leisure01", LeisureAnimCtrl.StateName(1));
        var model = new Node("model", Host);
        var idle = model.AddComponent<LeisureAnimCtrl>();
        // The count is an exclusive bound: 3 allows leisure01 and leisure02, although the
        // controller also has leisure03. The 15 s run below is long against clips of 0.1 s, so a
        // wrong bound has many chances to show.
        idle.Count = 3;
        idle.Time = 0;
        var anim = model.AddComponent<Animator>();
        anim.Controller = AnimatorController.FromClips("m", [new("leisure01", 0.1f), new("leisure02", 0.1f), new("leisure03", 0.1f)], "leisure01");
        idle.Anim = anim;
        var played = new HashSet<string>();
        for (var i = 0; i < 300; i++)
        {
            Host.RunFrame(0.05f);
            played.Add(anim.GetCurrentStateInfo().Name);
        }
        Assert.DoesNotContain("leisure03", played);
        Assert.Contains("leisure02", played);
    }

    /// <summary>
    /// The phases follow sin(π × pass): 0.25 gives 0.7071 and 0.5 gives 1. A loop counts only the
    /// fraction, so 2.5 reads as 0.5.
    /// </summary>
    [Theory]
    [InlineData("leisure01", 0.5f, false, 1f)]
    [InlineData("leisure02", 0.25f, false, 0.7071f)]
    [InlineData("leisure01", 1.2f, false, 0f)]   // a one-shot state rests once its clip has played
    [InlineData("idle", 0.5f, false, 0f)]
    [InlineData("walk", 2.5f, true, 1f)]        // a looping state moves on every pass
    public void A_model_moves_only_in_its_animators_matching_state(string state, float normalized, bool loops, float phase)
    {
        var motion = new Node("m", Host).AddComponent<CampIdleMotion>();
        motion.State = state.StartsWith("walk", StringComparison.Ordinal) ? "walk" : "leisure";
        motion.Loops = loops;
        Assert.Equal(phase, motion.Phase(state, normalized), 3);
    }

    [Fact]
    public void A_model_hops_during_its_idle_state_and_is_back_at_rest_after_it()
    {
        var root = new Node("resident", Host);
        var model = new Node("model", Host) { LocalPosition = new Vector3(0, 0.5f, 0) };
        model.SetParent(root, false);
        var anim = root.AddComponent<Animator>();
        anim.ClipNames = ["idle", "leisure01"];
        anim.ClipLengths = [1f, 1f];
        var motion = root.AddComponent<CampIdleMotion>();
        (motion.Anim, motion.Model, motion.Lift) = (anim, model, 0.4f);
        Host.RunFrame(0.1f);
        anim.Play("leisure01");
        for (var i = 0; i < 5; i++) Host.RunFrame(0.1f);
        // Halfway through the 1 s clip the hop is near its top, 0.5 at rest + 0.4 lift = 0.9.
        // Eight more frames run past the clip's end.
        Assert.InRange(model.LocalPosition.Y, 0.8f, 0.91f);
        for (var i = 0; i < 8; i++) Host.RunFrame(0.1f);
        Assert.Equal((0.5f, Quaternion.Identity), (model.LocalPosition.Y, model.LocalRotation));
    }
}
