/*
 * Covers writing asset bundles in memory and reading them back from bytes, files and streams.
 * Sample packs one small set of entries with AssetBundleWriter.Build, and the tests load it
 * through AssetBundle and ask for assets by path. Loaded bundles stand in a static list until
 * Unload takes them out. Bytes or files that are no bundle give null, a broken entry gives null
 * and a logged error, and the writer throws on bad paths.
 */
using System.Text;
using Engine.Tests.Support;
using StbImageWriteSharp;

namespace Engine.Tests.Bundles;

public class AssetBundleTests
{
    /// <summary>
    /// Target for LoadData, with settable properties that the JSON of tuning.json fills by name.
    /// </summary>
    public sealed class Tuning
    {
        public string Name { get; set; } = "";
        public int[] Levels { get; set; } = [];
    }

    /// <summary>
    /// Makes a real PNG, four bytes a pixel, so the loaders decode true picture data. The pattern
    /// wraps at 256: byte 37 is 259 - 256 = 3. The sprite resource tests use it too.
    /// </summary>
    internal static byte[] Png(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7);
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(pixels, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    private static KeyValuePair<string, byte[]> Entry(string name, string text) => new(name, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The picture and icons.atlas.json belong together: same folder, same stem, with two 4x4
    /// sprites side by side filling the 8x4 picture. Every call builds the bytes anew, which the
    /// hash comparison relies on.
    /// </summary>
    private static byte[] Sample() => AssetBundleWriter.Build([
        Entry("Assets/AssetsPackage/ui/main.lua.bytes", "print('hi')"),
        new("Assets/AssetsPackage/ui/icons.png", Png(8, 4)),
        Entry("Assets/AssetsPackage/ui/icons.atlas.json",
            """{"sprites": [{"name": "a", "rect": [0, 0, 4, 4]}, {"name": "b", "rect": [4, 0, 4, 4], "pivot": [0, 1]}]}"""),
        Entry("Assets/AssetsPackage/ui/tuning.json", """{"Name": "fast", "Levels": [1, 2]}"""),
        Entry("Assets/AssetsPackage/ui/Turret.prefab", """{"name": "Turret", "components": [{"type": "Target", "fields": {"Score": 5}}]}"""),
    ]);

    [Fact]
    public void Every_kind_of_asset_loads_from_a_bundle_by_name_with_or_without_extension()
    {
        using var t = new TestHost();
        // The prefab names its component type as "Target", so the name has to be known before the
        // template is instantiated.
        t.Host.Components.Register<Target>("Target");
        var bundle = AssetBundle.LoadFromBytes(Sample(), "ui")!;

        Assert.Equal(5, bundle.GetAllAssetNames().Count);
        Assert.Equal("print('hi')", bundle.LoadText("Assets/AssetsPackage/ui/main.lua.bytes")!.Text);
        // Only the last extension may be left off: "main.lua.bytes" is found as "main.lua".
        Assert.Equal("print('hi')", bundle.LoadText("Assets/AssetsPackage/ui/main.lua")!.Text);
        var texture = bundle.LoadTexture("Assets/AssetsPackage/ui/icons")!;
        Assert.Equal((8, 4), (texture.Width, texture.Height));
        Assert.Equal([1, 2], bundle.LoadData<Tuning>("Assets/AssetsPackage/ui/tuning.json")!.Levels);

        // The atlas is asked for by its picture; the sprites come from the sidecar beside it, and
        // the tag is the file name without its extension.
        var atlas = bundle.LoadSpriteAtlas("Assets/AssetsPackage/ui/icons.png")!;
        Assert.Equal("icons", atlas.Tag);
        Assert.Equal(new System.Drawing.Rectangle(4, 0, 4, 4), atlas.GetSprite("b")!.Rect);
        Assert.Equal(new System.Numerics.Vector2(0, 1), atlas.GetSprite("b")!.Pivot);
        Assert.Same(atlas.Texture, atlas.GetSprite("a")!.Texture);
        Assert.Null(atlas.GetSprite("c"));

        // Picked by extension when no type is asked for.
        Assert.IsType<Texture>(bundle.LoadAsset("Assets/AssetsPackage/ui/icons.png"));
        var template = Assert.IsType<Template>(bundle.LoadAsset("Assets/AssetsPackage/ui/Turret.prefab"));
        Assert.Equal(5, template.Instantiate().GetComponent<Target>()!.Score);
        // Asking for object counts as asking for no particular type, so the extension decides and
        // JSON comes back as text.
        Assert.IsType<TextAsset>(bundle.LoadAsset("Assets/AssetsPackage/ui/tuning.json", typeof(object)));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Unloading_keeps_loaded_objects_and_closes_the_rest()
    {
        var bundle = AssetBundle.LoadFromBytes(Sample(), "ui")!;
        var text = bundle.LoadText("Assets/AssetsPackage/ui/main.lua.bytes")!;
        // The list is static, so the test looks for this bundle in it instead of counting its
        // members.
        Assert.Contains(bundle, AssetBundle.GetAllLoadedAssetBundles());
        bundle.Unload(false);

        Assert.True(bundle.IsUnloaded);
        Assert.Equal("print('hi')", text.Text);
        // After unloading, a name loaded before and one never loaded both give null; only the
        // reference the caller already holds stays usable.
        Assert.Null(bundle.LoadText("Assets/AssetsPackage/ui/main.lua.bytes"));
        Assert.Null(bundle.LoadText("Assets/AssetsPackage/ui/tuning.json"));
        Assert.Empty(bundle.GetAllAssetNames());
        Assert.DoesNotContain(bundle, AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void A_bundle_loads_from_a_file_and_from_a_stream_at_any_position()
    {
        // A fresh name for each run keeps runs from meeting in the temp folder; the finally block
        // removes it even when an assert fails.
        var folder = Path.Combine(Path.GetTempPath(), "engine-bundles-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var file = Path.Combine(folder, "ui.assetbundle");
            File.WriteAllBytes(file, Sample());
            var fromFile = AssetBundle.LoadFromFile(file)!;
            Assert.Equal("ui.assetbundle", fromFile.Name);
            Assert.NotNull(fromFile.LoadText("Assets/AssetsPackage/ui/main.lua"));
            fromFile.Unload(true);
            File.Delete(file); // closed, so it can go

            // A missing file is no exception: the request comes back already done, with a null
            // bundle.
            var request = AssetBundle.LoadFromFileAsync(Path.Combine(folder, "absent"));
            Assert.True(request.IsDone);
            Assert.Null(request.AssetBundle);

            // Three stray bytes stand before the bundle and the stream is set just past them, so
            // loading works only if offsets count from the starting position and not from the
            // stream's beginning.
            using var stream = new MemoryStream([9, 9, 9, .. Sample()]);
            stream.Position = 3;
            var fromStream = AssetBundle.LoadFromStream(stream, "s")!;
            Assert.NotNull(fromStream.LoadTexture("Assets/AssetsPackage/ui/icons.png"));
            fromStream.Unload(false);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Both an empty array and eight bytes that do not begin a bundle must be turned down without
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void Bytes_that_are_no_bundle_give_null(byte[] bytes)
    {
        Assert.Null(AssetBundle.LoadFromBytes(bytes));
    }

    [Fact]
    public void A_broken_asset_is_one_error_naming_the_bundle_and_the_entry()
    {
        using var t = new TestHost();
        var bundle = AssetBundle.LoadFromBytes(AssetBundleWriter.Build([
            Entry("bad.png", "not a picture"),
            Entry("lonely.png", "x"),
            new("noside.png", Png(2, 2)),
            Entry("cut.png", "x"),
        ]), "broken")!;
        Assert.Null(bundle.LoadTexture("bad.png"));
        Assert.Null(bundle.LoadTexture("bad"));
        Assert.Null(bundle.LoadSpriteAtlas("noside.png"));
        var errors = t.Errors;
        // The same entry is asked for as "bad.png" and as "bad". Both failures are reported, each
        // under the entry's full name.
        Assert.Equal(2, errors.Count(e => e.Contains("'bad.png' (bundle 'broken')")));
        Assert.Contains(errors, e => e.Contains("no sidecar 'noside.atlas.json'"));
    }

    [Fact]
    public void The_writer_refuses_paths_that_are_no_asset_paths_and_repeats_its_bytes()
    {
        // Refused in turn: a name used twice, a leading slash and a backslash.
        Assert.Throws<ArgumentException>(() => AssetBundleWriter.Build([Entry("a", "1"), Entry("a", "2")]));
        Assert.Throws<ArgumentException>(() => AssetBundleWriter.Build([Entry("/abs", "1")]));
        Assert.Throws<ArgumentException>(() => AssetBundleWriter.Build([Entry("a\\b", "1")]));
        // Two separate builds are hashed, so the bytes may depend on nothing but the entries.
        Assert.Equal(AssetBundleWriter.Hash(Sample()), AssetBundleWriter.Hash(Sample()));
    }
}
