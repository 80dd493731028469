using System.Collections;

namespace Engine;

/// <summary>
/// A behaviour attached to a node. Override the life-cycle hooks that are needed; the engine
/// calls Awake, OnEnable, Start (before the first Update), Update, LateUpdate, FixedUpdate,
/// OnDisable and OnDestroy.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;

    // Life-cycle state kept by the frame loop.
    internal bool Awoken;
    internal bool Running;
    internal bool Started;
    internal bool Destroying;
    internal int TaskCount;

    // Positions in the loop's update, late-update, fixed-update and start lists (-1 when absent).
    internal readonly int[] Slots = [-1, -1, -1, -1];

    // Where it stands in the components' Update order (see UpdateList.TakeStamp); 0 before it first joined.
    internal long UpdateStamp;

    private ComponentTypeInfo? typeInfo;

    internal ComponentTypeInfo TypeInfo => typeInfo ??= ComponentTypeInfo.Of(GetType());

    /// <summary>The node this component is attached to; set before Awake.</summary>
    public Node Node { get; internal set; } = null!;

    internal override EngineHost? OwnerHost => Node?.Host;

    /// <summary>The component's own switch; a disabled component gets no Update calls.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Node is not null && !IsGone) Node.Host.Loop.Refresh(this);
        }
    }

    /// <summary>True between OnEnable and OnDisable: enabled, awake and on a node active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Running;

    public string Name => Node?.Name ?? GetType().Name;

    public EngineHost Host => Node.Host;

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => Node.AddComponent<T>();

    /// <summary>Starts a task (a routine stepped once per frame) owned by this component.</summary>
    public TaskHandle StartTask(IEnumerator routine) => Node.Host.Tasks.Start(this, routine);

    public void StopTask(TaskHandle? handle) => Node?.Host.Tasks.Stop(handle);

    public void StopAllTasks() => Node?.Host.Tasks.StopAll(this);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The application is about to quit.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>The node's layer changed (colliders keep their world's copy of it current).</summary>
    internal virtual void OnNodeLayerChanged() { }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
