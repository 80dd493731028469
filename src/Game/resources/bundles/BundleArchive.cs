using System.IO.Compression;
using System.Text;
using Engine;
using Vossa.Data;

namespace AssetBundles;

/// <summary>
/// One loaded asset bundle: a zip archive whose entries are assets, read on demand from the
/// stream it was opened on. An asset is found by its entry name, or by that name without its
/// extension (a data table "GameVersion" is the entry "GameVersion.json").
/// </summary>
public sealed class BundleArchive : IDisposable
{
    private readonly ZipArchive archive;
    private readonly Dictionary<string, ZipArchiveEntry> entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> loaded = new(StringComparer.Ordinal);

    // Every bundle that is loaded, for the unloading of all of them at once.
    private static readonly HashSet<BundleArchive> Live = new();

    private BundleArchive(ZipArchive archive, string name)
    {
        this.archive = archive;
        Name = name;
        foreach (var entry in archive.Entries)
        {
            if (entry.FullName.EndsWith('/')) continue;
            entries.TryAdd(entry.FullName, entry);
            var dot = entry.FullName.LastIndexOf('.');
            var slash = entry.FullName.LastIndexOf('/');
            if (dot > slash + 1) entries.TryAdd(entry.FullName[..dot], entry);
        }
        Live.Add(this);
    }

    public string Name { get; }

    public bool IsUnloaded { get; private set; }

    /// <summary>The bundle held by the stream from its current position on; null when it is no bundle.</summary>
    public static BundleArchive? LoadFromStream(Stream stream, string name = "", bool leaveOpen = true)
    {
        try
        {
            var view = stream.Position == 0 ? stream : new OffsetStream(stream, stream.Position);
            return new BundleArchive(new ZipArchive(view, ZipArchiveMode.Read, leaveOpen), name);
        }
        catch (InvalidDataException) { return null; }
        catch (IOException) { return null; }
    }

    public static BundleArchive? LoadFromBytes(byte[] bytes, string name = "") =>
        LoadFromStream(new MemoryStream(bytes, writable: false), name, leaveOpen: false);

    public static BundleArchive? LoadFromFile(string path)
    {
        if (!File.Exists(path)) return null;
        FileStream file;
        try { file = File.OpenRead(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        var bundle = LoadFromStream(file, Path.GetFileName(path), leaveOpen: false);
        if (bundle == null) file.Dispose();
        return bundle;
    }

    /// <summary>Entry names (the asset paths) in archive order.</summary>
    public IEnumerable<string> GetAllAssetNames() =>
        archive.Entries.Where(e => !e.FullName.EndsWith('/')).Select(e => e.FullName);

    public bool Contains(string name) => !IsUnloaded && entries.ContainsKey(name);

    public byte[]? LoadBytes(string name)
    {
        if (IsUnloaded || !entries.TryGetValue(name, out var entry)) return null;
        using var input = entry.Open();
        using var copy = new MemoryStream();
        input.CopyTo(copy);
        return copy.ToArray();
    }

    public string? LoadText(string name)
    {
        var bytes = LoadBytes(name);
        return bytes == null ? null : Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
    }

    /// <summary>A data table held by the bundle, read once and kept; null when absent or unreadable.</summary>
    public T? LoadDataAsset<T>(string name) where T : class, IDataAsset<T>
    {
        if (loaded.TryGetValue(name, out var cached)) return cached as T;
        var text = LoadText(name);
        if (text == null) return null;
        T? asset;
        try { asset = T.FromJson(JsonValue.Parse(text)); }
        catch (Exception ex) when (ex is DataAssetException or FormatException or System.Text.Json.JsonException)
        {
            Log.Error("bundle " + Name + " asset " + name + ": " + ex.Message);
            asset = null;
        }
        loaded[name] = asset;
        return asset;
    }

    /// <summary>
    /// Closes the archive. Objects already read stay usable; with <paramref name="unloadAllLoadedObjects"/>
    /// the bundle also forgets them, as every object loaded from it goes.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsUnloaded) return;
        IsUnloaded = true;
        Live.Remove(this);
        if (unloadAllLoadedObjects) loaded.Clear();
        archive.Dispose();
    }

    public void Dispose() => Unload(false);

    public static void UnloadAll(bool unloadAllLoadedObjects)
    {
        foreach (var bundle in Live.ToList()) bundle.Unload(unloadAllLoadedObjects);
    }

    /// <summary>A read-only window on a stream from a fixed start, so archive offsets count from there.</summary>
    private sealed class OffsetStream : Stream
    {
        private readonly Stream inner;
        private readonly long start;

        public OffsetStream(Stream inner, long start)
        {
            this.inner = inner;
            this.start = start;
        }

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

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
