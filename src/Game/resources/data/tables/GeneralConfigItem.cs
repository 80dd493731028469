/*
 * Holds one GeneralConfig row under a text id, with a single string and a string list, either of
 * which may be null.
 */
namespace Vossa.Data;

[DataTable("GeneralConfig")]
public sealed partial class GeneralConfigItem
{
    [Key] public partial string? id { get; }
    public partial string? content { get; }
    public partial string[]? contents { get; }
}
