using System.Net;
using System.Net.Sockets;
using Engine;
using Engine.Tests;
using Game.Tests.Files;
using Loopback;
using Vossa;

namespace Game.Tests.Net;

/// <summary>The login window's login against a login server that refuses, stalls or answers late.</summary>
public sealed class LoginFailureTests : NetBed
{
    private readonly EventRecorder failures = new(XLuaEvents.EVENT_CALLLUA_LOGINFAIL);

    public LoginFailureTests() => ManagerBase.mb.Add("failures", failures);

    private void UseServer(string hostAndPort)
    {
        Host.Services.Set(new LaunchOptions { ServerUrl = "http://" + hostAndPort });
        States.ChangeStatus(States.loginAccountStatus);
    }

    private List<string> Reasons() => failures.Seen.Select(s => (string)s.Arg!).ToList();

    [Fact]
    public void A_refused_connection_is_told_at_once_with_its_reason_and_a_retry_asks_again()
    {
        // A port held closed: one probed free and released could be taken by another test's server,
        // which would then answer this login and see its requests.
        using var refusing = Engine.Tests.LocalServer.Closed();
        UseServer("127.0.0.1:" + refusing.Port);

        Assert.True(GameFlow.Login("guest"));
        RunUntil(() => failures.Seen.Count == 1);
        Assert.Contains(Vossa.Hub.Tip(8184), Assert.Single(Reasons()));

        // The retry is a new login that fails in its turn; nothing waits on after it.
        Assert.True(GameFlow.Login("guest"));
        RunUntil(() => failures.Seen.Count == 2);
        for (int i = 0; i < 10; i++) Frame(1f);
        Assert.Equal(2, failures.Seen.Count);
        Assert.Same(States.loginAccountStatus, States.m_pCurrentStatus);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_and_its_late_answer_opens_nothing()
    {
        var release = new TaskCompletionSource();
        using var stalled = new LocalServer(async context =>
        {
            await release.Task;
            var body = System.Text.Encoding.UTF8.GetBytes("{\"c\":1,\"s\":[{\"id\":3,\"ip\":\"127.0.0.1\",\"p\":\"1\"}]}");
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        });
        UseServer(stalled.Url["http://".Length..].TrimEnd('/'));

        Assert.True(GameFlow.Login("guest"));
        for (float waited = 0; waited < LoginWindowWait.LoginWaitSeconds - 1; waited += 1f) Frame(1f);
        Assert.Empty(failures.Seen);
        Frame(1f);
        Frame(0.1f);
        Assert.Contains(((int)LoginWindowWait.LoginWaitSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture), Assert.Single(Reasons()));

        // The answer comes after the window gave up: no server is taken from it.
        release.SetResult();
        RunUntil(() => Engine.WebRequest.RunningFor(Host) == 0);
        for (int i = 0; i < 5; i++) Frame(0);
        Assert.NotEqual("3", GameData.account.ServerId);
        Assert.Single(failures.Seen);
    }

    [Theory]
    [InlineData("", "http://127.0.0.1:1", 8147)]
    [InlineData("guest", null, 8148)]
    public void A_login_that_cannot_start_says_why(string account, string? server, int tip)
    {
        Host.Services.Set(new LaunchOptions { ServerUrl = server });
        Assert.False(GameFlow.Login(account));
        Assert.Equal(Vossa.Hub.Tip(tip), GameFlow.LoginProblem(account));
    }
}
