namespace Vossa;

// Raised by the fight screen when it opens; the artifact module answers it.
public static partial class FightScreenEvents
{
    // The screen itself: its own processor reads the fight screen, the artifacts their exploration bar.
    [Event<PlayerData.IExploreBar>] public const string EVENT_FIGHTUI_OPENED = "EVENT_FIGHTUI_OPENED";
}
