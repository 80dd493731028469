using System.Text;
using Engine;

namespace Vossa.DataMgr;

/// <summary>
/// The cloud-save token, kept out of the save record in a file of its own that only the user may
/// read (0600 where the system has modes). Without a save folder it lives in memory only.
/// </summary>
public sealed class RemoteSaveToken
{
    public const string FileName = "remoteSave.token";

    private readonly string? path;
    private string value = "";

    public RemoteSaveToken(string? folder)
    {
        path = folder == null ? null : Path.Combine(folder, FileName);
        if (path == null || !File.Exists(path)) return;
        try
        {
            value = File.ReadAllText(path).Trim();
            RestrictMode(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Cloud-save token file " + path + " could not be read: " + ex.Message);
        }
    }

    public string Value => value;

    public bool IsEmpty => value.Length == 0;

    /// <summary>Keeps a new token; written at once, since a lost token means a new login.</summary>
    public void Set(string? token)
    {
        value = token ?? "";
        if (path == null) return;
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(value), createMode: UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Cloud-save token file " + path + " could not be written: " + ex.Message);
        }
    }

    // A file made before (or by hand) may be wider open; the token is the user's alone.
    private static void RestrictMode(string file)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }
}
