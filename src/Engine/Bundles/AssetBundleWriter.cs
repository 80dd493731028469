using System.IO.Compression;

namespace Engine;

/// <summary>Writes bundles in our format, for content tools and tests.</summary>
public static class AssetBundleWriter
{
    /// <summary>A bundle holding the entries in the given order; entry names are asset paths with '/'.</summary>
    public static byte[] Build(IEnumerable<KeyValuePair<string, byte[]>> assets)
    {
        using var memory = new MemoryStream();
        Write(memory, assets);
        return memory.ToArray();
    }

    public static void Write(Stream output, IEnumerable<KeyValuePair<string, byte[]>> assets)
    {
        using var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, bytes) in assets)
        {
            if (string.IsNullOrEmpty(name) || name.Contains('\\') || name.StartsWith('/') || name.EndsWith('/'))
                throw new ArgumentException($"'{name}' is not an asset path", nameof(assets));
            if (!seen.Add(name)) throw new ArgumentException($"asset '{name}' is written twice", nameof(assets));
            // A fixed time stamp, so the same assets always make the same bytes (and the same hash).
            var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
            entry.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
            using var stream = entry.Open();
            stream.Write(bytes);
        }
    }

    /// <summary>Lower-case hex SHA-256 of a bundle's bytes: the hash the manifest and version lists carry.</summary>
    public static string Hash(byte[] bundle) => Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bundle));
}
