using System.Text;

namespace Config;

/// <summary>A row of config/excel/SoulPowerGroup.json; the class holds every row by int key.</summary>
public sealed class SoulPowerGroup : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','skill_group','equip_type','level','skill','skill_type'}";

    public static readonly OrderedDictionary<int, SoulPowerGroup> m_dicValues = TableRows.NewIntTable<SoulPowerGroup>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int skill_group;
    public int equip_type;
    public int level;
    public int skill;
    public int skill_type;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetSkillGroup() => skill_group;
    public void SetSkillGroup(int value) => skill_group = value;
    public int GetEquipType() => equip_type;
    public void SetEquipType(int value) => equip_type = value;
    public int GetLevel() => level;
    public void SetLevel(int value) => level = value;
    public int GetSkill() => skill;
    public void SetSkill(int value) => skill = value;
    public int GetSkillType() => skill_type;
    public void SetSkillType(int value) => skill_type = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static SoulPowerGroup? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("SoulPowerGroup", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "skill_group" => skill_group,
        "equip_type" => equip_type,
        "level" => level,
        "skill" => skill,
        "skill_type" => skill_type,
        _ => null,
    };

    private static SoulPowerGroup ReadRow(IDataReader reader)
    {
        var row = new SoulPowerGroup();
        row.id = reader.GetInt32(0);
        row.skill_group = reader.GetInt32(1);
        row.equip_type = reader.GetInt32(2);
        row.level = reader.GetInt32(3);
        row.skill = reader.GetInt32(4);
        row.skill_type = reader.GetInt32(5);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, skill_group);
        lua.Append(',');
        LuaText.Int(lua, equip_type);
        lua.Append(',');
        LuaText.Int(lua, level);
        lua.Append(',');
        LuaText.Int(lua, skill);
        lua.Append(',');
        LuaText.Int(lua, skill_type);
    }
}
