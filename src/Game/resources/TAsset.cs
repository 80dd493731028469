using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Engine;
using Vossa.Framework;
using Vossa.Resources;

namespace Vossa;

/// <summary>
/// One fetched file by relative path: fetched once, kept for the life of the game, handed to
/// every caller through callbacks (the text, the loaded bundle, or null after a failed fetch).
/// </summary>
public class TAsset
{
    public List<Action<object?>> ac_loadover = new();
    public enum_assettype enum_Assettype;
    public string url = string.Empty;
    public object? asset;
    private bool _isLoadOver;

    // The last fetch ended without content; callers added later are answered at once with null.
    private bool failed;

    private sealed class Shared
    {
        public string? ServerUrl;
        public Func<byte[], string, object?>? BundleLoader;
        public readonly HashSet<string> Unlisted = new(StringComparer.Ordinal);
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static Shared State => GameContext.Current.Get<Shared>();

    /// <summary>
    /// Turns fetched bundle bytes into a loaded bundle (null when they are not one). By default the
    /// engine's own bundle format, named by the file's path; setting null restores that.
    /// </summary>
    public static Func<byte[], string, object?>? BundleLoader
    {
        get => State.BundleLoader ?? DefaultBundleLoader;
        set => State.BundleLoader = value;
    }

    private static object? DefaultBundleLoader(byte[] bytes, string path) => AssetBundle.LoadFromBytes(bytes, path);

    public bool isLoadOver
    {
        get => _isLoadOver;
        set => _isLoadOver = value;
    }

    /// <summary>The resource-server base address, asked once and kept.</summary>
    public static string res_serverurl
    {
        get
        {
            var state = State;
            if (string.IsNullOrEmpty(state.ServerUrl))
                state.ServerUrl = AssetsEvents.Send.EVENT_ASSETS_GETRESSERVER() as string;
            return state.ServerUrl ?? string.Empty;
        }
    }

    public void load(string url, bool save)
    {
        this.url = url;
        GameTasks.Start(Load(url, save));
    }

    public void reload()
    {
        // Marked at once, so a caller that asks right after the request sees the reload running.
        isLoadOver = false;
        GameTasks.Start(Reload());
    }

    public void addEvent(Action<object?> callback)
    {
        if (asset != null)
        {
            Call(callback, asset);
            return;
        }
        if (failed)
        {
            Call(callback, null);
            return;
        }
        ac_loadover.Add(callback);
    }

    public void removeEvent(Action<object?> callback) => ac_loadover.Remove(callback);

    public string? getStr() => asset as string;

    /// <summary>The fetch address of a relative path; empty when the path must come from a server that is not set.</summary>
    public string getLoadPath(string path)
    {
        var info = AssetsEvents.Send.EVENT_FILELIST_GET(path) as tfileinfo;
        string root;
        if (info == null)
        {
            root = GameFolders.streamingAssetsPath;
            // Every packaged file has its entry: once the list is read, one that is missing means the
            // list lost it (a fetch before then cannot know).
            if (AssetsEvents.Send.EVENT_FILELIST_GETALL() is tfileinfo[] { Length: > 0 } && State.Unlisted.Add(path)) Logger.LogError(processor_filelist.FileName + " has no entry for \"" + path + "\"; it is read from the packaged assets");
        }
        else if (info.local) root = GameFolders.persistentDataPath;
        else if (info.hasNewVer) root = res_serverurl;
        else root = GameFolders.streamingAssetsPath;
        if (root.Length == 0) return string.Empty;
        return ToAddress(root, path);
    }

    /// <summary>
    /// Reads a packaged file at once as text and hands it to the callbacks; the load-over mark is
    /// left as it was. A path that leads out of the game's folders is refused.
    /// </summary>
    public void loadlocalfile(string path)
    {
        var file = Path.Combine(GameFolders.streamingAssetsPath, path);
        GameFolders.Confine(file);
        asset = Utf8Text.Decode(File.ReadAllBytes(file), file);
        enum_Assettype = enum_assettype.enum_assettype_text;
        RunCallbacks();
    }

    internal static string ToAddress(string root, string path)
    {
        var joined = root.EndsWith('/') || root.EndsWith('\\') ? root + path : root + "/" + path;
        return new Uri(joined, UriKind.Absolute).AbsoluteUri;
    }

    /// <summary>Anything whose address names neither "config" nor "LuaScript" is an asset bundle.</summary>
    internal static bool IsBundleAddress(string address) =>
        !address.Contains("config", StringComparison.Ordinal) && !address.Contains("LuaScript", StringComparison.Ordinal);

    private IEnumerator Load(string path, bool save)
    {
        using var request = Send(path);
        if (request == null)
        {
            Fail(path, "no resource server address is set");
            yield break;
        }
        yield return request;
        var address = request.Url;
        if (request.Result != WebRequestResult.Success)
        {
            Fail(path, request.Error ?? "download not complete");
            yield break;
        }
        var bytes = request.Bytes ?? Array.Empty<byte>();
        if (IsBundleAddress(address))
        {
            enum_Assettype = enum_assettype.enum_assettype_gb;
            if (save) Save(path, bytes);
            var bundle = LoadBundle(bytes, path);
            if (bundle == null)
            {
                Fail(path, "not an asset bundle");
                yield break;
            }
            asset = bundle;
            failed = false;
            isLoadOver = true;
        }
        else
        {
            if (Refused(path, bytes) is { } reason)
            {
                Fail(path, reason);
                yield break;
            }
            isLoadOver = true;
            failed = false;
            enum_Assettype = enum_assettype.enum_assettype_text;
            var text = Utf8Text.Decode(bytes, path);
            asset = text;
            if (save) Save(path, bytes);
        }
        RunCallbacks();
    }

    private IEnumerator Reload()
    {
        using var request = Send(url);
        if (request == null)
        {
            LogFetchError("no resource server address is set", url);
            isLoadOver = true;
            yield break;
        }
        yield return request;
        if (request.Result != WebRequestResult.Success)
        {
            LogFetchError(request.Error ?? "download not complete", url);
            isLoadOver = true;
            yield break;
        }
        var bytes = request.Bytes ?? Array.Empty<byte>();
        if (IsBundleAddress(request.Url))
        {
            enum_Assettype = enum_assettype.enum_assettype_gb;
            var bundle = LoadBundle(bytes, url);
            if (bundle == null)
            {
                LogFetchError("not an asset bundle", url);
            }
            else
            {
                asset = bundle;
                failed = false;
            }
            isLoadOver = true;
        }
        else if (Refused(url, bytes) is { } reason)
        {
            LogFetchError(reason, url);
            isLoadOver = true;
        }
        else
        {
            isLoadOver = true;
            enum_Assettype = enum_assettype.enum_assettype_text;
            asset = Utf8Text.Decode(bytes, url);
            failed = false;
        }
    }

    private WebRequest? Send(string path)
    {
        var address = getLoadPath(path);
        if (address.Length == 0) return null;
        return WebRequest.Get(address).Send();
    }

    private void Fail(string path, string error)
    {
        LogFetchError(error, path);
        isLoadOver = true;
        failed = asset == null;
        RunCallbacks();
    }

    private static void LogFetchError(string error, string path) => Logger.LogError(error + "path:" + path);

    /// <summary>
    /// A script or table file from the data folder or the resource server must match the digest
    /// the packaged file list gives for it; packaged files are trusted.
    /// </summary>
    private static string? Refused(string path, byte[] bytes)
    {
        if (AssetsEvents.Send.EVENT_FILELIST_GET(path) is not tfileinfo info) return null;
        if (!info.local && !info.hasNewVer) return null;
        var expected = info.md5;
        if (string.IsNullOrEmpty(expected)) return null;
        var actual = Convert.ToHexStringLower(MD5.HashData(bytes));
        if (string.Equals(actual, expected, StringComparison.OrdinalIgnoreCase)) return null;
        return "refused: content digest " + actual + " differs from the file list's " + expected + " ";
    }

    private static object? LoadBundle(byte[] bytes, string path)
    {
        var loader = BundleLoader;
        if (loader == null) return null;
        try
        {
            return loader(bytes, path);
        }
        catch (Exception ex)
        {
            Logger.LogError(ex.Message);
            return null;
        }
    }

    private static void Save(string path, byte[] bytes)
    {
        try
        {
            var target = GameFolders.Paths.InPersistentData(path)
                ?? throw new UnauthorizedAccessException("\"" + path + "\" lies outside the data folder");
            var folder = Path.GetDirectoryName(target);
            if (!string.IsNullOrEmpty(folder)) Tools.CDir(folder);
            AtomicFile.Write(target, bytes);
        }
        catch (Exception ex)
        {
            Logger.LogError(ex.Message);
        }
    }

    private void RunCallbacks()
    {
        // A copy: a callback may add or remove callbacks while the chain runs.
        foreach (var callback in ac_loadover.ToArray()) Call(callback, asset);
    }

    // A failing caller is logged and does not keep the callers after it from their answer.
    private static void Call(Action<object?> callback, object? value)
    {
        try
        {
            callback(value);
        }
        catch (Exception ex)
        {
            Logger.LogError(ex.ToString());
        }
    }
}
