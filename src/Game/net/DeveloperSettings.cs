using System.Text.RegularExpressions;
using Engine;

namespace Vossa;

/// <summary>
/// A developer's own switches, from "developer.json" in the data folder; the game never ships one.
/// Without the file every switch is off. The file names the test account of the automatic login:
/// {"auto_login": true, "test_open_id": "abc123"}.
/// </summary>
public sealed partial class DeveloperSettings
{
    public const string FileName = "developer.json";

    public bool AutoLogin { get; private set; }

    public bool AutoUpdate { get; private set; }

    /// <summary>The open id the automatic login uses; empty when the file gives none.</summary>
    public string TestOpenId { get; private set; } = "";

    /// <summary>The settings of the current game, read from its data folder on first use.</summary>
    public static DeveloperSettings Current
    {
        get
        {
            var context = GameContext.Current;
            if (context.TryGet(out DeveloperSettings settings)) return settings;
            settings = Read(EngineHost.HasCurrent ? EngineHost.Current.Options.DataRoot : null);
            context.Set(settings);
            return settings;
        }
    }

    /// <summary>The settings in a data folder; a missing file is all off, a bad one is all off with one error.</summary>
    public static DeveloperSettings Read(string? dataFolder)
    {
        var settings = new DeveloperSettings();
        if (string.IsNullOrEmpty(dataFolder)) return settings;
        var file = Path.Combine(dataFolder, FileName);
        if (!File.Exists(file)) return settings;
        try
        {
            var json = JsonValue.Parse(File.ReadAllText(file));
            if (!json.IsObject) throw new FormatException("expected a JSON object");
            settings.AutoLogin = Flag(json, "auto_login");
            settings.AutoUpdate = Flag(json, "auto_update");
            if (json.TryGetValue("test_open_id", out var id))
            {
                var text = id.IsString ? id.GetString() : "";
                if (!OpenIdPattern().IsMatch(text)) throw new FormatException("\"test_open_id\" must be 1 to 64 lower-case letters and digits");
                settings.TestOpenId = text;
            }
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException or InvalidCastException)
        {
            Logger.LogError(file + ": " + ex.Message + "; the developer switches stay off");
            return new DeveloperSettings();
        }
        return settings;
    }

    private static bool Flag(JsonValue json, string key) =>
        json.TryGetValue(key, out var value) && (value.IsBool ? value.GetBool() : throw new FormatException("\"" + key + "\" must be true or false"));

    [GeneratedRegex("^[a-z0-9]{1,64}$")]
    private static partial Regex OpenIdPattern();
}
