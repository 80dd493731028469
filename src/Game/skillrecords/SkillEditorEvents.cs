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
}
