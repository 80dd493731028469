/*
 * Runs DataDownTools against a loopback server and checks which names it requests, what it logs
 * and which files it leaves in the data folder. A test puts version and data files on the server,
 * calls StartCheck, then steps the host's frames until an expected log line shows that the check
 * reached a given point. The server address and the resource manager are global, so they are set
 * before the check starts, and the address is emptied again in Dispose.
 */
using Engine;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Bundles;

/// <summary>The data-bundle download against a content server on 127.0.0.1 that the test runs.</summary>
public class DataDownloadTests : FrameworkTest
{
    // Made after the framework's own host, so this one is current.
    private readonly GameHost game;
    private readonly ServedFiles server = new();

    public DataDownloadTests()
    {
        game = new GameHost();
        Global.gApp.gResMgr = new ResMgr();
    }

    public override void Dispose()
    {
        server.Dispose();
        // The address is static and would outlive this test, pointing a later one at a stopped
        // server.
        DataDownTools.RemoteDataDevUrl = "";
        game.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Cuts a logged text after its first " -- ", so tests compare the message alone: "x -- down
    /// data failed" becomes "down data failed". The 4 is the separator's length, and a text without
    /// it is kept whole.
    /// </summary>
    private List<string> Messages() =>
        Logs.Select(m => m.Text.Contains(" -- ") ? m.Text[(m.Text.IndexOf(" -- ", StringComparison.Ordinal) + 4)..] : m.Text).ToList();

    /// <summary>
    /// The address has to be in place before CheckDownData runs. With withServer false it stays as
    /// it was, which the test without an address relies on.
    /// </summary>
    private DataDownTools StartCheck(bool withServer = true)
    {
        if (withServer) DataDownTools.RemoteDataDevUrl = server.BaseUrl;
        var node = new Node("keep");
        var tools = node.AddComponent<DataDownTools>();
        tools.CheckDownData();
        return tools;
    }

    /// <summary>
    /// Matches the whole message, so trailing spaces in the expected text count. If the line never
    /// comes, RunUntil fails the test at its time limit.
    /// </summary>
    private void RunUntilLogged(string line) => game.RunUntil(() => Messages().Contains(line));

    [Fact]
    public void ANewerResourceVersionIsFetchedCheckedAndMovedIntoPlace()
    {
        server.Serve("versiondata_ad", BundleFiles.VersionFile(1, 2));
        server.Serve("kvrdata_ad", BundleFiles.DataFile(1, 2));
        File.WriteAllBytes(ResMgr.RealDataPath, BundleFiles.DataFile(1, 1));
        StartCheck();
        RunUntilLogged("Update Sucess ");

        // The order counts: the version file is read first and decides whether the data file is
        // asked for.
        Assert.Equal(new[] { "versiondata_ad", "kvrdata_ad" }, server.Requested());
        Assert.False(File.Exists(ResMgr.RealDataTempPath));
        Assert.False(File.Exists(ResMgr.VersionTempDataPath));
        var moved = AssetBundleContainer.LoadFromFile(ResMgr.RealDataPath)!;
        Assert.Equal(2, moved.LoadAsset<Vossa.Data.GameVersion>("GameVersion")!.items[0].ResVersion);
        moved.Unload(true);
        Assert.True(File.Exists(ResMgr.VersionDataPath));
    }

    /// <summary>
    /// Measured against built-in data of engine 1, resource 1, the rows are an equal version, an
    /// older one, and a higher one for another engine. None of them justifies a data fetch.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 9)]
    public void OnlyTheVersionFileIsFetchedWhenNothingNewerFits(int engine, int res)
    {
        server.Serve("versiondata_ad", BundleFiles.VersionFile(engine, res));
        server.Serve("kvrdata_ad", BundleFiles.DataFile(engine, res));
        StartCheck();
        RunUntilLogged("-------remote ResVersion ---" + res);
        // Extra frames give an unwanted data request time to show up before its absence is
        // asserted.
        game.Frames(10);

        Assert.Equal(new[] { "versiondata_ad" }, server.Requested());
        Assert.False(File.Exists(ResMgr.RealDataPath));
        Assert.DoesNotContain("----start conpaired finished 66666----------", Messages());
    }

    [Fact]
    public void ABundleCarryingOtherVersionsIsRejectedAndTheOldDataKept()
    {
        var old = BundleFiles.DataFile(1, 1);
        File.WriteAllBytes(ResMgr.RealDataPath, old);
        server.Serve("versiondata_ad", BundleFiles.VersionFile(1, 3));
        // The version file announces resource 3 but the bundle carries 4. Being newer is not
        // enough, because the two must agree.
        server.Serve("kvrdata_ad", BundleFiles.DataFile(1, 4));
        StartCheck();
        RunUntilLogged("version is wrong ");

        Assert.Equal(old, File.ReadAllBytes(ResMgr.RealDataPath));
        Assert.True(File.Exists(ResMgr.RealDataTempPath));
        Assert.Contains("version is wrong ", Lines(LogType.Error));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[] { 1, 2, 3 })]
    public void AMissingOrUnreadableVersionReplyEndsTheCheck(byte[]? reply)
    {
        // Without a reply the server answers 404; with three bytes the download succeeds but
        // cannot be read as a version file. The two cases end in different log lines.
        if (reply != null) server.Serve("versiondata_ad", reply);
        StartCheck();
        RunUntilLogged(reply == null ? "------版本文件下载 失败----------" : "-------DownLoad VerFile Filed----------");
        game.Frames(10);
        Assert.Equal(new[] { "versiondata_ad" }, server.Requested());
    }

    [Fact]
    public void AFailedDataFetchLeavesEverythingAsItWas()
    {
        server.Serve("versiondata_ad", BundleFiles.VersionFile(1, 2));
        StartCheck();
        RunUntilLogged("down data failed");
        Assert.False(File.Exists(ResMgr.RealDataPath));
        Assert.False(File.Exists(ResMgr.RealDataTempPath));
    }

    [Fact]
    public void WithoutAnAddressNothingIsRequestedAndASecondCheckDoesNothing()
    {
        var tools = StartCheck(withServer: false);
        game.Frames(20);
        Assert.Empty(server.Requested());
        // The flag is set even though nothing could be fetched, which is why the second call below
        // requests nothing despite a valid address.
        Assert.True(tools.m_StartDownFile);

        DataDownTools.RemoteDataDevUrl = server.BaseUrl;
        server.Serve("versiondata_ad", BundleFiles.VersionFile(1, 2));
        tools.CheckDownData();
        game.Frames(20);
        Assert.Empty(server.Requested());
    }
}
