/*
 * Holds one GunsStepUp row, keyed by step; nameID is a number while color is text, and stepUpCost
 * may be null.
 */
namespace Vossa.Data;

[DataTable("GunsStepUp")]
public sealed partial class GunsStepUpItem
{
    [Key] public partial int step { get; }
    public partial string? color { get; }
    public partial int nameID { get; }
    public partial float atkParam { get; }
    public partial int maxLevel { get; }
    public partial int[]? stepUpCost { get; }
}
