using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine;
using Vossa.Framework;
using Vossa.Resources;

namespace Vossa;

/// <summary>
/// Processor "ver" of the module "xv": answers the resource-server address and, in the update
/// state, compares the server's resource version with the device's, reporting progress and always
/// ending with "EVENT_ASSET_UPDATEOVER" so the game also starts offline.
/// </summary>
public class processor_version : processorbase
{
    public WebRequest? m_WebRequest;
    public string m_VersionPath = "getver";
    public Action? m_CallBack;
    public List<JsonValue> file_todownload = new();
    public JsonValue? localverinfo;
    public Dictionary<string, JsonValue> serverinfo = new(StringComparer.Ordinal);

    public processor_version(ManagerBase mgr) : base(mgr)
    {
    }

    /// <summary>The resource-server base address, ending with "/"; empty when none is set.</summary>
    public string serverurl => ServerSettings.ResourceServerUrl;

    public override void Register()
    {
        eventlist.Add(AssetsEvents.EVENT_ASSET_STARTUPDATE);
        eventlist.Add(AssetsEvents.EVENT_ASSETS_GETRESSERVER);
        AssetsEvents.On.EVENT_ASSET_STARTUPDATE(this, () =>
        {
            StartUpdate(() => AssetLoadEvents.Send.EVENT_ASSET_UPDATEOVER());
            return null;
        });
        AssetsEvents.On.EVENT_ASSETS_GETRESSERVER(this, () => serverurl);
        base.Register();
    }

    public void StartUpdate(Action callBack)
    {
        m_CallBack = callBack;
        Progress("0.01");
        GameTasks.Start(CheckVersion());
    }

    public string GetVersionUrl() => serverurl + m_VersionPath;

    /// <summary>The device's resource version: -1 without "ver.txt", 0 when its first line is not a number.</summary>
    public int loadLocalVer()
    {
        var file = GameFolders.persistentDataPath + "/ver.txt";
        if (!File.Exists(file)) return -1;
        using var reader = new StreamReader(file, Encoding.UTF8);
        var line = reader.ReadLine();
        if (int.TryParse(line, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ver)) return ver;
        Logger.LogError("The resource version file " + file + " is damaged: its first line is not a version number; the resources are checked again");
        return 0;
    }

    /// <summary>
    /// Fetches the bundles the server lists with a hash the device has neither installed nor already
    /// fetched, then records the server's list and version so the next start skips them. A failed
    /// bundle leaves the version as it was, so the next start tries again; the update always ends.
    /// </summary>
    public void begindownload(JsonValue ver_js, int localver)
    {
        Progress("0.11");
        int remote = int.TryParse(TextOf(ver_js["ver"]), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
        GameTasks.Start(DownloadBundles(remote));
    }

    private IEnumerator DownloadBundles(int remote)
    {
        // The bundles come from the resource server unless a separate download address is set.
        var ownBase = string.IsNullOrEmpty(URLSetting.RES_DOWNLOAD_URL);
        if (ownBase) URLSetting.RES_DOWNLOAD_URL = serverurl;
        try
        {
            yield return DownloadBundlesFrom(remote);
        }
        finally
        {
            if (ownBase) URLSetting.RES_DOWNLOAD_URL = "";
        }
    }

    private IEnumerator DownloadBundlesFrom(int remote)
    {
        var versions = new AssetBundles.Versions();
        yield return versions.LoadLocalVersions();
        yield return versions.LoadServerVersion(true);
        var updateList = new List<string>();
        versions.CompareVersions(updateList);
        // The manifest goes last, once, even when the server lists it among the bundles.
        var last = updateList.Count - 1;
        updateList = updateList.Where((n, i) => n != BuildUtils.ManifestBundleName || i == last).ToList();
        bool complete = versions.serverData.Count > 0;
        for (int i = 0; i < updateList.Count; i++)
        {
            var name = updateList[i];
            Progress(getper(0.3f, 0.8f, (float)i / updateList.Count).ToString(CultureInfo.InvariantCulture));
            var request = AssetBundles.AssetBundleManager.Instance.DownloadAssetBundleAsync(name);
            if (request == null)
            {
                complete = false;
                break;
            }
            yield return request;
            try
            {
                if (request.error != null) throw new IOException(request.error);
                SaveBundle(name, request.bytes ?? Array.Empty<byte>(), versions.GetSize(name), versions.serverData.GetValueOrDefault(name));
                versions.SaveOneTempVersion(name);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Logger.LogError("DownloadUpdate Error:" + name + ": " + ex.Message);
                complete = false;
            }
            finally
            {
                request.Dispose();
            }
        }
        if (complete) Install(versions.serverData, remote);
        Finish();
    }

    /// <summary>
    /// Writes a fetched bundle over the data folder's copy once its size and its digest (the lower-case
    /// hex SHA-256 the server's list carries as the bundle's hash) are the listed ones; otherwise
    /// the copy on the device stays as it was.
    /// </summary>
    internal static void SaveBundle(string name, byte[] bytes, long size, string? digest)
    {
        var target = AssetBundles.AssetBundleUtility.GetPersistentDataPath(name);
        if (target.Length == 0) throw new UnauthorizedAccessException("\"" + name + "\" lies outside the bundle folder");
        if (size > 0 && bytes.Length != size)
            throw new InvalidDataException("\"" + name + "\": " + bytes.Length + " bytes where the server listed " + size);
        var actual = AssetBundleWriter.Hash(bytes);
        if (!string.Equals(actual, digest, StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException("\"" + name + "\": digest " + actual + " where the server listed \"" + digest + "\"");
        ReplaceFile(target, bytes);
    }

    // Every bundle is in place: the server's list becomes the device's and the fetched list is done with.
    private void Install(Dictionary<string, string> server, int remote)
    {
        try
        {
            var text = new StringBuilder();
            foreach (var (name, hash) in server) text.Append(name).Append('|').Append(hash).Append('\n');
            var list = AssetBundles.AssetBundleUtility.GetPersistentDataPath(BuildUtils.VersionsFileName);
            ReplaceFile(list, Encoding.UTF8.GetBytes(text.ToString()));
            var temp = AssetBundles.AssetBundleUtility.GetPersistentTempPath(BuildUtils.VersionsFileName);
            if (File.Exists(temp)) File.Delete(temp);
            AtomicFile.Write(GetSavePath() + "ver.txt", Encoding.UTF8.GetBytes(remote.ToString(CultureInfo.InvariantCulture) + "\n"));
            Logger.Log("Resource check: updated to version " + remote);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.LogError("DownloadUpdate Error:" + ex.Message);
        }
    }

    public void Finish()
    {
        Progress("1");
        var callBack = m_CallBack;
        m_CallBack = null;
        callBack?.Invoke();
    }

    public string GetSavePath() => GameFolders.persistentDataPath + "/";

    public float GetProcess() => m_WebRequest?.DownloadProgress ?? 0f;

    public long GetCurrentLength() => m_WebRequest?.DownloadedBytes ?? 0;

    public void StartDownloadUpdate()
    {
    }

    public static float getper(float st, float en, float per) => st + (en - st) * per;

    private IEnumerator CheckVersion()
    {
        Progress("0.1");
        if (serverurl.Length == 0)
        {
            Logger.Log("Resource check: no resource server is set, starting with the resources on this device");
            Finish();
            yield break;
        }
        var request = WebRequest.Get(GetVersionUrl());
        request.Timeout = 3;
        m_WebRequest = request;
        try
        {
            request.Send();
            yield return request;
            if (request.Result != WebRequestResult.Success)
            {
                Logger.LogError("DownloadVersion Error:" + request.Error);
                Logger.Log("Resource check: the resource server cannot be reached, starting with the resources on this device");
                Finish();
                yield break;
            }
            Compare(request.Text, request.Url);
        }
        finally
        {
            request.Dispose();
        }
    }

    private void Compare(string body, string url)
    {
        var source = "The resource version reply from " + LogRedact.Query(url);
        try
        {
            if (!JsonValue.TryParse(body, out var reply, out var parseError) || !reply.IsObject)
            {
                Logger.LogError(source + " is damaged: " + (parseError ?? "it is not a JSON object") + "; starting with the resources on this device");
                Finish();
                return;
            }
            if (!reply.TryGetValue("ret", out var ret))
            {
                Logger.LogError(source + " is damaged: no member \"ret\"; starting with the resources on this device");
                Finish();
                return;
            }
            if (TextOf(ret) != "1")
            {
                Logger.LogError("获取版本号失败！");
                Finish();
                return;
            }
            if (!reply.TryGetValue("ver", out var ver) || !int.TryParse(TextOf(ver), NumberStyles.Integer, CultureInfo.InvariantCulture, out var remote))
            {
                Logger.LogError(source + " is damaged: \"ver\" is not a version number; starting with the resources on this device");
                Finish();
                return;
            }
            int local = loadLocalVer();
            Logger.Log("资源服务器版本：" + remote.ToString(CultureInfo.InvariantCulture));
            if (local == remote || remote < 1)
            {
                Logger.Log("Resource check: up to date (device " + local + ", server " + remote + ")");
                Finish();
                return;
            }
            Logger.Log("Resource check: a newer version is available (device " + local + ", server " + remote + ")");
            begindownload(reply, local);
        }
        catch (Exception ex)
        {
            Logger.LogError(source + ": " + ex.Message);
            Finish();
        }
    }

    // "1" and 1 both read as "1".
    private static string TextOf(JsonValue value) => value.IsString ? value.GetString() : value.ToJson();

    private static void Progress(string text) => EventManager.BrocastEvent((int)EventDefine.per_update, 0, text);

    // The file download below is not started by the check; it is kept ready, and it only ever
    // writes inside the data folder, and only files whose digest matches the server's list.

    public void LoadLocalInfo(string file)
    {
        if (ReadEntries(file) is { } list) localverinfo = list;
    }

    public void loadServerInfo(string file)
    {
        if (ReadEntries(file) is not { } list) return;
        foreach (var entry in list.Items) serverinfo[TextOf(entry["path"])] = entry;
    }

    /// <summary>The files to fetch: the local ones the server lists otherwise or not at all; every server file without a local list.</summary>
    public void bidui()
    {
        file_todownload.Clear();
        if (localverinfo == null)
        {
            file_todownload.AddRange(serverinfo.Values);
            return;
        }
        foreach (var entry in localverinfo.Items)
        {
            var path = TextOf(entry["path"]);
            if (!serverinfo.TryGetValue(path, out var server) || TextOf(server["md5"]) != TextOf(entry["md5"]))
                file_todownload.Add(entry);
        }
    }

    public IEnumerator realDownLoad(Action action)
    {
        var time = EngineHost.Current.Time;
        double lastYield = time.RealtimeSinceStartup;
        int count = file_todownload.Count;
        for (int i = 0; i < count; i++)
        {
            var entry = file_todownload[i];
            var path = TextOf(entry["path"]);
            // A changed file comes under the server's name and digest, so the server's copy replaces the old one.
            var source = serverinfo.TryGetValue(path, out var listed) ? listed : entry;
            var request = WebRequest.Get(serverurl + "/" + TextOf(source["smd5"]));
            m_WebRequest = request;
            using (request)
            {
                request.Send();
                yield return request;
                try
                {
                    if (request.Result != WebRequestResult.Success) throw new IOException(request.Error);
                    PlaceDownloaded(path, TextOf(source["md5"]), request.Bytes ?? Array.Empty<byte>());
                }
                catch (Exception ex)
                {
                    Console.WriteLine(ex.Message);
                }
            }
            Progress(getper(0.3f, 0.8f, (float)i / count).ToString(CultureInfo.InvariantCulture));
            if (time.RealtimeSinceStartup - lastYield > 0.1)
            {
                lastYield = time.RealtimeSinceStartup;
                yield return null;
            }
        }
        action();
    }

    // A file list that is missing, damaged or not an array gives no entries; a damaged one is named in the log.
    private static JsonValue? ReadEntries(string file)
    {
        if (!File.Exists(file)) return null;
        try
        {
            var list = JsonValue.Parse(File.ReadAllText(file, Encoding.UTF8).Replace('\\', '/'));
            return list.IsArray ? list : null;
        }
        catch (Exception ex) when (ex is JsonParseException or IOException)
        {
            Logger.LogError(file + ": " + ex.Message);
            return null;
        }
    }

    public IEnumerator DownloadUpdate(string url, string name)
    {
        var request = WebRequest.Get(url);
        request.Timeout = 30;
        m_WebRequest = request;
        using (request)
        {
            request.Send();
            yield return request;
            if (request.Result != WebRequestResult.Success)
            {
                Logger.LogError("DownloadUpdate Error:" + request.Error);
                yield break;
            }
            try
            {
                var target = GameFolders.Paths.InPersistentData(name);
                if (target != null) AtomicFile.Write(target, request.Bytes ?? Array.Empty<byte>());
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A failed write leaves the old file; the next update tries again.
            }
        }
    }

    /// <summary>Writes a downloaded file under the data folder once its digest matches.</summary>
    internal void PlaceDownloaded(string path, string md5, byte[] bytes)
    {
        var target = GameFolders.Paths.InPersistentData(path)
            ?? throw new UnauthorizedAccessException("\"" + path + "\" lies outside the data folder");
        var actual = Convert.ToHexStringLower(MD5.HashData(bytes));
        if (!string.Equals(actual, md5, StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException("\"" + path + "\": digest " + actual + " differs from " + md5);
        ReplaceFile(target, bytes);
    }

    // The bytes go to a side file first, so a write cut short never leaves a part of a file in place.
    private static void ReplaceFile(string target, byte[] bytes)
    {
        FileTool.cdir(target);
        AtomicFile.Write(target, bytes);
    }
}
