using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Vossa.Framework;

public static class Tools
{
    /// <summary>Starts a program; tests replace it to see what would be started.</summary>
    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    internal static Func<ProcessStartInfo, Process?> StartProcess
    {
        get => Vossa.GameContext.Current.Get<Launcher>().Start;
        set => Vossa.GameContext.Current.Get<Launcher>().Start = value;
    }

    private sealed class Launcher
    {
        public Func<ProcessStartInfo, Process?> Start = Process.Start;
    }

    /// <summary>'/' separators and no trailing '/' (a lone "/" stays).</summary>
    public static string FormatPath(string path)
    {
        var p = path.Replace("\\", "/");
        if (p.Length > 1 && p.EndsWith('/')) p = p[..^1];
        return p;
    }

    /// <summary>Turns the node about its up axis towards the angle: smoothly each frame, or at once when forced.</summary>
    public static void CalcAnglesY(Node node, float targetAngle, bool forceFace)
    {
        float current = node.LocalEulerAngles.Y;
        float d = targetAngle - current;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        if (!forceFace) d = d * Vossa.processor_engine_timer.FrameTime(node.Host) * 40f;
        node.LocalEulerAngles = new Vector3(0f, current + d, 0f);
    }

    /// <summary>Creates every missing folder along the path; a level that fails is reported and the rest still tried.</summary>
    public static void CDir(string path)
    {
        if (string.IsNullOrEmpty(path)) return;
        CreateFolders(path, message => MsgEvents.Send.EVENT_MSG(message));
    }

    /// <summary>Opens the folder in the system's file browser, the path passed as one argument.</summary>
    public static void OpenDirectory(string path)
    {
        if (string.IsNullOrEmpty(path)) return;
        if (!Directory.Exists(path))
        {
            var text = "No Directory: " + path;
            Engine.Log.Error(text);
            MsgEvents.Send.EVENT_MSG(text);
            return;
        }
        string program;
        string argument = path;
        if (OperatingSystem.IsWindows())
        {
            program = "explorer.exe";
            argument = path.Replace('/', '\\');
        }
        else if (OperatingSystem.IsMacOS())
        {
            program = "open";
        }
        else
        {
            program = "xdg-open";
        }
        // No shell: the path reaches the browser as one argument, whatever characters it holds.
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add(argument);
        try
        {
            StartProcess(info)?.Dispose();
        }
        catch (Win32Exception ex)
        {
            MsgEvents.Send.EVENT_MSG(ex.Message);
        }
    }

    /// <summary>Whether the date in the value lies more than 1000 whole days before now.</summary>
    public static bool isOldDate(JsonValue? json)
    {
        if (json is null || json.IsNull) return false;
        var date = DateTime.Parse(json.ToString(), CultureInfo.InvariantCulture);
        return (DateTimeUtil.Now - date).Days > 1000;
    }

    internal static void CreateFolders(string path, Action<string>? onError)
    {
        var root = Path.GetPathRoot(path) ?? string.Empty;
        var parts = path[root.Length..].Split(new[] { '/', '\\' }, StringSplitOptions.RemoveEmptyEntries);
        var prefix = root;
        foreach (var part in parts)
        {
            prefix = prefix.Length == 0 ? part : Path.Combine(prefix, part);
            if (Directory.Exists(prefix)) continue;
            if (onError == null)
            {
                Directory.CreateDirectory(prefix);
                continue;
            }
            try
            {
                Directory.CreateDirectory(prefix);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                onError(ex.Message);
            }
        }
    }

}
