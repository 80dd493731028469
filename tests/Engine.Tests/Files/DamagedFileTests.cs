/*
 * Feeds damaged input to the readers of JSON values, preferences, scene lists, scenes and
 * templates, and checks what each reports and what it falls back to. The Damage helper either
 * returns damaged bytes or places the damage at a path, and LogCapture or the test host collects
 * the messages. Most tests build good content, damage it in one way, read it, and then demand a
 * single message. Repeated keys are covered as well: they are legal input, so the last value wins
 * and a report is made.
 */
using System.Text;
using Engine.Tests.Support;

namespace Engine.Tests;

/// <summary>
/// One damaged file at a time, per reader: each must end as that reader's own error naming the file
/// (and the place where there is one), never as a crash.
/// </summary>
public class DamagedFileTests
{
    public static TheoryData<string> ByteKinds => new(Damage.ByteKinds);

    /// <summary>
    /// Adds the two kinds that concern the path and not the bytes: no file at all, and a folder
    /// standing in its place.
    /// </summary>
    public static TheoryData<string> AllKinds => new([.. Damage.ByteKinds, "missing", "folder"]);

    [Theory]
    [MemberData(nameof(ByteKinds))]
    public void Json_value_damage_is_a_parse_error_with_its_position(string kind)
    {
        var damaged = Damage.Apply(kind, """{"name": "island", "size": [1, 2]}"""u8.ToArray());
        var error = Assert.Throws<JsonParseException>(() => JsonValue.Parse(damaged));
        // Positions count from 1, so a zero in either would mean that the error was raised without
        // a place.
        Assert.True(error.Line >= 1 && error.Column >= 1);
        Assert.Contains("line " + error.Line + ", column " + error.Column, error.Message);
    }

    [Theory]
    [InlineData("""{"a": 1, "b": 2, "a": 3}""", "a", "", 1, 18, 3)]
    [InlineData("{\n \"x\": {\"k\": true,\n \"k\": false}}", "k", "x", 3, 2, false)]
    public void Repeated_keys_keep_the_last_value_and_are_listed_with_their_place(string json, string key, string path, long line, long column, object last)
    {
        var duplicates = new List<JsonDuplicateKey>();
        var value = JsonValue.Parse(Encoding.UTF8.GetBytes(json), new JsonParseOptions { Duplicates = duplicates });

        Assert.Equal(new JsonDuplicateKey(key, path, line, column), Assert.Single(duplicates));
        // An empty path means that the key was repeated in the outermost object.
        var holder = path.Length == 0 ? value : value[path];
        // .NET writes a bool as "False" while JSON has "false", so the expected text is lowered
        // before comparing.
        Assert.Equal(last.ToString()!.ToLowerInvariant(), holder[key].ToString());
        Assert.Equal(JsonValue.Parse(json).ToJson(), value.ToJson()); // the same rule without the list
    }

    [Fact]
    public void A_repeated_key_inside_arrays_names_its_path_with_the_positions()
    {
        var duplicates = new List<JsonDuplicateKey>();
        JsonValue.Parse("""[{"a": [1, {"k": 1, "k": 2}]}, {"b": {"c": {"d": 0, "d": 1}}}]"""u8, new JsonParseOptions { Duplicates = duplicates });
        // The path names the object that holds the repeated key, without the key itself. The first
        // is element 1 of "a" in element 0, the second is the object "c" under "b" in element 1.
        Assert.Equal(["[0].a[1]", "[1].b.c"], duplicates.Select(d => d.Path));
    }

    [Fact]
    public void Content_parsing_reports_each_repeated_key_naming_the_file()
    {
        using var log = new LogCapture();
        var value = JsonValue.ParseContent("""{"path": "a.lua", "path": "b.lua"}""", "list.txt");
        Assert.Equal("b.lua", value["path"].GetString());
        var warning = Assert.Single(log.Warnings).Text;
        Assert.StartsWith("list.txt: key \"path\" at line 1, column 19", warning);
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Damaged_preferences_give_defaults_once_and_are_kept_beside(string kind)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, Preferences.FileName);
        var good = """{"volume": 0.5, "name": "Ann"}"""u8.ToArray();
        Damage.Place(kind, file, good);
        // Opened before the preferences are constructed, so that a warning given while reading is
        // caught.
        using var log = new LogCapture();

        var prefs = new Preferences(folder.Path);

        Assert.False(prefs.HasKey("volume"));
        var bad = file + Preferences.DamagedSuffix;
        // No file is the normal state of a first start, so there is neither a warning nor anything
        // to keep beside.
        if (kind == "missing")
        {
            Assert.Empty(log.Warnings);
            Assert.False(File.Exists(bad));
            return;
        }
        var warning = Assert.Single(log.Warnings).Text;
        Assert.Contains(file, warning);
        if (kind == "folder")
        {
            // The folder is moved aside, so the preferences can be saved again.
            Assert.True(Directory.Exists(bad));
            Assert.True(prefs.Save());
            return;
        }
        // The damaged bytes survive the save that writes the defaults.
        Assert.Equal(Damage.Apply(kind, good), File.ReadAllBytes(bad));
        prefs.SetInt("music", 1);
        Assert.True(prefs.Save());
        // A new instance reads from disk, which proves that the save reached the file and not only
        // memory.
        Assert.Equal(1, new Preferences(folder.Path).GetInt("music"));
        // Compared again because the save and the second load must both leave the kept copy alone.
        Assert.Equal(Damage.Apply(kind, good), File.ReadAllBytes(bad));
    }

    [Fact]
    public void Preferences_of_the_wrong_types_keep_what_reads_and_keep_the_file_beside()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, Preferences.FileName), """{"ok": 3, "list": [1], "deep": {"a": 1}}""");
        using var log = new LogCapture();

        var prefs = new Preferences(folder.Path);

        Assert.Equal(3, prefs.GetInt("ok"));
        // Numbers can be kept but arrays and objects cannot, so "ok" stays and the two others are
        // named together in one warning.
        Assert.Contains("list, deep", Assert.Single(log.Warnings).Text);
        Assert.True(File.Exists(Path.Combine(folder.Path, Preferences.FileName + Preferences.DamagedSuffix)));
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void A_damaged_scene_list_names_no_scene_and_says_why_once(string kind)
    {
        using var t = new TestHost();
        var list = Path.Combine(t.ContentRoot, "Scenes", "scenes.json");
        // A good scene file is present, so an empty result below can only come from the damaged
        // list. Damage must not fall back to listing files the way a missing list does.
        t.Write("Scenes/Start.json", """{"nodes": []}""");
        Damage.Place(kind, list, """{"scenes": ["Start"]}"""u8.ToArray());

        var names = t.Host.Scenes.SceneNames;

        if (kind == "missing")
        {
            Assert.Equal(["Start"], names); // without a list, every scene file by name
            return;
        }
        Assert.Empty(names);
        Assert.Contains(list, Assert.Single(t.Errors));
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void A_damaged_scene_file_is_one_error_naming_it(string kind)
    {
        using var t = new TestHost();
        var file = Path.Combine(t.ContentRoot, "Scenes", "Start.json");
        Damage.Place(kind, file, """{"nodes": [{"name": "Root"}]}"""u8.ToArray());

        var scene = t.Host.Scenes.LoadScene("Start");

        var error = Assert.Single(t.Errors);
        Assert.Contains(file, error);
        // With nothing to read there is no scene at all, while unreadable bytes still give an
        // empty scene that carries the error.
        if (kind is "missing" or "folder")
        {
            Assert.Null(scene);
            return;
        }
        // Loaded empty, and the reason is there for the program to refuse a first scene like this.
        Assert.Equal(error, scene!.LoadError);
        Assert.Equal(0, scene.RootCount);
        // An emptied file need only be named; the other byte kinds must also give the line.
        if (Damage.ByteKinds.Contains(kind) && kind != "emptied") Assert.Contains("line ", error);
    }

    [Fact]
    public void A_repeated_key_in_a_scene_is_reported_and_the_last_one_used()
    {
        using var t = new TestHost();
        t.Write("Scenes/Start.json", """{"nodes": [{"name": "First", "name": "Root"}]}""");
        using var log = new LogCapture();

        var scene = t.Host.Scenes.LoadScene("Start")!;

        // A repeated key is only a warning, so the scene does not count as failed.
        Assert.Null(scene.LoadError);
        Assert.Equal("Root", scene.Roots[0].Name);
        Assert.Contains("key \"name\"", Assert.Single(log.Warnings).Text);
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void A_damaged_template_fails_once_naming_the_file(string kind)
    {
        using var t = new TestHost();
        var file = Path.Combine(t.ContentRoot, "Resources", "UI", "Window.json");
        Damage.Place(kind, file, """{"name": "Window", "children": [{"name": "Title"}]}"""u8.ToArray());

        for (var frame = 0; frame < 5; frame++) Assert.Null(t.Host.Resources.LoadTemplate("UI/Window"));

        // Asked for every frame, reported once.
        var error = Assert.Single(t.Errors);
        Assert.Contains("UI/Window", error);
        // When no file could be read, the error has to give only the name that was asked for.
        if (kind is not ("missing" or "folder")) Assert.Contains(file, error);

        // Mended and unloaded, it loads again.
        t.Host.Resources.Unload("UI/Window");
        // For the folder kind a directory still stands at this path, so it is cleared before the
        // good file is written.
        Damage.Place("missing", file, []);
        t.Write("Resources/UI/Window.json", """{"name": "Window"}""");
        Assert.NotNull(t.Host.Resources.LoadTemplate("UI/Window"));
    }
}
