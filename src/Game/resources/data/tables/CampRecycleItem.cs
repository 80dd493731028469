/*
 * Declares a CampRecycle row keyed by id, with a float price and nullable name.
 */
namespace Vossa.Data;

[DataTable("CampRecycle")]
public sealed partial class CampRecycleItem
{
    [Key] public partial int id { get; }
    public partial string? name { get; }
    public partial float price { get; }
    public partial int dec { get; }
}
