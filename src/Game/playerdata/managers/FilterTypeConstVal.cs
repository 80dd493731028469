/// <summary>
/// Condition types: element 0 of every condition, and the type progress is reported under. Whole
/// numbers held as ints; the conditions themselves are float lists, and 2f == 2 compares exactly.
/// </summary>
public static class FilterTypeConstVal
{
    public static readonly int NONE = 0;
    public static readonly int COSUME_ONCE = 1;
    public static readonly int CHAR_LEVEL = 2;
    public static readonly int PASS_ID = 3;
    public static readonly int SUM_LOGIN_DAY = 4;
    public static readonly int KILL_ZOMBIE = 5;
    public static readonly int CONSTIOUS_LOGIN = 6;
    public static readonly int WATCH_AD = 7;
    public static readonly int TEMP_CONSTIOUS_LOGIN = 8;
    public static readonly int TRY_PASS_ID = 9;
    public static readonly int WEAPON_UNLOCK = 10;
    public static readonly int CUR_ITEM_NUM = 11;
    public static readonly int FIRST_PURCHASE = 12;
    public static readonly int PURCHASE = 13;
    public static readonly int GET_ITEM = 14;
    public static readonly int GET_ITEM_BY_TYPE = 15;
    public static readonly int CAMP = 16;
    public static readonly int FINISH_CAMP_STEP = 17;
    public static readonly int FINISH_BRANCH_PASS_ID = 18;
    public static readonly int CUR_ITEM_NUM_BY_TYPE = 19;
}
