using System.IO.Compression;

namespace Engine;

/// <summary>
/// An asset bundle in our own format: a zip archive, one entry per asset, named by its asset path.
/// An asset is found by its entry name or by that name without its extension. Entries are read on
/// demand from the open file or stream, so the bundle keeps it open until it is unloaded; objects
/// loaded from it stay usable afterwards, though the bundle answers nothing more.
/// </summary>
public sealed class AssetBundle : IDisposable
{
    /// <summary>The entry that holds a manifest in a manifest bundle.</summary>
    public const string ManifestAssetName = "AssetBundleManifest";

    private readonly ZipArchive archive;
    private readonly Dictionary<string, ZipArchiveEntry> entries = new(StringComparer.Ordinal);
    private readonly List<string> names = [];
    private readonly Dictionary<(Type Kind, string Name), object?> loaded = new();
    private readonly LoadedBundles loadedBy;

    private AssetBundle(ZipArchive archive, string name)
    {
        this.archive = archive;
        Name = name;
        foreach (var entry in archive.Entries)
        {
            if (entry.FullName.EndsWith('/')) continue;
            if (!entries.TryAdd(entry.FullName, entry)) continue;
            names.Add(entry.FullName);
        }
        // Short names second, so a full entry name always wins over another entry's short name.
        foreach (var full in names)
        {
            var dot = full.LastIndexOf('.');
            var slash = full.LastIndexOf('/');
            if (dot > slash + 1) entries.TryAdd(full[..dot], entries[full]);
        }
        loadedBy = LoadedBundles.Current;
        loadedBy.Add(this);
    }

    /// <summary>The name it was loaded under (its file name, unless the caller gave one).</summary>
    public string Name { get; }

    public bool IsUnloaded { get; private set; }

    /// <summary>The bundle held by the stream from its current position on; null when it holds none.</summary>
    public static AssetBundle? LoadFromStream(Stream stream, string name = "", bool leaveOpen = true)
    {
        ArgumentNullException.ThrowIfNull(stream);
        try
        {
            var view = stream.CanSeek && stream.Position != 0 ? new OffsetStream(stream, stream.Position) : stream;
            return new AssetBundle(new ZipArchive(view, ZipArchiveMode.Read, leaveOpen), name);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }

    public static AssetBundle? LoadFromBytes(byte[] bytes, string name = "") =>
        LoadFromStream(new MemoryStream(bytes, writable: false), name, leaveOpen: false);

    public static AssetBundle? LoadFromFile(string path)
    {
        if (!File.Exists(path)) return null;
        FileStream file;
        try
        {
            file = File.OpenRead(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var bundle = LoadFromStream(file, Path.GetFileName(path), leaveOpen: false);
        if (bundle is null) file.Dispose();
        return bundle;
    }

    /// <summary>A load that a task can wait on. Opening a bundle reads only its directory, so it opens at once.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path) => new(LoadFromFile(path));

    /// <summary>Every bundle the current host loaded and has not yet unloaded.</summary>
    public static AssetBundle[] GetAllLoadedAssetBundles() => LoadedBundles.Current.ToArray();

    /// <summary>Unloads every bundle the current host loaded.</summary>
    public static void UnloadAllAssetBundles(bool unloadAllObjects)
    {
        foreach (var bundle in GetAllLoadedAssetBundles()) bundle.Unload(unloadAllObjects);
    }

    /// <summary>Entry names (the asset paths) in archive order; empty once unloaded.</summary>
    public IReadOnlyList<string> GetAllAssetNames() => IsUnloaded ? [] : names;

    public bool Contains(string name) => !IsUnloaded && entries.ContainsKey(name);

    public byte[]? LoadBytes(string name) => Load(name, typeof(byte[]), static (_, _, bytes) => bytes) as byte[];

    public TextAsset? LoadText(string name) =>
        Load(name, typeof(TextAsset), static (_, entry, bytes) => new TextAsset(LastName(entry), bytes)) as TextAsset;

    public Texture? LoadTexture(string name) =>
        Load(name, typeof(Texture), static (self, entry, bytes) => AssetDecoders.Texture(LastName(entry), bytes, self.Source(entry))) as Texture;

    /// <summary>A template (the node format of content/Resources) with components from the host's registry.</summary>
    public Template? LoadTemplate(string name, EngineHost? host = null)
    {
        var owner = host ?? EngineHost.Current;
        return Load(name, typeof(Template), (self, entry, bytes) =>
            AssetDecoders.Template(owner, entry, bytes, "Template " + self.Source(entry))) as Template;
    }

    /// <summary>The picture as one sprite.</summary>
    public Sprite? LoadSprite(string name) =>
        LoadTexture(name) is { } texture ? Sprite.FromTexture(texture) : null;

    /// <summary>The atlas of a picture entry, cut by the entry "&lt;name without extension&gt;.atlas.json".</summary>
    public SpriteAtlas? LoadSpriteAtlas(string name)
    {
        if (IsUnloaded) return null;
        var key = (typeof(SpriteAtlas), name);
        if (loaded.TryGetValue(key, out var hit)) return hit as SpriteAtlas;
        if (!entries.TryGetValue(name, out var entry)) return null;
        var full = entry.FullName;
        var dot = full.LastIndexOf('.');
        var stem = dot > full.LastIndexOf('/') + 1 ? full[..dot] : full;
        var texture = LoadTexture(full);
        var sidecar = LoadBytes(stem + SpriteAtlas.SidecarSuffix);
        SpriteAtlas? atlas = null;
        if (texture is not null && sidecar is not null)
            atlas = SpriteAtlas.Read(LastName(stem), texture, sidecar, Source(stem + SpriteAtlas.SidecarSuffix));
        else if (texture is not null)
            Log.Error($"Sprite atlas {Source(full)}: the bundle has no sidecar '{stem}{SpriteAtlas.SidecarSuffix}'.");
        loaded[key] = atlas;
        return atlas;
    }

    /// <summary>A JSON data asset read into T (public properties and fields by name).</summary>
    public T? LoadData<T>(string name) where T : class => LoadData(name, typeof(T)) as T;

    public object? LoadData(string name, Type type) =>
        Load(name, type, (self, entry, bytes) => AssetDecoders.Data(type, bytes, self.Source(entry)));

    /// <summary>The manifest of a manifest bundle, or null.</summary>
    public AssetBundleManifest? LoadManifest(string name = ManifestAssetName) =>
        Load(name, typeof(AssetBundleManifest),
            static (self, entry, bytes) => AssetBundleManifest.Read(bytes, self.Source(entry))) as AssetBundleManifest;

    /// <summary>
    /// The asset as the type asks: <see cref="TextAsset"/>, <see cref="Texture"/>, <see cref="Sprite"/>,
    /// <see cref="SpriteAtlas"/>, <see cref="Template"/>, <see cref="AssetBundleManifest"/>, byte[],
    /// any other class as a JSON data asset; null or object picks by extension: a picture is a
    /// texture, ".prefab" a template, anything else a text asset.
    /// </summary>
    public object? LoadAsset(string name, Type? type = null)
    {
        if (type is null || type == typeof(object)) type = KindByExtension(name);
        if (type == typeof(TextAsset)) return LoadText(name);
        if (type == typeof(Texture)) return LoadTexture(name);
        if (type == typeof(Sprite)) return LoadSprite(name);
        if (type == typeof(SpriteAtlas)) return LoadSpriteAtlas(name);
        if (type == typeof(Template)) return LoadTemplate(name);
        if (type == typeof(byte[])) return LoadBytes(name);
        if (type == typeof(AssetBundleManifest)) return LoadManifest(name);
        return LoadData(name, type);
    }

    public T? LoadAsset<T>(string name) where T : class => LoadAsset(name, typeof(T)) as T;

    /// <summary>
    /// Closes the archive; objects already loaded stay usable, but the bundle loads nothing more.
    /// With <paramref name="unloadAllLoadedObjects"/> it also drops its references to them.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsUnloaded) return;
        IsUnloaded = true;
        loadedBy.Remove(this);
        if (unloadAllLoadedObjects) loaded.Clear();
        archive.Dispose();
    }

    public void Dispose() => Unload(false);

    public override string ToString() => Name;

    private Type KindByExtension(string name)
    {
        var full = entries.TryGetValue(name, out var entry) ? entry.FullName : name;
        if (AssetDecoders.HasExtension(full, AssetDecoders.TextureExtensions)) return typeof(Texture);
        if (full.EndsWith(".prefab", StringComparison.OrdinalIgnoreCase)) return typeof(Template);
        return typeof(TextAsset);
    }

    private object? Load(string name, Type kind, Func<AssetBundle, string, byte[], object?> decode)
    {
        if (IsUnloaded) return null;
        if (loaded.TryGetValue((kind, name), out var hit)) return hit;
        if (!entries.TryGetValue(name, out var entry)) return null;
        byte[] bytes;
        try
        {
            using var input = entry.Open();
            using var copy = new MemoryStream();
            input.CopyTo(copy);
            bytes = copy.ToArray();
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException)
        {
            Log.Error($"Asset {Source(entry.FullName)}: {ex.Message}");
            return null;
        }
        var value = decode(this, entry.FullName, bytes);
        // Misses of a present entry are kept too: the same broken asset is reported once.
        loaded[(kind, name)] = value;
        return value;
    }

    private string Source(string entry) => $"'{entry}' (bundle '{Name}')";

    private static string LastName(string path)
    {
        var start = path.LastIndexOf('/') + 1;
        var dot = path.LastIndexOf('.');
        return dot > start ? path[start..dot] : path[start..];
    }

    /// <summary>A read-only window on a stream from a fixed start, so archive offsets count from there.</summary>
    private sealed class OffsetStream(Stream inner, long start) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => true;
        public override bool CanWrite => false;
        public override long Length => inner.Length - start;

        public override long Position
        {
            get => inner.Position - start;
            set => inner.Position = value + start;
        }

        public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);

        public override int Read(Span<byte> buffer) => inner.Read(buffer);

        public override long Seek(long offset, SeekOrigin origin) => origin switch
        {
            SeekOrigin.Begin => inner.Seek(offset + start, SeekOrigin.Begin) - start,
            SeekOrigin.Current => inner.Seek(offset, SeekOrigin.Current) - start,
            _ => inner.Seek(offset, SeekOrigin.End) - start,
        };

        public override void Flush()
        {
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
