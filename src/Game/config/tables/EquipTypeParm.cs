using System.Text;

namespace Config;

/// <summary>A row of config/excel/EquipTypeParm.json; the class holds every row by int key.</summary>
public sealed class EquipTypeParm : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','prof_type','typeId_sub','base_hp','base_atk','base_def','base_hit','base_mis','base_crt','base_rcrt','hp','atk','def','hit','mis','crt','rcrt','block','pcrt','phy','rphy','critd','rcritd','pblock','str','broke','base_block','base_unblock','base_spd','base_atkspd','unblock','unstr','php','patk','pdef','spd','atkspd','rcon','cure','rcure','blo','vam','bevam','ene'}";

    public static readonly OrderedDictionary<int, EquipTypeParm> m_dicValues = TableRows.NewIntTable<EquipTypeParm>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int prof_type;
    public int typeId_sub;
    public int base_hp;
    public int base_atk;
    public int base_def;
    public int base_hit;
    public int base_mis;
    public int base_crt;
    public int base_rcrt;
    public int hp;
    public int atk;
    public int def;
    public int hit;
    public int mis;
    public int crt;
    public int rcrt;
    public int block;
    public int pcrt;
    public int phy;
    public int rphy;
    public int critd;
    public int rcritd;
    public int pblock;
    public int str;
    public int broke;
    public int base_block;
    public int base_unblock;
    public int base_spd;
    public int base_atkspd;
    public int unblock;
    public int unstr;
    public int php;
    public int patk;
    public int pdef;
    public int spd;
    public int atkspd;
    public int rcon;
    public int cure;
    public int rcure;
    public int blo;
    public int vam;
    public int bevam;
    public int ene;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetProfType() => prof_type;
    public void SetProfType(int value) => prof_type = value;
    public int GetTypeIdSub() => typeId_sub;
    public void SetTypeIdSub(int value) => typeId_sub = value;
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
    public int GetPcrt() => pcrt;
    public void SetPcrt(int value) => pcrt = value;
    public int GetPhy() => phy;
    public void SetPhy(int value) => phy = value;
    public int GetRphy() => rphy;
    public void SetRphy(int value) => rphy = value;
    public int GetCritd() => critd;
    public void SetCritd(int value) => critd = value;
    public int GetRcritd() => rcritd;
    public void SetRcritd(int value) => rcritd = value;
    public int GetPblock() => pblock;
    public void SetPblock(int value) => pblock = value;
    public int GetStr() => str;
    public void SetStr(int value) => str = value;
    public int GetBroke() => broke;
    public void SetBroke(int value) => broke = value;
    public int GetBaseBlock() => base_block;
    public void SetBaseBlock(int value) => base_block = value;
    public int GetBaseUnblock() => base_unblock;
    public void SetBaseUnblock(int value) => base_unblock = value;
    public int GetBaseSpd() => base_spd;
    public void SetBaseSpd(int value) => base_spd = value;
    public int GetBaseAtkspd() => base_atkspd;
    public void SetBaseAtkspd(int value) => base_atkspd = value;
    public int GetUnblock() => unblock;
    public void SetUnblock(int value) => unblock = value;
    public int GetUnstr() => unstr;
    public void SetUnstr(int value) => unstr = value;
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
    public int GetRcon() => rcon;
    public void SetRcon(int value) => rcon = value;
    public int GetCure() => cure;
    public void SetCure(int value) => cure = value;
    public int GetRcure() => rcure;
    public void SetRcure(int value) => rcure = value;
    public int GetBlo() => blo;
    public void SetBlo(int value) => blo = value;
    public int GetVam() => vam;
    public void SetVam(int value) => vam = value;
    public int GetBevam() => bevam;
    public void SetBevam(int value) => bevam = value;
    public int GetEne() => ene;
    public void SetEne(int value) => ene = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static EquipTypeParm? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("EquipTypeParm", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "prof_type" => prof_type,
        "typeId_sub" => typeId_sub,
        "base_hp" => base_hp,
        "base_atk" => base_atk,
        "base_def" => base_def,
        "base_hit" => base_hit,
        "base_mis" => base_mis,
        "base_crt" => base_crt,
        "base_rcrt" => base_rcrt,
        "hp" => hp,
        "atk" => atk,
        "def" => def,
        "hit" => hit,
        "mis" => mis,
        "crt" => crt,
        "rcrt" => rcrt,
        "block" => block,
        "pcrt" => pcrt,
        "phy" => phy,
        "rphy" => rphy,
        "critd" => critd,
        "rcritd" => rcritd,
        "pblock" => pblock,
        "str" => str,
        "broke" => broke,
        "base_block" => base_block,
        "base_unblock" => base_unblock,
        "base_spd" => base_spd,
        "base_atkspd" => base_atkspd,
        "unblock" => unblock,
        "unstr" => unstr,
        "php" => php,
        "patk" => patk,
        "pdef" => pdef,
        "spd" => spd,
        "atkspd" => atkspd,
        "rcon" => rcon,
        "cure" => cure,
        "rcure" => rcure,
        "blo" => blo,
        "vam" => vam,
        "bevam" => bevam,
        "ene" => ene,
        _ => null,
    };

    private static EquipTypeParm ReadRow(IDataReader reader)
    {
        var row = new EquipTypeParm();
        row.id = reader.GetInt32(0);
        row.prof_type = reader.GetInt32(1);
        row.typeId_sub = reader.GetInt32(2);
        row.base_hp = reader.GetInt32(3);
        row.base_atk = reader.GetInt32(4);
        row.base_def = reader.GetInt32(5);
        row.base_hit = reader.GetInt32(6);
        row.base_mis = reader.GetInt32(7);
        row.base_crt = reader.GetInt32(8);
        row.base_rcrt = reader.GetInt32(9);
        row.hp = reader.GetInt32(10);
        row.atk = reader.GetInt32(11);
        row.def = reader.GetInt32(12);
        row.hit = reader.GetInt32(13);
        row.mis = reader.GetInt32(14);
        row.crt = reader.GetInt32(15);
        row.rcrt = reader.GetInt32(16);
        row.block = reader.GetInt32(17);
        row.pcrt = reader.GetInt32(18);
        row.phy = reader.GetInt32(19);
        row.rphy = reader.GetInt32(20);
        row.critd = reader.GetInt32(21);
        row.rcritd = reader.GetInt32(22);
        row.pblock = reader.GetInt32(23);
        row.str = reader.GetInt32(24);
        row.broke = reader.GetInt32(25);
        row.base_block = reader.GetInt32(26);
        row.base_unblock = reader.GetInt32(27);
        row.base_spd = reader.GetInt32(28);
        row.base_atkspd = reader.GetInt32(29);
        row.unblock = reader.GetInt32(30);
        row.unstr = reader.GetInt32(31);
        row.php = reader.GetInt32(32);
        row.patk = reader.GetInt32(33);
        row.pdef = reader.GetInt32(34);
        row.spd = reader.GetInt32(35);
        row.atkspd = reader.GetInt32(36);
        row.rcon = reader.GetInt32(37);
        row.cure = reader.GetInt32(38);
        row.rcure = reader.GetInt32(39);
        row.blo = reader.GetInt32(40);
        row.vam = reader.GetInt32(41);
        row.bevam = reader.GetInt32(42);
        row.ene = reader.GetInt32(43);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, prof_type);
        lua.Append(',');
        LuaText.Int(lua, typeId_sub);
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
        LuaText.Int(lua, pcrt);
        lua.Append(',');
        LuaText.Int(lua, phy);
        lua.Append(',');
        LuaText.Int(lua, rphy);
        lua.Append(',');
        LuaText.Int(lua, critd);
        lua.Append(',');
        LuaText.Int(lua, rcritd);
        lua.Append(',');
        LuaText.Int(lua, pblock);
        lua.Append(',');
        LuaText.Int(lua, str);
        lua.Append(',');
        LuaText.Int(lua, broke);
        lua.Append(',');
        LuaText.Int(lua, base_block);
        lua.Append(',');
        LuaText.Int(lua, base_unblock);
        lua.Append(',');
        LuaText.Int(lua, base_spd);
        lua.Append(',');
        LuaText.Int(lua, base_atkspd);
        lua.Append(',');
        LuaText.Int(lua, unblock);
        lua.Append(',');
        LuaText.Int(lua, unstr);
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
        LuaText.Int(lua, rcon);
        lua.Append(',');
        LuaText.Int(lua, cure);
        lua.Append(',');
        LuaText.Int(lua, rcure);
        lua.Append(',');
        LuaText.Int(lua, blo);
        lua.Append(',');
        LuaText.Int(lua, vam);
        lua.Append(',');
        LuaText.Int(lua, bevam);
        lua.Append(',');
        LuaText.Int(lua, ene);
    }
}
