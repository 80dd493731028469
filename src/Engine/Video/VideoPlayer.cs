using Engine.UI;

namespace Engine.Video;

/// <summary>
/// A clip as a sequence of pictures: its frame rate and the resource paths of its frames, in order.
/// Stored as a data asset beside its frames ("Movie/clip.json" with "Movie/clip/f000.png" ...).
/// </summary>
public sealed class VideoClip
{
    public string Name { get; set; } = "";

    public float FrameRate { get; set; } = 12;

    public string[] Frames { get; set; } = [];

    /// <summary>Its length in seconds.</summary>
    public double Length => FrameRate > 0 ? Frames.Length / (double)FrameRate : 0;
}

/// <summary>
/// Plays a clip onto a raw image or a scene shape's face, frame by frame on the engine clock. Clips are named by their file
/// path as scripts and tables give it ("Movie/camp.mp4"): the extension is swapped for the frame
/// sequence's own, the rest of the path is kept as written. A clip that cannot be found is named once;
/// a new play cancels the one before.
/// </summary>
public sealed class VideoPlayer : Component
{
    private readonly HashSet<string> named = new(StringComparer.Ordinal);
    private double time;
    private int shownFrame = -1;

    /// <summary>Where the frames are drawn.</summary>
    public RawImage? Target { get; set; }

    /// <summary>A shape in the scene whose front face shows the frames (a screen in a 3D scene).</summary>
    public MeshRenderer? TargetRenderer { get; set; }

    /// <summary>The sound of the clip; the pictures carry none, so it only holds the volume the clip's owner sets.</summary>
    public AudioSource? TargetAudioSource { get; private set; }

    public VideoClip? Clip { get; private set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Time => time;

    /// <summary>Raised once when a clip plays to its end.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    public void SetTargetAudioSource(ushort track, AudioSource? source)
    {
        _ = track;
        TargetAudioSource = source;
    }

    /// <summary>The resource path of a clip's frame sequence: the file's extension dropped, its case kept.</summary>
    public static string SequencePath(string clipPath)
    {
        ArgumentNullException.ThrowIfNull(clipPath);
        var slash = clipPath.LastIndexOfAny(['/', '\\']);
        var dot = clipPath.LastIndexOf('.');
        return dot > slash + 1 ? clipPath[..dot] : clipPath;
    }

    /// <summary>Loads a clip by its path; none, named once per path, when it is missing or holds no frames.</summary>
    public VideoClip? Load(string clipPath)
    {
        var path = SequencePath(clipPath);
        var store = Host.Resources;
        var clip = store.Exists(path) ? store.LoadData<VideoClip>(path) : null;
        if (clip is { Frames.Length: > 0, FrameRate: > 0 })
        {
            if (clip.Name.Length == 0) clip.Name = path;
            return clip;
        }
        if (named.Add(path)) Log.Error("video clip missing or empty: " + clipPath + " (looked for the frame sequence " + path + ")");
        return null;
    }

    /// <summary>Plays the clip from its start, cancelling what played before; false when it cannot be loaded.</summary>
    public bool Play(string clipPath)
    {
        Stop();
        if (Load(clipPath) is not { } clip) return false;
        Play(clip);
        return true;
    }

    public void Play(VideoClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Stop();
        Clip = clip;
        IsPlaying = true;
        ShowFrame(0);
    }

    /// <summary>Plays on: a paused clip from where it stood, a stopped one from its start.</summary>
    public void Play()
    {
        if (Clip == null) return;
        IsPaused = false;
        IsPlaying = true;
    }

    public void Pause()
    {
        if (IsPlaying) IsPaused = true;
    }

    /// <summary>Moves the playing position, held within the clip; the frame there shows at once.</summary>
    public void Seek(double seconds)
    {
        if (Clip is not { } clip) return;
        time = Math.Clamp(seconds, 0, clip.Length);
        ShowFrame(Math.Min((int)(time * clip.FrameRate), clip.Frames.Length - 1));
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        time = 0;
        shownFrame = -1;
    }

    protected internal override void Update()
    {
        if (!IsPlaying || IsPaused || Clip is not { } clip) return;
        time += Host.Time.DeltaTime;
        var frame = (int)(time * clip.FrameRate);
        if (frame >= clip.Frames.Length)
        {
            Stop();
            LoopPointReached?.Invoke(this);
            return;
        }
        ShowFrame(frame);
    }

    private void ShowFrame(int frame)
    {
        if (frame == shownFrame || Clip is not { } clip) return;
        shownFrame = frame;
        if (Target == null && TargetRenderer == null || Host.Resources.LoadTexture(clip.Frames[frame]) is not { } texture) return;
        if (Target != null) Target.Texture = texture;
        if (TargetRenderer != null) TargetRenderer.Texture = texture;
    }
}
