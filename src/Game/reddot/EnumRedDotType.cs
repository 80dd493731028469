namespace Vossa;

/// <summary>Which dot a node or widget shows.</summary>
public enum EnumRedDotType
{
    NONE = 0,
    ITEM_NEW = 1,
    CAN_EQUIP = 2,
    MAIL_NEW = 3,
    FUNCTION_OPEN = 4,
    ITEMTOICON_NEW = 5,
    ITEM_UPGRADE = 6,
    CAN_ACTIVE = 7,
    CAN_GET_REWARD = 8,
}
