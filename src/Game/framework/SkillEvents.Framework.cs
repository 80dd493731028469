using Engine;

namespace Vossa.Skill;

// Sent by the shared tree widgets; the skill editor's processor "skilldata" answers them.
public static partial class SkillEvents
{
    [Event<JsonValue>] public const string EVENT_SKILLDATA_DIROPEN = "EVENT_SKILLDATA_DIROPEN";
    [Event<JsonValue>] public const string EVENT_SKILL_SELECT = "EVENT_SKILL_SELECT";
    [Event<JsonValue>] public const string EVENT_TREE_ONDRAGE = "EVENT_TREE_ONDRAGE";
}
