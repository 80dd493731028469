using System.Collections;
using Engine;
using Vossa.Data;

namespace Vossa;

/// <summary>
/// Brings a newer data bundle from the content server: fetches the version file, and when it
/// announces a higher resource version for the same engine version, fetches the bundle, checks
/// that it carries the announced versions and moves both files into place. Runs once per start,
/// and only when a content-server address is set.
/// </summary>
public partial class DataDownTools
{
    // Content-server bases of the three environments (each ends with "/"); empty means no server.
    public static string RemoteDataDevUrl
    {
        get => Servers.Dev;
        set => Servers.Dev = value;
    }

    public static string RemoteDataProdUrl
    {
        get => Servers.Prod;
        set => Servers.Prod = value;
    }

    public static string RemoteDataQAUrl
    {
        get => Servers.Qa;
        set => Servers.Qa = value;
    }

    public const string RemoteDataAdName = "kvrdata_ad";
    public const string RemoteVersionAdName = "versiondata_ad";
    public const string RemoteDataIosName = "kvrdata_ios";
    public const string RemoteVersionIosName = "versiondata_ios";

    public static string RemoteDataAdUrl => RemoteDataProdUrl + RemoteDataAdName;
    public static string RemoteVersionAdUrl => RemoteDataProdUrl + RemoteVersionAdName;
    public static string RemoteDataIosUrl => RemoteDataProdUrl + RemoteDataIosName;
    public static string RemoteVersionIosUrl => RemoteDataProdUrl + RemoteVersionIosName;
    public static string RemoteDataAdDevUrl => RemoteDataDevUrl + RemoteDataAdName;
    public static string RemoteVersionAdDevUrl => RemoteDataDevUrl + RemoteVersionAdName;
    public static string RemoteDataIosDevUrl => RemoteDataDevUrl + RemoteDataIosName;
    public static string RemoteVersionIosDevUrl => RemoteDataDevUrl + RemoteVersionIosName;
    public static string RemoteDataAdQAUrl => RemoteDataQAUrl + RemoteDataAdName;
    public static string RemoteVersionAdQAUrl => RemoteDataQAUrl + RemoteVersionAdName;
    public static string RemoteDataIosQAUrl => RemoteDataQAUrl + RemoteDataIosName;
    public static string RemoteVersionIosQAUrl => RemoteDataQAUrl + RemoteVersionIosName;

    public static string RemoteData
    {
        get => Servers.Data ?? RemoteDataAdUrl;
        set => Servers.Data = value;
    }

    public static string RemoteVersion
    {
        get => Servers.Version ?? RemoteVersionAdUrl;
        set => Servers.Version = value;
    }

    // Per game. Until one is selected the addresses are the production ones; the base they were
    // built on, when empty, keeps the check from reaching out.
    private sealed class ContentServers
    {
        public string Dev = "";
        public string Prod = "";
        public string Qa = "";
        public string? Data;
        public string? Version;
        public string? SelectedBase;
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static ContentServers Servers => GameContext.Current.Get<ContentServers>();

    private static string selectedBase
    {
        get => Servers.SelectedBase ?? RemoteDataProdUrl;
        set => Servers.SelectedBase = value;
    }

    public bool m_StartDownFile;

    private const string GameVersionName = "GameVersion";

    public void InitDevelopment() => Select(RemoteDataDevUrl, RemoteDataAdDevUrl, RemoteVersionAdDevUrl);

    public void InitDistribution() => Select(RemoteDataProdUrl, RemoteDataAdUrl, RemoteVersionAdUrl);

    public void InitQa() => Select(RemoteDataQAUrl, RemoteDataAdQAUrl, RemoteVersionAdQAUrl);

    private static void Select(string baseUrl, string data, string version)
    {
        selectedBase = baseUrl;
        RemoteData = data;
        RemoteVersion = version;
    }

    public void CheckDownData()
    {
        if (m_StartDownFile) return;
        m_StartDownFile = true;
        if (string.IsNullOrEmpty(selectedBase)) return;
        StartRoutine(RequestVersionData(RemoteVersion));
    }

    public bool CheckData(int engineVersion, int resVersion)
    {
        Logger.Log("StartCheckData 33333333 ");
        var bundle = AssetBundleContainer.LoadFromFile(ResMgr.RealDataTempPath);
        if (bundle == null) return false;
        try
        {
            var version = ResMgr.FirstRow(bundle.LoadAsset<GameVersion>(GameVersionName));
            return version != null && version.EngineVersion == engineVersion && version.ResVersion == resVersion;
        }
        finally
        {
            bundle.Unload(true);
        }
    }

    private IEnumerator RequestVersionData(string address)
    {
        Logger.Log("-------RequestVersionData--------" + address);
        using var request = WebRequest.Get(address).Send();
        Logger.Log("-----startDownLoad333 ---------");
        yield return request;
        if (request.Result != WebRequestResult.Success || request.Bytes == null)
        {
            Logger.Log("------版本文件下载 失败----------");
            yield break;
        }
        Logger.Log("------start conpaired 333----------");
        int engineVersion, resVersion;
        try
        {
            ResMgr.SaveFile(ResMgr.VersionTempDataPath, request.Bytes);
            GameVersionItem? remote = null;
            var versionFile = AssetBundleContainer.LoadFromFile(ResMgr.VersionTempDataPath);
            if (versionFile != null)
            {
                remote = ResMgr.FirstRow(versionFile.LoadAsset<GameVersion>(GameVersionName));
                versionFile.Unload(false);
            }
            // Without a resource manager no local version was loaded: the remote one is compared with none.
            var local = ResMgr.FirstRow(GameContext.Of(Host).Find<ResMgr>()?.LoadGameData<GameVersion>(GameVersionName));
            Logger.Log("-------start conpaired 4444444 ----------");
            if (remote == null)
            {
                Logger.Log("-------DownLoad VerFile Filed----------");
                yield break;
            }
            Logger.Log("-------start conpaired 55555 ----------");
            Logger.Log("-------remote EngineVersion  ---" + remote.EngineVersion);
            Logger.Log("-------remote ResVersion ---" + remote.ResVersion);
            if (local == null || local.EngineVersion != remote.EngineVersion || local.ResVersion >= remote.ResVersion) yield break;
            engineVersion = remote.EngineVersion;
            resVersion = remote.ResVersion;
            Logger.Log("----start conpaired finished 66666----------");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            yield break;
        }
        StartRoutine(RequestRealData(RemoteData, engineVersion, resVersion));
    }

    private IEnumerator RequestRealData(string address, int engineVersion, int resVersion)
    {
        Logger.Log("111 RequestRealData start Data " + address);
        using var request = WebRequest.Get(address).Send();
        yield return request;
        if (request.Result != WebRequestResult.Success || request.Bytes == null)
        {
            Logger.Log("down data failed");
            yield break;
        }
        Logger.Log("startSave   data  File===  ");
        try
        {
            ResMgr.SaveFile(ResMgr.RealDataTempPath, request.Bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            yield break;
        }
        StartRoutine(StartCheckData(engineVersion, resVersion));
    }

    private IEnumerator StartCheckData(int engineVersion, int resVersion)
    {
        Logger.Log("StartCheckData 1111 ");
        // Without a resource manager there are no loaded tables to let go of first.
        var resMgr = GameContext.Of(Host).Find<ResMgr>();
        while (resMgr != null && !resMgr.ReleaseLoadedData()) yield return WaitTenth();
        Logger.Log("StartCheckData 22222 ");
        if (!CheckData(engineVersion, resVersion))
        {
            Log.Error("version is wrong ");
            yield break;
        }
        try
        {
            // Each move replaces its target in one step, so a crash never leaves the data missing.
            File.Move(ResMgr.RealDataTempPath, ResMgr.RealDataPath, overwrite: true);
            File.Move(ResMgr.VersionTempDataPath, ResMgr.VersionDataPath, overwrite: true);
            Logger.Log("Update Sucess ");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("downloaded data not moved into place: " + ex.Message);
        }
    }
}
