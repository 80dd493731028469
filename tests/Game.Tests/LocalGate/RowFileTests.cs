/*
 * Compares the text of a RowFile, which keeps row state from one write to the next, with what
 * GateRows.Write makes of the same rows from nothing. Each test changes one list of rows in place
 * and writes it again through the same RowFile, and Remade then tells how many rows the latest
 * write had to build.
 */
using System.Text;
using Gate;

namespace Game.Tests.LocalGate;

public sealed class RowFileTests
{
    private static string Text(ReadOnlySpan<byte> file)
    {
        Assert.True(file.StartsWith(Encoding.UTF8.Preamble), "the file starts with its byte-order mark");
        return Encoding.UTF8.GetString(file[Encoding.UTF8.Preamble.Length..]);
    }

    private static LocalItem Item(int uid, int count) => new() { uid_local = uid, user_id = 1, tid = 10 + uid, bagId = 1, count = count, add_date = 2601011200 };

    [Fact]
    public void Item_table_writes_the_whole_file_text_and_remakes_only_changed_rows()
    {
        var file = new RowFile<LocalItem, (int, int, int, int, int, int, int, long)>(
            LocalItem.ToRow, static (row, kept) => LocalItem.StateOf(row).Equals(kept), LocalItem.StateOf);
        var rows = new List<LocalItem> { Item(1, 5), Item(2, 1), Item(3, 9) };
        // Writes before it reads Remade, because the count belongs to the latest write. Each call
        // also sets the state that the next one is measured against.
        void Check(int remade)
        {
            Assert.Equal(GateRows.Write(rows, LocalItem.ToRow), Text(file.Write(rows)));
            Assert.Equal(remade, file.Remade);
        }

        Check(3);
        Check(0);
        rows[1].count = 4;
        rows[2].bagId = 2;
        Check(2);
        rows.RemoveAt(0);
        rows.Add(Item(4, 2));
        // Removing the first row moves the other two up, yet the added row alone is remade, so
        // kept rows are not matched by position.
        Check(1);
        rows.Clear();
        Check(0);
        rows.Add(Item(5, 1));
        Check(1);
    }

    [Fact]
    public void Role_rows_changed_in_their_lists_or_texts_are_written_anew()
    {
        var file = new RowFile<Role, Role>(Role.ToRow, Role.SameAs, Role.Copy);
        var role = new Role { id_local = 1, name = "say \"hi\"\nthere", key = "k&1", equip = [3, 4], appearance = [1] };
        var rows = new List<Role> { role, new() { id_local = 2, name = "名字" } };
        Assert.Equal(GateRows.Write(rows, Role.ToRow), Text(file.Write(rows)));

        // Changed in place: a kept copy sharing the row's list would miss this.
        role.equip.Add(7);
        Assert.Equal(GateRows.Write(rows, Role.ToRow), Text(file.Write(rows)));
        Assert.Equal(1, file.Remade);
        role.name = "other";
        Assert.Equal(GateRows.Write(rows, Role.ToRow), Text(file.Write(rows)));
        Assert.Equal(1, file.Remade);
        Assert.Contains("3,4,7", Text(file.Write(rows)));
    }
}
