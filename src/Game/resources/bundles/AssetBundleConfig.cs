namespace AssetBundles;

/// <summary>Names of the asset-bundle folders, files and separators.</summary>
public static class AssetBundleConfig
{
    public const string AssetBundlesFolderName = "AssetBundles";
    public const string TempFolderName = "Temp";
    public const string AssetBundleSuffix = ".assetbundle";
    public const string AssetsFolderName = "AssetsPackage";
    public const string AssetsPathMapFileName = "AssetsMap.bytes";
    public const string CommonMapPattren = ",";
    public const string ChannelFolderName = "Channel";
    public const string VariantsMapFileName = "VariantsMap.bytes";
    public const string AssetBundleServerUrlFileName = "AssetBundleServerUrl.txt";
    public const string VariantMapParttren = "Variant";

    /// <summary>Where a desktop bundle server tool would live; nothing reads it at run time.</summary>
    public const string localSvrAppPath = "";
}
