
namespace Vossa.Net;

/// <summary>The event names the module "facebook" and its processors answer, as the system spells them.</summary>
public static partial class FaceBookEvents
{
    // Answered by processor "fackbook"
    [Event] public const string EVENT_FACKBOOK_LOGIN = "EVENT_FACKBOOK_LOGIN";
}
