using System.Net;
using System.Net.Sockets;
using Engine;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Bundles;

/// <summary>The data-bundle download against a content server on 127.0.0.1 that the test runs.</summary>
[Collection(ProcessWide.Name)]
public class DataDownloadTests : FrameworkTest
{
    // Made after the framework's own host, so this one is current.
    private readonly GameHost game;
    private readonly HttpListener server = new();
    private readonly Dictionary<string, byte[]> served = new();
    private readonly List<string> requested = new();
    private readonly string baseUrl;

    public DataDownloadTests()
    {
        game = new GameHost();
        var port = FreePort();
        baseUrl = "http://127.0.0.1:" + port + "/";
        server.Prefixes.Add(baseUrl);
        server.Start();
        _ = Task.Run(Serve);
        Global.gApp.gResMgr = new ResMgr();
    }

    public override void Dispose()
    {
        server.Close();
        DataDownTools.RemoteDataDevUrl = "";
        game.Dispose();
        base.Dispose();
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (server.IsListening)
        {
            HttpListenerContext context;
            try { context = await server.GetContextAsync(); }
            catch (Exception) { return; }
            var name = context.Request.Url!.AbsolutePath.TrimStart('/');
            lock (requested) requested.Add(name);
            byte[]? body;
            lock (served) served.TryGetValue(name, out body);
            context.Response.StatusCode = body == null ? 404 : 200;
            if (body != null) await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }

    private void Serve(string name, byte[] body)
    {
        lock (served) served[name] = body;
    }

    private List<string> Requested()
    {
        lock (requested) return requested.ToList();
    }

    private List<string> Messages() =>
        Logs.Select(m => m.Text.Contains(" -- ") ? m.Text[(m.Text.IndexOf(" -- ", StringComparison.Ordinal) + 4)..] : m.Text).ToList();

    private DataDownTools StartCheck(bool withServer = true)
    {
        if (withServer) DataDownTools.RemoteDataDevUrl = baseUrl;
        var node = new Node("keep");
        var tools = node.AddComponent<DataDownTools>();
        tools.CheckDownData();
        return tools;
    }

    private void RunUntilLogged(string line) => game.RunUntil(() => Messages().Contains(line));

    [Fact]
    public void ANewerResourceVersionIsFetchedCheckedAndMovedIntoPlace()
    {
        Serve("versiondata_ad", BundleFiles.VersionFile(1, 2));
        Serve("kvrdata_ad", BundleFiles.DataFile(1, 2));
        File.WriteAllBytes(ResMgr.RealDataPath, BundleFiles.DataFile(1, 1));
        StartCheck();
        RunUntilLogged("Update Sucess ");

        Assert.Equal(new[] { "versiondata_ad", "kvrdata_ad" }, Requested());
        Assert.False(File.Exists(ResMgr.RealDataTempPath));
        Assert.False(File.Exists(ResMgr.VersionTempDataPath));
        var moved = AssetBundleContainer.LoadFromFile(ResMgr.RealDataPath)!;
        Assert.Equal(2, moved.LoadAsset<Vossa.Data.GameVersion>("GameVersion")!.items[0].ResVersion);
        moved.Unload(true);
        Assert.True(File.Exists(ResMgr.VersionDataPath));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 9)]
    public void OnlyTheVersionFileIsFetchedWhenNothingNewerFits(int engine, int res)
    {
        Serve("versiondata_ad", BundleFiles.VersionFile(engine, res));
        Serve("kvrdata_ad", BundleFiles.DataFile(engine, res));
        StartCheck();
        RunUntilLogged("-------remote ResVersion ---" + res);
        game.Frames(10);

        Assert.Equal(new[] { "versiondata_ad" }, Requested());
        Assert.False(File.Exists(ResMgr.RealDataPath));
        Assert.DoesNotContain("----start conpaired finished 66666----------", Messages());
    }

    [Fact]
    public void ABundleCarryingOtherVersionsIsRejectedAndTheOldDataKept()
    {
        var old = BundleFiles.DataFile(1, 1);
        File.WriteAllBytes(ResMgr.RealDataPath, old);
        Serve("versiondata_ad", BundleFiles.VersionFile(1, 3));
        Serve("kvrdata_ad", BundleFiles.DataFile(1, 4));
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
        if (reply != null) Serve("versiondata_ad", reply);
        StartCheck();
        RunUntilLogged(reply == null ? "------版本文件下载 失败----------" : "-------DownLoad VerFile Filed----------");
        game.Frames(10);
        Assert.Equal(new[] { "versiondata_ad" }, Requested());
    }

    [Fact]
    public void AFailedDataFetchLeavesEverythingAsItWas()
    {
        Serve("versiondata_ad", BundleFiles.VersionFile(1, 2));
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
        Assert.Empty(Requested());
        Assert.True(tools.m_StartDownFile);

        DataDownTools.RemoteDataDevUrl = baseUrl;
        Serve("versiondata_ad", BundleFiles.VersionFile(1, 2));
        tools.CheckDownData();
        game.Frames(20);
        Assert.Empty(Requested());
    }
}
