using Engine;
namespace Vossa;

/// <summary>The event names the module "ShenQiModule" and its processors answer, as the system spells them.</summary>
public static partial class ShenQiEvents
{
    // Answered by processor "shenqi" (the fight's queries of the artifact state are in ArtifactQueryEvents)
    [Event] public const string EVENT_CHOOSE_SHENQI = "EVENT_CHOOSE_SHENQI";
    public const string EVENT_SKILLGROUP_UPGRADE = "EVENT_SKILLGROUP_UPGRADE";
    [Event<int>] public const string EVENT_SHENQI_GETITEM = "EVENT_SHENQI_GETITEM";
    [Event] public const string EVENT_SHENQI_GETEQUIPEDCOUNT = "EVENT_SHENQI_GETEQUIPEDCOUNT";
    [Event<int>] public const string EVENT_RED_CAN_UPGRADE = "EVENT_RED_CAN_UPGRADE";
}
