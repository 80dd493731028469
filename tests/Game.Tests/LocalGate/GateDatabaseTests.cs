/*
 * Checks how the gate's tables go to disk and come back: escaping, row layout, the timing of
 * writes, retries and the key/value store. A change only marks its table as unsaved; the file
 * follows when Frames has ticked long enough, on SaveAll, or when the host pauses or quits.
 * Restart quits and starts a new server on the same folder, so tables have to be taken from
 * bed.Server again afterwards, while static lookups such as Role.GetData then answer from the
 * reloaded rows.
 */
using System.Text;
using Engine;
using Gate;

namespace Game.Tests.LocalGate;

public sealed class GateDatabaseTests : IDisposable
{
    private readonly GateBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Holds the characters the rows and JSON use themselves. "100%26" would come back as
    /// "100&amp;" if the percent sign were not escaped as well.
    /// </summary>
    public static TheoryData<string> Names => new()
    {
        "A&B", "a,b,c", "say \"hi\"", "名字ü", "", "100%26", "&,%", "line\nbreak",
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Texts_round_trip_through_the_row_files_without_adding_columns(string text)
    {
        var data = bed.Server.Data;
        data._pAccountManager.InsertAccount(text, "7,8");
        var role = data._pRoleData.CreateRole(null, "x", 0, 2, "3,4")!._pRole;
        role.name = text;
        role.key = text;
        data._pGlobalDataTable.InsertString("g" + text, text);
        bed.Restart();

        var account = Account.GetData(text)!;
        Assert.Equal([7, 8], account.uid);
        Assert.Empty(account.uid_local);
        var back = Role.GetData(1)!;
        Assert.Equal((text, text, 2), (back.name, back.key, back.prof));
        Assert.Equal([3, 4], back.appearance);
        Assert.Equal(text, GlobalDataTable.GetString("g" + text));
        using var file = System.Text.Json.JsonDocument.Parse(File.ReadAllText(bed.DbFile("Role")));
        // The text sits in both name and key, so an unescaped "A&B" would give 11 columns instead
        // of 9.
        Assert.Equal(9, file.RootElement.GetProperty("items")[0].GetString()!.Split('&').Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Files_with_and_without_a_byte_order_mark_read(bool bom)
    {
        // Stops the host first, so its last save cannot replace the file written by hand below.
        bed.Host.Quit();
        var text = "{\"items\":[\n\"3&-1&0&Ann&1&k&2&1,2&\",\n\"5&9&0&Bo&4&&1&&20001\"\n]}";
        var bytes = Encoding.UTF8.GetBytes(text);
        File.WriteAllBytes(bed.DbFile("Role"), bom ? [0xEF, 0xBB, 0xBF, .. bytes] : bytes);
        bed.Start();

        Assert.Equal(["Ann", "Bo"], Role.m_dicValues.Values.Select(r => r.name));
        Assert.Equal([20001], Role.GetData(5)!.equip);
        // The next id is one above the highest loaded, 5, and not one above the number of rows.
        Assert.Equal(6, bed.Server.Data._pRoleData.CreateRole(null, "", 0, 0, "")!.uid);
    }

    [Fact]
    public void The_writer_puts_a_byte_order_mark_and_one_row_per_line()
    {
        bed.Server.Data._pAccountManager.InsertAccount("a", "");
        bed.Server.Data._pAccountManager.InsertAccount("b", "");
        bed.Server.Data.SaveAll();

        var bytes = File.ReadAllBytes(bed.DbFile("Account"));
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        // The two empty columns are the account's uid lists. Rows are parted by a comma and a line
        // feed, with none after the last.
        Assert.Equal("{\"items\":[\n\"a&&\",\n\"b&&\"\n]}", Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3));
    }

    [Fact]
    public void A_table_changed_without_pause_is_written_a_window_after_its_first_unwritten_change()
    {
        var accounts = bed.Server.Data._pAccountManager;
        var queue = Vossa.DataMgr.WriteQueue.Of(Vossa.GameContext.Of(bed.Host));
        // A change every quarter second: a quiet-time rule would never write.
        for (var i = 0; i < 3; i++)
        {
            accounts.InsertAccount("a" + i, "");
            bed.Frames(1, 0.25f);
        }
        // Three frames make 0.75 seconds, still inside the window; the fourth reaches one second
        // and writes the table.
        Assert.False(File.Exists(bed.DbFile("Account")));
        accounts.InsertAccount("a3", "");
        bed.Frames(1, 0.25f);
        Assert.Contains("a3&&", File.ReadAllText(bed.DbFile("Account")));
        Assert.False(accounts._bNeedSave);

        var writes = queue.Writes;
        for (var i = 4; i < 12; i++)
        {
            accounts.InsertAccount("a" + i, "");
            bed.Frames(1, 0.25f);
        }
        // Eight frames of 0.25 seconds are two windows, so two writes. a11 is inserted before the
        // frame that ends the second and is still included.
        Assert.Equal(writes + 2, queue.Writes);
        Assert.Contains("a11&&", File.ReadAllText(bed.DbFile("Account")));
    }

    [Fact]
    public void Pending_changes_are_written_when_the_game_pauses_or_quits()
    {
        bed.Server.Data._pGlobalDataTable.InsertString("k", "paused");
        // No frame is ticked in this test, so the write can only come from the pause, and below
        // from the quit.
        bed.Host.SetApplicationPaused(true);
        Assert.Contains("paused", File.ReadAllText(bed.DbFile("GlobalData")));

        bed.Server.Data._pGlobalDataTable.InsertString("k", "quit");
        bed.Host.Quit();
        Assert.Contains("quit", File.ReadAllText(bed.DbFile("GlobalData")));
    }

    [Fact]
    public void A_failed_write_keeps_the_change_pending_and_is_tried_again()
    {
        // A folder in the file's place makes the write fail.
        Directory.CreateDirectory(bed.DbFile("Account"));
        bed.Server.Data._pAccountManager.InsertAccount("kept", "");
        bed.Frames(1);
        Assert.True(bed.Log.Logged("写入文件错误:"));
        // The flag stays set after the failure, which is why the next frame writes the row without
        // a new change.
        Assert.True(bed.Server.Data._pAccountManager._bNeedSave);

        Directory.Delete(bed.DbFile("Account"));
        bed.Frames(1);
        Assert.Contains("kept&&", File.ReadAllText(bed.DbFile("Account")));
        Assert.False(bed.Server.Data._pAccountManager._bNeedSave);
    }

    [Fact]
    public void The_add_date_of_an_item_is_kept_whole_past_the_32_bit_range()
    {
        var (id, key) = bed.CreateRole();
        bed.Login(id, key);
        // The gate stamps local time, so the expected value is converted too. In UTC it would be
        // 3003050907, above the 32-bit limit of 2147483647.
        var expected = TimeUtil.Encode(new DateTimeOffset(2030, 3, 5, 9, 7, 0, TimeSpan.Zero).ToLocalTime().DateTime);
        Assert.True(expected > int.MaxValue);
        Assert.All(LocalItem.m_dicValues.Values, i => Assert.Equal(expected, i.add_date));

        bed.Restart();
        Assert.All(LocalItem.m_dicValues.Values, i => Assert.Equal(expected, i.add_date));
        // The digits are year, month, day, hour and minute, two each: 21 03 05 09 07.
        Assert.Equal(2103050907, TimeUtil.Encode(new DateTime(2021, 3, 5, 9, 7, 0)));
    }

    [Fact]
    public void Key_value_updates_count_changes_and_save_only_real_ones()
    {
        var store = bed.Server.Data._curRoleDB;
        bed.Server.Data.LoadRole(4);
        store.UpdateValue("a", "1");
        store.UpdateValue("a", "1");
        // Repeating the same value is not counted as a change.
        Assert.Equal(1, store._dicValues["a"].nSaveTime);
        bed.Server.Data.SaveAll();
        store.UpdateValue("a", "1");
        Assert.False(store.arrDB[0]._bNeedSave);
        store.UpdateValue("a", "2");
        bed.Restart();

        bed.Server.Data.LoadRole(4);
        // Read through the new server, since store still belongs to the one before the restart.
        // The change count is kept in the file as "t".
        Assert.Equal("2", bed.Server.Data._curRoleDB.GetValue("a"));
        Assert.Equal(2, bed.Server.Data._curRoleDB._dicValues["a"].nSaveTime);
        var json = JsonValue.Parse(File.ReadAllText(bed.DbFile("role_4")).TrimStart('\uFEFF'));
        Assert.Equal("{\"a\":{\"v\":\"2\",\"t\":2}}", json.ToJson());
    }

    [Fact]
    public void Escaped_texts_decode_only_their_own_escapes()
    {
        Assert.Equal("%25%26%2C", RowText.Escape("%&,"));
        // Escaped, each percent sign becomes %25, so the %zz comes back as plain text.
        Assert.Equal("50% off %zz", RowText.Unescape(RowText.Escape("50% off %zz")));
        // An escape cut short is left as it is.
        Assert.Equal("%2", RowText.Unescape("%2"));
    }
}
