
namespace Vossa.Framework;

/// <summary>The event names the module "JoyStckModule" and its processors answer, as the system spells them.</summary>
public static partial class JoyStckEvents
{
    // Answered by processor "prco"
    public const string EVENT_GAME_PAUSE = "EVENT_GAME_PAUSE";
    public const string EVENT_GAME_RESUME = "EVENT_GAME_RESUME";
}
