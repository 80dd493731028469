/*
 * Holds one Gold_params row, giving a double coinParams for each level key.
 */
namespace Vossa.Data;

[DataTable("Gold_params")]
public sealed partial class Gold_paramsItem
{
    [Key] public partial int level { get; }
    public partial double coinParams { get; }
}
