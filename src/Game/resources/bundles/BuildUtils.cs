/// <summary>Names of the bundle build's own files, and the version comparison of app versions.</summary>
public static class BuildUtils
{
    public const string ManifestBundleName = "AssetBundles";
    public const string VersionsFileName = "versions.bytes";
    public const string AppVersionFileName = "app_version.bytes";

    /// <summary>True when the target "major.minor.patch" is newer than the source; false when either has fewer than three parts.</summary>
    public static bool CheckIsNewVersion(string sourceVersion, string targetVersion)
    {
        var source = sourceVersion.Split('.');
        var target = targetVersion.Split('.');
        if (source.Length < 3 || target.Length < 3) return false;
        try
        {
            for (var i = 0; i < 3; i++)
            {
                var s = int.Parse(source[i], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture);
                var t = int.Parse(target[i], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture);
                if (t != s) return t > s;
            }
            return false;
        }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            Logger.LogError("parse version error. clientversion: {0} serverversion: {1}\n {2}\n{3}",
                sourceVersion, targetVersion, ex.Message, ex.StackTrace);
            return false;
        }
    }
}
