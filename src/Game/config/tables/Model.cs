using System.Text;

namespace Config;

/// <summary>A row of config/excel/Model.json; the class holds every row by int key.</summary>
public sealed class Model : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','path','point','anim_path'}";

    public static readonly OrderedDictionary<int, Model> m_dicValues = TableRows.NewIntTable<Model>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public string path = "";
    public string point = "";
    public string anim_path = "";

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public string GetPath() => path;
    public void SetPath(string value) => path = value;
    public string GetPoint() => point;
    public void SetPoint(string value) => point = value;
    public string GetAnimPath() => anim_path;
    public void SetAnimPath(string value) => anim_path = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Model? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Model", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "path" => path,
        "point" => point,
        "anim_path" => anim_path,
        _ => null,
    };

    private static Model ReadRow(IDataReader reader)
    {
        var row = new Model();
        row.id = reader.GetInt32(0);
        row.path = reader.GetString(1);
        row.point = reader.GetString(2);
        row.anim_path = reader.GetString(3);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.String(lua, path);
        lua.Append(',');
        LuaText.String(lua, point);
        lua.Append(',');
        LuaText.String(lua, anim_path);
    }
}
