using Engine;
namespace Vossa;

/// <summary>The event names the module "ShenQiModule" and its processors answer, as the system spells them.</summary>
public static partial class ShenQiEvents
{
    // Answered by processor "shenqi"
    public const string EVENT_CHOOSE_SHENQI = "EVENT_CHOOSE_SHENQI";
    public const string EVENT_SKILLGROUP_UPGRADE = "EVENT_SKILLGROUP_UPGRADE";
    public const string EVENT_SHENQI_GETDATA = "EVENT_SHENQI_GETDATA";
    public const string EVENT_SHENQI_GETITEM = "EVENT_SHENQI_GETITEM";
    public const string EVENT_PLAYERDATA_HPCHANGED = "EVENT_PLAYERDATA_HPCHANGED";
    public const string EVENT_SHENQI_GETLEVEL = "EVENT_SHENQI_GETLEVEL";
    public const string EVENT_SHENQI_GETLEVELMAX = "EVENT_SHENQI_GETLEVELMAX";
    public const string EVENT_SHENQI_GETEXP = "EVENT_SHENQI_GETEXP";
    public const string EVENT_SHENQI_GETEQUIPEDCOUNT = "EVENT_SHENQI_GETEQUIPEDCOUNT";
    public const string EVENT_SHENQI_GETUPGRADECONFIG = "EVENT_SHENQI_GETUPGRADECONFIG";
    public const string EVENT_RED_CAN_UPGRADE = "EVENT_RED_CAN_UPGRADE";
}
