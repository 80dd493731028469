using Engine;

namespace AssetBundles;

/// <summary>Fetches one bundle by address and opens it from the downloaded bytes.</summary>
public class WebAssetRequester : WebFetchRequester<WebAssetRequester>
{
    public override void Init(string name, string url, bool noCache = false)
    {
        base.Init(name, url, noCache);
        m_assetBundle = null;
    }

    protected override string BadAddressText(Exception ex) => "New www failed!!!";

    protected override void Fetched(WebRequest done)
    {
        if (done.Bytes is { Length: > 0 } body) m_assetBundle = AssetBundle.LoadFromBytes(body, assetbundleName);
    }
}
