/*
 * Checks how ResMgr caches templates, finds the game version and chooses between downloaded data
 * and the tables built into the game. Several tests count log lines or reads to tell a cached
 * answer from a fresh attempt. Others replace the static ResMgrFolders.ReadBuiltInText to simulate
 * missing or damaged tables. The download tests place files in the host's data folder before
 * InitBundleData, which decides whether to open or delete them.
 */
using Engine;
using Game.Tests.Framework;
using Vossa;
using Vossa.Data;
using Vossa.Resources;

namespace Game.Tests.Bundles;

public class ResMgrTests : FrameworkTest
{
    // Made after the framework's own host, so this one is current.
    private readonly GameHost game;

    public ResMgrTests()
    {
        game = new GameHost();
    }

    public override void Dispose()
    {
        game.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AMissingTemplateIsTriedOnceUntilTheCachesClear()
    {
        var res = new ResMgr();
        var tries = 0;
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // go on counting during later tests.
        Log.MessageLogged += Count;
        try
        {
            var first = res.InstantiateObj("Models/none");
            var second = res.InstantiateObj("Models/none");
            // A missing template still yields an object, and a new one per call, so callers never
            // get null here.
            Assert.NotNull(first);
            Assert.NotSame(first, second);
            Assert.Equal(2, Lines(LogType.Error).Count(l => l == "obj is null, the path : Models/none"));
            // Both calls report the null template, but the load itself was tried once. The failure
            // is stored as an entry, which is why CheckHasPrefab answers true below.
            Assert.Equal(1, tries);
            Assert.True(res.CheckHasPrefab("Models/none"));

            res.UnLoadAssets();
            Assert.False(res.CheckHasPrefab("Models/none"));
            Assert.True(Global.gApp.NeedClearRes);
            res.InstantiateObj("Models/none");
            Assert.Equal(2, tries);
        }
        finally
        {
            Log.MessageLogged -= Count;
        }

        void Count(LogMessage m)
        {
            // Counts load attempts: the loader's own error names the path, while the "obj is null"
            // line comes with each InstantiateObj call and is left out.
            if (m.Type == LogType.Error && m.Text.Contains("Models/none") && !m.Text.StartsWith("obj is null")) tries++;
        }
    }

    [Fact]
    public void DeletingOneEntryForgetsOnlyIt()
    {
        var res = new ResMgr();
        res.LoadPrefab("Models/a");
        res.LoadPrefab("Models/b");
        // Loading may have touched the flag, so it is cleared first; the last assertion then
        // proves that DeleObj set it.
        Global.gApp.NeedClearRes = false;
        res.DeleObj("Models/a");
        Assert.False(res.CheckHasPrefab("Models/a"));
        Assert.True(res.CheckHasPrefab("Models/b"));
        Assert.True(Global.gApp.NeedClearRes);
    }

    [Fact]
    public void GameVersionComesFromTheBuiltInTablesAndIsKept()
    {
        var res = new ResMgr();
        Assert.Equal(1, res.GetGameVersion()!.EngineVersion);
        Assert.Same(res.GetGameVersion(), res.m_GameVersionItem);
    }

    [Fact]
    public void NoGameVersionAnywhereAnswersNullAndAsksAgain()
    {
        var asked = 0;
        var old = ResMgrFolders.ReadBuiltInText;
        // Answers null for any table and counts the reads. The old reader goes back in the finally
        // block because the field is static.
        ResMgrFolders.ReadBuiltInText = _ => { asked++; return null; };
        try
        {
            var res = new ResMgr();
            Assert.Null(res.GetGameVersion());
            Assert.Null(res.GetGameVersion());
            // A null version is not kept: two calls cause two reads, unlike a found version, which
            // is stored in m_GameVersionItem.
            Assert.Equal(2, asked);
        }
        finally
        {
            ResMgrFolders.ReadBuiltInText = old;
        }
    }

    [Fact]
    public void A_damaged_built_in_game_version_is_reported_once_however_often_it_is_read()
    {
        // In the JSON this is an escape for half of a surrogate pair, which is no valid character,
        // so parsing fails. The three calls below must still leave a single report.
        ResMgrFolders.ReadBuiltInText = _ => "{\"_Items\": [\"\\uD800\"]}";
        var res = new ResMgr();
        Assert.Null(res.GetGameVersion());
        res.CheckDownRemoteData();
        Assert.Null(res.GetGameVersion());
        Assert.Single(Lines(LogType.Error), l => l.Contains("Invalid JSON", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first text breaks the JSON with a NUL character inside an object. The second parses well
    /// but names a column the table does not have. Both must be reported with the file's name.
    /// </summary>
    [Theory]
    [InlineData("{\"_Items\": [{\"_Id\": 1}, {\"_Id\": 1\u0000}]}", "Invalid JSON")]
    [InlineData("{\"_Items\": [{\"_Id\": 1, \"_Nonsense\": 2}]}", "no such column")]
    public void A_damaged_built_in_data_table_is_named_by_its_file_once(string text, string reason)
    {
        ResMgrFolders.ReadBuiltInText = _ => text;
        Assert.Null(ResMgr.LoadBuiltInData<Vossa.Data.Drop>("Config/Drop"));
        Assert.Null(ResMgr.LoadBuiltInData<Vossa.Data.Drop>("Config/Drop"));

        var error = Assert.Single(Lines(LogType.Error));
        Assert.StartsWith("resource Resources/Config/Drop.json", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        // Damage is looked up by the bare table name, without the "Config/" folder used for
        // loading.
        Assert.True(ResMgr.DataReportedDamaged("Drop"));
    }

    // The built-in data is engine version 1, resource version 1.
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(1, 1, true)]
    [InlineData(1, 0, false)]
    [InlineData(2, 5, false)]
    public void DownloadedDataIsOpenedOnlyWhenItFitsTheBuiltInData(int engine, int res, bool opened)
    {
        // The engine version must equal the built-in 1 and the resource version must be at least
        // 1. So 1/1 is opened, 1/0 is too old, and 2/5 fails on the engine despite its higher
        // resource number.
        File.WriteAllBytes(game.Files.PathOf("versiondata"), BundleFiles.VersionFile(engine, res));
        // Id 77 is a marker the built-in Drop table lacks, so finding it proves that the row came
        // from the bundle.
        File.WriteAllBytes(game.Files.PathOf("kvrdata"), BundleFiles.DataFile(engine, res,
            ("Drop.json", "{\"_Items\": [{\"_Id\": 77}]}")));
        var mgr = new ResMgr();
        mgr.InitBundleData();

        Assert.Equal(opened, mgr.m_DataAssetBundle != null);
        // Files that do not fit are deleted, not just ignored.
        Assert.Equal(opened, File.Exists(ResMgr.RealDataPath));
        Assert.Equal(opened, File.Exists(ResMgr.VersionDataPath));
        // The bundle's tables win; the ones it lacks come from the built-in resources.
        Assert.Equal(opened, mgr.LoadGameData<Drop>("Drop")!.Get(77) != null);
        Assert.NotNull(mgr.LoadGameData<Item>("Item")!.Get(1001));
        // The answer is true even in the cases where no bundle was opened.
        Assert.True(mgr.ReleaseLoadedData());
        Assert.Null(mgr.m_DataAssetBundle);
    }

    [Fact]
    public void NoDownloadedVersionDeletesALeftOverBundle()
    {
        // The bundle would be new enough at resource 9, but without a version file beside it, it
        // is not opened and is removed.
        File.WriteAllBytes(game.Files.PathOf("kvrdata"), BundleFiles.DataFile(1, 9));
        var mgr = new ResMgr();
        mgr.InitBundleData();
        Assert.Null(mgr.m_DataAssetBundle);
        Assert.False(File.Exists(ResMgr.RealDataPath));
        Assert.Contains("=== No upData ====== ===", Lines(LogType.Log).Select(l => l[(l.IndexOf(" -- ", StringComparison.Ordinal) + 4)..]));
    }

    [Fact]
    public void HolderReadsEveryBuiltInTableOnCreation()
    {
        // The constructor reads the tables itself, so no load call follows. An empty error list
        // then means that no table was reported damaged.
        var datas = new GameDatas(new ResMgr());
        Assert.Equal(100121, datas.m_MaxNormalId);
        Assert.NotNull(datas.CampAchievement.Get(1));
        Assert.NotNull(datas.ShopGamingDataConfig.Get(1));
        Assert.Empty(Lines(LogType.Error));
    }
}
