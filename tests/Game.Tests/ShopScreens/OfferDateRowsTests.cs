/*
 * Starts a fresh game on the shipped tables, runs the misc manager's AfterInit, and then looks for
 * complaints about GeneralConfig keys in the captured log and for the offer times and looping
 * product it must have set.
 */
using Engine;
using Game.Tests.Framework;
using static Game.Tests.ShopScreens.ShopBed;

namespace Game.Tests.ShopScreens;

/// <summary>The shipped date-time rows of the offers, read as a fresh player's start reads them.</summary>
[Collection(ProcessWide.Name)]
public sealed class OfferDateRowsTests : FrameworkTest
{
    [Fact]
    public void A_fresh_start_reads_the_offer_dates_without_a_warning_and_starts_the_looping_cycle()
    {
        using var game = Start();
        var misc = Sys.GetMiscMgr();
        misc.AfterInit();
        // The second run must neither log a complaint nor undo the values, since everything is
        // checked only after it.
        misc.AfterInit();
        Assert.DoesNotContain(Lines(LogType.Warning).Concat(Lines(LogType.Error)), l => l.Contains("GeneralConfig key", StringComparison.Ordinal));
        Assert.True(misc.LoopLimitActivityStartTime > 0);
        Assert.NotNull(misc.CurLoopLimitActivityProduct);
        Assert.True(misc.TimeGiftStartTime > 0);
    }
}
