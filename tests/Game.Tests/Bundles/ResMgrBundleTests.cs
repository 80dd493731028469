/*
 * Exercises ResMgr as a live component: loading bundles with progress, marking them resident,
 * cleaning up, and serving sprites, atlases and fonts. The constructor puts it on a node of the
 * world's host and publishes it through Global.gApp, where AtlasLoader looks for it. Asynchronous
 * loads advance only when a test calls world.Frames, while atlas and font files written under the
 * packaged Resources folder are read directly by the calls that need them. The last test covers
 * the static hook that turns fetched bytes into a bundle.
 */
using AssetBundles;
using Engine;
using Game.Tests.Framework;
using Vossa;
using Vossa.Data;

namespace Game.Tests.Bundles;

/// <summary>The resource manager's bundle bridges, sprites, atlases and fonts, and the fetcher's bundle hook.</summary>
public class ResMgrBundleTests : FrameworkTest
{
    private readonly BundleWorld world;
    private readonly ResMgr res;

    public ResMgrBundleTests()
    {
        world = new BundleWorld();
        // The host is passed explicitly so that world.Frames steps this component.
        res = new Node("res", world.Host).AddComponent<ResMgr>();
        Global.gApp.gResMgr = res;
    }

    public override void Dispose()
    {
        world.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Writes below the folder that resource paths are resolved against, creating subfolders as
    /// needed. The full path is returned so a test can compare it with the one the game found.
    /// </summary>
    private string WriteContent(string relative, byte[] bytes)
    {
        var file = Path.Combine(world.Files.Folder, "packaged", "Resources", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    /// <summary>
    /// Builds an 8 by 4 image holding two 4 by 4 sprites side by side, "hp" at x = 0 and "mp" at x
    /// = 4. The pixel buffer has 4 bytes per pixel, so 8 * 4 * 4 = 128.
    /// </summary>
    private void WriteFightAtlas()
    {
        var png = Path.Combine(world.Files.Folder, "packaged", "Resources", "SpriteAtlas", "FightUi.png");
        Directory.CreateDirectory(Path.GetDirectoryName(png)!);
        PngFile.Write(png, 8, 4, new byte[8 * 4 * 4]);
        WriteContent("SpriteAtlas/FightUi.atlas.json", System.Text.Encoding.UTF8.GetBytes(
            """{"sprites": [{"name": "hp", "rect": [0, 0, 4, 4]}, {"name": "mp", "rect": [4, 0, 4, 4]}]}"""));
    }

    [Fact]
    public void A_bundle_file_is_read_on_the_component_with_progress_and_handed_over_at_the_end()
    {
        world.Bundle("ui/login_png.assetbundle", ["ui/login.png"]);
        var progress = new List<float>();
        AssetBundle? got = null;
        var finished = 0;
        res.LoadAssetBundleAsync("ui/login_png.assetbundle", b => { got = b; finished++; }, progress.Add);
        // Queued first; in flight from the manager's next step.
        Assert.False(res.IsProsessRunning());
        world.Frames(1);
        Assert.True(res.IsProsessRunning());
        // The bound keeps a load that never finishes from hanging the test; the assertion on
        // finished then fails. Counting the calls also catches a callback that fires twice.
        for (var i = 0; i < 10 && finished == 0; i++) world.Frames(1);

        Assert.Equal(1, finished);
        Assert.NotNull(got!.LoadText(AssetBundleUtility.PackagePathToAssetsPath("ui/login.png")));
        Assert.NotEmpty(progress);
        Assert.All(progress, p => Assert.InRange(p, 0f, 1f));
        Assert.False(res.IsProsessRunning());
        got.Unload(true);
    }

    [Fact]
    public void Residency_is_set_by_asset_path()
    {
        // The asset path is mapped to a bundle name by dropping "Assets/AssetsPackage/", lowering
        // the case and turning the extension's dot into an underscore: "UI/Login.png" becomes
        // "ui/login_png.assetbundle".
        res.SetAssetBundleResident("Assets/AssetsPackage/UI/Login.png", true);
        Assert.True(AssetBundleManager.Instance.IsAssetBundleResident("ui/login_png.assetbundle"));
        res.SetAssetBundleResident("Assets/AssetsPackage/UI/Login.png", false);
        Assert.False(AssetBundleManager.Instance.IsAssetBundleResident("ui/login_png.assetbundle"));
    }

    [Fact]
    public void Cleanup_keeps_scripts_and_unloads_unused_resident_bundles()
    {
        world.Bundle("a", ["a.txt"], "b").Bundle("b", ["b.txt"]);
        world.Publish();
        world.Initialize();
        var manager = AssetBundleManager.Instance;
        var loader = manager.LoadAssetBundleAsync("b");
        while (!loader.isDone) world.Frames(1);
        // Seeds a script entry in the same asset cache that holds "b.txt", to show that cleanup
        // tells the two apart by name.
        manager.AddAssetCache("x.lua.bytes", "s");

        ResMgr.Cleanup();
        Assert.False(manager.IsAssetBundleLoaded("b"));
        Assert.False(manager.IsAssetLoaded("b.txt"));
        Assert.True(manager.IsAssetLoaded("x.lua.bytes"));
    }

    [Fact]
    public void Sprites_come_from_the_atlas_of_their_tag_loaded_once_per_tag()
    {
        WriteFightAtlas();
        var hp = res.LoadSprite("hp", "FightUi")!;
        Assert.Equal(new System.Drawing.Rectangle(0, 0, 4, 4), hp.Rect);
        // Both calls must return one instance, which shows that the atlas is cached by its tag.
        Assert.Same(res.LoadSpriteAtlas("FightUi"), res.LoadSpriteAtlas("FightUi"));
        Assert.Null(res.LoadSprite("none", "FightUi"));
        Assert.Null(res.LoadSprite("hp", "NoSuchTag"));
        // A failed lookup leaves an entry too, so the unknown tag is not searched for again.
        Assert.True(res.m_SpriteAtlas.ContainsKey("NoSuchTag"));

        // Asking for the image as a plain sprite gives its full 8 by 4 area, not one of the atlas
        // entries.
        var whole = ResMgr.ResourcesSprite("SpriteAtlas/FightUi")!;
        Assert.Equal((8, 4), (whole.Rect.Width, whole.Rect.Height));
        Assert.Empty(Lines(LogType.Error));
    }

    [Fact]
    public void A_missing_atlas_is_tried_once_until_the_caches_clear()
    {
        Assert.Null(res.LoadSpriteAtlas("FightUi"));
        Assert.Null(res.LoadSpriteAtlas("FightUi"));
        // Two calls but one error: the second was answered from the remembered failure.
        Assert.Single(Lines(LogType.Error));

        WriteFightAtlas();
        // The files exist now, yet the answer stays null because the failure is still cached.
        // UnLoadAssets empties the cache, and the next call reads from disk.
        Assert.Null(res.LoadSpriteAtlas("FightUi"));
        res.UnLoadAssets();
        Assert.Empty(res.m_SpriteAtlas);
        Assert.NotNull(res.LoadSpriteAtlas("FightUi"));
    }

    [Fact]
    public void The_atlas_loader_answers_atlas_requests_while_enabled()
    {
        WriteFightAtlas();
        var loader = new Node("atlas", world.Host).AddComponent<AtlasLoader>();
        var got = new List<SpriteAtlas>();
        Assert.True(world.Host.Resources.RequestAtlas("FightUi", got.Add));
        // The callback has already run when RequestAtlas returns, so no frame is needed. It hands
        // over the manager's cached atlas, not a second copy.
        Assert.Same(res.LoadSpriteAtlas("FightUi"), got.Single());
        Assert.False(world.Host.Resources.RequestAtlas("Other", got.Add));

        // Without a resource manager it reads the atlas itself.
        Global.gApp.gResMgr = null;
        Assert.True(world.Host.Resources.RequestAtlas("FightUi", got.Add));

        loader.Enabled = false;
        Assert.False(world.Host.Resources.RequestAtlas("FightUi", got.Add));
        // Two of the four requests were answered; the refused ones, for an unknown tag and with
        // the loader disabled, never called back.
        Assert.Equal(2, got.Count);
    }

    [Fact]
    public void Each_listed_language_with_a_font_file_has_its_font_and_every_other_falls_back_to_english()
    {
        // These bytes are no real font. The test needs the file to exist and compares its path.
        var ja = WriteContent("Font/ja.ttf", [1, 2, 3]);
        // The language list is flat, with three strings per language, and the second is the code
        // that keys the font map: "en", "ja" and "zh".
        var datas = new GameDatas(null)
        {
            GeneralConfigData = GeneralConfig.FromJson(JsonValue.Parse(
                """{"_Items": [{"_Id": "LanguageList", "_Contents": ["English", "en", "1", "日本語", "ja", "1", "中文", "zh", "1"]}]}""")),
        };
        datas.LoadFontMap();

        Assert.Equal(ja, datas.GetFont("ja").FilePath);
        Assert.Same(datas.FontMap["en"], datas.GetFont("zh"));
        Assert.Same(datas.FontMap["en"], datas.GetFont(null));
        // Without a font file "en" is the UI default font, which also has the Chinese glyphs.
        Assert.Same(Engine.UI.UiFonts.Of(EngineHost.Current).Default, datas.GetFont("en"));
        // "zh" is listed but has no font file, so it gets no entry of its own and falls back at
        // lookup.
        Assert.Equal(["en", "ja"], datas.FontMap.Keys.Order());
    }

    [Fact]
    public void Fetched_bundle_bytes_open_in_the_engine_format_by_default()
    {
        var bytes = AssetBundleWriter.Build([new("a.txt", [65])]);
        // The byte 65 is "A", which the next line reads back by the name without its extension.
        // Bytes that form no bundle give null rather than an exception.
        var bundle = Assert.IsType<AssetBundle>(TAsset.BundleLoader!(bytes, "models/hero.ab"));
        Assert.Equal("A", bundle.LoadText("a")!.Text);
        Assert.Null(TAsset.BundleLoader!([1, 2, 3], "models/broken.ab"));
        bundle.Unload(true);
    }
}
