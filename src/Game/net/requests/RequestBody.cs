using Engine;
using Gate;

namespace Vossa;

/// <summary>The common body of a client-to-server message and its hand-over to the network manager.</summary>
public static class RequestBody
{
    public static JsonValue New()
    {
        var body = JsonValue.NewObject();
        body[PacketString.UID] = GameData.account.uid;
        return body;
    }

    /// <summary>Sends through the network manager; the answer says sent, queued or failed.</summary>
    public static int Send(int id, JsonValue data) =>
        NetEvents.Send.EVENT_NETMGR_SENDDATA(new NetManager.MsgData(id, data)) is int answer ? answer : NetManager.SendFailed;
}
