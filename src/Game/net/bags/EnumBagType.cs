/*
 * Numbers the bag types; BagManager registers bags for 1 and 2 only.
 */
namespace Vossa;

public enum EnumBagType
{
    INNER_ERROR = -1,
    New = 0,
    PLAYER = 1,
    EQUIP = 2,
    MAIL = 3,
    CONTAINER = 4,
}
