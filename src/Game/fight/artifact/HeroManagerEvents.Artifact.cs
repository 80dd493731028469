namespace Vossa;

// Raised when a chosen artifact changes the hero's skills (and by the fight's own weapons); the fight weapons answer it.
public static partial class HeroManagerEvents
{
    [Event] public const string EVENT_SKILL_REFRUSH = "EVENT_SKILL_REFRUSH";
}
