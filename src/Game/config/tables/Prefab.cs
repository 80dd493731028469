using System.Text;

namespace Config;

/// <summary>A row of config/excel/Prefab.json; the class holds every row by int key.</summary>
public sealed class Prefab : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','name','path','type'}";

    public static readonly OrderedDictionary<int, Prefab> m_dicValues = TableRows.NewIntTable<Prefab>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public string name = "";
    public string path = "";
    public int type;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public string GetName() => name;
    public void SetName(string value) => name = value;
    public string GetPath() => path;
    public void SetPath(string value) => path = value;
    public new int GetType() => type;
    public void SetType(int value) => type = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Prefab? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Prefab", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "name" => name,
        "path" => path,
        "type" => type,
        _ => null,
    };

    private static Prefab ReadRow(IDataReader reader)
    {
        var row = new Prefab();
        row.id = reader.GetInt32(0);
        row.name = reader.GetString(1);
        row.path = reader.GetString(2);
        row.type = reader.GetInt32(3);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.String(lua, name);
        lua.Append(',');
        LuaText.String(lua, path);
        lua.Append(',');
        LuaText.Int(lua, type);
    }
}
