using Engine;

namespace AssetBundles;

/// <summary>
/// Fetches one address (file:// or http(s)://) into memory; the two web requesters differ only in
/// what they make of the answer and how a bad address is reported.
/// </summary>
public abstract class WebFetchRequester<T> : BaseAssetRequester where T : WebFetchRequester<T>, new()
{
    protected string url = "";
    protected WebRequest? www;
    protected bool isOver;

    public static T Get()
    {
        var pool = LoaderPool<T>.Current;
        return pool.TryTake(out var free) ? free : new T { Sequence = pool.NextSequence() };
    }

    public static void Recycle(T creater) => LoaderPool<T>.Current.Return(creater);

    public virtual void Init(string name, string url, bool noCache = false)
    {
        assetbundleName = name;
        this.url = url;
        this.noCache = noCache;
        www = null;
        isOver = false;
    }

    public string Url => url;

    public byte[]? bytes => www?.Bytes;

    public string? text => www?.Text;

    /// <summary>The error text, or null when there was none.</summary>
    public string? error => string.IsNullOrEmpty(www?.Error) ? null : www!.Error;

    public override void Start()
    {
        try
        {
            www = WebRequest.Get(url).Send();
        }
        catch (Exception ex) when (ex is ArgumentException or UriFormatException or InvalidOperationException)
        {
            Logger.LogError(BadAddressText(ex));
            isOver = true;
        }
    }

    /// <summary>The error line for an address the web client refused.</summary>
    protected abstract string BadAddressText(Exception ex);

    /// <summary>Called once when the fetch ended well.</summary>
    protected virtual void Fetched(WebRequest done)
    {
    }

    public override bool IsDone() => isOver;

    public override float Progress()
    {
        if (isDone) return 1f;
        return www?.DownloadProgress ?? 0f;
    }

    public override void Update()
    {
        if (isDone || www == null) return;
        if (!www.IsDone && string.IsNullOrEmpty(www.Error)) return;
        isOver = true;
        if (!string.IsNullOrEmpty(www.Error))
        {
            Logger.LogError(www.Error + "\n" + url);
            return;
        }
        Fetched(www);
    }

    public override void Dispose()
    {
        base.Dispose();
        www?.Dispose();
        www = null;
        Recycle((T)this);
    }
}
