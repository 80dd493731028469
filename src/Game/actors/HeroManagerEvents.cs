namespace Vossa;

/// <summary>The event names the module "HeroManager" and its processors answer, as the system spells them.</summary>
public static class HeroManagerEvents
{
    // Answered by processor "att"
    public const string EVENT_HERO_INIT = "EVENT_HERO_INIT";
    public const string EVENT_EQUIP_TAKEOFF = "EVENT_EQUIP_TAKEOFF";
    public const string EVENT_EQUIP_WEAR = "EVENT_EQUIP_WEAR";
    public const string EVENT_GET_HERO_ATTR = "EVENT_GET_HERO_ATTR";
}
