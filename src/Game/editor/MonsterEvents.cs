
namespace Vossa;

/// <summary>The event names the module "MonsterModule" and its processors answer, as the system spells them.</summary>
public static partial class MonsterEvents
{
    // Answered by the module
    public const string EVENT_ENGINE_INITOVER = "EVENT_ENGINE_INITOVER";
}
