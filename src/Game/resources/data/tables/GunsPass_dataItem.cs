/*
 * Holds one GunsPass_data row, keyed by pass, with a separate list of doubles for each named
 * weapon, turret, soldier or other object.
 */
namespace Vossa.Data;

[DataTable("GunsPass_data")]
public sealed partial class GunsPass_dataItem
{
    [Key] public partial int pass { get; }
    /// <summary>
    /// Each list column is nullable, so test for null before indexing; the type says nothing about
    /// how many numbers a list holds.
    /// </summary>
    public partial double[]? weapon_mine { get; }
    public partial double[]? S_FireTurret { get; }
    public partial double[]? S_Turret002 { get; }
    public partial double[]? S_BoomTurret { get; }
    public partial double[]? S_Turret003 { get; }
    public partial double[]? Carrier { get; }
    public partial double[]? Tank_carrier { get; }
    public partial double[]? Tank_turret { get; }
    public partial double[]? Office_saw { get; }
    public partial double[]? Office_prick { get; }
    public partial double[]? Office_bonfire { get; }
    public partial double[]? Robot { get; }
    public partial double[]? S_Turret005 { get; }
    public partial double[]? S_Turret006 { get; }
    /// <summary>
    /// The name has two underscores after Office, as does Office__oilDrum, while the other Office
    /// columns have one; keep the exact spelling when referring to either.
    /// </summary>
    public partial double[]? Office__electrom { get; }
    public partial double[]? S_Soldier01 { get; }
    public partial double[]? S_Soldier02 { get; }
    public partial double[]? S_Soldier03 { get; }
    public partial double[]? S_Soldier04 { get; }
    public partial double[]? S_Soldier05 { get; }
    public partial double[]? S_Soldier06 { get; }
    public partial double[]? Office_flamethrower { get; }
    public partial double[]? Office__oilDrum { get; }
}
