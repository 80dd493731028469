/*
 * Checks the code that moves or recycles objects in a fight: the homing flight of drops and souls,
 * the soul pool, the drop template, the timed slide and the camera's visit to a point. Each test
 * places its nodes with the WorldBed helpers or takes them from the pool under test, then steps
 * frames of a chosen length, so expected positions follow from speed times time. The homing tests
 * pass the mover the same hero node that SetHero stores for the hero module. Only the pool test
 * adds a module of its own, because its calls go through SoulEvents.
 */
using System.Numerics;
using Engine;
using Vossa;
using Vossa.World.Drops;

namespace Game.Tests.BattleWorld;

public class MoverTests : WorldBed
{
    /// <summary>
    /// The pool test reaches processor_soule through SoulEvents.Send, so the processor needs a
    /// module to belong to.
    /// </summary>
    private sealed class SoulModule : ManagerBase
    {
        public override void InitProcessor()
        {
            AddProcessor("soulecache", new processor_soule(this));
            base.InitProcessor();
        }
    }

    [Fact]
    public void A_flight_arrives_on_the_first_frame_that_starts_within_the_threshold_and_calls_its_action_once()
    {
        var hero = SetHero(new Vector3(10, 0, 0));
        var drop = NewNode("drop");
        int arrived = 0;
        // Squared distance before each frame, so the last entry belongs to the frame on which the
        // action ran. A squared 0.3 is about 0.55 units.
        var starts = new List<float>();
        FlyToHero.Get(drop).setPlayer(hero, 5f, 40f, 0f, () => arrived++);
        // The bound of 200 frames, 4 s of flight, makes a mover that does not arrive fail at the
        // assert below instead of looping for ever.
        for (int i = 0; i < 200 && arrived == 0; i++)
        {
            starts.Add(Vector3.DistanceSquared(drop.Position, hero.Position));
            Run(1, 0.02f);
        }
        Assert.Equal(1, arrived);
        Assert.True(starts[^1] < 0.3f, $"arrived from {starts[^1]}");
        Assert.All(starts.Take(starts.Count - 1), d => Assert.True(d >= 0.3f));
        Run(10, 0.02f);
        Assert.Equal(1, arrived);
        Assert.Same(drop.GetComponent<FlyToHero>(), FlyToHero.Get(drop));
        // A pooled drop outlives its fight: the finished mover keeps neither the hero nor its action.
        Assert.Null(drop.GetComponent<FlyToHero>()!.gb);
        Assert.Null(drop.GetComponent<FlyToHero>()!.callback);
    }

    [Fact]
    public void A_flight_whose_hero_is_gone_stops_where_it_is_and_lets_go_of_the_hero()
    {
        var hero = SetHero(new Vector3(100, 0, 0));
        var soul = NewNode("soul");
        var arrived = 0;
        var fly = FlyToHero.Get(soul);
        fly.setPlayer(hero, 5f, 0f, 0f, () => arrived++);
        Run(2, 0.1f);
        var at = soul.Position;
        Engine.EngineObject.Destroy(hero);
        Run(3, 0.1f);
        Assert.False(fly.start);
        Assert.Null(fly.gb);
        Assert.Null(fly.callback);
        Assert.Equal(0, arrived);
        // At speed 5 without acceleration a 0.1 s frame covers 0.5 units, so the range allows one
        // more step after the hero is destroyed but not two.
        Assert.InRange(soul.Position.X - at.X, 0f, 0.6f);
    }

    [Fact]
    public void Speed_grows_with_the_square_of_flight_time_waits_out_the_delay_and_stands_still_while_paused()
    {
        var hero = SetHero(new Vector3(1000, 0, 0));
        var soul = NewNode("soul");
        var fly = FlyToHero.Get(soul);
        fly.setPlayer(hero, 0f, 40f, 0.45f, null);
        // Five frames make 0.5 s, which just uses up the 0.45 s delay; the object must not have
        // moved yet.
        Run(5, 0.1f);
        Assert.Equal(0f, soul.Position.X, 4);
        Run(10, 0.1f);
        // After one second of flight: 0 + ½ · 40 · 1² = 20 units per second.
        float before = soul.Position.X;
        Run(1, 0.1f);
        // Speed 20 for 0.1 s gives 2.00. Flight time therefore starts from zero after the delay:
        // carrying over the 0.05 s left of the fifth frame would make it 1.05 s and the step about
        // 2.2.
        Assert.Equal(2f, soul.Position.X - before, 2);
        Pause();
        before = soul.Position.X;
        Run(5, 0.1f);
        Assert.Equal(before, soul.Position.X);
        Resume();

        // Without a player nothing changes; the flight goes on to the old target.
        fly.setPlayer((Node?)null, 99f, 99f, 9f, () => { });
        Assert.Same(hero, fly.gb);
        // The running flight was started with a null action, so null here shows that the call
        // without a player did not store its own.
        Assert.Null(fly.callback);
    }

    [Fact]
    public void A_flight_without_an_action_destroys_its_object_on_arrival_and_a_paused_mover_resumes_after_reactivation()
    {
        var hero = SetHero(new Vector3(2, 0, 0));
        var thing = NewNode("thing");
        FlyToHero.Get(thing).setPlayer(hero, 5f, 40f, 0f, null);
        Run(1, 0.1f);
        thing.SetActive(false);
        // Two units at a starting speed of 5 take well under these 2 s, so the object survives
        // only because its mover does not run while the node is inactive.
        Run(20, 0.1f);
        Assert.False(thing.IsGone);
        thing.SetActive(true);
        Run(20, 0.1f);
        Assert.True(thing.IsGone);
    }

    [Fact]
    public void The_soul_pool_hands_out_parked_souls_first_in_first_out_and_refuses_nothing()
    {
        AddModule("GameEngine2", new SoulModule());
        Run(2);
        var a = NewNode("a");
        var b = NewNode("b");
        // The answer is 1 for both souls, so it marks acceptance and does not count the parked
        // ones. Parking also switches the node off, and handing it out switches it on again.
        Assert.Equal(1, SoulEvents.Send.EVENT_SOUL_RECYLE(a));
        Assert.Equal(1, SoulEvents.Send.EVENT_SOUL_RECYLE(b));
        Assert.False(a.ActiveSelf);
        Assert.Same(a, SoulEvents.Send.EVENT_SOUL_GETFREE());
        Assert.True(a.ActiveSelf);
        Assert.Same(b, SoulEvents.Send.EVENT_SOUL_GETFREE());

        // A null soul is answered with null instead of 1 and logged as an error. It must not be
        // queued, or the next request would get it instead of a fresh copy.
        Assert.Null(SoulEvents.Send.EVENT_SOUL_RECYLE(null));
        Assert.Contains(Lines(LogType.Error), l => l.Contains("EVENT_SOUL_RECYLE"));
        // Nothing parked: a new copy of the shipped soul template.
        var fresh = SoulEvents.Send.EVENT_SOUL_GETFREE();
        Assert.NotNull(fresh);
        Assert.NotSame(a, fresh);
        Assert.NotNull(fresh.GetComponent<MeshRenderer>());
    }

    [Fact]
    public void The_drop_template_has_the_parts_a_drop_finds_and_drops_are_made_from_it()
    {
        var template = Host.Resources.LoadTemplate(DropPool.TemplatePath);
        Assert.NotNull(template);
        var prop = processor_drop.GetProp<ItemProp>(new DropItemData { uid = 1 });
        // The name, background, picture and collider are looked up here, so a template that lacks
        // one of these parts shows up as a null field below.
        prop.InitComponent();
        Assert.NotNull(prop.name_text);
        Assert.NotNull(prop.name_bg_sprite);
        Assert.NotNull(prop.display_sprite);
        Assert.True(prop.co is { IsTrigger: true });
        Assert.False(prop.Node.ActiveSelf);
    }

    [Fact]
    public void A_slide_reaches_its_end_and_goes_and_one_of_time_0_ends_on_its_first_frame()
    {
        var box = NewNode("box");
        var slide = box.AddComponent<PropMoveAct>();
        slide.SetMoveInfo(new Vector2(0, 0), new Vector3(10, 0, 0), 1f);
        Run(5, 0.1f);
        Assert.Equal(5f, box.Position.X, 3);
        // Eleven frames in all pass the 1 s duration despite rounding. The end is compared
        // exactly, so the slide must finish on the end point itself and not overshoot to 11.
        Run(6, 0.1f);
        Assert.Equal(new Vector3(10, 0, 0), box.Position);
        Assert.True(EngineObject.Gone(slide));

        var target = NewNode("target", new Vector3(0, 4, 0));
        var chase = NewNode("chase").AddComponent<PropMoveAct>();
        chase.SetMoveInfo(new Vector2(2, 2), target, 0f);
        // The target moves from y 4 to y 8 after the slide was set up. Ending at 8 shows that a
        // node target is read while the slide runs, not when it is given.
        target.Position = new Vector3(0, 8, 0);
        Run(1, 0.1f);
        Assert.Equal(new Vector3(0, 8, 0), chase.Node.Position);
        Assert.True(EngineObject.Gone(chase));
    }

    [Fact]
    public void The_camera_visit_pauses_the_game_goes_holds_and_comes_back_in_engine_time()
    {
        var cam = NewNode("camera");
        var rig = cam.AddComponent<AutoCam>();
        var visit = cam.AddComponent<MoveToTarget>();
        Run(1);
        Assert.Same(visit, MoveToTarget.inst);
        int actions = 0;
        visit.MoveTo(new Vector3(10, 0, 0), 1f, 0.5f, () => actions++, null);
        Assert.False(rig.Enabled);
        // Game time reads 0 during the visit, so the camera can only move in the frames below by
        // using engine time.
        Assert.Equal(0f, GameEngineEvents.Send.EVENT_ENGINE_GETDTTIME());
        // 2.5 units a frame: four moves, then the fifth frame starts within a unit.
        Run(4, 0.1f);
        // The fourth move already puts the camera on the target, but arrival is tested at the
        // start of a frame, so the action waits for the fifth.
        Assert.Equal(0, actions);
        Run(1, 0.1f);
        Assert.Equal(MoveToTarget.enum_st.enum_st_stay, visit.status);
        Assert.Equal(1, actions);
        Assert.Contains("移动到目的地", Lines(LogType.Log));
        // Two seconds cover the rest of the stay and the way back. At the end the visit switches
        // itself off and gives the camera back to the rig.
        Run(20, 0.1f);
        Assert.Equal(MoveToTarget.enum_st.enum_st_none, visit.status);
        Assert.True(rig.Enabled);
        Assert.False(visit.Enabled);
        // The way back may also stop within a unit of its goal, so only a distance is checked. The
        // next target is therefore set from the camera's actual position, not from the origin.
        Assert.True(cam.Position.LengthSquared() < 1f);
        Assert.True(GameEngineEvents.Send.EVENT_ENGINE_GETDTTIME() is float dt && dt > 0f);

        // A target within a unit is reached on the first frame.
        visit.MoveTo(cam.Position + new Vector3(0.5f, 0, 0), 1f, 5f, () => actions++, null);
        Run(1, 0.1f);
        Assert.Equal(2, actions);
        Assert.Equal(MoveToTarget.enum_st.enum_st_stay, visit.status);
    }
}
