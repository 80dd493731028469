/*
 * Exercises the item spend, the weapon raises, the coat tint and the free sub-weapon trial through
 * the managers that ProgressBed supplies. Tests first grant items or move a clock, then call the
 * manager and compare its return code, the balances left and the tips it sent. Refusals are read
 * through Tips, which filters the recorded messages by tip id. Trial tests go through Offer first,
 * because an offer is made only after enough camp time has passed. Where saving matters, a second
 * WeaponMgr over the same Context reads the state back.
 */
using Vossa;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;

namespace Game.Tests.Progression;

/// <summary>The quality raise, the sub-weapon raise's cost and the free trial's life, over the progression fixture.</summary>
public class RaiseTests : ProgressBed
{
    /// <summary>Says it holds plenty, then refuses every take: a spend refused after its check.</summary>
    private sealed class RefusingStrategy : BaseItemStrategy
    {
        /// <summary>
        /// Passes the affordability check for the 5 chips although the test grants none.
        /// </summary>
        public override double GetItem(int itemId) => 100;

        public override bool ReduceItem(ItemDTO itemDTO) => false;
    }

    /// <summary>
    /// Yields one entry per message whose first argument is this tip, so Assert.Single means told
    /// exactly once and Assert.Empty means never told.
    /// </summary>
    private List<int> Tips(int id) => Messages.Where(m => m.Args[0] is int tip && tip == id).Select(_ => id).ToList();

    /// <summary>
    /// The gold is listed before the chips, so its 30 can already be gone when the chips are
    /// refused. Ending at 50 rather than 20 shows the taken part is put back.
    /// </summary>
    [Fact]
    public void ASpendRefusedAfterItsCheckGivesBackWhatItTook()
    {
        Grant(Gold, 50);
        Factory.m_ItemStrategyMap[13] = new RefusingStrategy();
        Assert.False(Factory.ReduceItem([new ItemDTO(Gold, 30, 0), new ItemDTO(Chip, 5, 0)]));
        Assert.Equal(50, Owned(Gold));
    }

    /// <summary>
    /// The callback gets the same TipBuyFirst code for both refusals, so only the tip tells an
    /// unowned weapon from one already raised.
    /// </summary>
    [Fact]
    public void TheQualityRaiseIsKeptApartFromTheStepAndEveryRefusalSaysWhy()
    {
        var result = -1;
        Weapons.UpdateQualityLv(Row(Ak47), r => result = r);
        Assert.Equal(WeaponMgr.TipBuyFirst, result);
        Assert.Single(Tips(WeaponMgr.TipNotOwned));

        Weapons.SetWeaponStep("weapon_ak47", 2); // a step-up is not the raise
        Assert.False(Weapons.IsQualityRaised(Row(Ak47)));
        Grant(Chip, 10);
        Grant(Gold, 500);
        Weapons.UpdateQualityLv(Row(Ak47), r => result = r);
        Assert.Equal(0, result);
        Assert.True(Weapons.IsQualityRaised(Row(Ak47)));
        Assert.Equal(1, new WeaponMgr(Context).GetData()!.weaponMap["weapon_ak47"].qualityLv); // on disk already
        Assert.True(Weapons.GetRaisePower(Row(Ak47), true) > Weapons.GetRaisePower(Row(Ak47), false));

        Grant(Chip, 10);
        Grant(Gold, 500);
        Weapons.UpdateQualityLv(Row(Ak47), r => result = r);
        Assert.Equal(WeaponMgr.TipBuyFirst, result);
        Assert.Single(Tips(WeaponMgr.TipAlreadyRaised));
        // The first raise used up its 10 chips and 500 gold, so these are the second grant,
        // untouched by the refusal.
        Assert.Equal((10d, 500d), (Owned(Chip), Owned(Gold)));
    }

    /// <summary>
    /// The full price is 10 chips and 1000 gold, and 5 diamonds stand in for all of either
    /// material. In the last row 5 diamonds replace the chips and 400 of 1000 gold costs 2 more,
    /// giving 7.
    /// </summary>
    [Theory]
    [InlineData(10, 1000, 0, 0, true)]   // both materials enough: no substitute
    [InlineData(8, 1000, 1, 1, true)]    // 2 short of 10, one substitute covers 2
    [InlineData(8, 1000, 0, 1, false)]   // the substitute short too
    [InlineData(0, 600, 10, 7, true)]    // all of material 1 and 400 of material 2
    public void TheSecondRaiseCostCountsSubstitutesForTheShortfall(double chips, double gold, double diamonds, int substitutes, bool covered)
    {
        Grant(Chip, chips);
        Grant(Gold, gold);
        Grant(Diamond, diamonds);
        var cost = Weapons.GetSecondRaiseCost(Row(Howitzer))!.Value;
        Assert.Equal((substitutes, covered), (cost.Substitutes, cost.Covered));
        Assert.Equal(covered, Weapons.UpdateSecondWpn(Row(Howitzer)));
    }

    /// <summary>
    /// The setting pairs an outfit id with a colour, separated by bars. An outfit outside the list
    /// yields null, which is why the colour is checked for null before its Value is used.
    /// </summary>
    [Fact]
    public void TheWornOutfitColoursTheHerosCoatOnly()
    {
        SetConfig(SkinLooks.SkinCoatColor, "12001|#4CAF50|12002|#1E88E5");
        var model = new Engine.Node("hero", Host);
        // Puts the renderer on a child of the named node, so the tint has to match the name of the
        // part above the mesh and not the mesh's own.
        Engine.MeshRenderer Part(string name)
        {
            var part = new Engine.Node(name, Host);
            part.SetParent(model, false);
            var mesh = new Engine.Node("mesh", Host);
            mesh.SetParent(part, false);
            return mesh.AddComponent<Engine.MeshRenderer>();
        }
        var coat = Part("coat_01");
        var boot = Part("boot_01");
        var shirt = Part("hero_body");
        var skin = Part("hero_body01");
        System.GetMiscMgr().CurSkin = 12003; // an outfit the list does not name
        Assert.Null(SkinLooks.CoatColor(Context));
        System.GetMiscMgr().CurSkin = 12002;
        // Two meshes are tinted, coat_01 and hero_body. The name hero_body01 differs only by its
        // suffix and must stay white, so a prefix match on hero_body would break this.
        Assert.Equal(2, SkinLooks.Tint(model, SkinLooks.CoatColor(Context)!.Value));
        Assert.Equal(Engine.Color.FromBytes(0x1E, 0x88, 0xE5), coat.Color);
        Assert.Equal(coat.Color, shirt.Color);
        Assert.Equal((Engine.Color.White, Engine.Color.White), (boot.Color, skin.Color));
    }

    private string Offer()
    {
        System.GetCampNpcBehaviorMgr().AddOnlineTime(601_000); // an offer comes once the wait since the last has passed on the camp clock
        Assert.Equal(0, Weapons.OfferFreeSecondWpn());
        return Weapons.GetFreeSecondWpnName();
    }

    [Fact]
    public void AnAcceptedTrialEndsAfterItsFightsAndThePlayerIsTold()
    {
        var name = Offer();
        Weapons.SetConfirmUseFreeWpn(true);
        Assert.Equal(1, Weapons.GetFightSecondWeaponStep(name));
        Assert.Equal(WeaponMgr.TipTrialRunning, Weapons.OfferFreeSecondWpn());
        // Two ended fights leave the trial running and silent; the third ends it, clears the
        // weapon and sends the tip.
        for (var i = 0; i < 2; i++) Weapons.TrialFightEnded();
        Assert.Equal(name, Weapons.GetCurFightWeapon());
        Assert.Empty(Tips(WeaponMgr.TipTrialOver));
        Weapons.TrialFightEnded();
        Assert.Equal(string.Empty, Weapons.GetFreeSecondWpnName());
        Assert.Equal(0, Weapons.GetFightSecondWeaponStep(name));
        Assert.Single(Tips(WeaponMgr.TipTrialOver));
        Assert.Equal(string.Empty, new WeaponMgr(Context).GetFreeSecondWpnName());
    }

    [Fact]
    public void AnAcceptedTrialEndsWhenItsTimeRunsOut()
    {
        At(2024, 3, 10, 12);
        Offer();
        Weapons.SetConfirmUseFreeWpn(true);
        // The limit is inclusive: one second before TrialSeconds the trial still runs, and at
        // exactly TrialSeconds the check ends it.
        Clock.UtcNow += TimeSpan.FromSeconds(Weapons.TrialSeconds - 1);
        Assert.False(Weapons.CheckFreeSecondWpnEnd());
        Clock.UtcNow += TimeSpan.FromSeconds(1);
        Assert.True(Weapons.CheckFreeSecondWpnEnd());
        Assert.Equal(string.Empty, Weapons.GetFreeSecondWpnName());
        Assert.Single(Tips(WeaponMgr.TipTrialOver));
    }

    [Fact]
    public void AnOfferNeverAnsweredIsClearedSilentlyAndTheNextWaitsItsTurn()
    {
        Offer();
        // False here means that no accepted trial ended, yet the same call has cleared the
        // unanswered offer. No camp time is added afterwards, so the next offer is told to wait.
        Assert.False(Weapons.CheckFreeSecondWpnEnd());
        Assert.Equal(string.Empty, Weapons.GetFreeSecondWpnName());
        Assert.Empty(Tips(WeaponMgr.TipTrialOver));
        Assert.Equal(WeaponMgr.TipTrialWait, Weapons.OfferFreeSecondWpn());
    }
}
