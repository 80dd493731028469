using Engine;

namespace Vossa.Skill;

// What a record asks of the module "skill"'s record stores: the record a link names (by its stored copy
// or by id), a new record for a copy, and a kind's field table. The stores answer; the records raise
// them, so the events are declared here.
public static partial class SkillRecordEvents
{
    // The editor's switches between the skill window and the buff window (both editors answer)
    [Event] public const string EVENT_BUFF_EDIT = "EVENT_BUFF_EDIT";
    [Event] public const string EVENT_SKILL_EDIT = "EVENT_SKILL_EDIT";

    // Answered by every record store
    [Query<JsonValue, baseinfo>] public const string EVENT_SKILL_GETJUMP = "EVENT_SKILL_GETJUMP";

    // Answered by processor "processor_skill_target"
    [Query<int, baseinfo>] public const string EVENT_TARGETINFO_ADDNEW = "EVENT_TARGETINFO_ADDNEW";
    [Query<int, baseinfo>] public const string EVENT_TARGETINFO_GET = "EVENT_TARGETINFO_GET";
    [Query<JsonValue>] public const string EVENT_TARGET_GETFIELD = "EVENT_TARGET_GETFIELD";

    // Answered by processor "processor_skill_summon"
    [Query<JsonValue>] public const string EVENT_SUMMON_GETFIELD = "EVENT_SUMMON_GETFIELD";

    // Answered by processor "processor_skill_missile"
    [Query<int, baseinfo>] public const string EVENT_MISSILEBOX_ADDNEW = "EVENT_MISSILEBOX_ADDNEW";
    [Query<int, baseinfo>] public const string EVENT_MISSILEBOX_GET = "EVENT_MISSILEBOX_GET";
    [Query<JsonValue>] public const string EVENT_MISSILEBOX_GETFIELD = "EVENT_MISSILEBOX_GETFIELD";

    // Answered by processor "processor_skill_hit"
    [Query<int, baseinfo>] public const string EVENT_HITINFO_ADDNEW = "EVENT_HITINFO_ADDNEW";
    [Query<int, baseinfo>] public const string EVENT_HITINFO_GET = "EVENT_HITINFO_GET";
    [Query<JsonValue>] public const string EVENT_HIT_GETFIELD = "EVENT_HIT_GETFIELD";

    // Answered by processor "bullet"
    [Query<int, baseinfo>] public const string EVENT_BULLET_ADDNEW = "EVENT_BULLET_ADDNEW";
    [Query<int, baseinfo>] public const string EVENT_BULLET_GET = "EVENT_BULLET_GET";
    [Query<JsonValue>] public const string EVENT_BULLET_GETFIELD = "EVENT_BULLET_GETFIELD";
}
