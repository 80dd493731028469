using Engine;

namespace Vossa;

/// <summary>
/// Events that folders on both sides of the base raise and hear: the shared tree widgets' picks and drags
/// (the skill editor answers them), the drop record's change and the fight state's leave (the drops hear
/// them), and the hero's hit points written by the player data (the hero module hears it). Declared here,
/// in the base, so no feature's events class reaches down into it.
/// </summary>
public static partial class SharedEvents
{
    [Event<JsonValue>] public const string EVENT_SKILLDATA_DIROPEN = "EVENT_SKILLDATA_DIROPEN";
    [Event<JsonValue>] public const string EVENT_SKILL_SELECT = "EVENT_SKILL_SELECT";
    // The skill and buff rows' mount toggles; the skill editor's test actor answers them.
    [Event<JsonValue>] public const string EVENT_SKILL_MOUNT = "EVENT_SKILL_MOUNT";
    [Event<JsonValue>] public const string EVENT_SKILL_UNMOUNT = "EVENT_SKILL_UNMOUNT";
    [Event<JsonValue>] public const string EVENT_BUFF_MOUNT = "EVENT_BUFF_MOUNT";
    [Event<JsonValue>] public const string EVENT_BUFF_UNMOUNT = "EVENT_BUFF_UNMOUNT";
    [Event<JsonValue>] public const string EVENT_TREE_ONDRAGE = "EVENT_TREE_ONDRAGE";
    [Event<JsonValue>] public const string EVENT_DROP_ONDATACHANGE = "EVENT_DROP_ONDATACHANGE";
    [Event] public const string EVENT_FIGHTSTATUS_ONLEAVE = "EVENT_FIGHTSTATUS_ONLEAVE";
    [Event<JsonValue>] public const string EVENT_PLAYERDATA_HPCHANGED = "EVENT_PLAYERDATA_HPCHANGED";
}
