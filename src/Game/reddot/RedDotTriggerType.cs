/*
 * Holds the texts that link code to rows of the trigger table, so a value can change only together
 * with the table's "title" text, while the C# names can differ from it, as most RED_ names do.
 */
namespace Vossa;

/// <summary>The trigger kinds, as the "title" column of the trigger table names them.</summary>
public static class RedDotTriggerType
{
    public const string RED_ITEM_NEW = "item_new";
    public const string RED_SKILL_NEW = "skill_new";
    public const string RED_MAIL_NEW = "mail_new";
    public const string ITEM_WINDOW_CLOSE = "item_window_close";
    public const string SKILL_WINDOW_CLOSE = "skill_window_close";
    public const string RED_CAN_EQUIP = "can_equip";
    public const string RED_FUNCTION_OPEN = "function_open";
    public const string RED_SKILL_CAN_UPGRADE = "skill_can_upgrade";
    public const string RED_SKILL_CAN_ACTIVE = "skill_can_active";
    public const string RED_CAN_GET_REWARD = "can_get_reward";
    /// <summary>
    /// A kind of its own beside "mail_new", which is a prefix of it: the two stay apart only when
    /// whole texts are compared.
    /// </summary>
    public const string RED_MAIL_NEW_NUM = "mail_new_num";
}
