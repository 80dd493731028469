/*
 * Makes the byte content of version and data archives and keeps files in a scratch folder of its
 * own. VersionFile and DataFile chain the steps: the tables and version JSON go through Zip, and
 * the result through Scramble. Disposing the object deletes the folder.
 */
using System.IO.Compression;
using System.Text;

namespace Game.Tests.Bundles;

/// <summary>Builds bundle archives and scrambled bundle files in a scratch folder.</summary>
internal sealed class BundleFiles : IDisposable
{
    public BundleFiles()
    {
        Folder = Path.Combine(Path.GetTempPath(), "vossa-bundles-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    public string PathOf(string name) => Path.Combine(Folder, name);

    public static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var memory = new MemoryStream();
        // The archive must be closed before ToArray, since a zip's directory is written on
        // closing; leaveOpen keeps the memory stream usable afterwards.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in entries)
            {
                using var writer = new StreamWriter(zip.CreateEntry(name).Open(), new UTF8Encoding(false));
                writer.Write(text);
            }
        }
        return memory.ToArray();
    }

    public static string VersionJson(int engine, int res) =>
        "{\"_Items\": [{\"_EngineVersion\": " + engine + ", \"_ResVersion\": " + res + "}]}";

    /// <summary>The scrambled form: one leading byte, then every byte XORed with the key.</summary>
    public static byte[] Scramble(byte[] bundle, byte key = MyStream.DefaultKey)
    {
        var file = new byte[bundle.Length + 1];
        file[0] = 0x3C;
        // Data moves up by one index because of the leading byte. With key 0x0F, a first byte 0x41
        // is stored as 0x4E at index 1, and the same XOR restores it.
        for (var i = 0; i < bundle.Length; i++) file[i + 1] = (byte)(bundle[i] ^ key);
        return file;
    }

    public static byte[] VersionFile(int engine, int res) => Scramble(Zip(("GameVersion.json", VersionJson(engine, res))));

    public static byte[] DataFile(int engine, int res, params (string Name, string Text)[] tables) =>
        Scramble(Zip(tables.Append(("GameVersion.json", VersionJson(engine, res))).ToArray()));

    public string Write(string name, byte[] bytes)
    {
        var path = PathOf(name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public void Dispose()
    {
        // A folder that is still in use is left behind, so clean-up does not fail a test.
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
    }
}
