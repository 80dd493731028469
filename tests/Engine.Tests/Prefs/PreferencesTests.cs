/*
 * Exercises saving, loading and typed reads of Preferences in a temporary folder. A restart is
 * imitated by constructing a second Preferences on the same folder, so its answers can only come
 * from the file the first one saved. Tests that count warnings or errors open a LogCapture before
 * the call that logs them, because the capture holds only messages written after its construction.
 */
using System.Text;

namespace Engine.Tests;

public class PreferencesTests
{
    [Fact]
    public void Saved_values_survive_a_restart_with_their_types()
    {
        using var folder = new TempFolder();
        var prefs = new Preferences(folder.Path);
        prefs.SetInt("music_state", 1);
        prefs.SetFloat("volume", 0.1f);
        // A whole float is the delicate case: if it loaded back as the integer 2, the GetInt below
        // would answer 2 instead of its default 0.
        prefs.SetFloat("whole", 2f);
        prefs.SetString("p3", "标题 \"quoted\"");
        prefs.SetString("empty", "");
        Assert.True(prefs.Save());

        var again = new Preferences(folder.Path);

        Assert.Equal(1, again.GetInt("music_state"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.Equal(2f, again.GetFloat("whole"));
        Assert.Equal(0, again.GetInt("whole", 0)); // a float never reads as an int
        Assert.Equal("标题 \"quoted\"", again.GetString("p3"));
        Assert.True(again.HasKey("empty"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void Mismatched_reads_answer_the_default_except_int_as_float()
    {
        using var folder = new TempFolder();
        var prefs = new Preferences(folder.Path);
        prefs.SetInt("i", 7);
        prefs.SetString("s", "5");

        Assert.Equal(7f, prefs.GetFloat("i"));
        Assert.Equal("none", prefs.GetString("i", "none"));
        // The text "5" would parse as a number, yet the default is expected: strings are not
        // converted on reading.
        Assert.Equal(-1, prefs.GetInt("s", -1));
        Assert.Equal(0.5f, prefs.GetFloat("s", 0.5f));
        Assert.Equal(3, prefs.GetInt("missing", 3));

        prefs.SetString("i", "now text"); // a key holds one type at a time
        Assert.Equal(0, prefs.GetInt("i"));
    }

    [Fact]
    public void Changes_not_saved_are_lost_and_deletions_persist_once_saved()
    {
        using var folder = new TempFolder();
        var prefs = new Preferences(folder.Path);
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        prefs.Save();
        prefs.SetInt("c", 3);
        prefs.DeleteKey("a");

        // Loads the file while prefs still holds unsaved changes, so the file has "a" and lacks
        // "c", the reverse of what prefs holds in memory.
        var restarted = new Preferences(folder.Path);
        Assert.True(restarted.HasKey("a"));
        Assert.False(restarted.HasKey("c"));

        prefs.Save();
        Assert.False(new Preferences(folder.Path).HasKey("a"));

        prefs.DeleteAll();
        prefs.Save();
        Assert.False(new Preferences(folder.Path).HasKey("b"));
    }

    /// <summary>
    /// The first entry has a complete music_state before the cut, and the test still expects the
    /// default, so nothing is salvaged from a broken file. The fourth is well-formed JSON with an
    /// array at its root, which a check for parse errors alone would let through.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles => new()
    {
        Encoding.UTF8.GetBytes("{\"music_state\": 1, \"volu"),
        Encoding.UTF8.GetBytes("not json at all"),
        Array.Empty<byte>(),
        Encoding.UTF8.GetBytes("[1, 2]"),
        new byte[] { 0xFF, 0x00, 0x7B, 0x13, 0xC3 },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_defaults_and_one_warning_and_stays_until_saved(byte[] content)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, Preferences.FileName);
        File.WriteAllBytes(file, content);
        using var log = new LogCapture();

        var prefs = new Preferences(folder.Path);

        Assert.Equal(5, prefs.GetInt("music_state", 5));
        Assert.Single(log.Warnings);
        // Loading must leave the damaged bytes as they were; only the Save below replaces them.
        Assert.Equal(content, File.ReadAllBytes(file));

        prefs.SetInt("music_state", 0);
        Assert.True(prefs.Save());
        Assert.Equal(0, new Preferences(folder.Path).GetInt("music_state", 5));
        // Still one warning after the reload above, which shows that the newly saved file loads
        // without complaint.
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void Values_of_the_wrong_kind_are_left_out_with_one_warning()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, Preferences.FileName),
            "{\"fid\": 12, \"bad\": [1], \"worse\": true, \"huge\": 99999999999, \"p3\": \"x\"}");
        using var log = new LogCapture();

        var prefs = new Preferences(folder.Path);

        Assert.Equal(12, prefs.GetInt("fid"));
        Assert.Equal("x", prefs.GetString("p3"));
        // 99999999999 is beyond int.MaxValue (2147483647), so "huge" is dropped rather than
        // wrapped or kept as a float.
        Assert.False(prefs.HasKey("bad") || prefs.HasKey("worse") || prefs.HasKey("huge"));
        var warning = Assert.Single(log.Warnings);
        Assert.Contains("bad, worse, huge", warning.Text);
    }

    [Fact]
    public void A_save_that_cannot_write_reports_failure()
    {
        using var folder = new TempFolder();
        var blocker = Path.Combine(folder.Path, "blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        // The parent of "data" is a plain file, so the folder cannot be created and the write has
        // to fail.
        var prefs = new Preferences(Path.Combine(blocker, "data"));
        prefs.SetInt("a", 1);
        using var log = new LogCapture();

        Assert.False(prefs.Save());
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Numbers_json_cannot_hold_are_refused()
    {
        using var folder = new TempFolder();
        var prefs = new Preferences(folder.Path);

        Assert.Throws<ArgumentOutOfRangeException>(() => prefs.SetFloat("v", float.NaN));
        Assert.False(prefs.HasKey("v"));
    }
}
