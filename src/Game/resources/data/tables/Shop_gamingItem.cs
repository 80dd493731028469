/*
 * Holds one Shop_gaming row, with two nullable int lists per id.
 */
namespace Vossa.Data;

[DataTable("Shop_gaming")]
public sealed partial class Shop_gamingItem
{
    [Key] public partial int id { get; }
    /// <summary>
    /// These are ints, whereas skillId in Shop_gaming_dataItem is text, so the two cannot be
    /// compared directly.
    /// </summary>
    public partial int[]? skillIds { get; }
    public partial int[]? buffCost { get; }
}
