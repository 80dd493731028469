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
            NoteDamage(reader);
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
            NoteDamage(reader);
            var key = reader.GetString(0);
            if (!rows.TryAdd(key, row)) return StopAtRepeatedKey(reader, key);
        }
        return true;
    }

    /// <summary>An int list cell of the current row (<paramref name="length"/> -1 for any count); an entry that does not read is 0, reported and noted as damage.</summary>
    internal static int[] Ints(IDataReader reader, int column, string field, int length)
    {
        var text = reader.GetString(column);
        if (string.IsNullOrEmpty(text)) return dbtool.GetIntArray(text, length);
        var damaged = false;
        var list = Cell(reader, column, field, where => dbtool.GetIntArray(text, length, where, () => damaged = true));
        if (damaged) reader.m_arrDamaged.Add(field);
        return list;
    }

    /// <summary>A float list cell of the current row; an entry that does not read aborts the table, naming the file, row and field.</summary>
    internal static float[] Floats(IDataReader reader, int column, string field, int length)
    {
        var text = reader.GetString(column);
        return Cell(reader, column, field, _ => dbtool.GetFloatArray(text, length));
    }

    /// <summary>A text list cell of the current row; only too many entries for a fixed count can fail (it aborts the table).</summary>
    internal static string[] Texts(IDataReader reader, int column, string field, int length)
    {
        var text = reader.GetString(column);
        return Cell(reader, column, field, _ => dbtool.GetStringArray(text, length));
    }

    private static T Cell<T>(IDataReader reader, int column, string field, Func<string, T> parse)
    {
        var where = reader.m_pCurrentRecord?.Where(column, field) ?? " " + dbtool.GetFilePath(reader.szName);
        try
        {
            return parse(" (" + where.TrimStart() + ")");
        }
        catch (FormatException e)
        {
            throw new FormatException(where.TrimStart() + ": " + e.Message, e);
        }
    }

    // The cells of the row just read that did not read, kept by table and row for the checks that
    // refuse content which cannot play (a fight on a monster whose level read as -1).
    private static void NoteDamage(IDataReader reader)
    {
        if (reader.m_arrDamaged.Count == 0 || reader.m_pCurrentRecord is not { } record) return;
        TableStore.Current.NoteDamage(reader.szName, record.m_nID, reader.m_arrDamaged);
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
