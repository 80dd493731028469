/*
 * Declares a Charge row keyed by a text id, even where the ids look like numbers; goodsNum and
 * price are floats, the texts are nullable.
 */
namespace Vossa.Data;

[DataTable("Charge")]
public sealed partial class ChargeItem
{
    [Key] public partial string? id { get; }
    public partial int goodsType { get; }
    public partial float goodsNum { get; }
    public partial int desc { get; }
    public partial string? itemIcon { get; }
    public partial int consumeType { get; }
    public partial float price { get; }
    public partial int type { get; }
    public partial int platform { get; }
    public partial int effectNum { get; }
    public partial string? bgLight { get; }
}
