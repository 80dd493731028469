/// <summary>Keys of the effect data table, whose rows give a UI effect's path.</summary>
public static class EffectConstVal
{
    /// <summary>
    /// SMALL_LEVEL_IP and WEAPON_LEVEL_IP end in IP, but their values end in Up. The value is what
    /// a table row is matched by, so change it only together with that row.
    /// </summary>
    public const string SMALL_LEVEL_IP = "SmallLevelUp";
    public const string Big_LEVEL_UP = "BigLevelUp";
    public const string WEAPON_LEVEL_IP = "WeaponLevelUp";
    public const string QUALITY = "Quality";
    public const string SHOP_GOLD = "ShopGold";
    public const string SHOP_MDT = "ShopMDT";
    public const string SUB_EFFECT = "SubEffect";
    public const string SKIN_CHANGE = "SkinChange";
    public const string WEAPON_UNLOCK = "WeaponUnlock";
    /// <summary>
    /// Start, fly and end are three separate keys, so each can have a row and path of its own.
    /// </summary>
    public const string WEAPON_INHERIT_START = "WeaponInheritStart";
    public const string WEAPON_INHERIT_FLY = "WeaponInheritFly";
    public const string WEAPON_INHERIT_END = "WeaponInheritEnd";
    public const string SELECT_HARD_TYPE = "SelectHardType";
    public const string SELECT_NORMAL_TYPE = "SelectNormalType";
    public const string QUALITY_BG = "QualityBg";
}
