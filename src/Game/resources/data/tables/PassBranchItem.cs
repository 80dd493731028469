/*
 * Holds one PassBranch row, keyed by num rather than by passId or mainPassId, so finding a row by
 * either needs a search.
 */
namespace Vossa.Data;

[DataTable("PassBranch")]
public sealed partial class PassBranchItem
{
    [Key] public partial int num { get; }
    public partial int mainPassId { get; }
    public partial int passId { get; }
    public partial int tipsId { get; }
    public partial int isMust { get; }
    public partial int isRank { get; }
    public partial int[]? mustGetPropId { get; }
}
