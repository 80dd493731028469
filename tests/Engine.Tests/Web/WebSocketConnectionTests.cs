using System.Collections.Concurrent;
using System.Net.WebSockets;
using Loopback;

namespace Engine.Tests;

public sealed class WebSocketConnectionTests : IDisposable
{
    private readonly LoopbackWebSocketServer server = new();
    private readonly ConcurrentQueue<string> notices = new();
    private readonly ConcurrentQueue<byte[]> messages = new();
    private WebSocketConnection? link;

    public void Dispose()
    {
        link?.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Handlers are attached before Connect, so the "open" notice cannot be missed. The new client
    /// replaces the one in link, so a test that opens twice must dispose the first itself.
    /// </summary>
    private WebSocketConnection Open(int maxBytes = 1 << 20)
    {
        link = new WebSocketConnection("ws://127.0.0.1:" + server.Port + "/ws") { MaxMessageBytes = maxBytes };
        link.Opened += () => notices.Enqueue("open");
        link.MessageReceived += (data, _) => messages.Enqueue(data);
        link.Closed += reason => notices.Enqueue("closed:" + reason);
        link.Connect();
        // Waits for both ends, because tests call server.Send as soon as this returns.
        LoopbackWebSocketServer.WaitFor(() => link.State == WebSocketState.Open && server.IsConnected);
        return link;
    }

    [Fact]
    public void Messages_go_both_ways_whole_and_in_order_even_when_split_into_fragments()
    {
        var ws = Open();
        Assert.True(ws.Send(new byte[] { 1, 2, 3 }));
        LoopbackWebSocketServer.WaitFor(() => server.Received.Count == 1);
        Assert.Equal(new byte[] { 1, 2, 3 }, server.Received.Single());

        server.Send(new byte[] { 10, 11 }, endOfMessage: false);
        server.Send(new byte[] { 12 }, endOfMessage: false);
        // Leaving out endOfMessage ends the message, so 10, 11, 12 and 13 arrive as one array and
        // 20 as another.
        server.Send(new byte[] { 13 });
        server.Send(new byte[] { 20 });
        LoopbackWebSocketServer.WaitFor(() => messages.Count == 2);
        Assert.Equal(new byte[] { 10, 11, 12, 13 }, messages.ElementAt(0));
        Assert.Equal(new byte[] { 20 }, messages.ElementAt(1));
        Assert.Equal(new[] { "open" }, notices);
    }

    [Fact]
    public void A_refused_link_only_reports_its_close_and_refuses_sends()
    {
        using var closed = LocalServer.Closed();
        // Built by hand because Open would wait for an open state that this link never reaches.
        link = new WebSocketConnection("ws://127.0.0.1:" + closed.Port + "/ws");
        link.Opened += () => notices.Enqueue("open");
        link.Closed += reason => notices.Enqueue("closed");
        Assert.False(link.Send(new byte[] { 1 }));
        link.Connect();
        LoopbackWebSocketServer.WaitFor(() => link.State == WebSocketState.Closed && notices.Count == 1);
        Assert.Equal(new[] { "closed" }, notices);
        Assert.False(link.Send(new byte[] { 1 }));
    }

    [Fact]
    public void A_peer_that_drops_mid_message_or_sends_too_much_ends_the_link_once()
    {
        var ws = Open(maxBytes: 100);
        server.Send(new byte[200]);
        LoopbackWebSocketServer.WaitFor(() => notices.Count == 2);
        // 200 bytes exceed the limit of 100, so the second notice, after "open", carries the
        // reason and no message is queued.
        Assert.StartsWith("closed:Message longer than 100", notices.Last());
        Assert.Empty(messages);

        // Emptied so that a count of 2 again means one "open" and one "closed", this time from the
        // second link.
        notices.Clear();
        link!.Dispose();
        ws = Open();
        server.Send(new byte[] { 1, 2 }, endOfMessage: false);
        server.Abort();
        LoopbackWebSocketServer.WaitFor(() => notices.Count == 2);
        Assert.StartsWith("closed:", notices.Last());
        Assert.Empty(messages);
        Assert.False(ws.Send(new byte[] { 1 }));
    }

    [Fact]
    public void Close_reports_closed_at_once_to_senders_and_one_notice_later()
    {
        var ws = Open();
        ws.Close();
        // Checked without waiting: the state must change inside Close, while the notice may come
        // later.
        Assert.Equal(WebSocketState.Closed, ws.State);
        Assert.False(ws.Send(new byte[] { 1 }));
        LoopbackWebSocketServer.WaitFor(() => notices.Count == 2);
        ws.Close();
        // Gives a wrongly repeated notice time to show up before the count is checked.
        Thread.Sleep(20);
        Assert.Equal(2, notices.Count);
    }

    [Fact]
    public void Every_accepted_message_is_either_written_or_handed_back_after_the_close_in_order()
    {
        const int count = 2000;
        var ws = Open();
        // The number travels both as the payload and as the tag that TakeUnsent hands back, so
        // written and unsent messages can be compared.
        for (var i = 0; i < count; i++) Assert.True(ws.Send(BitConverter.GetBytes(i), i));
        Assert.Empty(ws.TakeUnsent());
        ws.Close();
        LoopbackWebSocketServer.WaitFor(() => notices.Count == 2);
        var unsent = ws.TakeUnsent().Cast<int>().ToList();
        Assert.Empty(ws.TakeUnsent());
        // Lets messages still on their way reach the server before its list is read.
        Thread.Sleep(50);
        var written = server.Received.Select(b => BitConverter.ToInt32(b)).ToList();
        Assert.Equal(Enumerable.Range(0, written.Count), written);
        // A write the close cut off may have reached the peer all the same: at most that one comes twice.
        var resumeAt = unsent.Count == 0 ? count : unsent[0];
        // With 500 written (0 to 499), the unsent list starts at 500, or at 499 if the interrupted
        // write arrived after all.
        Assert.InRange(resumeAt, written.Count - 1, written.Count);
        Assert.Equal(Enumerable.Range(resumeAt, count - resumeAt), unsent);
    }

    [Fact]
    public void Only_ws_and_wss_addresses_are_accepted()
    {
        link = new WebSocketConnection("http://127.0.0.1/ws");
        link.Closed += reason => notices.Enqueue(reason);
        link.Connect();
        // The bad scheme is reported through Closed; neither the constructor nor Connect throws.
        LoopbackWebSocketServer.WaitFor(() => notices.Count == 1);
        Assert.Contains("Invalid WebSocket URL", notices.Single());
    }
}
