
/*
 * Pairs each event name with an attribute that states its types: Event names the argument, if
 * there is one, and Query ends with the type of the answer. A changed payload therefore needs its
 * attribute changed along with its senders and handlers.
 */
namespace Vossa.Net;

/// <summary>The event names the module "net" and its processors answer, as the system spells them.</summary>
public static partial class NetEvents
{
    // Answered by processor "http"
    [Event<MessageData>] public const string EVENT_SENDRQUEST = "EVENT_SENDRQUEST";
    [Event<MessageData>] public const string EVENT_SENDPOST = "EVENT_SENDPOST";

    // Answered by processor "Netmgr"
    [Event<VirtualSocketClient.MsgData>] public const string EVENT_NETMGR_PUSHMSG = "EVENT_NETMGR_PUSHMSG";
    /// <summary>
    /// Takes NetManager.MsgData and answers an int; the push event above carries
    /// VirtualSocketClient.MsgData, a different type with the same short name.
    /// </summary>
    [Query<NetManager.MsgData, int>] public const string EVENT_NETMGR_SENDDATA = "EVENT_NETMGR_SENDDATA";
    [Query<bool>] public const string EVENT_NETMGR_GETCONNECT = "EVENT_NETMGR_GETCONNECT";
    [Event] public const string EVENT_NETMGR_CONNETSERVER = "EVENT_NETMGR_CONNETSERVER";
    [Event] public const string EVENT_NETMGR_DISCONNECTED = "EVENT_NETMGR_DISCONNECTED";
    [Event] public const string EVENT_BEAT_RES = "EVENT_BEAT_RES";
    [Event] public const string EVENT_NETMGR_CONNECTED = "EVENT_NETMGR_CONNECTED";
    [Event] public const string EVENT_NETMGR_CLOSE = "EVENT_NETMGR_CLOSE";
    [Event<bool>] public const string EVENT_NETMGR_RECONNECT = "EVENT_NETMGR_RECONNECT";
    /// <summary>
    /// Begins with EVNET, in both the name and the value, so a search for EVENT_ misses it.
    /// </summary>
    [Event] public const string EVNET_APPLICATION_ONRESUME = "EVNET_APPLICATION_ONRESUME";
}
