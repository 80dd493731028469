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
    public readonly HashSet<string> m_FrameStartAudioSet = new(StringComparer.Ordinal);
    public float m_CurClearTime;
    public float m_CurClearDtTime = 0.1f;
    public float mAudioVolumn = 1f;
    public int mVibe = 1;

    private static readonly object BoxedOne = 1;

    public processor_audio(ManagerBase mgr) : base(mgr)
    {
    }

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
        eventlist.AddRange([
            AudioEvents.EVENT_AUDIO_COMMONCLICK, AudioEvents.EVENT_AUDIO_PLAYAUDIO,
            AudioEvents.EVENT_AUDIO_PLAYONESHOT, AudioEvents.EVENT_AUDIO_GETVIBE,
            AudioEvents.EVENT_AUDIO_SETVIBE, AudioEvents.EVENT_GAME_PAUSE, AudioEvents.EVENT_GAME_RESUME,
            AudioEvents.EVENT_AUDIO_PLAYCONFIG, AudioEvents.EVENT_AUDIO_DESTROYLOOPSOURCE,
            AudioEvents.EVENT_AUDIO_PLAYLOOP, AudioEvents.EVENT_AUDIO_PLAYBGMCONFIG,
            AudioEvents.EVENT_AUDIO_PLAYAUDIOCONFIG, AudioEvents.EVENT_AUDIO_PAUSE,
            AudioEvents.EVENT_AUDIO_UNPAUSE, AudioEvents.SetMainGunAudioVolum,
            AudioEvents.PlayOneShotByMainGun, AudioEvents.EVENT_AUDIO_STOPALLAUDIO,
            AudioEvents.EVENT_AUDIO_STOPLOOPAUDIO,
        ]);
        base.Register();
    }

    // Sources are made on the first tick (awake), so the effect events that arrive before the
    // module's start already find them.
    public override void OnAwake()
    {
        var prefs = Prefs;
        mAudioVolumn = prefs?.GetFloat(AudioVolumeKey, 1f) ?? 1f;
        mVibe = prefs?.GetInt(VibeKey, 1) ?? 1;
        var node = AudioNode();
        if (node == null) return;
        gMainGunAudioSource = node.AddComponent<AudioSource>();
        gAudioSource = node.AddComponent<AudioSource>();
        gMainGunAudioSource.Volume = mAudioVolumn;
        gAudioSource.Volume = mAudioVolumn;
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        switch (ev)
        {
            case AudioEvents.EVENT_AUDIO_COMMONCLICK:
                PlayOneShot("main_click", 1f);
                return BoxedOne;
            case AudioEvents.EVENT_AUDIO_STOPALLAUDIO:
                StopAudio();
                return BoxedOne;
            case AudioEvents.PlayOneShotByMainGun:
                if (Arg<TAudioClipConfig>(ev, arg) is { } gun) PlayOneShotByMainGun(gun.sound, gun.scale);
                return null;
            case AudioEvents.SetMainGunAudioVolum:
                if (gMainGunAudioSource != null && ArgFloat(ev, arg) is { } factor) gMainGunAudioSource.Volume = mAudioVolumn * factor;
                return null;
            case AudioEvents.EVENT_AUDIO_PAUSE:
            case AudioEvents.EVENT_GAME_PAUSE:
                gMainGunAudioSource?.Pause();
                gAudioSource?.Pause();
                return null;
            case AudioEvents.EVENT_AUDIO_UNPAUSE:
            case AudioEvents.EVENT_GAME_RESUME:
                gAudioSource?.UnPause();
                gMainGunAudioSource?.UnPause();
                return null;
            case AudioEvents.EVENT_MUSIC_SETAUDIOVOLUMN:
                if (ArgFloat(ev, arg) is { } volume) audioVolumn = volume;
                return null;
            case AudioEvents.EVENT_AUDIO_PLAYAUDIOCONFIG:
                if (Arg<TAudioClipConfig>(ev, arg) is { } clipConfig) PlayOneShot(clipConfig.sound, clipConfig.scale);
                return null;
            case AudioEvents.EVENT_AUDIO_PLAYLOOP:
                return arg is string loop ? PlayLoopSource(loop) : Wrong(ev, arg);
            case AudioEvents.EVENT_AUDIO_DESTROYLOOPSOURCE:
                if (arg is AudioSource source && !EngineObject.Gone(source))
                {
                    source.Stop();
                    EngineObject.Destroy(source);
                }
                return BoxedOne;
            case AudioEvents.EVENT_MUSIC_CLOSEAUDIO:
                audioVolumn = 0f;
                StopAudio();
                return null;
            case AudioEvents.EVENT_MUSIC_OPENAUDIO:
                OpenAudioClip();
                return null;
            case AudioEvents.EVENT_MUSIC_GETAUDIOVOLUMN:
                return mAudioVolumn;
            case AudioEvents.EVENT_AUDIO_PLAYCONFIG:
                if (Arg<TAudioConfig>(ev, arg) is { } config) PlayOneShot(config.sound, config.scale);
                return null;
            case AudioEvents.EVENT_AUDIO_PLAYAUDIO:
                PlayOneShot(Arg<AudioClip>(ev, arg), 1f);
                return BoxedOne;
            case AudioEvents.EVENT_AUDIO_PLAYONESHOT:
                if (arg is string name) PlayOneShot(name, 1f);
                else Wrong(ev, arg);
                return BoxedOne;
            case AudioEvents.EVENT_AUDIO_GETVIBE:
                return mVibe;
            case AudioEvents.EVENT_AUDIO_SETVIBE:
                if (arg is int on) vibe = on;
                else Wrong(ev, arg);
                return null;
        }
        return base.ProcEvent(ev, arg);
    }

    public override void OnLateUpdate(float dt)
    {
        m_CurClearTime += dt;
        if (m_CurClearTime >= m_CurClearDtTime)
        {
            m_FrameStartAudioSet.Clear();
            m_CurClearTime -= m_CurClearDtTime;
        }
    }

    public void PlayOneShot(string? name, float scale)
    {
        if (mAudioVolumn <= 0 || name == null) return;
        PlayOneShot(LoadClip(name), scale);
    }

    public void PlayOneShot(AudioClip? clip, float scale)
    {
        if (gAudioSource == null || clip == null || mAudioVolumn <= 0 || m_FrameStartAudioSet.Contains(clip.Name)) return;
        gAudioSource.PlayOneShot(clip, scale);
        m_FrameStartAudioSet.Add(clip.Name);
    }

    public void PlayOneShotByMainGun(AudioClip? clip, float scale)
    {
        if (gMainGunAudioSource == null || clip == null || mAudioVolumn <= 0 || m_FrameStartAudioSet.Contains(clip.Name)) return;
        var factor = AudioConfig.AudioScale.GetValueOrDefault(clip.Name, 1f);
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
        m_FrameStartAudioSet.Add(clip.Name);
    }

    public void StopMainGunAudio() => gMainGunAudioSource?.Stop();

    public void Play(ulong delay) => gAudioSource?.Play(delay);

    public void PlayDelayed(float seconds) => gAudioSource?.PlayDelayed(seconds);

    public void PlayScheduled(double time) => gAudioSource?.PlayScheduled(time);

    public void OpenAudioClip() => audioVolumn = 1f;

    /// <summary>A new looping source on the audio node; the caller gives it back with "EVENT_AUDIO_DESTROYLOOPSOURCE".</summary>
    public AudioSource? PlayLoopSource(string name)
    {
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
            source.Clip = null;
        }
    }

    /// <summary>The stored preferences; a host without them (a bare test host) keeps the defaults in memory.</summary>
    internal static Preferences? Prefs =>
        GameFolders.PrefsOverride ?? (EngineHost.Current.Services.TryGet(out Preferences prefs) ? prefs : null);

    internal static AudioClip? LoadClip(string name) =>
        EngineHost.Current.Resources.LoadAudioClip(SoundFolder + name, reportMissing: false);

    internal static Node? AudioNode() => main.inst != null && !EngineObject.Gone(main.inst) ? main.inst.gb_Audio : null;

    internal static T? Arg<T>(string ev, object? arg) where T : class
    {
        if (arg is T typed) return typed;
        Wrong(ev, arg);
        return null;
    }

    internal static float? ArgFloat(string ev, object? arg)
    {
        switch (arg)
        {
            case float f: return f;
            case double d: return (float)d;
            case int i: return i;
        }
        Wrong(ev, arg);
        return null;
    }

    internal static object? Wrong(string ev, object? arg) => EventArg.Wrong(ev, arg);
}
