/*
 * Names two events as string constants whose values equal their identifiers.
 */
namespace Vossa;

public static class TEvent
{
    public const string EVENT_MANAGER_ADDTOUCHMASK = "EVENT_MANAGER_ADDTOUCHMASK";
    public const string EVENT_GAMEMANAGER_REMOVETASKMASK = "EVENT_GAMEMANAGER_REMOVETASKMASK";
}
