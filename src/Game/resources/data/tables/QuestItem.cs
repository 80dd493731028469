/*
 * Holds one Quest row, keyed by quest_id; title and desc are numbers and not text, and the
 * condition and award lists may be null.
 */
namespace Vossa.Data;

[DataTable("Quest")]
public sealed partial class QuestItem
{
    [Key] public partial int quest_id { get; }
    public partial int type { get; }
    public partial int title { get; }
    public partial int desc { get; }
    public partial float[]? condition { get; }
    public partial float[]? award { get; }
    public partial int pre_id { get; }
    public partial int post_id { get; }
    public partial int root_id { get; }
    public partial int open { get; }
    public partial string? awardIcon { get; }
    public partial string? awardOpen { get; }
}
