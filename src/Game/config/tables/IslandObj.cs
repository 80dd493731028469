using System.Text;

namespace Config;

/// <summary>A row of config/excel/IslandObj.json; the class holds every row by int key.</summary>
public sealed class IslandObj : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','editor_name','map_group','type','template'}";

    public static readonly OrderedDictionary<int, IslandObj> m_dicValues = TableRows.NewIntTable<IslandObj>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public string editor_name = "";
    public int map_group;
    public int type;
    public int template;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public string GetEditorName() => editor_name;
    public void SetEditorName(string value) => editor_name = value;
    public int GetMapGroup() => map_group;
    public void SetMapGroup(int value) => map_group = value;
    public new int GetType() => type;
    public void SetType(int value) => type = value;
    public int GetTemplate() => template;
    public void SetTemplate(int value) => template = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static IslandObj? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("IslandObj", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "editor_name" => editor_name,
        "map_group" => map_group,
        "type" => type,
        "template" => template,
        _ => null,
    };

    private static IslandObj ReadRow(IDataReader reader)
    {
        var row = new IslandObj();
        row.id = reader.GetInt32(0);
        row.editor_name = reader.GetString(2);
        row.map_group = reader.GetInt32(3);
        row.type = reader.GetInt32(5);
        row.template = reader.GetInt32(6);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.String(lua, editor_name);
        lua.Append(',');
        LuaText.Int(lua, map_group);
        lua.Append(',');
        LuaText.Int(lua, type);
        lua.Append(',');
        LuaText.Int(lua, template);
    }
}
