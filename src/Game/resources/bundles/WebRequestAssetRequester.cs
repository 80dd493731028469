namespace AssetBundles;

/// <summary>Fetches one file by address (file:// or http(s)://) into memory.</summary>
public class WebRequestAssetRequester : WebFetchRequester<WebRequestAssetRequester>
{
    protected override string BadAddressText(Exception ex) => ex.Message + "\n" + url;
}
