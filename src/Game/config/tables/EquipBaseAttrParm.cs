using System.Text;

namespace Config;

/// <summary>A row of config/excel/EquipBaseAttrParm.json; the class holds every row by int key.</summary>
public sealed class EquipBaseAttrParm : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','base_hp','base_atk','base_def','base_hit','base_mis','base_crt','base_rcrt','base_block','base_unblock','base_spd','base_atkspd'}";

    public static readonly OrderedDictionary<int, EquipBaseAttrParm> m_dicValues = TableRows.NewIntTable<EquipBaseAttrParm>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int base_hp;
    public int base_atk;
    public int base_def;
    public int base_hit;
    public int base_mis;
    public int base_crt;
    public int base_rcrt;
    public int base_block;
    public int base_unblock;
    public int base_spd;
    public int base_atkspd;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetBaseHp() => base_hp;
    public void SetBaseHp(int value) => base_hp = value;
    public int GetBaseAtk() => base_atk;
    public void SetBaseAtk(int value) => base_atk = value;
    public int GetBaseDef() => base_def;
    public void SetBaseDef(int value) => base_def = value;
    public int GetBaseHit() => base_hit;
    public void SetBaseHit(int value) => base_hit = value;
    public int GetBaseMis() => base_mis;
    public void SetBaseMis(int value) => base_mis = value;
    public int GetBaseCrt() => base_crt;
    public void SetBaseCrt(int value) => base_crt = value;
    public int GetBaseRcrt() => base_rcrt;
    public void SetBaseRcrt(int value) => base_rcrt = value;
    public int GetBaseBlock() => base_block;
    public void SetBaseBlock(int value) => base_block = value;
    public int GetBaseUnblock() => base_unblock;
    public void SetBaseUnblock(int value) => base_unblock = value;
    public int GetBaseSpd() => base_spd;
    public void SetBaseSpd(int value) => base_spd = value;
    public int GetBaseAtkspd() => base_atkspd;
    public void SetBaseAtkspd(int value) => base_atkspd = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static EquipBaseAttrParm? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("EquipBaseAttrParm", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "base_hp" => base_hp,
        "base_atk" => base_atk,
        "base_def" => base_def,
        "base_hit" => base_hit,
        "base_mis" => base_mis,
        "base_crt" => base_crt,
        "base_rcrt" => base_rcrt,
        "base_block" => base_block,
        "base_unblock" => base_unblock,
        "base_spd" => base_spd,
        "base_atkspd" => base_atkspd,
        _ => null,
    };

    private static EquipBaseAttrParm ReadRow(IDataReader reader)
    {
        var row = new EquipBaseAttrParm();
        row.id = reader.GetInt32(0);
        row.base_hp = reader.GetInt32(1);
        row.base_atk = reader.GetInt32(2);
        row.base_def = reader.GetInt32(3);
        row.base_hit = reader.GetInt32(4);
        row.base_mis = reader.GetInt32(5);
        row.base_crt = reader.GetInt32(6);
        row.base_rcrt = reader.GetInt32(7);
        row.base_block = reader.GetInt32(8);
        row.base_unblock = reader.GetInt32(9);
        row.base_spd = reader.GetInt32(10);
        row.base_atkspd = reader.GetInt32(11);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, base_hp);
        lua.Append(',');
        LuaText.Int(lua, base_atk);
        lua.Append(',');
        LuaText.Int(lua, base_def);
        lua.Append(',');
        LuaText.Int(lua, base_hit);
        lua.Append(',');
        LuaText.Int(lua, base_mis);
        lua.Append(',');
        LuaText.Int(lua, base_crt);
        lua.Append(',');
        LuaText.Int(lua, base_rcrt);
        lua.Append(',');
        LuaText.Int(lua, base_block);
        lua.Append(',');
        LuaText.Int(lua, base_unblock);
        lua.Append(',');
        LuaText.Int(lua, base_spd);
        lua.Append(',');
        LuaText.Int(lua, base_atkspd);
    }
}
