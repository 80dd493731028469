/*
 * Checks how the data and asset folders are chosen and which paths count as inside them. A folder
 * the caller chose is refused with an exception when unfit, while default candidates are tried in
 * order and an unfit one is passed over with a warning. The remaining tests work on path text,
 * built below the system's temporary folder.
 */
namespace Engine.Tests;

public class EnginePathsTests
{
    /// <summary>
    /// Ends in "data" so that the sibling "data2" used below shares its beginning without being
    /// inside it.
    /// </summary>
    private static readonly string Root = Path.Combine(Path.GetTempPath(), "vossa-paths", "data");

    [Theory]
    [InlineData("config")]
    [InlineData("LuaScript")]
    public void A_chosen_data_folder_with_a_forbidden_word_is_refused(string word)
    {
        // The word is buried in a longer folder name, so a match on part of a name must be enough
        // to refuse it.
        var folder = Path.Combine(Path.GetTempPath(), "my" + word + "s", "Vossa");

        var ex = Assert.Throws<ArgumentException>(() => EnginePaths.CreateDefault(folder, Path.GetTempPath()));

        Assert.Contains("\"" + word + "\"", ex.Message);
        Assert.Contains(folder, ex.Message);
    }

    [Fact]
    public void A_chosen_data_folder_that_is_a_file_is_named_as_a_file_and_a_default_one_is_passed_over()
    {
        using var temp = new TempFolder();
        var file = temp.File("Vossa");
        File.WriteAllText(file, "not a folder");

        var ex = Assert.Throws<ArgumentException>(() => EnginePaths.CreateDefault(file, temp.Path));
        Assert.Contains("\"" + file + "\" is a file, not a folder", ex.Message);

        using var log = new LogCapture();
        Assert.Equal(temp.File("other"), EnginePaths.ChooseDataPath([file, temp.File("other")]));
        Assert.Contains("is a file", Assert.Single(log.Warnings).Text);
    }

    [Fact]
    public void A_chosen_data_folder_is_used_as_a_full_path()
    {
        // The "sub" and ".." cancel out, so the result must be the plain root with no separator at
        // its end.
        var paths = EnginePaths.CreateDefault(Root + Path.DirectorySeparatorChar + "sub" + Path.DirectorySeparatorChar + "..", "assets");

        Assert.Equal(Root, paths.PersistentDataPath);
        Assert.Equal(Path.GetFullPath("assets"), paths.PackagedAssetsPath);
    }

    [Fact]
    public void An_unfit_default_gives_way_to_the_next_candidate_with_one_warning()
    {
        var bad = Path.Combine(Path.GetTempPath(), ".config", "Vossa");
        var good = Path.Combine(Path.GetTempPath(), "home", ".vossa");
        using var log = new LogCapture();

        Assert.Equal(good, EnginePaths.ChooseDataPath([bad, good]));
        var warning = Assert.Single(log.Warnings);
        Assert.Contains(bad, warning.Text);
        Assert.Contains(good, warning.Text);

        Assert.Equal(good, EnginePaths.ChooseDataPath([good, bad]));
        // Still the one warning from the first call: with the good folder first, the bad one is
        // not complained about.
        Assert.Single(log.Warnings);
        // Both candidates lie under ".config", so none is left to choose.
        Assert.Throws<InvalidOperationException>(() => EnginePaths.ChooseDataPath([bad, Path.Combine(bad, "LuaScript")]));
    }

    [Fact]
    public void The_built_in_default_is_fit()
    {
        var paths = EnginePaths.CreateDefault();

        Assert.Null(EnginePaths.ForbiddenWordIn(paths.PersistentDataPath));
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content"), paths.PackagedAssetsPath);
    }

    /// <summary>
    /// The folder itself counts as inside, as "" and "../data" show, the latter leaving and coming
    /// back. What matters is where the path ends once each ".." is resolved, not whether it
    /// contains one.
    /// </summary>
    [Theory]
    [InlineData("a.txt", true)]
    [InlineData("", true)]
    [InlineData("sub/deeper/b.bin", true)]
    [InlineData("sub/../a.txt", true)]
    [InlineData("./a.txt", true)]
    [InlineData("../data2/a.txt", false)]
    [InlineData("../data", true)]
    [InlineData("..", false)]
    [InlineData("sub/../../elsewhere", false)]
    public void Inside_tells_paths_below_the_folder_from_those_that_leave_it(string relative, bool inside)
    {
        var full = relative.Length == 0 ? Root : Root + Path.DirectorySeparatorChar + relative.Replace('/', Path.DirectorySeparatorChar);
        Assert.Equal(inside, EnginePaths.IsInside(Root, full));
    }

    [Theory]
    [InlineData("relative/a.txt")]
    [InlineData("")]
    [InlineData("/tmp/x\0y")]
    public void Paths_that_are_not_full_count_as_outside(string path)
    {
        Assert.False(EnginePaths.IsInside(Root, path));
    }

    [Fact]
    public void Relative_paths_resolve_inside_their_folder_or_not_at_all()
    {
        var assets = Path.Combine(Path.GetTempPath(), "vossa-paths", "content");
        var paths = new EnginePaths(Root, assets);

        Assert.Equal(Path.Combine(Root, "AssetBundles", "a.bin"), paths.InPersistentData("AssetBundles/a.bin"));
        Assert.Null(paths.InPersistentData("../content/x"));
        // A full path is turned down even though it points inside the folder; only relative ones
        // are accepted.
        Assert.Null(paths.InPersistentData(Path.Combine(Root, "x")));
        Assert.Equal(Path.Combine(assets, "Scenes"), paths.InPackagedAssets("Scenes"));
        Assert.True(paths.IsInsideAllowed(Path.Combine(assets, "Scenes", "Start.json")));
        Assert.False(paths.IsInsideAllowed(Path.Combine(Path.GetTempPath(), "vossa-paths", "other")));
    }
}
