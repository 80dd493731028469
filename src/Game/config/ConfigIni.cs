/// <summary>A key=value file that the file is wrong in reports with its path and line.</summary>
public sealed class ConfigIniException : Exception
{
    public ConfigIniException(string path, string message, Exception? inner = null)
        : base($"{path}: {message}", inner) => FilePath = path;

    public string FilePath { get; }
}

/// <summary>
/// A reader of key=value text files. Each line with an '=' gives a key (the trimmed text before the
/// first '=') and a value (the trimmed text up to the next '='); other lines are skipped. Sections
/// are not kept apart, so a key may appear once in the whole file.
/// </summary>
public sealed class ConfigIni
{
    private readonly string path;
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public ConfigIni(string path)
    {
        this.path = path;
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ConfigIniException(path, "cannot be read: " + ex.Message, ex);
        }

        for (int i = 0; i < lines.Length; i++)
        {
            var parts = lines[i].Split('=');
            if (parts.Length < 2) continue;
            var key = parts[0].Trim();
            if (!values.TryAdd(key, parts[1].Trim()))
                throw new ConfigIniException(path, $"line {i + 1}: the key '{key}' is given twice");
        }
    }

    /// <summary>The key's value, or the empty text; the section does not matter.</summary>
    public string ReadIniContent(string section, string key) => values.TryGetValue(key, out var value) ? value : "";

    /// <summary>Whether the file is (still) there.</summary>
    public bool IsIniPath() => File.Exists(path);
}
