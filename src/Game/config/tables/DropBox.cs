using System.Text;

namespace Config;

/// <summary>A row of config/excel/DropBox.json; the class holds every row by int key.</summary>
public sealed class DropBox : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','details','num_min','num_max','drop_id'}";

    public static readonly OrderedDictionary<int, DropBox> m_dicValues = TableRows.NewIntTable<DropBox>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public string details = "";
    public int num_min;
    public int num_max;
    public int[] drop_id = [];

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public string GetDetails() => details;
    public void SetDetails(string value) => details = value;
    public int GetNumMin() => num_min;
    public void SetNumMin(int value) => num_min = value;
    public int GetNumMax() => num_max;
    public void SetNumMax(int value) => num_max = value;
    public int[] GetDropId() => drop_id;
    public void SetDropId(string text) => drop_id = dbtool.GetIntArray(text, -1);

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static DropBox? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("DropBox", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "details" => details,
        "num_min" => num_min,
        "num_max" => num_max,
        "drop_id" => drop_id,
        _ => null,
    };

    private static DropBox ReadRow(IDataReader reader)
    {
        var row = new DropBox();
        row.id = reader.GetInt32(0);
        row.details = reader.GetString(1);
        row.num_min = reader.GetInt32(3);
        row.num_max = reader.GetInt32(4);
        row.SetDropId(reader.GetString(5));
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.String(lua, details);
        lua.Append(',');
        LuaText.Int(lua, num_min);
        lua.Append(',');
        LuaText.Int(lua, num_max);
        lua.Append(',');
        LuaText.Ints(lua, drop_id);
    }
}
