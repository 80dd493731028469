/*
 * Declares a CampSkill row keyed by level, with a nullable icon text and cost list.
 */
namespace Vossa.Data;

[DataTable("CampSkill")]
public sealed partial class CampSkillItem
{
    [Key] public partial int level { get; }
    public partial string? icon { get; }
    public partial int desId { get; }
    public partial int unLockCampLevel { get; }
    public partial int[]? costNum { get; }
}
