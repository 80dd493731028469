using System.Text;

namespace Config;

/// <summary>A row of config/excel/Mail.json; the class holds every row by int key.</summary>
public sealed class Mail : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','title','content','item'}";

    public static readonly OrderedDictionary<int, Mail> m_dicValues = TableRows.NewIntTable<Mail>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int title;
    public int content;
    public string item = "";

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetTitle() => title;
    public void SetTitle(int value) => title = value;
    public int GetContent() => content;
    public void SetContent(int value) => content = value;
    public string GetItem() => item;
    public void SetItem(string value) => item = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Mail? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Mail", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "title" => title,
        "content" => content,
        "item" => item,
        _ => null,
    };

    private static Mail ReadRow(IDataReader reader)
    {
        var row = new Mail();
        row.id = reader.GetInt32(0);
        row.title = reader.GetInt32(1);
        row.content = reader.GetInt32(2);
        row.item = reader.GetString(3);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, title);
        lua.Append(',');
        LuaText.Int(lua, content);
        lua.Append(',');
        LuaText.String(lua, item);
    }
}
