/*
 * Wraps the engine's bundle manifest and answers questions about bundle names, hashes and
 * dependencies from it. LoadFromAssetbundle supplies the manifest; until then the queries return
 * empty arrays, an empty hash or zero. The raw bytes are separate state: SaveBytes must hand them
 * over before SaveToDiskCahce can write them to the persistent folder.
 */
using Engine;
using Vossa;

namespace AssetBundles;

/// <summary>The bundle manifest: which bundles exist, their hashes and which depend on which.</summary>
public class Manifest
{
    private const string assetName = AssetBundle.ManifestAssetName;

    private AssetBundleManifest? manifest;
    private byte[]? manifestBytes;

    private static readonly string[] emptyStringArray = [];

    public Manifest()
    {
        AssetbundleName = BuildUtils.ManifestBundleName;
        if (string.IsNullOrEmpty(AssetbundleName)) Logger.LogError("You should set ManifestBundleName first!");
    }

    public string AssetbundleName { get; protected set; }

    public AssetBundleManifest? assetbundleManifest => manifest;

    public int Length => manifest?.Count ?? 0;

    /// <summary>
    /// A null bundle is logged and leaves the manifest loaded earlier in place.
    /// </summary>
    public void LoadFromAssetbundle(AssetBundle? assetbundle)
    {
        if (assetbundle == null)
        {
            Logger.LogError("Manifest LoadFromAssetbundle assetbundle null!");
            return;
        }
        manifest = assetbundle.LoadManifest(assetName);
    }

    /// <summary>
    /// Keeps the caller's array itself, not a copy, so it must stay unchanged until it is saved.
    /// </summary>
    public void SaveBytes(byte[] bytes) => manifestBytes = bytes;

    public void SaveToDiskCahce()
    {
        // With no bytes, or an empty array, nothing is written and a file saved earlier survives.
        if (manifestBytes is not { Length: > 0 }) return;
        var path = AssetBundleUtility.GetPersistentDataPath(AssetbundleName);
        Tools.CDir(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, manifestBytes);
    }

    public string[] GetAllAssetBundleNames() => manifest?.GetAllAssetBundles() ?? emptyStringArray;

    public string[] GetAllAssetBundlesWithVariant() => manifest?.GetAllAssetBundlesWithVariant() ?? emptyStringArray;

    public string[] GetAllDependencies(string assetbundleName) => manifest?.GetAllDependencies(assetbundleName) ?? emptyStringArray;

    public string[] GetDirectDependencies(string assetbundleName) => manifest?.GetDirectDependencies(assetbundleName) ?? emptyStringArray;

    public string GetAssetBundleHash(string name) => manifest?.GetAssetBundleHash(name) ?? "";

    /// <summary>The bundles of the other manifest that this one lacks or holds with another hash.</summary>
    public List<string> CompareTo(Manifest otherManifest)
    {
        var result = new List<string>();
        var mine = new HashSet<string>(GetAllAssetBundleNames(), StringComparer.Ordinal);
        foreach (var name in otherManifest.GetAllAssetBundleNames())
        {
            // With a:1, b:2 here and a:1, b:3, c:4 in the other, the result is b, c. A bundle
            // found only here is not reported.
            if (!mine.Contains(name) || GetAssetBundleHash(name) != otherManifest.GetAssetBundleHash(name)) result.Add(name);
        }
        return result;
    }
}
