using Engine;

namespace Vossa.Skill;

// What the record stores ask of the skill editor: the graph shows a node, the colour picker edits
// a colour row (the link navigation's events are the editor's own).
public static partial class SkillEvents
{
    [Event<baseinfo>] public const string EVENT_SKILL_JUMP = "EVENT_SKILL_JUMP";
    [Event<MsgData>] public const string EVENT_COLOR_PICK = "EVENT_COLOR_PICK";

    /// <summary>The select event of a kind's list ("EVENT_HIT_SELECT" and its like), by the kind's key.</summary>
    public static string Select(string kindKey) => "EVENT_" + kindKey + "_SELECT";
}
