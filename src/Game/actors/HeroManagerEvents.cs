namespace Vossa;

/// <summary>The event names the module "HeroManager" and its processors answer, as the system spells them.</summary>
public static partial class HeroManagerEvents
{
    // Answered by processor "att"
    [Event] public const string EVENT_HERO_INIT = "EVENT_HERO_INIT";
    [Event<object>] public const string EVENT_EQUIP_TAKEOFF = "EVENT_EQUIP_TAKEOFF";
    [Event<object>] public const string EVENT_EQUIP_WEAR = "EVENT_EQUIP_WEAR";
    [Query<AttrData>] public const string EVENT_GET_HERO_ATTR = "EVENT_GET_HERO_ATTR";
}
