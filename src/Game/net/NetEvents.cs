namespace Vossa;

/// <summary>The event names the module "net" and its processors answer, as the system spells them.</summary>
public static class NetEvents
{
    // Answered by processor "http"
    public const string EVENT_SENDRQUEST = "EVENT_SENDRQUEST";
    public const string EVENT_SENDPOST = "EVENT_SENDPOST";

    // Answered by processor "Netmgr"
    public const string EVENT_NETMGR_PUSHMSG = "EVENT_NETMGR_PUSHMSG";
    public const string EVENT_NETMGR_SENDDATA = "EVENT_NETMGR_SENDDATA";
    public const string APP_INIT_OVER = "APP_INIT_OVER";
    public const string EVENT_NETMGR_GETCONNECT = "EVENT_NETMGR_GETCONNECT";
    public const string EVENT_NETMGR_CONNETSERVER = "EVENT_NETMGR_CONNETSERVER";
    public const string EVENT_NETMGR_DISCONNECTED = "EVENT_NETMGR_DISCONNECTED";
    public const string EVENT_BEAT_RES = "EVENT_BEAT_RES";
    public const string EVENT_NETMGR_CONNECTED = "EVENT_NETMGR_CONNECTED";
    public const string EVENT_NETMGR_CLOSE = "EVENT_NETMGR_CLOSE";
    public const string EVENT_NETMGR_RECONNECT = "EVENT_NETMGR_RECONNECT";
    public const string EVNET_APPLICATION_ONRESUME = "EVNET_APPLICATION_ONRESUME";

    // Sent by processor "Netmgr": a message the link accepted and closed before writing; the argument is its MsgData.
    public const string EVENT_NETMGR_SENDLOST = "EVENT_NETMGR_SENDLOST";
}
