using System.Text;

namespace Config;

/// <summary>A row of config/excel/Sound.json; the class holds every row by int key.</summary>
public sealed class Sound : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','team','weight','name','path'}";

    public static readonly OrderedDictionary<int, Sound> m_dicValues = TableRows.NewIntTable<Sound>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int team;
    public int weight;
    public string name = "";
    public string path = "";

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetTeam() => team;
    public void SetTeam(int value) => team = value;
    public int GetWeight() => weight;
    public void SetWeight(int value) => weight = value;
    public string GetName() => name;
    public void SetName(string value) => name = value;
    public string GetPath() => path;
    public void SetPath(string value) => path = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Sound? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Sound", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "team" => team,
        "weight" => weight,
        "name" => name,
        "path" => path,
        _ => null,
    };

    private static Sound ReadRow(IDataReader reader)
    {
        var row = new Sound();
        row.id = reader.GetInt32(0);
        row.team = reader.GetInt32(1);
        row.weight = reader.GetInt32(3);
        row.name = reader.GetString(4);
        row.path = reader.GetString(5);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, team);
        lua.Append(',');
        LuaText.Int(lua, weight);
        lua.Append(',');
        LuaText.String(lua, name);
        lua.Append(',');
        LuaText.String(lua, path);
    }
}
