/*
 * Declares a CampStep row keyed by id; condition holds floats, dialogue ints, both nullable lists.
 */
namespace Vossa.Data;

[DataTable("CampStep")]
public sealed partial class CampStepItem
{
    [Key] public partial int id { get; }
    public partial float[]? condition { get; }
    public partial int[]? dialogue { get; }
    public partial int nextTaskId { get; }
    public partial int brageId { get; }
}
