namespace Engine;

/// <summary>
/// Built-in resources under content/Resources/, loaded by a '/'-separated path without extension and
/// kept until unloaded. A missing or unreadable resource returns null and logs one clear error.
/// </summary>
public sealed partial class ResourceStore
{
    private static readonly string[] TextExtensions = AssetDecoders.TextExtensions;
    private static readonly string[] TextureExtensions = AssetDecoders.TextureExtensions;

    private readonly EngineHost host;
    private readonly Dictionary<(Type Kind, string Path), object> cache = new();

    // Loads that failed stay failed until unloaded, so a damaged file is reported once, not at every ask.
    private readonly HashSet<(Type Kind, string Path)> failed = new();

    // Sounds asked for quietly and not found, until unloaded (see LoadAudioClip).
    private readonly HashSet<string> absentSounds = new();

    internal ResourceStore(EngineHost host)
    {
        this.host = host;
    }

    public string Root => Path.Combine(host.Options.ContentRoot, "Resources");

    public Template? LoadTemplate(string path) => Cached(path, p =>
    {
        var file = Resolve(p, [".json"], "template");
        if (file is null) return null;
        var source = $"Template '{p}' ({file})";
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{source}: {ex.Message}");
            return null;
        }
        return AssetDecoders.Template(host, p, bytes, source);
    });

    public TextAsset? LoadText(string path) => Cached(path, p =>
    {
        var file = Resolve(p, TextExtensions, "text asset");
        var bytes = file is null ? null : ReadBytes(file, p);
        return bytes is null ? null : new TextAsset(LastName(p), bytes, file);
    });

    public Texture? LoadTexture(string path) => Cached(path, p =>
    {
        var file = Resolve(p, TextureExtensions, "texture");
        var bytes = file is null ? null : ReadBytes(file, p);
        return bytes is null ? null : AssetDecoders.Texture(LastName(p), bytes, $"'{p}' ({file})");
    });

    /// <summary>A JSON data asset read into T (public properties and fields by name).</summary>
    public T? LoadData<T>(string path) where T : class => Cached(path, p =>
    {
        var file = Resolve(p, [".json"], "data asset");
        var bytes = file is null ? null : ReadBytes(file, p);
        return bytes is null ? null : AssetDecoders.Data(typeof(T), bytes, $"'{p}' ({file})") as T;
    });

    /// <summary>True when some file exists for the path (any extension).</summary>
    public bool Exists(string path) => Normalize(path, quiet: true) is { } p && FindFile(p, null) is not null;

    /// <summary>Forgets every loaded kind of the path, so the next load reads the file again.</summary>
    public void Unload(string path)
    {
        var p = Normalize(path, quiet: true);
        if (p is null) return;
        var keys = new List<(Type, string)>();
        foreach (var key in cache.Keys)
            if (key.Path == p) keys.Add(key);
        foreach (var key in keys) cache.Remove(key);
        failed.RemoveWhere(key => key.Path == p);
        absentSounds.Remove(p);
    }

    /// <summary>Forgets everything loaded (and every failed load); objects already handed out stay usable.</summary>
    public void UnloadUnused()
    {
        cache.Clear();
        failed.Clear();
        absentSounds.Clear();
    }

    private T? Cached<T>(string path, Func<string, T?> load) where T : class
    {
        var p = Normalize(path, quiet: false);
        if (p is null) return null;
        var key = (typeof(T), p);
        if (cache.TryGetValue(key, out var hit)) return (T)hit;
        if (failed.Contains(key)) return null;
        var loaded = load(p);
        if (loaded is not null) cache[key] = loaded;
        else failed.Add(key);
        return loaded;
    }

    /// <summary>
    /// The path in its one accepted form, or null for paths that could leave the resources folder
    /// (rooted, "..", drive letters).
    /// </summary>
    private static string? Normalize(string? path, bool quiet)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            if (!quiet) Log.Error("Resource path is empty.");
            return null;
        }
        var p = path.Replace('\\', '/');
        var ok = !p.StartsWith('/') && p.IndexOf(':') < 0 && p.IndexOf('\0') < 0;
        // Segments read in place: a path asked for every frame makes no pieces.
        for (var rest = p.AsSpan(); ok;)
        {
            var cut = rest.IndexOf('/');
            var segment = cut < 0 ? rest : rest[..cut];
            if (segment.Length == 0 || segment is "." || segment is "..") ok = false;
            if (cut < 0) break;
            rest = rest[(cut + 1)..];
        }
        if (!ok)
        {
            if (!quiet) Log.Error($"Resource path '{path}' is not allowed: it must stay inside the resources folder.");
            return null;
        }
        return p;
    }

    private string? Resolve(string path, string[] extensions, string kind)
    {
        var file = FindFile(path, extensions);
        if (file is null) Log.Error($"Resource '{path}' not found: no {kind} file under '{Root}'.");
        return file;
    }

    private string? FindFile(string path, string[]? extensions)
    {
        var basePath = Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar));
        if (extensions is not null)
        {
            foreach (var ext in extensions)
                if (File.Exists(basePath + ext)) return basePath + ext;
            return null;
        }
        var folder = Path.GetDirectoryName(basePath);
        if (folder is null || !Directory.Exists(folder)) return null;
        var name = Path.GetFileName(basePath);
        foreach (var file in Directory.EnumerateFiles(folder, name + ".*"))
            if (Path.GetFileNameWithoutExtension(file) == name) return file;
        return null;
    }

    private static byte[]? ReadBytes(string file, string path)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resource '{path}' ({file}): {ex.Message}");
            return null;
        }
    }

    private static string LastName(string path) => path[(path.LastIndexOf('/') + 1)..];
}
