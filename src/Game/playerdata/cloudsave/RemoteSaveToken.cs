using System.Text;
using Engine;
using Vossa.DataMgr;

namespace Vossa.PlayerData.CloudSave;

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
        if (path == null || !(File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null)) return;
        string? problem = null;
        try
        {
            if (AtomicFile.LeadsOutOf(folder!, path))
            {
                // Neither read nor narrowed: the file it leads to is not ours.
                problem = "is a link leading out of " + folder;
            }
            else
            {
                var text = File.ReadAllText(path).Trim();
                if (IsToken(text))
                {
                    value = text;
                    RestrictMode(path);
                    return;
                }
                problem = "does not hold a token (" + text.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " characters, not all printable)";
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = "could not be read: " + ex.Message;
        }
        Log.Error("Cloud-save token file " + path + " " + problem + "; kept it as " + SaveFile.KeepAside(path, path + SaveFile.BadSuffix) + " and the service logs in again");
    }

    /// <summary>What a service's token can be: printable ASCII without spaces, at most 4 KB.</summary>
    public static bool IsToken(string text)
    {
        if (text.Length > 4096) return false;
        foreach (var c in text)
            if (c <= ' ' || c > '~') return false;
        return true;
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
