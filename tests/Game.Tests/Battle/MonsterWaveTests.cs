/*
 * Runs table waves (MonsterSWave) and custom waves (MonsterCWave) on their own, then whole levels
 * of monster nodes. The wave tests hand Place to the wave as its spawn callback and call Update by
 * hand, so the placed list shows what came out and on which frame. The level tests build a small
 * node graph with Load, advance it with Frames and read the spawned monsters from World and the
 * node states from NodeOf. A wave counts as over only when its bursts are spent and no monster of
 * it is left.
 */
using System.Numerics;
using Engine;
using Vossa;
using Vossa.Actors.Monsters;

namespace Game.Tests.Battle;

/// <summary>Waves: burst timing, counts, drops, the boss warning and the birth types.</summary>
public sealed class MonsterWaveTests : LevelBed
{
    /// <summary>
    /// Filled through Place by the wave under test. xUnit creates a new instance for each test
    /// case, so it starts empty each time.
    /// </summary>
    private readonly List<ILevelMonster> placed = new();

    private void Place(ILevelMonster m) => placed.Add(m);

    [Fact]
    public void A_table_wave_bursts_after_its_delay_then_once_per_interval()
    {
        MonsterRow(9);
        var row = new global::Config.MonsterS { id = 1, repeat = 3, delay = 2000, intervals = 500, pro = 10000, num_min = 1, num_max = 1, monster_id = [9] };
        var wave = new MonsterSWave(row, Place);
        var bursts = new List<int>();
        for (var frame = 1; frame <= 40; frame++)
        {
            var before = placed.Count;
            // An eighth of a second is exact in binary floating point, so frames 16, 20 and 24
            // fall precisely on 2.0, 2.5 and 3.0 s, and each burst follows one frame later.
            wave.Update(0.125f);
            if (placed.Count > before) bursts.Add(frame);
        }
        // The first frames past 2.0 s, 2.5 s and 3.0 s of wave time.
        Assert.Equal(new[] { 17, 21, 25 }, bursts);
        Assert.True(wave.brushover);
        Assert.False(wave.over); // its monsters still live
        // The bursts are spent but the wave waits for its monsters; over turns true once each
        // placed one has been handed back.
        foreach (var m in placed) wave.RemoveMonster(m);
        Assert.True(wave.over);
    }

    /// <summary>
    /// The maximum is exclusive, so 2 to 4 yields 2 or 3, except that equal bounds yield that very
    /// number.
    /// </summary>
    [Theory]
    [InlineData(2, 4, new[] { 2, 3 })]
    [InlineData(3, 3, new[] { 3 })]
    public void A_burst_draws_its_count_below_the_upper_bound(int min, int max, int[] allowed)
    {
        MonsterRow(9);
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            // Emptied each round so that the count is that of a single burst. The row sets no
            // delay, so one Update is enough to release it.
            placed.Clear();
            var row = new global::Config.MonsterS { id = 1, repeat = 1, pro = 10000, num_min = min, num_max = max, monster_id = [9] };
            new MonsterSWave(row, Place).Update(0.1f);
            seen.Add(placed.Count);
        }
        Assert.Equal(allowed.ToHashSet(), seen);
    }

    [Fact]
    public void A_wave_with_no_chance_still_spends_its_bursts_and_ends()
    {
        var row = new global::Config.MonsterS { id = 1, repeat = 2, pro = 0, num_min = 1, num_max = 2, monster_id = [9] };
        var wave = new MonsterSWave(row, Place);
        // Both bursts fail their chance of 0 yet are used up, and with no monster to wait for the
        // wave is over without any RemoveMonster call.
        for (var i = 0; i < 5; i++) wave.Update(0.1f);
        Assert.Empty(placed);
        Assert.True(wave.over);
    }

    [Fact]
    public void A_custom_wave_spreads_each_burst_and_releases_exactly_its_monsters()
    {
        MonsterRow(5);
        // Two bursts of 4, started 10 s apart, with 2 s shared among the 4 spawns, which gives the
        // 0.5 s step. The 250 frames cover 25 s, well past the last possible spawn.
        var wave = new MonsterCWave(JsonValue.Parse("{\"id\":5,\"num\":4,\"wavenum\":2,\"time\":2,\"inv\":10}"), Place);
        var times = new List<float>();
        for (var frame = 1; frame <= 250; frame++)
        {
            var before = placed.Count;
            wave.Update(0.1f);
            for (var k = before; k < placed.Count; k++) times.Add(frame * 0.1f);
        }
        Assert.Equal(8, placed.Count);
        Assert.True(wave.createOver());
        // Spawn i of a burst comes 0.5 s × i plus up to a second after the burst.
        var first = times.Take(4).OrderBy(t => t).ToList();
        var second = times.Skip(4).OrderBy(t => t).ToList();
        // The burst starts on the first frame at 0.1 s, and its last spawn, i = 3, comes at most
        // 1.5 + 1 s later, hence 2.6. The second burst has the same window moved by 10 s; the
        // extra 0.01 absorbs float rounding.
        Assert.All(first, t => Assert.InRange(t, 0.1f, 2.6f + 0.01f));
        Assert.All(second, t => Assert.InRange(t, 10.1f, 12.6f + 0.01f));
    }

    [Theory]
    [InlineData(3, 1)] // three drops: three different monsters, one each
    [InlineData(10, 2)] // ten drops over eight: everyone one before two get a second
    public void Custom_drops_go_round_every_monster_before_any_gets_a_second(int drops, int most)
    {
        MonsterRow(5);
        // The drop ids run from 101 without repeats, so the Distinct check below shows that no
        // drop is handed out twice.
        var list = string.Join(",", Enumerable.Range(1, drops).Select(i => "{\"id\":" + (100 + i) + "}"));
        var wave = new MonsterCWave(JsonValue.Parse("{\"id\":5,\"num\":4,\"wavenum\":2,\"dropid\":[" + list + "]}"), Place);
        for (var i = 0; i < 40; i++) wave.Update(0.1f);
        var counts = placed.Select(m => m.dropid.Count).ToList();
        Assert.Equal(drops, counts.Sum());
        Assert.Equal(most, counts.Max());
        Assert.Equal(drops, placed.SelectMany(m => m.dropid).Distinct().Count());
        // With ten drops over eight monsters, two carry two and six carry one, so nobody may be
        // left with none.
        if (drops >= 8) Assert.DoesNotContain(0, counts);
    }

    [Fact]
    public void A_boss_raises_the_warning_before_it_is_created()
    {
        MonsterRow(40, type: 2);
        var wave = new MonsterCWave(JsonValue.Parse("{\"id\":40}"), Place);
        // After 1.5 s the warning still shows and the boss stands. The JSON gives only an id,
        // which makes a wave of a single monster.
        for (var i = 0; i < 15; i++) wave.Update(0.1f);
        Assert.True(Processor<processor_guanka_bosswaring>("bosswaring").Showing);
        Assert.Single(placed);
    }

    [Fact]
    public void A_missing_monster_row_is_named_and_the_wave_still_ends()
    {
        var wave = new MonsterCWave(JsonValue.Parse("{\"id\":404,\"num\":2}"), Place);
        for (var i = 0; i < 30; i++) wave.Update(0.1f);
        Assert.Empty(placed);
        Assert.True(wave.over);
        // The error is logged per failed spawn, so num 2 gives two. A failed spawn still uses up
        // its place in the wave, otherwise the wave would never be over.
        Assert.Equal(2, Errors("找不到怪物404"));
    }

    [Fact]
    public void Each_birth_type_places_and_sends_its_monsters_in_its_own_way()
    {
        MonsterRow(5);
        // A new boat for each request, so the fifth passenger gets a boat distinct from the one
        // that took the first four.
        LevelBoats.Current.GetFree = () => new FakeBoat(new Node("boat"));
        // bornrect and shiprect name nodes by id: node 20 at (50, 50) is the birth area and node
        // 21 at (-30, 0) the landing area. The boat positions asserted below come from these two.
        string Area(int borntype, int num) => "\"delay\":0,\"borntype\":" + borntype + ",\"bornrect\":20,\"shiprect\":21,\"monster_custom\":[{\"id\":5,\"num\":" + num + "}]";
        // Nodes 0, 30 and 31 hold the jumps to the six birth nodes, two each.
        Load(3, Arr(
            N(0, 2, jump1: 1, jump2: 2),
            N(1, 0, Area(1, 5), x: 0, z: 0), // by boat: four fill one boat, the fifth starts another
            N(2, 0, Area(2, 1), x: 0, z: 0),
            N(3, 0, Area(3, 1)),
            N(4, 0, Area(4, 1)),
            N(5, 0, Area(5, 1)),
            N(6, 0, Area(0, 1)),
            N(30, 4, "\"grouplist\":\"\",\"delay\":0", jump1: 3, jump2: 4),
            N(31, 4, "\"grouplist\":\"\",\"delay\":0", jump1: 5, jump2: 6),
            N(20, 0, "\"monsters\":\"none\",\"prefab\":-1", x: 50, z: 50),
            N(21, 0, "\"monsters\":\"none\",\"prefab\":-1", x: -30, z: 0)));
        Frames(20);
        // EntryKind does not repeat the borntype number: the five boat passengers of borntype 1
        // are found under 2, and the plain walk-in under -1.
        var byKind = World.Spawned.GroupBy(m => m.EntryKind).ToDictionary(g => g.Key, g => g.ToList());
        Assert.Equal(5, byKind[2].Count);
        var jumper = byKind[1].Single();
        Assert.Single(byKind[3]);
        Assert.Single(byKind[5]);
        Assert.InRange(jumper.EntryTarget.X, -2f, 2f); // jumps into its own area...
        var flier = byKind[4].Single();
        Assert.False(flier.NavEnabled);
        Assert.Single(byKind[-1]); // the normal one walks from its area with its agent on
        Assert.True(byKind[-1][0].NavEnabled);
        var boat = ((MonsterPlantInst)NodeOf(1)).curr as FakeBoat;
        Assert.NotNull(boat); // the fifth waits in a second, unlaunched boat
        Assert.Single(boat!.Aboard);
        Assert.False(boat.Launched);
        Assert.InRange(boat.Node.Position.X, 48f, 52f); // it starts in the birth area
        Assert.InRange(boat.Dest.X, -32f, -28f); // and lands in the landing area
        Assert.Equal(1, boat.Landing);
    }

    [Fact]
    public void A_monster_node_with_nothing_to_spawn_is_over_on_the_first_frame_and_jumps()
    {
        // Node 1 has neither monsters nor a prefab, so it finishes within the frame and its jump
        // wakes node 2, whose delay of 5 keeps it active at the check.
        Load(3, Arr(N(0, 2), N(1, 0, "\"monsters\":\"none\",\"prefab\":-1", jump1: 2), N(2, 5, "\"delay\":5"), N(3, 0, "\"monsters\":-1", jump1: -1)));
        Frames(1);
        Assert.Equal(enum_plant_state.enum_plant_state_over, NodeOf(1).state);
        Assert.Equal(enum_plant_state.enum_plant_state_active, NodeOf(2).state);
        // Without a "prefab" key a node counts for progress and waits for a jump.
        Assert.True(NodeOf(3).effProgress());
        Assert.Equal(enum_plant_state.enum_plant_state_unactive, NodeOf(3).state);
    }

    [Fact]
    public void A_referenced_area_is_taken_over_at_activation()
    {
        MonsterRow(5);
        Load(3, Arr(N(0, 2, jump1: 1), N(1, 0, "\"delay\":0,\"refrect\":9,\"monster_custom\":[{\"id\":5,\"num\":3}]"), N(9, 0, "\"monsters\":\"none\",\"prefab\":-1", x: 40, z: -40)));
        Frames(20);
        Assert.Equal(3, World.Spawned.Count);
        // refrect 9 replaces the node's own area with that of node 9 at (40, -40); spawns stay
        // within 2 units of that centre.
        Assert.All(World.Spawned, m => Assert.InRange(m.Node.Position.X, 38f, 42f));
        Assert.All(World.Spawned, m => Assert.InRange(m.Node.Position.Z, -42f, -38f));
    }
}
