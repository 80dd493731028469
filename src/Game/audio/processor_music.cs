/*
 * Runs two music sources, both made in OnAwake on the music node: one plays the background track
 * chosen by PlayBgMusic, the other the clip given to PlayLoop. Register ties events to the volume,
 * the background track, pausing and stopping the second source, while PlayLoop is called directly.
 * OnUpdate times the second source's jumps with the values PlayLoop stored. Both sources share one
 * saved music volume, and turning the music off only sets that volume to 0.
 */
using Engine;
using Vossa.Audio;

namespace Vossa;

/// <summary>
/// Processor "mu" of the module "audio": the background music, a second looping source that jumps
/// back to its start point at random intervals, and the music volume.
/// </summary>
public class processor_music : processorbase
{
    public const string MusicVolumeKey = "music_state";

    public AudioSource? gMusicSource;
    public AudioSource? gSecondAudioSource;
    public float m_DtTime;
    public float m_DtRange;
    public float m_StartTime;
    /// <summary>
    /// The length of the current wait, drawn anew by DrawInterval for each jump; m_CurTime counts
    /// up to it.
    /// </summary>
    public float m_CurDtTime;
    public float m_CurTime;
    public float mMusicVolumn = 1f;

    private static readonly object BoxedOne = 1;

    private RandomService? random;

    public processor_music(ManagerBase mgr) : base(mgr)
    {
    }

    /// <summary>
    /// Setting the property updates both sources and saves the value, so handlers use it instead of
    /// the field.
    /// </summary>
    public float musicVolumn
    {
        get => mMusicVolumn;
        set
        {
            mMusicVolumn = value;
            if (gMusicSource != null) gMusicSource.Volume = value;
            if (gSecondAudioSource != null) gSecondAudioSource.Volume = value;
            processor_audio.Prefs?.SetFloat(MusicVolumeKey, value);
        }
    }

    public override void Register()
    {
        // Listed here, answered by "pc".
        eventlist.AddRange([
            AudioEvents.EVENT_MUSIC_GETAUDIOVOLUMN, AudioEvents.EVENT_MUSIC_SETAUDIOVOLUMN,
            AudioEvents.EVENT_MUSIC_OPENAUDIO, AudioEvents.EVENT_MUSIC_CLOSEAUDIO, AudioEvents.EVENT_AUDIO_STOPALLAUDIO,
        ]);
        AudioEvents.On.EVENT_MUSIC_SETMUSICVOLUMN(this, volume =>
        {
            if (volume is { } v) musicVolumn = v;
            return null;
        });
        AudioEvents.On.EVENT_MUSIC_GETMUSICVOLUMN(this, () => mMusicVolumn);
        AudioEvents.On.EVENT_AUDIO_STOPLOOPAUDIO(this, () =>
        {
            if (gSecondAudioSource != null)
            {
                gSecondAudioSource.Clip = null;
                // Once stopped, the source is no longer playing and OnUpdate leaves it alone until
                // PlayLoop starts it again.
                gSecondAudioSource.Stop();
            }
            return null;
        });
        AudioEvents.On.EVENT_AUDIO_PLAYBGMCONFIG(this, config =>
        {
            if (config != null) PlayBgMusic(config.sound, config.scale);
            return null;
        });
        AudioEvents.On.EVENT_MUSIC_PLAYBGM(this, () =>
        {
            // Only raises the volume to 1 and saves it; choosing and starting a track is left to
            // EVENT_AUDIO_PLAYBGMCONFIG.
            musicVolumn = 1f;
            return BoxedOne;
        });
        AudioEvents.On.EVENT_MUSIC_CLOSEBGM(this, () =>
        {
            CloseBgm();
            return BoxedOne;
        });
        // The music is paused by this audio event only, whereas processor_audio also answers the
        // game's own pause and resume events.
        AudioEvents.On.EVENT_AUDIO_PAUSE(this, () =>
        {
            gSecondAudioSource?.Pause();
            gMusicSource?.Pause();
            return null;
        });
        AudioEvents.On.EVENT_AUDIO_UNPAUSE(this, () =>
        {
            gSecondAudioSource?.UnPause();
            gMusicSource?.UnPause();
            return null;
        });
        base.Register();
    }

    public override void OnAwake()
    {
        var host = EngineHost.Current;
        // Without a shared service a private one with the fixed seed 1 is used.
        random = host.Services.TryGet(out RandomService shared) ? shared : new RandomService(1);
        var node = GameRoot.inst != null && !EngineObject.Gone(GameRoot.inst) ? GameRoot.inst.gb_music : null;
        if (node != null)
        {
            gMusicSource = node.AddComponent<AudioSource>();
            gSecondAudioSource = node.AddComponent<AudioSource>();
        }
        // Assigned to the field so that loading doesn't save the value again; the sources are
        // therefore set by hand below.
        mMusicVolumn = processor_audio.Prefs?.GetFloat(MusicVolumeKey, 1f) ?? 1f;
        if (gMusicSource != null) gMusicSource.Volume = mMusicVolumn;
        if (gSecondAudioSource != null) gSecondAudioSource.Volume = mMusicVolumn;
    }

    public override void OnUpdate(float dt)
    {
        // The count stands still while the source isn't playing, so a pause doesn't use up the
        // current wait.
        if (gSecondAudioSource == null || !gSecondAudioSource.IsPlaying) return;
        m_CurTime += dt;
        if (m_CurTime < m_CurDtTime) return;
        m_CurTime = 0f;
        DrawInterval();
        gSecondAudioSource.Time = m_StartTime;
    }

    /// <summary>The music plays even at volume 0, silently, so raising the volume brings it back at once.</summary>
    public void PlayBgMusic(string name, float scale)
    {
        var clip = processor_audio.LoadClip(name);
        // A clip that can't be loaded leaves the present track running.
        if (clip == null || gMusicSource == null) return;
        gMusicSource.Clip = clip;
        gMusicSource.Loop = true;
        // The scale applies to this start only and is not stored: volume 0.5 with scale 0.6 gives
        // 0.3.
        gMusicSource.Volume = mMusicVolumn * scale;
        gMusicSource.Play();
    }

    /// <summary>The delay is not used; the clip restarts at <paramref name="startTime"/> every dtTime + [0, dtRange] seconds.</summary>
    public void PlayLoop(AudioClip? clip, float delay, float startTime, float dtTime, float dtRange)
    {
        if (clip == null || gSecondAudioSource == null) return;
        m_StartTime = startTime;
        m_DtTime = dtTime;
        m_DtRange = dtRange;
        // Must come after m_DtTime and m_DtRange are stored, because the draw reads them.
        DrawInterval();
        m_CurTime = 0f;
        gSecondAudioSource.Loop = true;
        gSecondAudioSource.Clip = clip;
        gSecondAudioSource.Time = startTime;
        gSecondAudioSource.Play();
    }

    /// <summary>
    /// The source keeps running silently, so EVENT_MUSIC_PLAYBGM makes the same track audible again
    /// without a restart. The 0 is saved.
    /// </summary>
    public void CloseBgm() => musicVolumn = 0f;

    /// <summary>
    /// With m_DtTime 5 and m_DtRange 2 the wait falls between 5 and 7 seconds; before OnAwake has
    /// set random it is exactly m_DtTime.
    /// </summary>
    private void DrawInterval() => m_CurDtTime = m_DtTime + (random?.Range(0f, m_DtRange) ?? 0f);
}
