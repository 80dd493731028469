using System.Text;

namespace Config;

/// <summary>A row of config/excel/Condition.json; the class holds every row by string key.</summary>
public sealed class Condition : IConfigRow
{
    private const string LuaKeys = "local keys = {'id'}";

    public static readonly OrderedDictionary<string, Condition> m_dicValues = TableRows.NewStringTable<Condition>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public string id = "";

    public string GetId() => id;
    public void SetId(string value) => id = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadStringKeyed(reader, m_dicValues, ReadRow);
    }

    public static Condition? GetData(string key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Condition", m_dicValues, LuaKeys, LuaText.String, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        _ => null,
    };

    private static Condition ReadRow(IDataReader reader)
    {
        var row = new Condition();
        row.id = reader.GetString(0);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.String(lua, id);
    }
}
