using System.Text;

namespace Config;

/// <summary>A row of config/excel/EquipEnhance.json; the class holds every row by int key.</summary>
public sealed class EquipEnhance : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','level_1','level_10','level_20','level_30'}";

    public static readonly OrderedDictionary<int, EquipEnhance> m_dicValues = TableRows.NewIntTable<EquipEnhance>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int level_1;
    public int level_10;
    public int level_20;
    public int level_30;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetLevel1() => level_1;
    public void SetLevel1(int value) => level_1 = value;
    public int GetLevel10() => level_10;
    public void SetLevel10(int value) => level_10 = value;
    public int GetLevel20() => level_20;
    public void SetLevel20(int value) => level_20 = value;
    public int GetLevel30() => level_30;
    public void SetLevel30(int value) => level_30 = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static EquipEnhance? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("EquipEnhance", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "level_1" => level_1,
        "level_10" => level_10,
        "level_20" => level_20,
        "level_30" => level_30,
        _ => null,
    };

    private static EquipEnhance ReadRow(IDataReader reader)
    {
        var row = new EquipEnhance();
        row.id = reader.GetInt32(0);
        row.level_1 = reader.GetInt32(1);
        row.level_10 = reader.GetInt32(2);
        row.level_20 = reader.GetInt32(3);
        row.level_30 = reader.GetInt32(4);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, level_1);
        lua.Append(',');
        LuaText.Int(lua, level_10);
        lua.Append(',');
        LuaText.Int(lua, level_20);
        lua.Append(',');
        LuaText.Int(lua, level_30);
    }
}
