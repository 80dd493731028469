/*
 * Declares a CampShop row; the key is id, not propId, and price is a nullable float list rather
 * than one number.
 */
namespace Vossa.Data;

[DataTable("CampShop")]
public sealed partial class CampShopItem
{
    [Key] public partial int id { get; }
    public partial int propId { get; }
    public partial string? propName { get; }
    public partial int propNum { get; }
    public partial int limitButTimes { get; }
    public partial int campLevel { get; }
    public partial int showOrder { get; }
    public partial float[]? price { get; }
    public partial int tips { get; }
}
