using Vossa;

namespace AssetBundles;

/// <summary>
/// The path map: which bundle holds each asset. Its text has one line per asset, the bundle name,
/// a comma and the asset's path relative to the package folder.
/// </summary>
public class AssetsPathMapping
{
    protected const string PATTREN = AssetBundleConfig.CommonMapPattren;
    protected readonly Dictionary<string, ResourcesMapItem> pathLookup = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, List<string>> assetsLookup = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, string> assetbundleLookup = new(StringComparer.Ordinal);
    protected readonly List<string> emptyList = new();

    public AssetsPathMapping()
    {
        AssetName = AssetBundleUtility.PackagePathToAssetsPath(AssetBundleConfig.AssetsPathMapFileName);
        AssetbundleName = AssetBundleUtility.AssetBundlePathToAssetBundleName(AssetName)!;
    }

    /// <summary>The map's own bundle.</summary>
    public string AssetbundleName { get; protected set; }

    /// <summary>The map's text asset inside its bundle.</summary>
    public string AssetName { get; protected set; }

    public void Initialize(string content)
    {
        if (string.IsNullOrEmpty(content))
        {
            Logger.LogError("ResourceNameMap empty!!");
            return;
        }
        foreach (var raw in content.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0) continue;
            var splitArr = line.Split(PATTREN);
            if (splitArr.Length < 2)
            {
                Logger.LogError("splitArr length < 2 : " + line);
                continue;
            }
            var item = new ResourcesMapItem { assetbundleName = splitArr[0], assetName = splitArr[1] };
            if (!pathLookup.TryAdd(item.assetName, item))
            {
                // Each asset may live in one bundle only; the first line that names it decides.
                Logger.LogError("asset listed twice in the path map : " + line);
                continue;
            }
            if (!assetsLookup.TryGetValue(item.assetbundleName, out var list))
            {
                list = new List<string>();
                assetsLookup.Add(item.assetbundleName, list);
            }
            list.Add(item.assetName);
            assetbundleLookup[item.assetName] = item.assetbundleName;
        }
    }

    public bool MapAssetPath(string assetPath, out string? assetbundleName, out string? assetName)
    {
        if (pathLookup.TryGetValue(assetPath, out var item))
        {
            assetbundleName = item.assetbundleName;
            assetName = item.assetName;
            return true;
        }
        assetbundleName = null;
        assetName = null;
        return false;
    }

    public string? GetAssetBundleName(string assetName) => assetbundleLookup.GetValueOrDefault(assetName);

    public List<string> GetAllAssetNames(string assetbundleName) =>
        assetsLookup.TryGetValue(assetbundleName, out var list) ? list : emptyList;
}
