/*
 * Declares a CampAchievement row, an int type found by its id.
 */
namespace Vossa.Data;

[DataTable("CampAchievement")]
public sealed partial class CampAchievementItem
{
    [Key] public partial int id { get; }
    public partial int type { get; }
}
