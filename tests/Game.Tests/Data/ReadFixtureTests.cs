/*
 * Reads each data table type found by reflection and writes the outcome to one text, which is
 * compared with a stored file. One test dumps the shipped rows; the other feeds odd rows and
 * records either "read" or the error message. Both walk Tables() in ordinal name order, so the
 * text does not depend on how the assembly lists its types. A new table type changes both dumps.
 */
using System.Collections;
using System.Reflection;
using System.Text;
using Engine;
using Vossa.Data;
using Fixtures = Game.Tests.Config.Fixtures;

namespace Game.Tests.Data;

/// <summary>
/// Every shipped data table as the game reads it (each row's fields and its text form), and the
/// error each column gives for a value of the wrong kind, compared with the stored dump.
/// </summary>
public class ReadFixtureTests
{
    [Fact]
    public void The_shipped_tables_read_as_stored()
    {
        var dump = new StringBuilder();
        foreach (var (name, fromJson, _) in Tables())
        {
            var text = File.ReadAllText(Path.Combine(DataFixtures.ConfigFolder, name + ".json"));
            var table = fromJson(JsonValue.Parse(text));
            var items = (IEnumerable)table.GetType().GetProperty("items")!.GetValue(table)!;
            dump.Append("-- ").Append(name).Append('\n');
            foreach (var item in items)
            {
                // Appending the object calls its ToString, so the row's own text form comes first
                // and its property values follow on the same line.
                dump.Append(item);
                foreach (var property in item.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
                    dump.Append(' ').Append(property.Name).Append('=').Append(Fixtures.Show(property.GetValue(item)));
                dump.Append('\n');
            }
        }
        Fixtures.Compare("shipped-rows.txt", dump.ToString());
    }

    [Fact]
    public void Each_column_rejects_a_value_of_the_wrong_kind_as_stored()
    {
        var dump = new StringBuilder();
        foreach (var (name, fromJson, _) in Tables())
        {
            var shipped = JsonValue.Parse(File.ReadAllText(Path.Combine(DataFixtures.ConfigFolder, name + ".json")));
            // Columns are gathered from all rows, since a row may leave some out. A list keeps
            // them in order of first appearance, which fixes the order of lines in the dump.
            var members = new List<string>();
            foreach (var (_, rows) in shipped.Members)
            {
                foreach (var row in rows.Items)
                {
                    foreach (var (member, _) in row.Members)
                    {
                        if (!members.Contains(member)) members.Add(member);
                    }
                }
            }
            dump.Append("-- ").Append(name).Append('\n');
            // Each column is tried with an object and with null. The six rows after that are the
            // same for each table: an empty row, an unknown column, a row that is no object, and
            // ids that are fractional, beyond the int range or text.
            string[] cases = [.. members.Select(m => "{\"" + m + "\": {}}"), .. members.Select(m => "{\"" + m + "\": null}"),
                "{}", "{\"_NoSuchColumn\": 1}", "[1]", "{\"_Id\": 1.5}", "{\"_Id\": 3000000000}", "{\"_Id\": \"7\"}"];
            foreach (var row in cases)
            {
                dump.Append(row).Append(" => ");
                // Only DataAssetException is recorded; an exception of another type escapes and
                // fails the test, so a reader has to report its faults that way.
                try
                {
                    fromJson(JsonValue.Parse("{\"_Items\": [" + row + "]}"));
                    dump.Append("read");
                }
                catch (DataAssetException ex)
                {
                    dump.Append(ex.Message);
                }
                dump.Append('\n');
            }
        }
        Fixtures.Compare("column-errors.txt", dump.ToString());
    }

    /// <summary>
    /// FromJson returns its own table type, yet binds to a delegate returning object, because
    /// delegate return types are covariant for reference types.
    /// </summary>
    private static IEnumerable<(string Name, Func<JsonValue, object> FromJson, Type Type)> Tables() =>
        typeof(GameDatas).Assembly.GetTypes()
            .Where(t => t.Namespace == "Vossa.Data" && t.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDataAsset<>)))
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .Select(t => ((string)t.GetField("AssetName")!.GetValue(null)!,
                t.GetMethod("FromJson", BindingFlags.Public | BindingFlags.Static)!.CreateDelegate<Func<JsonValue, object>>(), t));
}
