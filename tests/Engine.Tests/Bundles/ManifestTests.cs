/*
 * Tests the bundle manifest, which holds each bundle's name, hash and direct dependencies. Chain
 * supplies a small graph whose dependency lists can be worked out by hand; it is queried directly,
 * then written to JSON, packed in a bundle and read back. Broken JSON must give null and a logged
 * error.
 */
using System.Text;
using Engine.Tests.Support;

namespace Engine.Tests.Bundles;

public class ManifestTests
{
    /// <summary>
    /// The graph holds a cycle, a to b to c and back to a, a leaf d, and in e a dependency listed
    /// twice.
    /// </summary>
    private static AssetBundleManifest Chain() => new([
        ("a", "h1", ["b"]),
        ("b", "h2", ["c", "d"]),
        ("c", "h3", ["a"]),
        ("d", "h4", []),
        ("e", "h5", ["d", "d"]),
    ]);

    [Fact]
    public void Dependencies_are_walked_to_every_depth_nearest_first_without_the_bundle_itself()
    {
        var manifest = Chain();
        // Level by level: b first, then b's own c and d. The way from c back to a is dropped,
        // since a bundle is not its own dependency, and this also ends the cycle.
        Assert.Equal(["b", "c", "d"], manifest.GetAllDependencies("a"));
        Assert.Equal(["c", "d", "a"], manifest.GetAllDependencies("b"));
        Assert.Equal(["d"], manifest.GetAllDependencies("e"));
        Assert.Empty(manifest.GetAllDependencies("unknown"));
        Assert.Equal(["c", "d"], manifest.GetDirectDependencies("b"));
        Assert.Equal("h4", manifest.GetAssetBundleHash("d"));
        Assert.Equal("", manifest.GetAssetBundleHash("unknown"));
    }

    [Fact]
    public void A_manifest_bundle_round_trips_through_its_json_entry()
    {
        var json = Chain().ToJson();
        var bundle = AssetBundle.LoadFromBytes(AssetBundleWriter.Build([new("AssetBundleManifest.json", Encoding.UTF8.GetBytes(json))]))!;
        var read = bundle.LoadManifest()!;
        Assert.Equal(["a", "b", "c", "d", "e"], read.GetAllAssetBundles());
        Assert.Equal(Chain().GetAllDependencies("b"), read.GetAllDependencies("b"));
        // Both ways of asking give the same object, so the entry is parsed once.
        Assert.Same(read, bundle.LoadAsset<AssetBundleManifest>("AssetBundleManifest"));
    }

    [Theory]
    [InlineData("""{"bundles": [{"name": "a"}, {"name": "a"}]}""", "listed twice")]
    [InlineData("""{"bundles": [{"hash": "x"}]}""", "name")]
    [InlineData("""{"bundle": []}""", "bundles")]
    [InlineData("""{"bundles": [""", "Invalid JSON")]
    public void A_broken_manifest_is_null_with_one_error(string json, string said)
    {
        using var t = new TestHost();
        Assert.Null(AssetBundleManifest.Read(Encoding.UTF8.GetBytes(json), "m"));
        Assert.Single(t.Errors, e => e.StartsWith("Bundle manifest m: ") && e.Contains(said));
    }
}
