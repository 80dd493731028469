using System.Collections;

namespace AssetBundles;

/// <summary>
/// The base of every loader and requester. A task can wait on one: it goes on waiting while the
/// loader is not done.
/// </summary>
public abstract class BaseLoader : IEnumerator, IDisposable
{
    public virtual object? Current => null;

    public virtual bool MoveNext() => !IsDone();

    public virtual void Reset()
    {
    }

    void IDisposable.Dispose() => DisposeCore();

    protected virtual void DisposeCore()
    {
    }

    public abstract void Update();

    public abstract bool IsDone();

    public abstract float Progress();

    public virtual void Dispose()
    {
    }

    public bool isDone => IsDone();

    public float progress => Progress();
}

/// <summary>The base of the three requesters: one file or bundle fetched by name and address.</summary>
public abstract class BaseAssetRequester : BaseLoader
{
    public string assetbundleName = "";
    protected Engine.AssetBundle? m_assetBundle;
    public int Sequence;

    /// <summary>The manager neither caches the result nor disposes the requester; its owner does.</summary>
    public bool noCache;

    public virtual Engine.AssetBundle? assetBundle
    {
        get => m_assetBundle;
        protected set => m_assetBundle = value;
    }

    public abstract void Start();

    public override void Dispose()
    {
        assetbundleName = "";
        m_assetBundle = null;
    }
}

/// <summary>The base of the bundle loaders: one bundle and, once loaded, the bundle itself.</summary>
public abstract class BaseAssetBundleAsyncLoader : BaseLoader
{
    public string assetbundleName = "";
    public Engine.AssetBundle? assetbundle;

    public override void Dispose()
    {
        assetbundleName = "";
        assetbundle = null;
    }
}

/// <summary>The base of the asset loaders: one asset, or the sprites of an atlas.</summary>
public abstract class BaseAssetAsyncLoader : BaseLoader
{
    public object? asset;
    public object[]? assets;

    public override void Dispose()
    {
        asset = null;
        assets = null;
    }
}
