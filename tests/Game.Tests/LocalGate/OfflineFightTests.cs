/*
 * Checks the limits the offline server sets on a fight's kill reports and the drop tables behind
 * them. Most tests fill the static config tables by hand and pass level texts through a lookup
 * function, so each limit can be worked out from a few rows. The last boots the real game and goes
 * through its islands and passes, to prove that the shipped content leaves no fight without
 * monsters and no pass without gold.
 */
using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.Net.Offline;
using Vossa.Offline;

namespace Game.Tests.LocalGate;

/// <summary>What the offline server lets a fight's kill reports claim: the monsters the level it loads can bring.</summary>
[Collection(ProcessWide.Name)] // the shipped-content case boots the game, whose Lua state is process-wide (see LuaBed)
public sealed class OfflineFightTests : FrameworkTest
{
    /// <summary>
    /// Level 1 also names itself as a next level, so following the chain must stop at levels
    /// already read, and its group list holds a word that is no number. Level 4 is absent, which
    /// gives the lookup nothing to return.
    /// </summary>
    private static readonly Dictionary<int, string> Levels = new()
    {
        // Two spawn groups and a custom wave; a trigger chains level 2, which names its group the older way.
        [1] = """
              [{"id":0,"type":2},
               {"id":1,"type":0,"monsters":"1, 2,x","monster_custom":[{"id":9,"num":2,"wavenum":3}]},
               {"id":2,"type":3,"nextlevel":2},
               {"id":3,"type":3,"nextlevel":1}]
              """,
        [2] = """[{"id":1,"type":0,"monster":3}]""",
        [3] = "not a level",
    };

    /// <summary>
    /// Group 2 repeats 0 times and still counts as one burst. Group 4 is named by no level; its
    /// large numbers would stand out if it were counted.
    /// </summary>
    private static void Groups()
    {
        global::Config.MonsterS.m_dicValues.Add(1, new global::Config.MonsterS { id = 1, spawn = 1, repeat = 2, num_min = 1, num_max = 3, monster_id = [7, 8] });
        global::Config.MonsterS.m_dicValues.Add(2, new global::Config.MonsterS { id = 2, spawn = 2, repeat = 0, num_min = 2, num_max = 2, monster_id = [7] });
        global::Config.MonsterS.m_dicValues.Add(3, new global::Config.MonsterS { id = 3, spawn = 3, repeat = 1, num_min = 1, num_max = 1, monster_id = [10] });
        global::Config.MonsterS.m_dicValues.Add(4, new global::Config.MonsterS { id = 4, spawn = 4, repeat = 9, num_min = 9, num_max = 9, monster_id = [11] });
    }

    [Fact]
    public void A_level_and_the_levels_it_chains_to_bound_each_monster_by_what_their_spawns_can_bring()
    {
        Groups();
        // Group 1 can bring 2 × 3 = 6 of monster 7 or of monster 8, as either may fill every
        // place; group 2 adds 2 sevens, making 8. Level 1 is counted once although its own trigger
        // leads back to it, or these numbers would double.
        var fight = OfflineFight.ForLevel(1, 0, id => Levels.GetValueOrDefault(id));

        // Group 1: 2 bursts of up to 3 of either; group 2: 1 burst of 2 sevens; the custom wave 2 × 3;
        // group 3 through level 2. Group 4 is in no level.
        Assert.Equal([(7, 8), (8, 6), (9, 6), (10, 1)], fight.monstersLeft.OrderBy(p => p.Key).Select(p => (p.Key, p.Value)));
        // The one monster 10 can be taken once. The repeat and the unknown 11 are refused, and
        // neither raises the kill count.
        Assert.True(fight.TakeKill(10));
        Assert.False(fight.TakeKill(10));
        Assert.False(fight.TakeKill(11));
        Assert.Equal(1, fight.kills);
    }

    [Fact]
    public void A_drop_holds_the_entries_of_its_hundred_ids_in_order()
    {
        // Drop n owns the ids from n × 100 to n × 100 + 99, so 99 and 200 lie just outside drop 1.
        foreach (var id in new[] { 99, 100, 150, 199, 200, 21474800 })
            global::Config.Dropchild.m_dicValues[id] = new global::Config.Dropchild { id = id, item = id };
        Assert.Equal([100, 150, 199], global::Config.Dropchild.EntriesOf(1).Select(e => e.item));
        Assert.Equal([200], global::Config.Dropchild.EntriesOf(2).Select(e => e.item));
        Assert.Equal([21474800], global::Config.Dropchild.EntriesOf(214748).Select(e => e.item));
        // Drop 0 stays empty although id 99 exists. For 21474836 the first id, 2147483600, still
        // fits an int but the last, 2147483699, does not; such numbers must give nothing and not
        // wrap round to other rows.
        foreach (var none in new[] { 0, -1, 21474836, int.MaxValue }) Assert.Empty(global::Config.Dropchild.EntriesOf(none));
    }

    [Fact]
    public void A_level_that_does_not_read_is_reported_and_brings_nothing()
    {
        // Level 3 has text that is not JSON and level 4 has no text; each gives a fight without
        // monsters and one error naming its file.
        Assert.Empty(OfflineFight.ForLevel(3, 0, id => Levels.GetValueOrDefault(id)).monstersLeft);
        Assert.Empty(OfflineFight.ForLevel(4, 0, id => Levels.GetValueOrDefault(id)).monstersLeft);
        Assert.Equal(2, Lines(LogType.Error).Count(r => r.Contains("config/maps/3.json") || r.Contains("config/maps/4.json")));
    }

    [Fact]
    public void Every_shipped_fighting_island_brings_monsters_and_a_pass_whose_drops_exist()
    {
        using var game = new BootedGame();
        // The config tables and the pass data fill while frames run, so the test waits for both
        // before it reads either.
        game.RunUntil(() => global::Config.Island.m_dicValues.Count > 0 && GameContext.Current.Find<Vossa.Data.GameDatas>()?.PassData.Get(100101) != null);
        var state = new OfflineState();
        var islands = global::Config.Island.m_dicValues.Values.Where(i => i.type is 0 or 1).ToList();
        // Without this an empty island table would let the loop below pass unchecked.
        Assert.NotEmpty(islands);
        foreach (var island in islands)
        {
            var fight = OfflineFight.ForIsland(1, island.id, state.levelText);
            Assert.True(fight.monstersLeft.Count > 0, "island " + island.id + " brings no monster");
            var pass = GameContext.Current.Find<Vossa.Data.GameDatas>()!.PassData.Get(fight.pass);
            Assert.True(pass != null, "island " + island.id + " has no pass");
            Assert.NotEmpty(pass.dropID ?? []);
            Assert.All(pass.dropID!, d => Assert.NotNull(global::Config.Drop.GetData(d)));
        }
        // Every pass pays: a kill rolls at least one drop that holds gold.
        foreach (var pass in GameContext.Current.Find<Vossa.Data.GameDatas>()!.PassData.items)
            Assert.True((pass.dropID ?? []).Any(d => global::Config.Dropchild.EntriesOf(d).Any(e => e.item == SpecialItemIdConstVal.GOLD && e.drop_rate > 0 && e.num_max > 0)),
                "pass " + pass.id + " drops no gold");
    }
}
