/*
 * Follows a group of portals through its three lists: active, counting down after a jump, and
 * frozen. Build problems aside, StartPortal moves the source and its destination to the countdown
 * list, and Step on each portal runs down its rest. The order inside the lists matters, since the
 * tests read from it which portal was the destination and who came back first.
 */
using Engine;
using Game.Tests.Monsters;
using Vossa;
using Vossa.Actors;
using Vossa.Battle;

namespace Game.Tests.Battle;

/// <summary>A group of portals: who rests, who is frozen, who comes back first.</summary>
public class PortalTests : MonsterBed
{
    private (PortalEleCtrol? Group, List<PortalEle> Portals, List<string> Problems) Group(int count)
    {
        // Portals stand 4 units apart and rest for 10 s each.
        var portals = string.Join(",", Enumerable.Range(0, count).Select(i => "{\"x\": " + i * 4 + ", \"y\": 0, \"z\": 0, \"m_ActiveTime\": 10}"));
        var read = LevelFile.Read("[{\"furniture\": \"PortalEleCtrol\", \"name\": \"ring\", \"x\": 0, \"y\": 0, \"z\": 0, \"PortalEle\": [" + portals + "]}]", "config/maps/9.json", build: false);
        var problems = new List<string>();
        var root = LevelFurniture.Build(read.Furniture, "config/maps/9.json", Host, problems);
        Run(0.05f, 1);
        var group = root.GetComponentInChildren<PortalEleCtrol>(true);
        var list = new List<PortalEle>();
        root.GetComponentsInChildren(true, list);
        return (group, list, problems);
    }

    /// <summary>
    /// Steps just the given portals, so a test can end one rest while another portal's clock stands
    /// still.
    /// </summary>
    private static void Rest(IEnumerable<PortalEle> portals, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.25f)
            foreach (var p in portals.ToList()) p.Step(0.25f);
    }

    [Fact]
    public void Portals_show_after_a_tenth_of_a_second_and_a_pair_both_rest_after_a_jump_then_come_back()
    {
        var (group, portals, problems) = Group(2);
        Assert.Empty(problems);
        Assert.All(portals, p => Assert.False(p.Node.ActiveSelf));
        // Together with the frame run by Group this makes 0.15 s, past the 0.1 s the portals stay
        // hidden.
        Run(0.05f, 2);
        Assert.All(portals, p => Assert.Equal(PortalState.Active, p.GetProtalState()));
        Assert.All(portals, p => Assert.True(p.Node.ActiveSelf));

        group!.StartPortal(portals[0]);
        Assert.Empty(group.m_ActivePortalEles);
        Assert.Empty(group.m_ForzenPortalEles);
        Assert.Equal(portals, group.m_CountDownPortalEles);

        // A paused game (no frame time) holds the rest.
        foreach (var p in portals) p.Step(0f);
        // Exactly 10 s is not enough: the rest ends on the step that goes beyond it.
        Rest(portals, 10f);
        Assert.Empty(group.m_ActivePortalEles);
        Rest(portals, 0.25f);
        Assert.Equal(portals, group.m_ActivePortalEles);
    }

    /// <summary>
    /// The destination is drawn at random, so several seeds are tried and the test names the
    /// portals by role rather than by index.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void In_a_group_of_three_the_jump_never_lands_on_its_source_and_the_last_one_is_frozen_until_a_rest_ends(int seed)
    {
        FightRandom.Current.Use(new RandomService(seed));
        var (group, portals, _) = Group(3);
        Run(0.05f, 2);
        var a = portals[0];
        group!.StartPortal(a);
        // The source is listed first and the destination second; the remaining portal becomes c.
        var b = group.m_CountDownPortalEles[1];
        Assert.NotSame(a, b);
        var c = Assert.Single(group.m_ForzenPortalEles);
        Assert.Equal(PortalState.Frozen, c.GetProtalState());
        Assert.Empty(group.m_ActivePortalEles);

        // A's rest ends first: C is unfrozen and joins before A; B comes back after its own rest.
        Rest([a], 10.25f);
        Assert.Equal([c, a], group.m_ActivePortalEles);
        Assert.Empty(group.m_ForzenPortalEles);
        Rest([b], 10.25f);
        Assert.Equal([c, a, b], group.m_ActivePortalEles);
    }

    [Fact]
    public void A_lone_portal_is_named_at_load_and_never_opens()
    {
        // One portal has nowhere to lead, so the loader drops the group and its portal and reports
        // one problem.
        var (group, portals, problems) = Group(1);
        Assert.Null(group);
        Assert.Empty(portals);
        Assert.Contains("has 1 portal(s)", Assert.Single(problems), StringComparison.Ordinal);
    }
}
