namespace Gate;

/// <summary>Values of "op" in the item objects of the bag message.</summary>
public enum EnumItemOp : short
{
    NONE = 0,
    REMOVE = 1,
    MAIN_DROP = 2,
    GP_DROP = 3,
    ONE_BOSS_DROP = 4,
    SPECIAL_DROP = 5,
    NO_UP_WINDOWS_DROP = 6,
    DELAY_DROP = 7,
    GREAT_AWARD_DROP = 8,
    GET_NEW_ITEM = 9,
    CHANGE = 10,
    WEAR = 11,
    TAKEOFF = 12,
}
