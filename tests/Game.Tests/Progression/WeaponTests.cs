/*
 * Checks the weapon manager's rules for opening, levelling, stepping, raising, inlaying and trying
 * out weapons, over the fixture's small weapon tables. Tests put a weapon into a state with the
 * setters, grant the exact cost or slightly less, then compare result codes, balances and stored
 * levels. Costs are checked in full before anything is taken, so a refused raise must leave the
 * balances as they were. Open state, level, step and quality are separate values of a weapon, and
 * several tests change one to show that the others do not follow.
 */
using Vossa.DataMgr;

namespace Game.Tests.Progression;

public class WeaponTests : ProgressBed
{
    /// <summary>
    /// The 100 chips are granted so that the last row means something: nine wins and a full purse
    /// still leave the item-priced weapon closed. A weapon opened by its condition reads NEW, not
    /// EXIST.
    /// </summary>
    [Theory]
    [InlineData(Ak47, 0, true)]     // always
    [InlineData(Laser, 1, false)]   // two passes won
    [InlineData(Laser, 2, true)]
    [InlineData(Rpg, 9, false)]     // an item count is sold, never opened by its condition
    public void WeaponsOpenByTheirCondition(int id, int won, bool open)
    {
        Grant(Chip, 100);
        Won(won);
        Assert.Equal(open, Weapons.GetWeaponOpenState(Row(id)));
        Assert.Equal(open ? WeaponStateConstVal.NEW : WeaponStateConstVal.NONE, Weapons.GetWeaponOpenState(Row(id).name!));
    }

    /// <summary>
    /// Levels 1 to 21 give the base step 1 and level 41 starts step 2. Level 61, past that step,
    /// and level 0 both give 2 as well, so 0 does not fall back to the base step.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(20, 1)]
    [InlineData(21, 1)]
    [InlineData(41, 2)]
    [InlineData(60, 2)]
    [InlineData(61, 2)]
    [InlineData(0, 2)]
    public void TheStepOfALevelNeverFallsBelowTheBaseStep(int level, int step) => Assert.Equal(step, Weapons.CalStep(Row(Ak47), level));

    [Fact]
    public void LevelUpChecksCodesAndCaps()
    {
        Assert.Equal(1, Weapons.GetWeaponLevel("weapon_laser"));
        Assert.Equal(WeaponMgr.TipLocked, Weapons.CanLevelUp("weapon_laser"));
        Weapons.SetWeaponOpenState("weapon_ak47", WeaponStateConstVal.EXIST);
        Assert.Equal(0, Weapons.CanLevelUp("weapon_ak47"));
        Weapons.SetWeaponLevel("weapon_ak47", 3);
        Assert.Equal(WeaponMgr.TipTopLevel, Weapons.CanLevelUp("weapon_ak47")); // at maxlv although row 4 exists
        // LevelUp is not held by the cap that CanLevelUp has just reported: from level 3 it
        // succeeds once, and the call after that fails.
        Assert.True(Weapons.LevelUp("weapon_ak47"));
        Assert.False(Weapons.LevelUp("weapon_ak47"));
        Weapons.SetWeaponOpenState("weapon_laser", WeaponStateConstVal.EXIST);
        Weapons.SetWeaponLevel("weapon_laser", 2);
        Assert.Equal(WeaponMgr.TipTopLevel, Weapons.CanLevelUp("weapon_laser")); // next row's column is empty

        // The two unowned sub-weapons are refused with different codes, so a caller cannot treat
        // one code as the sign of not being owned.
        Assert.Equal(WeaponMgr.TipBuyFirst, Weapons.CanLevelUpSub("UAV"));
        Assert.Equal(WeaponMgr.TipNotOwned, Weapons.CanLevelUpSub("weapon_boomerang"));
        Weapons.SetWeaponOpenState("weapon_boomerang", WeaponStateConstVal.EXIST);
        Assert.Equal(WeaponMgr.TipTopLevel, Weapons.CanLevelUpSub("weapon_boomerang")); // its column is empty at level 2
        Weapons.SetWeaponOpenState("weapon_hgrenade", WeaponStateConstVal.EXIST);
        Assert.Equal(0, Weapons.CanLevelUpSub("weapon_hgrenade"));
        Weapons.SetWeaponLevel("weapon_hgrenade", 3);
        Assert.Equal(WeaponMgr.TipTopLevel, Weapons.CanLevelUpSub("weapon_hgrenade")); // the last row is the cap
    }

    [Fact]
    public void CanUpdateWeighsTheLevelCostOrTheDueStepUp()
    {
        Weapons.SetWeaponOpenState("weapon_ak47", WeaponStateConstVal.EXIST);
        // With the step already at 1 no step-up is due at level 1, so the level cost of 100 gold
        // decides: 99 is refused and 100 is enough.
        Weapons.SetWeaponStep("weapon_ak47", 1);
        Grant(Gold, 99);
        Assert.False(Weapons.CanUpdateWeapon(Row(Ak47)));
        Grant(Gold, 1);
        Assert.True(Weapons.CanUpdateWeapon(Row(Ak47)));
        Weapons.SetCurMainWeapon("weapon_ak47");
        // The overload taking a number judges equipped gear: 1 answers for the main weapon just
        // set, while 2 stays false.
        Assert.True(Weapons.CanUpdateWeapon(1));
        Assert.False(Weapons.CanUpdateWeapon(2));
    }

    [Fact]
    public void UnlockingInheritsTheBestLevelWithinTheFirstStep()
    {
        Weapons.SetWeaponOpenState("weapon_ak47", WeaponStateConstVal.EXIST);
        Weapons.NotConditionUnlockMainWeapon(Row(Laser));
        Assert.Equal(1, Weapons.GetWeaponLevel("weapon_laser"));
        // With the best weapon at level 1 there is nothing to inherit, so no start and end pair is
        // recorded.
        Assert.Null(Weapons.StartWeapon);
        // Closing the laser again lets the second unlock run from the same starting point as the
        // first.
        Weapons.SetWeaponOpenState("weapon_laser", WeaponStateConstVal.NONE);
        Weapons.SetWeaponLevel("weapon_ak47", 45);
        Weapons.NotConditionUnlockMainWeapon(Row(Laser));
        Assert.Equal(40, Weapons.GetWeaponLevel("weapon_laser")); // capped by the step after its base step
        Assert.Equal(("weapon_ak47", "weapon_laser"), (Weapons.StartWeapon, Weapons.EndWeapon));
        Assert.Equal(1, Weapons.GetWeaponStep("weapon_laser"));
    }

    /// <summary>
    /// The boomerang is equipped without being owned, so AfterInit must take it off. Equipping the
    /// main weapon again returns false because it is already in place.
    /// </summary>
    [Fact]
    public void StartUpGivesStepsClearsUnownedGearAndAcknowledgesTheEquippedWeapon()
    {
        Weapons.SetCurSubWeapon("weapon_boomerang");
        Weapons.SetCurMainWeapon("weapon_ak47");
        Weapons.AfterInit();
        Assert.Equal(string.Empty, Weapons.GetCurSubWeapon());
        Assert.Equal(1, Weapons.GetWeaponStep("weapon_ak47"));
        Assert.True(Weapons.GetWeaponLevel("weapon_ak47") >= 1);
        Assert.Equal(WeaponStateConstVal.EXIST, Weapons.GetWeaponOpenState("weapon_ak47"));
        Assert.Equal(1, Weapons.GetWeaponStep("weapon_rpg")); // not owned, still stepped
        Assert.False(Weapons.SetCurMainWeapon("weapon_ak47"));
    }

    public static TheoryData<string, double, double, double, bool> QualityCases => new()
    {
        // case, chips, gold, chips after, raised
        { "both affordable", 10, 500, 0, true },
        { "chips short", 9, 500, 9, false },
        { "gold short", 10, 499, 10, false },
    };

    [Theory]
    [MemberData(nameof(QualityCases))]
    public void QualityRaiseTakesBothCostsOrNothing(string name, double chips, double gold, double chipsAfter, bool raised)
    {
        Grant(Chip, chips);
        Grant(Gold, gold);
        // The stored entry is indexed directly below, so the weapon must have one even in the
        // cases where the raise is refused.
        Weapons.GetWeaponLevel("weapon_ak47");
        var result = -1;
        Weapons.UpdateQualityLv(Row(Ak47), r => result = r);
        Assert.True((raised ? 0 : WeaponMgr.TipBuyFirst) == result, name);
        Assert.Equal(chipsAfter, Owned(Chip));
        Assert.Equal(raised ? 0 : gold, Owned(Gold));
        Assert.Equal(raised ? 1 : 0, Weapons.GetData()!.weaponMap["weapon_ak47"].qualityLv);
        // A second try fails in all three cases: after a success the weapon is already raised, and
        // after a refusal the costs are still short.
        Weapons.UpdateQualityLv(Row(Ak47), r => result = r);
        Assert.Equal(WeaponMgr.TipBuyFirst, result);
    }

    /// <summary>
    /// One substitute covers need / perAll, and the count is rounded up. For need 10, owned 7 and
    /// perAll 5, each covers 2, so the shortfall of 3 takes 2 substitutes and 10 - 4 = 6 is paid in
    /// material. The comparison has no tolerance, so the arithmetic has to stay in float to give
    /// 6.666667.
    /// </summary>
    [Theory]
    [InlineData(10f, 7d, 5f, 2, 6f)]
    [InlineData(10f, 10d, 5f, 0, 10f)]
    [InlineData(10f, 0d, 5f, 5, 0f)]
    [InlineData(10f, 7d, 3f, 1, 6.666667f)]
    public void SubstituteSharesAreSinglePrecision(float need, double owned, float perAll, int n, float pay) =>
        Assert.Equal((n, pay), WeaponMgr.SubstituteShare(need, owned, perAll));

    public static TheoryData<string, double, double, double, bool, double, double, double> SecondStepCases => new()
    {
        // case, chips (A), gold (B), diamonds (C), raised, chips after, gold after, diamonds after
        { "material only", 10, 1000, 0, true, 0, 0, 0 },
        { "substitutes cover the shortfall", 7, 1000, 2, true, 1, 0, 0 },
        { "material short", 7, 1000, 1, false, 7, 1000, 1 },
        { "gold short", 10, 999, 0, false, 10, 999, 0 },
        { "all substitutes", 0, 0, 10, true, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(SecondStepCases))]
    public void SecondStepChecksEveryCostThenTakesThemTogether(string name, double a, double b, double c, bool raised, double aAfter, double bAfter, double cAfter)
    {
        Grant(Chip, a);
        Grant(Gold, b);
        Grant(Diamond, c);
        Assert.True(raised == Weapons.UpdateSecondWpn(Row(Howitzer)), name);
        Assert.Equal((aAfter, bAfter, cAfter), (Owned(Chip), Owned(Gold), Owned(Diamond)));
        // A sub-weapon that was never raised has step -1, not 0.
        Assert.Equal(raised ? 1 : -1, Weapons.GetWeaponStep("weapon_howitzer"));
        // The second call runs only in the raised cases and must then be refused.
        Assert.False(raised && Weapons.UpdateSecondWpn(Row(Howitzer)));
    }

    /// <summary>
    /// InlaidWpn takes the slot, the weapon that carries and the weapon put into it. A weapon
    /// cannot carry and be carried at once, so being inlaid empties its own slots.
    /// </summary>
    [Fact]
    public void InlaysMoveReleaseAndRefuse()
    {
        foreach (var n in new[] { "weapon_ak47", "weapon_laser", "weapon_rpg", "weapon_howitzer" }) Weapons.GetWeaponLevel(n);
        Weapons.InlaidWpn(1, "weapon_laser", "weapon_howitzer");
        Weapons.InlaidWpn(1, "weapon_rpg", "weapon_laser"); // laser gives up what it carried
        Assert.Empty(Weapons.GetInlaidWpn("weapon_laser"));
        Weapons.InlaidWpn(1, "weapon_ak47", "weapon_rpg");
        Assert.Equal("weapon_rpg", Weapons.GetInlaidWpn("weapon_ak47")["1"]);
        Weapons.InlaidWpn(1, "weapon_ak47", "weapon_howitzer"); // replaces rpg
        Assert.False(Weapons.GetIsInlaidWpn("weapon_rpg"));
        Weapons.SetCurMainWeapon("weapon_laser");
        // The laser is now the equipped main weapon, so it cannot be put into another one and this
        // call changes nothing.
        Weapons.InlaidWpn(2, "weapon_ak47", "weapon_laser");
        Weapons.InlaidWpn(2, "weapon_howitzer", "weapon_rpg"); // an inlaid weapon carries nothing
        // The result is keyed by the weapon that is inlaid, not by its carrier, which is why the
        // howitzer appears and the ak47 does not.
        Assert.Equal(["weapon_howitzer"], Weapons.GetAllInlaidWpn().Keys);
        Assert.Empty(Weapons.GetInlaidWpn("weapon_unknown"));
        // Asking about an unknown weapon must not add an entry for it to the saved map.
        Assert.False(Weapons.GetData()!.weaponMap.ContainsKey("weapon_unknown"));
        Weapons.UnInlaidWpn(1, "weapon_ak47");
        Assert.Empty(Weapons.GetAllInlaidWpn());
    }

    /// <summary>
    /// The shown attack multiplies the level's figure, 20, 22 and 24 for levels 1 to 3, by 20 and
    /// 1.5: level 1 shows 600 and the next level 660. At level 3, the weapon's cap, there is no
    /// next figure and -1 is returned.
    /// </summary>
    [Fact]
    public void AttackFiguresFollowLevelStepAndInlays()
    {
        Weapons.SetWeaponStep("weapon_ak47", 1);
        Assert.Equal(20d * 20f * 1.5f, Weapons.GetWpnShowAtk("weapon_ak47"));
        Assert.Equal(Weapons.GetWpnShowAtk("weapon_ak47") * 1.4, Weapons.GetWpnShowAtkWithInlaidWpn("weapon_ak47"));
        Assert.Equal(22d * 20f * 1.5f, Weapons.GetNextShowAtk("weapon_ak47"));
        Weapons.SetWeaponLevel("weapon_ak47", 3);
        Assert.Equal(-1, Weapons.GetNextShowAtk("weapon_ak47"));
        Assert.Equal(24, Weapons.GetFightConfigAtk(Row(Ak47)));
    }

    /// <summary>
    /// A roll of 3000 still belongs to the howitzer and 3001 goes past it, so the bound is
    /// inclusive. Giving the boomerang a step marks it as unlocked, and the same roll then lands on
    /// the grenade.
    /// </summary>
    [Theory]
    [InlineData(3000, "weapon_howitzer", false)]
    [InlineData(3001, "weapon_boomerang", false)]
    [InlineData(3001, "weapon_hgrenade", true)]
    public void TrialPickFollowsTheWeights(int roll, string picked, bool secondUnlocked)
    {
        if (secondUnlocked) Weapons.SetWeaponStep("weapon_boomerang", 1);
        // Find a seed whose first draw of 0..10000 is the roll wanted.
        var seed = Enumerable.Range(0, 2_000_000).First(s => new Engine.RandomService(s).Range(0, WeaponMgr.TrialRollScale) == roll);
        Vossa.DataMgr.PlayerEnv.Of(Context).Random = new Engine.RandomService(seed);
        Weapons.GenerateFreeSecondWpn();
        Assert.Equal(picked, Weapons.GetFreeSecondWpnName());
        Assert.Equal(1, Weapons.GetFightSecondWeaponStep(picked));
        Assert.Equal(3, Weapons.GetFightSecondWpnLv(picked));
        Assert.Equal(picked, Weapons.GetCurFightWeapon());
        // Declining drops the offer at once, without waiting for the end check.
        Weapons.SetConfirmUseFreeWpn(false);
        Assert.Equal(string.Empty, Weapons.GetFreeSecondWpnName());
    }

    [Fact]
    public void Clearing_the_trial_weapon_gives_the_fight_back_its_own_sub_weapon()
    {
        var own = Weapons.GetCurFightWeapon();
        // Clearing with no trial running must change nothing, so the weapon used in fights is
        // compared before and after.
        Weapons.ClearFreeSecondWpn();
        Assert.Equal(own, Weapons.GetCurFightWeapon());

        Weapons.GenerateFreeSecondWpn();
        Assert.NotEqual(string.Empty, Weapons.GetFreeSecondWpnName());
        Weapons.ClearFreeSecondWpn();
        Assert.Equal(string.Empty, Weapons.GetFreeSecondWpnName());
        Assert.Equal(own, Weapons.GetCurFightWeapon());
    }
}
