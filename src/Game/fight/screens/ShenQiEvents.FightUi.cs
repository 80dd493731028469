namespace Vossa;

// Raised by the fight screen when it opens; the artifact module answers it.
public static partial class ShenQiEvents
{
    public const string EVENT_FIGHTUI_OPENED = "EVENT_FIGHTUI_OPENED";
}
