using Vossa;
using Vossa.Framework;

// The table reads at once, outside the start-up load. The system data's local-resource switch picks
// the folder they read from; the system data's folder offers it when the game assembly loads.

public static partial class dbtool
{
    private static Func<bool>? localResourceSwitch;

    /// <summary>Whether the packaged assets are read rather than the persistent data folder.</summary>
    internal static Func<bool> LocalResourceSwitch
    {
        get => localResourceSwitch ?? throw new InvalidOperationException("No local-resource switch offered to the table reads");
        set => localResourceSwitch = value;
    }

    /// <summary>
    /// Reads a table file at once, from the packaged assets while the local-resource switch is on and
    /// from the persistent data folder otherwise. A missing file, or a name that leads out of the
    /// game's folders, throws to the caller.
    /// </summary>
    public static string GetJsonData(string name)
    {
        var folder = LocalResourceSwitch() ? GameFolders.streamingAssetsPath : GameFolders.persistentDataPath;
        var file = folder + "/" + GetFilePath(name);
        GameFolders.Confine(file);
        return Engine.Utf8Text.Decode(File.ReadAllBytes(file), file);
    }
}

public static partial class ConfigReader
{
    /// <summary>Reads a table file at once and gives a reader with its rows only (no column definitions).</summary>
    public static IDataReader getJsonData(string name)
    {
        szCurrentReadFile = name;
        var reader = ConfigFile.ReadRows(dbtool.GetJsonData(name), name);
        return reader;
    }
}
