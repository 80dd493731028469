/*
 * Checks the order in which bullets fly and how a walk over a changing list behaves. The first
 * class puts probe bullets on a host, runs frames and reads back the names that Fly noted in one
 * shared list. The second class drives the walk itself, without a host, and compares its plain
 * form with the form that asks ahead. Both rest on the same rule: whoever joins during a walk
 * waits for the next one.
 */
using Engine;
using Vossa;

namespace Game.Tests.Skills;

public class BulletFlightTests : ShotBed
{
    /// <summary>
    /// Writes its name down instead of moving; During lets a test change the set of bullets in the
    /// middle of a walk.
    /// </summary>
    private sealed class Probe : BaseBullet
    {
        public List<string> Flown = null!;
        public Action? During;

        protected internal override void Fly()
        {
            // Noted before During runs, so a bullet that changes the others still appears in the
            // record.
            Flown.Add(Node.Name);
            During?.Invoke();
        }
    }

    private readonly List<string> flown = new();

    private Probe Bullet(string name)
    {
        var probe = new Node(name, Host).AddComponent<Probe>();
        // Set after the component was added, which is early enough because Fly reads it only when
        // the bullet is walked.
        probe.Flown = flown;
        return probe;
    }

    /// <summary>
    /// Runs one frame, or the given action in its place, and returns a copy, because the next call
    /// clears the shared list.
    /// </summary>
    private List<string> Frame(Action? frame = null)
    {
        flown.Clear();
        if (frame == null) Frames(1);
        else frame();
        return flown.ToList();
    }

    [Fact]
    public void Bullets_fly_in_the_order_they_came_into_play_and_one_put_back_during_the_walk_waits_for_the_next_frame()
    {
        var a = Bullet("a");
        var b = Bullet("b");
        var c = Bullet("c");
        Assert.Equal(["a", "b", "c"], Frame());
        // a takes b out and puts c back in: b does not fly, c goes to the end and waits.
        a.During = () =>
        {
            // b is taken out before its turn came, so the walk that is already running has to skip
            // it.
            b.Enabled = false;
            c.Node.SetActive(false);
            c.Node.SetActive(true);
        };
        Assert.Equal(["a"], Frame());
        a.During = null;
        Assert.Equal(["a", "c"], Frame());
        b.Enabled = true;
        // Coming back costs b its old place: it now flies after c.
        Assert.Equal(["a", "c", "b"], Frame());
        EngineObject.Destroy(a.Node);
        // Gives the destruction a frame to take effect; whatever this frame notes is cleared by
        // the next call of Frame.
        Frames(1);
        Assert.Equal(["c", "b"], Frame());
        // The destroyed bullet no longer counts as a member.
        Assert.Equal(2, GameContext.Of(Host).Get<BulletFlight>().Count);
    }

    [Fact]
    public void In_a_fight_the_bullets_fly_once_a_frame_from_its_tick_and_those_put_in_play_by_its_members_wait()
    {
        Bullet("a");
        using (new RunningFight(GameContext.Of(Host)))
        {
            // The fight's tick and the frame's own walk both could fly them: a frame has one walk.
            Assert.Equal(["a"], Frame());
            var flight = GameContext.Of(Host).Get<BulletFlight>();
            Assert.Equal(["a"], Frame(() =>
            {
                // The walk is opened by hand so that b joins between its beginning and its steps,
                // as a bullet fired by a member of the fight would.
                flight.BeginWalk();
                Bullet("b");
                flight.Walk();
            }));
            Assert.Equal(["a", "b"], Frame());
        }
        // With the fight disposed, the frame's own walk has to take over again with the order
        // unchanged.
        Assert.Equal(["a", "b"], Frame());
    }
}

public class FrameWalkTests
{
    private sealed class Member(int id) : IFrameWalked
    {
        public readonly int Id = id;
        /// <summary>
        /// Starts at -1, outside the range of real slots, for a member that is in no walk.
        /// </summary>
        public int WalkSlot { get; set; } = -1;
    }

    private struct AskingAhead(Action<Member> step) : IFrameStepAhead<Member>
    {
        public readonly void Step(Member member) => step(member);

        /// <summary>
        /// Checks only that a member asked about ahead is not null; it leaves no trace in the
        /// record, so the two runs stay comparable.
        /// </summary>
        public readonly void Ahead(Member member) => Assert.NotNull(member);
    }

    // The walk that asks ahead steps the same members in the same order as the plain one, while
    // members ahead of the step leave, come back and newcomers join, over several frames.
    [Fact]
    public void A_walk_that_asks_ahead_steps_what_the_plain_walk_steps()
    {
        // Builds a fresh walk and fresh members for each run, so the two runs share no state and
        // can differ only through the walk itself.
        List<int> Run(bool askAhead)
        {
            var walk = new FrameWalk<Member>();
            var members = Enumerable.Range(0, 40).Select(i => new Member(i)).ToList();
            foreach (var m in members) walk.Join(m);
            var stepped = new List<int>();
            var next = 40;
            void Step(Member m)
            {
                stepped.Add(m.Id);
                // Member 0 takes out 2 before its turn in the first frame. The remainder keeps the
                // index inside the list, which grows as newcomers are born.
                if (m.Id % 3 == 0) walk.Leave(members[(m.Id + 2) % members.Count]);
                if (m.Id % 5 == 0) walk.Join(members[(m.Id + 7) % members.Count]);
                if (m.Id % 11 == 0)
                {
                    var born = new Member(next++);
                    members.Add(born);
                    walk.Join(born);
                }
                if (m.Id == 17) throw new InvalidOperationException("a failing step");
            }
            for (var frame = 0; frame < 6; frame++)
            {
                if (askAhead)
                {
                    var step = new AskingAhead(Step);
                    walk.Walk(ref step, 2);
                }
                else walk.Walk(Step);
                // Ids are not negative, so -1 marks the end of a frame and the comparison also
                // catches a step that slipped into another frame.
                stepped.Add(-1);
            }
            return stepped;
        }
        var plain = Run(false);
        Assert.Equal(plain, Run(true));
        // Guards against two equal but nearly empty runs; six of the entries are frame marks, so
        // at least 145 are steps.
        Assert.True(plain.Count > 150);
    }
}
