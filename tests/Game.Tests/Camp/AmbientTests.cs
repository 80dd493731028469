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
        Assert.Equal(-1f, Vector3.Dot(before, after), 3);
    }

    [Fact]
    public void Idle_states_are_numbered_in_two_digits_below_the_count()
    {
        Assert.Equal("leisure01", LeisureAnimCtrl.StateName(1));
        var model = new Node("model", Host);
        var idle = model.AddComponent<LeisureAnimCtrl>();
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
}
