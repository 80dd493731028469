using System.Text;

namespace Config;

/// <summary>A row of config/excel/Drop.json; the class holds every row by int key.</summary>
public sealed class Drop : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','details','editor'}";

    public static readonly OrderedDictionary<int, Drop> m_dicValues = TableRows.NewIntTable<Drop>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public string details = "";
    public int editor;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public string GetDetails() => details;
    public void SetDetails(string value) => details = value;
    public int GetEditor() => editor;
    public void SetEditor(int value) => editor = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Drop? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Drop", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "details" => details,
        "editor" => editor,
        _ => null,
    };

    private static Drop ReadRow(IDataReader reader)
    {
        var row = new Drop();
        row.id = reader.GetInt32(0);
        row.details = reader.GetString(1);
        row.editor = reader.GetInt32(8);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.String(lua, details);
        lua.Append(',');
        LuaText.Int(lua, editor);
    }
}
