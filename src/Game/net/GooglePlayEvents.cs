
namespace Vossa.Net;

/// <summary>The event names the module "googleplay" and its processors answer, as the system spells them.</summary>
public static partial class GooglePlayEvents
{
    // Answered by processor "googleplay"
    public const string EVENT_GOOGLEPLAY_LOGIN = "EVENT_GOOGLEPLAY_LOGIN";
}
