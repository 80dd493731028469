namespace Gate;

/// <summary>Why an item was added.</summary>
public static class ConstAddItemType
{
    public const int NEW_PLAYER_ITEM = 1;
    public const int NEW_PLAYER_EQUIP = 2;
}
