using Engine;

namespace Vossa.Skill;

/// <summary>The events the skill editor's own processors answer or send.</summary>
public static partial class SkillEditorEvents
{
    // Sent by the network layer once a connection is up; processor "data" asks for its record then.
    [Event] public const string EVENT_NET_CONNECTED = "EVENT_NET_CONNECTED";

    // A node of the skill graph was picked (the skill store edits it; record editors listen).
    public const string EVENT_SKILLNODE_SELECT = "EVENT_SKILLNODE_SELECT";

    // Sent by processor "data" with the rows of its record, and after each edit with the record.
    [Event<MsgData>] public const string EVENT_PROPETY_REFRUSHFIELD = "EVENT_PROPETY_REFRUSHFIELD";
    [Event<JsonValue>] public const string EVENT_PR0PETY_DATACHANGED = "EVENT_PR0PETY_DATACHANGED";
}
