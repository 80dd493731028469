using Engine;
using Vossa;

namespace AssetBundles;

/// <summary>Fetches one bundle by address and opens it from the downloaded bytes.</summary>
public class WebAssetRequester : BaseAssetRequester
{
    private static readonly Queue<WebAssetRequester> pool = new();
    private static int sequence;

    protected string url = "";
    protected WebRequest? www;
    protected bool isOver;

    public static WebAssetRequester Get()
    {
        if (pool.Count > 0) return pool.Dequeue();
        return new WebAssetRequester { Sequence = ++sequence };
    }

    public static void Recycle(WebAssetRequester creater) => pool.Enqueue(creater);

    public void Init(string name, string url, bool noCache = false)
    {
        assetbundleName = name;
        this.url = url;
        this.noCache = noCache;
        www = null;
        m_assetBundle = null;
        isOver = false;
    }

    public string Url => url;

    public byte[]? bytes => www?.Bytes;

    public string? text => www?.Text;

    public string? error => string.IsNullOrEmpty(www?.Error) ? null : www!.Error;

    public override void Start()
    {
        try
        {
            www = WebRequest.Get(url).Send();
        }
        catch (Exception ex) when (ex is ArgumentException or UriFormatException or InvalidOperationException)
        {
            Logger.LogError("New www failed!!!");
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
        if (!string.IsNullOrEmpty(www.Error))
        {
            Logger.LogError(www.Error + "\n" + url);
            return;
        }
        if (www.Bytes is { Length: > 0 } body) m_assetBundle = AssetBundle.LoadFromBytes(body, assetbundleName);
    }

    public override void Dispose()
    {
        base.Dispose();
        www?.Dispose();
        www = null;
        Recycle(this);
    }
}
