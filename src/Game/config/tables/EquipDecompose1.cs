using System.Text;

namespace Config;

/// <summary>A row of config/excel/EquipDecompose1.json; the class holds every row by int key.</summary>
public sealed class EquipDecompose1 : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','enhance_level','equip_level','result1','result2'}";

    public static readonly OrderedDictionary<int, EquipDecompose1> m_dicValues = TableRows.NewIntTable<EquipDecompose1>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int enhance_level;
    public int equip_level;
    public string result1 = "";
    public string result2 = "";

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetEnhanceLevel() => enhance_level;
    public void SetEnhanceLevel(int value) => enhance_level = value;
    public int GetEquipLevel() => equip_level;
    public void SetEquipLevel(int value) => equip_level = value;
    public string GetResult1() => result1;
    public void SetResult1(string value) => result1 = value;
    public string GetResult2() => result2;
    public void SetResult2(string value) => result2 = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static EquipDecompose1? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("EquipDecompose1", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "enhance_level" => enhance_level,
        "equip_level" => equip_level,
        "result1" => result1,
        "result2" => result2,
        _ => null,
    };

    private static EquipDecompose1 ReadRow(IDataReader reader)
    {
        var row = new EquipDecompose1();
        row.id = reader.GetInt32(0);
        row.enhance_level = reader.GetInt32(1);
        row.equip_level = reader.GetInt32(2);
        row.result1 = reader.GetString(3);
        row.result2 = reader.GetString(4);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, enhance_level);
        lua.Append(',');
        LuaText.Int(lua, equip_level);
        lua.Append(',');
        LuaText.String(lua, result1);
        lua.Append(',');
        LuaText.String(lua, result2);
    }
}
