using System.Text;

namespace Config;

/// <summary>A row of config/excel/ItemType.json; the class holds every row by int key.</summary>
public sealed class ItemType : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','typeId','position','hp','atk','def','hit','mis','crt','rcrt','block','unblock','spd','atkspd'}";

    public static readonly OrderedDictionary<int, ItemType> m_dicValues = TableRows.NewIntTable<ItemType>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int typeId;
    public int position;
    public int hp;
    public int atk;
    public int def;
    public int hit;
    public int mis;
    public int crt;
    public int rcrt;
    public int block;
    public int unblock;
    public int spd;
    public int atkspd;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetTypeId() => typeId;
    public void SetTypeId(int value) => typeId = value;
    public int GetPosition() => position;
    public void SetPosition(int value) => position = value;
    public int GetHp() => hp;
    public void SetHp(int value) => hp = value;
    public int GetAtk() => atk;
    public void SetAtk(int value) => atk = value;
    public int GetDef() => def;
    public void SetDef(int value) => def = value;
    public int GetHit() => hit;
    public void SetHit(int value) => hit = value;
    public int GetMis() => mis;
    public void SetMis(int value) => mis = value;
    public int GetCrt() => crt;
    public void SetCrt(int value) => crt = value;
    public int GetRcrt() => rcrt;
    public void SetRcrt(int value) => rcrt = value;
    public int GetBlock() => block;
    public void SetBlock(int value) => block = value;
    public int GetUnblock() => unblock;
    public void SetUnblock(int value) => unblock = value;
    public int GetSpd() => spd;
    public void SetSpd(int value) => spd = value;
    public int GetAtkspd() => atkspd;
    public void SetAtkspd(int value) => atkspd = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static ItemType? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("ItemType", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "typeId" => typeId,
        "position" => position,
        "hp" => hp,
        "atk" => atk,
        "def" => def,
        "hit" => hit,
        "mis" => mis,
        "crt" => crt,
        "rcrt" => rcrt,
        "block" => block,
        "unblock" => unblock,
        "spd" => spd,
        "atkspd" => atkspd,
        _ => null,
    };

    private static ItemType ReadRow(IDataReader reader)
    {
        var row = new ItemType();
        row.id = reader.GetInt32(0);
        row.typeId = reader.GetInt32(2);
        row.position = reader.GetInt32(3);
        row.hp = reader.GetInt32(4);
        row.atk = reader.GetInt32(5);
        row.def = reader.GetInt32(6);
        row.hit = reader.GetInt32(7);
        row.mis = reader.GetInt32(8);
        row.crt = reader.GetInt32(9);
        row.rcrt = reader.GetInt32(10);
        row.block = reader.GetInt32(11);
        row.unblock = reader.GetInt32(12);
        row.spd = reader.GetInt32(13);
        row.atkspd = reader.GetInt32(14);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, typeId);
        lua.Append(',');
        LuaText.Int(lua, position);
        lua.Append(',');
        LuaText.Int(lua, hp);
        lua.Append(',');
        LuaText.Int(lua, atk);
        lua.Append(',');
        LuaText.Int(lua, def);
        lua.Append(',');
        LuaText.Int(lua, hit);
        lua.Append(',');
        LuaText.Int(lua, mis);
        lua.Append(',');
        LuaText.Int(lua, crt);
        lua.Append(',');
        LuaText.Int(lua, rcrt);
        lua.Append(',');
        LuaText.Int(lua, block);
        lua.Append(',');
        LuaText.Int(lua, unblock);
        lua.Append(',');
        LuaText.Int(lua, spd);
        lua.Append(',');
        LuaText.Int(lua, atkspd);
    }
}
