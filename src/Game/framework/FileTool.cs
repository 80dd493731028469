namespace Vossa;

public static class FileTool
{
    /// <summary>Creates every missing folder of the file's folder path.</summary>
    public static void cdir(string filePath)
    {
        var folder = Path.GetDirectoryName(filePath);
        if (string.IsNullOrEmpty(folder)) return;
        Tools.CreateFolders(folder, null);
    }
}
