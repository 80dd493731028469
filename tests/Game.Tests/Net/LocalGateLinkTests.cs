/*
 * Exercises the gate that stands in for a game server inside the process, and the choice of socket
 * address for a real one. In local mode a send is only queued: RunServerPoolFunctions handles it,
 * RunClientPoolFunctions delivers the answer, and a frame then lets the game state move on.
 * GateFunctions.Run has to come before any of this, because it sets the mode and the connection
 * manager.
 */
using Engine;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.Net;

public sealed class LocalGateLinkTests : NetBed
{
    [Fact]
    public void In_the_remote_mode_both_pools_run_empty_and_before_run_they_do_nothing()
    {
        // Before Run the server pool reports false and Connect gives an empty string; after Run in
        // remote mode both pools report true with nothing to do.
        Assert.False(Gate.GateFunctions.RunServerPoolFunctions());
        Assert.Equal("", Gate.GateFunctions.Connect(null));
        Gate.GateFunctions.Run(false, null, new GateCallback());
        Assert.True(Gate.GateFunctions.RunServerPoolFunctions());
        Assert.True(Gate.GateFunctions.RunClientPoolFunctions());
    }

    [Fact]
    public void The_local_link_logs_in_at_once_never_beats_and_reports_unanswered_ids_through_the_gate()
    {
        Gate.GateFunctions.Run(true, null, new GateCallback());
        // The role id and key have to be set before the state change, which connects and queues
        // the login message built from them.
        GameData.account.SetLoginRoleId(4);
        GameData.account.SetKey("local");
        States.ChangeStatus(States.loginRoleStatus);
        Assert.True(Net.client.ConnState());
        Assert.Same(Net.VirtualSocket, Net.client);
        var queued = Gate.gate.connectManager!._c2gFunctionPool._queueFunctions;
        Assert.Equal("{\"uid\":4,\"key\":\"local\",\"op\":0}", Assert.Single(queued).d.ToJson());

        var roleSeen = new List<string>();
        // Registers the answer to login message 1; its first argument, 2, arrives as Prof.
        Gate.gate.connectManager._c2gFunctionPool.RegistLocalFunction(1, _ => Gate.Gate2ClientFunctions.SendInitRoleData(2, [1], [3]));
        // The order matters: the server pool must produce the reply before the client pool can
        // deliver it.
        Gate.GateFunctions.RunServerPoolFunctions();
        Gate.GateFunctions.RunClientPoolFunctions();
        Frame(0);
        Assert.Same(States.enterGameStatus, States.m_pCurrentStatus);
        Assert.Equal(2, GameData.roleData.Prof);

        // Ten long frames pass without a new queued message, so no heartbeat is sent on the local
        // link.
        for (var i = 0; i < 10; i++) Frame(30);
        Assert.Empty(queued);
        // No function is registered for id 1034, so running the pool logs the id and body. The
        // body shows the arguments as op, p1, p2 and p3, with the role's uid 4 added.
        GameServerMapFunctions.CampaignOp(3, 5, 0, "");
        Gate.GateFunctions.RunServerPoolFunctions();
        Assert.Contains(Lines(LogType.Error), l => l == "Run function error! fid=1034data={\"uid\":4,\"p1\":5,\"p2\":0,\"p3\":\"\",\"op\":3}");
        // The main state that follows finds no main scene in this bare host; no other gate error came.
        Assert.Single(Lines(LogType.Error), l => l.Contains("fid=", StringComparison.Ordinal));
    }

    [Fact]
    public void The_virtual_client_refuses_sends_before_it_connects()
    {
        // The flag alone does not connect the client, so the send returns false and logs an error.
        Gate.gate.isUseGate = true;
        Assert.False(Net.VirtualSocket.SendData(4, JsonValue.NewObject()));
        Assert.Contains(Lines(LogType.Error), l => l == "发送消息失败:没有连接");
    }

    [Theory]
    [InlineData("game.example.com", 9001, "wss://game.example.com/ws")]
    [InlineData("example.com", 9001, "wss://example.com/ws")]
    [InlineData("example.com.evil.net", 9001, "wss://example.com.evil.net:9001/ws")]
    [InlineData("notexample.com", 9001, "wss://notexample.com:9001/ws")]
    [InlineData("127.0.0.1", 9001, "ws://127.0.0.1:9001/ws")]
    [InlineData("localhost", 80, "ws://localhost:80/ws")]
    public void Socket_addresses_use_tls_except_for_loopback_and_match_the_live_domain_by_suffix(string host, int port, string url)
    {
        // A host is live if it equals the domain or ends with a dot and the domain, and then the
        // port is dropped. So notexample.com keeps port 9001, as does a host that merely begins
        // with the domain.
        NetSettings.Current.ProductionDomain = "example.com";
        Assert.Equal(url, NetSettings.Current.SocketUrl(host, port));
        GameData.account.SetLoginServer(host + ":8083");
        // The login address follows the same scheme rule; 7 and 8 are the lengths of the two
        // prefixes.
        Assert.Equal(url.StartsWith("ws:", StringComparison.Ordinal) ? "http://" : "https://", GameData.account.LoginServerIp[..(url.StartsWith("ws:", StringComparison.Ordinal) ? 7 : 8)]);
    }
}
