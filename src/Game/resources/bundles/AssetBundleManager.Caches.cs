/*
 * Keeps the manager's bundle and asset caches and decides when a bundle may go. A bundle is
 * unloaded only when its reference count is below one, and a resident bundle needs the caller's
 * explicit consent as well. Unloading can also take one reference from each dependency, which may
 * unload those in turn. Cached assets are held apart from their bundle and stay after it is
 * unloaded, until one of the clear methods runs.
 */
using Engine;
using Vossa;

namespace AssetBundles;

public partial class AssetBundleManager
{
    private const string LuaSuffix = ".lua.bytes";

    /// <summary>
    /// Tests for the key, not the value: a bundle whose read failed is stored as null and counts as
    /// loaded, which lets its waiters finish.
    /// </summary>
    public bool IsAssetBundleLoaded(string assetbundleName) => assetbundlesCaching.ContainsKey(assetbundleName);

    public AssetBundle? GetAssetBundleCache(string assetbundleName) => assetbundlesCaching.GetValueOrDefault(assetbundleName);

    public void AddAssetBundleCache(string assetbundleName, AssetBundle? assetbundle) => assetbundlesCaching[assetbundleName] = assetbundle;

    public void RemoveAssetBundleCache(string assetbundleName) => assetbundlesCaching.Remove(assetbundleName);

    /// <summary>
    /// True as well for an asset cached as null, so one that could not be loaded is not tried again
    /// until the cache is cleared.
    /// </summary>
    public bool IsAssetLoaded(string assetName) => assetsCaching.ContainsKey(assetName);

    public object? GetAssetCache(string assetName) => assetsCaching.GetValueOrDefault(assetName);

    public void AddAssetCache(string assetName, object? asset) => assetsCaching[assetName] = asset;

    public void ClearAssetsCache() => assetsCaching.Clear();

    /// <summary>Forgets every cached asset except the script texts.</summary>
    public void ClearAssetsCacheExcludeLua()
    {
        tmpStringList.Clear();
        // Names are gathered first so that the cache is not changed while its keys are walked.
        foreach (var name in assetsCaching.Keys)
            if (!name.EndsWith(LuaSuffix, StringComparison.Ordinal)) tmpStringList.Add(name);
        foreach (var name in tmpStringList) assetsCaching.Remove(name);
        tmpStringList.Clear();
    }

    /// <summary>Caches every asset of a loaded bundle that the path map lists and the cache lacks.</summary>
    public void AddAssetbundleAssetsCache(string assetbundleName, Type? type = null, bool isAtlas = false, string? postfix = null)
    {
        if (!IsAssetBundleLoaded(assetbundleName))
        {
            Logger.LogError("Try to add assets cache from unloaded assetbundle : " + assetbundleName);
            return;
        }
        if (assetsPathMapping == null) return;
        var assetbundle = GetAssetBundleCache(assetbundleName);
        foreach (var assetName in assetsPathMapping.GetAllAssetNames(assetbundleName))
        {
            if (IsAssetLoaded(assetName)) continue;
            if (postfix != null && !assetName.EndsWith(postfix, StringComparison.Ordinal)) continue;
            object? asset;
            if (isAtlas)
            {
                // The sprites are stored as object[], the type AssetAsyncLoader casts back to; a
                // missing atlas is cached as null.
                asset = assetbundle?.LoadSpriteAtlas(AssetBundleUtility.PackagePathToAssetsPath(assetName))?.GetSprites() is { } sprites
                    ? sprites.Cast<object>().ToArray()
                    : null;
            }
            else
            {
                asset = assetbundle?.LoadAsset(AssetBundleUtility.PackagePathToAssetsPath(assetName), type);
            }
            AddAssetCache(assetName, asset);
        }
    }

    public void AddAssetbundleAtlasCache(string assetbundleName, string? postfix = null) =>
        AddAssetbundleAssetsCache(assetbundleName, typeof(SpriteAtlas), true, postfix);

    public void SetAssetBundleResident(string assetbundleName, bool resident)
    {
        Logger.Log("SetAssetBundleResident : " + assetbundleName + ", " + (resident ? "True" : "False"));
        if (resident) assetbundleResident.Add(assetbundleName);
        else assetbundleResident.Remove(assetbundleName);
    }

    public bool IsAssetBundleResident(string assetbundleName) => assetbundleResident.Contains(assetbundleName);

    public int GetReferenceCount(string assetbundleName) => assetbundleRefCount.GetValueOrDefault(assetbundleName);

    public int IncreaseReferenceCount(string assetbundleName)
    {
        var count = GetReferenceCount(assetbundleName) + 1;
        assetbundleRefCount[assetbundleName] = count;
        return count;
    }

    /// <summary>
    /// Returns the new count, which may be negative: 1 gives 0 and drops the entry, while a bundle
    /// without an entry gives -1. Callers therefore test for below one.
    /// </summary>
    public int DecreaseReferenceCount(string assetbundleName)
    {
        var count = GetReferenceCount(assetbundleName) - 1;
        if (count <= 0) assetbundleRefCount.Remove(assetbundleName);
        else assetbundleRefCount[assetbundleName] = count;
        return count;
    }

    /// <summary>
    /// Returns false and changes nothing while a reference remains, or when the bundle is resident
    /// and unloadResident is false.
    /// </summary>
    public bool UnloadAssetBundle(string assetbundleName, bool unloadResident, bool unloadAllLoadedObjects = false, bool unloadDependencies = true)
    {
        if (GetReferenceCount(assetbundleName) >= 1) return false;
        if (IsAssetBundleResident(assetbundleName) && !unloadResident) return false;
        GetAssetBundleCache(assetbundleName)?.Unload(unloadAllLoadedObjects);
        RemoveAssetBundleCache(assetbundleName);
        if (unloadDependencies && manifest != null)
        {
            foreach (var dependance in manifest.GetAllDependencies(assetbundleName))
            {
                if (string.IsNullOrEmpty(dependance) || dependance == assetbundleName) continue;
                // Gives back a reference of the kind LoadAssetBundleAsync takes on a dependency.
                // The final false keeps the recursion one level deep, so the dependency's own list
                // loses no further references here.
                if (DecreaseReferenceCount(dependance) < 1)
                    UnloadAssetBundle(dependance, unloadResident, unloadAllLoadedObjects, false);
            }
        }
        return true;
    }

    public bool UnloadUnusedAssetBundle(string assetbundleName, bool unloadAllLoadedObjects = false, bool unloadDependencies = true)
    {
        if (GetReferenceCount(assetbundleName) > 0) return false;
        Logger.Assert(IsAssetBundleResident(assetbundleName), "Only resident abs can exist with ref count 0 !!!");
        // Nothing references the bundle at this point, so its resident mark is overridden.
        return UnloadAssetBundle(assetbundleName, true, unloadAllLoadedObjects, unloadDependencies);
    }

    /// <summary>Unloads every loaded bundle nothing references, pass after pass until none is left; the number unloaded.</summary>
    public int UnloadAllUnusedResidentAssetBundles(bool unloadAllLoadedObjects = false, bool unloadDependencies = true)
    {
        var total = 0;
        while (true)
        {
            tmpStringList.Clear();
            // Collected before unloading, because UnloadAssetBundle removes entries from
            // assetbundlesCaching.
            foreach (var name in assetbundlesCaching.Keys)
            {
                if (GetReferenceCount(name) != 0) continue;
                Logger.Assert(IsAssetBundleResident(name), "Only resident abs can exist with ref count 0 !!!");
                tmpStringList.Add(name);
            }
            var pass = 0;
            // A bundle from the list may already have gone as the dependency of an earlier one,
            // hence the second look at the cache.
            foreach (var name in tmpStringList.ToArray())
                if (IsAssetBundleLoaded(name) && UnloadAssetBundle(name, true, unloadAllLoadedObjects, unloadDependencies)) pass++;
            tmpStringList.Clear();
            // Ends with the first pass that unloads nothing, so when each loaded bundle is
            // referenced this returns 0 after one pass.
            if (pass == 0) return total;
            total += pass;
        }
    }
}
