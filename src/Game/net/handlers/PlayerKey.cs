namespace Vossa;

/// <summary>Keys of the role's appearance in server messages.</summary>
public static class PlayerKey
{
    public const string APPEARANCE = "appearance";

    public const string EQUIP = "equip";
}
