using System.Text;

namespace Config;

/// <summary>A row of config/excel/CommonConfig.json; the class holds every row by string key.</summary>
public sealed class CommonConfig : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','int_value','string_value'}";

    public static readonly OrderedDictionary<string, CommonConfig> m_dicValues = TableRows.NewStringTable<CommonConfig>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public string id = "";
    public int int_value;
    public string string_value = "";

    public string GetId() => id;
    public void SetId(string value) => id = value;
    public int GetIntValue() => int_value;
    public void SetIntValue(int value) => int_value = value;
    public string GetStringValue() => string_value;
    public void SetStringValue(string value) => string_value = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadStringKeyed(reader, m_dicValues, ReadRow);
    }

    public static CommonConfig? GetData(string key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("CommonConfig", m_dicValues, LuaKeys, LuaText.String, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "int_value" => int_value,
        "string_value" => string_value,
        _ => null,
    };

    private static CommonConfig ReadRow(IDataReader reader)
    {
        var row = new CommonConfig();
        row.id = reader.GetString(0);
        row.int_value = reader.GetInt32(1);
        row.string_value = reader.GetString(2);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.String(lua, id);
        lua.Append(',');
        LuaText.Int(lua, int_value);
        lua.Append(',');
        LuaText.String(lua, string_value);
    }
}
