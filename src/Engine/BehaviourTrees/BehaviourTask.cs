namespace Engine.BehaviourTrees;

/// <summary>Where a task or a whole tree stands.</summary>
public enum BehaviourStatus
{
    Inactive,
    Running,
    Success,
    Failure,
}

/// <summary>
/// One task of a behaviour tree. The tree calls <see cref="OnAwake"/> once when it first starts,
/// <see cref="OnStart"/> each time the task begins, <see cref="OnUpdate"/> every frame it runs (its
/// answer says whether it is still running, succeeded or failed), <see cref="OnPause"/> when the tree
/// is paused (true) or resumed (false) while the task runs, and <see cref="OnEnd"/> when it finishes
/// or is cut short. Game tasks derive from <see cref="ActionTask"/>.
/// </summary>
public abstract class BehaviourTask
{
    internal bool Started;

    /// <summary>The tree that runs the task; set before OnAwake.</summary>
    public BehaviourTree Tree { get; internal set; } = null!;

    public Node Node => Tree.Node;

    /// <summary>The kind as the tree file names it, or the task's own name there.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>The last answer of OnUpdate; Inactive before the first.</summary>
    public BehaviourStatus Status { get; internal set; }

    /// <summary>True between OnStart and OnEnd.</summary>
    public bool IsRunning => Started;

    public virtual void OnAwake() { }

    public virtual void OnStart() { }

    public virtual BehaviourStatus OnUpdate() => BehaviourStatus.Success;

    public virtual void OnPause(bool paused) { }

    public virtual void OnEnd() { }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    internal virtual int ChildCount => 0;

    internal virtual BehaviourTask ChildAt(int index) => throw new ArgumentOutOfRangeException(nameof(index));

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;
}

/// <summary>A leaf task that does something; the base of the game's own tasks.</summary>
public abstract class ActionTask : BehaviourTask;

/// <summary>A task that runs child tasks.</summary>
public abstract class CompositeTask : BehaviourTask
{
    public List<BehaviourTask> Children { get; } = [];

    internal override int ChildCount => Children.Count;

    internal override BehaviourTask ChildAt(int index) => Children[index];

    /// <summary>Runs a child for this frame: starts it if needed, updates it, ends it when it finishes.</summary>
    protected BehaviourStatus Run(BehaviourTask child) => Tree.Run(child);

    /// <summary>Ends every child still running (their OnEnd is called).</summary>
    protected void AbortChildren()
    {
        for (int i = 0; i < Children.Count; i++) Tree.Abort(Children[i]);
    }

    public override void OnEnd() => AbortChildren();
}

/// <summary>A task with one child that changes its answer.</summary>
public abstract class DecoratorTask : CompositeTask;

/// <summary>Runs its children in order; fails as soon as one fails, succeeds when all have.</summary>
public sealed class SequenceTask : CompositeTask
{
    private int index;

    public override void OnStart() => index = 0;

    public override BehaviourStatus OnUpdate()
    {
        while (index < Children.Count)
        {
            var s = Run(Children[index]);
            if (s != BehaviourStatus.Success) return s;
            index++;
        }
        return BehaviourStatus.Success;
    }
}

/// <summary>Runs its children in order; succeeds as soon as one succeeds, fails when all have failed.</summary>
public sealed class SelectorTask : CompositeTask
{
    private int index;

    public override void OnStart() => index = 0;

    public override BehaviourStatus OnUpdate()
    {
        while (index < Children.Count)
        {
            var s = Run(Children[index]);
            if (s != BehaviourStatus.Failure) return s;
            index++;
        }
        return BehaviourStatus.Failure;
    }
}

/// <summary>Runs every child each frame; fails when one fails (the others are cut short), succeeds when all have succeeded.</summary>
public sealed class ParallelTask : CompositeTask
{
    private BehaviourStatus[] done = [];

    public override void OnStart()
    {
        if (done.Length != Children.Count) done = new BehaviourStatus[Children.Count];
        Array.Fill(done, BehaviourStatus.Inactive);
    }

    public override BehaviourStatus OnUpdate()
    {
        bool running = false;
        for (int i = 0; i < Children.Count; i++)
        {
            if (done[i] == BehaviourStatus.Success) continue;
            var s = Run(Children[i]);
            if (s == BehaviourStatus.Failure)
            {
                AbortChildren();
                return BehaviourStatus.Failure;
            }
            if (s == BehaviourStatus.Running) running = true;
            else done[i] = s;
        }
        return running ? BehaviourStatus.Running : BehaviourStatus.Success;
    }
}

/// <summary>Turns its child's success into failure and back; running stays running.</summary>
public sealed class InverterTask : DecoratorTask
{
    public override BehaviourStatus OnUpdate()
    {
        if (Children.Count == 0) return BehaviourStatus.Failure;
        return Run(Children[0]) switch
        {
            BehaviourStatus.Success => BehaviourStatus.Failure,
            BehaviourStatus.Failure => BehaviourStatus.Success,
            var s => s,
        };
    }
}

/// <summary>Runs for <see cref="WaitTime"/> seconds of the tree's (scaled) time, then succeeds. Time stands still while the tree is paused.</summary>
public sealed class WaitTask : ActionTask
{
    private float elapsed;

    public SharedFloat WaitTime { get; set; } = new() { Value = 1f };

    public override void OnStart() => elapsed = 0f;

    public override BehaviourStatus OnUpdate()
    {
        elapsed += Tree.DeltaTime;
        return elapsed >= WaitTime.Value ? BehaviourStatus.Success : BehaviourStatus.Running;
    }
}
