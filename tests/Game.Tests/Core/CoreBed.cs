using Engine;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Core;

/// <summary>Records every voice the sources start, with its volume, instead of sounding it.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public readonly List<(AudioClip Clip, float Volume, bool Loop)> Played = new();

    public string Name => "recording";

    public int Play(AudioClip clip, float volume, bool loop, float startTime)
    {
        Played.Add((clip, volume, loop));
        return Played.Count;
    }

    public void Stop(int voice) { }

    public void Pause(int voice) { }

    public void Resume(int voice) { }

    public void SetVolume(int voice, float volume) { }

    public void Seek(int voice, float seconds) { }

    public void Update() { }

    public void Dispose() { }
}

/// <summary>
/// The start-up root ticking the module table the way the game does, over a throw-away data
/// folder's preferences and the shipped content, with the frame-time module first.
/// </summary>
public abstract class CoreBed : FrameworkTest
{
    private sealed class TimeModule : ManagerBase
    {
        public override void InitProcessor()
        {
            AddProcessor("timemgr", new processor_engine_timer(this));
            base.InitProcessor();
        }
    }

    protected readonly string DataDir = Path.Combine(Path.GetTempPath(), "vossa-core-" + Guid.NewGuid().ToString("N"));
    protected readonly RecordingAudioDevice Audio = new();
    protected readonly main Root;

    protected CoreBed()
    {
        Directory.CreateDirectory(DataDir);
        Prefs = new Preferences(DataDir);
        Host.Services.Set(Prefs);
        Host.Services.Set(new EnginePaths(DataDir, Path.Combine(AppContext.BaseDirectory, "content")));
        AudioSystem.Of(Host).Device = Audio;
        // Made inactive and marked as the root first, so waking it does not build the whole roster.
        var holder = new Node("main", Host);
        holder.SetActive(false);
        Root = holder.AddComponent<main>();
        main.inst = Root;
        holder.SetActive(true);
        ManagerBase.mb.Add("GameEngine", new TimeModule());
        ManagerBase.Update(0f);
        ManagerBase.DispMessage("EVENT_ENGINE_INITOVER", holder);
    }

    protected Preferences Prefs { get; private set; }

    protected void AddModule(string key, ManagerBase module) => ManagerBase.mb.Add(key, module);

    /// <summary>Frames of the given length; the modules wake on the first and start on the second.</summary>
    protected void Run(int frames, float dt = 1f / 60f) => HeadlessRunner.Run(Host, frames, dt);

    protected static object? Send(string ev, object? arg = null) => ManagerBase.DispMessage(ev, arg);

    public override void Dispose()
    {
        base.Dispose();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
