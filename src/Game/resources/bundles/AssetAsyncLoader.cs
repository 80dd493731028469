/*
 * Delivers one asset, or the sprites of an atlas, to a caller that polls for it. Get takes a
 * loader from the pool, one of the Init overloads primes it, and AssetBundleManager.Update steps
 * it until it is done. Dispose returns it to the pool, so the caller must drop it then.
 */
namespace AssetBundles;

/// <summary>One asset: at once when it is cached, otherwise once its bundle loader is done.</summary>
public class AssetAsyncLoader : BaseAssetAsyncLoader
{

    protected bool isOver;
    protected bool isAtlas;
    protected Type assetType = typeof(object);
    protected BaseAssetBundleAsyncLoader? assetbundleLoader;
    public int Sequence;
    public string AssetName = "";

    public static AssetAsyncLoader Get(bool isAtlas, Type? type)
    {
        var loader = LoaderPool<AssetAsyncLoader>.Current.TryTake(out var free) ? free : new AssetAsyncLoader { Sequence = LoaderPool<AssetAsyncLoader>.Current.NextSequence() };
        loader.isAtlas = isAtlas;
        loader.assetType = type ?? typeof(object);
        return loader;
    }

    public static void Recycle(AssetAsyncLoader loader) => LoaderPool<AssetAsyncLoader>.Current.Return(loader);

    public void Init(string assetName, object? asset)
    {
        AssetName = assetName;
        TakeAsset(asset);
        assetbundleLoader = null;
        isOver = true;
    }

    public void Init(string assetName, BaseAssetBundleAsyncLoader loader)
    {
        AssetName = assetName;
        this.asset = null;
        assets = null;
        isOver = false;
        assetbundleLoader = loader;
    }

    public override bool IsDone() => isOver;

    public override float Progress()
    {
        if (isDone) return 1f;
        return assetbundleLoader?.progress ?? 0f;
    }

    public override void Update()
    {
        if (isDone || assetbundleLoader == null || !assetbundleLoader.isDone) return;
        isOver = true;
        // The bundle loader caches the bundle's mapped assets before it reports done, so the asset
        // is looked up by name; a name missing there gives null.
        TakeAsset(AssetBundleManager.Instance.GetAssetCache(AssetName));
        assetbundleLoader.Dispose();
        assetbundleLoader = null;
    }

    public override void Dispose()
    {
        isOver = false;
        AssetName = "";
        assetbundleLoader = null;
        base.Dispose();
        Recycle(this);
    }

    private void TakeAsset(object? cached)
    {
        // Atlas sprites are cached as an object array and go to assets; a cached value of another
        // type gives null there.
        if (isAtlas)
        {
            assets = cached as object[];
            asset = null;
        }
        else
        {
            asset = cached;
            assets = null;
        }
    }
}
