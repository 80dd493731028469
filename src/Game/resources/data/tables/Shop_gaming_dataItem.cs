/*
 * Holds one Shop_gaming_data row, keyed by an int id and not by skillId, which is nullable text
 * like the key of SkillItem.
 */
namespace Vossa.Data;

[DataTable("Shop_gaming_data")]
public sealed partial class Shop_gaming_dataItem
{
    [Key] public partial int id { get; }
    public partial int SkillType { get; }
    public partial string? skillId { get; }
    public partial string? skillIcon { get; }
    public partial int skillName { get; }
    public partial float[]? incVal { get; }
    public partial int skillDec { get; }
    public partial int keepTime { get; }
}
