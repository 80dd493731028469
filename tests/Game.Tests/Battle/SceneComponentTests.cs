/*
 * Steps single scene pieces by hand and reads the state they leave, so no fight has to run. The
 * boat and scene tests stand on the level bed, the boat ones with tiny levels written inline. The
 * trigger tests need only the engine host and a fresh global dispatcher, which must be in place
 * before the collider enters.
 */
using System.Numerics;
using Engine;
using Vossa;

namespace Game.Tests.Battle;

/// <summary>The level's scene pieces: the boat mover, the smoothness counter and the scene base.</summary>
public sealed class SceneComponentTests : LevelBed
{
    [Fact]
    public void A_boat_arrives_by_horizontal_distance_even_below_a_raised_node()
    {
        Load(3, Arr(N(0, 2), N(7, 0, "\"monsters\":\"none\",\"prefab\":-1", x: 6, z: 0)));
        ((plantinfo)NodeOf(7)).y = 4f; // the landing spot sits 4 above the water
        var boat = new Node("boat");
        var arrived = 0;
        var mover = MoveToDest.Get(boat);
        mover.MoveTarget(7, () => arrived++);
        // Forty steps cap the trip at four seconds; the loop ends early once the boat is gone or
        // waiting to be destroyed, since a finished mover must not be stepped again.
        for (var i = 0; i < 40 && !boat.IsGone && !boat.IsDestroyPending; i++) mover.Step(0.1f);
        Assert.Equal(1, arrived);
        Assert.Equal(0f, boat.Position.Y); // it sails level, never climbs
        Assert.InRange(boat.Position.X, 5.7f, 6.3f);
    }

    [Fact]
    public void A_mover_without_its_node_is_named_and_keeps_its_course()
    {
        Load(3, Arr(N(0, 2)));
        var mover = MoveToDest.Get(new Node("boat"));
        // A course other than zero is set first, so a mover that reset it on the missing node 99
        // would be caught.
        mover.dest = new Vector3(3, 0, 0);
        mover.MoveTarget(99, null);
        Assert.Equal(new Vector3(3, 0, 0), mover.dest);
        Assert.Equal(1, Errors("小船找不到目标点99"));
    }

    [Fact]
    public void Smoothness_grows_to_fifteen_and_drops_on_one_slow_frame()
    {
        var m = new DynamicCalMst();
        // Thirty smooth frames are twice the limit, which shows that the counter stops at 15.
        for (var i = 0; i < 30; i++) m.Update(0.016f);
        Assert.Equal(15, m.smoothAdd);
        m.Update(0.038f);
        Assert.Equal(0, m.smoothAdd);
        Assert.False(m.isSmooth);
        m.Update(0f);
        Assert.Equal(0, m.smoothAdd);
    }

    [Fact]
    public void The_scene_base_counts_pauses_and_has_no_gun_row_without_a_pass()
    {
        var scene = new BaseScene();
        scene.Init();
        scene.Pause();
        scene.Pause();
        scene.Resume();
        Assert.Equal(1, scene.GetPauseRef());
        // Two pauses and one resume leave a count of 1, and the three calls log one line apiece.
        Assert.Equal(3, Lines(LogType.Error).Count(l => l.StartsWith("m_PauseRef_")));
        Assert.Null(scene.GetGunPassDataItem());
        Assert.Equal(1, scene.GetSceneType());
    }
}

public sealed class TriggerEventTests : Game.Tests.Framework.FrameworkTest
{
    [Theory]
    [InlineData("MainRole", true)]
    [InlineData("MainRoleDamageRange", true)]
    [InlineData("Carrier", true)]
    [InlineData("Monster", false)]
    public void A_trigger_announces_only_the_hero_side_with_its_id(string tag, bool heard)
    {
        Global.gApp.gMsgDispatcher = new MsgDispatcher();
        var got = new List<int>();
        Global.gApp.gMsgDispatcher.AddListener<int, Node>(MsgIds.TriggerCollider, (id, _) => got.Add(id));
        var trigger = new Node("pad", Host).AddComponent<TriggerEvent>();
        var other = new Node("other", Host) { Tag = tag };
        trigger.OnTriggerEnter(other.AddComponent<SphereCollider>());
        Assert.Equal(heard ? new[] { -1001 } : [], got);
    }
}
