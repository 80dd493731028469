/*
 * Plays effects through two shared sources, one for general effects and one for the main gun, both
 * made in OnAwake on the audio node. Register ties the events to the methods below. The
 * PlayOneShot forms and the main-gun play methods apply the same volume check and share one set of
 * recently started clip names, which OnLateUpdate empties. Looping sources from PlayLoopSource
 * stand apart: they belong to the caller and are not tracked here. processor_music also relies on
 * the static Prefs and LoadClip.
 */
using Engine;
using Vossa.Audio;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// Processor "pc" of the module "audio": one-shot effects by name or clip, the main gun's sound,
/// looping sounds handed out as handles, the effect volume and the vibration switch. One clip name
/// sounds at most once per 0.1 s of game time across the effect and main-gun sources, so a burst
/// of hits in one frame plays once.
/// </summary>
public class processor_audio : processorbase
{
    public const string AudioVolumeKey = "audio_stgate";
    public const string VibeKey = "vibe_state";
    public const string SoundFolder = "Sounds/";

    public AudioSource? gMainGunAudioSource;
    public AudioSource? gAudioSource;
    /// <summary>
    /// Clip names started in the current window, shared by both sources: a name the main gun has
    /// just played is refused to the effect source too until the next clear. The keys are
    /// clip.Name, not the sound name used for loading.
    /// </summary>
    public readonly HashSet<string> m_FrameStartAudioSet = new(StringComparer.Ordinal);
    public float m_CurClearTime;
    public float m_CurClearDtTime = 0.1f;
    public float mAudioVolumn = 1f;
    public int mVibe = 1;

    /// <summary>
    /// Boxed once and reused, so handlers that answer 1 don't allocate on each event.
    /// </summary>
    private static readonly object BoxedOne = 1;

    public processor_audio(ManagerBase mgr) : base(mgr)
    {
    }

    /// <summary>
    /// Setting the property updates both shared sources and saves the value; writing the field
    /// alone does neither. It also replaces any factor SetMainGunAudioVolum had put on the main
    /// gun's source.
    /// </summary>
    public float audioVolumn
    {
        get => mAudioVolumn;
        set
        {
            mAudioVolumn = value;
            if (gAudioSource != null) gAudioSource.Volume = value;
            if (gMainGunAudioSource != null) gMainGunAudioSource.Volume = value;
            Prefs?.SetFloat(AudioVolumeKey, value);
        }
    }

    public int vibe
    {
        get => mVibe;
        set
        {
            mVibe = value;
            Prefs?.SetInt(VibeKey, value);
        }
    }

    public override void Register()
    {
        // Listed here, answered by "mu" (or by nobody in C#).
        eventlist.AddRange([AudioEvents.EVENT_AUDIO_PLAYBGMCONFIG, AudioEvents.EVENT_AUDIO_STOPLOOPAUDIO]);
        AudioEvents.On.EVENT_AUDIO_COMMONCLICK(this, () =>
        {
            PlayOneShot("main_click", 1f);
            return BoxedOne;
        });
        AudioEvents.On.EVENT_AUDIO_STOPALLAUDIO(this, () =>
        {
            StopAudio();
            return BoxedOne;
        });
        AudioEvents.On.PlayOneShotByMainGun(this, gun =>
        {
            if (gun != null) PlayOneShotByMainGun(gun.sound, gun.scale);
            return null;
        });
        AudioEvents.On.SetMainGunAudioVolum(this, factor =>
        {
            // The factor multiplies the effect volume and isn't remembered: at volume 0.5 a factor
            // of 0.4 gives 0.2, until the next volume change sets the source to the plain value
            // again.
            if (gMainGunAudioSource != null && factor is { } f) gMainGunAudioSource.Volume = mAudioVolumn * f;
            return null;
        });
        AudioEvents.On.EVENT_AUDIO_PAUSE(this, Pause);
        // The game's own pause leads to the same method as the audio event, so either one holds
        // both shared sources; resuming is paired the same way.
        GameEngineEvents.On.EVENT_GAME_PAUSE(this, Pause);
        AudioEvents.On.EVENT_AUDIO_UNPAUSE(this, UnPause);
        GameEngineEvents.On.EVENT_GAME_RESUME(this, UnPause);
        AudioEvents.On.EVENT_MUSIC_SETAUDIOVOLUMN(this, volume =>
        {
            if (volume is { } v) audioVolumn = v;
            return null;
        });
        AudioEvents.On.EVENT_AUDIO_PLAYAUDIOCONFIG(this, clipConfig =>
        {
            if (clipConfig != null) PlayOneShot(clipConfig.sound, clipConfig.scale);
            return null;
        });
        AudioEvents.On.EVENT_AUDIO_PLAYLOOP(this, loop => loop != null ? PlayLoopSource(loop) : null);
        AudioEvents.On.EVENT_AUDIO_DESTROYLOOPSOURCE(this, source =>
        {
            // A null or already destroyed handle is ignored, so giving the same source back twice
            // has no further effect.
            if (source != null && !EngineObject.Gone(source))
            {
                source.Stop();
                EngineObject.Destroy(source);
            }
            return BoxedOne;
        });
        AudioEvents.On.EVENT_MUSIC_CLOSEAUDIO(this, () =>
        {
            // The 0 is saved as well, so effects stay off at the next start until the volume is
            // raised.
            audioVolumn = 0f;
            StopAudio();
            return null;
        });
        AudioEvents.On.EVENT_MUSIC_OPENAUDIO(this, () =>
        {
            OpenAudioClip();
            return null;
        });
        AudioEvents.On.EVENT_MUSIC_GETAUDIOVOLUMN(this, () => mAudioVolumn);
        AudioEvents.On.EVENT_AUDIO_PLAYCONFIG(this, config =>
        {
            if (config != null) PlayOneShot(config.sound, config.scale);
            return null;
        });
        AudioEvents.On.EVENT_AUDIO_PLAYAUDIO(this, clip =>
        {
            PlayOneShot(clip, 1f);
            return BoxedOne;
        });
        AudioEvents.On.EVENT_AUDIO_PLAYONESHOT(this, name =>
        {
            if (name != null) PlayOneShot(name, 1f);
            return BoxedOne;
        });
        AudioEvents.On.EVENT_AUDIO_GETVIBE(this, () => mVibe);
        AudioEvents.On.EVENT_AUDIO_SETVIBE(this, on =>
        {
            if (on is { } value) vibe = value;
            return null;
        });
        base.Register();
    }

    private object? Pause()
    {
        gMainGunAudioSource?.Pause();
        gAudioSource?.Pause();
        return null;
    }

    private object? UnPause()
    {
        gAudioSource?.UnPause();
        gMainGunAudioSource?.UnPause();
        return null;
    }

    // Sources are made on the first tick (awake), so the effect events that arrive before the
    // module's start already find them.
    public override void OnAwake()
    {
        var prefs = Prefs;
        // Loaded into the fields, not through the properties, so that reading the settings doesn't
        // write them back. Without stored preferences both values start at 1.
        mAudioVolumn = prefs?.GetFloat(AudioVolumeKey, 1f) ?? 1f;
        mVibe = prefs?.GetInt(VibeKey, 1) ?? 1;
        var node = AudioNode();
        // Without the audio node both sources stay null, which the play, pause and stop methods
        // check for.
        if (node == null) return;
        gMainGunAudioSource = node.AddComponent<AudioSource>();
        gAudioSource = node.AddComponent<AudioSource>();
        gMainGunAudioSource.Volume = mAudioVolumn;
        gAudioSource.Volume = mAudioVolumn;
    }

    public override void OnLateUpdate(float dt)
    {
        // The window is common to all clips, not timed per clip, so a clip started just before a
        // clear may sound again right after it. The remainder is carried over: steps of 0.04 s
        // reach 0.12 on the third call, which clears the set and leaves 0.02.
        m_CurClearTime += dt;
        if (m_CurClearTime >= m_CurClearDtTime)
        {
            m_FrameStartAudioSet.Clear();
            m_CurClearTime -= m_CurClearDtTime;
        }
    }

    private readonly Dictionary<string, string> soundPaths = new();

    public void PlayOneShot(string? name, float scale)
    {
        // Tested before the lookup so that muted effects don't load clips.
        if (mAudioVolumn <= 0 || name == null) return;
        // The folder's path is joined once per sound name: one-shots come with hits.
        if (!soundPaths.TryGetValue(name, out var path)) soundPaths[name] = path = SoundFolder + name;
        PlayOneShot(EngineHost.Current.Resources.LoadAudioClip(path, reportMissing: false), scale);
    }

    public void PlayOneShot(AudioClip? clip, float scale)
    {
        // A refused clip is not recorded; the name enters the set only once the sound has been
        // started.
        if (gAudioSource == null || clip == null || mAudioVolumn <= 0 || m_FrameStartAudioSet.Contains(clip.Name)) return;
        gAudioSource.PlayOneShot(clip, scale);
        m_FrameStartAudioSet.Add(clip.Name);
    }

    public void PlayOneShotByMainGun(AudioClip? clip, float scale)
    {
        if (gMainGunAudioSource == null || clip == null || mAudioVolumn <= 0 || m_FrameStartAudioSet.Contains(clip.Name)) return;
        // A clip without an entry in AudioScale counts as 1. With an entry of 0.5 and a scale of
        // 0.8 the shot plays at 0.4.
        var factor = AudioConfig.AudioScale.GetValueOrDefault(clip.Name, 1f);
        // Undoes what PlayByMainGun leaves on the shared source. With Clip null, the next
        // PlayByMainGun sees a different clip and starts its loop anew.
        gMainGunAudioSource.Loop = false;
        gMainGunAudioSource.Clip = null;
        gMainGunAudioSource.PlayOneShot(clip, factor * scale);
        m_FrameStartAudioSet.Add(clip.Name);
    }

    /// <summary>The looping form: keeps a gun sound going, only changing its volume while the clip stays the same.</summary>
    public void PlayByMainGun(AudioClip? clip, float scale)
    {
        if (gMainGunAudioSource == null || clip == null || mAudioVolumn <= 0 || m_FrameStartAudioSet.Contains(clip.Name)) return;
        var factor = AudioConfig.AudioScale.GetValueOrDefault(clip.Name, 1f);
        // Play is called only for a new clip, since calling it for the current one would restart
        // the loop.
        if (gMainGunAudioSource.Clip != clip)
        {
            gMainGunAudioSource.Clip = clip;
            gMainGunAudioSource.Volume = factor * scale;
            gMainGunAudioSource.Play();
        }
        else
        {
            gMainGunAudioSource.Volume = factor * scale;
        }
        gMainGunAudioSource.Loop = true;
        // Recorded even when only the volume changed, so the next volume change for this clip has
        // to wait for the set to be cleared.
        m_FrameStartAudioSet.Add(clip.Name);
    }

    public void StopMainGunAudio() => gMainGunAudioSource?.Stop();

    public void Play(ulong delay) => gAudioSource?.Play(delay);

    public void PlayDelayed(float seconds) => gAudioSource?.PlayDelayed(seconds);

    public void PlayScheduled(double time) => gAudioSource?.PlayScheduled(time);

    /// <summary>
    /// Goes to full volume and saves it; the level from before EVENT_MUSIC_CLOSEAUDIO is not kept.
    /// </summary>
    public void OpenAudioClip() => audioVolumn = 1f;

    /// <summary>A new looping source on the audio node; the caller gives it back with "EVENT_AUDIO_DESTROYLOOPSOURCE".</summary>
    public AudioSource? PlayLoopSource(string name)
    {
        // Callers must expect null: while effects are muted no source is made, and raising the
        // volume later doesn't start the loop.
        if (mAudioVolumn <= 0) return null;
        var node = AudioNode();
        if (node == null) return null;
        var source = node.AddComponent<AudioSource>();
        source.Loop = true;
        source.Clip = LoadClip(name);
        source.Play();
        return source;
    }

    private void StopAudio()
    {
        foreach (var source in (ReadOnlySpan<AudioSource?>)[gAudioSource, gMainGunAudioSource])
        {
            if (source == null) continue;
            source.Stop();
            // Dropping the clip makes PlayByMainGun treat the next clip as new and call Play
            // again, even if it is the one just stopped.
            source.Clip = null;
        }
    }

    /// <summary>The stored preferences; a host without them (a bare test host) keeps the defaults in memory.</summary>
    internal static Preferences? Prefs =>
        GameFolders.PrefsOverride ?? (EngineHost.Current.Services.TryGet(out Preferences prefs) ? prefs : null);

    internal static AudioClip? LoadClip(string name) =>
        EngineHost.Current.Resources.LoadAudioClip(SoundFolder + name, reportMissing: false);

    /// <summary>
    /// Null before the game root exists and after it is destroyed, so callers test the result
    /// before adding a source.
    /// </summary>
    internal static Node? AudioNode() => GameRoot.inst != null && !EngineObject.Gone(GameRoot.inst) ? GameRoot.inst.gb_Audio : null;

}
