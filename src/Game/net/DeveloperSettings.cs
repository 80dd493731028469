using Engine;

namespace Vossa;

/// <summary>
/// Ids, keys and service addresses of one build, read from a developer settings file that is not
/// shipped: "developer_settings.json" in the data folder, or the file named by the environment
/// variable VOSSA_DEVELOPER_SETTINGS. Without the file every value is empty and the services that
/// need one stay off.
/// </summary>
public sealed class DeveloperSettings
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

    /// <summary>The settings of the current game, read on first use.</summary>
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

    /// <summary>Reads the file of a host; a missing file gives empty settings, a bad one an error naming it.</summary>
    public static DeveloperSettings Load(EngineHost host)
    {
        var path = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (string.IsNullOrEmpty(path) && host.Services.TryGet(out EnginePaths paths)) path = paths.InPersistentData(FileName);
        var settings = new DeveloperSettings();
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return settings;
        try
        {
            var json = JsonValue.Parse(File.ReadAllText(path));
            if (!json.IsObject) throw new FormatException("expected a JSON object");
            settings.AnalyticsDevKey = Text(json, "analyticsDevKey");
            settings.AppId = Text(json, "appId");
            settings.CloudSaveUrl = Text(json, "cloudSaveUrl");
            settings.UploadHost = Text(json, "uploadHost");
            Log.Info("Developer settings read from " + path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or InvalidOperationException)
        {
            Log.Error("Developer settings " + path + " could not be read: " + ex.Message);
            return new DeveloperSettings();
        }
        return settings;
    }

    private static string Text(JsonValue json, string key) =>
        json.TryGetValue(key, out var v) && v.IsString ? v.GetString().Trim() : "";
}
