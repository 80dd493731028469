using Engine;
using Vossa;

namespace AssetBundles;

/// <summary>Fetches one file by address (file:// or http(s)://) into memory.</summary>
public class WebRequestAssetRequester : BaseAssetRequester
{
    private static readonly Queue<WebRequestAssetRequester> pool = new();
    private static int sequence;

    protected string url = "";
    protected WebRequest? www;
    protected bool isOver;

    public static WebRequestAssetRequester Get()
    {
        if (pool.Count > 0) return pool.Dequeue();
        return new WebRequestAssetRequester { Sequence = ++sequence };
    }

    public static void Recycle(WebRequestAssetRequester creater) => pool.Enqueue(creater);

    public void Init(string name, string url, bool noCache = false)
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
            Logger.LogError(ex.Message + "\n" + url);
            isOver = true;
        }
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
        if (!string.IsNullOrEmpty(www.Error)) Logger.LogError(www.Error + "\n" + url);
    }

    public override void Dispose()
    {
        base.Dispose();
        www?.Dispose();
        www = null;
        Recycle(this);
    }
}
