/*
 * Plays the camp cinema's clips and passes on the controls for them. StartMovie only arms a short
 * wait; Update lets it pass and BeginPlaying picks a random clip, whose end calls StartMovie
 * again, so the chain goes on by itself. MovieCheckTools forwards its calls to the screen and sets
 * the sound to 0 before a start and whenever it is enabled or disabled.
 */
using Engine;
using Engine.UI;
using Engine.Video;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// The camp cinema's screen: random clips one after another, with sound through its audio source.
/// Playing begins a frame or two after a start; a clip's end starts the next.
/// </summary>
public class CampVidioTools : Component
{
    /// <summary>
    /// In seconds, and tested before the frame time is added. At 0.016 s a frame, the first Update
    /// sees 0 and adds 0.016, and the second begins playing.
    /// </summary>
    public const float StartDelay = 0.002f;

    public Animator? MAnimator;
    public VideoPlayer? m_VideoPlayer;
    public AudioSource? MAudioSource;
    public List<string> m_Clip = new();
    /// <summary>
    /// True only while a start is waiting; it is false again once the clip plays.
    /// </summary>
    public bool m_StartState;
    public float m_CurTime;

    protected override void Awake()
    {
        m_VideoPlayer ??= GetComponent<VideoPlayer>() ?? Node.AddComponent<VideoPlayer>();
        // A target already assigned is kept; otherwise the picture goes to the RawImage on this
        // node.
        if (m_VideoPlayer.Target == null) m_VideoPlayer.Target = GetComponent<RawImage>();
    }

    public void StartMovie()
    {
        m_StartState = true;
        m_CurTime = 0;
        // The enabled animator also marks the cinema as running: OnEnable starts a new clip only
        // when it finds it enabled.
        if (MAnimator != null) MAnimator.Enabled = true;
        Node.SetActive(true);
    }

    protected override void Update()
    {
        if (!m_StartState) return;
        if (m_CurTime > StartDelay)
        {
            m_StartState = false;
            m_CurTime = 0;
            BeginPlaying();
            return;
        }
        m_CurTime += Host.Time.DeltaTime;
    }

    private void BeginPlaying()
    {
        if (m_VideoPlayer == null) return;
        if (m_Clip.Count == 0)
        {
            Logger.LogError("the camp cinema has no clip to play");
            return;
        }
        // The upper bound is exclusive, so each index is valid. The same clip may come up twice in
        // a row.
        var clip = m_Clip[WorldRandom.Of(Host).Range(0, m_Clip.Count)];
        m_VideoPlayer.SetTargetAudioSource(0, MAudioSource);
        // Removed before it is added because this runs for every clip; otherwise the handlers
        // would pile up on the player.
        m_VideoPlayer.LoopPointReached -= OnClipEnd;
        m_VideoPlayer.LoopPointReached += OnClipEnd;
        m_VideoPlayer.Play(clip);
    }

    private void OnClipEnd(VideoPlayer player) => StartMovie();

    public void PauseMovie() => m_VideoPlayer?.Pause();

    public void ResumeMovie() => m_VideoPlayer?.Play();

    public void EndMovie()
    {
        // With the animator off, OnEnable will not restart the cinema when the node is next shown;
        // that takes a call to StartMovie.
        if (MAnimator != null) MAnimator.Enabled = false;
        Node.SetActive(false);
    }

    public void SetVolum(float volum)
    {
        if (MAudioSource != null) MAudioSource.Volume = volum;
    }

    protected override void OnEnable()
    {
        if (MAnimator is { Enabled: true }) StartMovie();
    }

    protected override void OnDestroy()
    {
        if (m_VideoPlayer is { IsPlaying: true } player) player.Stop();
    }
}

/// <summary>Starts, pauses, resumes and ends the camp cinema; it always starts muted.</summary>
public class MovieCheckTools : Component
{
    public enum MovieState
    {
        None = 0,
        StartPlay = 1,
        Play = 2,
        Pause = 3,
    }

    public CampVidioTools? MCampVidioTools;
    public MovieState m_MovieState;

    public void StartMovie()
    {
        // Muted before the start, so the first clip is not heard until something raises the
        // volume.
        MCampVidioTools?.SetVolum(0);
        MCampVidioTools?.StartMovie();
    }

    public void PauseMovie() => MCampVidioTools?.PauseMovie();

    public void ResumeMovie() => MCampVidioTools?.ResumeMovie();

    public void EndMovie() => MCampVidioTools?.EndMovie();

    protected override void OnEnable() => MCampVidioTools?.SetVolum(0);

    protected override void OnDisable() => MCampVidioTools?.SetVolum(0);
}
