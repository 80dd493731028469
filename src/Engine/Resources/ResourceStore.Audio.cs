namespace Engine;

public sealed partial class ResourceStore
{
    private static readonly string[] AudioExtensions = [".wav"];

    /// <summary>
    /// The sound file at the path (.wav). A missing clip answers null; it logs an error unless
    /// <paramref name="reportMissing"/> is false, for callers where a missing sound is normal.
    /// </summary>
    public AudioClip? LoadAudioClip(string path, bool reportMissing = true)
    {
        if (!reportMissing)
        {
            // A quiet ask comes with every hit sound: the answer is remembered, not looked up on disk each time.
            if (Normalize(path, quiet: true) is not { } checkedPath) return null;
            if (cache.TryGetValue((typeof(AudioClip), checkedPath), out var hit)) return (AudioClip)hit;
            if (absentSounds.Contains(checkedPath)) return null;
            if (FindFile(checkedPath, AudioExtensions) is null)
            {
                absentSounds.Add(checkedPath);
                return null;
            }
        }
        return Cached(path, p =>
        {
            var file = Resolve(p, AudioExtensions, "sound");
            var bytes = file is null ? null : ReadBytes(file, p);
            if (bytes is null) return null;
            try
            {
                return AudioClip.FromWav(LastName(p), bytes, file, $"Sound '{p}' ({file})");
            }
            catch (FormatException ex)
            {
                Log.Error(ex.Message);
                return null;
            }
        });
    }
}
