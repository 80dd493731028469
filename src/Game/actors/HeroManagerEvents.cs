namespace Vossa;

/// <summary>The event names the module "HeroManager" and its processors answer, as the system spells them.</summary>
public static class HeroManagerEvents
{
    // Answered by processor "att"
    public const string EVENT_GET_HERO_ATTR = "EVENT_GET_HERO_ATTR";
}
