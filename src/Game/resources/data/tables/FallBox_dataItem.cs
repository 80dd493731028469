/*
 * Holds one FallBox_data row, keyed by level, with get-only numbers and two int lists that may be
 * null.
 */
namespace Vossa.Data;

[DataTable("FallBox_data")]
public sealed partial class FallBox_dataItem
{
    [Key] public partial int level { get; }
    public partial float coin { get; }
    public partial int energy { get; }
    public partial int[]? campRandWeight { get; }
    public partial int[]? campSourceTimes { get; }
}
