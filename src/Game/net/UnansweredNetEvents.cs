namespace Vossa;

/// <summary>What the link sends that no module of its own answers (see the base's UnansweredEvents).</summary>
public static partial class UnansweredNetEvents
{
    /// <summary>A message the link accepted and closed before writing; the argument is its request, for its sender to match.</summary>
    [Event<NetManager.MsgData>] public const string EVENT_NETMGR_SENDLOST = "EVENT_NETMGR_SENDLOST";
}
