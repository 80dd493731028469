namespace Gate;

/// <summary>Bag types: 1 the backpack, 2 the equipment bag.</summary>
public static class ItemMasType
{
    public const int NO_BAG = 1;
    public const int EQUIP = 2;
}
