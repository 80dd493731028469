using System.Text;
using AssetBundles;
using Engine;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.Bundles;

/// <summary>The manager with its in-flight lists in view.</summary>
internal sealed class ProbeManager : AssetBundleManager
{
    public int InFlight => prosessingWebRequester.Count;

    public int Queued => webRequesterQueue.Count;
}

/// <summary>
/// A host over a scratch content folder whose packaged "AssetBundles" folder the test fills with
/// bundles, a manifest bundle and a path-map bundle; the asset-bundle manager runs on it.
/// </summary>
internal sealed class BundleWorld : IDisposable
{
    private readonly List<(string Name, string[] Dependencies, string[] Assets)> bundles = new();

    public BundleWorld()
    {
        Files = new BundleFiles();
        Directory.CreateDirectory(PackagedBundles);
        Directory.CreateDirectory(Path.Combine(Files.Folder, "data"));
        Host = new EngineHost(new EngineOptions
        {
            ContentRoot = Path.Combine(Files.Folder, "packaged"),
            DataRoot = Path.Combine(Files.Folder, "data"),
            Clock = new ManualClock(),
        });
        Host.MakeCurrent();
        GameFolders.PathsOverride = new EnginePaths(Path.Combine(Files.Folder, "data"), Path.Combine(Files.Folder, "packaged"));
        var node = new Node("Bundles", Host);
        Manager = node.AddComponent<ProbeManager>();
        Frames(1);
    }

    public EngineHost Host { get; }

    public BundleFiles Files { get; }

    public ProbeManager Manager { get; }

    public string PackagedBundles => Path.Combine(Files.Folder, "packaged", "AssetBundles");

    /// <summary>A bundle file holding one text asset per name (its text is the name), listed in the manifest and the path map.</summary>
    public BundleWorld Bundle(string name, string[] assets, params string[] dependencies)
    {
        bundles.Add((name, dependencies, assets));
        var entries = assets.Select(a => new KeyValuePair<string, byte[]>(
            AssetBundleUtility.PackagePathToAssetsPath(a), Encoding.UTF8.GetBytes("text of " + a)));
        WriteFile(name, AssetBundleWriter.Build(entries));
        return this;
    }

    /// <summary>Writes the manifest bundle and the path-map bundle for the bundles made so far.</summary>
    public void Publish()
    {
        var manifest = new AssetBundleManifest(bundles.Select(b =>
            (b.Name, AssetBundleWriter.Hash(File.ReadAllBytes(Path.Combine(PackagedBundles, b.Name))), (IReadOnlyList<string>)b.Dependencies)));
        WriteFile(BuildUtils.ManifestBundleName, AssetBundleWriter.Build([
            new(AssetBundle.ManifestAssetName + ".json", Encoding.UTF8.GetBytes(manifest.ToJson()))]));
        var map = string.Join("\r\n", bundles.SelectMany(b => b.Assets.Select(a => b.Name + "," + a))) + "\n\n";
        var mapping = new AssetsPathMapping();
        WriteFile(mapping.AssetbundleName, AssetBundleWriter.Build([new(mapping.AssetName, Encoding.UTF8.GetBytes(map))]));
    }

    public void WriteFile(string name, byte[] bytes)
    {
        var path = Path.Combine(PackagedBundles, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Runs Initialize to its end.</summary>
    public void Initialize()
    {
        var task = Manager.StartTask(Manager.Initialize());
        for (var i = 0; i < 20 && !task.IsDone; i++) Frames(1);
        Assert.True(task.IsDone);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.RunFrame(0.02f);
    }

    public void Dispose()
    {
        foreach (var bundle in AssetBundle.GetAllLoadedAssetBundles()) bundle.Unload(true);
        Files.Dispose();
    }
}
