namespace Vossa;

/// <summary>What the player's records, the server's messages and the game states tell the hero's module.</summary>
public static partial class HeroRecordEvents
{
    [Event] public const string EVENT_HERO_INIT = "EVENT_HERO_INIT";
    [Event<int>] public const string GM_ADD_BUFFER = "GM_ADD_BUFFER";
    [Event<int>] public const string GM_ADD_LIFE = "GM_ADD_LIFE";
    [Event<BaseBagItem>] public const string EVENT_EQUIP_WEAR = "EVENT_EQUIP_WEAR";
    [Event<BaseBagItem>] public const string EVENT_EQUIP_TAKEOFF = "EVENT_EQUIP_TAKEOFF";
    [Event] public const string EVENT_SKILL_CLEARPICKLIST = "EVENT_SKILL_CLEARPICKLIST";
    [Event] public const string EVENT_GUANKA_UNLOAD = "EVENT_GUANKA_UNLOAD";
    [Event] public const string EVENT_HERO_REMOVEHERO = "EVENT_HERO_REMOVEHERO";
}
