/*
 * Builds two text dumps of the config tables and hands each to Fixtures.Compare, which fails on
 * the first difference from the stored copy. One test loads the shipped JSON tables through
 * IDataReader in the order of ConfigReader.Tables; the other finds the row classes by reflection
 * and feeds them five invented rows. Rows gather in static members of the table classes, so the
 * Lua text is asked for only after the reads. Results, exceptions and log lines all go into the
 * second dump, which makes a change in error handling show up as well.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Config;

namespace Game.Tests.Config;

/// <summary>
/// The Lua export of every shipped table, and what every table class makes of a few made-up rows,
/// compared with the stored dumps byte for byte. Set VOSSA_WRITE_FIXTURES=1 to write the dumps anew.
/// </summary>
public sealed class ExportFixtureTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance per test, so the log lines of one test do not reach the other
    /// through this field.
    /// </summary>
    private readonly ConfigFixture log = new();

    public void Dispose() => log.Dispose();

    [Fact]
    public void The_shipped_tables_export_as_stored()
    {
        var dump = new StringBuilder();
        // The dump follows this order, so moving a table in the list changes the stored text even
        // when its data stays the same.
        foreach (var table in ConfigReader.Tables)
        {
            using var document = JsonDocument.Parse(File.ReadAllText(ShippedTables.PathOf(table.Name)));
            var reader = new IDataReader();
            reader.LoadData(document.RootElement.GetProperty("fields"), document.RootElement.GetProperty("items"), table.Name);
            table.Read(reader);
            // Line ends are written as '\n' and not by AppendLine, which would make the bytes
            // depend on the platform.
            dump.Append("-- ").Append(table.Name).Append('\n').Append(table.CreateLuaTable()).Append('\n');
        }
        Fixtures.Compare("lua-export.txt", dump.ToString());
    }

    [Fact]
    public void Every_table_class_reads_made_up_rows_as_stored()
    {
        var dump = new StringBuilder();
        foreach (var type in TableClasses())
        {
            dump.Append("-- ").Append(type.Name).Append('\n');
            // Called through a delegate because MethodInfo.Invoke would wrap a failure in
            // TargetInvocationException, and the dump would then name the wrapper instead of the
            // real exception.
            var read = type.GetMethod("ReadData", BindingFlags.Public | BindingFlags.Static)!.CreateDelegate<ReadData>();
            foreach (var row in MadeUpRows())
            {
                // Cleared before each read so that the log lines below belong to this row alone.
                log.Lines.Clear();
                try
                {
                    // "read " is appended before the reader runs, so a row that throws leaves
                    // "read threw FormatException: ..." on one line.
                    dump.Append("read ").Append(read(ConfigFixture.Reader(type.Name, [row])) ? "true" : "false");
                }
                catch (Exception ex)
                {
                    dump.Append("threw ").Append(ex.GetType().Name).Append(": ").Append(ex.Message);
                }
                dump.Append('\n');
                foreach (var line in log.Texts) dump.Append("log ").Append(line).Append('\n');
            }
            dump.Append(type.GetMethod("CreateLuaTable")!.Invoke(null, null)).Append('\n');
            // The value type differs by class, so the rows are reached through the non-generic
            // IDictionary.
            var rows = (IDictionary)type.GetProperty("m_dicValues")!.GetValue(null)!;
            foreach (DictionaryEntry entry in rows)
            {
                var row = (IConfigRow)entry.Value!;
                dump.Append("row ").Append(entry.Key);
                // Reflection gives only the names; the values come from the row's own GetField,
                // which is thereby tested too.
                foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                    dump.Append(' ').Append(field.Name).Append('=').Append(Fixtures.Show(row.GetField(field.Name)));
                dump.Append('\n');
            }
        }
        Fixtures.Compare("made-up-rows.txt", dump.ToString());
    }

    /// <summary>
    /// Ordinal order by name keeps the dump independent of the order of GetTypes and of the
    /// machine's culture.
    /// </summary>
    private static IEnumerable<Type> TableClasses() =>
        typeof(ConfigReader).Assembly.GetTypes()
            .Where(t => t.Namespace == "Config" && typeof(IConfigRow).IsAssignableFrom(t) && t.IsClass)
            .OrderBy(t => t.Name, StringComparer.Ordinal);

    // Numbers, lists, blanks and words in every column, so each reader kind shows its rule.
    private static IEnumerable<string> MadeUpRows()
    {
        // Builds 60 cells from a function of the column index; cell 0 is the key, and the five
        // rows use 1 to 5 so that none collides.
        string Row(Func<int, string> cell) => string.Join('&', Enumerable.Range(0, 60).Select(cell));
        yield return Row(c => (c + 1).ToString(CultureInfo.InvariantCulture));
        // Gives "2&1,1.5&2,2.5&...": a whole number and a fraction in each later cell, with a dot
        // whatever the culture.
        yield return Row(c => c == 0 ? "2" : c + "," + (c + 0.5).ToString(CultureInfo.InvariantCulture));
        yield return Row(c => c == 0 ? "3" : "");
        // Even columns get a word, odd ones a list with a leading blank and a negative number.
        yield return Row(c => c == 0 ? "4" : c % 2 == 0 ? "word" : " 7,-8");
        // A row with no '&' has only its key, which shows what a reader does when the later
        // columns are absent.
        yield return "5";
    }
}
