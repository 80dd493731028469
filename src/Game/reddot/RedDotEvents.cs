
/*
 * Names the events through which other code reaches the red-dot processor.
 * RedDotProcessor.Register binds each name listed here to a handler, and each value repeats its
 * constant's own name, so a changed value must still match what the sender raises.
 * EVENT_GET_SKILL_UPGRADE is the only one used as a question, answered with 1 or 0; the others run
 * an action and answer 0.
 */
namespace Vossa;

/// <summary>The event names the module "red_dot" and its processors answer, as the system spells them.</summary>
public static partial class RedDotEvents
{
    // Answered by processor "red_dot"
    public const string EVENT_UNREGIST_RED_ITEM_NEW = "EVENT_UNREGIST_RED_ITEM_NEW";
    public const string EVENT_SHOW_ITEM = "EVENT_SHOW_ITEM";
    public const string EVENT_SHOW_RED_GROUP = "EVENT_SHOW_RED_GROUP";
    public const string EVENT_CLOSE_ITEM_WINDOW = "EVENT_CLOSE_ITEM_WINDOW";
    public const string EVENT_HIDE_RED_GROUP = "EVENT_HIDE_RED_GROUP";
    public const string EVENT_REGIST_UPGRADE = "EVENT_REGIST_UPGRADE";
    public const string EVENT_REGIST_ACTIVE = "EVENT_REGIST_ACTIVE";
    public const string EVENT_UNREGIST_UPGRADE = "EVENT_UNREGIST_UPGRADE";
    public const string EVENT_UNREGIST_ACTIVE = "EVENT_UNREGIST_ACTIVE";
    public const string EVENT_GET_SKILL_UPGRADE = "EVENT_GET_SKILL_UPGRADE";
    public const string EVENT_RED_ITEM_ADD_NUM = "EVENT_RED_ITEM_ADD_NUM";
    public const string EVENT_RED_ITEM_SET_NUM = "EVENT_RED_ITEM_SET_NUM";
    public const string EVENT_RED_MAIL_NEW = "EVENT_RED_MAIL_NEW";
    public const string EVENT_RED_MAIL_UNREGIST_NEW = "EVENT_RED_MAIL_UNREGIST_NEW";
    public const string EVENT_RED_FUNCTION_OPEN = "EVENT_RED_FUNCTION_OPEN";
    public const string EVENT_RED_INIT_FUNCTION_OPEN = "EVENT_RED_INIT_FUNCTION_OPEN";
}
