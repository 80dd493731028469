using Engine;

namespace Vossa.Skill;

/// <summary>The event names the module "skill" and its processors answer, as the system spells them.</summary>
public static partial class SkillEvents
{
    // Answered by the module
    public const string EVENT_EDITOR_SAVE = "EVENT_EDITOR_SAVE";

    // Answered by every record store (the look-up by stored copy is declared with the records)
    [Query<int, Color>] public const string EVENT_JUMP_GETCOLOR = "EVENT_JUMP_GETCOLOR";
    [Event] public const string EVENT_SKILLPROP_COPY = "EVENT_SKILLPROP_COPY";
    [Event] public const string EVENT_SKILLPROP_PARSE = "EVENT_SKILLPROP_PARSE";

    // Answered by processor "data" (skill records; the look-up by id is declared with the runtime)
    [Event] public const string EVENT_SKILL_SAVE = "EVENT_SKILL_SAVE";
    [Event] public const string EVENT_SKILL_ADDNEW = "EVENT_SKILL_ADDNEW";
    [Event] public const string EVENT_SKILL_REMOVE = "EVENT_SKILL_REMOVE";
    [Query<JsonValue>] public const string EVENT_SKILL_GETFIELD = "EVENT_SKILL_GETFIELD";
    [Event] public const string EVENT_SKILLEDIT_SKILL = "EVENT_SKILLEDIT_SKILL";
    [Query<baseinfo>] public const string EVENT_SKILL_GETEDIT = "EVENT_SKILL_GETEDIT";
    [Query<JsonValue>] public const string EVENT_SKILL_GETDEFAULTDATA = "EVENT_SKILL_GETDEFAULTDATA";
    [Event] public const string EVENT_SKILL_UP = "EVENT_SKILL_UP";
    [Event] public const string EVENT_SKILL_DOWN = "EVENT_SKILL_DOWN";
    [Event] public const string EVENT_SKILL_ADDDIR = "EVENT_SKILL_ADDDIR";
    [Event] public const string EVENT_SKILL_REP = "EVENT_SKILL_REP";

    // Answered by processor "processor_skill_target" (the look-ups a record makes are declared with the records)
    public const string EVENT_TARGET_SELECT = "EVENT_TARGET_SELECT";
    [Event] public const string EVENT_TARGET_CHOOSE = "EVENT_TARGET_CHOOSE";
    public const string EVENT_TARGET_SAVE = "EVENT_TARGET_SAVE";
    public const string EVENT_TARGET_REMOVE = "EVENT_TARGET_REMOVE";
    [Event<JsonValue>] public const string EVENT_TARGETSEL_EDIT = "EVENT_TARGETSEL_EDIT";

    // Answered by processor "processor_skill_summon" (the look-ups a record makes are declared with the records)
    public const string EVENT_SUMMON_SELECT = "EVENT_SUMMON_SELECT";
    [Event] public const string EVENT_SUMMON_CHOOSE = "EVENT_SUMMON_CHOOSE";
    public const string EVENT_SUMMON_SAVE = "EVENT_SUMMON_SAVE";
    public const string EVENT_SUMMONINFO_ADDNEW = "EVENT_SUMMONINFO_ADDNEW";
    public const string EVENT_SUMMON_REMOVE = "EVENT_SUMMON_REMOVE";
    public const string EVENT_SUMMONINFO_GET = "EVENT_SUMMONINFO_GET";

    // Answered by processor "processor_skill_missile" (the look-ups a record makes are declared with the records)
    [Event] public const string EVENT_MISSILEBOX_CHOOSE = "EVENT_MISSILEBOX_CHOOSE";
    public const string EVENT_MISSILEBOX_SELECT = "EVENT_MISSILEBOX_SELECT";
    public const string EVENT_MISSILEBOX_SAVE = "EVENT_MISSILEBOX_SAVE";
    [Event] public const string EVENT_MISSILEBOX_REMOVE = "EVENT_MISSILEBOX_REMOVE";
    public const string EVENT_MISSILEBOXSEL_EDIT = "EVENT_MISSILEBOXSEL_EDIT";
    [Event<JsonValue>] public const string EVENT_SKELETONTYPE_EDIT = "EVENT_SKELETONTYPE_EDIT";
    [Event<JsonValue>] public const string EVENT_BINDTYPE_EDIT = "EVENT_BINDTYPE_EDIT";
    [Event<JsonValue>] public const string EVENT_MISSILEBOXPR0PETY_DATACHANGED = "EVENT_MISSILEBOXPR0PETY_DATACHANGED";

    // Answered by processor "processor_skill_hit" (the look-ups a record makes are declared with the records)
    public const string EVENT_HIT_SELECT = "EVENT_HIT_SELECT";
    [Event] public const string EVENT_HIT_CHOOSE = "EVENT_HIT_CHOOSE";
    public const string EVENT_HIT_SAVE = "EVENT_HIT_SAVE";
    [Event] public const string EVENT_HIT_REMOVE = "EVENT_HIT_REMOVE";
    [Event<JsonValue>] public const string EVENT_HITCURE_EDIT = "EVENT_HITCURE_EDIT";

    // Answered by processor "bullet" (the look-ups a record makes are declared with the records, its cache with the bullets)
    [Event] public const string EVENT_SKILLEDIT_BULLET = "EVENT_SKILLEDIT_BULLET";
    [Event] public const string EVENT_BULLET_CHOOSE = "EVENT_BULLET_CHOOSE";
    public const string EVENT_BULLET_SELECT = "EVENT_BULLET_SELECT";
    public const string EVENT_BULLET_SAVE = "EVENT_BULLET_SAVE";
    public const string EVENT_BULLET_REMOVE = "EVENT_BULLET_REMOVE";
    [Query<int, baseinfo>] public const string EVENT_BULLET_GETEDIT = "EVENT_BULLET_GETEDIT";
    [Event] public const string EVENT_BULLET_USE = "EVENT_BULLET_USE";
    [Event<JsonValue>] public const string EVENT_BULLETCROSSTYPE_EDIT = "EVENT_BULLETCROSSTYPE_EDIT";

    // Answered by processor "effect"
    [Query<int, baseinfo>] public const string EVENT_EFFECT_GET = "EVENT_EFFECT_GET";
    public const string EVENT_EFFECT_SELECT = "EVENT_EFFECT_SELECT";
    [Event] public const string EVENT_EFFECT_CHOOSE = "EVENT_EFFECT_CHOOSE";
    public const string EVENT_EFFECT_ADDNEW = "EVENT_EFFECT_ADDNEW";
    [Event] public const string EVENT_EFFECT_REMOVE = "EVENT_EFFECT_REMOVE";
    public const string EVENT_EFFECT_SAVE = "EVENT_EFFECT_SAVE";
    [Event<JsonValue>] public const string EVENT_EFFECTPR0PETY_DATACHANGED = "EVENT_EFFECTPR0PETY_DATACHANGED";
}
