/*
 * Declares a CampTasks row keyed by id; kind is an int while type is a nullable text, so the two
 * are not interchangeable.
 */
namespace Vossa.Data;

[DataTable("CampTasks")]
public sealed partial class CampTasksItem
{
    [Key] public partial int id { get; }
    public partial int kind { get; }
    public partial string? type { get; }
    public partial int taskWeight { get; }
    public partial int title { get; }
    public partial int describe { get; }
    public partial float[]? taskCondition { get; }
    /// <summary>
    /// The list may be null, so check it before indexing.
    /// </summary>
    public partial string[]? reward { get; }
    public partial int detailWeight { get; }
    public partial string[]? fallHeart { get; }
    public partial float[]? startCondition { get; }
    public partial int startDialogue { get; }
    public partial int[]? endDialogue { get; }
}
