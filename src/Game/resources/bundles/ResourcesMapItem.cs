namespace AssetBundles;

/// <summary>Where one asset lives: its bundle and its name.</summary>
public class ResourcesMapItem
{
    public string assetbundleName = "";
    public string assetName = "";
}
