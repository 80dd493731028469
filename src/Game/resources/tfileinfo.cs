using Engine;

namespace Vossa;

/// <summary>One entry of the file list: where one relative path is read from.</summary>
public class tfileinfo
{
    public JsonValue data;

    public tfileinfo(JsonValue data)
    {
        this.data = data;
        if (!data.ContainsKey("local")) data["local"] = 0;
        if (!data.ContainsKey("hasnew")) data["hasnew"] = 0;
    }

    public string path => data["path"].GetString();

    public string? md5 => data.TryGetValue("md5", out var v) && v.IsString ? v.GetString() : null;

    /// <summary>Read from the persistent data folder.</summary>
    public bool local => IsSet("local");

    /// <summary>Fetched from the resource server.</summary>
    public bool hasNewVer => IsSet("hasnew");

    /// <summary>Entries are never written back.</summary>
    public void SaveFile()
    {
    }

    // Only the integer 1 counts as set.
    private bool IsSet(string key) => data.TryGetValue(key, out var v) && v.IsInt && v.GetLong() == 1;
}
