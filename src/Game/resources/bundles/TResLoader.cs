namespace AssetBundles;

/// <summary>An asset already at hand (a built-in resource): done at once.</summary>
public class TResLoader : BaseAssetAsyncLoader
{
    public override bool IsDone() => true;

    public override float Progress() => 1f;

    public override void Update()
    {
    }
}
