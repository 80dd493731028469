using Engine;
using Vossa.Framework;
using Vossa.Net;
using Vossa.Net.Socket;

namespace Vossa;

/// <summary>
/// The game server over a WebSocket. Its notices arrive on the socket's threads and only become
/// records of the network manager's received queue there; their effects run on the main thread
/// when the manager drains the queue (<see cref="HandleOpened"/>, <see cref="HandleClosed"/>).
/// </summary>
public class WebSocketClient : BaseSocketClient
{
    public WebSocketConnection? ws;

    private readonly MessagePool pool;

    public WebSocketClient(MessagePool pool) => this.pool = pool;

    /// <summary>The address the last connect used.</summary>
    public string Url { get; private set; } = "";

    public override void ConnectGame(string szHost, int nPort)
    {
        base.ConnectGame(szHost, nPort);
        Url = NetSettings.Current.SocketUrl(szHost, nPort);
        var link = new WebSocketConnection(Url) { MaxMessageBytes = SocketFrame.HeaderBytes + SocketFrame.MaxPayloadBytes + 1024 };
        link.Opened += () => Ws_OnOpen(link, EventArgs.Empty);
        link.MessageReceived += (data, _) => Ws_OnMessage(link, data);
        link.Closed += reason => Ws_OnClose(link, reason);
        // Only the newest socket counts; an older one that is still closing is left to finish.
        ws = link;
        link.Connect();
    }

    public override bool SendData(short nCode, JsonValue jsonData) => SendData(nCode, jsonData, null);

    public override bool SendData(short nCode, JsonValue jsonData, object? tag)
    {
        try
        {
            if (ws == null) throw new InvalidOperationException("no socket");
            var frame = SocketFrame.Encode(nCode, jsonData);
            if (!ws.Send(frame, tag)) throw new InvalidOperationException("没有连接");
            OnSendComplete(true);
            return true;
        }
        catch (Exception ex)
        {
            Logger.LogError("发送消息失败:" + ex.Message);
            return false;
        }
    }

    // The link that overflowed the received queue; what it still sends while closing is dropped.
    private volatile WebSocketConnection? flooded;

    // Socket thread: read the frame here, act on it on the main thread.
    public override void Ws_OnMessage(object? sender, byte[] message)
    {
        if (sender != ws || sender == flooded) return;
        if (!SocketFrame.TryDecode(message, out var code, out var json, out var error))
        {
            pool.Push(new MessageContainer(MessageKind.Unreadable, error));
            return;
        }
        if (pool.TryPushMessage(code, json, message.Length)) return;
        // The server sends faster than the game can handle: the link is dropped, and the network
        // manager reconnects as after any close.
        if (sender is not WebSocketConnection link) return;
        flooded = link;
        pool.Push(new MessageContainer(MessageKind.Overflow, "the server at " + Url + " sent more than " + pool.MaxMessages
            + " messages or " + pool.MaxBytes + " bytes before the game could handle them; the link was dropped"));
        link.Close();
    }

    public override void Ws_OnOpen(object? sender, EventArgs arguments)
    {
        if (sender == ws) pool.Push(new MessageContainer(MessageKind.Opened, ""));
    }

    public override void Ws_OnClose(object? sender, string reason)
    {
        if (sender is not WebSocketConnection link) return;
        // An older socket's unsent messages are the game's as much as the newest one's.
        var unsent = link.TakeUnsent();
        if (sender == ws) pool.Push(new MessageContainer(MessageKind.Closed, reason) { unsent = unsent });
        else if (unsent.Count > 0) pool.Push(new MessageContainer(MessageKind.Unsent, "") { unsent = unsent });
    }

    public override bool ConnState() => ws != null && ws.State == Engine.WebSocketState.Open;

    public override void DisConnected() => ws?.Close();

    /// <summary>Main thread: what an open notice does.</summary>
    public static void HandleOpened()
    {
        var saved = SocketEvents.Send.EVENT_GAMESTATE_GETSAVEDROLEDATA();
        EventManager.BrocastEvent((int)(saved != null ? EventDefine.reconnect_success : EventDefine.connect_success), 0, "");
        SocketEvents.Send.EVENT_NETMGR_CONNECTED();
    }

    /// <summary>Main thread: what a close notice does.</summary>
    public static void HandleClosed(string reason)
    {
        Logger.LogError("服务器断开连接" + reason);
        SocketEvents.Send.EVENT_NETMGR_DISCONNECTED();
    }
}
