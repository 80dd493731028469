/*
 * Drives the version check at the start of an asset update, mostly against small servers on the
 * local machine. The constructor brings the asset module up on an empty file list; an update test
 * then sets the server address, sends EVENT_ASSET_STARTUPDATE and runs the tasks until the update
 * is over. Progress texts, log lines and the paths the server was asked for show how the check
 * went. The last test starts no update and calls the step that places a downloaded file directly.
 */
using System.Net;
using System.Net.Sockets;
using Engine;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.Files;

public class VersionCheckTests : ContentBed
{
    private readonly List<string> progress = new();
    private readonly EventRecorder recorder = new("EVENT_ASSET_UPDATEOVER");

    public VersionCheckTests()
    {
        // Subscribed before any update starts, so the list holds the progress texts in order and
        // tests can compare them as one joined string.
        EventManager.AddListener((int)EventDefine.per_update, (_, text) => progress.Add(text));
        WriteContent(processor_filelist.FileName, "[]");
        ManagerBase.mb.Add("recorder", recorder);
        StartAssetModule();
        RunTasks();
    }

    private processor_version Ver => (processor_version)Xv.GetProcessorbase("ver")!;

    /// <summary>
    /// Exactly one end event is expected, so an update that ends twice fails just like one that
    /// does not end. The recorder counts over the whole test, which is why a test can call this
    /// only once.
    /// </summary>
    private void Check()
    {
        ManagerBase.DispMessage("EVENT_ASSET_STARTUPDATE");
        RunTasks();
        Assert.Equal(1, recorder.Count("EVENT_ASSET_UPDATEOVER"));
    }

    /// <summary>
    /// The second row shows that just the first line of ver.txt counts. Across the rows, ret and
    /// ver arrive both as numbers and as digits in a string, and both forms are accepted.
    /// </summary>
    [Theory]
    [InlineData("", """{"ret":"1","ver":0}""", "0.01 0.1 1", "up to date (device 0, server 0)")]
    [InlineData("7\nignored", """{"ret":1,"ver":"7"}""", "0.01 0.1 1", "up to date (device 7, server 7)")]
    [InlineData("7", """{"ret":"1","ver":7}""", "0.01 0.1 1", "up to date (device 7, server 7)")]
    public void The_server_version_is_compared_with_ver_txt(string? verTxt, string reply, string steps, string outcome)
    {
        using var server = new LocalHttpServer(_ => (200, reply));
        ServerSettings.ResourceServerUrl = server.BaseUrl;
        if (verTxt != null) WriteData("ver.txt", verTxt);
        Check();

        Assert.Equal(steps, string.Join(' ', progress));
        Assert.Equal(new[] { "/getver" }, server.Paths);
        Assert.Contains(Lines(LogType.Log), l => l.EndsWith(outcome, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("""{"ret":"0"}""", "获取版本号失败！")]
    [InlineData("""{"ver":3}""", "no member \"ret\"")]
    [InlineData("<html>", "Invalid JSON")]
    [InlineData("""{"ret":"1","ver":"x"}""", "\"ver\" is not a version number")]
    [InlineData("\u0001\u00ff\u0010garbage", "is damaged")]
    public void A_refused_or_unreadable_reply_still_ends_the_update(string reply, string error)
    {
        using var server = new LocalHttpServer(_ => (200, reply));
        ServerSettings.ResourceServerUrl = server.BaseUrl;
        Check();

        Assert.Equal("0.01 0.1 1", string.Join(' ', progress));
        var said = Assert.Single(Lines(LogType.Error), l => l.Contains(error, StringComparison.Ordinal));
        // A reply that cannot be read must be reported with the address that was asked; the
        // server's own refusal, the first row, is not held to that.
        if (error != "获取版本号失败！") Assert.Contains(server.BaseUrl.TrimEnd('/') + "/getver", said);
    }

    [Fact]
    public void A_damaged_version_file_on_the_device_is_named_and_the_resources_are_checked_again()
    {
        using var server = new LocalHttpServer(_ => (200, """{"ret":"1","ver":0}"""));
        ServerSettings.ResourceServerUrl = server.BaseUrl;
        // The text holds no number, so the device version falls back to 0. That equals the
        // server's 0, hence the "up to date" line expected below.
        WriteData("ver.txt", "\u0007\u00fe~~");
        Check();

        Assert.Contains(Lines(LogType.Error), l => l.Contains("ver.txt is damaged", StringComparison.Ordinal));
        Assert.Contains(Lines(LogType.Log), l => l.Contains("up to date (device 0, server 0)", StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_that_is_gone_ends_the_update_offline()
    {
        using var closed = Engine.Tests.LocalServer.Closed();
        ServerSettings.ResourceServerUrl = closed.Url;
        Check();

        Assert.Equal("0.01 0.1 1", string.Join(' ', progress));
        // "DownloadVersion Error:" is 22 characters long, so a longer line proves that a reason
        // follows the prefix.
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith("DownloadVersion Error:", StringComparison.Ordinal) && l.Length > 22);
        Assert.Contains(Lines(LogType.Log), l => l.Contains("cannot be reached", StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_after_3_seconds()
    {
        // Port 0 lets the system pick a free port. Connections are accepted but get no reply, so
        // the request hangs instead of being refused.
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // Holding the accepted sockets keeps them from being finalized, which would close the
        // connection and end the request before its timeout.
        var held = new List<Socket>();
        _ = Task.Run(async () =>
        {
            // Stopping the listener in the finally block makes the pending accept throw, and the
            // catch then lets this loop end.
            try { while (true) held.Add(await silent.AcceptSocketAsync()); }
            catch (Exception) { }
        });
        try
        {
            ServerSettings.ResourceServerUrl = "http://127.0.0.1:" + ((IPEndPoint)silent.LocalEndpoint).Port + "/";
            ManagerBase.DispMessage("EVENT_ASSET_STARTUPDATE");
            // The request has to exist before the clock is moved, or the 2.9 s would not count
            // towards its timeout.
            RunTasksUntil(() => Ver.m_WebRequest != null);
            Assert.Equal(3, Ver.m_WebRequest!.Timeout);
            // The game's clock decides: just short of 3 s the check still waits, past it the update ends.
            Clock.Advance(2.9);
            RunTasksUntil(() => true);
            Assert.False(Ver.m_WebRequest.IsDone);
            Assert.Equal(0, recorder.Count("EVENT_ASSET_UPDATEOVER"));
            // 2.9 + 0.2 = 3.1 s, just past the limit of 3.
            Clock.Advance(0.2);
            RunTasks();
            Assert.Equal(1, recorder.Count("EVENT_ASSET_UPDATEOVER"));
            Assert.Equal("0.01 0.1 1", string.Join(' ', progress));
            Assert.Contains(Lines(LogType.Error), l => l.StartsWith("DownloadVersion Error:", StringComparison.Ordinal));
        }
        finally
        {
            silent.Stop();
            foreach (var s in held) s.Dispose();
        }
    }

    [Fact]
    public void With_no_server_set_nothing_is_asked_and_the_update_ends()
    {
        Assert.Equal("", ManagerBase.DispMessage("EVENT_ASSETS_GETRESSERVER"));
        Check();
        Assert.Null(Ver.m_WebRequest);
        Assert.Equal("0.01 0.1 1", string.Join(' ', progress));
        Assert.Contains(Lines(LogType.Log), l => l.Contains("no resource server is set", StringComparison.Ordinal));

        // The setting has no closing slash but the event's answer does: an address ending in /res
        // comes back ending in /res/.
        ServerSettings.ResourceServerUrl = "http://127.0.0.1:9/res";
        Assert.Equal("http://127.0.0.1:9/res/", ManagerBase.DispMessage("EVENT_ASSETS_GETRESSERVER"));
    }

    /// <summary>
    /// Each row breaks a single rule: the first leaves the data folder with a matching digest, the
    /// second has a good path but the digest of other bytes.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt", "right")]
    [InlineData("LuaScripts/a.lua", "wrong")]
    public void Downloaded_files_stay_in_the_data_folder_and_match_their_digest(string path, string digest)
    {
        var md5 = digest == "right" ? Md5("body") : Md5("other");
        Assert.ThrowsAny<Exception>(() => Ver.PlaceDownloaded(path, md5, "body"u8.ToArray()));
        // Throwing is not enough; the refused bytes must not have reached the disk either, at the
        // joined path or in the bed's root.
        Assert.False(File.Exists(Path.Combine(Data, path)));
        Assert.False(File.Exists(Path.Combine(Root, "outside.txt")));

        // The same bytes with a good path and a matching digest are written, which shows that the
        // refusals above come from the arguments.
        Ver.PlaceDownloaded("LuaScripts/b.lua", Md5("body"), "body"u8.ToArray());
        Assert.Equal("body", File.ReadAllText(Path.Combine(Data, "LuaScripts/b.lua")));
    }
}
