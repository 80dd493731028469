/*
 * Drives processor_version, which compares a server file list with a local one and downloads the
 * differences into the data folder. Tests write JSON lists to disk and load them, then call bidui
 * to fill file_todownload; Download afterwards steps realDownLoad frame by frame until its
 * callback fires. The lists must be loaded before bidui, and bidui must run before Download. The
 * constructor points the static server address, task runner and event listener at this test's own
 * objects.
 */
using System.Security.Cryptography;
using System.Text;
using Engine;
using Game.Tests.Framework;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.Bundles;

/// <summary>The file-list download of the version check: comparing the lists, fetching what changed into the data folder.</summary>
public class FileListDownloadTests : FrameworkTest
{
    private readonly BundleWorld world = new();
    private readonly ServedFiles server = new();
    private readonly List<string> progress = new();
    private readonly processor_version version;

    private sealed class XvModule : ManagerBase
    {
    }

    public FileListDownloadTests()
    {
        world.Host.MakeCurrent();
        ServerSettings.ResourceServerUrl = server.BaseUrl;
        // Tasks started by the game code then run on the manager that world.Frames steps;
        // otherwise Download would wait for work that nothing advances.
        GameTasks.Runner = r => world.Manager.StartTask(r);
        EventManager.AddListener((int)EventDefine.per_update, (_, text) => progress.Add(text));
        version = new processor_version(new XvModule());
    }

    public override void Dispose()
    {
        server.Dispose();
        ServerSettings.ResourceServerUrl = "";
        world.Dispose();
        base.Dispose();
    }

    private string DataFile(string relative) => Path.Combine(world.Files.Folder, "data", relative);

    private static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Returns the full path because the load methods take a file, not JSON text.
    /// </summary>
    private string List(string name, string json)
    {
        var file = world.Files.PathOf(name);
        File.WriteAllText(file, json);
        return file;
    }

    private void Download()
    {
        var done = false;
        world.Manager.StartTask(version.realDownLoad(() => done = true));
        // The limit is wall-clock time, since the replies come from a server on another thread.
        // The short sleep in the loop lets that thread work, and a timeout reports the logged
        // errors.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!done && DateTime.UtcNow < deadline)
        {
            world.Frames(1);
            Thread.Sleep(1);
        }
        Assert.True(done, string.Join("\n", Lines(LogType.Error)));
    }

    [Fact]
    public void The_comparison_lists_the_local_files_the_server_changed_or_dropped_and_every_server_file_without_a_local_list()
    {
        // With no local list loaded, both server entries count as changed.
        version.loadServerInfo(List("server.json", """[{"path":"a.txt","md5":"1","smd5":"s1"},{"path":"b.txt","md5":"2","smd5":"s2"}]"""));
        version.bidui();
        Assert.Equal(["a.txt", "b.txt"], version.file_todownload.Select(e => e["path"].GetString()));

        // Here "a.txt" has equal hashes and drops out, "b.txt" differs, and "dir/c.txt" is listed
        // although the server list lacks it.
        version.LoadLocalInfo(List("local.json", """[{"path":"a.txt","md5":"1"},{"path":"b.txt","md5":"old"},{"path":"dir/c.txt","md5":"3"}]"""));
        version.bidui();
        Assert.Equal(["b.txt", "dir/c.txt"], version.file_todownload.Select(e => e["path"].GetString()));
    }

    [Fact]
    public void A_missing_or_damaged_list_gives_no_entries_and_a_damaged_one_is_named()
    {
        version.LoadLocalInfo(world.Files.PathOf("none.json"));
        var damaged = List("damaged.json", "[{");
        version.loadServerInfo(damaged);
        // The two failures differ: a missing file leaves the list null, while a damaged one gives
        // an empty list and an error that starts with its path.
        Assert.Null(version.localverinfo);
        Assert.Empty(version.serverinfo);
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith(damaged + ": ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_changed_file_comes_from_the_server_under_its_name_and_a_path_out_of_the_data_folder_is_refused()
    {
        server.Serve("s-new", "new b");
        server.Serve("s-evil", "evil");
        version.loadServerInfo(List("server.json", $$"""[{"path":"dir/b.txt","md5":"{{Md5("new b")}}","smd5":"s-new"}]"""));
        // The hash of "../evil.txt" matches the served text, so a hash mismatch cannot be what
        // keeps it out; its path is. Joined to the data folder, it would land one level above.
        version.LoadLocalInfo(List("local.json", $$"""[{"path":"dir/b.txt","md5":"old","smd5":"s-old"},{"path":"../evil.txt","md5":"{{Md5("evil")}}","smd5":"s-evil"}]"""));
        version.bidui();

        Download();

        Assert.Equal("new b", File.ReadAllText(DataFile("dir/b.txt")));
        Assert.False(File.Exists(Path.Combine(world.Files.Folder, "evil.txt")));
        // "s-new" shows that the server's entry is used for a changed file, not the local "s-old".
        // The refused file is still requested, so the refusal shows in the missing file rather
        // than here.
        Assert.Equal(["s-new", "s-evil"], server.Requested());
        Assert.Equal(["0.3", "0.55"], progress);
    }
}
