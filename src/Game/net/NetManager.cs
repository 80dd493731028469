using Engine;
using Vossa.Framework;
using Vossa.Net;
using Vossa.Net.Requests;

namespace Vossa;

/// <summary>
/// Processor "Netmgr" of the module "net": owns the game-server link, sends every outgoing
/// message, keeps the link alive with the heartbeat, reconnects on its own and routes received
/// messages on the main thread.
/// </summary>
public class NetManager : processorbase
{
    /// <summary>An outgoing message: the argument of "EVENT_NETMGR_SENDDATA".</summary>
    public class MsgData
    {
        public int sdef;

        public JsonValue data;

        public MsgData(int sdef, JsonValue data)
        {
            this.sdef = sdef;
            this.data = data;
        }
    }

    /// <summary>Answers of "EVENT_NETMGR_SENDDATA", as the requests read them.</summary>
    public const int SendFailed = (int)SendResult.Failed;

    public const int Sent = (int)SendResult.Sent;

    public const int SendQueued = (int)SendResult.Queued;

    private static readonly object BoxedFailed = SendFailed;
    private static readonly object BoxedSent = Sent;
    private static readonly object BoxedQueued = SendQueued;

    private static readonly string[] Events =
    {
        SocketEvents.EVENT_NETMGR_PUSHMSG, NetManagerEvents.EVENT_NETMGR_SENDDATA, XLuaEvents.APP_INIT_OVER, NetEvents.EVENT_NETMGR_GETCONNECT,
        NetEvents.EVENT_NETMGR_CONNETSERVER, SocketEvents.EVENT_NETMGR_DISCONNECTED, NetEvents.EVENT_BEAT_RES, SocketEvents.EVENT_NETMGR_CONNECTED,
        NetEvents.EVENT_NETMGR_CLOSE, NetEvents.EVENT_NETMGR_RECONNECT, NetEvents.EVNET_APPLICATION_ONRESUME,
    };

    public WebSocketClient _pClient;

    public VirtualSocketClient _pVClient = new();

    public MessagePool _msgPool = new();

    public EditorHandler _pEditorHanler = new();

    public LoginHandler _pLoginHandler = new();

    public ItemHandler _pItemHandler = new();

    public SystemHandler _pSystemHandler = new();

    public MapHandler _pMapHandler = new();

    public float lifetoserver = 50;

    public float lifemaxlife = 60;

    public float lifetime = 60;

    public bool autorelogin = true;

    public string? lastip;

    public int port;

    public float djs_reconnect = 10;

    public bool connectting;

    public float timer_connect;

    /// <summary>Drops and fight results sent while the link was down, sent again after the next login.</summary>
    public readonly Queue<MsgData> _pendingSends = new();

    // Unreadable frames of one connection are reported once, then only counted.
    private int unreadableFrames;

    public NetManager(ManagerBase mgr) : base(mgr) => _pClient = new WebSocketClient(_msgPool);

    public BaseSocketClient client => Gate.gate.IsUseGate ? _pVClient : _pClient;

    public WebSocketClient RealSocket => _pClient;

    public VirtualSocketClient VirtualSocket => _pVClient;

    public MessagePool MsgPool => _msgPool;

    public override void Register()
    {
        eventlist.AddRange(Events);
        SocketEvents.On.EVENT_NETMGR_PUSHMSG(this, arg =>
        {
            if (arg is { } pushed) _msgPool.PushMessage(pushed.nCode, pushed.d);
            return BoxedSent;
        });
        NetManagerEvents.On.EVENT_NETMGR_SENDDATA(this, arg => arg is MsgData message ? (int)Send(message) : SendFailed);
        XLuaEvents.On.APP_INIT_OVER(this, () =>
        {
            Init();
            return null;
        });
        NetEvents.On.EVENT_NETMGR_GETCONNECT(this, () => client.ConnState());
        NetEvents.On.EVENT_NETMGR_CONNETSERVER(this, () =>
        {
            ConnectServer(GameData.account.ServerIp, GameData.account.ServerPort);
            return BoxedSent;
        });
        SocketEvents.On.EVENT_NETMGR_DISCONNECTED(this, () =>
        {
            connectting = false;
            djs_reconnect = 20;
            return null;
        });
        NetEvents.On.EVENT_BEAT_RES(this, () =>
        {
            lifetime = lifemaxlife;
            return null;
        });
        SocketEvents.On.EVENT_NETMGR_CONNECTED(this, () =>
        {
            connectting = false;
            djs_reconnect = 20;
            lifetime = lifemaxlife;
            return null;
        });
        NetEvents.On.EVENT_NETMGR_CLOSE(this, () =>
        {
            client.DisConnected();
            return null;
        });
        NetEvents.On.EVENT_NETMGR_RECONNECT(this, arg =>
        {
            autorelogin = arg is true;
            djs_reconnect = autorelogin ? 0 : 20;
            return null;
        });
        NetEvents.On.EVNET_APPLICATION_ONRESUME(this, () =>
        {
            if (!client.ConnState()) djs_reconnect = 0;
            return null;
        });
        base.Register();
    }

    public void ConnectServer(string szIp, int nPort)
    {
        var settings = NetSettings.Current;
        _msgPool.MaxMessages = settings.MaxQueuedMessages;
        _msgPool.MaxBytes = settings.MaxQueuedBytes;
        lastip = szIp;
        port = nPort;
        connectting = true;
        unreadableFrames = 0;
        client.ConnectGame(szIp, nPort);
    }

    public bool SendData(int eCode, JsonValue json) => client.SendData(unchecked((short)eCode), json);

    private bool SendData(MsgData message) => client.SendData(unchecked((short)message.sdef), message.data, message);

    public void resetReconnectTime() => djs_reconnect = 20;

    public void Init()
    {
        _pLoginHandler.RegistFunctions();
        _pItemHandler.RegistFunctions();
        _pSystemHandler.RegistFunctions();
        _pMapHandler.RegistFunctions();
    }

    public override void OnUpdate(float dt)
    {
        // The link lives in real time: a paused game (frame time 0) still beats, gives up on a
        // stalled attempt and reconnects, so a link that drops or is refused during a pause is
        // tried again instead of waiting, unsaid, for the pause to end.
        dt = LinkFrameTime(dt);
        Drain();
        if (client.ConnState())
        {
            // The local gate has no heartbeat: its link cannot go stale, and it would answer 5000 with an error.
            if (!Gate.gate.IsUseGate) Heartbeat(dt);
        }
        else if (autorelogin && lastip != null)
        {
            if (connectting)
            {
                timer_connect += dt;
                if (timer_connect > 30)
                {
                    timer_connect = 0;
                    connectting = false;
                    client.DisConnected();
                }
            }
            else
            {
                djs_reconnect -= dt;
                if (djs_reconnect < 0)
                {
                    djs_reconnect = 20;
                    ConnectServer(lastip, port);
                }
            }
        }
        base.OnUpdate(dt);
    }

    private static float LinkFrameTime(float gameDt) =>
        EngineHost.HasCurrent ? EngineHost.Current.Time.UnscaledDeltaTime : gameDt;

    /// <summary>
    /// Routes the received records in arrival order, up to a per-frame bound in count and in time,
    /// so one burst is spread over frames instead of freezing one; the rest waits for the next frame.
    /// </summary>
    public int Drain()
    {
        var settings = NetSettings.Current;
        var time = EngineHost.Current.Time;
        var start = time.RealtimeSinceStartup;
        var routed = 0;
        while (routed < settings.MaxDrainPerFrame)
        {
            var record = _msgPool.PopMessage();
            if (record == null) break;
            routed++;
            Route(record);
            if ((routed & 15) == 0 && time.RealtimeSinceStartup - start > settings.DrainBudgetSeconds) break;
        }
        return routed;
    }

    private void Route(MessageContainer record)
    {
        try
        {
            switch (record.kind)
            {
                case MessageKind.Message:
                    // The id alone, and only at the debug level: a burst of thousands would otherwise
                    // fill the log with bodies.
                    if (Logger.DebugShown) Logger.LogDebug("接收消息:[" + record.nMessageId + "]");
                    GateMessageManager.BrocastEvent(record.nMessageId, record.jsonData);
                    break;
                case MessageKind.Opened:
                    unreadableFrames = 0;
                    WebSocketClient.HandleOpened();
                    FlushPending();
                    break;
                case MessageKind.Closed:
                    if (unreadableFrames > 1) Logger.LogError("dropped " + unreadableFrames + " unreadable frames from " + _pClient.Url);
                    unreadableFrames = 0;
                    TakeBack(record.unsent);
                    WebSocketClient.HandleClosed(record.text);
                    break;
                case MessageKind.Unsent:
                    TakeBack(record.unsent);
                    break;
                case MessageKind.Overflow:
                    Logger.LogError(record.text);
                    break;
                case MessageKind.Unreadable:
                    if (unreadableFrames++ == 0) Logger.LogError("unreadable frame from " + _pClient.Url + ": " + record.text);
                    break;
            }
        }
        catch (Exception ex)
        {
            // A failing listener loses only its own message; the link and the queue go on.
            Logger.LogError("message " + record.nMessageId + " failed: " + ex);
        }
    }

    private object Send(MsgData message)
    {
        if (SendData(message)) return BoxedSent;
        if (!KeepsForReconnect(message)) return BoxedFailed;
        var settings = NetSettings.Current;
        if (_pendingSends.Count >= settings.MaxPendingSends)
        {
            Logger.LogError("发送消息失败: " + settings.MaxPendingSends + " messages already wait for the connection; message " + message.sdef + " dropped");
            return BoxedFailed;
        }
        _pendingSends.Enqueue(message);
        return BoxedQueued;
    }

    /// <summary>
    /// Messages the closed link had accepted and never wrote: those that wait for the link go
    /// before the ones queued since (they were sent first); the others' senders hear of the loss.
    /// </summary>
    private void TakeBack(IReadOnlyList<object> unsent)
    {
        if (unsent.Count == 0) return;
        var waiting = _pendingSends.ToArray();
        _pendingSends.Clear();
        var limit = NetSettings.Current.MaxPendingSends;
        foreach (var item in unsent)
        {
            if (item is not MsgData message) continue;
            if (KeepsForReconnect(message) && _pendingSends.Count < limit)
            {
                _pendingSends.Enqueue(message);
                continue;
            }
            Logger.LogError("发送消息失败: the link closed before message " + message.sdef + " went out");
            UnansweredNetEvents.Send.EVENT_NETMGR_SENDLOST(message);
        }
        foreach (var message in waiting) _pendingSends.Enqueue(message);
    }

    /// <summary>Drops and fight results must reach the server, so they wait for the link instead of failing.</summary>
    public static bool KeepsForReconnect(MsgData message)
    {
        switch (message.sdef)
        {
            case Gate.ServerFunctionDef.NODE_DROP:
            case Gate.ServerFunctionDef.VOSSA_DROP_OP:
                return true;
            case Gate.ServerFunctionDef.VOSSA_CAMPAIGN_OP:
                return JsonLenient.Int(message.data, Gate.PacketString.OP) == 14;
            default:
                return false;
        }
    }

    // After the open's login message went out, so the server knows the role first.
    private void FlushPending()
    {
        var count = _pendingSends.Count;
        for (var i = 0; i < count && client.ConnState(); i++)
        {
            var message = _pendingSends.Peek();
            if (!SendData(message)) break;
            _pendingSends.Dequeue();
        }
    }

    private void Heartbeat(float dt)
    {
        lifetime -= dt;
        if (lifetime < 0)
        {
            client.DisConnected();
            Logger.LogError("长时间没有收到服务器心跳包，自动断开重连");
        }
        lifetoserver -= dt;
        if (lifetoserver < 0)
        {
            lifetoserver = 50;
            var beat = JsonValue.NewObject();
            beat[Gate.PacketString.UID] = GameData.account.uid;
            beat[Gate.PacketString.OP] = 0;
            beat[Gate.PacketString.P1] = 1;
            ManagerBase.DispMessage(NetManagerEvents.EVENT_NETMGR_SENDDATA, new MsgData(Gate.ServerFunctionDef.HEART_BEAT, beat));
        }
    }
}
