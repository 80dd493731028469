/*
 * Reads the same JSON text by two routes and compares them as plain strings. Snapshot runs one
 * route under its own ConfigFixture and flattens rows, column definitions and captured log texts
 * into one string, so a difference in a value, in order or in a report fails the comparison.
 * General builds the expected string through JsonValue and IDataReader, and the tests set it
 * against ConfigFile.Read or ConfigFile.ReadRows. Neither route's exceptions are caught, so an
 * input on which either one throws fails its test.
 */
using Engine;
using Vossa;

namespace Game.Tests.Config;

/// <summary>
/// The one-pass file read and the general JSON reader give the same rows, definitions and reports,
/// for the shipped files and for files outside the usual shape (which the one-pass read hands over).
/// </summary>
public sealed class ConfigFileTests
{
    public static TheoryData<string> Files => new()
    {
        """{"items": ["1&a&2,3", "2&b\u0026c&"], "fields": [{"id": 0, "type": "int", "name": "id", "comment": "key@the key@more"}, {"id": 1, "type": "string", "name": "s", "comment": ""}]}""",
        "\uFEFF{\"fields\": [], \"items\": [\"1\"]}",
        """{"items": ["1"], "items": ["2"], "fields": []}""",
        """{"items": ["1"], "fields": [{"id": 0, "type": "int", "name": "id", "name": "key", "comment": ""}]}""",
        """{"items": ["1"], "fields": [{"id": 0, "type": "int", "name": "id"}]}""",
        """{"items": ["1"], "fields": [{"id": 1.0, "type": "int", "name": "id", "comment": 5, "x": {"a": 1, "a": 2}}]}""",
        """{"items": ["1"], "fields": [], "note": {"a": 1, "a": 2}}""",
        """{"items": ["1", 2, "3"], "fields": []}""",
        """{"items": ["1", "1"], "fields": [{"id": 0, "type": "int", "name": "a", "comment": ""}, {"id": 1, "type": "int", "name": "a", "comment": ""}]}""",
        """{"items": ["1"], "fields": [{"id": 0, "type": "integer", "name": "id", "comment": ""}]}""",
        """{"items": ["1"], "fields": [7]}""",
        """{"items": "1", "fields": []}""",
        """{"items": ["1"], "fields": null}""",
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_one_pass_read_matches_the_general_reader(string text) =>
        Assert.Equal(General(text), Snapshot(() => ConfigFile.Read(text, "T")));

    [Fact]
    public void Every_shipped_file_reads_the_same_both_ways()
    {
        foreach (var file in Directory.EnumerateFiles(ShippedTables.Folder, "*.json"))
        {
            var text = File.ReadAllText(file);
            Assert.Equal(General(text), Snapshot(() => ConfigFile.Read(text, "T")));
        }
    }

    [Theory]
    [InlineData("""{"items": ["1&x", "2&y"], "fields": [{"id": 0, "type": "int", "name": "id", "comment": ""}]}""")]
    [InlineData("""{"fields": [], "items": ["1"], "items": ["2"]}""")]
    [InlineData("""{"items": ["1", {"a": 1, "a": 2}]}""")]
    [InlineData("""{"fields": []}""")]
    public void The_rows_only_read_matches_the_general_reader(string text)
    {
        var general = Snapshot(() =>
        {
            var root = JsonValue.ParseContent(text, "config/excel/T.json");
            var reader = new IDataReader();
            // An absent "items" is passed on as null, which the case holding only "fields"
            // exercises, and definitions are null because ReadRows is compared on rows and
            // reports.
            reader.LoadData(null, root.TryGetValue("items", out var items) ? items : null, "T");
            return reader;
        });
        Assert.Equal(general, Snapshot(() => ConfigFile.ReadRows(text, "T")));
    }

    // The reader as the start-up load read it before the one-pass read existed.
    private static string General(string text) => Snapshot(() =>
    {
        var root = JsonValue.ParseContent(text, "config/excel/T.json");
        if (!root.TryGetValue("items", out var items) || !root.TryGetValue("fields", out var fields)) throw new InvalidDataException("missing");
        var reader = new IDataReader();
        reader.LoadData(fields, items, "T");
        return reader;
    });

    private static string Snapshot(Func<IDataReader> read)
    {
        // The fixture must exist before read runs, or the reports logged while loading would be
        // missing from the string.
        using var log = new ConfigFixture();
        var reader = read();
        var rows = reader.m_arrItems.Select(r => r.m_nID + "=" + string.Join("|", r.m_arrData));
        // A null comment part prints as "-" and an empty one as nothing, so the two routes must
        // also agree on null against empty.
        var fields = reader.m_dicFields.Values.Select(f => $"{f.m_nFieldID}:{f.m_szType}:{f.m_szFieldName}:{f.m_szCommentTiny ?? "-"}:{f.m_szCommentFull ?? "-"}");
        return string.Join("\n", rows.Concat(fields).Concat(log.Texts));
    }
}
