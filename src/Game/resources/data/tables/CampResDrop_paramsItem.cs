/*
 * Declares a CampResDrop_params row keyed by level, with three columns kept in double precision
 * and two nullable int lists.
 */
namespace Vossa.Data;

[DataTable("CampResDrop_params")]
public sealed partial class CampResDrop_paramsItem
{
    [Key] public partial int level { get; }
    public partial double adDropTimesParam { get; }
    public partial double taskDropTimes { get; }
    public partial double bhvrDropTimes { get; }
    public partial int[]? fallGroup { get; }
    public partial int[]? taskNeedNumTimes { get; }
}
