/*
 * Plays a role until its files are on disk, takes a snapshot with Play, stops the host, lets
 * Damage spoil one file, and compares a second snapshot after a new start. A third snapshot after
 * another restart shows that what was recovered is also what was saved. GateBed holds the folder
 * and the log across these starts, while each start makes a new host, server and reply recorder.
 * Errors are therefore counted from a mark in the log, and the damage is done only while no host
 * is running.
 */
using System.Text;
using Engine;
using Engine.Tests;

namespace Game.Tests.LocalGate;

/// <summary>
/// A played local database with one file damaged: each case gives one error naming that file, keeps
/// a copy of it, keeps what still reads, gives the player back the same role without granting
/// anything twice, and a second start reads clean.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class GateDamageTests : IDisposable
{
    /// <summary>
    /// The welcome mail gives the test something a recovered gate could wrongly hand out a second
    /// time.
    /// </summary>
    private readonly GateBed bed = new(welcomeMail: true);

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Puts the UTF-8 byte order mark in front, as the gate's own writer does, so only the rows
    /// differ from a normal file.
    /// </summary>
    private static byte[] Text(string s) => [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(s)];

    /// <summary>
    /// Pairs a file name in local_db, without its extension, with a kind of damage that Damage
    /// knows. role_1 is the key/value file of the first role created.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "Role", "truncated" },
        { "Role", "zeroed" },
        { "Role", "random" },
        { "Role", "folder" },
        { "Role", "link out" },
        { "Role", "hard link out" },
        { "LocalItem", "hard link out" },
        { "Role", "wrong kinds" },
        { "Account", "random" },
        { "Account", "truncated" },
        { "LocalItem", "flipped bit" },
        { "LocalItem", "wrong kinds" },
        { "LocalItem", "duplicate row" },
        { "Role", "duplicate row" },
        { "LocalItem", "negative count" },
        { "OfflineMail", "folder" },
        { "OfflineMail", "random" },
        { "OfflineCampaign", "truncated" },
        { "GlobalData", "zeroed" },
        { "role_1", "wrong kinds" },
        { "role_1", "random" },
    };

    private void Damage(string file, string how, string outside)
    {
        var path = bed.DbFile(file);
        var bytes = File.ReadAllBytes(path);
        // Skips the three bytes of the byte order mark, so a position in text lies three lower
        // than in bytes as long as the characters before it are ASCII.
        var text = Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3);
        switch (how)
        {
            case "truncated":
                // Two thirds of the length in whole numbers, so 100 bytes leave 66 and the closing
                // brackets are lost.
                File.WriteAllBytes(path, bytes[..(bytes.Length * 2 / 3)]);
                break;
            case "zeroed":
                File.WriteAllBytes(path, new byte[bytes.Length]);
                break;
            case "random":
                // The bytes are the same on each run, beginning 7, 158, 53, so a failure can be
                // repeated. The file starts with neither a byte order mark nor a brace.
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 151 + 7))]);
                break;
            case "flipped bit":
                // A quote of the second row: the file is no longer JSON.
                var quote = text.IndexOf("\",\n\"", StringComparison.Ordinal) + 3;
                // The added 3 steps over the byte order mark. Flipping this bit turns the quote
                // 0x22 into a space, 0x20.
                bytes[quote + 3] ^= 0x02;
                File.WriteAllBytes(path, bytes);
                break;
            case "folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                // A folder with something in it cannot be removed by a plain, non-recursive
                // delete.
                File.WriteAllText(Path.Combine(path, "x"), "x");
                break;
            case "link out":
                File.WriteAllBytes(outside, bytes);
                // The mode is set explicitly so that it does not depend on the umask and can be
                // compared afterwards.
                File.SetUnixFileMode(outside, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                File.Delete(path);
                File.CreateSymbolicLink(path, outside);
                break;
            case "hard link out":
                File.WriteAllBytes(outside, bytes);
                File.SetUnixFileMode(outside, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                File.Delete(path);
                // Both names now share one file, so writing in place through the table's path
                // would change the outside file too; putting a new file at that path would not.
                HardLink.Make(outside, path);
                break;
            case "wrong kinds" when file.StartsWith("role_", StringComparison.Ordinal):
                // Reopens the object before its last brace and adds a bare number and an entry
                // whose "v" is a number instead of a text. The leading comma needs an entry before
                // it, which the test's "seen" value supplies.
                File.WriteAllBytes(path, Text(text[..text.LastIndexOf('}')] + ",\"bad\":5,\"worse\":{\"v\":7,\"t\":1}}"));
                break;
            case "wrong kinds":
                // A number in place of a row, and a row with a word where a number belongs.
                var row = file == "Role" ? "\"9&x&0&Z&1&k&1&&\"" : "\"99&0&1&1001&0&many&1&1\"";
                // The bad rows go in front of the good ones, so the good ones survive only if
                // reading continues past an error.
                File.WriteAllBytes(path, Text(text.Replace("{\"items\":[\n", "{\"items\":[\n12,\n" + row + ",\n", StringComparison.Ordinal)));
                break;
            case "duplicate row":
                var first = text.Split('\n')[1].TrimEnd(',');
                File.WriteAllBytes(path, Text(text.Replace("{\"items\":[\n", "{\"items\":[\n" + first + ",\n", StringComparison.Ordinal)));
                break;
            case "negative count":
                var line = text.Split('\n')[1].TrimEnd(',');
                var columns = line.Trim('"').Split('&');
                // A new id keeps the row from also being a duplicate, leaving the count in column
                // 5 as its one defect.
                columns[0] = "777";
                columns[5] = "-40";
                File.WriteAllBytes(path, Text(text.Replace("{\"items\":[\n", "{\"items\":[\n\"" + string.Join('&', columns) + "\",\n", StringComparison.Ordinal)));
                break;
            default:
                throw new ArgumentException(how);
        }
    }

    /// <summary>The player's view after a login on the current account: role id, items (tid → count) and mails.</summary>
    private (int role, Dictionary<int, int> items, int mails) Play()
    {
        bed.Reply.Clear();
        bed.Server.StartGame("", GateBed.OpenId);
        var list = bed.Reply.Of(Gate.ClientMessages.SEND_ROLE_LIST).Single()["roles"];
        // Fails if the damage cost the player the role or led to a second one.
        var role = Assert.Single(list.Items);
        bed.Login(role["uid"].GetInt(), role["key"].GetString());
        var items = new Dictionary<int, int>();
        // Sums the rows of a tid, so the comparison does not depend on how items are split into
        // stacks.
        foreach (var item in Gate.LocalItem.m_dicValues.Values.Where(i => i.user_id == role["uid"].GetInt()))
            items[item.tid] = items.GetValueOrDefault(item.tid) + item.count;
        var mails = bed.Reply.Of(Gate.ClientMessages.MAIL_LIST).Single().Items.Count;
        return (role["uid"].GetInt(), items, mails);
    }

    private List<string> ErrorsSince(int mark) =>
        bed.Log.Lines.Skip(mark).Where(l => l.Type is LogType.Error or LogType.Exception).Select(l => l.Text).ToList();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_named_once_kept_read_as_far_as_it_goes_and_grants_nothing_twice(string file, string how)
    {
        var (id, key) = bed.CreateRole();
        bed.Login(id, key);
        bed.Server.Data.LoadRole(id);
        // Makes sure role_1 has an entry and is written by the restart below.
        bed.Server.Data._curRoleDB.UpdateValue("seen", "yes");
        bed.Restart();
        var before = Play();
        Assert.Equal(1, before.mails);
        Assert.True(before.items[GateBed.Coin] >= 100);
        // Pending saves go out now; a later one could overwrite the damage.
        bed.Host.Quit();

        // Lies beside the bed's folder, so Dispose does not remove it and the finally block has
        // to. The folder's unique name keeps runs apart.
        var outside = Path.Combine(bed.Folder, "..", Path.GetFileName(bed.Folder) + "-outside.json");
        try
        {
            Damage(file, how, outside);
            var outsideBefore = File.Exists(outside) ? (File.ReadAllBytes(outside), File.GetUnixFileMode(outside)) : default;
            var mark = bed.Log.Lines.Count;
            bed.Start();
            // A role's key/value file is read at its login.
            var after = Play();

            var errors = ErrorsSince(mark);
            var error = Assert.Single(errors);
            Assert.Contains(Path.Combine("local_db", file + ".json"), error);
            Assert.True(File.Exists(bed.DbFile(file) + ".broken") || Directory.Exists(bed.DbFile(file) + ".broken"), "no copy kept: " + error);

            Assert.Equal(before.role, after.role);
            Assert.True(after.mails <= before.mails, "a mail was given again");
            // Losing items is allowed, gaining is not: a tid unknown before counts as 0, so having
            // even one of it fails.
            foreach (var (tid, count) in after.items)
                Assert.True(count <= before.items.GetValueOrDefault(tid), "item " + tid + ": " + count + " after, " + before.items.GetValueOrDefault(tid) + " before");
            // Files the damage did not touch keep everything.
            if (file != "LocalItem") Assert.Equal(before.items, after.items);
            if (file is not ("OfflineMail")) Assert.Equal(before.mails, after.mails);
            if (how.EndsWith("link out", StringComparison.Ordinal))
            {
                // Neither the recovery nor the saves after it may have written through the link.
                Assert.Equal(outsideBefore.Item1, File.ReadAllBytes(outside));
                Assert.Equal(outsideBefore.Item2, File.GetUnixFileMode(outside));
            }

            mark = bed.Log.Lines.Count;
            bed.Restart();
            var again = Play();
            Assert.Empty(ErrorsSince(mark));
            Assert.Equal((after.role, after.mails), (again.role, again.mails));
            Assert.Equal(after.items, again.items);
        }
        finally
        {
            File.Delete(outside);
        }
    }
}
