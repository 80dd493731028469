using System.Collections;
using AssetBundles;
using Engine;

namespace Vossa;

/// <summary>Bridges to the asset-bundle manager.</summary>
public partial class ResMgr
{
    public bool IsProsessRunning() => AssetBundleManager.Instance.IsProsessRunning;

    public void SetAssetBundleResident(string path, bool resident)
    {
        var name = AssetBundleUtility.AssetBundlePathToAssetBundleName(path);
        if (name != null) AssetBundleManager.Instance.SetAssetBundleResident(name, resident);
    }

    /// <summary>Reads a bundle file on this component, reporting progress each frame and the bundle (or null) at the end.</summary>
    public void LoadAssetBundleAsync(string path, Action<AssetBundle?>? finishCallBack, Action<float>? updateCallBack = null) =>
        StartTask(LoadAssetBundle(path, finishCallBack, updateCallBack));

    private static IEnumerator LoadAssetBundle(string path, Action<AssetBundle?>? finishCallBack, Action<float>? updateCallBack)
    {
        var requester = AssetBundleManager.Instance.RequestAssetBundleAsync(path);
        while (!requester.isDone)
        {
            updateCallBack?.Invoke(requester.progress);
            yield return null;
        }
        yield return null;
        var bundle = requester.assetBundle;
        // Back to the pool: the bundle itself now belongs to the caller.
        requester.Dispose();
        finishCallBack?.Invoke(bundle);
    }

    public static void Cleanup()
    {
        var manager = AssetBundleManager.Instance;
        manager.ClearAssetsCacheExcludeLua();
        manager.UnloadAllUnusedResidentAssetBundles(false, true);
    }
}
