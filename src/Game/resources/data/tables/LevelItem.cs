/*
 * Holds one Level row, keyed by level, with two scalar values and a wide set of nullable float
 * lists. The lists come in pairs, a plain name and the same name plus _cost, covering weapons, a
 * turret, a car and skills. No lookup by name is declared here, so callers choose a column through
 * its property.
 */
namespace Vossa.Data;

[DataTable("Level")]
public sealed partial class LevelItem
{
    [Key] public partial int level { get; }
    public partial int presentExp { get; }
    public partial float atkParam { get; }
    /// <summary>
    /// Many of these names also occur in Guns_dataItem, but there the lists are double[] and here
    /// float[], so the two rows cannot share a variable or a method parameter without conversion.
    /// </summary>
    public partial float[]? weapon_ak47_cost { get; }
    public partial float[]? weapon_ak47 { get; }
    public partial float[]? weapon_laser_cost { get; }
    public partial float[]? weapon_laser { get; }
    public partial float[]? weapon_rpg_cost { get; }
    public partial float[]? weapon_rpg { get; }
    public partial float[]? weapon_mg_cost { get; }
    public partial float[]? weapon_mg { get; }
    public partial float[]? weapon_scatter_cost { get; }
    public partial float[]? weapon_scatter { get; }
    public partial float[]? weapon_firegun_cost { get; }
    public partial float[]? weapon_firegun { get; }
    /// <summary>
    /// GunsPass_dataItem has an S_FireTurret column too, as double[] and keyed by pass, without a
    /// cost partner.
    /// </summary>
    public partial float[]? S_FireTurret_cost { get; }
    public partial float[]? S_FireTurret { get; }
    public partial float[]? weapon_laserX_cost { get; }
    public partial float[]? weapon_laserX { get; }
    public partial float[]? weapon_awp_cost { get; }
    public partial float[]? weapon_awp { get; }
    public partial float[]? weapon_elecgun_cost { get; }
    public partial float[]? weapon_elecgun { get; }
    public partial float[]? weapon_shotgun_cost { get; }
    public partial float[]? weapon_shotgun { get; }
    public partial float[]? weapon_bouncegun_cost { get; }
    public partial float[]? weapon_bouncegun { get; }
    public partial float[]? weapon_firecrossbow_cost { get; }
    public partial float[]? weapon_firecrossbow { get; }
    public partial float[]? weapon_icecrossbow_cost { get; }
    public partial float[]? weapon_icecrossbow { get; }
    public partial float[]? weapon_elecrossbow_cost { get; }
    public partial float[]? weapon_elecrossbow { get; }
    public partial float[]? weapon_crossbow_cost { get; }
    public partial float[]? weapon_crossbow { get; }
    public partial float[]? Car_001_cost { get; }
    public partial float[]? Car_001 { get; }
    /// <summary>
    /// From here on the value comes before its cost, the reverse of the weapon pairs above; go by
    /// the name and not by the position when adding or copying columns.
    /// </summary>
    public partial float[]? skill_exatk { get; }
    public partial float[]? skill_exatk_cost { get; }
    public partial float[]? skill_exgold { get; }
    public partial float[]? skill_exgold_cost { get; }
    /// <summary>
    /// SkillStepUpItem has no skill_exhp column, so this name cannot be carried over to its
    /// lookups.
    /// </summary>
    public partial float[]? skill_exhp { get; }
    public partial float[]? skill_exhp_cost { get; }
    public partial float[]? skill_exspeed { get; }
    public partial float[]? skill_exspeed_cost { get; }
    public partial float[]? skill_excrit { get; }
    public partial float[]? skill_excrit_cost { get; }
    public partial float[]? skill_exbufftime { get; }
    public partial float[]? skill_exbufftime_cost { get; }
    public partial float[]? skill_exdodge { get; }
    public partial float[]? skill_exdodge_cost { get; }
    public partial float[]? skill_exbossharm { get; }
    public partial float[]? skill_exbossharm_cost { get; }
}
