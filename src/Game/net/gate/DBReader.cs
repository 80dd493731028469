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
    /// The rows of a table file ("items", no field list). A missing or empty file gives an empty table;
    /// so does a file that cannot be read, which is logged with its name and set aside.
    /// </summary>
    public static IDataReader getJsonData(string name)
    {
        szCurrentReadFile = name;
        var reader = new IDataReader { szName = name };
        string text;
        try
        {
            text = JSONUtil.GetData(name);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            GateReport.Log(ex.Message);
            JSONUtil.SetAside(name);
            return reader;
        }
        if (text.Length == 0) return reader;

        try
        {
            var root = JsonValue.Parse(text);
            if (!root.IsObject || !root.TryGetValue("items", out var items))
                throw new InvalidDataException("no member \"items\"");
            reader.LoadData(null, items, name);
        }
        catch (Exception ex) when (ex is FormatException or InvalidDataException)
        {
            GateReport.Log(JSONUtil.FilePath(name) + ": " + ex.Message);
            JSONUtil.SetAside(name);
            return new IDataReader { szName = name };
        }
        return reader;
    }
}
