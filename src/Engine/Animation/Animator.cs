namespace Engine;

/// <summary>A clip an animator can play: its name and length in seconds.</summary>
public readonly record struct AnimationClipInfo(string Name, float Length);

/// <summary>Where one layer of an animator stands: its state, the state's length and how far it is.</summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}

/// <summary>
/// Stands in for skeletal animation: named states, one clip each, with their lengths, and the
/// time through the current one. Nothing moves; effects and helpers only need the timing. Content
/// gives the clips as two parallel lists, <see cref="ClipNames"/> and <see cref="ClipLengths"/>.
/// </summary>
public sealed class Animator : Component
{
    private string state = "";
    private float time;
    private float length;
    private AnimationClipInfo[]? clips;

    public string[] ClipNames { get; set; } = [];

    public float[] ClipLengths { get; set; } = [];

    /// <summary>The state entered on wake; empty for none.</summary>
    public string DefaultState { get; set; } = "";

    public float Speed { get; set; } = 1f;

    /// <summary>The clips of the controller, in content order.</summary>
    public IReadOnlyList<AnimationClipInfo> Clips
    {
        get
        {
            if (clips == null)
            {
                clips = new AnimationClipInfo[ClipNames.Length];
                for (int i = 0; i < clips.Length; i++)
                    clips[i] = new AnimationClipInfo(ClipNames[i], i < ClipLengths.Length ? Math.Max(0f, ClipLengths[i]) : 0f);
            }
            return clips;
        }
    }

    /// <summary>Enters a state from the given point of it; an unknown state leaves the animator as it was.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        var all = Clips;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].Name != stateName) continue;
            state = stateName;
            length = all[i].Length;
            time = Math.Max(0f, normalizedTime) * length;
            return;
        }
        Log.Warning($"Animator on '{Node.Name}': no state \"{stateName}\"");
    }

    /// <summary>The layer's state; one layer exists, others answer the same.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0) =>
        new(state, length, length > 0 ? time / length : 0f);

    protected internal override void Awake()
    {
        if (DefaultState.Length > 0) Play(DefaultState);
    }

    protected internal override void Update()
    {
        if (state.Length > 0) time += Node.Host.Time.DeltaTime * Speed;
    }
}
