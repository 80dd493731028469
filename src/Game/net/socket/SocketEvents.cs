
namespace Vossa.Net;

/// <summary>
/// What the socket clients raise: a message in, the link up or down (processor "Netmgr" answers), and
/// their ask for the saved role data when the link comes up (the game state machine answers).
/// </summary>
public static partial class SocketEvents
{
    [Event<VirtualSocketClient.MsgData>] public const string EVENT_NETMGR_PUSHMSG = "EVENT_NETMGR_PUSHMSG";
    [Event] public const string EVENT_NETMGR_DISCONNECTED = "EVENT_NETMGR_DISCONNECTED";
    [Event] public const string EVENT_NETMGR_CONNECTED = "EVENT_NETMGR_CONNECTED";
    [Query<Engine.JsonValue>] public const string EVENT_GAMESTATE_GETSAVEDROLEDATA = "EVENT_GAMESTATE_GETSAVEDROLEDATA";
}
