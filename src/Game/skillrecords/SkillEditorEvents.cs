using Engine;

namespace Vossa.Skill;

/// <summary>
/// The events the skill editor's own processors answer or send. They are declared with the records, whose
/// stores send the link-navigation ones, so the fight never reaches into the editor's folder.
/// </summary>
public static partial class SkillEditorEvents
{
    // Sent by the network layer once a connection is up; processor "data" asks for its record then.
    [Event] public const string EVENT_NET_CONNECTED = "EVENT_NET_CONNECTED";

    // A node of the skill graph was picked (the skill store edits it; record editors listen).
    public const string EVENT_SKILLNODE_SELECT = "EVENT_SKILLNODE_SELECT";

    // The link navigation (processor "processor_skill_jump"): the store a followed link opened is
    // recorded; copy and paste act in the store on top; the open-link chain gives the path number.
    [Event<IJumpStore>] public const string EVENT_JUMP_REC = "EVENT_JUMP_REC";
    [Query<IJumpStore>] public const string EVENT_JUMP_GETREC = "EVENT_JUMP_GETREC";
    [Query<int>] public const string EVENT_SKILL_GETJUMPST = "EVENT_SKILL_GETJUMPST";
    [Event<int>] public const string EVENT_JUMP_SETVAL = "EVENT_JUMP_SETVAL";
    [Query<IJumpStore>] public const string EVENT_JUMP_GETEDIT = "EVENT_JUMP_GETEDIT";
    [Event] public const string EVENT_JUMP_ONPOP = "EVENT_JUMP_ONPOP";

    // Sent by processor "data" with the rows of its record, and after each edit with the record.
    [Event<MsgData>] public const string EVENT_PROPETY_REFRUSHFIELD = "EVENT_PROPETY_REFRUSHFIELD";
    [Event<JsonValue>] public const string EVENT_PR0PETY_DATACHANGED = "EVENT_PR0PETY_DATACHANGED";

    // The editor scene's buttons (processor "processor_skill_copy"): copy the edited graph node, paste onto it; answer 1 or -1.
    [Query<int>] public const string EVENT_SKILL_COPY = "EVENT_SKILL_COPY";
    [Query<int>] public const string EVENT_SKILL_PARSE = "EVENT_SKILL_PARSE";

    // The editor scene's buttons (processor "actor"): the test actor and its weapon.
    [Event] public const string EVENT_ACTOR_LOADHERO = "EVENT_ACTOR_LOADHERO";
    [Event] public const string EVENT_ACTOR_LOADMONSTER = "EVENT_ACTOR_LOADMONSTER";
    [Event] public const string EVENT_WEAPON_MAIN = "EVENT_WEAPON_MAIN";
    [Event] public const string EVENT_WEAPON_SECOND = "EVENT_WEAPON_SECOND";

    // A grid edit of a skill's attack range (the field's value-changed event); the actor shows the new circle.
    [Event<JsonValue>] public const string EVENT_WaringRange_VALUECHANGED = "EVENT_WaringRange_VALUECHANGED";

    // Processor "editor": what is being edited, "skill" or "bullet" ("" before the first switch).
    [Query<string>] public const string EVENT_EDITOR_GETEDIT = "EVENT_EDITOR_GETEDIT";

    // A bullet record's grid edit; the test actor hears it without acting on it.
    [Event<JsonValue>] public const string EVENT_BULLETPR0PETY_DATACHANGED = "EVENT_BULLETPR0PETY_DATACHANGED";
}
