using System.Text;

namespace Config;

/// <summary>A row of config/excel/AttributeGlobal.json; the class holds every row by string key.</summary>
public sealed class AttributeGlobal : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','Global_name','value1'}";

    public static readonly OrderedDictionary<string, AttributeGlobal> m_dicValues = TableRows.NewStringTable<AttributeGlobal>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public string id = "";
    public string Global_name = "";
    public float value1;

    public string GetId() => id;
    public void SetId(string value) => id = value;
    public string GetGlobalName() => Global_name;
    public void SetGlobalName(string value) => Global_name = value;
    public float GetValue1() => value1;
    public void SetValue1(float value) => value1 = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadStringKeyed(reader, m_dicValues, ReadRow);
    }

    public static AttributeGlobal? GetData(string key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("AttributeGlobal", m_dicValues, LuaKeys, LuaText.String, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "Global_name" => Global_name,
        "value1" => value1,
        _ => null,
    };

    private static AttributeGlobal ReadRow(IDataReader reader)
    {
        var row = new AttributeGlobal();
        row.id = reader.GetString(0);
        row.Global_name = reader.GetString(1);
        row.value1 = reader.GetFloat(2);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.String(lua, id);
        lua.Append(',');
        LuaText.String(lua, Global_name);
        lua.Append(',');
        LuaText.Float(lua, value1);
    }
}
