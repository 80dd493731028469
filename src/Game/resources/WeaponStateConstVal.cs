/// <summary>Whether a weapon is owned.</summary>
public static class WeaponStateConstVal
{
    public static readonly int NONE = 0;
    public static readonly int EXIST = 1;
    public static readonly int NEW = 2;
}
