namespace Engine;

/// <summary>
/// Text resources parsed once per host and shared by everything that names them; a missing or
/// faulty file is remembered as null after one error naming it, so it is not read again each use.
/// </summary>
public abstract class ParsedTextCache<T> where T : class
{
    private readonly EngineHost host;
    private readonly Dictionary<string, T?> loaded = new(StringComparer.Ordinal);

    protected ParsedTextCache(EngineHost host) => this.host = host;

    /// <summary>What the error line calls this kind of file.</summary>
    protected abstract string Kind { get; }

    /// <summary>Reads one file's text; throws <see cref="FormatException"/> naming <paramref name="file"/> on a fault.</summary>
    protected abstract T Parse(string text, string file);

    public T? Load(string path)
    {
        if (loaded.TryGetValue(path, out var value)) return value;
        var text = host.Resources.LoadText(path);
        if (text is not null)
        {
            try
            {
                value = Parse(text.Text, path + ".json");
            }
            catch (FormatException ex)
            {
                Log.Error(Kind + " " + ex.Message);
            }
        }
        loaded[path] = value;
        return value;
    }
}
