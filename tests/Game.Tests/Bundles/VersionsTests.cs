/*
 * Tests the version logic behind bundle updates: BuildUtils compares dotted version numbers, and
 * Versions holds name-to-hash lists for the device, the temp folder and the server. Text lists are
 * parsed into those maps, and CompareVersions then collects the bundles to fetch and adds up their
 * sizes. The later tests follow the lists on disk, where a temp list records fetched bundles so
 * that a new Versions instance can pick them up.
 */
using AssetBundles;
using Game.Tests.Framework;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.Bundles;

public class VersionsTests : FrameworkTest
{
    /// <summary>
    /// Parts are compared as numbers, so 1.2.10 is newer than 1.2.3 although it sorts lower as
    /// text. A source with two parts is never older, while a fourth part in the target does no
    /// harm.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.3.0", true)]
    [InlineData("1.2.3", "1.2.3", false)]
    [InlineData("1.2", "1.3.0", false)]
    [InlineData("1.2.3", "1.2.10", true)]
    [InlineData("2.0.0", "1.9.9", false)]
    [InlineData("1.2.3", "2.0.0.7", true)]
    public void The_target_version_is_newer_by_major_then_minor_then_patch(string source, string target, bool newer)
    {
        Assert.Equal(newer, BuildUtils.CheckIsNewVersion(source, target));
    }

    [Fact]
    public void A_part_that_is_no_number_is_logged_and_never_newer()
    {
        Assert.False(BuildUtils.CheckIsNewVersion("1.2.3", "1.x.0"));
        Assert.Single(Lines(Engine.LogType.Error), l => l.StartsWith("parse version error. clientversion: 1.2.3 serverversion: 1.x.0\n"));
    }

    [Fact]
    public void Only_bundles_whose_hash_neither_the_device_nor_the_temp_list_has_are_updated()
    {
        var versions = new Versions();
        Versions.LoadText2Map("a|1\r\n", versions.clientData);
        // "broken" has no separator and is passed over. The list above ends its line with "\r\n",
        // and the "\r" must not become part of the hash.
        Versions.LoadText2Map("b|2\nbroken\n", versions.tempData);
        Versions.LoadText2SizeMap("a|1|10\nb|2|20\nc|3|30\nd|4\n", versions.serverData, versions.BundleSize);

        var update = new List<string>();
        // "a" matches the device list and "b" the temp list, which leaves "c" with its 30 bytes.
        // "d|4" has no size field and is not taken as an entry.
        Assert.Equal(30, versions.CompareVersions(update));
        // "AssetBundles" is added after the changed bundles, though the server list does not name
        // it. With nothing to update it is left out too, as the empty list below shows.
        Assert.Equal(["c", "AssetBundles"], update);

        versions.clientData["c"] = "3";
        update.Clear();
        Assert.Equal(0, versions.CompareVersions(update));
        Assert.Empty(update);
        Assert.Equal(0, versions.GetSize("d"));
    }

    [Theory]
    [InlineData("a|1|10\nb|2\nc|3|x\n\u0001\u00ff|\ufffd|3\nd|4|40", 3, 2, "a,d")]
    [InlineData("\u0013\u00fe\u0002garbage without separators", 1, 1, "")]
    [InlineData("a|1|10\nb|2|20", 0, 0, "a,b")]
    public void Lines_of_a_downloaded_version_list_that_are_no_entry_are_named_once_with_the_address(string text, int bad, int first, string kept)
    {
        var versions = new Versions();
        Versions.LoadText2SizeMap(text, versions.serverData, versions.BundleSize, "http://127.0.0.1:1/res/versions.bytes");

        Assert.Equal(kept, string.Join(',', versions.serverData.Keys));
        var errors = Lines(Engine.LogType.Error).ToList();
        if (bad == 0)
        {
            Assert.Empty(errors);
            return;
        }
        // Bad lines are summed up in one error with their count and the first line number, not
        // reported one by one.
        var error = Assert.Single(errors);
        Assert.StartsWith("The bundle version list http://127.0.0.1:1/res/versions.bytes is damaged: " + bad, error, StringComparison.Ordinal);
        Assert.Contains("the first is line " + first, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_fetched_bundle_is_recorded_in_the_temp_list_on_disk()
    {
        using var files = new BundleFiles();
        // The override is static, so the finally block clears it; later tests would otherwise use
        // this deleted folder.
        GameFolders.PathsOverride = new Engine.EnginePaths(files.Folder, files.Folder);
        try
        {
            var versions = new Versions();
            Versions.LoadText2SizeMap("a|1|10\nb|2|20", versions.serverData, versions.BundleSize);
            versions.SaveOneTempVersion("a");
            // A name missing from the server list has no hash to record, so the file keeps its
            // single line. That line holds name and hash, without the size.
            versions.SaveOneTempVersion("unknown");
            Assert.Equal("a|1\n", File.ReadAllText(Path.Combine(files.Folder, "Temp", "versions.bytes")));

            // A fresh instance starts with empty maps, so the entry it finds must come from the
            // file.
            var again = new Versions();
            Assert.True(again.LoadTempVersionHash());
            Assert.Equal("1", again.tempData["a"]);
        }
        finally
        {
            GameFolders.PathsOverride = null;
        }
    }

    [Fact]
    public void The_device_list_is_read_from_the_packaged_copy_when_the_data_folder_has_none()
    {
        using var world = new BundleWorld();
        world.WriteFile("versions.bytes", System.Text.Encoding.UTF8.GetBytes("a|1\r\nb|2\r\n"));
        var versions = new Versions();
        var task = world.Manager.StartTask(versions.LoadLocalVersions());
        // The file is read on a pool thread; a busy machine may take a while. The bound only ends a read that never ends.
        var limit = System.Diagnostics.Stopwatch.StartNew();
        while (!task.IsDone && limit.Elapsed < TimeSpan.FromMinutes(1))
        {
            world.Frames(1);
            Thread.Sleep(2);
        }
        Assert.True(task.IsDone);
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }, versions.clientData);
        // Nothing was fetched in this world, so there is no temp list and the load answers false.
        Assert.False(versions.LoadTempVersionHash());

        // Without a download base the server list stays empty.
        var server = world.Manager.StartTask(versions.LoadServerVersion(false));
        world.Frames(2);
        Assert.True(server.IsDone);
        Assert.Empty(versions.serverData);
    }
}
