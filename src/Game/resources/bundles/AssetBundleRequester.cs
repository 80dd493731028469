/*
 * Wraps one asynchronous bundle read so that the manager can queue it, start it and poll it. Init
 * just records the name and path; Start begins the read when a slot is free, and Update notes its
 * end. Dispose drops the request and returns the object to the pool, so the bundle must be taken
 * out first.
 */
using Engine;
using Vossa;

namespace AssetBundles;

/// <summary>Reads one bundle file.</summary>
public class AssetBundleRequester : BaseAssetRequester
{

    protected string url = "";
    protected AssetBundleCreateRequest? assetbundleCreateRequest;
    protected bool isOver;

    public static AssetBundleRequester Get()
    {
        var pool = LoaderPool<AssetBundleRequester>.Current;
        return pool.TryTake(out var free) ? free : new AssetBundleRequester { Sequence = pool.NextSequence() };
    }

    public static void Recycle(AssetBundleRequester creater) => LoaderPool<AssetBundleRequester>.Current.Return(creater);

    public void Init(string name, string url, bool noCache = false)
    {
        assetbundleName = name;
        this.url = url;
        this.noCache = noCache;
        assetbundleCreateRequest = null;
        isOver = false;
    }

    public string Url => url;

    public override void Start()
    {
        assetbundleCreateRequest = AssetBundle.LoadFromFileAsync(url);
        if (assetbundleCreateRequest == null)
        {
            Logger.LogError("New www failed!!!");
            // Counts as finished, with a null bundle, so that the manager does not poll it for
            // ever.
            isOver = true;
        }
    }

    /// <summary>
    /// Null until Start has run and again after Dispose; the setter ignores its value because the
    /// request holds the bundle.
    /// </summary>
    public override Engine.AssetBundle? assetBundle
    {
        get => assetbundleCreateRequest?.AssetBundle;
        protected set { }
    }

    public override bool IsDone() => isOver;

    public override float Progress()
    {
        if (isDone) return 1f;
        return assetbundleCreateRequest?.Progress ?? 0f;
    }

    public override void Update()
    {
        if (isDone || assetbundleCreateRequest == null) return;
        if (!assetbundleCreateRequest.IsDone) return;
        isOver = true;
        if (assetbundleCreateRequest.AssetBundle == null) Logger.LogError(url + " load error");
    }

    public override void Dispose()
    {
        base.Dispose();
        assetbundleCreateRequest = null;
        Recycle(this);
    }
}
