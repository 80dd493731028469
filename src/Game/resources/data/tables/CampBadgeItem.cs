/*
 * Declares a CampBadge row keyed by id, with two nullable icon texts and two int columns.
 */
namespace Vossa.Data;

[DataTable("CampBadge")]
public sealed partial class CampBadgeItem
{
    [Key] public partial int id { get; }
    public partial string? activeIcon { get; }
    public partial string? noActiveIcon { get; }
    public partial int title { get; }
    public partial int detail { get; }
}
