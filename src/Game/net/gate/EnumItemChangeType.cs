namespace Gate;

/// <summary>The last equip change of an item, sent as "changetype".</summary>
public enum EnumItemChangeType : short
{
    NONE = 0,
    EQUIP = 1,
    UNEQUIP = 2,
}
