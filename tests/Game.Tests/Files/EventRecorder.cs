namespace Game.Tests.Files;

/// <summary>A module that records the events it lists and answers none of them.</summary>
public sealed class EventRecorder : ManagerBase
{
    public readonly List<(string Event, object? Arg)> Seen = new();

    public EventRecorder(params string[] events) => eventlist.AddRange(events);

    public override object? ProcEvent(string ev, object? arg)
    {
        Seen.Add((ev, arg));
        return null;
    }

    public int Count(string ev) => Seen.Count(s => s.Event == ev);
}
