namespace Vossa.Skill;

// What the skill runtime and the actors ask of the module "skill", and the hits they hand to its
// processor "hurthelper". Declared with the actors, the lowest that ask, so asking never reaches up.
public static partial class SkillRuntimeEvents
{
    // Answered by processor "hurthelper"
    [Query<hurt_param, damage_data>] public const string EVENT_DAMAGE_GET = "EVENT_DAMAGE_GET";
    [Event] public const string EVENT_PLANT_DRAWLINES = "EVENT_PLANT_DRAWLINES";
    [Event<bool>] public const string EVENT_SHOW_COLLIDER = "EVENT_SHOW_COLLIDER";

    // Answered by processor "data": the record a gun's tree stands on
    [Query<int, baseinfo>] public const string EVENT_SKILL_GET = "EVENT_SKILL_GET";
}
