namespace Engine;

/// <summary>
/// Plays one main clip (looping or not) and any number of one-shots over it. Everything the game
/// can ask (playing, paused, time, volume) is kept here, so it is the same on every device.
/// </summary>
public sealed class AudioSource : Component
{
    private struct Voice
    {
        public int Id;
        public float Remaining;
        public float Scale;
    }

    private Voice[] shots = new Voice[4];
    private int shotCount;
    private int mainVoice;
    private float time;
    private float volume = 1f;
    private double delay = -1;
    private bool playing;
    private bool paused;

    private AudioClip? clip;

    /// <summary>The main clip; changing it ends the main clip's playback (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip) return;
            if (Node != null) StopMain();
            clip = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>0..1; one-shots play at this times their own factor.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            var device = Device;
            if (mainVoice != 0) device.SetVolume(mainVoice, volume);
            for (int i = 0; i < shotCount; i++) device.SetVolume(shots[i].Id, Math.Clamp(volume * shots[i].Scale, 0f, 1f));
        }
    }

    /// <summary>Whether the main clip is playing (not paused, not waiting for a delayed start).</summary>
    public bool IsPlaying => playing && !paused;

    public bool IsPaused => paused;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount => shotCount;

    /// <summary>Seconds into the main clip; setting it seeks.</summary>
    public float Time
    {
        get => time;
        set
        {
            var length = Clip?.Length ?? 0f;
            time = length > 0 ? Math.Clamp(value, 0f, length) : 0f;
            if (mainVoice != 0) Device.Seek(mainVoice, time);
        }
    }

    private IAudioDevice Device => AudioSystem.Of(Node.Host).Device;

    /// <summary>Starts the main clip from <see cref="Time"/> (from the start after it ended or stopped).</summary>
    public void Play()
    {
        delay = -1;
        // A set time is the start point; a source already playing starts over.
        var start = playing ? 0f : time;
        StopMain();
        if (Clip == null) return;
        time = start >= Clip.Length ? 0f : start;
        mainVoice = Device.Play(Clip, volume, Loop, time);
        playing = true;
        paused = false;
    }

    /// <summary>Starts the main clip after a delay counted in samples at 44.1 kHz.</summary>
    public void Play(ulong delaySamples) => PlayDelayed(delaySamples / 44100f);

    public void PlayDelayed(float seconds)
    {
        StopMain();
        delay = Math.Max(0.0, seconds);
        if (delay == 0) Play();
    }

    /// <summary>Starts the main clip when <see cref="AudioSystem.DspTime"/> reaches the time.</summary>
    public void PlayScheduled(double dspTime) => PlayDelayed((float)(dspTime - AudioSystem.Of(Node.Host).DspTime));

    /// <summary>Plays the clip once over whatever plays, at the source's volume times the factor.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        if (shotCount == shots.Length) Array.Resize(ref shots, shots.Length * 2);
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        shots[shotCount++] = new Voice
        {
            Id = Device.Play(clip, Math.Clamp(volume * scale, 0f, 1f), false, 0f),
            Remaining = clip.Length,
            Scale = scale,
        };
        if (paused) Device.Pause(shots[shotCount - 1].Id);
    }

    /// <summary>Stops the main clip and every one-shot; the time goes back to the start.</summary>
    public void Stop()
    {
        delay = -1;
        StopMain();
        var device = Device;
        for (int i = 0; i < shotCount; i++) device.Stop(shots[i].Id);
        shotCount = 0;
        paused = false;
    }

    public void Pause()
    {
        if (paused) return;
        paused = true;
        var device = Device;
        if (mainVoice != 0) device.Pause(mainVoice);
        for (int i = 0; i < shotCount; i++) device.Pause(shots[i].Id);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        var device = Device;
        if (mainVoice != 0) device.Resume(mainVoice);
        for (int i = 0; i < shotCount; i++) device.Resume(shots[i].Id);
    }

    protected internal override void OnEnable() => AudioSystem.Of(Node.Host).Add(this);

    protected internal override void OnDisable()
    {
        Stop();
        AudioSystem.Of(Node.Host).Remove(this);
    }

    internal void Advance(float dt)
    {
        if (paused) return;
        if (delay >= 0)
        {
            delay -= dt;
            if (delay <= 0) Play();
            return;
        }
        if (playing && Clip != null)
        {
            time += dt;
            if (time >= Clip.Length)
            {
                if (Loop && Clip.Length > 0) time %= Clip.Length;
                else StopMain();
            }
        }
        for (int i = shotCount - 1; i >= 0; i--)
        {
            shots[i].Remaining -= dt;
            if (shots[i].Remaining > 0) continue;
            Device.Stop(shots[i].Id);
            shots[i] = shots[--shotCount];
        }
    }

    private void StopMain()
    {
        if (mainVoice != 0) Device.Stop(mainVoice);
        mainVoice = 0;
        playing = false;
        time = 0f;
    }
}
