/*
 * Holds one GunsSecond_data row, keyed by curGunLv, with a nullable list of doubles per weapon or
 * companion.
 */
namespace Vossa.Data;

[DataTable("GunsSecond_data")]
public sealed partial class GunsSecond_dataItem
{
    [Key] public partial int curGunLv { get; }
    /// <summary>
    /// Unlike Guns_dataItem, this row has no paired _cost columns and declares no lookup by column
    /// name, so callers here pick a property directly.
    /// </summary>
    public partial double[]? weapon_howitzer { get; }
    public partial double[]? weapon_boomerang { get; }
    public partial double[]? weapon_hgrenade { get; }
    public partial double[]? weapon_traps { get; }
    public partial double[]? weapon_icegrenade { get; }
    public partial double[]? weapon_elecmine { get; }
    public partial double[]? weapon_mushroom { get; }
    public partial double[]? weapon_destroyer { get; }
    public partial double[]? weapon_charmroom { get; }
    public partial double[]? UAV { get; }
    public partial double[]? UAV002 { get; }
    public partial double[]? Dog { get; }
    public partial double[]? Beetle { get; }
    public partial double[]? Maniac { get; }
    public partial double[]? DeathWalker { get; }
    public partial double[]? Ninja { get; }
}
