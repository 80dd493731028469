using Vossa;

/// <summary>The folder of the player's save files.</summary>
public static class IoUtils
{
    public static string GetDocumentPath()
    {
        var path = GameFolders.persistentDataPath + "/gamedata/";
        PreparePath(path);
        return path;
    }

    public static void PreparePath(string path)
    {
        if (!Directory.Exists(path)) Directory.CreateDirectory(path);
    }
}
