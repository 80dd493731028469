/*
 * Covers the rules that depend on the clock: login days, the timed gift, the looping offer and
 * energy refill. The clock is set by hand, and Start plays a new launch of the game, so a test
 * moves time, starts again and reads what the new manager made of the saved data. Energy is tested
 * directly on its manager by setting the amount and the time of the last refill.
 */
using Vossa.DataMgr;

namespace Game.Tests.PlayerData;

public class DailyRulesTests : ItemBed
{
    /// <summary>
    /// Local time is eight hours ahead of UTC, so this noon is 04:00 UTC.
    /// </summary>
    private static readonly DateTimeOffset LocalNoon = new(2024, 3, 10, 12, 0, 0, TimeSpan.FromHours(8));

    /// <summary>
    /// The product list holds one entry for each cycle in turn, separated by bars.
    /// </summary>
    public DailyRulesTests() : base(
        ("TimeGiftEndTime", "2024-03-20 00:00:00"),
        ("LoopLimitActivityCycle", "7"),
        ("LoopLimitActivityStartTime", "2024-02-19 00:00:00"),
        ("LoopLimitActivityProduct", "p.a.1001|p.b.1|p.c.2|p.d.3"))
    {
        Clock.UtcNow = LocalNoon;
    }

    /// <summary>
    /// Flushes the saves first, then builds a new manager on the same context; AfterInit applies
    /// the daily rules to what was saved.
    /// </summary>
    private MiscMgr Start()
    {
        Saves.Flush();
        var misc = new MiscMgr(Context);
        misc.AfterInit();
        return misc;
    }

    [Fact]
    public void LoginDaysCountLocalCalendarDays()
    {
        var misc = Start();
        Assert.Equal((1, 1, 1), (misc.GetSumLoginDayNum(), misc.GetContinousLoginDayNum(), misc.StartTimesToday));

        // The day turns at local midnight: 00:00 local on the 11th is still the 10th in UTC.
        Clock.UtcNow = new DateTimeOffset(2024, 3, 10, 23, 59, 0, TimeSpan.FromHours(8));
        misc = Start();
        Assert.Equal((1, 1, 2), (misc.GetSumLoginDayNum(), misc.GetContinousLoginDayNum(), misc.StartTimesToday));
        Clock.UtcNow = new DateTimeOffset(2024, 3, 11, 0, 0, 0, TimeSpan.FromHours(8));
        misc = Start();
        // One minute after the previous start, but a new local day: both day counts rise and the
        // starts of the day begin again at 1.
        Assert.Equal((2, 2, 1), (misc.GetSumLoginDayNum(), misc.GetContinousLoginDayNum(), misc.StartTimesToday));

        Clock.UtcNow = new DateTimeOffset(2024, 3, 13, 9, 0, 0, TimeSpan.FromHours(8));
        misc = Start();
        // The 12th was missed, so the total still rises while the streak falls back to 1.
        Assert.Equal((3, 1, 1), (misc.GetSumLoginDayNum(), misc.GetContinousLoginDayNum(), misc.StartTimesToday));
        Assert.Equal(3, misc.GetRetainDays());
        // Year * 1000 plus the day of the year; 2024 is a leap year, so 13 March is 31 + 29 + 13 =
        // 73.
        Assert.Equal(2024 * 1000 + 73, misc.VideoMDTData);
    }

    [Fact]
    public void ANewTimeGiftEndStartsTheGiftNowAndAPastOneClearsIt()
    {
        var misc = Start();
        Assert.Equal("2024-03-20 00:00:00", misc.TimeGiftEndTime);
        Assert.Equal(PlayerEnv.Of(Context).NowMills, misc.TimeGiftStartTime);
        var started = misc.TimeGiftStartTime;
        Clock.Advance(3600);
        misc = Start();
        // The end time has not changed, so a start an hour later keeps the gift's first start
        // time.
        Assert.Equal(started, misc.TimeGiftStartTime);

        misc.TimeGiftEndTime = "2024-03-01 00:00:00";
        misc.TimeGiftStartTime = PlayerEnv.Of(Context).NowMills;
        misc = Start();
        Assert.Equal(PlayerEnv.Of(Context).NowMills, misc.TimeGiftStartTime);
        Assert.Equal("2024-03-20 00:00:00", misc.TimeGiftEndTime);
    }

    [Fact]
    public void TheLoopingOfferMovesToTheCurrentCycleAndSkipsProductsAlreadyBought()
    {
        Grant(Ak47, 1);
        var misc = Start();
        // 20 days from the configured start, cycles of 7: the third cycle began 14 days after it.
        var env = PlayerEnv.Of(Context);
        Assert.Equal(env.Mills(new DateTime(2024, 3, 4)), misc.LoopLimitActivityStartTime);
        // Two whole cycles have passed, so the third entry of the list is on offer.
        Assert.Equal("p.c.2", misc.CurLoopLimitActivityProduct);

        // A zero start time no longer matches the current cycle, which makes the next start choose
        // a product again.
        misc.LoopLimitActivityStartTime = 0;
        misc.PurchaseTimesDic["p.c.2"] = 1;
        misc = Start();
        Assert.Equal("p.d.3", misc.CurLoopLimitActivityProduct);
        Assert.False(misc.CanPurchaseProduct("p.a.1001")); // an owned weapon, whatever the counts say
        Assert.False(misc.CanPurchaseProduct("bad"));
    }

    /// <summary>
    /// A point takes 300 s and refilling stops at 5. 500 s give one point and carry 200 s over; 700
    /// s give two and reach the cap, where the remaining 100 s are dropped. An amount already above
    /// the cap, such as 7, is left alone.
    /// </summary>
    [Theory]
    [InlineData(3, 700, 5, 0)]
    [InlineData(3, 500, 4, 200)]
    [InlineData(3, 300, 4, 0)]
    [InlineData(0, 1e9, 5, 0)]
    [InlineData(7, 100, 7, 0)]
    public void EnergyCatchesUpWithTheTimePassed(int energy, double elapsedSeconds, int expected, double carriedSeconds)
    {
        var attr = System.GetBaseAttrMgr();
        var now = PlayerEnv.Of(Context).NowMills;
        attr.SetEnergy(energy);
        attr.SetLastEnergyTime(now - elapsedSeconds * 1000);
        attr.FreshEnergy();
        Assert.Equal(expected, attr.GetEnergy());
        Assert.Equal(now - carriedSeconds * 1000, attr.GetLastEnergyTime());
    }

    [Fact]
    public void TheNextPointsTimeCountsDownAndIsZeroAtExactlyTheCost()
    {
        var attr = System.GetBaseAttrMgr();
        var now = PlayerEnv.Of(Context).NowMills;
        attr.SetEnergy(3);
        attr.SetLastEnergyTime(now - 120_500);
        // 300 - 120.5 leaves 179.5 s, cut down to 179.
        Assert.Equal(179, attr.GetNextFreshTime());
        attr.SetLastEnergyTime(now - 300_000);
        Assert.Equal(0, attr.GetNextFreshTime());
        // Asking for the time grants nothing, even when the point is due; only FreshEnergy adds
        // it.
        Assert.Equal(3, attr.GetEnergy());
        attr.SetEnergy(5);
        // At full energy no point is coming, which is told by -1000 instead of a time.
        Assert.Equal(-1000, attr.GetNextFreshTime());
    }
}
