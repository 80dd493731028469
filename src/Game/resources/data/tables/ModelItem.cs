/*
 * Holds one Model row, with nullable path and point strings under an int id.
 */
namespace Vossa.Data;

[DataTable("Model")]
public sealed partial class ModelItem
{
    [Key] public partial int id { get; }
    public partial string? path { get; }
    public partial string? point { get; }
}
