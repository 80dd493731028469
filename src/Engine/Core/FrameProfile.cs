using System.Diagnostics;

namespace Engine;

/// <summary>
/// Where a host's frames spend their time and bytes: each phase of the frame, each frame event's
/// handler and each component type's hook, summed over the frames it watched. Set on
/// <see cref="EngineHost.Profile"/> to watch; a host without one pays a null check per call.
/// </summary>
public sealed class FrameProfile
{
    private readonly Dictionary<string, Entry> entries = new();

    /// <summary>Frames watched so far.</summary>
    public int Frames { get; internal set; }

    /// <summary>One measured place: its total time in stopwatch ticks, bytes allocated on this thread and calls.</summary>
    public sealed class Entry
    {
        public string Name = "";
        public long Ticks;
        public long Bytes;
        public long Calls;

        public double Milliseconds => Ticks * 1000.0 / Stopwatch.Frequency;
    }

    /// <summary>The places watched, dearest first.</summary>
    public IReadOnlyList<Entry> Entries => entries.Values.OrderByDescending(e => e.Ticks).ToList();

    internal Entry For(string name)
    {
        if (!entries.TryGetValue(name, out var e)) entries[name] = e = new Entry { Name = name };
        return e;
    }

    // Component hooks are keyed by type; their names are built once per type and hook.
    private readonly Dictionary<(Type, int), Entry> hooks = new();

    internal Entry For(Type type, int kind)
    {
        if (!hooks.TryGetValue((type, kind), out var e))
        {
            var hook = kind switch { UpdateList.UpdateKind => "Update", UpdateList.LateKind => "LateUpdate", _ => "FixedUpdate" };
            hooks[(type, kind)] = e = For(type.Name + "." + hook);
        }
        return e;
    }

    /// <summary>Starts a measurement; <see cref="Stop"/> adds it to the entry.</summary>
    internal static (long Ticks, long Bytes) Start() => (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());

    internal static void Stop(Entry e, (long Ticks, long Bytes) start)
    {
        e.Ticks += Stopwatch.GetTimestamp() - start.Ticks;
        e.Bytes += GC.GetAllocatedBytesForCurrentThread() - start.Bytes;
        e.Calls++;
    }

    /// <summary>Forgets what was measured (after a warm-up).</summary>
    public void Clear()
    {
        foreach (var e in entries.Values) (e.Ticks, e.Bytes, e.Calls) = (0, 0, 0);
        Frames = 0;
    }
}
