using System.Text;

namespace Config;

/// <summary>A row of config/excel/EquipDecompose2.json; the class holds every row by int key.</summary>
public sealed class EquipDecompose2 : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','level','quality','result1','result2'}";

    public static readonly OrderedDictionary<int, EquipDecompose2> m_dicValues = TableRows.NewIntTable<EquipDecompose2>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int level;
    public int quality;
    public string result1 = "";
    public string result2 = "";

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetLevel() => level;
    public void SetLevel(int value) => level = value;
    public int GetQuality() => quality;
    public void SetQuality(int value) => quality = value;
    public string GetResult1() => result1;
    public void SetResult1(string value) => result1 = value;
    public string GetResult2() => result2;
    public void SetResult2(string value) => result2 = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static EquipDecompose2? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("EquipDecompose2", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "level" => level,
        "quality" => quality,
        "result1" => result1,
        "result2" => result2,
        _ => null,
    };

    private static EquipDecompose2 ReadRow(IDataReader reader)
    {
        var row = new EquipDecompose2();
        row.id = reader.GetInt32(0);
        row.level = reader.GetInt32(1);
        row.quality = reader.GetInt32(2);
        row.result1 = reader.GetString(3);
        row.result2 = reader.GetString(4);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, level);
        lua.Append(',');
        LuaText.Int(lua, quality);
        lua.Append(',');
        LuaText.String(lua, result1);
        lua.Append(',');
        LuaText.String(lua, result2);
    }
}
