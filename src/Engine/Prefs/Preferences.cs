using System.Globalization;

namespace Engine;

/// <summary>
/// Stored preferences: ints, floats and strings by key, kept in one JSON file in the data folder.
/// Changes stay in memory until <see cref="Save"/>, which replaces the file atomically. Each key
/// holds one type: an int read as a float converts, every other mismatch answers the default.
/// A damaged file (not JSON, not an object, values of no stored type) gives the preferences that
/// could be read and one warning, and is first copied beside itself as "prefs.json.bad", so the next
/// save loses nothing the player could still recover. Main thread only.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    /// <summary>Appended to the name of a damaged file's copy.</summary>
    public const string DamagedSuffix = ".bad";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public Preferences(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        Folder = Path.GetFullPath(dataFolder);
        FilePath = Path.Combine(Folder, FileName);
        Load();
    }

    public Preferences(EnginePaths paths) : this(paths.PersistentDataPath) { }

    public string Folder { get; }

    public string FilePath { get; }

    public bool HasKey(string key) => values.ContainsKey(Checked(key));

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(Checked(key), out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(Checked(key), out var v) ? v switch { float f => f, int i => i, _ => defaultValue } : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(Checked(key), out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => values[Checked(key)] = value;

    /// <summary>JSON cannot hold NaN or infinities, so they are refused rather than lost at the next save.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A stored preference must be a finite number.");
        values[Checked(key)] = value;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        values[Checked(key)] = value;
    }

    public void DeleteKey(string key) => values.Remove(Checked(key));

    public void DeleteAll() => values.Clear();

    /// <summary>
    /// Writes every preference: a temporary file in the same folder, flushed to disk, then moved
    /// over the old file, so a crash leaves either the old file or the new one. False (and an
    /// error in the log) when the file could not be written.
    /// </summary>
    public bool Save()
    {
        var temp = FilePath + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".tmp";
        try
        {
            AtomicFile.Write(FilePath, ToJson().ToUtf8Json(indented: true), tempPath: temp);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not save the preferences to \"" + FilePath + "\": " + ex.Message);
            return false;
        }
    }

    // Ints are written as JSON integers and floats always with a point, so the type survives.
    private JsonValue ToJson()
    {
        var root = JsonValue.NewObject();
        foreach (var pair in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[pair.Key] = pair.Value switch
            {
                int i => i,
                float f => f,
                _ => (string)pair.Value,
            };
        }
        return root;
    }

    private void Load()
    {
        byte[] data;
        try
        {
            if (Directory.Exists(FilePath) && new FileInfo(FilePath).LinkTarget == null)
            {
                var aside = FilePath + DamagedSuffix;
                for (var n = 1; Directory.Exists(aside) || File.Exists(aside); n++) aside = FilePath + DamagedSuffix + "." + n.ToString(CultureInfo.InvariantCulture);
                Directory.Move(FilePath, aside);
                Log.Warning("The preferences \"" + FilePath + "\" are a folder, not a file; using defaults. The folder is kept as \"" + aside + "\".");
                return;
            }
            if (AtomicFile.LeadsOutOf(Folder, FilePath))
            {
                // Moved, not followed: the file it leads to is not ours.
                File.Move(FilePath, FilePath + DamagedSuffix, overwrite: true);
                Log.Warning("The preferences \"" + FilePath + "\" are a link leading out of the data folder; using defaults. The link is kept as \"" + FilePath + DamagedSuffix + "\".");
                return;
            }
            if (!File.Exists(FilePath)) return;
            data = File.ReadAllBytes(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not read the preferences \"" + FilePath + "\"; using defaults: " + ex.Message);
            return;
        }

        JsonValue root;
        var repeated = new List<JsonDuplicateKey>();
        try
        {
            root = JsonValue.Parse(data, new JsonParseOptions { Duplicates = repeated });
        }
        catch (JsonParseException ex)
        {
            Damaged("are damaged; using defaults. " + ex.Message);
            return;
        }
        if (!root.IsObject)
        {
            Damaged("hold no JSON object; using defaults.");
            return;
        }

        var skipped = new List<string>();
        foreach (var (key, value) in root.Members)
        {
            switch (value.Kind)
            {
                case JsonKind.Int when value.GetLong() is >= int.MinValue and <= int.MaxValue:
                    values[key] = value.GetInt();
                    break;
                case JsonKind.Double when float.IsFinite(value.GetFloat()):
                    values[key] = value.GetFloat();
                    break;
                case JsonKind.String:
                    values[key] = value.GetString();
                    break;
                default:
                    skipped.Add(key);
                    break;
            }
        }
        var faults = new List<string>();
        if (skipped.Count > 0) faults.Add("hold unreadable values, left out: " + string.Join(", ", skipped));
        foreach (var duplicate in repeated) faults.Add("hold the " + duplicate);
        if (faults.Count > 0) Damaged(string.Join("; ", faults) + ".");
    }

    /// <summary>One warning, and the file kept as it is beside itself before a save replaces it.</summary>
    private void Damaged(string what)
    {
        var kept = FilePath + DamagedSuffix;
        try
        {
            File.Copy(FilePath, kept, overwrite: true);
            Log.Warning("The preferences \"" + FilePath + "\" " + what + " The file is kept as \"" + kept + "\".");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The preferences \"" + FilePath + "\" " + what + " No copy could be kept: " + ex.Message);
        }
    }

    private static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));
}
