/// <summary>Currency kinds shown on purchases.</summary>
public static class ChargeShowTypeConstVal
{
    public static readonly int DIAMOND = 1;
    public static readonly int GOLD = 2;
    public static readonly int EXP = 3;
    public static readonly int MDT = 4;

    /// <summary>
    /// Must stay below the four fields: static initializers run in textual order, and a field
    /// declared later would still be 0 when copied here.
    /// </summary>
    public static readonly int[] AllType = { DIAMOND, GOLD, EXP, MDT };
}
