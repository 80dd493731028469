/*
 * Holds one NewbieGuide row, keyed by id.
 */
namespace Vossa.Data;

[DataTable("NewbieGuide")]
public sealed partial class NewbieGuideItem
{
    [Key] public partial int id { get; }
    public partial int tips { get; }
    public partial float tips_y { get; }
    public partial float[]? condition { get; }
    public partial float[]? condition1 { get; }
    /// <summary>
    /// These three links are plain ints that nothing in the row checks against existing ids, so a
    /// lookup must allow for no match.
    /// </summary>
    public partial int pre_id { get; }
    public partial int post_id { get; }
    public partial int root_id { get; }
    public partial int quit { get; }
    public partial int onlyText { get; }
    public partial string? param { get; }
    public partial float delay { get; }
}
