using System.Text;

namespace Config;

/// <summary>A row of config/excel/EquipEnhanceCost.json; the class holds every row by int key.</summary>
public sealed class EquipEnhanceCost : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','enhance_level','equip_level','cost1','cost2'}";

    public static readonly OrderedDictionary<int, EquipEnhanceCost> m_dicValues = TableRows.NewIntTable<EquipEnhanceCost>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int enhance_level;
    public int equip_level;
    public string cost1 = "";
    public string cost2 = "";

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetEnhanceLevel() => enhance_level;
    public void SetEnhanceLevel(int value) => enhance_level = value;
    public int GetEquipLevel() => equip_level;
    public void SetEquipLevel(int value) => equip_level = value;
    public string GetCost1() => cost1;
    public void SetCost1(string value) => cost1 = value;
    public string GetCost2() => cost2;
    public void SetCost2(string value) => cost2 = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static EquipEnhanceCost? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("EquipEnhanceCost", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "enhance_level" => enhance_level,
        "equip_level" => equip_level,
        "cost1" => cost1,
        "cost2" => cost2,
        _ => null,
    };

    private static EquipEnhanceCost ReadRow(IDataReader reader)
    {
        var row = new EquipEnhanceCost();
        row.id = reader.GetInt32(0);
        row.enhance_level = reader.GetInt32(1);
        row.equip_level = reader.GetInt32(2);
        row.cost1 = reader.GetString(3);
        row.cost2 = reader.GetString(4);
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
        LuaText.String(lua, cost1);
        lua.Append(',');
        LuaText.String(lua, cost2);
    }
}
