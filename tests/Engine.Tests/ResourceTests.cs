/*
 * Checks how a host's resource store turns files under the Resources folder into text, data and
 * textures. Each test builds its own TestHost, writes files into that host's content folder and
 * then loads them by a path relative to Resources, with no extension. Failures are expected as a
 * null result plus a logged error, not as an exception.
 */
using Engine.Tests.Support;
using StbImageWriteSharp;

namespace Engine.Tests;

public class ResourceTests
{
    /// <summary>
    /// The target for JSON data. Speed is a field while the other two are properties, so one load
    /// shows that both kinds get filled.
    /// </summary>
    public sealed class Tuning
    {
        public string Name { get; set; } = "";
        public int[] Levels { get; set; } = [];
        public double Speed;
    }

    [Fact]
    public void Text_and_data_assets_load_by_path_without_extension()
    {
        using var t = new TestHost();
        // The leading U+FEFF is written out as a byte order mark. The loaded text must start at
        // "print", so the mark has to be dropped on the way in.
        t.Write("Resources/Lua/main.lua", "\uFEFFprint('hi')");
        t.Write("Resources/Data/tuning.json", """{ "Name": "fast", "Levels": [1, 2], "Speed": 2.5 }""");

        var text = t.Host.Resources.LoadText("Lua/main")!;
        Assert.Equal("print('hi')", text.Text);
        Assert.Equal("main", text.Name);
        var data = t.Host.Resources.LoadData<Tuning>("Data/tuning")!;
        Assert.Equal(("fast", 2.5), (data.Name, data.Speed));
        Assert.Equal([1, 2], data.Levels);
        Assert.True(t.Host.Resources.Exists("Data/tuning"));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Textures_decode_to_rgba_pixels()
    {
        using var t = new TestHost();
        // Two pixels of four bytes each: opaque red, then green at alpha 128. The half alpha would
        // show up any premultiplying of the colour.
        var pixels = new byte[] { 255, 0, 0, 255, 0, 255, 0, 128 };
        using (var stream = new MemoryStream())
        {
            new ImageWriter().WritePng(pixels, 2, 1, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
            Directory.CreateDirectory(Path.Combine(t.ContentRoot, "Resources", "Ui"));
            File.WriteAllBytes(Path.Combine(t.ContentRoot, "Resources", "Ui", "dot.png"), stream.ToArray());
        }
        var texture = t.Host.Resources.LoadTexture("Ui/dot")!;
        Assert.Equal((2, 1), (texture.Width, texture.Height));
        Assert.Equal(pixels, texture.Pixels);
        Assert.Equal(Color.FromBytes(0, 255, 0, 128), texture.GetPixel(1, 0));
    }

    [Fact]
    public void Loads_are_cached_until_unloaded()
    {
        using var t = new TestHost();
        t.Write("Resources/a.txt", "one");
        var first = t.Host.Resources.LoadText("a");
        // The file changes on disk but the cached object must still come back. Only Unload makes
        // the next load read "two".
        t.Write("Resources/a.txt", "two");
        Assert.Same(first, t.Host.Resources.LoadText("a"));
        t.Host.Resources.Unload("a");
        Assert.Equal("two", t.Host.Resources.LoadText("a")!.Text);
    }

    [Theory]
    [InlineData("Missing/thing", "not found")]
    [InlineData("../Scenes/secret", "not allowed")]
    [InlineData("/etc/hosts", "not allowed")]
    [InlineData("C:/x", "not allowed")]
    [InlineData("a//b", "not allowed")]
    [InlineData("a/", "not allowed")]
    [InlineData("a/./b", "not allowed")]
    [InlineData("a\\..\\b", "not allowed")]
    [InlineData("a/b/..", "not allowed")]
    public void Missing_or_escaping_paths_give_null_and_one_error(string path, string reason)
    {
        using var t = new TestHost();
        // This file really exists one level above Resources, so "../Scenes/secret" must fail
        // because the path is refused, not because nothing is there.
        t.Write("Scenes/secret.txt", "hidden");
        Assert.Null(t.Host.Resources.LoadText(path));
        Assert.Contains(reason, Assert.Single(t.Errors));
    }

    [Fact]
    public void A_malformed_data_asset_names_the_file_and_line()
    {
        using var t = new TestHost();
        // The number 3 sits on the second line, where a string is expected.
        var file = t.Write("Resources/bad.json", "{\n  \"Name\": 3\n}");
        Assert.Null(t.Host.Resources.LoadData<Tuning>("bad"));
        var error = Assert.Single(t.Errors);
        Assert.Contains(file, error);
        Assert.Contains("line 2", error);
    }
}
