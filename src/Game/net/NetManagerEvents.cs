namespace Vossa.Net;

/// <summary>The send that processor "Netmgr" answers, whose argument is the manager's own record.</summary>
public static partial class NetManagerEvents
{
    [Query<NetManager.MsgData, int>] public const string EVENT_NETMGR_SENDDATA = "EVENT_NETMGR_SENDDATA";
}
