namespace Vossa.Skill;

/// <summary>The event names the module "skill" and its processors answer, as the system spells them.</summary>
public static partial class SkillEvents
{
    // Answered by the module
    public const string EVENT_EDITOR_SAVE = "EVENT_EDITOR_SAVE";

    // Answered by processor "hurthelper"
    [Query<hurt_param, damage_data>] public const string EVENT_DAMAGE_GET = "EVENT_DAMAGE_GET";
    [Event] public const string EVENT_PLANT_DRAWLINES = "EVENT_PLANT_DRAWLINES";
    [Event<bool>] public const string EVENT_SHOW_COLLIDER = "EVENT_SHOW_COLLIDER";
}
