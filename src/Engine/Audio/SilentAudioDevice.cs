namespace Engine;

/// <summary>The device of headless runs, tests and machines without sound: every voice plays silently.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private int next;

    public string Name => "silent";

    /// <summary>Voices started so far.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The clip of the last voice started.</summary>
    public AudioClip? LastClip { get; private set; }

    public int Play(AudioClip clip, float volume, bool loop, float startTime)
    {
        PlayCount++;
        LastClip = clip;
        next = next == int.MaxValue ? 1 : next + 1;
        return next;
    }

    public void Stop(int voice)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void Seek(int voice, float seconds)
    {
    }

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
