using Engine;
using Vossa.Data;
using Vossa.Framework;
using Vossa.Resources;

namespace Vossa;

/// <summary>
/// The resource manager: cached loading of built-in resources by path, and the engine-asset data
/// tables read from the downloaded data bundle or from the built-in resources.
/// </summary>
[GameService]
public partial class ResMgr : Component
{
    private const string BuiltInDataFolder = "Config/";
    private const string GameVersionName = "GameVersion";

    public AssetBundleContainer? m_DataAssetBundle;

    public static string VersionDataPath
    {
        get => DataFiles.Version;
        set => DataFiles.Version = value;
    }

    public static string VersionTempDataPath
    {
        get => DataFiles.VersionTemp;
        set => DataFiles.VersionTemp = value;
    }

    public static string RealDataPath
    {
        get => DataFiles.Data;
        set => DataFiles.Data = value;
    }

    public static string RealDataTempPath
    {
        get => DataFiles.DataTemp;
        set => DataFiles.DataTemp = value;
    }

    private sealed class DataFilePaths
    {
        public string Version = "";
        public string VersionTemp = "";
        public string Data = "";
        public string DataTemp = "";
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static DataFilePaths DataFiles => GameContext.Current.Get<DataFilePaths>();

    public GameVersionItem? m_GameVersionItem;

    public ResMgr()
    {
        var documents = ResMgrFolders.DocumentPath();
        VersionDataPath = documents + "/versiondata";
        VersionTempDataPath = documents + "/versiondatatemp";
        RealDataPath = documents + "/kvrdata";
        RealDataTempPath = documents + "/kvrdatatemp";
    }

    /// <summary>The open data bundle's table of that name, else the built-in one under "Config/".</summary>
    public T? LoadGameData<T>(string name) where T : class, IDataAsset<T>
    {
        var fromBundle = m_DataAssetBundle?.LoadAsset<T>(name);
        return fromBundle ?? LoadBuiltInData<T>(BuiltInDataFolder + name);
    }

    /// <summary>A data table among the built-in resources; null (logged) when missing or unreadable.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static T? LoadBuiltInData<T>(string path) where T : class, IDataAsset<T>
    {
        // The built-in files ship with the game and do not change while it runs, so a damaged one is
        // reported the first time it is read, not at every later read.
        var failed = GameContext.Current.Get<FailedBuiltInData>().Paths;
        if (failed.Contains(path)) return null;
        var text = ResMgrFolders.ReadBuiltInText(path);
        if (text == null) return null;
        try
        {
            return T.FromJson(JsonValue.ParseContent(text, "resource " + BuiltInFile(path)));
        }
        catch (Exception ex) when (ex is DataAssetException or FormatException or InvalidCastException or OverflowException or KeyNotFoundException)
        {
            failed.Add(path);
            var message = ex.Message.StartsWith("resource " + BuiltInFile(path), StringComparison.Ordinal) ? ex.Message : "resource " + BuiltInFile(path) + ": " + ex.Message;
            Log.Error(message + "; the table reads as empty");
            return null;
        }
    }

    /// <summary>The file a built-in resource is read from, as the packaged assets hold it.</summary>
    public static string BuiltInFile(string path) => "Resources/" + path + ".json";

    /// <summary>The file of a built-in data table, as the packaged assets hold it.</summary>
    public static string BuiltInDataFile(string name) => BuiltInFile(BuiltInDataFolder + name);

    /// <summary>Whether a built-in resource was found damaged (and said so) in this game.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static bool ReportedDamaged(string path) => GameContext.Current.Get<FailedBuiltInData>().Paths.Contains(path);

    /// <summary>Whether a built-in data table was found damaged (and said so) in this game.</summary>
    public static bool DataReportedDamaged(string name) => ReportedDamaged(BuiltInDataFolder + name);

    private sealed class FailedBuiltInData
    {
        public readonly HashSet<string> Paths = new(StringComparer.Ordinal);
    }

    public GameVersionItem? GetGameVersion()
    {
        if (m_GameVersionItem != null) return m_GameVersionItem;
        var table = LoadGameData<GameVersion>(GameVersionName);
        if (table == null || table.items.Count == 0)
        {
            // Without it the downloaded data cannot be checked; the built-in data serve.
            Log.Error("resource " + BuiltInDataFile(GameVersionName) + ": " + (table == null ? "missing or unreadable" : "has no row") +
                      "; the game version is unknown and downloaded data are not used");
            return null;
        }
        m_GameVersionItem = table.items[0];
        return m_GameVersionItem;
    }

    public void DataLoadedEnded()
    {
        GetGameVersion();
        Logger.Log("start  DataLoadedEnded 111");
        CheckDownRemoteData();
    }

    public void CheckDownRemoteData()
    {
        try
        {
            GameClock.UnloadUnusedAssets();
            FindDataDownTools().CheckDownData();
            GameClock.UnloadUnusedAssets();
        }
        catch (Exception ex)
        {
            // The check is best effort: the built-in tables serve whatever happens here.
            Log.Warning("data check not started: " + ex.Message);
        }
    }

    /// <summary>Opens the downloaded data bundle when its versions fit the built-in data; otherwise deletes it.</summary>
    public void InitBundleData()
    {
        try
        {
            Logger.Log("=== start update data ===");
            GameClock.UnloadUnusedAssets();
            GameVersionItem? downloaded = null;
            var versionFile = AssetBundleContainer.LoadFromFile(VersionDataPath);
            if (versionFile != null)
            {
                downloaded = FirstRow(versionFile.LoadAsset<GameVersion>(GameVersionName));
                versionFile.Unload(false);
            }
            Logger.Log("=== start check localData ===");
            var builtIn = FirstRow(LoadBuiltInData<GameVersion>(BuiltInDataFolder + GameVersionName));
            if (builtIn == null) return;
            if (downloaded == null || downloaded.EngineVersion != builtIn.EngineVersion ||
                downloaded.ResVersion < builtIn.ResVersion)
            {
                DelBundleData();
            }
            Logger.Log("=== startLoad local Data ===");
            m_DataAssetBundle = AssetBundleContainer.LoadFromFile(RealDataPath);
            Logger.Log(m_DataAssetBundle != null ? "=== LoadUpData sucess  ===" : "=== No upData ====== ===");
        }
        catch (Exception ex)
        {
            Log.Warning("downloaded data not opened: " + ex.Message);
        }
    }

    public bool ReleaseLoadedData()
    {
        if (m_DataAssetBundle != null)
        {
            m_DataAssetBundle.Unload(false);
            m_DataAssetBundle = null;
        }
        return true;
    }

    public void DelBundleData()
    {
        Delete(VersionDataPath);
        Delete(RealDataPath);
    }

    public void DelBundleTempData()
    {
        Delete(VersionTempDataPath);
        Delete(RealDataTempPath);
    }

    public static void SaveFile(string path, byte[] bytes)
    {
        Engine.AtomicFile.Write(path, bytes);
    }

    public static void Delete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("could not delete " + path + ": " + ex.Message);
        }
    }

    internal static GameVersionItem? FirstRow(GameVersion? table) =>
        table == null || table.items.Count == 0 ? null : table.items[0];
}
