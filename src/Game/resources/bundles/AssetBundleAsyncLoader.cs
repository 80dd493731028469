/*
 * Tracks one bundle load by polling the manager's bundle cache instead of reading files itself.
 * Init lists the bundle and those dependencies not yet cached, and Update strikes off the names
 * that have arrived. When the list is empty, the bundle's assets are cached and the loader is
 * done. Dispose returns it to the pool.
 */
namespace AssetBundles;

/// <summary>Waits until a bundle and all its dependencies are loaded, then caches the bundle's assets.</summary>
public class AssetBundleAsyncLoader : BaseAssetBundleAsyncLoader
{

    protected readonly List<string> waitingList = new();
    protected int waitingCount;
    protected bool isOver;
    protected bool isAtlas;
    protected Type assetType = typeof(object);
    public int Sequence;

    public static AssetBundleAsyncLoader Get(bool isAtlas, Type? type)
    {
        var loader = LoaderPool<AssetBundleAsyncLoader>.Current.TryTake(out var free) ? free : new AssetBundleAsyncLoader { Sequence = LoaderPool<AssetBundleAsyncLoader>.Current.NextSequence() };
        loader.isAtlas = isAtlas;
        loader.assetType = type ?? typeof(object);
        return loader;
    }

    public static void Recycle(AssetBundleAsyncLoader loader) => LoaderPool<AssetBundleAsyncLoader>.Current.Return(loader);

    public void Init(string assetbundleName, string[] dependances)
    {
        var manager = AssetBundleManager.Instance;
        this.assetbundleName = assetbundleName;
        // Stays false even when nothing is missing, because the first Update still has to cache
        // the bundle's assets.
        isOver = false;
        waitingList.Clear();
        assetbundle = manager.GetAssetBundleCache(assetbundleName);
        if (!manager.IsAssetBundleLoaded(assetbundleName)) waitingList.Add(assetbundleName);
        foreach (var dependance in dependances)
        {
            if (string.IsNullOrEmpty(dependance) || dependance == assetbundleName) continue;
            if (!manager.IsAssetBundleLoaded(dependance)) waitingList.Add(dependance);
        }
        waitingCount = waitingList.Count;
    }

    public override bool IsDone() => isOver;

    public override float Progress()
    {
        if (isDone) return 1f;
        if (waitingCount == 0) return 1f;
        var manager = AssetBundleManager.Instance;
        // Names already struck off count in full and each remaining one adds its read progress.
        // With 4 names, 2 of them left at 0.5 and 0, this gives 2/4 + 0.5/4 + 0 = 0.625. A name
        // with no requester counts as read.
        var progress = (waitingCount - waitingList.Count) / (float)waitingCount;
        foreach (var name in waitingList)
        {
            var creater = manager.GetAssetBundleAsyncCreater(name);
            progress += (creater?.progress ?? 1f) / waitingCount;
        }
        return progress;
    }

    public override void Update()
    {
        if (isDone) return;
        var manager = AssetBundleManager.Instance;
        // Walks backwards because RemoveAt shifts the later entries down.
        for (var i = waitingList.Count - 1; i >= 0; i--)
        {
            var name = waitingList[i];
            // A failed read is cached as null and still counts as loaded, so it ends the wait.
            if (!manager.IsAssetBundleLoaded(name)) continue;
            if (name == assetbundleName) assetbundle = manager.GetAssetBundleCache(name);
            waitingList.RemoveAt(i);
        }
        if (waitingList.Count > 0) return;
        isOver = true;
        manager.AddAssetbundleAssetsCache(assetbundleName, assetType, isAtlas, null);
    }

    public override void Dispose()
    {
        waitingList.Clear();
        waitingCount = 0;
        base.Dispose();
        Recycle(this);
    }
}
