namespace Config;

/// <summary>The read loop and lookups that every table class shares.</summary>
internal static class TableRows
{
    /// <summary>Takes over the reader's column definitions (a repeated name is logged and skipped), then empties the reader's.</summary>
    internal static void MergeFields(IDataReader reader, OrderedDictionary<string, CFieldDefine> fields)
    {
        foreach (var (name, define) in reader.m_dicFields)
        {
            if (!fields.TryAdd(name, define)) dbtool.LogError(reader.szName + ": repeated column definition " + name);
        }
        reader.m_dicFields.Clear();
    }

    internal static bool ReadIntKeyed<TRow>(IDataReader reader, OrderedDictionary<int, TRow> rows, Func<IDataReader, TRow> readRow)
    {
        while (reader.Read())
        {
            var row = readRow(reader);
            var key = reader.GetInt32(0);
            if (!rows.TryAdd(key, row)) return StopAtRepeatedKey(reader, key.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return true;
    }

    internal static bool ReadStringKeyed<TRow>(IDataReader reader, OrderedDictionary<string, TRow> rows, Func<IDataReader, TRow> readRow)
    {
        while (reader.Read())
        {
            var row = readRow(reader);
            var key = reader.GetString(0);
            if (!rows.TryAdd(key, row)) return StopAtRepeatedKey(reader, key);
        }
        return true;
    }

    internal static TRow? Find<TKey, TRow>(OrderedDictionary<TKey, TRow> rows, TKey key) where TKey : notnull where TRow : class =>
        rows.TryGetValue(key, out var row) ? row : null;

    internal static string? CommentTiny(OrderedDictionary<string, CFieldDefine> fields, string fieldName) =>
        fields.TryGetValue(fieldName, out var define) ? define.m_szCommentTiny : null;

    internal static string? CommentFull(OrderedDictionary<string, CFieldDefine> fields, string fieldName) =>
        fields.TryGetValue(fieldName, out var define) ? define.m_szCommentFull : null;

    internal static OrderedDictionary<int, TRow> NewIntTable<TRow>() => new();

    internal static OrderedDictionary<string, TRow> NewStringTable<TRow>() => new(StringComparer.Ordinal);

    internal static OrderedDictionary<string, CFieldDefine> NewFieldTable() => new(StringComparer.Ordinal);

    // Two key texts that give the same key ("1" and "01") end the table here; say which row and why.
    private static bool StopAtRepeatedKey(IDataReader reader, string key)
    {
        dbtool.LogError(dbtool.GetFilePath(reader.szName) + " row " + reader.m_nCurrentRecord + ": key " + key +
                        " repeats an earlier row's key; this row and the rows after it were not stored");
        return false;
    }
}
