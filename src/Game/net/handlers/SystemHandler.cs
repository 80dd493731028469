/*
 * Turns the server's system messages into log lines, client events and a kick dialog.
 * RegistFunctions must run first, as it ties each message to its handler. The handlers keep no
 * state between messages.
 */
using Engine;
using Gate;
using Vossa.Framework;
using Vossa.Net;

namespace Vossa;

/// <summary>Heartbeat reply, kick, server errors, server log lines and server control.</summary>
public class SystemHandler
{
    /// <summary>The tips row of the kick dialog's text.</summary>
    public const int KickTipId = 3000010;

    public void RegistFunctions()
    {
        MessageManager.AddListener(ClientFunctionDef.VOSSA_SERVER_ERROR, OnServerError);
        MessageManager.AddListener(ClientFunctionDef.VOSSA_SERVER_LOG, OnServerLog);
        MessageManager.AddListener(ClientFunctionDef.VOSSA_SYSTEM_CONTROL, OnServerControl);
        MessageManager.AddListener(ClientFunctionDef.HEART_BEAT_RES, OnHeartBeat);
        MessageManager.AddListener(ClientFunctionDef.KICK_PLAYER, OnKickPlayer);
    }

    public void OnServerError(JsonValue message) => Logger.LogError(LogRedact.Json(message));

    public void OnServerLog(JsonValue message) => Logger.Log("content--" + LogRedact.Text(JsonLenient.Str(message, "content")));

    public void OnServerControl(JsonValue message)
    {
        // An op outside 1 to 3 does nothing; op 2 with param 50, for example, raises
        // GM_ADD_BUFFER(50).
        switch (JsonLenient.Int(message, "op"))
        {
            case 1:
                LogViewer.Open(Engine.EngineHost.Current);
                break;
            case 2:
                HeroRecordEvents.Send.GM_ADD_BUFFER(JsonLenient.Int(message, "param"));
                break;
            case 3:
                HeroRecordEvents.Send.GM_ADD_LIFE(JsonLenient.Int(message, "param"));
                break;
        }
    }

    public void OnHeartBeat(JsonValue message) => NetEvents.Send.EVENT_BEAT_RES();

    public void OnKickPlayer(JsonValue message)
    {
        Logger.Log("recive OnKickPlayer");
        // Goes out with false at once, before the dialog is dispatched; the dialog's callback
        // later raises the same event with the player's answer, so one kick can raise it twice.
        NetEvents.Send.EVENT_NETMGR_RECONNECT(false);
        Logger.LogError(LogRedact.Json(message));
        // A missing tips row gives an empty text, so the dialog is still dispatched and the
        // callback stays reachable.
        var text = Config.Tips.GetData(KickTipId)?.en ?? "";
        var dialog = new MsgData(text, ok => NetEvents.Send.EVENT_NETMGR_RECONNECT(ok));
        ManagerBase.DispMessage(Msg.MsgEvent.EVENT_MSG_CONFIRM, dialog);
    }
}
