/*
 * Holds one Hero_data row, giving float expRequire and atkParams for a level.
 */
namespace Vossa.Data;

[DataTable("Hero_data")]
public sealed partial class Hero_dataItem
{
    [Key] public partial int level { get; }
    public partial float expRequire { get; }
    public partial float atkParams { get; }
}
