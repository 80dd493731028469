/*
 * Covers the file, folder, date, angle and process helpers of the game. The guarded operations are
 * tried inside the data and content folders, where they must work, and outside them, where they
 * must refuse and leave the disk untouched. Most of them report failure by a false or null result
 * and a log line, so tests check the result, the log and the files together. Helpers that depend
 * on the clock or on starting a process are driven through static hooks, which each test puts back
 * in a finally block.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Tests;
using Vossa;

namespace Game.Tests.Files;

public class GameUtilityTests : ContentBed
{
    /// <summary>
    /// Listens for the message event and for the frame time request. It answers null to both, so
    /// the frame time reads as 0 in the angle test.
    /// </summary>
    private readonly EventRecorder messages = new("EVENT_MSG", "EVENT_ENGINE_GETDTTIME");

    public GameUtilityTests() => ManagerBase.mb.Add("recorder", messages);

    /// <summary>
    /// Root is the parent of the data and content folders, so these paths lie beyond the allowed
    /// area but are still removed with the test's folder.
    /// </summary>
    private string Outside(string name) => Path.Combine(Root, name);

    /// <summary>
    /// These names select an arm of the switch in the test below. DeleteDirectory is reached
    /// through the default arm, so a new name needs its own arm or it would run that operation
    /// instead.
    /// </summary>
    public static TheoryData<string> Guarded => new()
    {
        "SafeWriteAllText", "SafeWriteAllBytes", "SafeWriteAllLines", "SafeReadAllText", "SafeReadAllBytes",
        "SafeReadAllLines", "SafeDeleteFile", "SafeDeleteDir", "SafeClearDir", "SafeRenameFile", "SafeCopyFile",
        "DeleteDirectory",
    };

    [Theory]
    [MemberData(nameof(Guarded))]
    public void Operations_refuse_paths_outside_the_data_and_content_folders(string operation)
    {
        var file = Outside("victim.txt");
        var folder = Outside("victim");
        File.WriteAllText(file, "keep");
        Directory.CreateDirectory(folder);
        var inside = Path.Combine(Data, "in.txt");
        File.WriteAllText(inside, "in");
        // Begins with the data folder's own path but resolves to the victim file, so comparing the
        // start of the text without resolving ".." would let it through.
        var sneaky = Path.Combine(Data, "..", "victim.txt");

        object? result = operation switch
        {
            "SafeWriteAllText" => GameUtility.SafeWriteAllText(sneaky, "x"),
            "SafeWriteAllBytes" => GameUtility.SafeWriteAllBytes(file, new byte[] { 1 }),
            "SafeWriteAllLines" => GameUtility.SafeWriteAllLines(file, new[] { "x" }),
            "SafeReadAllText" => GameUtility.SafeReadAllText(file),
            "SafeReadAllBytes" => GameUtility.SafeReadAllBytes(file),
            "SafeReadAllLines" => GameUtility.SafeReadAllLines(file),
            "SafeDeleteFile" => GameUtility.SafeDeleteFile(sneaky),
            "SafeDeleteDir" => GameUtility.SafeDeleteDir(folder),
            "SafeClearDir" => GameUtility.SafeClearDir(folder),
            "SafeRenameFile" => GameUtility.SafeRenameFile(inside, file),
            "SafeCopyFile" => GameUtility.SafeCopyFile(file, Path.Combine(Data, "copy.txt")),
            _ => Record.Exception(() => GameUtility.DeleteDirectory(folder)),
        };

        // DeleteDirectory has no result, so Record.Exception turns its refusal into a value. Null
        // is accepted as well, which makes the checks of the files and folders below the real
        // proof that nothing was changed.
        Assert.True(result is false or null or UnauthorizedAccessException, operation + " answered " + result);
        Assert.Equal("keep", File.ReadAllText(file));
        Assert.True(Directory.Exists(folder));
        Assert.Equal("in", File.ReadAllText(inside));
        Assert.False(File.Exists(Path.Combine(Data, "copy.txt")));
        // DeleteDirectory throws its refusal to the caller, so only the others are expected to log
        // under their own name.
        if (operation != "DeleteDirectory")
            Assert.Contains(Lines(LogType.Error), l => l.StartsWith(operation + " failed! ", StringComparison.Ordinal) && l.Contains("outside", StringComparison.Ordinal));
    }

    [Fact]
    public void Guarded_operations_work_inside_the_folders()
    {
        // The "save" folder does not exist yet; the write has to create it.
        var file = Path.Combine(Data, "save", "a.txt");
        Assert.True(GameUtility.SafeWriteAllText(file, "一二"));
        // A plain write to a read-only file would fail, so the next call must clear the attribute
        // first.
        File.SetAttributes(file, FileAttributes.ReadOnly);
        Assert.True(GameUtility.SafeWriteAllLines(file, new[] { "x", "y" }));
        Assert.Equal(new[] { "x", "y" }, GameUtility.SafeReadAllLines(file));

        var moved = Path.Combine(Data, "save", "b.txt");
        Assert.True(GameUtility.SafeRenameFile(file, moved));
        Assert.True(GameUtility.SafeCopyFile(moved, Path.Combine(Data, "other", "c.txt")));
        // Removing carriage returns makes the comparison hold for the line endings of either
        // platform.
        Assert.Equal("x\ny\n", GameUtility.SafeReadAllText(Path.Combine(Data, "other", "c.txt"))!.Replace("\r", ""));

        Assert.Null(GameUtility.SafeReadAllText(Path.Combine(Data, "none.txt")));
        Assert.Null(GameUtility.SafeReadAllBytes(Path.Combine(Data, "none.txt")));
        Assert.Contains("no file " + Path.Combine(Data, "none.txt"), Lines(LogType.Error));
        // A rename with no source counts as success and creates nothing, whereas the copy of a
        // missing file below is a failure. Callers cannot take true from a rename as proof that
        // the target exists.
        Assert.True(GameUtility.SafeRenameFile(Path.Combine(Data, "none.txt"), Path.Combine(Data, "d.txt")));
        Assert.False(File.Exists(Path.Combine(Data, "d.txt")));
        Assert.False(GameUtility.SafeCopyFile(Path.Combine(Data, "none.txt"), Path.Combine(Data, "d.txt")));
        Assert.False(GameUtility.SafeWriteAllText("", "x"));
        Assert.True(GameUtility.SafeDeleteFile(""));
    }

    [Theory]
    [InlineData("SafeWriteAllText")]
    [InlineData("SafeWriteAllBytes")]
    [InlineData("SafeReadAllText")]
    [InlineData("SafeReadAllBytes")]
    [InlineData("SafeCopyFile")]
    public void A_file_in_the_data_folder_with_a_second_name_outside_is_refused_like_a_link_out(string operation)
    {
        var victim = Outside("victim.txt");
        File.WriteAllText(victim, "keep");
        var inside = Path.Combine(Data, "shared.txt");
        // A hard link gives one file two names. The name inside the data folder resolves to
        // itself, so a check of the path alone cannot tell that writing here would change the
        // victim outside.
        HardLink.Make(victim, inside);

        object? result = operation switch
        {
            "SafeWriteAllText" => GameUtility.SafeWriteAllText(inside, "x"),
            "SafeWriteAllBytes" => GameUtility.SafeWriteAllBytes(inside, [1]),
            "SafeReadAllText" => GameUtility.SafeReadAllText(inside),
            "SafeReadAllBytes" => GameUtility.SafeReadAllBytes(inside),
            _ => GameUtility.SafeCopyFile(inside, Path.Combine(Data, "copy.txt")),
        };

        // Refused reads give null and refused writes or copies give false; the victim's text and
        // the missing copy then confirm that nothing went through.
        Assert.True(result is false or null, operation + " answered " + result);
        Assert.Equal("keep", File.ReadAllText(victim));
        Assert.False(File.Exists(Path.Combine(Data, "copy.txt")));
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith(operation + " failed! ", StringComparison.Ordinal) && l.Contains("lies outside the data and content folders", StringComparison.Ordinal));
    }

    [Fact]
    public void Clearing_a_folder_deletes_read_only_files_and_never_follows_a_link_out()
    {
        var folder = Path.Combine(Data, "cache");
        Directory.CreateDirectory(Path.Combine(folder, "deep"));
        File.WriteAllText(Path.Combine(folder, "deep", "ro.txt"), "x");
        File.SetAttributes(Path.Combine(folder, "deep", "ro.txt"), FileAttributes.ReadOnly);
        var elsewhere = Directory.CreateDirectory(Outside("elsewhere")).FullName;
        File.WriteAllText(Path.Combine(elsewhere, "keep.txt"), "keep");
        // The link must be deleted as an entry of its own. A recursive delete that entered it
        // would remove keep.txt from the other folder.
        Directory.CreateSymbolicLink(Path.Combine(folder, "link"), elsewhere);

        Assert.True(GameUtility.SafeClearDir(folder));
        Assert.True(Directory.Exists(folder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        Assert.Equal("keep", File.ReadAllText(Path.Combine(elsewhere, "keep.txt")));

        // Clearing a folder that does not exist creates it, so callers get an empty folder either
        // way.
        Assert.True(GameUtility.SafeClearDir(Path.Combine(Data, "fresh")));
        Assert.True(Directory.Exists(Path.Combine(Data, "fresh")));
        Assert.True(GameUtility.SafeDeleteDir(Path.Combine(Data, "fresh")));
        Assert.False(Directory.Exists(Path.Combine(Data, "fresh")));
    }

    [Fact]
    public void Path_and_folder_helpers()
    {
        Assert.EndsWith("/gamedata/", IoUtils.GetDocumentPath());
        Assert.True(Directory.Exists(IoUtils.GetDocumentPath()));
        Assert.Equal(".json", GameUtility.GetFileExtension("a/B.JSON"));
        // The content folder's path is replaced by "Assets"; a file in the data folder has no such
        // form and gives null.
        Assert.Equal("Assets/x/y.txt", GameUtility.FullPathToAssetPath(Path.Combine(Content, "x", "y.txt")));
        Assert.Null(GameUtility.FullPathToAssetPath(Path.Combine(Data, "y.txt")));

        WriteContent("t/a.lua", "");
        WriteContent("t/sub/b.json", "");
        WriteContent("t/sub/c.JSON", "");
        var t = Path.Combine(Content, "t");
        // The extension is compared without regard to case and subfolders are searched, so c.JSON
        // is found. Order makes the result independent of how the disk lists its files.
        Assert.Equal(new[] { "b.json", "c.JSON" }, GameUtility.GetSpecifyFilesInFolder(t, new[] { ".json" })!.Select(Path.GetFileName).Order());
        // The final true turns the filter round: files with the listed extensions are left out,
        // and only a.lua remains.
        Assert.Equal(new[] { "a.lua" }, GameUtility.GetSpecifyFilesInFolder(t, new[] { ".json" }, true)!.Select(Path.GetFileName));
        Assert.Null(GameUtility.GetSpecifyFilesInFolder("", "*.lua"));
        Assert.Single(GameUtility.GetAllDirsInFolder(t));

        Tools.CDir(Path.Combine(Data, "x", "y", "z"));
        Assert.True(Directory.Exists(Path.Combine(Data, "x", "y", "z")));
        // Unlike CDir, which creates the whole path, this treats the last part as a file name and
        // creates only the folders above it.
        FileTool.cdir(Path.Combine(Data, "p", "q", "file.txt"));
        Assert.True(Directory.Exists(Path.Combine(Data, "p", "q")));
    }

    /// <summary>
    /// The lone slash stays as it is, since cutting its final slash would leave no path for the
    /// root.
    /// </summary>
    [Theory]
    [InlineData("a\\b\\", "a/b")]
    [InlineData("/", "/")]
    [InlineData("a/b", "a/b")]
    [InlineData("c:\\x\\", "c:/x")]
    public void FormatPath_uses_slashes_without_a_final_one(string path, string expected) =>
        Assert.Equal(expected, Tools.FormatPath(path));

    [Fact]
    public void OpenDirectory_passes_the_path_as_one_argument_without_a_shell()
    {
        // The name holds a space and shell characters, so it would break apart if it were joined
        // into a command line. The folder has to exist because a missing one is reported and not
        // opened.
        var odd = Directory.CreateDirectory(Path.Combine(Data, "a b; rm -rf $HOME")).FullName;
        ProcessStartInfo? started = null;
        // Records the start information and launches nothing.
        Tools.StartProcess = info => { started = info; return null; };
        try
        {
            Tools.OpenDirectory(odd);
            Assert.NotNull(started);
            Assert.False(started!.UseShellExecute);
            Assert.Equal("", started.Arguments);
            // The path travels as a single list entry, so it needs no quoting and no shell reads
            // it.
            Assert.Equal(odd, Assert.Single(started.ArgumentList));

            // Cleared so that the null check below shows that neither of the next two calls
            // started a process.
            started = null;
            Tools.OpenDirectory("");
            Tools.OpenDirectory(Path.Combine(Data, "missing"));
            Assert.Null(started);
            var text = "No Directory: " + Path.Combine(Data, "missing");
            Assert.Contains(text, Lines(LogType.Error));
            // The same text is logged and also sent as a message event.
            Assert.Contains(("EVENT_MSG", (object?)text), messages.Seen);
        }
        finally
        {
            Tools.StartProcess = Process.Start;
        }
    }

    /// <summary>
    /// The two rows sit on either side of the limit: exactly 1000 days is not old, 1001 is.
    /// </summary>
    [Theory]
    [InlineData(1000, false)]
    [InlineData(1001, true)]
    public void IsOldDate_counts_more_than_1000_whole_days(int daysAgo, bool old)
    {
        // A fixed clock keeps the difference a whole number of days, however long the test takes
        // to run.
        var now = new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);
        DateTimeUtil.ClockSource = () => now;
        try
        {
            var date = now.LocalDateTime.AddDays(-daysAgo).ToString("O");
            Assert.Equal(old, Tools.isOldDate(new JsonValue(date)));
            // A missing date counts as not old.
            Assert.False(Tools.isOldDate(null));
        }
        finally
        {
            DateTimeUtil.ClockSource = null;
        }
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees through 0. A forced turn lands on the target at
    /// once, while the unforced row keeps its starting 350.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, true, 10f)]
    [InlineData(10f, 350f, true, 350f)]
    [InlineData(350f, 10f, false, 350f)]
    public void CalcAnglesY_turns_the_short_way(float from, float to, bool force, float expected)
    {
        var host = new EngineHost(new EngineOptions());
        host.MakeCurrent();
        var node = new Node("n", host) { LocalEulerAngles = new Vector3(5, from, 7) };
        Tools.CalcAnglesY(node, to, force);
        var e = node.LocalEulerAngles;
        // The node began with 5 and 7 on the other axes, so the call resets them to 0 and does not
        // preserve them. The Y angle is brought into the range 0 to 360 before comparing, so that
        // -10 and 350 count as the same heading.
        Assert.Equal(0f, e.X);
        Assert.Equal(0f, e.Z);
        // The game frame time is 0 here (nobody answers it), so an unforced turn stays put.
        Assert.Equal(expected, ((e.Y % 360f) + 360f) % 360f, 3);
    }

    [Fact]
    public void IsNull_sees_destroyed_engine_objects()
    {
        Assert.True(EngineObjectExtention.IsNull(null));
        Assert.False(new object().IsNull());
        var host = new EngineHost(new EngineOptions());
        host.MakeCurrent();
        var node = new Node("n", host);
        Assert.False(node.IsNull());
        EngineObject.Destroy(node);
        // A frame is run after Destroy before the node is checked. The variable still holds a
        // reference at that point, so a plain null comparison of references would miss what IsNull
        // reports.
        host.RunFrame(0.02f);
        Assert.True(node.IsNull());
    }
}
