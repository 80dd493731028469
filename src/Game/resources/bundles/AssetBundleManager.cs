/*
 * Drives asset bundle loading step by step from the Update of a single manager object. Initialize
 * must finish first, since path lookups and dependency lists come from the mapping and manifest it
 * reads. LoadAssetAsync maps a path to a bundle, LoadAssetBundleAsync asks for that bundle and its
 * dependencies, and CreateAssetBundleAsync queues the file reads. Update then starts the reads,
 * caches finished bundles and completes the loaders waiting on them. Reference counts taken along
 * the way decide when a bundle is unloaded, while its cached assets stay available.
 */
using System.Collections;
using Engine;
using Vossa;

namespace AssetBundles;

/// <summary>
/// Loads the downloadable content packed as asset bundles: the manifest and the path map, at most
/// five bundle files read at once, every asset of a loaded bundle cached by asset path, shared
/// dependencies kept resident, and reference counts that unload a bundle nothing needs.
/// </summary>
public partial class AssetBundleManager : MonoSingleton<AssetBundleManager>
{
    public const int MAX_ASSETBUNDLE_CREATE_NUM = 5;

    protected Manifest? manifest;
    protected AssetsPathMapping? assetsPathMapping;
    protected readonly HashSet<string> assetbundleResident = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, AssetBundle?> assetbundlesCaching = new(StringComparer.Ordinal);
    /// <summary>
    /// Counts references from pending reads, from bundle loaders and from dependents; no entry
    /// means zero.
    /// </summary>
    protected readonly Dictionary<string, int> assetbundleRefCount = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the asset name from the path map; an atlas is held as an object array.
    /// </summary>
    protected readonly Dictionary<string, object?> assetsCaching = new(StringComparer.Ordinal);
    protected readonly List<AssetBundleAsyncLoader> prosessingAssetBundleAsyncLoader = new();
    protected readonly List<AssetAsyncLoader> prosessingAssetAsyncLoader = new();
    /// <summary>
    /// Requests queued or running, by name. An entry leaves when its read ends, which keeps
    /// CreateAssetBundleAsync from reading a bundle twice at once and lets loaders look up
    /// progress.
    /// </summary>
    protected readonly Dictionary<string, BaseAssetRequester> webRequesting = new(StringComparer.Ordinal);
    protected readonly Queue<BaseAssetRequester> webRequesterQueue = new();
    protected readonly List<BaseAssetRequester> prosessingWebRequester = new();
    protected readonly List<string> tmpStringList = new(8);

    public string ManifestBundleName => BuildUtils.ManifestBundleName;

    public Manifest? curManifest => manifest;

    public string DownloadUrl => URLSetting.RES_DOWNLOAD_URL;

    public bool IsProsessRunning =>
        prosessingWebRequester.Count != 0 || prosessingAssetBundleAsyncLoader.Count != 0 || prosessingAssetAsyncLoader.Count != 0;

    /// <summary>Reads the manifest and the path map and marks the shared bundles resident.</summary>
    public IEnumerator Initialize()
    {
        manifest = new Manifest();
        assetsPathMapping = new AssetsPathMapping();
        // Both requests are queued before the first wait, so the two files can be read side by
        // side. Each is made with noCache, so unloading the bundle and disposing the request falls
        // to this method.
        var manifestRequest = RequestAssetBundleAsync(manifest.AssetbundleName);
        var mappingRequest = RequestAssetBundleAsync(assetsPathMapping.AssetbundleName);

        yield return manifestRequest;
        var manifestBundle = manifestRequest.assetBundle;
        manifest.LoadFromAssetbundle(manifestBundle);
        manifestBundle?.Unload(false);
        manifestRequest.Dispose();

        yield return mappingRequest;
        var mappingBundle = mappingRequest.assetBundle;
        var mapText = mappingBundle?.LoadText(assetsPathMapping.AssetName);
        if (mapText != null) assetsPathMapping.Initialize(mapText.Text);
        mappingBundle?.Unload(true);
        mappingRequest.Dispose();

        var time = EngineHost.HasCurrent ? EngineHost.Current.Time : null;
        var start = time?.RealtimeSinceStartup ?? 0f;
        MarkSharedBundlesResident();
        var spent = TimeSpan.FromSeconds((time?.RealtimeSinceStartup ?? 0f) - start);
        Logger.Log("AssetBundleResident Initialize use {0}ms", spent.Milliseconds);
    }

    private void MarkSharedBundlesResident()
    {
        if (manifest == null) return;
        var names = manifest.GetAllAssetBundleNames();
        // A bundle is shared as soon as one other bundle depends on it: if a and b both depend on
        // c, just c is marked. Collecting into a set first needs one pass over the dependency
        // lists.
        var needed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var other in names)
        {
            if (string.IsNullOrEmpty(other)) continue;
            foreach (var dependency in manifest.GetAllDependencies(other))
                if (dependency != other) needed.Add(dependency);
        }
        foreach (var name in names)
            if (!string.IsNullOrEmpty(name) && needed.Contains(name)) SetAssetBundleResident(name, true);
    }

    /// <summary>Waits for the loads in progress, then forgets every asset and unloads every bundle.</summary>
    public IEnumerator Cleanup()
    {
        while (IsProsessRunning) yield return null;
        // Comes after the wait because a loader still running would look for bundles that are
        // gone. The manifest and path map are kept.
        ClearAssetsCache();
        foreach (var bundle in assetbundlesCaching.Values) bundle?.Unload(false);
        assetbundlesCaching.Clear();
        assetbundleRefCount.Clear();
        assetbundleResident.Clear();
    }

    /// <summary>
    /// The three stages follow the data: file reads, then bundle loaders, then asset loaders. An
    /// asset can thus become ready in the same step in which its last file arrives. The lists are
    /// walked backwards because finished entries are removed on the way.
    /// </summary>
    protected override void Update()
    {
        // Requesters first: a slot freed here is filled in the same step.
        for (var i = prosessingWebRequester.Count - 1; i >= 0; i--)
        {
            var creater = prosessingWebRequester[i];
            creater.Update();
            if (!creater.isDone) continue;
            prosessingWebRequester.RemoveAt(i);
            webRequesting.Remove(creater.assetbundleName);
            // The requester belongs to whoever asked for it: its bundle is not cached, no count
            // changes, and the caller disposes it.
            if (creater.noCache) continue;
            var name = creater.assetbundleName;
            assetbundlesCaching[name] = creater.assetBundle;
            // Gives back the read's own reference. For a fresh, non-resident bundle with one
            // loader the count goes to 1 for the read, 2 with the loader, 1 here, and 0 when the
            // loader is done, which unloads it.
            var count = DecreaseReferenceCount(name);
            Logger.Assert(count > 0, "AssetBundle creater done but no one need it!!!");
            if (count <= 0) UnloadAssetBundle(name, false, false, true);
            creater.Dispose();
        }

        // Requests are started here, so the cap holds for all kinds together: of 7 waiting
        // requests with no read running, 5 start and 2 stay queued until slots free up.
        while (prosessingWebRequester.Count < MAX_ASSETBUNDLE_CREATE_NUM && webRequesterQueue.Count > 0)
        {
            var next = webRequesterQueue.Dequeue();
            next.Start();
            prosessingWebRequester.Add(next);
        }

        for (var i = prosessingAssetBundleAsyncLoader.Count - 1; i >= 0; i--)
        {
            var loader = prosessingAssetBundleAsyncLoader[i];
            loader.Update();
            if (!loader.isDone) continue;
            // The loader has cached the assets by now, so its bundle may go; the loader itself is
            // left for its user to dispose.
            if (DecreaseReferenceCount(loader.assetbundleName) < 1)
                UnloadAssetBundle(loader.assetbundleName, false, false, true);
            prosessingAssetBundleAsyncLoader.RemoveAt(i);
        }

        for (var i = prosessingAssetAsyncLoader.Count - 1; i >= 0; i--)
        {
            var loader = prosessingAssetAsyncLoader[i];
            loader.Update();
            if (loader.isDone) prosessingAssetAsyncLoader.RemoveAt(i);
        }
    }

    /// <summary>Loads a bundle with its dependencies and caches its assets once all are in.</summary>
    public BaseAssetBundleAsyncLoader LoadAssetBundleAsync(string assetbundleName, Type? type = null, bool isAtlas = false)
    {
        var loader = AssetBundleAsyncLoader.Get(isAtlas, type ?? typeof(object));
        prosessingAssetBundleAsyncLoader.Add(loader);
        string[] dependancies = [];
        if (manifest != null)
        {
            dependancies = manifest.GetAllDependencies(assetbundleName);
            foreach (var dependance in dependancies)
            {
                if (string.IsNullOrEmpty(dependance) || dependance == assetbundleName) continue;
                // The read takes a reference of its own when it is queued; the next line adds one
                // for the loader, even when the dependency is already loaded.
                CreateAssetBundleAsync(dependance);
                IncreaseReferenceCount(dependance);
            }
        }
        loader.Init(assetbundleName, dependancies);
        CreateAssetBundleAsync(assetbundleName);
        IncreaseReferenceCount(assetbundleName);
        return loader;
    }

    /// <summary>Queues the file read of a bundle unless it is loaded or already asked for.</summary>
    protected bool CreateAssetBundleAsync(string assetbundleName)
    {
        // webRequesting also covers reads still in the queue, so later callers share the pending
        // one.
        if (IsAssetBundleLoaded(assetbundleName) || webRequesting.ContainsKey(assetbundleName)) return false;
        var creater = AssetBundleRequester.Get();
        creater.Init(assetbundleName, AssetBundleUtility.GetAssetBundleDataPath(assetbundleName));
        Enqueue(creater);
        IncreaseReferenceCount(assetbundleName);
        return true;
    }

    /// <summary>The asset at a path of the path map, from the cache or from its bundle; null without a mapping.</summary>
    public BaseAssetAsyncLoader? LoadAssetAsync(string assetPath, Type? type = null, bool isAtlas = false)
    {
        if (assetsPathMapping == null || !assetsPathMapping.MapAssetPath(assetPath, out var assetbundleName, out var assetName))
        {
            Logger.LogError("No assetbundle at asset path :" + assetPath);
            return null;
        }
        var loader = AssetAsyncLoader.Get(isAtlas, type);
        prosessingAssetAsyncLoader.Add(loader);
        if (IsAssetLoaded(assetName!))
        {
            loader.Init(assetName!, GetAssetCache(assetName!));
            return loader;
        }
        loader.Init(assetName!, LoadAssetBundleAsync(assetbundleName!, type, isAtlas));
        return loader;
    }

    /// <summary>A built-in resource, not a bundle: the path with every ".prefab" removed.</summary>
    public BaseAssetAsyncLoader LoadAsset(string path, Type? type = null, bool isAtlas = false)
    {
        var loader = new TResLoader { asset = BuiltInAsset(path.Replace(".prefab", "")) };
        return loader;
    }

    /// <summary>
    /// Bypasses the bundle cache and reference counts: the caller waits for the request, takes
    /// assetBundle, unloads it and disposes the request, as Initialize does.
    /// </summary>
    public AssetBundleRequester RequestAssetBundleAsync(string assetbundleName)
    {
        var creater = AssetBundleRequester.Get();
        creater.Init(assetbundleName, AssetBundleUtility.GetAssetBundleDataPath(assetbundleName), true);
        Enqueue(creater);
        return creater;
    }

    public WebRequestAssetRequester RequestAssetFileAsync(string filePath, bool streamingAssetsOnly = true)
    {
        var url = streamingAssetsOnly
            ? AssetBundleUtility.GetStreamingAssetsFilePath(filePath)
            : AssetBundleUtility.GetAssetBundleFileUrl(filePath);
        return Request(filePath, url);
    }

    public WebRequestAssetRequester? DownloadAssetFileAsync(string filePath) => Download(filePath);

    public WebRequestAssetRequester? DownloadAssetBundleAsync(string filePath) => Download(filePath);

    public WebRequestAssetRequester DownloadWebResourceAsync(string url) => Request(url, url);

    private WebRequestAssetRequester? Download(string filePath)
    {
        if (string.IsNullOrEmpty(DownloadUrl))
        {
            Logger.LogError("You should set download url first!!!");
            return null;
        }
        // The two parts are joined as they stand, so a separator has to be in one of them.
        return Request(filePath, DownloadUrl + filePath);
    }

    private WebRequestAssetRequester Request(string name, string url)
    {
        var creater = WebRequestAssetRequester.Get();
        creater.Init(name, url, true);
        Enqueue(creater);
        return creater;
    }

    private void Enqueue(BaseAssetRequester creater)
    {
        webRequesting[creater.assetbundleName] = creater;
        webRequesterQueue.Enqueue(creater);
    }

    /// <summary>
    /// Null once the read has ended or if none was asked for, which AssetBundleAsyncLoader.Progress
    /// counts as complete.
    /// </summary>
    public BaseAssetRequester? GetAssetBundleAsyncCreater(string assetbundleName) => webRequesting.GetValueOrDefault(assetbundleName);

    public bool MapAssetPath(string assetPath, out string? assetbundleName, out string? assetName)
    {
        if (assetsPathMapping != null) return assetsPathMapping.MapAssetPath(assetPath, out assetbundleName, out assetName);
        assetbundleName = null;
        assetName = null;
        return false;
    }

    /// <summary>
    /// Probes the files to pick the kind of load: a .json makes it a template, an image a sprite,
    /// and anything else is tried as text. With both icon.json and icon.png present, the template
    /// wins. Null without an engine host.
    /// </summary>
    private static object? BuiltInAsset(string path)
    {
        if (!EngineHost.HasCurrent) return null;
        var store = EngineHost.Current.Resources;
        var basePath = Path.Combine(store.Root, path.Replace('/', Path.DirectorySeparatorChar));
        if (File.Exists(basePath + ".json")) return store.LoadTemplate(path);
        foreach (var ext in new[] { ".png", ".jpg", ".jpeg", ".tga", ".bmp" })
            if (File.Exists(basePath + ext)) return store.LoadSprite(path);
        return store.LoadText(path);
    }
}
