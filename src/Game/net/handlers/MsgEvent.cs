/*
 * Holds the event names under which dialogs are dispatched; sender and listener must use the same
 * string, as SystemHandler does when it raises EVENT_MSG_CONFIRM with a MsgData.
 */
namespace Msg;

/// <summary>Names of the dialog events.</summary>
public static class MsgEvent
{
    public const string EVENT_MSG = "EVENT_MSG";
    public const string EVENT_MSG_CHOOSE = "EVENT_MSG_CHOOSE";
    public const string EVENT_MSG_MUTICHOOSE = "EVENT_MSG_MUTICHOOSE";
    public const string EVENT_MSG_TANCHUANG = "EVENT_MSG_TANCHUANG";
    public const string EVENT_IMAGE_PREVIEW = "EVENT_IMAGE_PREVIEW";
    public const string EVENT_MSG_CONFIRM = "EVENT_MSG_CONFIRM";
}
