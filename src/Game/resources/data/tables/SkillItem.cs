/*
 * Holds one Skill row under a text id, with display and numeric settings as get-only values.
 */
namespace Vossa.Data;

[DataTable("Skill")]
public sealed partial class SkillItem
{
    [Key] public partial string? id { get; }
    /// <summary>
    /// Name and the description columns are ints, not text, so they cannot be displayed as they
    /// stand.
    /// </summary>
    public partial int name { get; }
    public partial int desc { get; }
    public partial int desc_nolearn { get; }
    public partial string? icon { get; }
    public partial int location { get; }
    public partial string? bg { get; }
    public partial string? bgs { get; }
    public partial string? bgn { get; }
    public partial int weight { get; }
    public partial int init { get; }
    public partial int percentage { get; }
    public partial int max_desc { get; }
    public partial int[]? active_cost { get; }
    public partial string? iconPositive { get; }
}
