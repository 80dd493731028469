/*
 * Checks the item factory as the single entrance for grants and spends: how it picks a strategy by
 * item type, what it reports on failure, and which events, tips and log records follow a success.
 * Most tests go through Grant and Spend and then read the balance back from the factory or a
 * manager. Item lists, string lists and a replaced set of managers are covered as well. Event
 * listeners are attached before the first grant under test, since they only hear what happens
 * after that.
 */
using Engine;
using Vossa.Util;
using Vossa;
using Vossa.DataMgr;
using Vossa.PlayerData.Save;

namespace Game.Tests.PlayerData;

public class ItemFactoryTests : ItemBed
{
    /// <summary>
    /// Item type and the strategy class expected for it; null marks a type that has none. The 24
    /// rows with a class match the count asserted below, so a newly registered type needs a row
    /// here and a higher count.
    /// </summary>
    public static TheoryData<int, Type?> Registrations => new()
    {
        { 7, typeof(GoldItemStrategy) }, { 8, typeof(DiamondItemStrategy) }, { 18, typeof(HeartItemStrategy) },
        { 9, typeof(ExpItemStrategy) }, { 11, typeof(EnergyItemStrategy) }, { 12, typeof(MDTItemStrategy) },
        { 1, typeof(WeaponItemStrategy) }, { 2, typeof(SubWeaponItemStrategy) }, { 15, typeof(PetItemStrategy) },
        { 16, typeof(ChipItemStrategy) }, { 17, typeof(ChipItemStrategy) }, { 13, typeof(ChipItemStrategy) },
        { 19, typeof(ChipItemStrategy) }, { 20, typeof(ChipItemStrategy) }, { 21, typeof(ChipItemStrategy) },
        { 22, typeof(ChipItemStrategy) }, { 23, typeof(ChipItemStrategy) }, { 100, typeof(NpcAwardItemStrategy) },
        { 101, typeof(NpcItemStrategy) }, { 102, typeof(NpcAwardItemStrategy) }, { 103, typeof(NpcAwardItemStrategy) },
        { 105, typeof(SkinItemStrategy) }, { 104, typeof(RescueItemStrategy) }, { 107, typeof(FireworksItemStrategy) },
        { 3, null }, { 4, null }, { 5, null }, { 6, null },
    };

    [Theory]
    [MemberData(nameof(Registrations))]
    public void EachItemTypeHasItsOwnStrategyObject(int itemType, Type? strategy)
    {
        var map = Factory.m_ItemStrategyMap;
        Assert.Equal(24, map.Count);
        // The strategies must be separate objects even where the class is shared: eight types use
        // ChipItemStrategy and three use NpcAwardItemStrategy.
        Assert.Equal(24, map.Values.Distinct().Count());
        // A missing type yields null on both sides, which is how the four null rows pass.
        Assert.Equal(strategy, map.GetValueOrDefault(itemType)?.GetType());
    }

    [Fact]
    public void AnUnknownIdOrTypeIsLoggedAndFailsWithoutStoppingTheCaller()
    {
        var camp = new List<int>();
        Context.Get<PlayerEvents>().CampProgress += (t, _, _) => camp.Add(t);
        Assert.False(Grant(424242, 5).result);
        Assert.False(Grant(Special, 5).result);
        Assert.False(Spend(Special, 0).result);
        Assert.Equal(0, Factory.GetItem(424242));
        // The Gold entry of amount 0 logs nothing; only the unknown id adds an error and fails the
        // list.
        Assert.False(Factory.ReduceItem([new ItemDTO(Gold, 0, 0), new ItemDTO(424242, 1, 0)]));
        var errors = Errors();
        // One error for each failing call: two grants, one spend, one look-up and one list spend.
        Assert.Equal(5, errors.Count);
        Assert.Contains("Item 424242: no row in the item table", errors[0]);
        Assert.Contains("Item 9006: its item type 6 has no strategy", errors[1]);
        Assert.Empty(camp);
        Assert.True(Grant(Gold, 1).result);
    }

    [Fact]
    public void AGrantReportsCampProgressAndItsOutcome()
    {
        var camp = new List<(int, double, double)>();
        var added = new List<(double After, int Type)>();
        Context.Get<PlayerEvents>().CampProgress += (t, a, b) => camp.Add((t, a, b));
        Context.Get<PlayerEvents>().ItemAdded += (i, t) => added.Add((i.after, t));

        var item = Grant(Gold, 25);
        Assert.True(item.result);
        Assert.Equal(25, item.after);
        // One grant raises four progress events in this order. Events 14 and 11 carry the item id
        // (Gold, 1), while 15 and 19 carry the item type (7).
        Assert.Equal([(14, Gold, 25d), (15, 7d, 25d), (19, 7d, 25d), (11, Gold, 25d)], camp);
        Assert.Equal([(25d, 7)], added);
        Assert.Contains((MsgIds.GoldChanged, new object?[] { 25d }), Messages.Select(m => (m.Id, m.Args)).ToList(), new MessageComparer());

        camp.Clear();
        // Only 25 gold is there, so the spend of 30 takes nothing and raises no progress.
        Assert.False(Spend(Gold, 30).result);
        Assert.Empty(camp);
        Assert.True(Spend(Gold, 5).result);
        // A spend raises just the events 19 and 11, with the amount as a positive number.
        Assert.Equal([(19, 7d, 5d), (11, Gold, 5d)], camp);
        Assert.Equal(20, System.GetBaseAttrMgr().GetGold());
    }

    /// <summary>
    /// Needed because the argument arrays inside the tuples would otherwise be compared by
    /// reference, and two equal messages would differ.
    /// </summary>
    private sealed class MessageComparer : IEqualityComparer<(int, object?[])>
    {
        /// <summary>
        /// Arguments are compared as boxed objects, so the type counts too: an expected 25d matches
        /// a double, but an int 25 would not.
        /// </summary>
        public bool Equals((int, object?[]) a, (int, object?[]) b) => a.Item1 == b.Item1 && a.Item2.SequenceEqual(b.Item2);

        /// <summary>
        /// Hashing the id alone is enough, since equal messages share it.
        /// </summary>
        public int GetHashCode((int, object?[]) m) => m.Item1;
    }

    [Fact]
    public void AListSpendSumsEachItemBeforeItTakesAnything()
    {
        Grant(Gold, 10);
        Grant(Diamond, 3);
        // Each gold entry of 6 would fit into the 10 on its own, but together they need 12. The
        // list is refused as a whole, so the diamond between them is not taken either.
        Assert.False(Factory.ReduceItem([new ItemDTO(Gold, 6, 0), new ItemDTO(Diamond, 1, 0), new ItemDTO(Gold, 6, 0)]));
        Assert.Equal(10, Factory.GetItem(Gold));
        Assert.Equal(3, Factory.GetItem(Diamond));
        // The tip names the item by its _Gamename, which the table builds as the name followed by
        // " name".
        Assert.Equal((MsgIds.ShowGameTipsByIDAndParam, new object?[] { 3080, "gold name" }), (Messages[^1].Id, Messages[^1].Args), new MessageComparer());

        // The entries sum to 0, yet the list is refused. The 10 gold are untouched, as the next
        // spend needs exactly 4 + 6 of them.
        Assert.False(Factory.ReduceItem([new ItemDTO(Gold, 1, 0), new ItemDTO(Gold, -1, 0)]));
        Assert.True(Factory.ReduceItem([new ItemDTO(Gold, 4, 0), new ItemDTO(Diamond, 3, 0), new ItemDTO(Gold, 6, 0)]));
        Assert.Equal(0, Factory.GetItem(Gold));
        Assert.Equal(0, Factory.GetItem(Diamond));
        // An empty list has nothing that could be short, so it succeeds.
        Assert.True(Factory.ReduceItem([], 0));
    }

    [Theory]
    [InlineData(new[] { "1", "5", "2" }, false)]
    [InlineData(new[] { "1", "x" }, false)]
    [InlineData(new[] { "1", "5", "2", "1.5" }, true)]
    public void IdAmountListsParseInPairsAndAMalformedOneShowsTip3081(string[] strs, bool ok)
    {
        var list = Factory.DealItems(strs, 7);
        Assert.Equal(ok, list != null);
        if (ok)
        {
            // "1", "5", "2", "1.5" reads as 5 of item 1 and 1.5 of item 2, and both carry the type
            // passed in.
            Assert.Equal([(1, 5d, 7), (2, 1.5d, 7)], list!.Select(i => (i.itemId, i.num, i.type)));
            return;
        }
        Assert.Equal(3081, Messages[^1].Args[0]);
        // The string overload must grant nothing from a malformed list. For "1", "5", "2" this
        // shows that the valid first pair, 5 gold, is not added on its own.
        Factory.AddItem(strs, 7);
        Assert.Equal(0, Factory.GetItem(Gold));
    }

    [Fact]
    public void Every_grant_spend_and_win_of_the_current_pass_composes_its_record()
    {
        var records = Run();
        List<JsonValue> Run()
        {
            var log = ELKLogMgr.GetInstance();
            var seen = new List<JsonValue>();
            var factory = GameItemFactory.Of(Context);
            factory.AddItem(new ItemDTO(Gold, 50, BehaviorTypeConstVal.OPT_GM) { param2 = 3, paramStr1 = "why" });
            seen.Add(JsonValue.Parse(log.LastRecord!));
            factory.ReduceItem(new ItemDTO(Gold, 20, BehaviorTypeConstVal.OPT_GM));
            seen.Add(JsonValue.Parse(log.LastRecord!));
            // LastRecord is overwritten by each new record, so the grant and the spend are parsed
            // right after their calls, and this reference is kept for the refused spend.
            var before = log.LastRecord;
            factory.ReduceItem(new ItemDTO(Gold, 1000, BehaviorTypeConstVal.OPT_GM));
            // Only 30 gold is left, so spending 1000 fails. Comparing references shows that no
            // record was composed at all, where an equal text could have been a new one.
            Assert.Same(before, log.LastRecord);
            var passes = System.GetPassMgr();
            passes.GameSucess(passes.GetCurPassId(), 2, 41.9f);
            seen.Add(JsonValue.Parse(log.LastRecord!));
            return seen;
        }
        // In a grant's record param1 holds the amount and after the new balance; param2 and
        // paramStr1 come from the ItemDTO unchanged.
        Assert.Equal((30, 2004, Gold, 50.0, 50.0, 3.0, "why"), (records[0]["behaviorType"].GetInt(), records[0]["optType"].GetInt(), records[0]["itemId"].GetInt(),
            records[0]["after"].GetDouble(), records[0]["param1"].GetDouble(), records[0]["param2"].GetDouble(), records[0]["paramStr1"].GetString()));
        Assert.Equal((40, 30.0, 20.0), (records[1]["behaviorType"].GetInt(), records[1]["after"].GetDouble(), records[1]["param1"].GetDouble()));
        // The duration of 41.9 is cut to 41, not rounded.
        Assert.Equal((10, 2, 41), (records[2]["behaviorType"].GetInt(), records[2]["reviveTimes"].GetInt(), records[2]["duration"].GetInt()));
    }

    [Fact]
    public void A_first_look_up_makes_the_managers_and_a_new_set_takes_over_every_look_up()
    {
        // No managers yet: asking for the factory makes the whole set, the one the locator then answers.
        var factory = GameItemFactory.Of(Context);
        var first = System;
        Assert.Same(first.GetBaseAttrMgr(), PlayerManagers.Of<BaseAttrMgr>(Context));
        Grant(Gold, 25);
        Assert.Equal(25, first.GetBaseAttrMgr().GetGold());

        // A new start's set (a cloud copy, a new role): grants, peers and records reach it; the old set is left as it was.
        var second = new SystemMgr(Context);
        // Constructing a SystemMgr is enough to make it the current set of its context, so the
        // Factory property now answers with another object than the one kept above.
        Assert.NotSame(factory, GameItemFactory.Of(Context));
        Assert.Same(second.GetCampGuidMgr(), PlayerManagers.Of<CampGuidMgr>(Context));
        // Read instead of assumed, so the checks hold whatever gold the new set starts with.
        var before = second.GetBaseAttrMgr().GetGold();
        Grant(Gold, 7);
        Assert.Equal(before + 7, second.GetBaseAttrMgr().GetGold());
        Assert.Equal(25, first.GetBaseAttrMgr().GetGold());
        Assert.Equal(before + 7, JsonValue.Parse(ELKLogMgr.GetInstance().LastRecord!)["gold"].GetDouble());
    }
}
