/*
 * Declares a Drop row keyed by id, with two nullable lists.
 */
namespace Vossa.Data;

[DataTable("Drop")]
public sealed partial class DropItem
{
    [Key] public partial int id { get; }
    public partial string[]? prop { get; }
    public partial int[]? rate { get; }
}
