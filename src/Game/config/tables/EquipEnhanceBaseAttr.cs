using System.Text;

namespace Config;

/// <summary>A row of config/excel/EquipEnhanceBaseAttr.json; the class holds every row by int key.</summary>
public sealed class EquipEnhanceBaseAttr : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','enhance_level','prof_type','type','hp','atk','def','spd','atkspd'}";

    public static readonly OrderedDictionary<int, EquipEnhanceBaseAttr> m_dicValues = TableRows.NewIntTable<EquipEnhanceBaseAttr>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int enhance_level;
    public int prof_type;
    public int type;
    public int hp;
    public int atk;
    public int def;
    public int spd;
    public int atkspd;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetEnhanceLevel() => enhance_level;
    public void SetEnhanceLevel(int value) => enhance_level = value;
    public int GetProfType() => prof_type;
    public void SetProfType(int value) => prof_type = value;
    public new int GetType() => type;
    public void SetType(int value) => type = value;
    public int GetHp() => hp;
    public void SetHp(int value) => hp = value;
    public int GetAtk() => atk;
    public void SetAtk(int value) => atk = value;
    public int GetDef() => def;
    public void SetDef(int value) => def = value;
    public int GetSpd() => spd;
    public void SetSpd(int value) => spd = value;
    public int GetAtkspd() => atkspd;
    public void SetAtkspd(int value) => atkspd = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static EquipEnhanceBaseAttr? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("EquipEnhanceBaseAttr", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "enhance_level" => enhance_level,
        "prof_type" => prof_type,
        "type" => type,
        "hp" => hp,
        "atk" => atk,
        "def" => def,
        "spd" => spd,
        "atkspd" => atkspd,
        _ => null,
    };

    private static EquipEnhanceBaseAttr ReadRow(IDataReader reader)
    {
        var row = new EquipEnhanceBaseAttr();
        row.id = reader.GetInt32(0);
        row.enhance_level = reader.GetInt32(1);
        row.prof_type = reader.GetInt32(2);
        row.type = reader.GetInt32(3);
        row.hp = reader.GetInt32(4);
        row.atk = reader.GetInt32(5);
        row.def = reader.GetInt32(6);
        row.spd = reader.GetInt32(7);
        row.atkspd = reader.GetInt32(8);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, enhance_level);
        lua.Append(',');
        LuaText.Int(lua, prof_type);
        lua.Append(',');
        LuaText.Int(lua, type);
        lua.Append(',');
        LuaText.Int(lua, hp);
        lua.Append(',');
        LuaText.Int(lua, atk);
        lua.Append(',');
        LuaText.Int(lua, def);
        lua.Append(',');
        LuaText.Int(lua, spd);
        lua.Append(',');
        LuaText.Int(lua, atkspd);
    }
}
