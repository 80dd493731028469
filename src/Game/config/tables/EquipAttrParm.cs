using System.Text;

namespace Config;

/// <summary>A row of config/excel/EquipAttrParm.json; the class holds every row by int key.</summary>
public sealed class EquipAttrParm : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','hp','atk','def','crt','rcrt','hit','mis','block','pcrt','phy','rphy','critd','rcritd','pblock','str','broke','unblock','php','patk','pdef','spd','atkspd','cure','rcure','blo','vam','bevam','ene'}";

    public static readonly OrderedDictionary<int, EquipAttrParm> m_dicValues = TableRows.NewIntTable<EquipAttrParm>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int hp;
    public int atk;
    public int def;
    public int crt;
    public int rcrt;
    public int hit;
    public int mis;
    public int block;
    public int pcrt;
    public int phy;
    public int rphy;
    public int critd;
    public int rcritd;
    public int pblock;
    public int str;
    public int broke;
    public int unblock;
    public int php;
    public int patk;
    public int pdef;
    public int spd;
    public int atkspd;
    public int cure;
    public int rcure;
    public int blo;
    public int vam;
    public int bevam;
    public int ene;

    public int GetId() => id;
    public void SetId(int value) => id = value;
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
    public int GetUnblock() => unblock;
    public void SetUnblock(int value) => unblock = value;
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

    public static EquipAttrParm? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("EquipAttrParm", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "hp" => hp,
        "atk" => atk,
        "def" => def,
        "crt" => crt,
        "rcrt" => rcrt,
        "hit" => hit,
        "mis" => mis,
        "block" => block,
        "pcrt" => pcrt,
        "phy" => phy,
        "rphy" => rphy,
        "critd" => critd,
        "rcritd" => rcritd,
        "pblock" => pblock,
        "str" => str,
        "broke" => broke,
        "unblock" => unblock,
        "php" => php,
        "patk" => patk,
        "pdef" => pdef,
        "spd" => spd,
        "atkspd" => atkspd,
        "cure" => cure,
        "rcure" => rcure,
        "blo" => blo,
        "vam" => vam,
        "bevam" => bevam,
        "ene" => ene,
        _ => null,
    };

    private static EquipAttrParm ReadRow(IDataReader reader)
    {
        var row = new EquipAttrParm();
        row.id = reader.GetInt32(0);
        row.hp = reader.GetInt32(1);
        row.atk = reader.GetInt32(2);
        row.def = reader.GetInt32(3);
        row.crt = reader.GetInt32(4);
        row.rcrt = reader.GetInt32(5);
        row.hit = reader.GetInt32(6);
        row.mis = reader.GetInt32(7);
        row.block = reader.GetInt32(8);
        row.pcrt = reader.GetInt32(9);
        row.phy = reader.GetInt32(10);
        row.rphy = reader.GetInt32(11);
        row.critd = reader.GetInt32(12);
        row.rcritd = reader.GetInt32(13);
        row.pblock = reader.GetInt32(14);
        row.str = reader.GetInt32(15);
        row.broke = reader.GetInt32(16);
        row.unblock = reader.GetInt32(17);
        row.php = reader.GetInt32(18);
        row.patk = reader.GetInt32(19);
        row.pdef = reader.GetInt32(20);
        row.spd = reader.GetInt32(21);
        row.atkspd = reader.GetInt32(22);
        row.cure = reader.GetInt32(23);
        row.rcure = reader.GetInt32(24);
        row.blo = reader.GetInt32(25);
        row.vam = reader.GetInt32(26);
        row.bevam = reader.GetInt32(27);
        row.ene = reader.GetInt32(28);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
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
        LuaText.Int(lua, unblock);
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
