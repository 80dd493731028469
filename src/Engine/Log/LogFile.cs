using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// The engine log kept in a file of the data folder, bounded and rotated: each start begins a new
/// file and moves the last one aside, and a file that reaches <see cref="MaxBytes"/> is moved aside
/// too; <see cref="Keep"/> older copies stay ("name.1.log" the newest), the oldest goes. Lines are
/// flushed as they come, so a crash leaves its last words. A file that cannot be written ends the
/// file log with one line on standard error; the game goes on.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long DefaultMaxBytes = 4 * 1024 * 1024;
    public const int DefaultKeep = 2;
    public const string DefaultName = "vossa.log";

    private readonly object gate = new();
    private StreamWriter? writer;
    private long size;
    private bool attached;

    private LogFile(string path, long maxBytes, int keep)
    {
        Path = path;
        MaxBytes = maxBytes;
        Keep = keep;
    }

    /// <summary>The file written now.</summary>
    public string Path { get; }

    public long MaxBytes { get; }

    public int Keep { get; }

    /// <summary>
    /// Starts the file log in <paramref name="folder"/> (made when missing) and hears every line of
    /// the engine log from now on; null, said on standard error, when the folder cannot be written.
    /// </summary>
    public static LogFile? Start(string folder, string name = DefaultName, long maxBytes = DefaultMaxBytes, int keep = DefaultKeep)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1024);
        ArgumentOutOfRangeException.ThrowIfNegative(keep);
        var file = new LogFile(System.IO.Path.Combine(folder, name), maxBytes, keep);
        try
        {
            Directory.CreateDirectory(folder);
            file.Rotate();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("log file " + file.Path + " cannot be written: " + ex.Message);
            return null;
        }
        Log.MessageLogged += file.OnLine;
        file.attached = true;
        return file;
    }

    /// <summary>The name of the n-th older copy: "vossa.1.log" for "vossa.log".</summary>
    public string CopyPath(int n) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(Path) ?? "", System.IO.Path.GetFileNameWithoutExtension(Path) + "." + n.ToString(CultureInfo.InvariantCulture) + System.IO.Path.GetExtension(Path));

    private void OnLine(LogMessage message)
    {
        lock (gate)
        {
            if (writer == null) return;
            var prefix = message.Type switch
            {
                LogType.Log => " [info] ",
                LogType.Warning => " [warn] ",
                _ => " [error] ",
            };
            var line = new StringBuilder(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)).Append(prefix).Append(message.Text);
            if (message.Type is LogType.Error or LogType.Exception && message.StackTrace.Length > 0) line.Append('\n').Append(message.StackTrace.TrimEnd('\n'));
            var text = line.Append('\n').ToString();
            try
            {
                if (size > 0 && size + Encoding.UTF8.GetByteCount(text) > MaxBytes) Rotate();
                writer!.Write(text);
                writer.Flush();
                size += Encoding.UTF8.GetByteCount(text);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Close();
                Console.Error.WriteLine("log file " + Path + " cannot be written any more: " + ex.Message);
            }
        }
    }

    // The current file becomes copy 1, each copy moves one up, the one past Keep goes; a new file starts.
    private void Rotate()
    {
        writer?.Dispose();
        writer = null;
        if (File.Exists(Path))
        {
            if (Keep == 0) File.Delete(Path);
            else
            {
                File.Delete(CopyPath(Keep));
                for (var n = Keep - 1; n >= 1; n--)
                    if (File.Exists(CopyPath(n))) File.Move(CopyPath(n), CopyPath(n + 1));
                File.Move(Path, CopyPath(1));
            }
        }
        writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete), new UTF8Encoding(false));
        size = 0;
    }

    private void Close()
    {
        writer?.Dispose();
        writer = null;
    }

    public void Dispose()
    {
        if (attached) Log.MessageLogged -= OnLine;
        attached = false;
        lock (gate) Close();
    }
}
