/*
 * Declares a CampStory row, a nullable int list keyed by sort.
 */
namespace Vossa.Data;

[DataTable("CampStory")]
public sealed partial class CampStoryItem
{
    [Key] public partial int sort { get; }
    public partial int[]? wordIds { get; }
}
