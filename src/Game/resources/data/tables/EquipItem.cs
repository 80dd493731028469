/*
 * Declares an Equip row keyed by id; Text = false means it gets no column-listing text form.
 */
namespace Vossa.Data;

[DataTable("Equip", Text = false)]
public sealed partial class EquipItem
{
    [Key] public partial int id { get; }
    public partial string? name { get; }
    public partial int type { get; }
    public partial int[]? models { get; }
    public partial int styleModel { get; }
    public partial string? animCtrlName { get; }
}
