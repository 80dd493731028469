namespace Vossa;

/// <summary>Raised when the fight is given up as lost; the level's processor "dead" answers it.</summary>
public static partial class FightLoseEvents
{
    [Event] public const string EVENT_GUANKA_FIGHTLOSE = "EVENT_GUANKA_FIGHTLOSE";
}
