using System.Text.RegularExpressions;
using Engine;

namespace Vossa.Framework;

/// <summary>
/// A developer's own switches, ids, keys and service addresses, read from a file the game never
/// ships: "developer_settings.json" in the data folder, or the file named by the environment
/// variable VOSSA_DEVELOPER_SETTINGS. Without the file every switch is off and every value empty,
/// so the services that need one stay off. For example:
/// {"auto_login": true, "test_open_id": "abc123", "cloudSaveUrl": "https://saves.example/", "developer": true}.
/// </summary>
public sealed partial class DeveloperSettings
{
    public const string FileName = "developer_settings.json";

    public const string EnvironmentVariable = "VOSSA_DEVELOPER_SETTINGS";

    /// <summary>The analytics SDK's developer key.</summary>
    public string AnalyticsDevKey = "";

    /// <summary>The store app id handed to the analytics SDK.</summary>
    public string AppId = "";

    /// <summary>Base address of the cloud-save service, ending in "/".</summary>
    public string CloudSaveUrl = "";

    /// <summary>Host (and optional port) of the picture-upload server.</summary>
    public string UploadHost = "";

    /// <summary>
    /// The developer switch ("developer"): cheats, the debug panels and their buttons exist only
    /// with it, never in a player's game.
    /// </summary>
    public bool Developer;

    /// <summary>"log_level": "warning" hides the information lines; "info" (the default) shows them.</summary>
    public bool QuietLog { get; private set; }

    /// <summary>"log_level": "debug" also shows the lines of every shot and frame and the id of every received message, which "info" leaves out.</summary>
    public bool DebugLog { get; private set; }

    public bool AutoLogin { get; private set; }

    public bool AutoUpdate { get; private set; }

    /// <summary>The open id the automatic login uses; empty when the file gives none.</summary>
    public string TestOpenId { get; private set; } = "";

    /// <summary>The settings of the current game, read on first use.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static DeveloperSettings Current
    {
        get
        {
            var context = GameContext.Current;
            if (context.TryGet(out DeveloperSettings settings)) return settings;
            settings = Load(context.Host);
            context.Set(settings);
            return settings;
        }
    }

    /// <summary>Only the automatic login, as this open id: a scripted run that never reads a settings file.</summary>
    internal static DeveloperSettings AutoLoginAs(string openId) => new() { AutoLogin = true, TestOpenId = openId };

    /// <summary>The settings of a host: the named file, else the one in its data folder.</summary>
    public static DeveloperSettings Load(EngineHost host)
    {
        var path = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(path)) return ReadFile(path);
        if (host.Services.TryGet(out EnginePaths paths) && paths.InPersistentData(FileName) is { } inData) return ReadFile(inData, paths.PersistentDataPath);
        return Read(host.Options.DataRoot);
    }

    /// <summary>The settings in a data folder.</summary>
    public static DeveloperSettings Read(string? dataFolder) =>
        string.IsNullOrEmpty(dataFolder) ? new DeveloperSettings() : ReadFile(Path.Combine(dataFolder, FileName), dataFolder);

    /// <summary>
    /// A missing file is all off; a bad one is all off with one error naming it (the game never
    /// writes this file, so it stays as it is for the developer to mend). In a data folder, a link
    /// leading out of it is refused; a repeated key keeps its last value with one warning.
    /// </summary>
    public static DeveloperSettings ReadFile(string path, string? dataFolder = null)
    {
        var settings = new DeveloperSettings();
        if (!File.Exists(path) && !Directory.Exists(path)) return settings;
        try
        {
            if (Directory.Exists(path)) throw new FormatException("a folder where the settings file belongs");
            if (dataFolder != null && Engine.AtomicFile.LeadsOutOf(dataFolder, path)) throw new FormatException("a link leading out of the data folder");
            var json = JsonValue.ParseContent(File.ReadAllBytes(path), path);
            if (!json.IsObject) throw new FormatException("expected a JSON object");
            settings.AnalyticsDevKey = Text(json, "analyticsDevKey");
            settings.AppId = Text(json, "appId");
            settings.CloudSaveUrl = Text(json, "cloudSaveUrl");
            settings.UploadHost = Text(json, "uploadHost");
            settings.AutoLogin = Flag(json, "auto_login");
            settings.AutoUpdate = Flag(json, "auto_update");
            settings.Developer = Flag(json, "developer");
            var level = Text(json, "log_level");
            settings.QuietLog = level switch
            {
                "" or "info" or "debug" => false,
                "warning" => true,
                _ => throw new FormatException("\"log_level\" must be \"debug\", \"info\" or \"warning\""),
            };
            settings.DebugLog = level == "debug";
            if (json.TryGetValue("test_open_id", out var id))
            {
                var text = id.IsString ? id.GetString() : "";
                if (!OpenIdPattern().IsMatch(text)) throw new FormatException("\"test_open_id\" must be 1 to 64 lower-case letters and digits");
                settings.TestOpenId = text;
            }
            Log.Info("Developer settings read from " + path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or InvalidOperationException or InvalidCastException)
        {
            Logger.LogError(path + ": " + ex.Message + "; the developer settings stay off");
            return new DeveloperSettings();
        }
        return settings;
    }

    private static string Text(JsonValue json, string key) =>
        json.TryGetValue(key, out var v) && v.IsString ? v.GetString().Trim() : "";

    private static bool Flag(JsonValue json, string key) =>
        json.TryGetValue(key, out var value) && (value.IsBool ? value.GetBool() : throw new FormatException("\"" + key + "\" must be true or false"));

    [GeneratedRegex("^[a-z0-9]{1,64}$")]
    private static partial Regex OpenIdPattern();
}
