using Engine;
using Vossa;

namespace Game.Tests.Skills;

public class BulletFlightTests : ShotBed
{
    private sealed class Probe : BaseBullet
    {
        public List<string> Flown = null!;
        public Action? During;

        protected internal override void Fly()
        {
            Flown.Add(Node.Name);
            During?.Invoke();
        }
    }

    private readonly List<string> flown = new();

    private Probe Bullet(string name)
    {
        var probe = new Node(name, Host).AddComponent<Probe>();
        probe.Flown = flown;
        return probe;
    }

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
            b.Enabled = false;
            c.Node.SetActive(false);
            c.Node.SetActive(true);
        };
        Assert.Equal(["a"], Frame());
        a.During = null;
        Assert.Equal(["a", "c"], Frame());
        b.Enabled = true;
        Assert.Equal(["a", "c", "b"], Frame());
        EngineObject.Destroy(a.Node);
        Frames(1);
        Assert.Equal(["c", "b"], Frame());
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
                flight.BeginWalk();
                Bullet("b");
                flight.Walk();
            }));
            Assert.Equal(["a", "b"], Frame());
        }
        Assert.Equal(["a", "b"], Frame());
    }
}
