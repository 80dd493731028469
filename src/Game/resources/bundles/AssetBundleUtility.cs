/*
 * Turns asset paths into bundle names, and bundle or file names into disk paths and file
 * addresses. Each data path method passes its root folder to Join, which refuses a name that
 * resolves outside that folder, and the address methods wrap such a path with FileUrl. Lookups try
 * the persistent folder first and fall back to the packaged one. A refused name travels through
 * all of this as an empty string, not as an exception.
 */
using Engine;
using Vossa;
using Vossa.Framework;

namespace AssetBundles;

/// <summary>Naming rules between asset paths, bundle names and the folders bundles are read from.</summary>
public static class AssetBundleUtility
{
    private const string PackagePrefix = "Assets/" + AssetBundleConfig.AssetsFolderName + "/";

    public static string PackagePathToAssetsPath(string assetPath) => PackagePrefix + assetPath;

    public static string AssetsPathToPackagePath(string path) =>
        path.StartsWith(PackagePrefix, StringComparison.Ordinal) ? path[PackagePrefix.Length..] : path;

    /// <summary>Assets/AssetsPackage/UI/Login.png names the bundle ui/login_png.assetbundle.</summary>
    public static string? AssetBundlePathToAssetBundleName(string? assetPath)
    {
        if (string.IsNullOrEmpty(assetPath)) return null;
        // A path under Assets/ but outside the package folder comes back whole from
        // AssetsPathToPackagePath, so its bundle name keeps the leading assets/ part.
        var name = assetPath.StartsWith("Assets/", StringComparison.Ordinal) ? AssetsPathToPackagePath(assetPath) : assetPath;
        // Dots are replaced before the suffix is added, so the suffix keeps its own: "UI/My
        // Icon.png" becomes "UI/MyIcon_png" plus the suffix, then lower case.
        name = name.Replace(" ", "").Replace(".", "_") + AssetBundleConfig.AssetBundleSuffix;
        return name.ToLowerInvariant();
    }

    /// <summary>An address a web request reads the packaged copy from.</summary>
    public static string GetStreamingAssetsFilePath(string? assetPath = null) => FileUrl(GetStreamingAssetsDataPath(assetPath));

    public static string GetStreamingAssetsDataPath(string? assetPath = null) =>
        Join(Path.Combine(GameFolders.streamingAssetsPath, AssetBundleConfig.AssetBundlesFolderName), assetPath);

    public static string GetPersistentDataPath(string? assetPath = null) =>
        Join(Path.Combine(GameFolders.persistentDataPath, AssetBundleConfig.AssetBundlesFolderName), assetPath);

    public static string GetPersistentTempPath(string? assetPath = null) =>
        Join(Path.Combine(GameFolders.persistentDataPath, AssetBundleConfig.TempFolderName), assetPath);

    public static string GetPersistentFilePath(string? assetPath = null) => FileUrl(GetPersistentDataPath(assetPath));

    public static bool CheckPersistentFileExsits(string filePath) => File.Exists(GetPersistentDataPath(filePath));

    /// <summary>A downloaded bundle wins over the packaged one.</summary>
    public static string GetAssetBundleDataPath(string assetbundleName)
    {
        var persistent = GetPersistentDataPath(assetbundleName);
        // Only existence is checked here, so the packaged path is returned even when no file is
        // there.
        return File.Exists(persistent) ? persistent : GetStreamingAssetsDataPath(assetbundleName);
    }

    public static string GetAssetBundleFileUrl(string filePath) =>
        CheckPersistentFileExsits(filePath) ? GetPersistentFilePath(filePath) : GetStreamingAssetsFilePath(filePath);

    public static bool IsPackagePath(string path) => path.StartsWith(PackagePrefix, StringComparison.Ordinal);

    public static bool IsEditorMode() => false;

    /// <summary>
    /// The match is exact, including case: "iOS" comes back unchanged, while "ios" is logged and
    /// gives null.
    /// </summary>
    public static string? GetPlatformName(string platform)
    {
        switch (platform)
        {
            case "Android":
            case "iOS":
                return platform;
            default:
                Logger.LogError("Error platform!!!");
                return null;
        }
    }

    // Bundle and file names come from downloaded content; one that would leave its folder names no file.
    private static string Join(string folder, string? path)
    {
        if (string.IsNullOrEmpty(path)) return folder.Replace('\\', '/');
        // Path.Combine drops the folder when path is rooted, and ".." steps vanish only in
        // GetFullPath, so the check below must look at the resolved path.
        var full = Path.GetFullPath(Path.Combine(folder, path));
        if (!EnginePaths.IsInside(Path.GetFullPath(folder), full))
        {
            Logger.LogError("path leaves the bundle folder : " + path);
            return string.Empty;
        }
        return full.Replace('\\', '/');
    }

    /// <summary>
    /// GetFullPath throws on an empty string, so a name refused by Join is passed on as empty.
    /// AbsoluteUri escapes characters such as spaces, which become %20.
    /// </summary>
    private static string FileUrl(string path) => path.Length == 0 ? string.Empty : new Uri(Path.GetFullPath(path)).AbsoluteUri;
}
