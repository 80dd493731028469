/*
 * Checks what falls when monsters die: drop-table rolls, chip and camp pickups, gold coins, and
 * the per-pass drop budgets. The constructor loads a small drop table into the global game data
 * before it creates the PropMgr that most tests use. Randomness is replaced by scripted rolls, so
 * a test picks the table entry by choosing the number. PropMgr tests read the outcome from
 * m_Props, the last placed prop or the recorded gold event, while the budget test reads the
 * counters of PassResDropMgr.
 */
using System.Numerics;
using Engine;
using Game.Tests.Files;
using Vossa;
using Vossa.Actors;
using Vossa.Data;

namespace Game.Tests.BattleWorld;

public class LocalDropTests : WorldBed
{
    /// <summary>
    /// Hands out the given rolls in order and starts over at the end. It ignores min and max, so a
    /// test must choose values that make sense for the roll being made; an empty list would fail
    /// with a division by zero.
    /// </summary>
    private sealed class Scripted(params int[] rolls) : IRollSource
    {
        private int next;

        public int Range(int min, int max) => rolls[next++ % rolls.Length];
    }

    private readonly EventRecorder gold = new(HeroManagerEvents.EVENT_PLAYERDATA_ADDGOLD);
    private readonly PropMgr props;

    public LocalDropTests()
    {
        AddModule("Gold", gold);
        Run(2);
        // The game data is global and may be left from another test, so it is created only when
        // missing, but its drop table is replaced for every test.
        Global.gApp.gGameData ??= new GameDatas();
        // Rates add up from left to right: row 1 has the limits 6000 and 10000. In row 4 only the
        // first _Prop is a prop name; the strings after it are counts, one for each rate.
        Global.gApp.gGameData.DropData = Drop.FromJson(JsonValue.Parse("""
            {"_Items": [
              {"_Id": 1, "_Prop": ["GoldProp", "CureProp"], "_Rate": [6000, 4000]},
              {"_Id": 2, "_Prop": ["Camp_Wood", "CureProp"], "_Rate": [10000, 1]},
              {"_Id": 3, "_Prop": ["ShieldProp"], "_Rate": [5000]},
              {"_Id": 4, "_Prop": ["ChipProp", "0", "2"], "_Rate": [5000, 5000]}
            ]}
            """));
        props = new PropMgr(0);
    }

    /// <summary>
    /// A new script starts at its first value, whatever was used up before.
    /// </summary>
    private void Rolls(params int[] r) => props.Rolls = new Scripted(r);

    private string? Last() => props.GetLastProp()?.Name;

    /// <summary>
    /// The factor scales the limits: at 0.5 row 1 ends at 3000 and 5000, so a roll of 3000 is no
    /// longer below the first and gives CureProp, while 7000 hits nothing. At 0 both limits are 0
    /// and even a roll of 0 misses.
    /// </summary>
    [Theory]
    // roll, factor, hit, placed
    [InlineData(5999, 1f, true, "GoldProp")]
    [InlineData(6000, 1f, true, "CureProp")]
    [InlineData(9999, 1f, true, "CureProp")]
    [InlineData(10000, 1f, false, null)]
    [InlineData(0, 0f, false, null)]
    [InlineData(7000, 0.5f, false, null)]
    [InlineData(3000, 0.5f, true, "CureProp")]
    public void A_roll_hits_the_first_entry_whose_running_sum_is_above_it(int roll, float factor, bool hit, string? placed)
    {
        Rolls(roll);
        Assert.Equal(hit, props.AddProp(Vector3.One, 1, factor));
        Assert.Equal(placed, Last());
        if (placed != null) Assert.Equal(Vector3.One, props.GetLastProp()!.Position);
    }

    [Fact]
    public void A_refused_camp_pickup_still_counts_as_the_hit_so_later_rows_are_not_tried()
    {
        // With camp resources off, the roll of 10 hits Camp_Wood in row 2 and is refused. Row 3
        // would give a ShieldProp for the same roll, so an empty m_Props shows that it was not
        // tried.
        props.m_CanDropCampRes = false;
        Rolls(10, 10);
        var pass = PassItemWith(dropId: [2, 3], rate: [1f, 1f]);
        props.AddProp(Vector3.Zero, [2, 3], pass);
        Assert.Empty(props.m_Props);
        props.m_CanDropCampNpc = true;
        Assert.True(props.CheckCanAddProp("Camp_Npc_Doc"));
        props.DisableDropCampNpc();
        Assert.False(props.CheckCanAddProp("Camp_Npc_Doc"));
        Assert.True(props.CheckCanAddProp("CureProp"));
        props.m_CanDropCampRes = true;
        props.AddProp(Vector3.Zero, [2, 3], pass);
        Assert.Equal("Camp_Wood", Last());
        // A missing row gives false and lets the next one roll; an extra rate of 2 doubles row 3's 5000.
        Rolls(9000);
        props.AddProp(Vector3.Zero, [99, 3], PassItemWith(dropId: [3], rate: [2f]));
        Assert.Equal("ShieldProp", Last());
        // The extra rate falls back to 1 when there is no id list or the id is not in it.
        Assert.Equal(1f, PropMgr.GetExRate(3, null, [2f]));
        Assert.Equal(1f, PropMgr.GetExRate(5, [3], [2f]));
    }

    [Fact]
    public void Chip_rows_place_their_count_and_a_count_of_0_places_nothing()
    {
        // Row 4 has the limits 5000 and 10000: 100 picks the count "0" and 6000 the count "2".
        Rolls(100);
        props.AddWpnChipPropByPass(Vector3.Zero, 4);
        Assert.Empty(props.m_Props);
        Rolls(6000);
        props.AddWpnChipPropByPass(Vector3.Zero, 4);
        Assert.Equal("ChipProp", Last());
        props.AddWpnChipPropByPass(Vector3.Zero, 77);
        // One entry stands for the count of 2, and the missing row 77 has added nothing.
        Assert.Single(props.m_Props);
    }

    [Fact]
    public void Gold_is_paid_at_once_without_parked_coins_and_parked_coins_spread_one_unit_per_15()
    {
        props.AddGold(Vector3.Zero, 3);
        Assert.Equal(3, gold.Count(HeroManagerEvents.EVENT_PLAYERDATA_ADDGOLD));

        var coins = Enumerable.Range(0, 31).Select(_ => NewNode("coin").AddComponent<GoldProp>()).ToList();
        // RemoveGoldProp parks a coin by switching its node off, and AddGold takes parked coins in
        // the order they came. The 14 and 17 below use up all 31.
        foreach (var c in coins) props.RemoveGoldProp(c);
        Assert.All(coins, c => Assert.False(c.Node.ActiveSelf));
        props.AddGold(new Vector3(10, 0, 10), 14);
        Assert.All(coins.Take(14), c =>
        {
            Assert.True(c.Node.ActiveSelf);
            Assert.Equal(10f, c.Node.Position.X);
            Assert.Equal(10f, c.Node.Position.Z);
            Assert.InRange(c.Node.Position.Y, 0f, 1f);
        });
        // The spread is the whole part of amount / 15: 14 gives 0, so those coins share x and z,
        // and 17 gives 1, so x lies between 9 and 11.
        props.AddGold(new Vector3(10, 0, 10), 17);
        Assert.Contains(coins.Skip(14), c => c.Node.Position.X != 10f);
        Assert.All(coins.Skip(14), c => Assert.InRange(c.Node.Position.X, 9f, 11f));
        // Coins laid on the ground are not paid yet, so the count stays at the 3 of the first
        // call.
        Assert.Equal(3, gold.Count(HeroManagerEvents.EVENT_PLAYERDATA_ADDGOLD));
    }

    [Fact]
    public void Gains_add_up_by_name_and_destroy_removes_what_was_placed()
    {
        props.GainProp("GoldProp", 2f);
        props.GainProp("GoldProp", 0.5f);
        Assert.Equal(2.5f, props.GetGainPropInfo()["GoldProp"]);
        var a = props.AddAppointProp(Vector3.Zero, "CureProp");
        props.AddGargabe(Vector3.Zero);
        props.RemoveProp(a);
        Assert.DoesNotContain(a, props.m_Props);
        Assert.Equal("Garbage_Prop", Last());
        props.Destroy();
        Run(1);
        Assert.Empty(props.m_Props);
    }

    /// <summary>
    /// Stands in for a task mode and keeps what the budgets pass on; Given stays null until that
    /// happens.
    /// </summary>
    private sealed class KillMode : ICampWpnChipDropTaker
    {
        public (int[] Param, int Times)? Given;

        public void SetCampWpnChipResDropCount(int[] fallParam, int times) => Given = (fallParam, times);
    }

    /// <summary>
    /// Builds a pass table with the single row 7 from a fragment of JSON fields and returns that
    /// row.
    /// </summary>
    private static PassItem PassRow(string fields) =>
        Pass.FromJson(JsonValue.Parse("{\"_Items\":[{\"_Id\":7," + fields + "}]}")).Get(7)!;

    [Fact]
    public void A_normal_pass_sets_its_budgets_and_spreads_them_over_its_windows()
    {
        var pass = PassRow("\"_ChipParam\":[3,4],\"_SourceParam\":[1,5],\"_StepUpFallParam\":[4001,1],\"_StepUpFallTimes\":2,\"_GarbageFallTimes\":3,\"_PassType\":1");
        var kill = new KillMode();
        var budgets = new PassResDropMgr { m_TaskModes = [kill] };
        budgets.InitNormal(null, pass, null);
        // The second number of _ChipParam is the count of drops. The window is random, so only its
        // range is checked, and the interval must be the window divided by the count.
        Assert.Equal(4, budgets.m_WpnChipDropTimes);
        Assert.InRange(budgets.m_DropWpnChipTime, 50f, 150f);
        Assert.Equal(budgets.m_DropWpnChipTime / 4, budgets.m_DtWpnChipDropTime, 4);
        Assert.Equal(5, budgets.m_CampSourceDropTimes);
        Assert.Equal(budgets.m_DropCampSourceTime / 5, budgets.m_DtCampSourceDropTime, 4);
        Assert.Equal(2, budgets.m_CampWpnStepChipDropTimes);
        Assert.Equal(new[] { 4001, 1 }, kill.Given!.Value.Param);
        Assert.Equal(2, kill.Given.Value.Times);
        budgets.Rolls = new Scripted(7);
        budgets.InitGarbageDropMode();
        Assert.Equal((7f, 3), (budgets.m_DropGarbageTime, budgets.m_GarbageDropTimes));

        // A kill uses up a camp-resource drop with 6 chances in 101 at the default maximum of 1.
        budgets.Rolls = new Scripted(6, 5);
        // The six winning rolls are 0 to 5, so the scripted 6 leaves the budget at 5 and the 5
        // after it takes one off.
        budgets.AddPropByMonster(2, Vector3.Zero);
        Assert.Equal(5, budgets.m_CampSourceDropTimes);
        budgets.AddPropByMonster(2, Vector3.Zero);
        Assert.Equal(4, budgets.m_CampSourceDropTimes);
        // Only a pass of type 9 has places for a resource drop.
        budgets.AddSourceProp();
        Assert.Equal(4, budgets.m_CampSourceDropTimes);
        var born = NewNode("born");
        // The child node is the place where the type 9 pass can put its resource.
        NewNode("place").SetParent(born, false);
        var camp = new PassResDropMgr { Rolls = new Scripted(0) };
        camp.InitNormal(null, PassRow("\"_SourceParam\":[1,2],\"_PassType\":9"), born);
        camp.AddSourceProp();
        Assert.Equal(1, camp.m_CampSourceDropTimes);
    }

    private static PassItem PassItemWith(int[] dropId, float[] rate)
    {
        var ids = string.Join(",", dropId);
        // The invariant culture keeps the decimal point; with a decimal comma a rate such as 1.5
        // would turn into two array elements.
        var rates = string.Join(",", rate.Select(r => r.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return Pass.FromJson(JsonValue.Parse("{\"_Items\":[{\"_Id\":1,\"_DropID\":[" + ids + "],\"_DropRate\":[" + rates + "]}]}")).Get(1)!;
    }
}
