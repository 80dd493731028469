namespace Vossa;

/// <summary>Answers of the network clock check.</summary>
public static class CheckNetTypeConstVal
{
    public static readonly string RIGHT = "0";
    public static readonly string NO_NET = "1";
    public static readonly string CHANGE_TIME = "2";
}
