using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Gate;

/// <summary>What the four row records share: reading a table into an index and writing it back.</summary>
public static class GateRows
{
    /// <summary>
    /// Takes the reader's field definitions, then adds one record per row in file order. A row with a
    /// column of the wrong kind, one the check refuses (a value out of range) or one whose key repeats
    /// is left out; the others stay. Every fault goes into the file's one report (and its kept copy);
    /// false when the file was damaged.
    /// </summary>
    public static bool Read<TKey, TRow>(IDataReader reader, OrderedDictionary<string, CFieldDefine> fields,
        OrderedDictionary<TKey, TRow> index, Func<IDataReader, TRow> build, Func<TRow, TKey> keyOf, Func<TRow, string?>? check = null)
        where TKey : notnull
    {
        foreach (var field in reader.m_dicFields) fields[field.Key] = field.Value;
        reader.m_dicFields.Clear();
        var faults = reader.szName.Length == 0 ? [] : DBReader.FaultsOf(reader.szName);
        while (reader.Read())
        {
            var record = reader.m_pCurrentRecord!;
            var row = build(reader);
            var problem = record.m_arrFaults is { Count: > 0 } wrong ? string.Join(", ", wrong) : check?.Invoke(row);
            if (problem == null && !index.TryAdd(keyOf(row), row)) problem = "repeats the key of an earlier row";
            if (problem != null) faults.Add("the row with key \"" + record.m_nID + "\": " + problem + ", left out");
        }
        return reader.szName.Length == 0 || !DBReader.Finish(reader.szName);
    }

    /// <summary>The row table file: {"items":[ one JSON string per line ]}.</summary>
    public static string Write<TRow>(IEnumerable<TRow> rows, Func<TRow, string> toRow)
    {
        var sb = new StringBuilder(4096);
        sb.Append("{\"items\":[\n");
        var first = true;
        foreach (var row in rows)
        {
            if (!first) sb.Append(",\n");
            first = false;
            sb.Append('"').Append(JsonEncodedText.Encode(toRow(row), JavaScriptEncoder.UnsafeRelaxedJsonEscaping).Value).Append('"');
        }
        sb.Append("\n]}");
        return sb.ToString();
    }

    public static bool Save<TRow>(string name, IEnumerable<TRow> rows, Func<TRow, string> toRow) =>
        JSONUtil.SaveData(name, Write(rows, toRow));

    public static string? CommentTiny(OrderedDictionary<string, CFieldDefine> fields, string field) =>
        fields.TryGetValue(field, out var define) ? define.m_szCommentTiny : null;

    public static string? CommentFull(OrderedDictionary<string, CFieldDefine> fields, string field) =>
        fields.TryGetValue(field, out var define) ? define.m_szCommentFull : null;
}
