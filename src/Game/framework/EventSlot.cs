using System.Reflection;

/// <summary>
/// An event's text resolved once to a slot: a sender that keeps one dispatches through the module
/// table's kept plan for it (who may answer, in order) instead of looking the text up and asking
/// every processor by name on each send. Listeners still decide by name; the plan is made again
/// whenever the tables change shape, so what is heard and in what order is as the text form gives.
/// </summary>
public sealed class EventSlot
{
    private static int made;

    public EventSlot(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Id = Interlocked.Increment(ref made) - 1;
    }

    /// <summary>The event's text, as listeners list it.</summary>
    public string Name { get; }

    // The slot's place in each module table's list of plans.
    internal int Id { get; }

    /// <summary>Sends the event as <see cref="ManagerBase.DispMessage(string, object?)"/> would.</summary>
    public object? Send(object? arg = null) => ManagerBase.DispMessage(this, arg);

    public override string ToString() => Name;

    private static readonly Dictionary<Type, bool> AnswersByType = new();

    /// <summary>
    /// Whether a processor or module type answers ProcEvent itself: one that does not, and has no
    /// callback bound to an event, can only answer it null, so a plan leaves it out.
    /// </summary>
    internal static bool OverridesProcEvent(Type type, Type root)
    {
        lock (AnswersByType)
        {
            if (!AnswersByType.TryGetValue(type, out var answers))
            {
                var method = type.GetMethod("ProcEvent", BindingFlags.Public | BindingFlags.Instance, [typeof(string), typeof(object)]);
                answers = method != null && method.DeclaringType != root;
                AnswersByType[type] = answers;
            }
            return answers;
        }
    }
}
