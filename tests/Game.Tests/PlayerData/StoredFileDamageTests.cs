/*
 * Runs a table of file and damage pairs through a single test. Damage puts the broken file in
 * place, Read opens it as a start would and flattens the result to text, and Messages gathers the
 * errors and warnings logged so far. The token and the preferences are then written and read a
 * second time, while the developer settings end after the first read. The link cases point at a
 * file beside the data folder, whose content and mode must stay as they were.
 */
using System.Text;
using Engine;
using Engine.Tests;
using Vossa;
using Vossa.DataMgr;
using Vossa.Framework;
using Vossa.PlayerData.CloudSave;

namespace Game.Tests.PlayerData;

/// <summary>
/// The small stored files beside the saves (the cloud-save token, the developer settings, the
/// preferences), each damaged in turn: one message naming the file, what could be read, a kept copy
/// where the game writes the file, nothing outside the data folder read or changed, and a second
/// start that reads clean.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class StoredFileDamageTests : SaveBed
{
    /// <summary>
    /// Compared after the read, so that a change of permissions made through a link shows up as
    /// well as a change of content.
    /// </summary>
    private const UnixFileMode Open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private string Outside => Folder + "-outside";

    public override void Dispose()
    {
        // The file lies beside the data folder, not in it, so it is removed by name. File.Delete
        // does nothing when the case made no such file.
        File.Delete(Outside);
        base.Dispose();
    }

    public static TheoryData<string, string> Cases => new()
    {
        { RemoteSaveToken.FileName, "random bytes" },
        { RemoteSaveToken.FileName, "link out" },
        { RemoteSaveToken.FileName, "hard link out" },
        { RemoteSaveToken.FileName, "folder" },
        { DeveloperSettings.FileName, "random bytes" },
        { DeveloperSettings.FileName, "link out" },
        { DeveloperSettings.FileName, "hard link out" },
        { DeveloperSettings.FileName, "folder" },
        { DeveloperSettings.FileName, "duplicate key" },
        { Preferences.FileName, "random bytes" },
        { Preferences.FileName, "link out" },
        { Preferences.FileName, "hard link out" },
        { Preferences.FileName, "folder" },
        { Preferences.FileName, "duplicate key" },
    };

    /// <summary>
    /// Valid content, also used as the target of the links: had a link been followed, its values
    /// would show up in place of the defaults.
    /// </summary>
    private static string Good(string file) => file switch
    {
        RemoteSaveToken.FileName => "tok-123",
        DeveloperSettings.FileName => "{\"appId\":\"app1\",\"auto_login\":true}",
        _ => "{\"volume\":3,\"name\":\"x\"}",
    };

    private void Damage(string file, string how)
    {
        var path = PathOf(file);
        switch (how)
        {
            case "random bytes":
                // The same 64 bytes on every run. The cast wraps at 256, so index 6 gives 223 and
                // index 7 gives 260 - 256 = 4.
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 64).Select(i => (byte)(i * 37 + 1))]);
                break;
            case "link out":
                File.WriteAllText(Outside, Good(file));
                File.SetUnixFileMode(Outside, Open);
                File.CreateSymbolicLink(path, Outside);
                break;
            case "hard link out":
                File.WriteAllText(Outside, Good(file));
                File.SetUnixFileMode(Outside, Open);
                // Unlike a symbolic link, this is a second name for the very same file, so writing
                // in place would change Outside too.
                HardLink.Make(Outside, path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "duplicate key":
                // Swaps the closing brace for a second value of a key already there, giving
                // {"volume":3,"name":"x","volume":4}.
                File.WriteAllText(path, Good(file).TrimEnd('}') + (file == Preferences.FileName ? ",\"volume\":4}" : ",\"appId\":\"app2\"}"));
                break;
        }
    }

    /// <summary>What a start reads from the file, as text for the comparison.</summary>
    private string Read(string file) => file switch
    {
        RemoteSaveToken.FileName => new RemoteSaveToken(Folder).Value,
        DeveloperSettings.FileName => DeveloperSettings.Read(Folder) is var s ? s.AppId + "/" + s.AutoLogin : "",
        _ => new Preferences(Folder) is var p ? p.GetInt("volume") + "/" + p.GetString("name") : "",
    };

    private List<string> Messages() => Lines(LogType.Error).Concat(Lines(LogType.Warning)).ToList();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_stored_file_is_named_once_and_the_next_start_reads_clean(string file, string how)
    {
        Damage(file, how);
        var read = Read(file);

        var message = Assert.Single(Messages());
        Assert.Contains(PathOf(file), message);
        // With a duplicate key the later value wins and the other keys survive; all other damage
        // leaves the defaults.
        var expected = (file, how) switch
        {
            (DeveloperSettings.FileName, "duplicate key") => "app2/True",
            (Preferences.FileName, "duplicate key") => "4/x",
            (DeveloperSettings.FileName, _) => "/False",
            (Preferences.FileName, _) => "0/",
            _ => "",
        };
        Assert.Equal(expected, read);
        // Matches both the symbolic and the hard link case.
        if (how.EndsWith("link out", StringComparison.Ordinal))
        {
            Assert.Equal(Good(file), File.ReadAllText(Outside));
            Assert.Equal(Open, File.GetUnixFileMode(Outside));
        }
        // The files the game writes keep the damaged one aside and write their own.
        if (file == RemoteSaveToken.FileName)
        {
            // In the "folder" case the thing set aside is itself a directory, hence the two
            // checks.
            Assert.True(File.Exists(PathOf(file) + ".bad") || Directory.Exists(PathOf(file) + ".bad"));
            new RemoteSaveToken(Folder).Set("tok-456");
        }
        if (file == Preferences.FileName)
        {
            Assert.True(File.Exists(PathOf(file) + ".bad") || Directory.Exists(PathOf(file) + ".bad"));
            // A new instance loads from disk again, as a second start would, before the change is
            // saved.
            var prefs = new Preferences(Folder);
            prefs.SetInt("volume", 5);
            Assert.True(prefs.Save());
        }
        if (file == DeveloperSettings.FileName) return;

        // The first read's message is still in the log, so the second read is judged by the count
        // not growing.
        var before = Messages().Count;
        // Only the duplicate-key case could still read the name, so only there does "x" outlive
        // the rewrite.
        Assert.Equal(file == RemoteSaveToken.FileName ? "tok-456" : how == "duplicate key" ? "5/x" : "5/", Read(file));
        Assert.Equal(before, Messages().Count);
        // Checked again now that the game has written its file, which must not have gone through
        // the link.
        if (how.EndsWith("link out", StringComparison.Ordinal)) Assert.Equal(Good(file), File.ReadAllText(Outside));
    }
}
