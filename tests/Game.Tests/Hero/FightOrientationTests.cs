/*
 * Runs the hero's fight processor against a probe that supplies the nearest enemy and records
 * searches and sent events. A test sets Probe.Nearest, calls Fight.OnUpdate with a chosen step and
 * reads the lock, the hero's facing or the events. The lock outlives a tick, so a test that needs
 * a new search at once sets it to null first. Further tests send the radius and lock queries as
 * events and check the ring nodes under the hero.
 */
using System.Numerics;
using Engine;
using Engine.Tests.Support;
using Vossa;
using Vossa.Actors.Monsters;

namespace Game.Tests.Hero;

/// <summary>The fight orientation: the enemy lock and its cadence, facing, turning, the weapon switch and the ground rings.</summary>
public sealed class FightOrientationTests : HeroBed
{
    private readonly Player hero;

    public FightOrientationTests()
    {
        hero = MakeHero();
        Host.RunFrame(0.1f);
    }

    /// <summary>
    /// A bare node is enough to be locked; the test about dying adds an ActorBase with hit points
    /// itself.
    /// </summary>
    private Node Monster(Vector3 at)
    {
        var node = new Node("monster", Host);
        node.Position = at;
        return node;
    }

    [Fact]
    public void Without_a_lock_the_search_runs_every_tick_and_with_one_every_0_3_s()
    {
        Fight.OnUpdate(0.1f);
        Fight.OnUpdate(0.1f);
        Assert.Equal(2, Probe.Searches.Count);
        Assert.Equal(25f, Probe.Searches[0].range);
        Assert.Equal(hero.Node.Layer, Probe.Searches[0].layer);

        var near = Monster(new Vector3(3, 0, 0));
        Probe.Nearest = _ => near;
        Fight.OnUpdate(0.1f);
        // Drops the searches made before and while taking the lock, so the count covers the locked
        // 0.6 s alone.
        Probe.Searches.Clear();
        for (var i = 0; i < 6; i++) Fight.OnUpdate(0.1f);
        // Two re-checks in 0.6 s, the lock held in between.
        Assert.Equal(2, Probe.Searches.Count);
        Assert.Same(near, Fight.m_LockGameEnemy);
    }

    [Fact]
    public void A_lock_on_an_actor_that_dies_is_dropped_at_once()
    {
        var monster = Monster(new Vector3(0, 0, 3)).AddComponent<ActorBase>();
        monster.Attr.Add(new AttrItem(AttrType.curHp, 10));
        Probe.Nearest = _ => monster.Node;
        Fight.OnUpdate(0.1f);
        // Without this a search after the drop could lock the same monster again and hide the
        // result.
        Probe.Nearest = _ => null;
        // Only 0.1 s has passed since the lock, less than the 0.3 s cadence, so the drop cannot be
        // owed to a regular re-check.
        monster.Attr.GetAttr(AttrType.curHp, 0).Val = 0;
        Fight.OnUpdate(0.1f);
        Assert.Null(Fight.m_LockGameEnemy);
    }

    [Fact]
    public void A_locked_hero_faces_its_enemy_keeps_facing_while_moving_and_fires_only_with_a_lock()
    {
        var east = Monster(hero.Node.Position + new Vector3(4, 0, 0));
        Probe.Nearest = _ => east;
        Probe.Sent.Clear();
        // Sets the lock by hand while the hero still faces elsewhere, which is the state isRotting
        // reports as true.
        Fight.m_LockGameEnemy = east;
        Assert.True(hero.isRotting());
        // Clearing the lock makes the next tick search at once instead of waiting out the 0.3 s.
        Fight.m_LockGameEnemy = null;
        Fight.OnUpdate(0.1f);
        Assert.Equal(1f, hero.Node.Forward.X, 3);
        Assert.False(hero.isRotting());

        hero.Move(new Vector3(0, 0, -1));
        // The move went along -z, yet the hero still faces +x: a lock takes precedence over the
        // walking direction.
        Assert.Equal(1f, hero.Node.Forward.X, 3);
        Probe.Nearest = _ => null;
        Fight.m_LockGameEnemy = null;
        Fight.OnUpdate(0.1f);
        // Exactly two sends: the weapon is switched on when the lock is gained and off when it is
        // lost, not once per tick.
        Assert.Equal([true, false], Probe.Args(HeroManagerEvents.EVENT_MAINWEAPON_ENABLE).Cast<bool>());

        // Without a lock, movement turns the hero a damped step towards where it goes.
        var before = hero.Node.LocalEulerAngles.Y;
        hero.Move(new Vector3(0, 0, 1));
        Assert.NotEqual(before, hero.Node.LocalEulerAngles.Y);
    }

    /// <summary>
    /// Forced turns land on the target even across 0, as from 350 to 10. Damped ones cover a fifth
    /// of the gap here: 0 towards 90 gives 18, and 180 towards 90 gives 162.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, true, 10f)]
    [InlineData(10f, 350f, true, 350f)]
    [InlineData(0f, 90f, false, 18f)]
    [InlineData(180f, 90f, false, 162f)]
    public void Turns_take_the_short_way_round_at_once_or_damped(float from, float to, bool force, float expected)
    {
        Host.RunFrame(0.01f);
        hero.Node.LocalEulerAngles = new Vector3(0, from, 0);
        Fight.CalcAnglesY(to, force);
        // Brings the yaw into 0 to 360 before comparing, since the same heading may be stored as
        // -10 or 350.
        var yaw = (hero.Node.LocalEulerAngles.Y % 360f + 360f) % 360f;
        Assert.Equal(expected, yaw, 3);
    }

    /// <summary>
    /// The foot ring scales to a third of the radius and the ground disc to 0.8 of that: radius 5
    /// gives 1.667 and 1.333. At 22 and above both are 0, while 21.9 still shows.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f / 3f, 4f / 3f)]
    [InlineData(21.9f, 21.9f / 3f, 21.9f * 0.8f / 3f)]
    [InlineData(22f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    public void The_ground_rings_follow_the_attack_radius_and_hide_from_22(float radius, float foot, float ground)
    {
        MonsterEvents.Send.EVENT_FIGHT_SETRADIUS(radius);
        Assert.Equal(foot, hero.Node.Find("ModelNode/FootEffect")!.LocalScale.X, 4);
        Assert.Equal(ground, hero.Node.Find("GndNode")!.LocalScale.Z, 4);
        // Hiding the rings does not touch the attack range: radius 22 still stores 484.
        Assert.Equal(radius * radius, Fight.m_RadiusSqr, 3);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(6f)]
    [InlineData(12f)]
    [InlineData(21.9f)]
    public void The_heros_ground_disc_stands_clear_above_the_translucent_foot_ring_at_every_radius(float radius)
    {
        // Both are translucent: whichever is drawn first hides what lies behind it, so the disc
        // must lie wholly above the ring to show from the camera.
        MonsterEvents.Send.EVENT_FIGHT_SETRADIUS(radius);
        var disc = hero.Node.Find("GndNode")!.Children.Single(c => c.GetComponent<MeshRenderer>() != null);
        var ring = hero.Node.Find("ModelNode/FootEffect")!.Children.Single(c => c.GetComponent<MeshRenderer>() != null);
        Assert.Equal(PrimitiveMesh.Cylinder, disc.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Equal(PrimitiveMesh.Cylinder, ring.GetComponent<MeshRenderer>()!.Mesh);
        // Takes the Y scale as the cylinder's half height, so the position minus it is the lower
        // face and plus it the upper one.
        var discBottom = disc.Position.Y - disc.LossyScale.Y;
        var ringTop = ring.Position.Y + ring.LossyScale.Y;
        Assert.True(discBottom > ringTop + 0.005f, $"disc from {discBottom}, ring up to {ringTop}");
        Assert.True(disc.GetComponent<MeshRenderer>()!.Visible && disc.ActiveInHierarchy);
    }

    /// <summary>
    /// An asker of null or the hero itself gets the lock; another actor gets null even though the
    /// hero holds one.
    /// </summary>
    [Fact]
    public void The_lock_query_answers_the_heros_lock_unless_another_side_asks()
    {
        var east = Monster(new Vector3(4, 0, 0));
        Probe.Nearest = _ => east;
        Fight.OnUpdate(0.1f);
        Assert.Same(east, MonsterEvents.Send.EVENT_FIGHT_GETLOCKENEMY(null!));
        Assert.Same(east, MonsterEvents.Send.EVENT_FIGHT_GETLOCKENEMY(hero));
        var other = new Node("pet", Host).AddComponent<ActorBase>();
        Assert.Null(MonsterEvents.Send.EVENT_FIGHT_GETLOCKENEMY(other));
    }

    /// <summary>
    /// An angle of -1 marks that there is no move direction. Facing +z and walking along -z reads
    /// as 180.
    /// </summary>
    [Fact]
    public void Standing_still_clears_the_move_direction_and_walking_backwards_reads_as_backwards()
    {
        hero.Move(Vector3.Zero);
        Assert.Equal(-1f, hero.angle);
        hero.Node.LocalEulerAngles = Vector3.Zero;
        hero.Move(new Vector3(0, 0, -1));
        Assert.Equal(180f, hero.angle, 3);
    }

    [Fact]
    public void Steering_a_moving_locked_hero_allocates_nothing_a_frame()
    {
        var east = Monster(hero.Node.Position + new Vector3(4, 0, 0));
        Probe.Nearest = _ => east;
        // Room reserved beforehand, so that the probe's own recording does not grow its list and
        // count as an allocation; keeping no searches serves the same end.
        Probe.Sent.Capacity = 4096;
        Probe.KeepSearches = false;
        var control = hero.Node.GetComponent<Platformer2DUserControl>()!;
        void Frame()
        {
            control.OnValue(new Vector2(0.3f, 0.8f));
            Fight.OnUpdate(0.1f);
        }
        // Warm-up: one-time allocations, such as those made when the lock is first taken, happen
        // before the measurement.
        for (var i = 0; i < 20; i++) Frame();
        Assert.Equal(0, Allocations.Of(() =>
        {
            for (var i = 0; i < 100; i++) Frame();
        }));
    }
}
