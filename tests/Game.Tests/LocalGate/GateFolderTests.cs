/*
 * Tampers with the offline server's files and folders and checks what the server loads, keeps and
 * reports afterwards. The damage tests create a role, restart so that its row is on disk, quit the
 * host, change or delete files, then start again. They note the log's length just before that last
 * start, so only its messages are searched. The write test instead blocks the role file while the
 * host runs and flushes twice. Role rows are read from the loaded table, never straight from the
 * file, so the checks see what the game itself would use.
 */
using System.Text;
using Engine;

namespace Game.Tests.LocalGate;

/// <summary>
/// The offline server's folder and its role table under hostile or failing files: a folder that
/// leads out is refused, a role row comes back whole or not at all, and a write that fails is told.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class GateFolderTests : IDisposable
{
    private readonly GateBed bed = new();
    /// <summary>
    /// A sibling of the bed's folder whose path begins with the same text, so comparing the two
    /// paths by plain prefix would take it for inside.
    /// </summary>
    private readonly string outside;

    public GateFolderTests() => outside = bed.Folder + "-outside";

    public void Dispose()
    {
        bed.Dispose();
        // Only the link test creates this directory, so the other tests find nothing to delete.
        if (Directory.Exists(outside)) Directory.Delete(outside, true);
    }

    /// <summary>
    /// Puts the UTF-8 byte order mark in front, since the table file begins with those three bytes;
    /// the damaged-row test cuts them off again before it reads the text.
    /// </summary>
    private static byte[] Text(string s) => [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(s)];

    private string RoleFile => bed.DbFile("Role");

    private Gate.Role? RoleRow(int id) => Gate.Role.GetData(id);

    [Fact]
    public void A_database_folder_that_is_a_link_leading_out_stops_the_game_and_nothing_is_written_there()
    {
        bed.Host.Quit();
        // The link takes the very name of the database folder, so the real folder has to go first:
        // creating a link fails where something already exists.
        Directory.Delete(Path.Combine(bed.Folder, "local_db"), true);
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "Role.json"), "theirs");
        Directory.CreateSymbolicLink(Path.Combine(bed.Folder, "local_db"), outside);

        // Two starts and a role creation give the server several occasions to write through the
        // link.
        bed.Start();
        bed.CreateRole();
        bed.Restart();

        var fault = Vossa.GameContext.Of(bed.Host).Get<Vossa.Framework.GameFault>().Message;
        Assert.NotNull(fault);
        Assert.Contains("local_db", fault);
        Assert.Contains("a link leading out of " + bed.Folder, fault);
        // A new file would show in this list, a rewritten Role.json only in the text compared
        // next.
        Assert.Equal(["Role.json"], Directory.GetFiles(outside).Select(Path.GetFileName));
        Assert.Equal("theirs", File.ReadAllText(Path.Combine(outside, "Role.json")));
    }

    public static TheoryData<string> LostRows => new() { "cut short", "a word in the equipment", "too few columns" };

    [Theory]
    [MemberData(nameof(LostRows))]
    public void A_damaged_role_row_comes_back_whole_from_the_last_good_copy(string how)
    {
        var (id, key) = bed.CreateRole();
        bed.Login(id, key);
        // Copies taken before the restart. The equipment must not be empty, or a row that lost it
        // would still compare equal.
        var equip = RoleRow(id)!.equip.ToList();
        var looks = RoleRow(id)!.appearance.ToList();
        Assert.NotEmpty(equip);
        bed.Restart();
        bed.Host.Quit();
        Assert.True(File.Exists(RoleFile + Gate.JSONUtil.BackupSuffix));

        var text = Encoding.UTF8.GetString(File.ReadAllBytes(RoleFile)[3..]);
        // Finds the role's line and strips its comma and quotes, leaving columns joined by '&'.
        // The '&' in the search keeps id 1 from matching id 10, and Single fails if the row is
        // missing or doubled.
        var row = text.Split('\n').Single(l => l.StartsWith("\"" + id + "&", StringComparison.Ordinal)).TrimEnd(',').Trim('"');
        // The second case adds a word to the row's last list while the JSON stays valid; the last
        // keeps three columns only, so the row parses as text but is incomplete.
        var damaged = how switch
        {
            // The row's text ends inside its equipment: the file is no longer JSON.
            "cut short" => "\"" + row[..(row.Length - 4)],
            "a word in the equipment" => "\"" + row + ",zz\"",
            _ => "\"" + string.Join('&', row.Split('&').Take(3)) + "\"",
        };
        File.WriteAllBytes(RoleFile, Text(text.Replace("\"" + row + "\"", damaged, StringComparison.Ordinal)));

        var mark = bed.Log.Lines.Count;
        bed.Start();

        var back = RoleRow(id);
        Assert.NotNull(back);
        Assert.Equal(key, back.key);
        Assert.Equal(equip, back.equip);
        Assert.Equal(looks, back.appearance);
        Assert.Equal(0, back.is_new);
        var said = bed.Log.Lines.Skip(mark).Where(l => l.Type is LogType.Error or LogType.Warning).Select(l => l.Text).ToList();
        // Two separate messages are required, one naming the damaged file and one telling of the
        // restore; excluding "restored" here keeps a single line from satisfying both.
        Assert.Contains(said, l => l.Contains(Path.Combine("local_db", "Role.json"), StringComparison.Ordinal) && !l.Contains("restored", StringComparison.Ordinal));
        Assert.Contains(said, l => l.Contains("restored them from", StringComparison.Ordinal));
    }

    [Fact]
    public void A_lost_role_row_without_a_good_copy_is_not_brought_back_half()
    {
        var (id, key) = bed.CreateRole();
        bed.Login(id, key);
        bed.Restart();
        bed.Host.Quit();
        File.Delete(RoleFile + Gate.JSONUtil.BackupSuffix);
        // Valid JSON holding the id and two empty columns: the file reads well and only the row is
        // at fault, with the backup already deleted.
        File.WriteAllBytes(RoleFile, Text("{\"items\":[\n\"" + id + "&&\"\n]}"));

        var mark = bed.Log.Lines.Count;
        bed.Start();

        Assert.Null(RoleRow(id));
        Assert.Contains(bed.Log.Lines.Skip(mark), l => l.Text.Contains("roles " + id + " had no whole row", StringComparison.Ordinal) && l.Text.Contains("not brought back", StringComparison.Ordinal));
    }

    [Fact]
    public void A_table_that_cannot_be_written_tells_the_player_once_and_the_game_goes_on()
    {
        var (id, key) = bed.CreateRole();
        bed.Login(id, key);
        bed.Restart();
        // A folder at the temporary name makes every write of the table fail, as a full disk would.
        Directory.CreateDirectory(RoleFile + Engine.AtomicFile.TempSuffix);
        var saves = Vossa.DataMgr.PlayerSaves.Of(Vossa.GameContext.Of(bed.Host));
        Assert.Null(saves.WriteProblem);

        // Marks the table as due, so that Flush really tries to write it. Doing this twice makes
        // two failed writes, against which the single log line below is checked.
        bed.Server.Data._pRoleData.SetNeedSave(true);
        saves.Flush();
        bed.Server.Data._pRoleData.SetNeedSave(true);
        saves.Flush();

        Assert.NotNull(saves.WriteProblem);
        Assert.Contains(RoleFile, saves.WriteProblem);
        Assert.Single(bed.Log.Lines, l => l.Text.StartsWith("Progress cannot be saved: ", StringComparison.Ordinal));
        // The failed writes cost nothing in memory: the role is still there to play and to save
        // later.
        Assert.NotNull(RoleRow(id));
    }
}
