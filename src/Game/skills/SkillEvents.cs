
namespace Vossa.Skill;

/// <summary>The event names the module "skill" and its processors answer, as the system spells them.</summary>
public static partial class SkillEvents
{
    // Answered by the module
    public const string EVENT_EDITOR_SAVE = "EVENT_EDITOR_SAVE";
}
