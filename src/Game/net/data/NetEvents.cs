
namespace Vossa.Net;

/// <summary>The event names the module "net" and its processors answer, as the system spells them.</summary>
public static partial class NetEvents
{
    // Answered by processor "Netmgr" (what the sockets raise is in SocketEvents, beside them; the send,
    // whose argument is the manager's own record, in NetManagerEvents; the request tool's events,
    // answered by processor "http", in HttpRequestEvents)
    [Query<bool>] public const string EVENT_NETMGR_GETCONNECT = "EVENT_NETMGR_GETCONNECT";
    [Event] public const string EVENT_NETMGR_CONNETSERVER = "EVENT_NETMGR_CONNETSERVER";
    [Event] public const string EVENT_BEAT_RES = "EVENT_BEAT_RES";
    [Event] public const string EVENT_NETMGR_CLOSE = "EVENT_NETMGR_CLOSE";
    [Event<bool>] public const string EVENT_NETMGR_RECONNECT = "EVENT_NETMGR_RECONNECT";
    [Event] public const string EVNET_APPLICATION_ONRESUME = "EVNET_APPLICATION_ONRESUME";
}
