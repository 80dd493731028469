/*
 * Drives the asset-bundle manager over small bundles built on disk and checks its queue, reference
 * counts, residency, asset cache and error reports. A test adds bundles to the world, calls
 * Publish to write the manifest and path map, then Initialize to have the manager read them; loads
 * by asset path depend on that order. Reads advance as frames run, so the tests step the world
 * until a loader is done.
 */
using AssetBundles;
using Engine;
using Game.Tests.Framework;

namespace Game.Tests.Bundles;

public class AssetBundleManagerTests : FrameworkTest
{
    private readonly BundleWorld world;

    public AssetBundleManagerTests()
    {
        world = new BundleWorld();
    }

    private ProbeManager Manager => world.Manager;

    public override void Dispose()
    {
        // The world goes first: it unloads bundles that are still loaded, which are tracked
        // statically, and deletes its scratch folder.
        world.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Cuts each log text after its first " -- ", so "x -- SetAssetBundleResident : b, True"
    /// becomes "SetAssetBundleResident : b, True". A text without that mark is kept whole.
    /// </summary>
    private List<string> Messages() =>
        Logs.Select(m => m.Text.Contains(" -- ") ? m.Text[(m.Text.IndexOf(" -- ", StringComparison.Ordinal) + 4)..] : m.Text).ToList();

    [Fact]
    public void At_most_five_bundle_files_are_read_at_once_and_the_sixth_waits_for_a_free_slot()
    {
        var names = Enumerable.Range(1, 6).Select(i => "b" + i + ".assetbundle").ToArray();
        foreach (var name in names) world.Bundle(name, ["x/" + name + ".txt"]);
        var loaders = names.Select(n => Manager.LoadAssetBundleAsync(n)).ToArray();
        // Asking for a load only queues it; no read starts before a frame runs, so all six wait
        // here.
        Assert.Equal((0, 6), (Manager.InFlight, Manager.Queued));

        world.Frames(1);
        Assert.Equal((5, 1), (Manager.InFlight, Manager.Queued));
        Assert.All(loaders, l => Assert.False(l.isDone));
        // A loader whose read is still queued reports zero progress.
        Assert.Equal(0f, loaders[5].progress);

        // The five are found finished in the next step, which starts the sixth at once.
        world.Frames(1);
        Assert.Equal((1, 0), (Manager.InFlight, Manager.Queued));
        Assert.Equal(new[] { true, true, true, true, true, false }, loaders.Select(l => l.isDone));
        // Progress can reach 1 while isDone is still false, because a finished read is only taken
        // in by the manager's next step.
        Assert.Equal(1f, loaders[5].progress);

        world.Frames(1);
        Assert.True(loaders[5].isDone);
        Assert.False(Manager.IsProsessRunning);
        // Nothing holds them any more, so none stays loaded.
        Assert.All(names, n => Assert.Equal(0, Manager.GetReferenceCount(n)));
        Assert.All(names, n => Assert.False(Manager.IsAssetBundleLoaded(n)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bundle_and_its_dependency_are_counted_until_the_load_ends_and_the_dependency_stays_only_when_resident(bool shared)
    {
        // The bundle ui/a holds two assets and depends on ui/b, so one load shows what happens to
        // the asset asked for, to its neighbour and to the dependency.
        world.Bundle("ui/a.assetbundle", ["ui/a.txt", "ui/main.lua.bytes"], "ui/b.assetbundle")
             .Bundle("ui/b.assetbundle", ["ui/b.png"]);
        world.Publish();
        world.Initialize();
        // Another bundle needs it, so it starts resident.
        Assert.True(Manager.IsAssetBundleResident("ui/b.assetbundle"));
        // Taking the resident mark away makes ui/b an ordinary bundle, which has to go once its
        // count reaches zero.
        if (!shared) Manager.SetAssetBundleResident("ui/b.assetbundle", false);

        var loader = Manager.LoadAssetAsync("ui/a.txt")!;
        // One reference from the load, one from the file read, for the bundle and for its dependency.
        Assert.Equal(2, Manager.GetReferenceCount("ui/a.assetbundle"));
        Assert.Equal(2, Manager.GetReferenceCount("ui/b.assetbundle"));
        while (!loader.isDone) world.Frames(1);

        Assert.Equal("text of ui/a.txt", ((TextAsset)loader.asset!).Text);
        Assert.True(Manager.IsAssetLoaded("ui/main.lua.bytes"));
        Assert.False(Manager.IsAssetLoaded("ui/b.png"));
        Assert.False(Manager.IsAssetBundleLoaded("ui/a.assetbundle"));
        Assert.Equal(0, Manager.GetReferenceCount("ui/b.assetbundle"));
        Assert.Equal(shared, Manager.IsAssetBundleLoaded("ui/b.assetbundle"));

        // A cached asset is answered at once, without reading any bundle.
        var again = Manager.LoadAssetAsync("ui/a.txt")!;
        Assert.True(again.isDone);
        Assert.Same(loader.asset, again.asset);
        Assert.Equal(0, Manager.GetReferenceCount("ui/a.assetbundle"));

        // Only the resident case still has a bundle to unload here; without the mark ui/b went
        // when the load ended, so the result is 0.
        Assert.Equal(shared ? 1 : 0, Manager.UnloadAllUnusedResidentAssetBundles(false, true));
        Assert.False(Manager.IsAssetBundleLoaded("ui/b.assetbundle"));
    }

    [Fact]
    public void Initialize_marks_resident_exactly_the_bundles_that_others_depend_on()
    {
        // Here b is needed by a and c, and d by b, while nothing needs a, c or e. That leaves b
        // and d as the resident ones.
        world.Bundle("a", ["a.txt"], "b")
             .Bundle("c", ["c.txt"], "b")
             .Bundle("b", ["b.txt"], "d")
             .Bundle("d", ["d.txt"])
             .Bundle("e", ["e.txt"]);
        world.Publish();
        world.Initialize();

        Assert.Equal(new[] { true, true, false, false }, new[] { "b", "d", "a", "e" }.Select(Manager.IsAssetBundleResident));
        // The manifest gives a only b as a direct dependency; d is added by following b's own
        // list.
        Assert.Equal(["b", "d"], Manager.curManifest!.GetAllDependencies("a"));
        Assert.True(Manager.MapAssetPath("c.txt", out var bundle, out var asset));
        Assert.Equal(("c", "c.txt"), (bundle, asset));
        Assert.Contains("SetAssetBundleResident : b, True", Messages());
        Assert.Contains(Messages(), m => m.StartsWith("AssetBundleResident Initialize use "));
        // The manifest and the map are read and let go.
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void A_resident_bundle_stays_loaded_at_count_zero_until_it_is_unloaded_as_unused()
    {
        // Both a and c depend on b, which is what makes Initialize mark it resident.
        world.Bundle("a", ["a.txt"], "b").Bundle("c", ["c.txt"], "b").Bundle("b", ["b.txt"]);
        world.Publish();
        world.Initialize();
        var loader = Manager.LoadAssetBundleAsync("b");
        while (!loader.isDone) world.Frames(1);

        Assert.True(Manager.IsAssetBundleLoaded("b"));
        // The plain unload refuses a resident bundle even at count zero and returns false; only
        // the unload for unused bundles removes it.
        Assert.False(Manager.UnloadAssetBundle("b", false));
        Assert.True(Manager.UnloadUnusedAssetBundle("b"));
        Assert.False(Manager.IsAssetBundleLoaded("b"));
        Assert.Empty(Lines(LogType.Error));
    }

    [Fact]
    public void A_missing_bundle_file_still_ends_the_load_with_null_assets()
    {
        world.Bundle("a", ["a.txt"]);
        world.Publish();
        // The file is deleted after Publish, so the manifest and path map still list the bundle
        // and the load fails only at the read.
        File.Delete(Path.Combine(world.PackagedBundles, "a"));
        world.Initialize();

        var loader = Manager.LoadAssetAsync("a.txt")!;
        while (!loader.isDone) world.Frames(1);
        Assert.Null(loader.asset);
        // The null result is cached too, so IsAssetLoaded says that the path has been answered,
        // not that an asset exists.
        Assert.True(Manager.IsAssetLoaded("a.txt"));
        Assert.Contains(Lines(LogType.Error), l => l.EndsWith("/AssetBundles/a load error"));
    }

    [Fact]
    public void An_unmapped_path_and_an_unloaded_bundle_are_reported()
    {
        // With no bundles added, the published path map is empty and no asset path can be
        // resolved.
        world.Publish();
        world.Initialize();
        Assert.Null(Manager.LoadAssetAsync("none.txt"));
        Manager.AddAssetbundleAssetsCache("ghost");
        Assert.Equal(["No assetbundle at asset path :none.txt", "Try to add assets cache from unloaded assetbundle : ghost"],
            Lines(LogType.Error));
    }

    [Fact]
    public void Clearing_the_asset_cache_keeps_the_scripts()
    {
        // The two names differ only in their ending, so it is the .lua.bytes ending that decides
        // what stays.
        Manager.AddAssetCache("ui/main.lua.bytes", "script");
        Manager.AddAssetCache("ui/main.png", "picture");
        Manager.ClearAssetsCacheExcludeLua();
        Assert.True(Manager.IsAssetLoaded("ui/main.lua.bytes"));
        Assert.False(Manager.IsAssetLoaded("ui/main.png"));
    }

    [Fact]
    public void Loading_a_prefab_path_reads_the_built_in_template_without_the_ending()
    {
        // "Prefabs/Hero.prefab" is looked up as Resources/Prefabs/Hero.json: the .prefab ending is
        // dropped and the template file's own ending takes its place.
        var file = Path.Combine(world.Files.Folder, "packaged", "Resources", "Prefabs", "Hero.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, """{"name": "Hero"}""");
        var loader = Manager.LoadAsset("Prefabs/Hero.prefab", typeof(Template));
        Assert.True(loader.isDone);
        Assert.Equal("Hero", Assert.IsType<Template>(loader.asset).Name);
    }

    [Fact]
    public void Cleanup_waits_for_the_loads_then_forgets_everything()
    {
        world.Bundle("a", ["a.txt"], "b").Bundle("c", ["c.txt"], "b").Bundle("b", ["b.txt"]);
        world.Publish();
        world.Initialize();
        Manager.LoadAssetAsync("a.txt");
        var cleanup = Manager.StartTask(Manager.Cleanup());
        // The load of a.txt is still under way, so Cleanup cannot finish in its first step.
        Assert.False(cleanup.IsDone);
        // The frame limit makes a stuck cleanup fail the next assertion instead of hanging the
        // run.
        for (var i = 0; i < 10 && !cleanup.IsDone; i++) world.Frames(1);

        Assert.True(cleanup.IsDone);
        Assert.False(Manager.IsAssetLoaded("a.txt"));
        Assert.False(Manager.IsAssetBundleLoaded("b"));
        // Cleanup also drops the resident mark that Initialize gave b.
        Assert.False(Manager.IsAssetBundleResident("b"));
    }

    [Fact]
    public void Downloads_need_an_address()
    {
        Assert.Null(Manager.DownloadAssetFileAsync("versions.bytes"));
        Assert.Contains("You should set download url first!!!", Lines(LogType.Error));
    }

    [Fact]
    public void A_bundle_name_that_would_leave_the_bundle_folders_reads_nothing()
    {
        // A real bundle just outside the packaged bundle folder.
        File.WriteAllBytes(Path.Combine(world.Files.Folder, "packaged", "outside"), AssetBundleWriter.Build([new("a.txt", [65])]));
        // The name points at a readable bundle, so a null result shows that the path was refused
        // and not that the file was missing.
        var requester = Manager.RequestAssetBundleAsync("../outside");
        while (!requester.isDone) world.Frames(1);
        Assert.Null(requester.assetBundle);
        Assert.Contains("path leaves the bundle folder : ../outside", Lines(LogType.Error));
        requester.Dispose();
    }
}
