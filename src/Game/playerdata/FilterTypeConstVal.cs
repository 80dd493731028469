/// <summary>Condition types the player data reports progress under.</summary>
public static class FilterTypeConstVal
{
    /// <summary>
    /// These are readonly fields, not constants, so a switch cannot use them as case labels; code
    /// choosing by condition type has to compare values.
    /// </summary>
    public static readonly int CHAR_LEVEL = 2;
    public static readonly int SUM_LOGIN_DAY = 4;
    public static readonly int CONSTIOUS_LOGIN = 6;
    public static readonly int TEMP_CONSTIOUS_LOGIN = 8;
    public static readonly int CUR_ITEM_NUM = 11;
    public static readonly int GET_ITEM = 14;
    public static readonly int GET_ITEM_BY_TYPE = 15;
    public static readonly int CUR_ITEM_NUM_BY_TYPE = 19;
}
