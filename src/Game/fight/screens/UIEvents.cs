using Engine;

namespace Vossa;

/// <summary>The event names the module "UIModule" and its processors answer, as the system spells them.</summary>
public static partial class UIEvents
{
    // Answered by processor "flytext"
    [Query<Vossa.Skill.damage_data, FlyText>] public const string EVENT_FLYTEXT_GET = "EVENT_FLYTEXT_GET";
    [Event<FlyText>] public const string EVENT_FLYTEXT_RECYCLE = "EVENT_FLYTEXT_RECYCLE";

    // Answered by processor "fightui"
    [Event<JsonValue>] public const string EVENT_FIGHTUI_CHANGEPG = "EVENT_FIGHTUI_CHANGEPG";
}
