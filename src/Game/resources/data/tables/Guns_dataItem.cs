/*
 * Holds one Guns_data row, keyed by level, with two nullable double lists for each weapon: one
 * under the weapon's name and one under that name plus _cost. Callers that know the weapon at
 * compile time read the property; those that hold its name as a string go through GetDoubleList,
 * which maps the text to the matching backing field. The two routes must list the same columns, so
 * a change to the properties has to be carried into the switch.
 */
namespace Vossa.Data;

[DataTable("Guns_data")]
public sealed partial class Guns_dataItem
{
    [Key] public partial int level { get; }
    /// <summary>
    /// Cost and value columns differ only by the _cost suffix, so one weapon name reaches both
    /// through GetDoubleList: "weapon_ak47" selects _Weapon_ak47, and "weapon_ak47" + "_cost"
    /// selects _Weapon_ak47_cost. The lookup returns the list held in the field, not a copy, so
    /// writing to its elements would change this row for later readers.
    /// </summary>
    public partial double[]? weapon_ak47_cost { get; }
    public partial double[]? weapon_ak47 { get; }
    public partial double[]? weapon_laser_cost { get; }
    public partial double[]? weapon_laser { get; }
    public partial double[]? weapon_rpg_cost { get; }
    public partial double[]? weapon_rpg { get; }
    public partial double[]? weapon_mg_cost { get; }
    public partial double[]? weapon_mg { get; }
    public partial double[]? weapon_scatter_cost { get; }
    public partial double[]? weapon_scatter { get; }
    public partial double[]? weapon_firegun_cost { get; }
    public partial double[]? weapon_firegun { get; }
    /// <summary>
    /// Differs from weapon_laser by a final capital X, and the string switch is case-sensitive:
    /// "weapon_laserX" finds this weapon, whereas "weapon_laserx" matches no arm and gives null.
    /// </summary>
    public partial double[]? weapon_laserX_cost { get; }
    public partial double[]? weapon_laserX { get; }
    public partial double[]? weapon_awp_cost { get; }
    public partial double[]? weapon_awp { get; }
    public partial double[]? weapon_elecgun_cost { get; }
    public partial double[]? weapon_elecgun { get; }
    public partial double[]? weapon_shotgun_cost { get; }
    public partial double[]? weapon_shotgun { get; }
    public partial double[]? weapon_bouncegun_cost { get; }
    public partial double[]? weapon_bouncegun { get; }
    public partial double[]? weapon_firecrossbow_cost { get; }
    public partial double[]? weapon_firecrossbow { get; }
    public partial double[]? weapon_icecrossbow_cost { get; }
    public partial double[]? weapon_icecrossbow { get; }
    /// <summary>
    /// Spelled with a single c between ele and rossbow; a lookup for "weapon_eleccrossbow" would
    /// fall to the default arm and return null.
    /// </summary>
    public partial double[]? weapon_elecrossbow_cost { get; }
    public partial double[]? weapon_elecrossbow { get; }
    public partial double[]? weapon_crossbow_cost { get; }
    public partial double[]? weapon_crossbow { get; }
    public partial double[]? weapon_patriot_cost { get; }
    public partial double[]? weapon_patriot { get; }
    public partial double[]? weapon_tornado_cost { get; }
    public partial double[]? weapon_tornado { get; }
    public partial double[]? weapon_boomcrossbow_cost { get; }
    public partial double[]? weapon_boomcrossbow { get; }
    /// <summary>
    /// A new column added after this pair also needs its own arm in GetDoubleList, because an
    /// unlisted name compiles without complaint and returns null. That null looks the same as a
    /// listed column whose list is null.
    /// </summary>
    public partial double[]? weapon_bubble_cost { get; }
    public partial double[]? weapon_bubble { get; }

    /// <summary>The double list column of that exact name; null when no such column exists.</summary>
    public double[]? GetDoubleList(string column) => column switch
    {
        "weapon_ak47_cost" => _Weapon_ak47_cost,
        "weapon_ak47" => _Weapon_ak47,
        "weapon_laser_cost" => _Weapon_laser_cost,
        "weapon_laser" => _Weapon_laser,
        "weapon_rpg_cost" => _Weapon_rpg_cost,
        "weapon_rpg" => _Weapon_rpg,
        "weapon_mg_cost" => _Weapon_mg_cost,
        "weapon_mg" => _Weapon_mg,
        "weapon_scatter_cost" => _Weapon_scatter_cost,
        "weapon_scatter" => _Weapon_scatter,
        "weapon_firegun_cost" => _Weapon_firegun_cost,
        "weapon_firegun" => _Weapon_firegun,
        "weapon_laserX_cost" => _Weapon_laserX_cost,
        "weapon_laserX" => _Weapon_laserX,
        "weapon_awp_cost" => _Weapon_awp_cost,
        "weapon_awp" => _Weapon_awp,
        "weapon_elecgun_cost" => _Weapon_elecgun_cost,
        "weapon_elecgun" => _Weapon_elecgun,
        "weapon_shotgun_cost" => _Weapon_shotgun_cost,
        "weapon_shotgun" => _Weapon_shotgun,
        "weapon_bouncegun_cost" => _Weapon_bouncegun_cost,
        "weapon_bouncegun" => _Weapon_bouncegun,
        "weapon_firecrossbow_cost" => _Weapon_firecrossbow_cost,
        "weapon_firecrossbow" => _Weapon_firecrossbow,
        "weapon_icecrossbow_cost" => _Weapon_icecrossbow_cost,
        "weapon_icecrossbow" => _Weapon_icecrossbow,
        "weapon_elecrossbow_cost" => _Weapon_elecrossbow_cost,
        "weapon_elecrossbow" => _Weapon_elecrossbow,
        "weapon_crossbow_cost" => _Weapon_crossbow_cost,
        "weapon_crossbow" => _Weapon_crossbow,
        "weapon_patriot_cost" => _Weapon_patriot_cost,
        "weapon_patriot" => _Weapon_patriot,
        "weapon_tornado_cost" => _Weapon_tornado_cost,
        "weapon_tornado" => _Weapon_tornado,
        "weapon_boomcrossbow_cost" => _Weapon_boomcrossbow_cost,
        "weapon_boomcrossbow" => _Weapon_boomcrossbow,
        "weapon_bubble_cost" => _Weapon_bubble_cost,
        "weapon_bubble" => _Weapon_bubble,
        _ => null,
    };
}
