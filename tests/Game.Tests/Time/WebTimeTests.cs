/*
 * Checks how DateTimeUtil fetches the time over HTTP, both in one blocking call and as a
 * coroutine, and how CheckWebTime judges the result. The constructor pins the clock and the
 * tolerance through static hooks, each test points the static address at a local or closed port,
 * and Dispose puts the statics back for the tests that follow.
 */
using Engine;
using Game.Tests.Files;
using Vossa;

namespace Game.Tests.Time;

public class WebTimeTests : ContentBed
{
    public WebTimeTests()
    {
        // The clock stands one second before the 1800000001000 that the test server answers, well
        // inside the tolerance, so the check can say RIGHT.
        DateTimeUtil.ClockSource = () => DateTimeOffset.FromUnixTimeMilliseconds(1_800_000_000_000);
        DateTimeUtil.WebTimeErrorHoursReader = () => 1;
    }

    public override void Dispose()
    {
        DateTimeUtil.ClockSource = null;
        DateTimeUtil.WebTimeErrorHoursReader = null;
        DateTimeUtil.m_WebUnixTimeUrl = "";
        DateTimeUtil.m_WebDateTime = "";
        base.Dispose();
    }

    private static void Step(System.Collections.IEnumerator task)
    {
        // Drives the coroutine by hand: a yielded request is waited for before the next MoveNext,
        // while other yielded values are passed over.
        while (task.MoveNext())
        {
            // The bound only ends a request that never ends; a loaded machine may answer slowly.
            if (task.Current is IAsyncRequest r) Assert.True(SpinWait.SpinUntil(() => r.IsDone, 60_000), "the request never finished");
        }
    }

    [Fact]
    public void The_time_service_answer_after_the_last_equals_sign_is_the_time()
    {
        // The answer holds two equals signs, so taking the text after the first would give
        // "2&t=1800000001000".
        using var server = new LocalHttpServer(_ => (200, "a=2&t=1800000001000"));
        DateTimeUtil.m_WebUnixTimeUrl = server.BaseUrl + "cgi-bin/gts/time5a.pr?a=2";

        Assert.Equal("1800000001000", DateTimeUtil.GetWebUnixTime());
        Step(DateTimeUtil.GetWebUnixTimeAsyn());
        Assert.Equal("1800000001000", DateTimeUtil.m_WebDateTime);
        Assert.Equal(CheckNetTypeConstVal.RIGHT, DateTimeUtil.CheckWebTime(DateTimeUtil.m_WebDateTime));
        Assert.Contains(Lines(LogType.Log), l => l == "GetWebUnixTimeAsyn = a=2&t=1800000001000");
    }

    [Fact]
    public void A_failed_fetch_leaves_no_time_so_the_check_cannot_say_right()
    {
        // A port held closed: a dead address probed free could be taken by another test's server, which then logs these requests.
        using var closed = Engine.Tests.LocalServer.Closed();
        DateTimeUtil.m_WebUnixTimeUrl = closed.Url + "time";

        Assert.Equal("", DateTimeUtil.GetWebUnixTime());
        Assert.Equal(CheckNetTypeConstVal.NO_NET, DateTimeUtil.CheckWebTime());
        // A stale value shows that the failed fetch clears the field rather than leaving it
        // untouched.
        DateTimeUtil.m_WebDateTime = "stale";
        Step(DateTimeUtil.GetWebUnixTimeAsyn());
        Assert.Equal("", DateTimeUtil.m_WebDateTime);
        Assert.Equal(CheckNetTypeConstVal.NO_NET, DateTimeUtil.CheckWebTime(DateTimeUtil.m_WebDateTime));
    }
}
