/*
 * Declares a CampNpc row keyed by a text id, with two int flags or numbers, a path text and
 * nullable int lists.
 */
namespace Vossa.Data;

[DataTable("CampNpc")]
public sealed partial class CampNpcItem
{
    [Key] public partial string? id { get; }
    public partial int notFresh { get; }
    public partial int joinActivity { get; }
    public partial int[]? dispatchTasks { get; }
    /// <summary>
    /// Starts with a capital already, so its JSON field is _NpcPath, just as notFresh is read from
    /// _NotFresh.
    /// </summary>
    public partial string? NpcPath { get; }
    public partial int[]? FallDurTime { get; }
    public partial int[]? NoTask { get; }
    public partial int[]? TaskFinished { get; }
    public partial int[]? warmWords { get; }
    public partial int[]? taletellingWords { get; }
    public partial int[]? movieWords { get; }
    public partial int[]? sliderWords { get; }
    public partial int[]? cookWords { get; }
    public partial int[]? autoWords { get; }
}
