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

    /// <summary>How many places are watched; a new one appears the first time it is measured.</summary>
    public int Count => entries.Count;

    /// <summary>
    /// Puts the watched places into <paramref name="into"/> in the order they first appeared (a later
    /// place goes after the earlier ones), so per-frame readers can keep indexes between frames.
    /// </summary>
    public void CopyEntriesTo(List<Entry> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        into.AddRange(entries.Values);
    }

    internal Entry For(string name)
    {
        if (!entries.TryGetValue(name, out var e)) entries[name] = e = new Entry { Name = name };
        return e;
    }

    // Phases and frame handlers are keyed by what is at hand (a phase's name, an event's name and the
    // handler's method and target), so a watched frame builds no name after the first.
    private readonly Dictionary<string, Entry> phases = new();
    private readonly Dictionary<(string, System.Reflection.MethodInfo, object?), Entry> handlers = new();

    internal Entry Phase(string name)
    {
        if (!phases.TryGetValue(name, out var e)) phases[name] = e = For("phase " + name);
        return e;
    }

    internal Entry Handler(string frameEvent, Delegate handler)
    {
        var key = (frameEvent, handler.Method, handler.Target);
        if (!handlers.TryGetValue(key, out var e))
            handlers[key] = e = For(frameEvent + " " + handler.Method.DeclaringType?.Name + "." + handler.Method.Name);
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

    /// <summary>
    /// Measures a stretch of a pass the profile cannot see by itself (the game's own pass and its
    /// steps) under <paramref name="name"/>: <c>using var _ = FrameProfile.Measure(host.Profile, "...")</c>.
    /// Without a profile it costs the null check.
    /// </summary>
    public static Measurement Measure(FrameProfile? profile, string name) =>
        profile is null ? default : new Measurement(profile.For(name), Start());

    /// <summary>One running measurement of <see cref="Measure"/>; ends when disposed.</summary>
    public readonly struct Measurement : IDisposable
    {
        private readonly Entry? entry;
        private readonly (long Ticks, long Bytes) start;

        internal Measurement(Entry entry, (long Ticks, long Bytes) start)
        {
            this.entry = entry;
            this.start = start;
        }

        public void Dispose()
        {
            if (entry != null) Stop(entry, start);
        }
    }

    /// <summary>Forgets what was measured (after a warm-up).</summary>
    public void Clear()
    {
        foreach (var e in entries.Values) (e.Ticks, e.Bytes, e.Calls) = (0, 0, 0);
        Frames = 0;
    }
}
