/*
 * Declares the columns of an Appearance row; id is the key, name and both lists are nullable.
 */
namespace Vossa.Data;

[DataTable("Appearance")]
public sealed partial class AppearanceItem
{
    [Key] public partial int id { get; }
    public partial string? name { get; }
    public partial int type { get; }
    public partial int[]? models { get; }
    public partial int face { get; }
    public partial int[]? colour { get; }
}
