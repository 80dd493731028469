namespace Engine;

/// <summary>
/// The bundles one host has loaded and not yet unloaded; a bundle joins the list of the host that is
/// current when it is loaded, so two hosts side by side never see (or unload) each other's.
/// </summary>
internal sealed class LoadedBundles
{
    // Bundles opened before any host exists (tools, engine unit tests) have no host to belong to.
    private static readonly LoadedBundles Hostless = new();

    private readonly List<AssetBundle> bundles = [];

    /// <summary>The current host's list, made on first use; the host-less one when there is no host.</summary>
    public static LoadedBundles Current
    {
        get
        {
            if (!EngineHost.HasCurrent) return Hostless;
            var host = EngineHost.Current;
            if (host.Services.TryGet(out LoadedBundles list)) return list;
            list = new LoadedBundles();
            host.Services.Set(list);
            return list;
        }
    }

    public void Add(AssetBundle bundle)
    {
        lock (bundles) bundles.Add(bundle);
    }

    public void Remove(AssetBundle bundle)
    {
        lock (bundles) bundles.Remove(bundle);
    }

    public AssetBundle[] ToArray()
    {
        lock (bundles) return bundles.ToArray();
    }
}
