using Vossa;

/// <summary>Static helpers the scripts call for things that are awkward from a script.</summary>
public static class XLuaTools
{
    private const string DeviceIdKey = "device_id";

    /// <summary>Makes a fresh installation id; tests set their own.</summary>
    internal static Func<string> NewDeviceId
    {
        get => GameContext.Current.Get<DeviceIds>().New;
        set => GameContext.Current.Get<DeviceIds>().New = value;
    }

    private sealed class DeviceIds
    {
        public Func<string> New = static () => Engine.RandomService.NewUniqueId();
    }

    /// <summary>
    /// A random identifier made once per installation and kept in the stored preferences, so it
    /// says nothing about the hardware and is the same on every later start.
    /// </summary>
    public static string getDeviceID()
    {
        var prefs = GameFolders.Prefs;
        var id = prefs.GetString(DeviceIdKey);
        if (id.Length > 0) return id;
        id = NewDeviceId();
        prefs.SetString(DeviceIdKey, id);
        prefs.Save();
        return id;
    }

    /// <summary>The platform code the scripts branch on; the same on every build.</summary>
    public static int inPlatform() => 2;
}
