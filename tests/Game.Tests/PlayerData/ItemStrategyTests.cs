/*
 * Pins down how the strategies of the different item types store an amount: which ones truncate,
 * which are owned only once, which are capped and when a grant or spend reports false. Each test
 * grants or spends through the factory and then compares the item's after value, the factory's
 * count or the owning manager's data.
 */
using Vossa.DataMgr;
using Vossa.PlayerData.Save;

namespace Game.Tests.PlayerData;

public class ItemStrategyTests : ItemBed
{
    [Fact]
    public void WholeNumberItemsTruncateTheirSums()
    {
        Grant(Energy, 3);
        // 3 + 2.7 = 5.7 is stored as 5.
        Assert.Equal(5, Grant(Energy, 2.7).after);
        Assert.Equal(2, Grant(Fireworks, 2.7).after);
        Grant(Energy, 10);
        Assert.Equal(15, Factory.GetItem(Energy)); // grants have no cap
    }

    [Fact]
    public void SpendsThatTookTheAmountReportTrue()
    {
        Grant(Rescue, 3);
        // A grant of 3 leaves a single rescue, so the second spend below finds none.
        Assert.Equal(1, Factory.GetItem(Rescue));
        Assert.True(Spend(Rescue, 1).result);
        Assert.Equal(0, Factory.GetItem(Rescue));
        Assert.False(Spend(Rescue, 1).result);

        Grant(Fireworks, 2);
        Assert.True(Spend(Fireworks, 2).result);
        Assert.False(Spend(Fireworks, 1).result);
    }

    [Fact]
    public void EntriesKeepTheirOwnRules()
    {
        Grant(Skin, 1);
        Assert.Equal(1, Grant(Skin, 1).after);
        Spend(Skin, 1);
        Assert.Equal(0, Factory.GetItem(Skin));

        Grant(NpcBoy, 1);
        Assert.Equal(1, Grant(NpcBoy, 1).after); // a fixed camp NPC is owned once
        Assert.Equal(2, Grant(NpcDrstrange, 2).after);
        // The counter takes the granted amounts, 1 + 1 + 2, so the repeated Npc_boy grant counts
        // although the owned number stayed at 1.
        Assert.Equal(4, System.GetNpcMgr().GetData()!.newAddNpcCount);

        Grant(Chip, 3);
        Assert.True(Spend(Chip, 3).result);
        // The entry stays after the last chip is spent, with a num of 0.
        Assert.Equal(0, System.GetWeaponMgr().GetChip(Chip)!.num);
        Assert.Equal(4, Grant(GreenChip, 4).after);
        Assert.Equal(2, Grant(Photo, 2).after);
        // The -1 makes the assertion fail if the badge already has an entry before its first
        // grant.
        Assert.Equal(1, System.GetNpcMgr().GetNpcAward(Badge) is null ? Grant(Badge, 1).after : -1);
    }

    [Fact]
    public void ANegativeSpendIsRefusedAndItsAmountComesBackPositive()
    {
        Grant(Gold, 5);
        var item = Spend(Gold, -2);
        Assert.False(item.result);
        Assert.Equal(2, item.num);
        Assert.Equal(5, Factory.GetItem(Gold));
    }

    [Fact]
    public void ExperienceIsCappedAtTheLastLevelAndMovesTheLevel()
    {
        var attr = System.GetBaseAttrMgr();
        var levels = new List<int>();
        Context.Get<PlayerEvents>().QuestProgress += (t, _, _) => levels.Add(t);
        // The table asks for 100 to leave level 1 and 400 to leave level 2, so 450 reaches level
        // 3.
        Grant(Exp, 450);
        Assert.Equal(3, attr.GetLevel());
        Assert.True(attr.LvUp);
        // 450 + 5000 is cut to 900, the figure of the last level row.
        Grant(Exp, 5000);
        Assert.Equal(900, attr.GetExp());
        Assert.Equal(3, attr.GetLevel());
        attr.LvUp = false;
        // 900 - 850 leaves 50, below the 100 of level 1, so the level falls back. LvUp stays false
        // because only a rise sets it.
        Spend(Exp, 850);
        Assert.Equal(1, attr.GetLevel());
        Assert.False(attr.LvUp);
        // Each of the three experience changes reports progress once, including the capped grant
        // that left the level at 3.
        Assert.Equal([2, 2, 2], levels);
    }

    [Fact]
    public void SpendingEnergyBelowTheCapRestartsTheRegenerationClock()
    {
        var attr = System.GetBaseAttrMgr();
        Grant(Energy, 5);
        Clock.Advance(1000);
        // Energy goes from 5, the EnergyLimit of the table, to 4. The clock was moved first so
        // that the new time differs from any earlier one.
        Spend(Energy, 1);
        Assert.Equal(PlayerEnv.Of(Context).NowMills, attr.GetLastEnergyTime());
    }

    [Fact]
    public void WeaponGrantsUnlockOrReportFalse()
    {
        var weapons = System.GetWeaponMgr();
        Assert.Equal(0, Factory.GetItem(Ak47));
        Assert.True(Grant(Ak47, 1).result);
        Assert.Equal(2, weapons.GetWeaponOpenState("weapon_ak47"));
        Assert.Equal(1, Factory.GetItem(Ak47));
        Assert.False(Grant(Ak47, 1).result);
        Assert.True(Grant(Howitzer, 1).result);
        Assert.True(Grant(Uav, 1).result);
        Assert.Equal(1, Factory.GetItem(Uav));
        Assert.False(Grant(Uav, 1).result);
        // A pet cannot be spent: the call reports false and the count stays at 1.
        Assert.False(Spend(Uav, 1).result);
        Assert.Equal(1, Factory.GetItem(Uav));
        Assert.False(Grant(Howitzer, 0).result);
    }
}
