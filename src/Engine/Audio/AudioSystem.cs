namespace Engine;

/// <summary>
/// The sound of one host: the device sources play through (silent unless a backend sets another)
/// and the enabled sources, which it moves on at the start of every frame by the unscaled frame
/// time, so sound keeps its pace while the game's time scale is 0.
/// </summary>
public sealed class AudioSystem
{
    private readonly EngineHost host;
    private readonly List<AudioSource> sources = [];
    private IAudioDevice device = new SilentAudioDevice();

    private AudioSystem(EngineHost host)
    {
        this.host = host;
        host.FrameStarted += Step;
    }

    public static AudioSystem Of(EngineHost host)
    {
        if (host.Services.TryGet(out AudioSystem audio)) return audio;
        audio = new AudioSystem(host);
        host.Services.Set(audio);
        return audio;
    }

    /// <summary>
    /// The device voices go to. Set it before anything plays: voices already started stay on the
    /// device they began on.
    /// </summary>
    public IAudioDevice Device
    {
        get => device;
        set => device = value ?? new SilentAudioDevice();
    }

    /// <summary>Seconds of unscaled time since the audio system was made; the clock of scheduled plays.</summary>
    public double DspTime { get; private set; }

    public IReadOnlyList<AudioSource> Sources => sources;

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => sources.Remove(source);

    private void Step()
    {
        var dt = host.Time.UnscaledDeltaTime;
        DspTime += dt;
        // Backwards, so a source that ends and is taken out meanwhile skips nobody.
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            if (i < sources.Count) sources[i].Advance(dt);
        }
        device.Update();
    }
}
