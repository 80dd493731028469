/*
 * Checks two offers that MiscMgr makes once, the version notice and the returning player's reward,
 * by calling each twice and reading the marker it leaves.
 */
using Vossa.DataMgr;

namespace Game.Tests.PlayerData;

public class OnceOffersTests : ItemBed
{
    public OnceOffersTests() : base(("EditionShowNum", "1"))
    {
    }

    [Fact]
    public void The_version_notice_shows_once_and_a_new_player_has_no_returning_reward_waiting()
    {
        var misc = System.GetMiscMgr();
        misc.Show1VersionUi();
        Assert.Equal(1, misc.GetData()!.foreceShowGameVersion);
        misc.GetData()!.foreceShowGameVersion = 5;
        // The stored 5 is already above the configured 1, so the call must not lower it.
        misc.Show1VersionUi();
        Assert.Equal(5, misc.GetData()!.foreceShowGameVersion);

        // Not past pass 100079: marked as taken at once, and asked again nothing changes.
        System.GetPassMgr().SetCurPassId(100001);
        misc.OpenOldPlayerReward();
        Assert.Equal(1, misc.GetData()!.OldPlayerIndex);
        System.GetPassMgr().SetCurPassId(100090);
        misc.OpenOldPlayerReward();
        Assert.Equal(1, misc.GetData()!.OldPlayerIndex);
    }
}
