/*
 * Tests time conversion, clock checking and small formatting and angle helpers against fixed
 * inputs. `DateTimeUtil` reads its clock and its time limit from static delegates; tests replace
 * them and set them back to null afterwards, since they outlive a test instance. The host field of
 * each class is created before its constructor body or tests run, so it exists when a clock is
 * set.
 */
using System.Numerics;
using Vossa;

namespace Game.Tests.Time;

// It changes the process time zone, which every test reading local time would see.
[Collection(ProcessWide.Name)]
public class DateTimeUtilTests : IDisposable
{
    /// <summary>
    /// In unix milliseconds this is 1,773,480,413,589, also used as a row below. The odd 589 makes
    /// lost milliseconds show.
    /// </summary>
    private static readonly DateTimeOffset Fixed = new(2026, 3, 14, 9, 26, 53, 589, TimeSpan.Zero);

    // The clock and the time service belong to a host's game.
    private readonly Engine.EngineHost host = new();

    public DateTimeUtilTests() => DateTimeUtil.ClockSource = () => Fixed;

    public void Dispose() => DateTimeUtil.ClockSource = null;

    /// <summary>
    /// The rows cover the epoch itself, a time before it and one in 2100.
    /// </summary>
    [Theory]
    [InlineData(0d)]
    [InlineData(1d)]
    [InlineData(-86_400_001d)]
    [InlineData(1_773_480_413_589d)]
    [InlineData(4_102_444_800_000d)]
    public void GetMills_of_GetDate_gives_back_whole_milliseconds(double mills) =>
        Assert.Equal(mills, DateTimeUtil.GetMills(DateTimeUtil.GetDate(mills)));

    [Fact]
    public void Now_in_milliseconds_is_the_clocks_unix_time_and_dates_are_local()
    {
        Assert.Equal(Fixed.ToUnixTimeMilliseconds(), DateTimeUtil.GetMills(DateTimeUtil.Now));
        Assert.Equal(DateTimeKind.Local, DateTimeUtil.GetDate(0).Kind);
        Assert.Equal(0d, DateTimeUtil.GetMills(DateTimeUtil.initDate));
        // A UTC date must give the same 0 as the local `initDate` above.
        Assert.Equal(0d, DateTimeUtil.GetMills(DateTime.UnixEpoch));
    }

    /// <summary>
    /// Leftover milliseconds are cut off, so 59,999 gives 59 seconds. A negative span gives -1 in
    /// all four places and is not split.
    /// </summary>
    [Theory]
    [InlineData(0d, 0, 0, 0, 0)]
    [InlineData(86_400_000d + 3_600_000d + 60_000d + 1_000d, 1, 1, 1, 1)]
    [InlineData(2 * 86_400_000d + 23 * 3_600_000d + 59 * 60_000d + 59_999d, 2, 23, 59, 59)]
    [InlineData(-1_000d, -1, -1, -1, -1)]
    public void GetTimeString_splits_a_span(double mills, int d, int h, int m, int s) =>
        Assert.Equal(new[] { d, h, m, s }, DateTimeUtil.GetTimeString(mills));

    [Fact]
    public void SubDays_counts_date_parts_only()
    {
        // `late` means late in the day: the two times are two minutes apart but on neighbouring
        // dates, so the result is 1, or -1 the other way round.
        var late = new DateTime(2026, 5, 1, 23, 59, 0, DateTimeKind.Local);
        var early = new DateTime(2026, 5, 2, 0, 1, 0, DateTimeKind.Local);
        Assert.Equal(1, DateTimeUtil.SubDays(early, late));
        Assert.Equal(-1, DateTimeUtil.SubDays(late, early));
        Assert.Equal(0, DateTimeUtil.SubDays(late, late.Date));
    }

    [Fact]
    public void Milliseconds_follow_real_time_across_a_daylight_saving_change()
    {
        var saved = Environment.GetEnvironmentVariable("TZ");
        try
        {
            Environment.SetEnvironmentVariable("TZ", "Europe/Berlin");
            // The runtime caches the local zone, so the new `TZ` has no effect until the cache is
            // cleared.
            TimeZoneInfo.ClearCachedData();
            // 2026-10-25 02:30 happens twice in Berlin; both instants must come back unchanged.
            double first = new DateTimeOffset(2026, 10, 25, 0, 30, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
            // 00:30 UTC is 02:30 in summer time, and an hour later it is 02:30 again in winter
            // time.
            double second = first + 3_600_000d;
            Assert.Equal(first, DateTimeUtil.GetMills(DateTimeUtil.GetDate(first)));
            Assert.Equal(second, DateTimeUtil.GetMills(DateTimeUtil.GetDate(second)));
            // Confirms that both instants really show the same local hour, without which the two
            // checks above would prove little.
            Assert.Equal(DateTimeUtil.GetDate(first).Hour, DateTimeUtil.GetDate(second).Hour);
        }
        finally
        {
            // A null `saved` removes the variable again. The cache must be cleared here too, or
            // later tests would stay in the Berlin zone.
            Environment.SetEnvironmentVariable("TZ", saved);
            TimeZoneInfo.ClearCachedData();
        }
    }

    [Theory]
    [InlineData(0d, "0")]
    [InlineData(2 * 3_600_000d, "0")]
    [InlineData(-2 * 3_600_000d, "0")]
    [InlineData(2 * 3_600_000d + 1, "2")]
    [InlineData(-2 * 3_600_000d - 1, "2")]
    public void CheckWebTime_allows_the_limit_and_no_more(double offset, string expected)
    {
        // A positive offset puts the web time behind the local clock, a negative one ahead.
        // Exactly two hours passes either way, and one millisecond more fails.
        double web = Fixed.ToUnixTimeMilliseconds() - offset;
        Assert.Equal(expected, DateTimeUtil.CheckWebTime(web.ToString(System.Globalization.CultureInfo.InvariantCulture), 2));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a number")]
    public void CheckWebTime_without_a_usable_time_never_says_the_clock_is_right(string web)
    {
        // A limit is supplied so that the unusable time is the one thing left to decide the
        // result.
        DateTimeUtil.WebTimeErrorHoursReader = () => 2;
        try
        {
            Assert.Equal(CheckNetTypeConstVal.NO_NET, DateTimeUtil.CheckWebTime(web));
        }
        finally
        {
            DateTimeUtil.WebTimeErrorHoursReader = null;
        }
    }

    [Fact]
    public void CheckWebTime_reads_the_limit_from_the_general_config()
    {
        // Half an hour is 1,800,000 milliseconds. Called without a limit, the check takes it from
        // this reader, and the limit itself still passes.
        DateTimeUtil.WebTimeErrorHoursReader = () => 0.5;
        try
        {
            double now = Fixed.ToUnixTimeMilliseconds();
            Assert.Equal("0", DateTimeUtil.CheckWebTime((now - 1_800_000).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            Assert.Equal("2", DateTimeUtil.CheckWebTime((now - 1_800_001).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        finally
        {
            DateTimeUtil.WebTimeErrorHoursReader = null;
        }
    }

    [Fact]
    public void With_no_time_service_set_no_request_is_made()
    {
        Assert.Equal("", DateTimeUtil.m_WebUnixTimeUrl);
        Assert.Equal("", DateTimeUtil.GetWebUnixTime());
        Assert.Equal(CheckNetTypeConstVal.NO_NET, DateTimeUtil.CheckWebTime());
    }
}

public class EZMathTests
{
    private readonly Engine.EngineHost host = new();

    [Theory]
    [InlineData(9, "0:09")]
    [InlineData(65, "1:05")]
    [InlineData(75, "1:15")]
    [InlineData(600, "10:00")]
    public void FormateTime_pads_seconds_only(int seconds, string expected) =>
        Assert.Equal(expected, EZMath.FormateTime(seconds));

    /// <summary>
    /// Minutes are not carried into hours: 6000 seconds is 100 minutes and takes three digits.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(307, "05:07")]
    [InlineData(600, "10:00")]
    [InlineData(6000, "100:00")]
    public void FormateTimeMMSS_pads_both(int seconds, string expected) =>
        Assert.Equal(expected, EZMath.FormateTimeMMSS(seconds));

    /// <summary>
    /// Equal directions give 360 and not 0. The order of the arguments matters: from x to z is 90,
    /// from z to x is 270.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 0, 0, 360f)]
    [InlineData(1, 2, 3, 1, 2, 3, 360f)]
    [InlineData(1, 0, 0, 0, 0, 1, 90f)]
    [InlineData(0, 0, 1, 1, 0, 0, 270f)]
    [InlineData(1, 0, 0, -1, 0, 0, 180f)]
    public void SignedAngleBetween_measures_about_the_up_axis(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, EZMath.SignedAngleBetween(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 3);

    [Fact]
    public void GetCurTime_counts_local_wall_clock_milliseconds()
    {
        var now = new DateTimeOffset(2026, 1, 2, 3, 4, 5, 678, TimeSpan.Zero);
        DateTimeUtil.ClockSource = () => now;
        try
        {
            var local = now.LocalDateTime;
            // Subtracting a plain 1970 date from local time leaves the zone's offset in the
            // result, so in a zone two hours ahead it is 7,200,000 more than unix time.
            long expected = (long)(local - new DateTime(1970, 1, 1)).TotalMilliseconds;
            Assert.Equal(expected, EZMath.GetCurTime());
        }
        finally
        {
            DateTimeUtil.ClockSource = null;
        }
    }
}
