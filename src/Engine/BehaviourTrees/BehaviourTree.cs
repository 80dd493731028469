namespace Engine.BehaviourTrees;

/// <summary>
/// Runs one behaviour tree on its node, one pass a frame in Update on scaled time. The tree comes
/// from a file (<see cref="TreePath"/>, loaded on wake) or from code (<see cref="SetRoot"/>).
/// <see cref="EnableBehavior"/> starts it or resumes it after a pause; <see cref="DisableBehavior"/>
/// stops it (running tasks end) or, with pause, holds it where it is (running tasks hear OnPause and
/// carry on from there when it resumes). When the root finishes, <see cref="ExecutionStatus"/> holds its
/// answer, and with <see cref="RestartWhenComplete"/> the tree starts over the next frame.
/// </summary>
public sealed class BehaviourTree : Component
{
    private readonly Dictionary<string, SharedVariable> variables = new(StringComparer.Ordinal);
    private readonly List<BehaviourTask> walk = [];
    private bool awoken;
    private bool paused;
    private bool started;

    /// <summary>Resource path of the tree file, without extension; set on an awake tree, it loads at once.</summary>
    public string TreePath
    {
        get => treePath;
        set
        {
            treePath = value ?? "";
            if (Awoken && treePath.Length > 0) Load();
        }
    }

    private string treePath = "";

    public bool StartWhenEnabled { get; set; } = true;

    /// <summary>Switching the component off pauses the tree instead of stopping it.</summary>
    public bool PauseWhenDisabled { get; set; }

    public bool RestartWhenComplete { get; set; }

    public BehaviourTask? Root { get; private set; }

    /// <summary>Inactive before the first start or after a stop, Running while it runs or is paused, then the root's answer.</summary>
    public BehaviourStatus ExecutionStatus { get; private set; }

    public bool IsPaused => paused;

    /// <summary>Seconds of this frame, as tasks should count them.</summary>
    public float DeltaTime => Host.Time.DeltaTime;

    public IReadOnlyDictionary<string, SharedVariable> Variables => variables;

    /// <summary>The tree variable of that name, or null.</summary>
    public SharedVariable? GetVariable(string name) => variables.TryGetValue(name, out var v) ? v : null;

    public T? GetVariable<T>(string name) where T : SharedVariable => GetVariable(name) as T;

    /// <summary>Sets a tree variable's value; an unknown name or a value of the wrong kind is an error.</summary>
    public void SetVariableValue(string name, object? value)
    {
        if (!variables.TryGetValue(name, out var v)) throw new KeyNotFoundException($"behaviour tree on '{Node.Name}' has no variable \"{name}\"");
        if (value is not null && !v.ValueType.IsInstanceOfType(value))
            throw new ArgumentException($"variable \"{name}\" holds a {v.Kind}, not a {value.GetType().Name}", nameof(value));
        v.BoxedValue = value;
    }

    /// <summary>Adds (or replaces) a tree variable; tasks bound by name see it from their next start.</summary>
    public void SetVariable(string name, SharedVariable variable)
    {
        variable.Name = name;
        variables[name] = variable;
    }

    /// <summary>Gives the tree its tasks from code; a running tree is stopped first.</summary>
    public void SetRoot(BehaviourTask root)
    {
        if (started) DisableBehavior();
        Root = root;
        awoken = false;
        Attach(root);
    }

    /// <summary>Starts the tree, or resumes it when paused.</summary>
    public void EnableBehavior()
    {
        if (Root is null) return;
        if (paused)
        {
            paused = false;
            PauseRunning(false);
            return;
        }
        if (started) return;
        if (!awoken)
        {
            awoken = true;
            Visit(Root, static t => t.OnAwake());
        }
        started = true;
        ExecutionStatus = BehaviourStatus.Running;
    }

    /// <summary>Stops the tree (running tasks end), or with <paramref name="pause"/> holds it as it stands.</summary>
    public void DisableBehavior(bool pause = false)
    {
        if (!started || Root is null) return;
        if (pause)
        {
            if (paused) return;
            paused = true;
            PauseRunning(true);
            return;
        }
        paused = false;
        started = false;
        Abort(Root);
        ExecutionStatus = BehaviourStatus.Inactive;
    }

    protected internal override void Awake()
    {
        if (treePath.Length > 0 && Root is null) Load();
    }

    private void Load()
    {
        var asset = BehaviourTreeAssets.Of(Host).Load(treePath);
        if (asset is null) return;
        asset.Apply(this);
        if (IsActiveAndEnabled && StartWhenEnabled) EnableBehavior();
    }

    protected internal override void OnEnable()
    {
        if (StartWhenEnabled || paused) EnableBehavior();
    }

    protected internal override void OnDisable() => DisableBehavior(PauseWhenDisabled);

    protected internal override void Update()
    {
        if (!started || paused || Root is null) return;
        if (ExecutionStatus != BehaviourStatus.Running)
        {
            if (!RestartWhenComplete) return;
            ExecutionStatus = BehaviourStatus.Running;
        }
        var s = Run(Root);
        if (s != BehaviourStatus.Running) ExecutionStatus = s;
    }

    internal BehaviourStatus Run(BehaviourTask task)
    {
        if (!task.Started)
        {
            task.Started = true;
            Call(task, static t => t.OnStart());
        }
        BehaviourStatus s;
        try
        {
            s = task.OnUpdate();
        }
        catch (Exception ex)
        {
            // A task that throws fails, and the tree goes on.
            Log.Exception(ex);
            s = BehaviourStatus.Failure;
        }
        if (s == BehaviourStatus.Inactive) s = BehaviourStatus.Failure;
        task.Status = s;
        if (s != BehaviourStatus.Running)
        {
            task.Started = false;
            Call(task, static t => t.OnEnd());
        }
        return s;
    }

    internal void Abort(BehaviourTask task)
    {
        if (!task.Started) return;
        task.Started = false;
        Call(task, static t => t.OnEnd());
        for (int i = 0; i < task.ChildCount; i++) Abort(task.ChildAt(i));
    }

    internal void Attach(BehaviourTask task)
    {
        task.Tree = this;
        for (int i = 0; i < task.ChildCount; i++) Attach(task.ChildAt(i));
    }

    private void PauseRunning(bool pause)
    {
        walk.Clear();
        Collect(Root!);
        foreach (var t in walk)
            if (t.Started)
            {
                try { t.OnPause(pause); }
                catch (Exception ex) { Log.Exception(ex); }
            }
    }

    private void Collect(BehaviourTask t)
    {
        walk.Add(t);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.ChildAt(i));
    }

    private static void Visit(BehaviourTask t, Action<BehaviourTask> action)
    {
        Call(t, action);
        for (int i = 0; i < t.ChildCount; i++) Visit(t.ChildAt(i), action);
    }

    private static void Call(BehaviourTask t, Action<BehaviourTask> action)
    {
        try { action(t); }
        catch (Exception ex) { Log.Exception(ex); }
    }
}
