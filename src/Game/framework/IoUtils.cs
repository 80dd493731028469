using Vossa;
using Vossa.Framework;

/// <summary>The folder of the player's save files.</summary>
public static class IoUtils
{
    public static string GetDocumentPath()
    {
        var path = GameFolders.persistentDataPath + "/gamedata/";
        PreparePath(path);
        return path;
    }

    /// <summary>Creates the folder when missing; only inside the data and content folders.</summary>
    public static void PreparePath(string path)
    {
        GameFolders.Confine(path);
        if (!Directory.Exists(path)) Directory.CreateDirectory(path);
    }
}
