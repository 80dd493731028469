/*
 * Tests sprites, atlases and fonts loaded by path from the Resources folder under a temporary
 * content root. Pictures and sidecars are written to disk first, then asked for without folder
 * prefix or extension. A loaded atlas is kept until its path is unloaded, and failures give null
 * and a logged error. Atlas requests by tag go through the AtlasRequested event to listeners.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Bundles;

public class SpriteResourceTests
{
    private static void WritePng(TestHost t, string relative, int w, int h)
    {
        var file = Path.Combine(t.ContentRoot, "Resources", relative);
        // The folder has to be made first, because WriteAllBytes does not create it.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, AssetBundleTests.Png(w, h));
    }

    [Fact]
    public void A_built_in_atlas_is_cut_by_its_sidecar_and_kept_until_unloaded()
    {
        using var t = new TestHost();
        WritePng(t, "SpriteAtlas/FightUi.png", 16, 8);
        // The sidecar lies beside the picture under the same stem and cuts its 16x8 pixels into
        // two 8x8 halves.
        t.Write("Resources/SpriteAtlas/FightUi.atlas.json", """{"sprites": [{"name": "hp", "rect": [0, 0, 8, 8]}, {"name": "mp", "rect": [8, 0, 8, 8]}]}""");

        var atlas = t.Host.Resources.LoadSpriteAtlas("SpriteAtlas/FightUi")!;
        Assert.Equal(("FightUi", 2), (atlas.Tag, atlas.SpriteCount));
        Assert.Equal(["hp", "mp"], atlas.GetSprites().Select(s => s.Name));
        Assert.Same(atlas, t.Host.Resources.LoadSpriteAtlas("SpriteAtlas/FightUi"));
        t.Host.Resources.Unload("SpriteAtlas/FightUi");
        Assert.NotSame(atlas, t.Host.Resources.LoadSpriteAtlas("SpriteAtlas/FightUi"));

        // The same path asked for as a sprite ignores the sidecar's cuts and gives the whole
        // picture.
        var whole = t.Host.Resources.LoadSprite("SpriteAtlas/FightUi")!;
        Assert.Equal(new System.Drawing.Rectangle(0, 0, 16, 8), whole.Rect);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The first rectangle ends at 10 + 8 = 18, past the picture's width of 16; the second sidecar
    /// repeats a name; the third gives two numbers for a rectangle instead of four.
    /// </summary>
    [Theory]
    [InlineData("""{"sprites": [{"name": "x", "rect": [10, 0, 8, 8]}]}""", "outside")]
    [InlineData("""{"sprites": [{"name": "x", "rect": [0, 0, 1, 1]}, {"name": "x", "rect": [0, 0, 1, 1]}]}""", "twice")]
    [InlineData("""{"sprites": [{"name": "x", "rect": [0, 0]}]}""", "rect")]
    public void A_sidecar_that_does_not_fit_its_picture_is_refused_with_its_reason(string sidecar, string said)
    {
        using var t = new TestHost();
        WritePng(t, "A/atlas.png", 16, 8);
        t.Write("Resources/A/atlas.atlas.json", sidecar);
        Assert.Null(t.Host.Resources.LoadSpriteAtlas("A/atlas"));
        Assert.Single(t.Errors, e => e.StartsWith("Sprite atlas 'A/atlas'") && e.Contains(said));
    }

    [Fact]
    public void A_missing_atlas_or_font_is_null_with_one_error()
    {
        using var t = new TestHost();
        Assert.Null(t.Host.Resources.LoadSpriteAtlas("SpriteAtlas/None"));
        Assert.Null(t.Host.Resources.LoadFont("Font/none"));
        Assert.Equal(2, t.Errors.Count);
    }

    [Fact]
    public void Fonts_load_by_path_as_their_file()
    {
        using var t = new TestHost();
        // The content is no font, and loading still succeeds: the result carries the file's name
        // and path, and the data is not checked here.
        var file = t.Write("Resources/Font/en.ttf", "not really a font");
        var font = t.Host.Resources.LoadFont("Font/en")!;
        Assert.Equal(("en", file), (font.Name, font.FilePath));
    }

    [Fact]
    public void Atlas_requests_reach_the_listeners_that_answer_them()
    {
        using var t = new TestHost();
        WritePng(t, "S/a.png", 2, 2);
        t.Write("Resources/S/a.atlas.json", """{"sprites": []}""");
        var got = new List<SpriteAtlas>();
        // Nobody listens yet, so the request reports false.
        Assert.False(t.Host.Resources.RequestAtlas("a", got.Add));

        void Answer(string tag, Action<SpriteAtlas> callback)
        {
            if (tag == "a") callback(t.Host.Resources.LoadSpriteAtlas("S/a")!);
        }
        t.Host.Resources.AtlasRequested += Answer;
        Assert.True(t.Host.Resources.RequestAtlas("a", got.Add));
        // The listener is called for "b" as well but never uses the callback, so the result tells
        // whether an atlas was handed over, not whether someone listens.
        Assert.False(t.Host.Resources.RequestAtlas("b", got.Add));
        Assert.Single(got);
    }
}
