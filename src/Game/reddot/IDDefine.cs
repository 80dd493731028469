namespace Vossa;

/// <summary>Item ids the condition dots read specially.</summary>
public static class IDDefine
{
    public const int ID_GOLD = 10001;
}
