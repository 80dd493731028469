/*
 * Declares a Dialogue row keyed by id; its lists are separate columns, each nullable, and nothing
 * here ties their lengths together.
 */
namespace Vossa.Data;

[DataTable("Dialogue")]
public sealed partial class DialogueItem
{
    [Key] public partial int id { get; }
    public partial int[]? dialogues { get; }
    public partial string[]? person1 { get; }
    public partial string[]? person2 { get; }
    public partial int[]? speakPerson { get; }
    public partial float actionDelay { get; }
    public partial float startDelay { get; }
    public partial float leastTime { get; }
}
