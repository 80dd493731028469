/*
 * Exercises the network manager's link over real loopback sockets: heartbeat, handshake timeout,
 * reconnect countdown, queued sends, and the reading of damaged or excessive input. Time moves
 * only through the frames a test runs, while the sockets work on their own threads, so tests
 * alternate frames of a chosen length with polling waits. A dropped link shows in two steps:
 * ConnState turns false at once, and the close notice, drained in a later frame, sets
 * djs_reconnect back to 20. Tests that need the second step wait for both, and some first set the
 * countdown to another value so that an old 20 cannot end the wait early. Tests of routing alone
 * push messages into MsgPool and need no link.
 */
using System.Net;
using System.Net.Sockets;
using Engine;
using Engine.Tests.Support;
using Loopback;
using Vossa;
using Vossa.Framework;
using Vossa.Net;
using Vossa.Net.Socket;

namespace Game.Tests.Net;

public sealed class NetManagerTests : NetBed
{
    private readonly LoopbackWebSocketServer server = new();

    /// <summary>
    /// The base closes the client's socket first, then the server it was connected to goes.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Builds a frame as the server would send it; SocketFrame encodes both directions.
    /// </summary>
    private static byte[] Answer(int code, string json) => SocketFrame.Encode(code, JsonValue.Parse(json));

    [Fact]
    public void Nothing_connects_before_a_server_is_named_whatever_the_countdowns_say()
    {
        // Ten frames of 30 s make 300 s, many times the reconnect countdown of 20, so a countdown
        // acting without a named server would show as a connection.
        for (var i = 0; i < 10; i++) Frame(30);
        Assert.Equal(0, server.Connections);
        Assert.False(ManagerBase.DispMessage("EVENT_NETMGR_GETCONNECT") is true);
    }

    [Fact]
    public void A_server_that_answers_the_heartbeat_keeps_the_link_and_a_silent_one_is_dropped_and_reconnected()
    {
        // Message 5000 is the client's beat and 10007 the answer that restores its lifetime; other
        // messages, the login included, get no answer.
        server.Answer = data => Read(data).Code == 5000 ? [Answer(10007, "{}")] : [];
        ConnectTo(server);
        Assert.True(ManagerBase.DispMessage("EVENT_NETMGR_GETCONNECT") is true);
        // Twenty frames of 10 s make 200 s, in which three beats are expected below.
        for (var i = 0; i < 20; i++)
        {
            Frame(10);
            // A beat just went out: let its answer arrive before time moves on.
            if (Net.lifetoserver == 50) RunUntil(() => Net.lifetime == Net.lifemaxlife);
        }
        Assert.Equal(1, server.Connections);
        var beats = ReadAll(server).Where(m => m.Code == 5000).ToList();
        Assert.Equal(3, beats.Count);
        // The state machine's role login answers every new link with the login message.
        Assert.Equal(1, ReadAll(server)[0].Code);
        Assert.Equal("{\"uid\":0,\"op\":0,\"p1\":1}", beats[0].Json.ToJson());

        // From here the server still accepts beats but answers none, so the lifetime runs down.
        // The loop allows at most 100 s for the client to drop the link itself.
        server.Answer = null;
        // The countdown starts from another value so the wait below ends only once the close notice is drained.
        Net.djs_reconnect = 5;
        for (var i = 0; i < 10 && Net.client.ConnState(); i++) Frame(10);
        Assert.False(Net.client.ConnState());
        RunUntil(() => Net.djs_reconnect == 20);
        Assert.Single(Lines(LogType.Error), l => l.Contains("长时间没有收到服务器心跳包"));
        // 19 of the 20 seconds pass without an attempt; the 2 s frame then takes the total to 21
        // and starts one.
        Frame(19);
        Assert.Equal(1, server.Connections);
        Frame(2);
        RunUntilLinked(() => server.Connections >= 2 && Net.client.ConnState());
    }

    [Fact]
    public void A_handshake_that_never_ends_is_dropped_after_thirty_seconds_and_tried_again()
    {
        // A plain TCP listener accepts the connection but never answers the WebSocket upgrade, so
        // the client's handshake stays open until its own limit ends it.
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var accepted = 0;
        // Keeps the accepted sockets referenced, so none is finalized and closed early, which
        // would end the handshake before the timeout. The accept loop runs on another thread,
        // hence the lock.
        var held = new List<Socket>();
        _ = Task.Run(async () =>
        {
            try
            {
                while (true)
                {
                    var s = await silent.AcceptSocketAsync();
                    lock (held) held.Add(s);
                    Interlocked.Increment(ref accepted);
                }
            }
            catch (Exception) { }
        });
        try
        {
            GameData.account.SetServer("1", "127.0.0.1", ((IPEndPoint)silent.LocalEndpoint).Port);
            ManagerBase.DispMessage("EVENT_NETMGR_CONNETSERVER");
            // Waits without running frames, so none of the handshake's thirty seconds is used up
            // here.
            LoopbackWebSocketServer.WaitFor(() => Volatile.Read(ref accepted) == 1);
            Frame(20);
            Assert.True(Net.connectting);
            // 20 s and 11 s make 31, just past the limit of thirty; after the first 20 the attempt
            // had to be still under way.
            Frame(11);
            Assert.False(Net.connectting);
            RunUntil(() => Net.djs_reconnect == 20);
            Frame(21);
            LoopbackWebSocketServer.WaitFor(() => Volatile.Read(ref accepted) == 2);
        }
        finally
        {
            // Stopping the listener makes the pending accept throw, which ends the accept loop
            // through its catch.
            silent.Stop();
            lock (held) held.ForEach(s => s.Dispose());
        }
    }

    [Fact]
    public void Reconnect_asks_a_resume_and_a_kick_confirm_all_follow_their_countdowns()
    {
        ConnectTo(server);
        // The kick is broadcast locally. It turns autorelogin off and opens a dialog whose
        // callback is the way back, so the callback is kept for later.
        MessageManager.BrocastEvent(Gate.ClientFunctionDef.KICK_PLAYER, JsonValue.Parse("{\"why\":\"double login\"}"));
        var dialog = Assert.IsType<MsgData>(Events.Seen.Single(e => e.Event == "EVENT_MSG_CONFIRM").Arg);
        Assert.False(Net.autorelogin);
        server.Abort();
        RunUntil(() => !Net.client.ConnState() && Net.djs_reconnect == 20);
        // 150 s pass, far beyond the countdown of 20, and the link must stay down because nobody
        // has confirmed yet.
        for (var i = 0; i < 5; i++) Frame(30);
        Assert.Equal(1, server.Connections);

        // Confirmed while the game is paused (the dialog may come up over the pause form): the
        // attempt starts at once all the same, as it does after a resume.
        dialog.cb_confirm!(true);
        PausedFrame(0.1f);
        Assert.True(Net.connectting);
        // Until the open notice is handled too: handled after the next drop, it would reset the
        // countdown and pass for the close notice the wait below is for.
        RunUntilLinked(() => server.Connections >= 2 && Net.client.ConnState() && server.IsConnected && !Net.connectting);

        // The socket drops on its own thread before the close notice is drained; the countdown
        // starts from another value so the wait ends only once the notice has reset it.
        Net.djs_reconnect = 5;
        // Compared against a count taken here rather than a fixed number, as the wait above may
        // have needed more than one attempt.
        var before = server.Connections;
        server.Abort();
        RunUntil(() => !Net.client.ConnState() && Net.djs_reconnect == 20);
        ManagerBase.DispMessage("EVNET_APPLICATION_ONRESUME");
        PausedFrame(0.1f);
        // Only 0.1 s has passed since the drop, so the resume started this attempt and not the
        // countdown of 20.
        Assert.True(Net.connectting);
        RunUntilLinked(() => server.Connections > before && Net.client.ConnState());
    }

    /// <summary>
    /// One such line is logged for each refused attempt, which lets the next test count attempts
    /// without a server to ask.
    /// </summary>
    private List<string> Refusals() => Lines(LogType.Error).Where(l => l.StartsWith("服务器断开连接", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_paused_game_still_tries_a_refused_link_again_after_its_countdown()
    {
        // A port held closed refuses every attempt, so each ends quickly and leaves one line.
        using var refusing = Engine.Tests.LocalServer.Closed();
        GameData.account.SetServer("1", "127.0.0.1", refusing.Port);
        ManagerBase.DispMessage("EVENT_NETMGR_CONNETSERVER");
        RunUntil(() => !Net.connectting);
        Assert.Single(Refusals());
        // Paused from here: real time passes, the modules' frame time is 0.
        PausedFrame(19);
        Assert.False(Net.connectting);
        PausedFrame(2);
        // 19 s and 2 s make 21, past the countdown of 20, although the modules were given a frame
        // time of 0 throughout: the countdown cannot rest on that frame time.
        Assert.True(Net.connectting);
        RunUntil(() => !Net.connectting);
        Assert.Equal(2, Refusals().Count);
    }

    [Fact]
    public void Sends_while_down_fail_except_drops_which_go_out_after_the_next_login()
    {
        GameData.account.SetLoginRoleId(5);
        // What happens to a send while the link is down depends on the message: drops and campaign
        // operation 14 are queued, while a move and campaign operation 15 fail at once and are
        // left to the caller.
        Assert.Equal(NetManager.SendFailed, GameServerItemFunctions.MoveItem(1, 2, 77));
        Assert.Equal(NetManager.SendQueued, GameServerItemFunctions.ClientDrop(100, 2));
        Assert.Equal(NetManager.SendQueued, GameServerMapFunctions.CampaignOp(14, 3, 0, "1,2"));
        Assert.Equal(NetManager.SendFailed, GameServerMapFunctions.CampaignOp(15, 0, 0, ""));
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith("发送消息失败:", StringComparison.Ordinal));

        ConnectTo(server);
        LoopbackWebSocketServer.WaitFor(() => server.Received.Count == 3);
        // The login (1) goes first, then the queued drop (6) and campaign result (1034) in the
        // order they were sent; the two failed sends must not appear.
        Assert.Equal(new[] { 1, 6, 1034 }, ReadAll(server).Select(m => m.Code));
        Assert.Equal(NetManager.Sent, GameServerItemFunctions.MoveItem(1, 2, 77));
        LoopbackWebSocketServer.WaitFor(() => server.Received.Count == 4);
        Assert.Equal("{\"uid\":5,\"op\":1,\"p1\":2,\"p2\":77}", ReadAll(server)[3].Json.ToJson());
    }

    [Fact]
    public void Messages_the_closing_link_never_wrote_wait_for_the_next_login_or_their_senders_hear_of_them()
    {
        GameData.account.SetLoginRoleId(5);
        ConnectTo(server);
        // Waits for the login message, so that it is not still on its way when the link is cut.
        LoopbackWebSocketServer.WaitFor(() => server.Received.Count == 1);
        var drop = new NetManager.MsgData(Gate.ServerFunctionDef.NODE_DROP, JsonValue.Parse("{\"uid\":5,\"op\":0}"));
        var move = new NetManager.MsgData(Gate.ServerFunctionDef.MOVE_ITEM, JsonValue.Parse("{\"uid\":5,\"op\":1}"));
        var result = new NetManager.MsgData(Gate.ServerFunctionDef.VOSSA_CAMPAIGN_OP, JsonValue.Parse("{\"uid\":5,\"op\":14}"));
        server.Abort();
        RunUntil(() => !Net.client.ConnState());
        // A drop sent since the close waits already; the ones the socket handed back go before it.
        var later = new NetManager.MsgData(Gate.ServerFunctionDef.VOSSA_DROP_OP, JsonValue.Parse("{\"uid\":5,\"op\":2}"));
        Assert.Equal(NetManager.SendQueued, ManagerBase.DispMessage(NetManagerEvents.EVENT_NETMGR_SENDDATA, later));
        // Pushes by hand the notice that returns messages the socket never wrote, so the test does
        // not depend on how much a closing socket had sent.
        Net.MsgPool.Push(new MessageContainer(MessageKind.Unsent, "") { unsent = [drop, move, result] });
        Frame(0);
        // The returned drop and result go ahead of the later drop, which keeps the order of
        // sending. The move is of a kind that does not wait, so it leaves the queue and is
        // reported through the lost-send event.
        Assert.Equal([drop, result, later], Net._pendingSends);
        Assert.Equal([move], Events.Seen.Where(e => e.Event == UnansweredNetEvents.EVENT_NETMGR_SENDLOST).Select(e => e.Arg));
        Assert.Contains(Lines(LogType.Error), l => l.Contains("the link closed before message " + move.sdef, StringComparison.Ordinal));

        var before = server.Received.Count;
        // Ends the countdown by hand, so the next frame with any time in it starts the attempt.
        Net.djs_reconnect = 0;
        Frame(0.1f);
        // Four new messages: the login of the new link and the three that waited.
        RunUntilLinked(() => server.Received.Count == before + 4);
        Assert.Equal(new[] { 1, drop.sdef, result.sdef, later.sdef }, ReadAll(server).Skip(before).Select(m => m.Code));
    }

    /// <summary>
    /// Runs once with the debug level shown and once hidden; both runs must route the same
    /// messages, and only the log lines and the cost may differ.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_received_message_line_is_built_only_at_the_debug_level_and_names_the_id_alone(bool shown)
    {
        GameContext.Current.Set(new LogLevel { ShowsInfo = true, ShowsDebug = shown });
        var heard = 0;
        // 8101 has no other part in these tests, so the listener counts only the two bursts, 1000
        // messages in all.
        MessageManager.AddListener(8101, _ => heard++);
        var message = JsonValue.Parse("{\"uid\":1,\"key\":\"secret\",\"p\":[1,2,3]}");
        void Burst()
        {
            for (var i = 0; i < 500; i++) Net.MsgPool.PushMessage(8101, message);
        }
        // The first burst and drain warm up the path, so one-time allocations stay out of the
        // measurement. The second burst is pushed before measuring, so only its drain is counted.
        Burst();
        Net.Drain();
        Burst();
        var routed = 0;
        var allocated = Allocations.Of(() => routed = Net.Drain());
        Assert.Equal(500, routed);
        Assert.Equal(1000, heard);
        Assert.Equal(shown ? 1000 : 0, AllLines().Count(l => l.EndsWith("接收消息:[8101]", StringComparison.Ordinal)));
        Assert.DoesNotContain(AllLines(), l => l.Contains("secret", StringComparison.Ordinal) || l.Contains("\"p\"", StringComparison.Ordinal));
        // Hidden, a message costs no text: the whole drain stays far below one line per message.
        if (!shown) Assert.InRange(allocated, 0, 4096);
    }

    [Fact]
    public void A_payload_over_the_frame_limit_is_refused_and_logged_never_sent()
    {
        ConnectTo(server);
        // 40000 characters exceed the 32767 a frame can hold. The send has to fail before anything
        // is written, and the link must survive it: the next send succeeds and arrives right
        // behind the login.
        Assert.Equal(NetManager.SendFailed, GameServerItemFunctions.EquipDecompose(new string('x', 40000)));
        Assert.Contains(Lines(LogType.Error), l => l.Contains("a frame holds at most 32767"));
        Assert.Equal(NetManager.Sent, GameServerItemFunctions.EquipEnhance(3));
        LoopbackWebSocketServer.WaitFor(() => server.Received.Count == 2);
        Assert.Equal(new[] { 1, 1032 }, ReadAll(server).Select(m => m.Code));
    }

    [Fact]
    public void A_hostile_server_never_breaks_the_client_and_each_kind_of_garbage_is_logged_once()
    {
        GameContext.Current.Set(new LogLevel { ShowsInfo = true, ShowsDebug = true });
        ConnectTo(server);
        // A fixed seed gives the same junk on each run, so a failure can be repeated.
        var random = new System.Random(7);
        for (var i = 0; i < 20; i++)
        {
            // Lengths run from 0 to 39, so some junk may be shorter than the four header bytes,
            // two for the code and two for the length.
            var junk = new byte[random.Next(0, 40)];
            random.NextBytes(junk);
            if (junk.Length >= 4) junk[2] = 0x7F; // a length far beyond the bytes sent
            server.Send(junk);
        }
        // Three more cases: a readable frame with a code nobody listens to, a frame with code 2
        // whose three bytes abc are not JSON, and a known message. The known one is last, so once
        // its line is logged the others have been handled.
        server.Send(Answer(4321, "{\"x\":1}"));
        server.Send([0, 2, 0, 3, (byte)'a', (byte)'b', (byte)'c']);
        server.Send(Answer(10007, "{}"));
        RunUntil(() => Net.MsgPool.Count == 0 && AllLines().Any(l => l.Contains("接收消息:[10007]")));
        Assert.Single(Lines(LogType.Error), l => l.StartsWith("unreadable frame", StringComparison.Ordinal));
        Assert.Contains(AllLines(), l => l.EndsWith("function not registed!   4321", StringComparison.Ordinal));
        Assert.True(Net.client.ConnState());

        // The countdown starts from another value so the wait ends only once the close notice is drained.
        Net.djs_reconnect = 5;
        // A single message over the client's receive limit. Unlike the junk before it, this closes
        // the link.
        server.Send(new byte[100_000]);
        RunUntil(() => !Net.client.ConnState() && Net.djs_reconnect == 20);
        // The 20 junk frames and the abc frame make 21; the first was logged in full and the total
        // is told at the close.
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith("dropped 21 unreadable frames", StringComparison.Ordinal));
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith("服务器断开连接Message longer", StringComparison.Ordinal));

        // The client may see the new link open before the server has taken it in; a send before then
        // goes to the dropped socket.
        var before = server.Connections;
        Frame(21);
        RunUntilLinked(() => Net.client.ConnState() && server.Connections > before && server.IsConnected);
        // The header promises 5 bytes, but one is sent and the message is left open. The abort
        // then cuts it off in the middle, and the client has to treat this as an ordinary close.
        server.Send([0, 9, 0, 5, (byte)'{'], endOfMessage: false);
        server.Abort();
        RunUntil(() => !Net.client.ConnState() && Net.djs_reconnect == 20);
    }

    [Fact]
    public void A_burst_is_routed_in_order_over_frames_bounded_per_frame()
    {
        // Filled by the listener in the order of routing, so comparing it with 0 to 1199 catches
        // lost, repeated and reordered messages alike.
        var seen = new List<int>();
        MessageManager.AddListener(8001, m => seen.Add(m["n"].GetInt()));
        for (var i = 0; i < 1200; i++) Net.MsgPool.PushMessage(8001, JsonValue.Parse("{\"n\":" + i + "}"));
        Frame(0.016f);
        // The first frame stops exactly at the bound. The rest must fit into the two frames that
        // follow, so this test needs a bound of at least 400.
        Assert.Equal(NetSettings.Current.MaxDrainPerFrame, seen.Count);
        Frame(0.016f);
        Frame(0.016f);
        Assert.Equal(Enumerable.Range(0, 1200), seen);
    }

    [Fact]
    public void The_received_message_line_never_carries_the_body_while_the_listener_gets_it_whole()
    {
        GameContext.Current.Set(new LogLevel { ShowsInfo = true, ShowsDebug = true });
        var got = new List<string>();
        MessageManager.AddListener(8004, m => got.Add(m.ToJson()));
        // The keys sit in an array and in a nested object, so hiding only top-level fields would
        // not be enough; the values share the marker zq, which the check below looks for.
        Net.MsgPool.PushMessage(8004, JsonValue.Parse("[{\"uid\":1,\"key\":\"zq1\"},{\"uid\":2,\"p\":[{\"token\":\"zq2\"}]}]"));
        Net.MsgPool.PushMessage(8004, JsonValue.Parse("{\"uid\":3}"));
        Frame(0.016f);
        var lines = AllLines().Where(l => l.Contains("接收消息:[8004]", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.EndsWith("接收消息:[8004]", l, StringComparison.Ordinal));
        Assert.DoesNotContain(AllLines(), l => l.Contains("zq", StringComparison.Ordinal) || l.Contains("uid", StringComparison.Ordinal));
        Assert.Equal(["[{\"uid\":1,\"key\":\"zq1\"},{\"uid\":2,\"p\":[{\"token\":\"zq2\"}]}]", "{\"uid\":3}"], got);
    }

    [Fact]
    public void A_flooding_server_is_dropped_at_the_queue_bound_named_once_and_the_link_reconnects()
    {
        // Set before connecting. The byte bound of 1 MiB is far above what 40 of these small
        // messages take, so it is the message count that trips.
        NetSettings.Current.MaxQueuedMessages = 40;
        NetSettings.Current.MaxQueuedBytes = 1 << 20;
        ConnectTo(server);
        var heard = 0;
        MessageManager.AddListener(8005, _ => heard++);
        var before = server.Connections;
        // No frame runs meanwhile, so nothing drains: the queue fills at its bound.
        for (var i = 0; i < 200; i++)
        {
            // The client drops the link at its bound, maybe while the flood is still being written:
            // then the server's next write fails and the flood is over.
            try { server.Send(Answer(8005, "{\"n\":" + i + "}")); }
            catch (OperationCanceledException) { break; }
            catch (System.Net.WebSockets.WebSocketException) { break; }
            catch (IOException) { break; }
        }
        // This wait runs no frames either: the drop has to come from the receiving side, without
        // help from the game loop.
        LoopbackWebSocketServer.WaitFor(() => !Net.client.ConnState());
        // The 40 messages plus room for up to two further entries, such as the close notice.
        Assert.InRange(Net.MsgPool.Count, 40, 42);
        Assert.InRange(Net.MsgPool.Bytes, 1, 40 * 64);

        Net.djs_reconnect = 5;
        RunUntil(() => Net.MsgPool.Count == 0 && Net.djs_reconnect == 20);
        // The messages queued before the drop are still delivered, and none beyond the bound is.
        Assert.Equal(40, heard);
        var named = Assert.Single(Lines(LogType.Error), l => l.Contains("sent more than 40 messages", StringComparison.Ordinal));
        Assert.Contains(server.Port.ToString(System.Globalization.CultureInfo.InvariantCulture), named);
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith("服务器断开连接", StringComparison.Ordinal));

        // The reconnect follows its countdown, as after any close, and the new link works.
        RunUntilLinked(() => Net.client.ConnState() && server.Connections > before && server.IsConnected);
        server.Send(Answer(8005, "{\"n\":-1}"));
        RunUntil(() => heard == 41);
    }

    [Fact]
    public void After_a_frame_of_random_bytes_an_idle_link_does_nothing()
    {
        ConnectTo(server);
        var junk = new byte[4000];
        new System.Random(3).NextBytes(junk);
        // Sets the length field to 0x0F00, or 3840. The 3996 bytes behind the header cover it, so
        // the frame is complete and fails on its content, not on its length.
        junk[2] = 0x0F;
        junk[3] = 0x00;
        server.Send(junk);
        RunUntil(() => Lines(LogType.Error).Any());
        var connections = server.Connections;
        var lines = AllLines().Count;

        // Ten idle seconds of frames: no reconnect, no retried read, nothing said, nothing queued.
        for (var i = 0; i < 600; i++) Frame(1f / 60);

        Assert.True(Net.client.ConnState());
        Assert.False(Net.connectting);
        Assert.Equal(connections, server.Connections);
        Assert.Equal(0, Net.MsgPool.Count);
        Assert.Equal(lines, AllLines().Count);
        Assert.Single(Lines(LogType.Error), l => l.StartsWith("unreadable frame", StringComparison.Ordinal));
    }

    [Fact]
    public void A_frame_whose_text_is_not_utf8_is_named_once_and_dropped_and_the_link_stays()
    {
        ConnectTo(server);
        var heard = new List<string>();
        MessageManager.AddListener(8006, m => heard.Add(m["s"].GetString()));
        // 0xC3 opens a two-byte UTF-8 sequence and needs a byte from 0x80 to 0xBF next; 0x28 is
        // not one. The rest of the text is well-formed JSON, so only the encoding can be at fault.
        byte[] payload = [.. "{\"s\":\"a"u8, 0xC3, 0x28, .. "b\"}"u8];
        // The frame is built by hand because its text is not valid UTF-8. 0x1F46 is 8006, and the
        // payload of 12 bytes fits in the low length byte.
        server.Send([0x1F, 0x46, 0, (byte)payload.Length, .. payload]);
        server.Send(Answer(8006, "{\"s\":\"ok\"}"));
        // The good frame was sent second, so once it is heard the bad one has been dealt with.
        RunUntil(() => heard.Count == 1);

        Assert.Equal(["ok"], heard);
        var error = Assert.Single(Lines(LogType.Error));
        Assert.Contains("frame 8006 payload is not UTF-8", error);
        Assert.True(Net.client.ConnState());
    }

    [Fact]
    public void A_listener_that_throws_loses_only_its_own_message()
    {
        MessageManager.AddListener(8002, _ => throw new InvalidOperationException("boom"));
        var after = 0;
        MessageManager.AddListener(8003, _ => after++);
        // Both messages are drained in the same frame, the failing one first, so the second is
        // heard only if the exception is caught for each message and not around the whole drain.
        Net.MsgPool.PushMessage(8002, JsonValue.NewObject());
        Net.MsgPool.PushMessage(8003, JsonValue.NewObject());
        Frame(0.016f);
        Assert.Equal(1, after);
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith("message 8002 failed", StringComparison.Ordinal));
    }
}
