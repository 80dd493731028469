using Vossa.Framework;

namespace Vossa;

public static class FileTool
{
    /// <summary>Creates every missing folder of the file's folder path, inside the data and content folders only.</summary>
    public static void cdir(string filePath)
    {
        var folder = Path.GetDirectoryName(filePath);
        if (string.IsNullOrEmpty(folder)) return;
        GameFolders.Confine(folder);
        Tools.CreateFolders(folder, null);
    }
}
