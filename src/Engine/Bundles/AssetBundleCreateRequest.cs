namespace Engine;

/// <summary>A bundle load a task can wait on; <see cref="AssetBundle"/> is null when the file held no bundle.</summary>
public sealed class AssetBundleCreateRequest : IAsyncRequest
{
    internal AssetBundleCreateRequest(AssetBundle? bundle)
    {
        AssetBundle = bundle;
    }

    public AssetBundle? AssetBundle { get; }

    public bool IsDone => true;

    public float Progress => 1f;
}
