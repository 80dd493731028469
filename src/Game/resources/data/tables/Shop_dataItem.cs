/*
 * Holds one Shop_data row, giving three separate float stageGet values per level.
 */
namespace Vossa.Data;

[DataTable("Shop_data")]
public sealed partial class Shop_dataItem
{
    [Key] public partial int level { get; }
    public partial float stageGet_1 { get; }
    public partial float stageGet_2 { get; }
    public partial float stageGet_3 { get; }
}
