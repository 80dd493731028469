/*
 * Runs the start-up resource check against a local server and looks at which files were asked for,
 * what was written to the data folder and which progress values were sent. The constructor sets up
 * a packaged list and a server version, ServeServerList adds the server's bundle list and files,
 * and Check runs one whole update. The settings are static, so Dispose clears the server address.
 */
using System.Text;
using AssetBundles;
using Engine;
using Game.Tests.Files;
using Game.Tests.Framework;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.Bundles;

/// <summary>The resource check fetching changed bundles from a resource server on 127.0.0.1.</summary>
public class BundleUpdateTests : FrameworkTest
{
    private readonly BundleWorld world = new();
    private readonly ServedFiles server = new();
    private readonly List<string> progress = new();
    private readonly byte[] bundleB = AssetBundleWriter.Build([new("Assets/AssetsPackage/ui/b.txt", Encoding.UTF8.GetBytes("new b"))]);
    private readonly byte[] manifest = AssetBundleWriter.Build([new("AssetBundleManifest.json", Encoding.UTF8.GetBytes("{\"bundles\": []}"))]);

    /// <summary>
    /// processor_version needs a module as its owner; an empty one is enough here.
    /// </summary>
    private sealed class XvModule : ManagerBase
    {
    }

    public BundleUpdateTests()
    {
        // The settings and listeners below belong to the game the bundle world runs.
        world.Host.MakeCurrent();
        ServerSettings.ResourceServerUrl = server.BaseUrl;
        GameTasks.Runner = r => world.Manager.StartTask(r);
        EventManager.AddListener((int)EventDefine.per_update, (_, text) => progress.Add(text));
        // The packaged list holds name and hash only, while the server's list has the size as a
        // third field. Bundle a has hash h1 in both and counts as unchanged.
        world.WriteFile("versions.bytes", Encoding.UTF8.GetBytes("ui/a.assetbundle|h1\r\nui/b.assetbundle|h2\r\n"));
        server.Serve("getver", """{"ret":"1","ver":3}""");
    }

    public override void Dispose()
    {
        server.Dispose();
        ServerSettings.ResourceServerUrl = "";
        world.Dispose();
        base.Dispose();
    }

    private string DataFile(string relative) => Path.Combine(world.Files.Folder, "data", relative);

    private void Check()
    {
        // StartUpdate returns before the work is over; the callback sets this flag, and the loop
        // runs frames until it does.
        var done = false;
        new processor_version(new XvModule()).StartUpdate(() => done = true);
        // Bounded by time, not by a frame count: the fetches answer on other threads, slowly on a loaded machine.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!done && DateTime.UtcNow < deadline)
        {
            world.Frames(1);
            // The short sleep gives the fetch threads time to run between frames.
            Thread.Sleep(1);
        }
        // When the check does not end in time, the logged errors become the failure message.
        Assert.True(done, string.Join("\n", Lines(LogType.Error)));
    }

    private string HashB => AssetBundleWriter.Hash(bundleB);

    private string HashM => AssetBundleWriter.Hash(manifest);

    /// <summary>
    /// Size and hash can be given falsely while the served bytes stay the same, so a test can make
    /// the list disagree with the file.
    /// </summary>
    private void ServeServerList(long bundleSize, string? hashB = null)
    {
        server.Serve("versions.bytes", $"ui/a.assetbundle|h1|10\nui/b.assetbundle|{hashB ?? HashB}|{bundleSize}\nAssetBundles|{HashM}|{manifest.Length}\n");
        server.Serve("ui/b.assetbundle", bundleB);
        server.Serve("AssetBundles", manifest);
    }

    [Fact]
    public void A_newer_version_fetches_the_changed_bundles_and_records_the_new_lists()
    {
        ServeServerList(bundleB.Length);
        Check();

        // Bundle a is not requested because its hash matches the packaged list. The manifest
        // bundle is fetched because that list has no entry for it.
        Assert.Equal(new[] { "getver", "versions.bytes", "ui/b.assetbundle", "AssetBundles" }, server.Requested());
        Assert.Equal(bundleB, File.ReadAllBytes(DataFile("AssetBundles/ui/b.assetbundle")));
        Assert.Equal(manifest, File.ReadAllBytes(DataFile("AssetBundles/AssetBundles")));
        Assert.False(File.Exists(DataFile("AssetBundles/ui/a.assetbundle")));
        // The saved list leaves out the sizes, which brings it back to the name and hash form of
        // the packaged one.
        Assert.Equal($"ui/a.assetbundle|h1\nui/b.assetbundle|{HashB}\nAssetBundles|{HashM}\n", File.ReadAllText(DataFile("AssetBundles/versions.bytes")));
        // The list under Temp records single fetches during an update and is gone once the update
        // is complete.
        Assert.False(File.Exists(DataFile("Temp/versions.bytes")));
        Assert.Equal("3", File.ReadAllLines(DataFile("ver.txt"))[0]);
        Assert.Equal("0.01 0.1 0.11 0.3 0.55 1", string.Join(' ', progress));
        Assert.Contains(Lines(LogType.Log), l => l.EndsWith("a newer version is available (device -1, server 3)", StringComparison.Ordinal));

        // The next start finds nothing to fetch.
        progress.Clear();
        server.ClearRequested();
        Check();
        // The stored version now equals the server's 3, so not even the bundle list is requested.
        Assert.Equal(new[] { "getver" }, server.Requested());
        Assert.Equal("0.01 0.1 1", string.Join(' ', progress));
    }

    [Theory]
    [InlineData("size", "bytes where the server listed")]
    [InlineData("digest", "where the server listed \"")]
    [InlineData("upper-case digest", null)]
    public void A_bundle_of_the_wrong_size_or_digest_is_refused_the_old_one_kept_and_the_version_stays_for_the_next_start(string fault, string? error)
    {
        // An older bundle is already in place, so the test can tell a refused download from one
        // that overwrote it.
        var old = Encoding.UTF8.GetBytes("the bundle of the last version");
        Directory.CreateDirectory(DataFile("AssetBundles/ui"));
        File.WriteAllBytes(DataFile("AssetBundles/ui/b.assetbundle"), old);
        // The hash of the old bytes is a well-formed digest that does not match the served bundle.
        var wrongDigest = AssetBundleWriter.Hash(old);
        switch (fault)
        {
            case "size": ServeServerList(bundleB.Length + 1); break;
            case "digest": ServeServerList(bundleB.Length, wrongDigest); break;
            // A digest in upper case must still match, so this case expects the new bundle to be
            // accepted.
            default: ServeServerList(bundleB.Length, HashB.ToUpperInvariant()); break;
        }
        Check();

        if (error == null)
        {
            Assert.Equal(bundleB, File.ReadAllBytes(DataFile("AssetBundles/ui/b.assetbundle")));
            return;
        }
        Assert.Equal(old, File.ReadAllBytes(DataFile("AssetBundles/ui/b.assetbundle")));
        // Without ver.txt the device still counts as older than the server, so the next start
        // tries the update again.
        Assert.False(File.Exists(DataFile("ver.txt")));
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith("DownloadUpdate Error:ui/b.assetbundle", StringComparison.Ordinal) && l.Contains(error, StringComparison.Ordinal));
        // The manifest came in and is remembered as fetched, so only the bundle is asked for again.
        Assert.Equal($"AssetBundles|{HashM}\n", File.ReadAllText(DataFile("Temp/versions.bytes")));
    }

    [Fact]
    public void A_server_without_a_bundle_list_ends_the_update_with_nothing_fetched()
    {
        // Only getver is served here, so the request for versions.bytes fails and the update ends
        // through its error path.
        Check();
        Assert.Equal(new[] { "getver", "versions.bytes" }, server.Requested());
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith("Download host manifest", StringComparison.Ordinal));
        Assert.False(File.Exists(DataFile("ver.txt")));
        Assert.Equal("", URLSetting.RES_DOWNLOAD_URL);
    }
}
