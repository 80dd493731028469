/*
 * Plays the game server's part through VirtualGate. ConnectGame hands OnGetData to the gate, which
 * calls it for its messages, and each is raised as a push-message event; SendData calls the gate
 * directly and is refused until a connect has succeeded. Host and port are only recorded.
 */
using Engine;
using Vossa.Net;

namespace Vossa;

/// <summary>The local gate as the game server: no network, the link is up once connected.</summary>
public class VirtualSocketClient : BaseSocketClient
{
    /// <summary>One received message.</summary>
    public class MsgData
    {
        public int nCode;

        public JsonValue d;

        public MsgData(int nCode, JsonValue d)
        {
            this.nCode = nCode;
            this.d = d;
        }
    }

    public bool _bConnected;

    public override void ConnectGame(string szHost, int nPort)
    {
        base.ConnectGame(szHost, nPort);
        // If the gate has not been offered yet this throws, and unlike in SendData the exception
        // reaches the caller.
        var error = VirtualGate.Connect(OnGetData);
        if (!string.IsNullOrEmpty(error))
        {
            _bConnected = false;
            Debugger.MessageBox("connect", "连接本地游戏服失败," + error, 11);
            return;
        }
        _bConnected = true;
        // Raised after the flag is set, so a listener that answers by sending finds the link up.
        EventManager.BrocastEvent((int)EventDefine.connect_success, 0, "");
    }

    public override bool SendData(short nCode, JsonValue jsonData)
    {
        if (!_bConnected)
        {
            Debugger.MessageBox("net", "发送消息失败:没有连接", 10);
            return false;
        }
        try
        {
            // The gate's own result is returned; an exception is logged and becomes false, so
            // callers only need to check the return value.
            return VirtualGate.SendData(nCode, jsonData);
        }
        catch (Exception ex)
        {
            Logger.LogError("发送消息失败:" + ex.Message);
            return false;
        }
    }

    public void OnGetData(int nCode, JsonValue d) => SocketEvents.Send.EVENT_NETMGR_PUSHMSG(new MsgData(nCode, d));

    public override bool ConnState() => _bConnected;
}
