namespace Vossa;

/// <summary>The event names the module "HeroManager" and its processors answer, as the system spells them.</summary>
public static partial class HeroManagerEvents
{
    // Answered by processor "att"
    [Query<AttrData>] public const string EVENT_GET_HERO_ATTR = "EVENT_GET_HERO_ATTR";
}
