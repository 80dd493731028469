/*
 * Declares an Effect row, a nullable path under a text id.
 */
namespace Vossa.Data;

[DataTable("Effect")]
public sealed partial class EffectItem
{
    [Key] public partial string? id { get; }
    public partial string? path { get; }
}
