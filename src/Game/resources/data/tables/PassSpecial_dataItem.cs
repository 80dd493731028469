/*
 * Holds one PassSpecial_data row: a float and a nullable int list per level.
 */
namespace Vossa.Data;

[DataTable("PassSpecial_data")]
public sealed partial class PassSpecial_dataItem
{
    [Key] public partial int level { get; }
    public partial float coinparam { get; }
    public partial int[]? campFinishRand { get; }
}
