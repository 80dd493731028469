namespace Engine;

/// <summary>
/// One engine: its scenes, frame loop, time, tasks, resources and services. Everything runs on the
/// thread that calls <see cref="RunFrame"/>.
/// </summary>
public sealed class EngineHost
{
    // Current per flow of control, not per process: the frame loop's thread and the work it starts
    // see their own host, and two hosts (two tests side by side) never see each other's.
    private static readonly AsyncLocal<EngineHost?> current = new();
    private bool inFrame;

    /// <summary>Makes a host and makes it current.</summary>
    public EngineHost(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Clock = Options.Clock;
        Time = new TimeService(Clock, Options.FixedDeltaTime, Options.TargetFrameRate);
        Components = new ComponentRegistry();
        Loop = new ComponentLoop(this);
        Tasks = new TaskRunner(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceStore(this);
        MakeCurrent();
    }

    /// <summary>
    /// The host made current last in this flow of control (this thread and the tasks it started), and
    /// inside a frame, scene load, pause or quit, the host running it. Code that is handed a node
    /// should prefer its Host.
    /// </summary>
    public static EngineHost Current => current.Value ?? throw new InvalidOperationException("No engine host has been created yet.");

    public static bool HasCurrent => current.Value is not null;

    public EngineOptions Options { get; }

    public IClock Clock { get; }

    public TimeService Time { get; }

    public SceneManager Scenes { get; }

    public TaskRunner Tasks { get; }

    public ResourceStore Resources { get; }

    public ComponentRegistry Components { get; }

    public ServiceBag Services { get; } = new();

    internal ComponentLoop Loop { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Whether the full collections the game asks for between scenes run. Many games in one process
    /// (tests, replays side by side) turn them off: each would stop every game for a whole-heap walk.
    /// </summary>
    public bool InducedCollections { get; set; } = true;

    /// <summary>A full garbage collection, unless <see cref="InducedCollections"/> is off.</summary>
    public void CollectGarbage()
    {
        if (InducedCollections) GC.Collect();
    }

    public bool IsPaused { get; private set; }

    /// <summary>After time moved on, before the fixed steps.</summary>
    public event Action? FrameStarted;

    /// <summary>
    /// In each fixed step, before the components' FixedUpdate calls: the game's own fixed pass. A component
    /// it switches on has its first fixed step in the next one.
    /// </summary>
    public event Action? FixedStepStarting;

    /// <summary>After each fixed step's FixedUpdate calls (physics steps here).</summary>
    public event Action? FixedStepEnded;

    /// <summary>
    /// After the frame's starts, before the components' Update calls: the game's own frame pass. A
    /// component it switches on has its first Update in the next frame.
    /// </summary>
    public event Action? UpdateStarting;

    /// <summary>After Update and the frame's task pass, before LateUpdate.</summary>
    public event Action? UpdateEnded;

    /// <summary>Before the components' LateUpdate calls: the game's own after-frame pass.</summary>
    public event Action? LateUpdateStarting;

    /// <summary>After LateUpdate, before the end-of-frame tasks.</summary>
    public event Action? LateUpdateEnded;

    /// <summary>After the deferred destroys: the frame is complete.</summary>
    public event Action? FrameEnded;

    public event Action<bool>? PauseChanged;

    public event Action? Quitting;

    public void MakeCurrent() => current.Value = this;

    /// <summary>Makes this host current until the scope ends, then puts back the one before.</summary>
    internal CurrentScope Enter() => new(this);

    internal readonly struct CurrentScope : IDisposable
    {
        private readonly EngineHost? previous;
        private readonly bool changed;

        public CurrentScope(EngineHost host)
        {
            previous = current.Value;
            changed = !ReferenceEquals(previous, host);
            if (changed) current.Value = host;
        }

        public void Dispose()
        {
            if (changed) current.Value = previous;
        }
    }

    /// <summary>
    /// Runs one whole frame: as many fixed steps as the scaled time allows, Start for new components,
    /// Update, tasks, scene loads, LateUpdate, end-of-frame tasks, then the deferred destroys.
    /// </summary>
    public void RunFrame(float unscaledDeltaSeconds)
    {
        if (inFrame) throw new InvalidOperationException("RunFrame was called from inside a frame.");
        using var scope = Enter();
        inFrame = true;
        try
        {
            Time.BeginFrame(unscaledDeltaSeconds);
            if (Profile is { } profile)
            {
                RunProfiled(profile);
                return;
            }
            Raise(FrameStarted);
            Loop.RunStarts();
            while (Time.TryBeginFixedStep())
            {
                try
                {
                    Loop.RunStarts();
                    Loop.RunFixedUpdate(FixedStepStarting);
                    Raise(FixedStepEnded);
                }
                finally
                {
                    Time.EndFixedStep();
                }
            }
            Loop.RunStarts();
            Loop.RunUpdate(UpdateStarting);
            Tasks.RunFrame();
            Scenes.Step();
            Raise(UpdateEnded);
            Loop.RunLateUpdate(LateUpdateStarting);
            Raise(LateUpdateEnded);
            Tasks.RunEndOfFrame();
            Loop.ProcessDestroys();
            Raise(FrameEnded);
        }
        finally
        {
            inFrame = false;
        }
    }

    /// <summary>Tells every active component that the application was paused or resumed.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsPaused == paused) return;
        using var scope = Enter();
        IsPaused = paused;
        foreach (var c in Scenes.CollectAllComponents())
        {
            if (!c.IsActiveAndEnabled) continue;
            try { c.OnApplicationPause(paused); }
            catch (Exception ex) { Log.Exception(ex); }
        }
        try { PauseChanged?.Invoke(paused); }
        catch (Exception ex) { Log.Exception(ex); }
    }

    /// <summary>Calls OnApplicationQuit on every active component once, then asks the loop to stop.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        using var scope = Enter();
        foreach (var c in Scenes.CollectAllComponents())
        {
            if (!c.IsActiveAndEnabled) continue;
            try { c.OnApplicationQuit(); }
            catch (Exception ex) { Log.Exception(ex); }
        }
        Raise(Quitting);
        QuitRequested = true;
    }

    private static void Raise(Action? handlers)
    {
        if (handlers is null) return;
        try { handlers(); }
        catch (Exception ex) { Log.Exception(ex); }
    }

    /// <summary>When set, every frame is measured phase by phase, handler by handler and component type by type.</summary>
    public FrameProfile? Profile { get; set; }

    // The same frame as RunFrame's, each step measured; kept apart so an unwatched frame pays nothing.
    // It makes nothing per frame (names and entries are kept), so a watched run collects no more
    // often than an unwatched one and its slow frames are the frame's own.
    private void RunProfiled(FrameProfile profile)
    {
        profile.Frames++;
        Handlers(profile, "FrameStarted", FrameStarted);
        Starts(profile);
        while (Time.TryBeginFixedStep())
        {
            try
            {
                Starts(profile);
                var fixedStart = FrameProfile.Start();
                Loop.RunFixedUpdate(FixedStepStarting);
                FrameProfile.Stop(profile.Phase("FixedUpdate"), fixedStart);
                Handlers(profile, "FixedStepEnded", FixedStepEnded);
            }
            finally
            {
                Time.EndFixedStep();
            }
        }
        Starts(profile);
        var start = FrameProfile.Start();
        Loop.RunUpdate(UpdateStarting);
        start = Lap(profile, "Update", start);
        Tasks.RunFrame();
        start = Lap(profile, "tasks", start);
        Scenes.Step();
        Lap(profile, "scenes", start);
        Handlers(profile, "UpdateEnded", UpdateEnded);
        start = FrameProfile.Start();
        Loop.RunLateUpdate(LateUpdateStarting);
        Lap(profile, "LateUpdate", start);
        Handlers(profile, "LateUpdateEnded", LateUpdateEnded);
        start = FrameProfile.Start();
        Tasks.RunEndOfFrame();
        start = Lap(profile, "end-of-frame tasks", start);
        Loop.ProcessDestroys();
        Lap(profile, "destroys", start);
        Handlers(profile, "FrameEnded", FrameEnded);
    }

    private void Starts(FrameProfile profile)
    {
        var start = FrameProfile.Start();
        Loop.RunStarts();
        FrameProfile.Stop(profile.Phase("starts"), start);
    }

    private static (long, long) Lap(FrameProfile profile, string phase, (long, long) start)
    {
        FrameProfile.Stop(profile.Phase(phase), start);
        return FrameProfile.Start();
    }

    private static void Handlers(FrameProfile profile, string name, Action? handlers)
    {
        if (handlers is null) return;
        var start = FrameProfile.Start();
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            var entry = profile.Handler(name, handler);
            var one = FrameProfile.Start();
            try { handler(); }
            catch (Exception ex) { Log.Exception(ex); }
            FrameProfile.Stop(entry, one);
        }
        FrameProfile.Stop(profile.Phase(name), start);
    }
}
