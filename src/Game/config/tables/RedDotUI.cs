using System.Text;

namespace Config;

/// <summary>A row of config/excel/RedDotUI.json; the class holds every row by string key.</summary>
public sealed class RedDotUI : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','dotType','parent'}";

    public static readonly OrderedDictionary<string, RedDotUI> m_dicValues = TableRows.NewStringTable<RedDotUI>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public string id = "";
    public string dotType = "";
    public string parent = "";

    public string GetId() => id;
    public void SetId(string value) => id = value;
    public string GetDotType() => dotType;
    public void SetDotType(string value) => dotType = value;
    public string GetParent() => parent;
    public void SetParent(string value) => parent = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadStringKeyed(reader, m_dicValues, ReadRow);
    }

    public static RedDotUI? GetData(string key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("RedDotUI", m_dicValues, LuaKeys, LuaText.String, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "dotType" => dotType,
        "parent" => parent,
        _ => null,
    };

    private static RedDotUI ReadRow(IDataReader reader)
    {
        var row = new RedDotUI();
        row.id = reader.GetString(0);
        row.dotType = reader.GetString(1);
        row.parent = reader.GetString(2);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.String(lua, id);
        lua.Append(',');
        LuaText.String(lua, dotType);
        lua.Append(',');
        LuaText.String(lua, parent);
    }
}
