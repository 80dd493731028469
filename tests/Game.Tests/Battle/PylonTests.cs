/*
 * Checks that a chain of pylons passes one wall along its length and back. A pylon goes from
 * Frozen to CountDown while it charges, then to Active while its wall stands towards the neighbour
 * that PylonEleCtrol.Next picks, and after that the turn moves on. The tests step each pylon by
 * hand and record the moment a wall goes up. The order in which Next is called matters, as it can
 * change m_Symbol, the chain's direction.
 */
using Engine;
using Game.Tests.Monsters;
using Vossa;
using Vossa.Battle;

namespace Game.Tests.Battle;

/// <summary>A chain of pylons: where the wall stands, and the charge markers.</summary>
public class PylonTests : MonsterBed
{
    private (PylonEleCtrol? Chain, List<PylonEle> Pylons, List<string> Problems) Chain(int count)
    {
        // A charge of 3 s split into 6 markers gives the 0.5 s per marker that the chain test
        // expects.
        var pylons = string.Join(",", Enumerable.Range(0, count).Select(i => "{\"x\": " + i * 4 + ", \"y\": 0, \"z\": 0, \"m_ActiveTime\": 3, \"m_WallLiveTime\": 3, \"m_TotalStep\": 6}"));
        var read = LevelFile.Read("[{\"furniture\": \"PylonEleCtrol\", \"name\": \"fence\", \"x\": 0, \"y\": 0, \"z\": 0, \"PylonEle\": [" + pylons + "]}]", "config/maps/9.json", build: false);
        var problems = new List<string>();
        var root = LevelFurniture.Build(read.Furniture, "config/maps/9.json", Host, problems);
        Run(0.05f, 1);
        var list = new List<PylonEle>();
        root.GetComponentsInChildren(true, list);
        return (root.GetComponentInChildren<PylonEleCtrol>(true), list, problems);
    }

    [Fact]
    public void The_wall_swings_along_a_chain_of_four_and_back_with_markers_filling_while_charging_and_emptying_while_it_stands()
    {
        var (chain, pylons, problems) = Chain(4);
        Assert.Empty(problems);
        Assert.Equal(0.5f, pylons[0].m_CountCountStepTime);
        Assert.All(pylons, p => Assert.Equal(PylonState.Frozen, p.m_PylonState));
        Assert.All(pylons, p => Assert.False(p.Node.ActiveSelf));
        Run(0.05f, 2);
        Assert.All(pylons, p => Assert.True(p.Node.ActiveSelf));
        Assert.Equal(PylonState.CountDown, pylons[0].m_PylonState);

        var walls = new List<(int From, int To)>();
        var charged = new List<int>();
        PylonEle? standing = null;
        // Charging and standing take 3 s each, about 24 steps of 0.25 s per pylon. Eight turns
        // need 192, and the 4 extra leave room for the eighth wall to be seen.
        for (var f = 0; f < 8 * 24 + 4; f++)
        {
            foreach (var p in pylons)
            {
                // Read before Step, so that the change from CountDown to Active is caught once per
                // wall, with m_CurStep still at its full count.
                var was = p.m_PylonState;
                p.Step(0.25f);
                if (was == PylonState.CountDown && p.m_PylonState == PylonState.Active)
                {
                    charged.Add(p.m_CurStep);
                    standing = p;
                    walls.Add((p.m_Index, pylons.IndexOf(Next(chain!, p))));
                }
            }
            // The markers empty as the wall stands: never more than the time left shows.
            if (standing is { m_PylonState: PylonState.Active } s) Assert.True(s.m_CurStep <= (int)MathF.Ceiling((s.m_WallLiveTime - s.m_CurTime) / s.m_ActiveStepTime));
        }
        // The direction turns at both ends: after (2, 3) pylon 3 leads back to 2, and after (1, 0)
        // pylon 0 leads to 1 again.
        Assert.Equal([(0, 1), (1, 2), (2, 3), (3, 2), (2, 1), (1, 0), (0, 1), (1, 2)], walls.Take(8));
        Assert.All(charged, c => Assert.Equal(6, c));
        // Exactly one pylon is charging or holding the wall at any time.
        Assert.Single(pylons, p => p.m_PylonState != PylonState.Frozen);
    }

    // Where the wall of a pylon that just went up leads, without turning the chain's direction twice.
    private static PylonEle Next(PylonEleCtrol chain, PylonEle pylon)
    {
        // At an end of the chain Next flips this value. Without putting it back, asking here would
        // alter the path the chain takes afterwards.
        var symbol = chain.m_Symbol;
        var next = chain.Next(pylon);
        chain.m_Symbol = symbol;
        return next;
    }

    [Fact]
    public void A_lone_pylon_is_named_at_load_and_builds_no_wall()
    {
        var (chain, pylons, problems) = Chain(1);
        Assert.Null(chain);
        Assert.Empty(pylons);
        Assert.Contains("has 1 pylon(s)", Assert.Single(problems), StringComparison.Ordinal);
        var before = Lines(LogType.Error).Count;
        // Two seconds of play must add no error: the problem is reported at load and not again on
        // each frame.
        Run(0.1f, 20);
        Assert.Equal(before, Lines(LogType.Error).Count);
    }
}
