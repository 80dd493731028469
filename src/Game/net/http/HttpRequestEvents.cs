
namespace Vossa.Net;

/// <summary>What the request tool's callers raise for a plain GET or an error report; processor "http" answers.</summary>
public static partial class HttpRequestEvents
{
    [Event<MessageData>] public const string EVENT_SENDRQUEST = "EVENT_SENDRQUEST";
    [Event<MessageData>] public const string EVENT_SENDPOST = "EVENT_SENDPOST";
}
