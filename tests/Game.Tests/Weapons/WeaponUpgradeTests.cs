/*
 * Checks what weapon upgrades charge, change and refuse, using the tables of WeaponUpgradeBed.
 * Most tests follow one pattern: put a gun at a step and level, grant an exact amount, call one
 * operation, then compare the answer's tip with the level and balances left. A tip of 0 means
 * success, and a refusal must leave everything as it was. The second class checks the reasons for
 * which one weapon may not be inlaid in another.
 */
using Vossa;
using Vossa.DataMgr;
using Vossa.PlayerData.Weapon;

namespace Game.Tests.Weapons;

public class WeaponUpgradeTests : WeaponUpgradeBed
{
    [Fact]
    public void A_level_costs_its_rows_price_and_is_on_disk_when_it_is_answered()
    {
        // Level 1 costs 100, so 150 pays for exactly one level and leaves 50. Pending must then be
        // 0, which means that the save is not still waiting when LevelUp answers.
        Grant(Gold7001, 150);
        Assert.True(Upgrades.LevelUp(Gun).Ok);
        Assert.Equal(2, Weapons.GetWeaponLevel(Gun));
        Assert.Equal(50, Owned(Gold7001));
        Assert.Equal(0, Saves.Pending);

        // At the step's top the press is a step-up, never a level.
        Assert.True(Upgrades.AtStepBoundary(Gun));
        // Step 0 has its top at level 2, which the gun has just reached.
        Assert.Equal(WeaponUpgrades.TipTopLevel, Upgrades.LevelUp(Gun).Tip);
        Assert.Equal(2, Weapons.GetWeaponLevel(Gun));
    }

    [Theory]
    [InlineData(99, WeaponUpgrades.TipNotEnough, 1)]   // short of the price: nothing taken
    [InlineData(1000, 0, 2)]
    public void A_level_up_short_of_its_price_takes_nothing(double gold, int tip, int level)
    {
        Grant(Gold7001, gold);
        var answer = Upgrades.LevelUp(Gun);
        Assert.Equal(tip, answer.Tip);
        Assert.Equal(level, Weapons.GetWeaponLevel(Gun));
        // With 1000 the price of level 1 leaves 900; with 99, one short, the whole 99 must still
        // be there.
        Assert.Equal(tip == 0 ? gold - 100 : gold, Owned(Gold7001));
    }

    /// <summary>
    /// The bed opens only Gun, so Other is still locked here.
    /// </summary>
    [Fact]
    public void A_locked_weapon_does_not_level() => Assert.Equal(WeaponUpgrades.TipLocked, Upgrades.LevelUp(Other).Tip);

    [Theory]
    // chip A owned, chip B owned, MDT owned -> answer, A, B, MDT after
    [InlineData(5, 3, 0, 0, 0, 0, 0)]        // all owned: no MDT asked
    [InlineData(2, 3, 60, 0, 0, 0, 0)]       // 3 A missing at 20 each: exactly the MDT held is enough
    [InlineData(2, 3, 59, WeaponUpgrades.TipNoMdt, 2, 3, 59)]
    [InlineData(5, 1, 500, WeaponUpgrades.TipItemShort, 5, 1, 500)] // B has no MDT price: refused, never paid in part
    public void A_step_up_pays_the_missing_pieces_in_MDT_or_takes_nothing(int a, int b, int mdt, int tip, int aAfter, int bAfter, int mdtAfter)
    {
        // Level 2 is the top of step 0, where a step-up becomes due. Paying raises the step to 1
        // but leaves the level at 2.
        Weapons.SetWeaponLevel(Gun, 2);
        Grant(ChipA, a);
        Grant(ChipB, b);
        if (mdt > 0) Grant(Mdt, mdt);
        var answer = Upgrades.StepUp(Gun);
        Assert.Equal(tip, answer.Tip);
        Assert.Equal(tip == 0 ? 1 : 0, Weapons.GetWeaponStep(Gun));
        Assert.Equal(2, Weapons.GetWeaponLevel(Gun));
        // The amounts are compared together, so a refusal that had already taken the chips before
        // finding the MDT short would fail.
        Assert.Equal((aAfter, bAfter, mdtAfter), ((int)Owned(ChipA), (int)Owned(ChipB), (int)Owned(Mdt)));
        // The refusal names the item that is short by its _Gamename, which the bed makes from the
        // row name plus " name".
        if (tip == WeaponUpgrades.TipItemShort) Assert.Equal("chip_b name", answer.Param);
    }

    [Fact]
    public void The_last_step_is_the_top_no_step_past_it_is_read_or_paid()
    {
        Weapons.SetWeaponStep(Gun, 2);
        Weapons.SetWeaponLevel(Gun, 6);
        // The last row asks for 20 of chip A, so 100 rules out a shortage as the cause of the
        // refusal.
        Grant(ChipA, 100);
        Assert.True(Upgrades.IsMaxLevel(Gun));
        Assert.Equal(WeaponUpgrades.TipTopLevel, Upgrades.StepUp(Gun).Tip);
        Assert.Equal((2, 100.0), (Weapons.GetWeaponStep(Gun), Owned(ChipA)));
    }

    [Fact]
    public void The_tables_are_checked_at_start_and_a_bad_row_is_named()
    {
        // The bed's own tables must pass first, otherwise the errors below could come from them.
        Assert.Empty(WeaponTables.Check(Datas));
        // Each row breaks one rule: row 0 has an id without a count, and row 1 has a top level
        // equal to the one before it. The steps now end at 2 while item 1001 keeps its maximum of
        // 6, which brings the third error.
        Datas.GunsStepUpConfig = Data.DataFixtures.Table<Vossa.Data.GunsStepUp>(
            "{\"_Step\": 0, \"_MaxLevel\": 2, \"_StepUpCost\": [4001]}, {\"_Step\": 1, \"_MaxLevel\": 2, \"_StepUpCost\": []}");
        var errors = WeaponTables.Check(Datas);
        Assert.Contains(errors, e => e.StartsWith("GunsStepUp.json row 0") && e.Contains("odd"));
        Assert.Contains(errors, e => e.StartsWith("GunsStepUp.json row 1") && e.Contains("not above"));
        Assert.Contains(errors, e => e.StartsWith("Item.json row 1001") && e.Contains("maxlv 6"));
    }

    [Fact]
    public void The_up_more_offer_is_priced_from_the_saved_level_and_buys_the_rest_of_the_step()
    {
        // Step 2 lifts the cap to 6, so level 4 can rise to 5 for 400 and only one level is left
        // after it.
        Weapons.SetWeaponStep(Gun, 2);
        Weapons.SetWeaponLevel(Gun, 4);
        Grant(Gold7001, 10000);
        Assert.True(Upgrades.LevelUp(Gun).Ok);                  // 4 -> 5
        Assert.Null(Upgrades.UpMoreOffer(Gun));                 // one level left: no offer
        Weapons.SetWeaponLevel(Gun, 2);
        Weapons.SetWeaponStep(Gun, 2);
        var offer = Upgrades.UpMoreOffer(Gun)!;
        Assert.Equal(200 + 300 + 400 + 500, offer.num);         // rows 2 to 5: every level to the top, none skipped
        Assert.True(Upgrades.BuyUpMore(Gun, offer).Ok);
        Assert.Equal(6, Weapons.GetWeaponLevel(Gun));
        // 10000 less 400 for the single level and 1400 for the offer leaves 8200.
        Assert.Equal(10000 - 400 - 1400, Owned(Gold7001));

        // An offer priced at another level is refused: it would skip or repeat a row.
        Weapons.SetWeaponLevel(Gun, 3);
        // The offer was priced from level 2 but the gun now stands at 3, where the remaining rows
        // cost 300 + 400 + 500 = 1200 and not 1400.
        Assert.Equal(WeaponUpgrades.TipTopLevel, Upgrades.BuyUpMore(Gun, offer).Tip);
        Assert.Equal(3, Weapons.GetWeaponLevel(Gun));
    }

    [Fact]
    public void No_offer_stands_when_its_price_cannot_be_paid()
    {
        Weapons.SetWeaponStep(Gun, 2);
        Weapons.SetWeaponLevel(Gun, 2);
        // The levels from 2 to 6 cost 1400 together, so this is one short.
        Grant(Gold7001, 1399);
        Assert.Null(Upgrades.UpMoreOffer(Gun));
    }

    [Theory]
    // states: 0 not owned, 1 owned, 2 new
    [InlineData(29, 0, 0, 29)]
    [InlineData(30, 0, 2, 0)]
    [InlineData(30, 1, 1, 30)]   // already bought: nothing taken
    public void A_gun_sold_for_chips_opens_only_once_paid(int chips, int state, int after, int left)
    {
        // The sold gun's open condition asks for 30 of chip A, so 29 is the nearest amount that
        // must fail.
        Weapons.SetWeaponOpenState(Sold, state);
        Grant(ChipA, chips);
        var answer = Upgrades.UnlockMain(Row(SoldGun));
        // Success is read from the gun turning new. A gun already owned gets the same tip as a
        // shortage, which is why the third case expects TipNotEnough with all 30 chips left.
        Assert.Equal(after == WeaponStateConstVal.NEW ? 0 : WeaponUpgrades.TipNotEnough, answer.Tip);
        Assert.Equal(after, Weapons.GetWeaponOpenState(Sold));
        Assert.Equal(left, Owned(ChipA));
    }

    [Fact]
    public void A_pet_sold_for_chips_turns_new_only_after_the_payment_then_levels_for_its_price()
    {
        // The pet costs 5 of chip A: 4 must fail and open nothing, and the single chip granted
        // later completes the price.
        Grant(ChipA, 4);
        Assert.Equal(WeaponUpgrades.TipNotEnough, Upgrades.SubUpgrade(Row(Pet), out var unlocked).Tip);
        Assert.False(unlocked);
        Assert.Equal(WeaponStateConstVal.NONE, Weapons.GetWeaponOpenState(PetName));

        Grant(ChipA, 1);
        // While the pet is still locked, its cost is marked as an unlock and not as a level.
        Assert.Equal(BehaviorTypeConstVal.OPT_WEAPON_UNLOCK, Upgrades.SubCost(Row(Pet))!.type);
        Assert.True(Upgrades.SubUpgrade(Row(Pet), out unlocked).Ok);
        Assert.True(unlocked);
        Assert.Equal((WeaponStateConstVal.NEW, 1, 0.0), (Weapons.GetWeaponOpenState(PetName), Weapons.GetWeaponLevel(PetName), Owned(ChipA)));

        Grant(Gold, 80);   // the level row's "base_cost_1" is item 1 (gold), 80
        Assert.True(Upgrades.SubUpgrade(Row(Pet), out unlocked).Ok);
        // The out value tells the two outcomes of SubUpgrade apart: the first paid call unlocked
        // the pet, the second only raised its level from 1 to 2.
        Assert.False(unlocked);
        Assert.Equal((2, 0.0), (Weapons.GetWeaponLevel(PetName), Owned(Gold)));
        Assert.Equal(0, Saves.Pending);
    }

    [Theory]
    // level, given level (inherited), MDT -> answer, gold back, level after
    [InlineData(4, 1, 3, 0, 100 + 200 + 300, 1)]
    [InlineData(4, 3, 3, 0, 300, 1)]                           // levels 1 and 2 were given, never bought
    [InlineData(4, 1, 2, WeaponUpgrades.TipNotEnough, 0, 4)]   // the price is taken first: without it nothing changes
    [InlineData(1, 1, 3, WeaponUpgrades.TipTopLevel, 0, 1)]
    public void A_recycle_takes_its_price_first_and_gives_back_only_the_gold_paid(int level, int given, int mdt, int tip, int gold, int after)
    {
        Weapons.SetWeaponLevel(Gun, given);
        Weapons.ResetWeaponLevel(Gun);
        Weapons.SetWeaponLevel(Gun, level);
        if (given > 1)
        {
            // A weapon that opened with a level taken from another.
            Weapons.SetWeaponOpenState(Other, WeaponStateConstVal.EXIST);
            // Gun is locked again and then unlocked while Other stands at the given level, so it
            // opens with that level inherited. From 3 to 4 only the 300 of row 3 was paid, and
            // only that may come back.
            Weapons.SetWeaponLevel(Other, given);
            Weapons.SetWeaponOpenState(Gun, WeaponStateConstVal.NONE);
            Weapons.NotConditionUnlockMainWeapon(Row(1001));
            Weapons.SetWeaponLevel(Gun, level);
        }
        Grant(Mdt, mdt);
        var answer = Upgrades.Recycle(Gun, out _);
        Assert.Equal(tip, answer.Tip);
        Assert.Equal(gold, Owned(Gold7001));
        Assert.Equal(after, Weapons.GetWeaponLevel(Gun));
        // The recycle price is 3 MDT, from ResetGunNeedDiamond. It is taken only on success; both
        // 2 MDT and a gun already at level 1 leave the balance alone.
        Assert.Equal(tip == 0 ? mdt - 3 : mdt, Owned(Mdt));
    }
}

public class WeaponInlayTests : WeaponUpgradeBed
{
    [Fact]
    public void A_refused_inlay_names_its_reason()
    {
        // Sets up one gun for each reason: Gun is equipped, Other is owned but idle, and Sold was
        // never opened.
        Weapons.SetWeaponOpenState(Other, WeaponStateConstVal.EXIST);
        Weapons.SetCurMainWeapon(Gun);
        Assert.Equal(WeaponInlay.TipSameWeapon, WeaponInlay.Refusal(Weapons, Other, Other));
        Assert.Equal(WeaponInlay.TipEquipped, WeaponInlay.Refusal(Weapons, Other, Gun));
        Assert.Equal(WeaponInlay.TipNotOwned, WeaponInlay.Refusal(Weapons, Other, Sold));
        // The second argument is the host and the third the weapon put into it. Being equipped
        // bars a weapon from going in, but not from being the host.
        Assert.Equal(0, WeaponInlay.Refusal(Weapons, Gun, Other));
        Weapons.InlaidWpn(2, Gun, Other);
        // Other now sits in Gun and so cannot host. Sold is not owned either, so this also fixes
        // the order: the host's reason is reported before the missing weapon.
        Assert.Equal(WeaponInlay.TipHostInlaid, WeaponInlay.Refusal(Weapons, Other, Sold));
    }
}
