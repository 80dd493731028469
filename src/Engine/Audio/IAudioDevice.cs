namespace Engine;

/// <summary>
/// Where sound goes. Sources keep every piece of playing state (time, volume, pause) themselves,
/// so a device only starts, changes and ends voices; a silent device therefore behaves the same
/// as a real one for everything the game can observe.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>A short name for logs ("silent", "raylib").</summary>
    string Name { get; }

    /// <summary>
    /// Starts a voice of the clip at the volume (0..1) from <paramref name="startTime"/> seconds;
    /// looping voices repeat until stopped. Answers the voice's id (never 0).
    /// </summary>
    int Play(AudioClip clip, float volume, bool loop, float startTime);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void Seek(int voice, float seconds);

    /// <summary>Once per frame: lets streaming voices refill their buffers.</summary>
    void Update();
}
