using Engine;

namespace Gate;

/// <summary>Reads the row tables of the database at the gate's start.</summary>
public static class DBReader
{
    public static string szCurrentReadFile
    {
        get => GateState.Current.currentReadFile;
        set => GateState.Current.currentReadFile = value;
    }

    public static void LoadTabels()
    {
        Account.ReadData(getJsonData("Account"));
        Role.ReadData(getJsonData("Role"));
        GlobalData.ReadData(getJsonData("GlobalData"));
        LocalItem.ReadData(getJsonData("LocalItem"));
    }

    /// <summary>
    /// The rows of a table file ("items", no field list). A missing or empty file gives an empty table.
    /// A damaged file keeps every row that still reads: a file that is not JSON (cut short, a flipped
    /// byte) is read line by line, as the writer puts one row per line; a row that is not a text, or
    /// repeats the key of a row before it, is left out. Each fault is collected for the one report of
    /// <see cref="Finish"/>, which the table's row reading calls. A file that cannot be read at all (not
    /// UTF-8, a folder, a link leading out of the database) is moved aside and its table starts empty.
    /// </summary>
    public static IDataReader getJsonData(string name)
    {
        szCurrentReadFile = name;
        var reader = new IDataReader { szName = name };
        var faults = FaultsOf(name);
        faults.Clear();
        string text;
        try
        {
            text = JSONUtil.GetData(name);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            JSONUtil.SetAside(name, ex.Message);
            GateState.Current.damagedTables.Add(name);
            return reader;
        }
        if (text.Length == 0) return reader;

        List<string?> rows;
        try
        {
            var root = JsonValue.Parse(text);
            if (!root.IsObject || !root.TryGetValue("items", out var items) || !items.IsArray)
                throw new InvalidDataException("no list \"items\"");
            rows = new List<string?>(items.Items.Count);
            foreach (var item in items.Items)
            {
                if (!item.IsString) faults.Add("row " + (rows.Count + 1) + ": " + item.Kind.ToString().ToLowerInvariant() + " where a row text belongs, left out");
                rows.Add(item.IsString ? item.GetString() : null);
            }
        }
        catch (Exception ex) when (ex is FormatException or InvalidDataException)
        {
            rows = Salvage(text, faults);
            faults.Insert(0, "not a whole table (" + ex.Message + "); " + rows.Count + (rows.Count == 1 ? " row" : " rows") + " read line by line");
        }

        for (var index = 0; index < rows.Count; index++)
        {
            if (rows[index] is not { } row) continue;
            var key = row.Split('&')[0];
            if (reader.m_dicRecord.ContainsKey(key))
            {
                faults.Add("row " + (index + 1) + ": repeats the key \"" + key + "\" of an earlier row, left out");
                continue;
            }
            reader.AddRecord(row);
            reader.m_arrItems[^1].m_arrFaults = [];
        }
        return reader;
    }

    /// <summary>The faults found so far in a table file being read.</summary>
    internal static List<string> FaultsOf(string name)
    {
        var all = GateState.Current.tableFaults;
        if (!all.TryGetValue(name, out var list)) all[name] = list = [];
        return list;
    }

    /// <summary>
    /// After a table's rows were read: one error naming the file and every row left out, a copy of
    /// the file as it was ("name.json.broken"), and the table marked damaged so it is written again
    /// from the rows that read. True when the file was damaged.
    /// </summary>
    internal static bool Finish(string name)
    {
        var faults = FaultsOf(name);
        var damaged = GateState.Current.damagedTables;
        // A file read again in the same run (the key/value caches read their file each) is reported once.
        if (faults.Count == 0 || damaged.Contains(name))
        {
            faults.Clear();
            return damaged.Contains(name);
        }
        var path = JSONUtil.FilePath(name);
        string kept;
        try
        {
            File.Copy(path, path + JSONUtil.BrokenSuffix, overwrite: true);
            kept = "kept a copy as " + path + JSONUtil.BrokenSuffix;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            kept = "no copy could be kept: " + ex.Message;
        }
        GateReport.Log(path + ": " + string.Join("; ", faults) + "; the rows that read are kept, " + kept);
        faults.Clear();
        GateState.Current.damagedTables.Add(name);
        return true;
    }

    // The writer's layout: one JSON string per line, with a comma after all but the last.
    private static List<string?> Salvage(string text, List<string> faults)
    {
        var rows = new List<string?>();
        var lost = 0;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim().TrimStart('\uFEFF');
            if (line.StartsWith("{\"items\":[", StringComparison.Ordinal)) line = line["{\"items\":[".Length..].Trim();
            if (line.EndsWith("]}", StringComparison.Ordinal)) line = line[..^2].Trim();
            if (line.EndsWith(',')) line = line[..^1];
            if (line.Length == 0) continue;
            if (line.StartsWith('"') && JsonValue.TryParse(line, out var value, out _) && value.IsString) rows.Add(value.GetString());
            else lost++;
        }
        if (lost > 0) faults.Add(lost + (lost == 1 ? " line did" : " lines did") + " not read as a row");
        return rows;
    }
}
