namespace Engine;

/// <summary>A clip an animator can play: its name and length in seconds.</summary>
public readonly record struct AnimationClipInfo(string Name, float Length);

/// <summary>Where one layer of an animator stands: its state, the state's length and how far it is.</summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}

/// <summary>An animation event as it fires: the animator, the state it belongs to and the event's data.</summary>
public readonly record struct AnimationEvent(Animator Animator, string State, string Name, string Argument, float Time);

/// <summary>Implemented by a component that wants the animation events of animators on its node.</summary>
public interface IAnimationEventHandler
{
    void OnAnimationEvent(AnimationEvent e);
}

/// <summary>
/// Stands in for skeletal animation: states play clips of known length, layer by layer, driven by
/// parameters and transitions from a controller file (<see cref="ControllerPath"/>), with events at
/// normalized times. Nothing is skinned: the window shows the state as a tint and a small bob.
/// Without a controller, <see cref="ClipNames"/> and <see cref="ClipLengths"/> (parallel lists) give
/// one layer of states, one per clip, with no parameters.
/// Its frame comes from the host's animator walk (<see cref="AnimatorWalk"/>), at the place in the
/// components' Update order its own hook would have had.
/// </summary>
[WalkedByOwner]
public sealed partial class Animator : Component
{
    private AnimatorController? controller;
    private bool controllerLoaded;
    private LayerState[] layers = [];
    private float[] floats = [];
    private int[] ints = [];
    private bool[] bools = [];
    private HashSet<string>? warned;
    // Some layer has a state; it stays so until the controller changes, as no step leaves a state for none.
    private bool inAnyState;
    private AnimatorWalk? walk;

    // The place in the host's animator walk; -1 while off.
    internal int WalkSlot = -1;

    /// <summary>
    /// What a step of it does: nothing (no state, nothing to load); only move the one layer's clock,
    /// by the state's own speed (<paramref name="rate"/>), which the walk can do on its own arrays;
    /// or the whole step.
    /// </summary>
    internal AnimatorWalk.Mode WalkMode(out float rate)
    {
        rate = 0f;
        if (!controllerLoaded) return AnimatorWalk.Mode.Full;
        if (!inAnyState || controller is null) return AnimatorWalk.Mode.Idle;
        if (layers.Length == 1 && layers[0].State >= 0)
        {
            ref readonly var state = ref controller.Plan[0].States[layers[0].State];
            if (state.Quiet && state.SpeedParameter < 0)
            {
                // As the whole step works out the state's speed, with no parameter to scale it.
                rate = state.Speed * 1f;
                return AnimatorWalk.Mode.Clock;
            }
        }
        return AnimatorWalk.Mode.Full;
    }

    /// <summary>The first layer's clock, which the walk keeps while it moves the clock on its own.</summary>
    internal float Clock0
    {
        get => layers[0].Time;
        set => layers[0].Time = value;
    }

    // Around every change of state, controller or clock: the walk's copy of the clock comes back
    // first, and the walk learns what a step now does after.
    private void Sync() => walk?.Pull(this);

    private void Settle() => walk?.Refresh(this);

    private struct LayerState
    {
        public int State;
        public float Time;
        // Normalized time at the end of the last step, for events crossed since.
        public float LastNormalized;
        // Counts state entries, so a step can tell that an event handler played something.
        public int Epoch;
    }

    // Changing what the controller comes from makes the next use build it again.
    public string[] ClipNames
    {
        get => clipNames;
        set { clipNames = value ?? []; Unload(); }
    }

    public float[] ClipLengths
    {
        get => clipLengths;
        set { clipLengths = value ?? []; Unload(); }
    }

    /// <summary>Resource path of the controller file (without extension); empty to use the clip lists.</summary>
    public string ControllerPath
    {
        get => controllerPath;
        set { controllerPath = value ?? ""; Unload(); }
    }

    private string[] clipNames = [];
    private float[] clipLengths = [];
    private string controllerPath = "";

    /// <summary>The state entered on wake on the first layer; empty for the layer's own default.</summary>
    public string DefaultState { get; set; } = "";

    /// <summary>Playback speed of every layer.</summary>
    public float Speed
    {
        get => playSpeed;
        set
        {
            playSpeed = value;
            walk?.SetSpeed(this, value);
        }
    }

    private float playSpeed = 1f;

    /// <summary>Raised for every event a state's clip passes, after the node's handlers.</summary>
    public event Action<AnimationEvent>? EventFired;

    /// <summary>The controller in use: loaded from <see cref="ControllerPath"/> or made from the clip lists; null when the file failed.</summary>
    public AnimatorController? Controller
    {
        get
        {
            EnsureController();
            return controller;
        }
        set
        {
            controller = value;
            controllerLoaded = true;
            FromClipLists = false;
            Reset();
        }
    }

    /// <summary>True when the states come from the clip lists (effects, UI), not from a controller.</summary>
    public bool FromClipLists { get; private set; }

    /// <summary>The clips of the controller, each once.</summary>
    public IReadOnlyList<AnimationClipInfo> Clips => Controller?.Clips ?? [];

    public int LayerCount => Controller?.Layers.Count ?? 0;

    /// <summary>Length of the first clip of that name; 0 when there is none.</summary>
    public float GetClipLength(string clipName)
    {
        var clips = Clips;
        for (int i = 0; i < clips.Count; i++)
            if (clips[i].Name == clipName) return clips[i].Length;
        return 0f;
    }

    public bool HasState(string state, int layer = 0) =>
        Controller is { } c && (uint)layer < (uint)c.Layers.Count && c.Layers[layer].IndexOf(state) >= 0;

    public bool HasParameter(string name) => Controller?.ParameterIndex(name) >= 0;

    /// <summary>Every animator on the node and its active descendants (the node's own even when inactive), into the list.</summary>
    public static void CollectAll(Node node, List<Animator> results) => node.GetComponentsInChildren(false, results);

    /// <summary>
    /// Enters a state from the given point of it (normalized). Layer -1 picks the first layer that
    /// has the state. An unknown state or layer leaves the animator as it was, with a warning.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        var c = Controller;
        if (c is null) return;
        if (layer < 0)
        {
            for (int i = 0; i < c.Layers.Count && layer < 0; i++)
                if (c.Layers[i].IndexOf(stateName) >= 0) layer = i;
            if (layer < 0) layer = 0;
        }
        if (layer >= c.Layers.Count)
        {
            WarnOnce("layer " + layer, $"Animator on '{Node.Name}': no layer {layer} (the controller has {c.Layers.Count})");
            return;
        }
        int index = c.Layers[layer].IndexOf(stateName);
        if (index < 0)
        {
            Log.Warning($"Animator on '{Node.Name}': no state \"{stateName}\"");
            return;
        }
        Enter(layer, index, Math.Max(0f, normalizedTime));
    }

    /// <summary>Where the layer stands; an animator without states or a missing layer answers an empty state.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        var c = Controller;
        if (c is null || (uint)layer >= (uint)layers.Length || layers[layer].State < 0) return new AnimatorStateInfo("", 0f, 0f);
        var s = c.Layers[layer].States[layers[layer].State];
        float time = layer == 0 && walk is not null ? walk.ClockOf(this) : layers[layer].Time;
        return new AnimatorStateInfo(s.Name, s.Length, s.Length > 0 ? time / s.Length : 0f);
    }

    protected internal override void Awake()
    {
        EnsureController();
        if (DefaultState.Length > 0 && controller is not null) Play(DefaultState);
    }

    // It takes its place in the walk where its hook would have joined the Update list: at its
    // first Start, and at each switching on after that.
    protected internal override void Start() => (walk ??= AnimatorWalk.Of(Host)).Join(this);

    protected internal override void OnEnable()
    {
        AnimatorRegistry.Of(Host).Add(this);
        if (Started) (walk ??= AnimatorWalk.Of(Host)).Join(this);
    }

    protected internal override void OnDisable()
    {
        AnimatorRegistry.Of(Host).Remove(this);
        walk?.Leave(this);
    }

    /// <summary>One frame of every layer, from the host's animator walk, which reads the host's frame time once for all.</summary>
    internal void Step(float frameTime)
    {
        EnsureController();
        StepLayers(frameTime);
        // A controller made at the start may have handed the clock to the walk before the layers
        // moved it; the walk takes it as it stands now.
        Settle();
    }

    private void StepLayers(float frameTime)
    {
        if (!inAnyState) return;
        var c = controller;
        if (c is null) return;
        float dt = frameTime * playSpeed;
        var plan = c.Plan;
        for (int l = 0; l < layers.Length; l++)
        {
            ref var ls = ref layers[l];
            if (ls.State < 0) continue;
            ref readonly var state = ref plan[l].States[ls.State];
            float speed = state.Speed * (state.SpeedParameter >= 0 ? floats[state.SpeedParameter] : 1f);
            if (state.Quiet)
            {
                // Only the clock is read of such a state (its last point matters only to events,
                // and a state with events is not quiet); a clock that does not move writes nothing.
                float step = dt * speed;
                if (step != 0f) ls.Time += step;
                continue;
            }
            ls.Time += dt * speed;
            float normalized = state.Length > 0 ? ls.Time / state.Length : 1f;
            int epoch = ls.Epoch;
            FireEvents(l, state.Data, ls.LastNormalized, normalized);
            // A handler may have played a state or changed the controller; then the layer's step is over.
            if (!ReferenceEquals(c, controller) || layers[l].Epoch != epoch) continue;
            ls.LastNormalized = normalized;
            TakeTransition(l, plan[l], in state, normalized);
        }
    }

    private void Unload()
    {
        Sync();
        controllerLoaded = false;
        Settle();
    }

    private void Reset()
    {
        Sync();
        var c = controller;
        inAnyState = false;
        if (c is null)
        {
            layers = [];
            Settle();
            return;
        }
        layers = new LayerState[c.Layers.Count];
        for (int l = 0; l < layers.Length; l++)
        {
            layers[l].State = c.Layers[l].DefaultState.Length > 0 ? c.Layers[l].IndexOf(c.Layers[l].DefaultState) : -1;
            layers[l].Time = 0;
            layers[l].LastNormalized = 0;
            inAnyState |= layers[l].State >= 0;
        }
        Settle();
        int n = c.Parameters.Count;
        floats = new float[n];
        ints = new int[n];
        bools = new bool[n];
        for (int i = 0; i < n; i++)
        {
            floats[i] = c.Parameters[i].DefaultFloat;
            ints[i] = c.Parameters[i].DefaultInt;
            bools[i] = c.Parameters[i].DefaultBool;
        }
    }

    private void EnsureController()
    {
        if (controllerLoaded) return;
        controllerLoaded = true;
        FromClipLists = false;
        if (ControllerPath.Length > 0)
        {
            controller = AnimatorControllers.Of(Node.Host).Load(ControllerPath);
        }
        else if (ClipNames.Length > 0)
        {
            // Clip-list animators start in no state until played, as they always have. Equal lists
            // share one controller: every pooled effect of a kind has the same clips.
            controller = AnimatorControllers.Of(Node.Host).FromClips(ClipNames, ClipLengths);
            FromClipLists = true;
        }
        Reset();
    }

    private void Enter(int layer, int state, float normalizedTime)
    {
        Sync();
        var s = controller!.Layers[layer].States[state];
        layers[layer].State = state;
        inAnyState = true;
        layers[layer].Epoch++;
        layers[layer].Time = normalizedTime * s.Length;
        // Events at the very point entered fire on the next step.
        layers[layer].LastNormalized = normalizedTime - 1e-6f;
        Settle();
    }

    private void WarnOnce(string key, string text)
    {
        warned ??= [];
        if (warned.Add(key)) Log.Warning(text);
    }
}
