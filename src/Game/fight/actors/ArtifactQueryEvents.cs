using Engine;
namespace Vossa;

/// <summary>
/// What the fight asks of the artifact state: the hero's weapons (the held artifacts and their upgrade
/// rows), the monsters (the exploration level that scales them) and the fight screen (its exploration
/// bar). Declared here, below the artifact module that answers them, since the askers sit lower.
/// </summary>
public static partial class ArtifactQueryEvents
{
    // Answered by processor "shenqi" of the module "ShenQiModule"
    [Event] public const string EVENT_SHENQI_GETDATA = "EVENT_SHENQI_GETDATA";
    [Event] public const string EVENT_SHENQI_GETLEVEL = "EVENT_SHENQI_GETLEVEL";
    [Event] public const string EVENT_SHENQI_GETLEVELMAX = "EVENT_SHENQI_GETLEVELMAX";
    [Event] public const string EVENT_SHENQI_GETEXP = "EVENT_SHENQI_GETEXP";
    [Event<ArtifactData.Artifact>] public const string EVENT_SHENQI_GETUPGRADECONFIG = "EVENT_SHENQI_GETUPGRADECONFIG";
}
