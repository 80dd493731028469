using System.Text;

namespace Config;

/// <summary>A row of config/excel/EquipEnhanceAttr.json; the class holds every row by int key.</summary>
public sealed class EquipEnhanceAttr : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','enhance_level','prof_type','type','base_hp','base_atk','base_def','base_spd','base_atkspd','hp','atk','def','crt','rcrt','hit','mis','php','patk','pdef','spd','atkspd','critd','becritd','cure','becure','vam','bevam','ene','block','unblock','str','unstr','broke'}";

    public static readonly OrderedDictionary<int, EquipEnhanceAttr> m_dicValues = TableRows.NewIntTable<EquipEnhanceAttr>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int enhance_level;
    public int prof_type;
    public int type;
    public int base_hp;
    public int base_atk;
    public int base_def;
    public int base_spd;
    public int base_atkspd;
    public int hp;
    public int atk;
    public int def;
    public int crt;
    public int rcrt;
    public int hit;
    public int mis;
    public int php;
    public int patk;
    public int pdef;
    public int spd;
    public int atkspd;
    public int critd;
    public int becritd;
    public int cure;
    public int becure;
    public int vam;
    public int bevam;
    public int ene;
    public int block;
    public int unblock;
    public int str;
    public int unstr;
    public int broke;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetEnhanceLevel() => enhance_level;
    public void SetEnhanceLevel(int value) => enhance_level = value;
    public int GetProfType() => prof_type;
    public void SetProfType(int value) => prof_type = value;
    public new int GetType() => type;
    public void SetType(int value) => type = value;
    public int GetBaseHp() => base_hp;
    public void SetBaseHp(int value) => base_hp = value;
    public int GetBaseAtk() => base_atk;
    public void SetBaseAtk(int value) => base_atk = value;
    public int GetBaseDef() => base_def;
    public void SetBaseDef(int value) => base_def = value;
    public int GetBaseSpd() => base_spd;
    public void SetBaseSpd(int value) => base_spd = value;
    public int GetBaseAtkspd() => base_atkspd;
    public void SetBaseAtkspd(int value) => base_atkspd = value;
    public int GetHp() => hp;
    public void SetHp(int value) => hp = value;
    public int GetAtk() => atk;
    public void SetAtk(int value) => atk = value;
    public int GetDef() => def;
    public void SetDef(int value) => def = value;
    public int GetCrt() => crt;
    public void SetCrt(int value) => crt = value;
    public int GetRcrt() => rcrt;
    public void SetRcrt(int value) => rcrt = value;
    public int GetHit() => hit;
    public void SetHit(int value) => hit = value;
    public int GetMis() => mis;
    public void SetMis(int value) => mis = value;
    public int GetPhp() => php;
    public void SetPhp(int value) => php = value;
    public int GetPatk() => patk;
    public void SetPatk(int value) => patk = value;
    public int GetPdef() => pdef;
    public void SetPdef(int value) => pdef = value;
    public int GetSpd() => spd;
    public void SetSpd(int value) => spd = value;
    public int GetAtkspd() => atkspd;
    public void SetAtkspd(int value) => atkspd = value;
    public int GetCritd() => critd;
    public void SetCritd(int value) => critd = value;
    public int GetBecritd() => becritd;
    public void SetBecritd(int value) => becritd = value;
    public int GetCure() => cure;
    public void SetCure(int value) => cure = value;
    public int GetBecure() => becure;
    public void SetBecure(int value) => becure = value;
    public int GetVam() => vam;
    public void SetVam(int value) => vam = value;
    public int GetBevam() => bevam;
    public void SetBevam(int value) => bevam = value;
    public int GetEne() => ene;
    public void SetEne(int value) => ene = value;
    public int GetBlock() => block;
    public void SetBlock(int value) => block = value;
    public int GetUnblock() => unblock;
    public void SetUnblock(int value) => unblock = value;
    public int GetStr() => str;
    public void SetStr(int value) => str = value;
    public int GetUnstr() => unstr;
    public void SetUnstr(int value) => unstr = value;
    public int GetBroke() => broke;
    public void SetBroke(int value) => broke = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static EquipEnhanceAttr? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("EquipEnhanceAttr", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "enhance_level" => enhance_level,
        "prof_type" => prof_type,
        "type" => type,
        "base_hp" => base_hp,
        "base_atk" => base_atk,
        "base_def" => base_def,
        "base_spd" => base_spd,
        "base_atkspd" => base_atkspd,
        "hp" => hp,
        "atk" => atk,
        "def" => def,
        "crt" => crt,
        "rcrt" => rcrt,
        "hit" => hit,
        "mis" => mis,
        "php" => php,
        "patk" => patk,
        "pdef" => pdef,
        "spd" => spd,
        "atkspd" => atkspd,
        "critd" => critd,
        "becritd" => becritd,
        "cure" => cure,
        "becure" => becure,
        "vam" => vam,
        "bevam" => bevam,
        "ene" => ene,
        "block" => block,
        "unblock" => unblock,
        "str" => str,
        "unstr" => unstr,
        "broke" => broke,
        _ => null,
    };

    private static EquipEnhanceAttr ReadRow(IDataReader reader)
    {
        var row = new EquipEnhanceAttr();
        row.id = reader.GetInt32(0);
        row.enhance_level = reader.GetInt32(1);
        row.prof_type = reader.GetInt32(2);
        row.type = reader.GetInt32(3);
        row.base_hp = reader.GetInt32(4);
        row.base_atk = reader.GetInt32(5);
        row.base_def = reader.GetInt32(6);
        row.base_spd = reader.GetInt32(7);
        row.base_atkspd = reader.GetInt32(8);
        row.hp = reader.GetInt32(9);
        row.atk = reader.GetInt32(10);
        row.def = reader.GetInt32(11);
        row.crt = reader.GetInt32(12);
        row.rcrt = reader.GetInt32(13);
        row.hit = reader.GetInt32(14);
        row.mis = reader.GetInt32(15);
        row.php = reader.GetInt32(16);
        row.patk = reader.GetInt32(17);
        row.pdef = reader.GetInt32(18);
        row.spd = reader.GetInt32(19);
        row.atkspd = reader.GetInt32(20);
        row.critd = reader.GetInt32(21);
        row.becritd = reader.GetInt32(22);
        row.cure = reader.GetInt32(23);
        row.becure = reader.GetInt32(24);
        row.vam = reader.GetInt32(25);
        row.bevam = reader.GetInt32(26);
        row.ene = reader.GetInt32(27);
        row.block = reader.GetInt32(28);
        row.unblock = reader.GetInt32(29);
        row.str = reader.GetInt32(30);
        row.unstr = reader.GetInt32(31);
        row.broke = reader.GetInt32(32);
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
        LuaText.Int(lua, base_hp);
        lua.Append(',');
        LuaText.Int(lua, base_atk);
        lua.Append(',');
        LuaText.Int(lua, base_def);
        lua.Append(',');
        LuaText.Int(lua, base_spd);
        lua.Append(',');
        LuaText.Int(lua, base_atkspd);
        lua.Append(',');
        LuaText.Int(lua, hp);
        lua.Append(',');
        LuaText.Int(lua, atk);
        lua.Append(',');
        LuaText.Int(lua, def);
        lua.Append(',');
        LuaText.Int(lua, crt);
        lua.Append(',');
        LuaText.Int(lua, rcrt);
        lua.Append(',');
        LuaText.Int(lua, hit);
        lua.Append(',');
        LuaText.Int(lua, mis);
        lua.Append(',');
        LuaText.Int(lua, php);
        lua.Append(',');
        LuaText.Int(lua, patk);
        lua.Append(',');
        LuaText.Int(lua, pdef);
        lua.Append(',');
        LuaText.Int(lua, spd);
        lua.Append(',');
        LuaText.Int(lua, atkspd);
        lua.Append(',');
        LuaText.Int(lua, critd);
        lua.Append(',');
        LuaText.Int(lua, becritd);
        lua.Append(',');
        LuaText.Int(lua, cure);
        lua.Append(',');
        LuaText.Int(lua, becure);
        lua.Append(',');
        LuaText.Int(lua, vam);
        lua.Append(',');
        LuaText.Int(lua, bevam);
        lua.Append(',');
        LuaText.Int(lua, ene);
        lua.Append(',');
        LuaText.Int(lua, block);
        lua.Append(',');
        LuaText.Int(lua, unblock);
        lua.Append(',');
        LuaText.Int(lua, str);
        lua.Append(',');
        LuaText.Int(lua, unstr);
        lua.Append(',');
        LuaText.Int(lua, broke);
    }
}
