using System.Runtime.InteropServices;
using Engine;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Sound through raylib: one-shots as sound aliases of one loaded sound per clip, looping voices as
/// music streams. <see cref="Open"/> falls back to the silent device, with one warning, on a machine
/// without an audio device, so the game still runs.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private sealed class Voice
    {
        public bool IsMusic;
        public Sound Sound;
        public Music Music;
        public bool Paused;
    }

    private readonly Dictionary<int, Voice> voices = new();
    private readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    private readonly List<int> finished = new();
    private int next;

    private RaylibAudioDevice()
    {
    }

    public string Name => "raylib";

    /// <summary>The raylib device, or the silent one when no sound can be made here.</summary>
    public static IAudioDevice Open()
    {
        try
        {
            // Our own warning below says it once; raylib's would repeat it.
            Rl.SetTraceLogLevel(TraceLogLevel.Error);
            using (AlsaQuiet.Begin()) Rl.InitAudioDevice();
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
            if (Rl.IsAudioDeviceReady()) return new RaylibAudioDevice();
            Log.Warning("No audio device could be opened; the game runs without sound.");
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning("The audio library could not be loaded (" + ex.Message + "); the game runs without sound.");
        }
        return new SilentAudioDevice();
    }

    public int Play(AudioClip clip, float volume, bool loop, float startTime)
    {
        next = next == int.MaxValue ? 1 : next + 1;
        if (clip.FilePath == null) return next;
        var voice = new Voice { IsMusic = loop };
        if (loop)
        {
            voice.Music = Rl.LoadMusicStream(clip.FilePath);
            if (!Rl.IsMusicValid(voice.Music)) return next;
            voice.Music.Looping = true;
            Rl.PlayMusicStream(voice.Music);
            Rl.SetMusicVolume(voice.Music, volume);
            if (startTime > 0) Rl.SeekMusicStream(voice.Music, startTime);
        }
        else
        {
            if (!sounds.TryGetValue(clip.FilePath, out var sound))
            {
                sound = Rl.LoadSound(clip.FilePath);
                sounds[clip.FilePath] = sound;
            }
            if (!Rl.IsSoundValid(sound)) return next;
            // An alias shares the samples, so the same clip can overlap itself.
            voice.Sound = Rl.LoadSoundAlias(sound);
            Rl.SetSoundVolume(voice.Sound, volume);
            Rl.PlaySound(voice.Sound);
        }
        voices[next] = voice;
        return next;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Paused = true;
        if (v.IsMusic) Rl.PauseMusicStream(v.Music);
        else Rl.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Paused = false;
        if (v.IsMusic) Rl.ResumeMusicStream(v.Music);
        else Rl.ResumeSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.IsMusic) Rl.SetMusicVolume(v.Music, volume);
        else Rl.SetSoundVolume(v.Sound, volume);
    }

    public void Seek(int voice, float seconds)
    {
        if (voices.TryGetValue(voice, out var v) && v.IsMusic) Rl.SeekMusicStream(v.Music, seconds);
    }

    public void Update()
    {
        finished.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.IsMusic) Rl.UpdateMusicStream(v.Music);
            else if (!v.Paused && !Rl.IsSoundPlaying(v.Sound)) finished.Add(id);
        }
        foreach (var id in finished) Stop(id);
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var sound in sounds.Values) Rl.UnloadSound(sound);
        sounds.Clear();
        Rl.CloseAudioDevice();
    }

    private static void Release(Voice v)
    {
        if (v.IsMusic)
        {
            Rl.StopMusicStream(v.Music);
            Rl.UnloadMusicStream(v.Music);
        }
        else
        {
            Rl.StopSound(v.Sound);
            Rl.UnloadSoundAlias(v.Sound);
        }
    }
}

/// <summary>
/// Keeps the ALSA library from writing its own lines while the audio device is looked for: on a
/// machine without a sound card it prints dozens of "cannot find card" lines to standard error,
/// where one warning of ours says it. Its messages come back once the search is over.
/// </summary>
internal static unsafe class AlsaQuiet
{
    public static Scope Begin()
    {
        if (!OperatingSystem.IsLinux()) return default;
        try
        {
            delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> silent = &Silent;
            return snd_lib_error_set_handler((nint)silent) == 0 ? new Scope(true) : default;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing to quiet.
            return default;
        }
    }

    // ALSA's handler takes a format and its arguments after it; a handler that reads none of them
    // may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Silent(nint file, int line, nint function, int error, nint format)
    {
    }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(nint handler);

    public readonly struct Scope(bool set) : IDisposable
    {
        public void Dispose()
        {
            if (set) snd_lib_error_set_handler(0);
        }
    }
}
