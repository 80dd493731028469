namespace Vossa.World.Drops;

/// <summary>The event names the module "DropModule" and its processor answer, as the system spells them.</summary>
public static partial class DropModuleEvents
{
    // Answered by processor "drop"
    [Query<List<DropData>>] public const string EVENT_DROP_GETPICKLIST = "EVENT_DROP_GETPICKLIST";
    [Query<List<DropData>>] public const string EVENT_DROP_GETUNPICKLIST = "EVENT_DROP_GETUNPICKLIST";
    [Event<Prop>] public const string EVENT_DROP_DOPICK = "EVENT_DROP_DOPICK";

    // Also answered by processor "drop"; their typed senders are declared where they are sent from.
    public const string EVENT_DROP_PROC = "EVENT_DROP_PROC";
    public const string EVENT_DROP_XPROC = "EVENT_DROP_XPROC";
    public const string EVENT_DROP_ONDATACHANGE = "EVENT_DROP_ONDATACHANGE";
    public const string EVENT_FIGHTSTATUS_ONLEAVE = "EVENT_FIGHTSTATUS_ONLEAVE";
    public const string EVENT_MONSTER_KILLED = "EVENT_MONSTER_KILLED";
    public const string EVENT_DROP_TPROC = "EVENT_DROP_TPROC";
}
