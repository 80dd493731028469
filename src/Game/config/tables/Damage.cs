using System.Text;

namespace Config;

/// <summary>A row of config/excel/Damage.json; the class holds every row by int key.</summary>
public sealed class Damage : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','skill_id','skill_lv','id_Damage','name','hit_cure','hitFx','hit_show','hit_repeat','hit_time','hit_onKill','damage','damage_fix','damage_ratio','goto_1','goto_1_id','delay_1','goto_1_cond','goto_2','goto_2_id','delay_2','goto_2_cond','goto_3','goto_3_id','delay_3','goto_3_cond'}";

    public static readonly OrderedDictionary<int, Damage> m_dicValues = TableRows.NewIntTable<Damage>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int skill_id;
    public int skill_lv;
    public int id_Damage;
    public string name = "";
    public int hit_cure;
    public int hitFx;
    public int hit_show;
    public int hit_repeat;
    public int[] hit_time = [];
    public int hit_onKill;
    public int damage;
    public int damage_fix;
    public int damage_ratio;
    public int goto_1;
    public int goto_1_id;
    public int delay_1;
    public string goto_1_cond = "";
    public int goto_2;
    public int goto_2_id;
    public int delay_2;
    public string goto_2_cond = "";
    public int goto_3;
    public int goto_3_id;
    public int delay_3;
    public string goto_3_cond = "";

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetSkillId() => skill_id;
    public void SetSkillId(int value) => skill_id = value;
    public int GetSkillLv() => skill_lv;
    public void SetSkillLv(int value) => skill_lv = value;
    public int GetIdDamage() => id_Damage;
    public void SetIdDamage(int value) => id_Damage = value;
    public string GetName() => name;
    public void SetName(string value) => name = value;
    public int GetHitCure() => hit_cure;
    public void SetHitCure(int value) => hit_cure = value;
    public int GetHitFx() => hitFx;
    public void SetHitFx(int value) => hitFx = value;
    public int GetHitShow() => hit_show;
    public void SetHitShow(int value) => hit_show = value;
    public int GetHitRepeat() => hit_repeat;
    public void SetHitRepeat(int value) => hit_repeat = value;
    public int[] GetHitTime() => hit_time;
    public void SetHitTime(string text) => hit_time = dbtool.GetIntArray(text, -1);
    public int GetHitOnKill() => hit_onKill;
    public void SetHitOnKill(int value) => hit_onKill = value;
    public int GetDamage() => damage;
    public void SetDamage(int value) => damage = value;
    public int GetDamageFix() => damage_fix;
    public void SetDamageFix(int value) => damage_fix = value;
    public int GetDamageRatio() => damage_ratio;
    public void SetDamageRatio(int value) => damage_ratio = value;
    public int GetGoto1() => goto_1;
    public void SetGoto1(int value) => goto_1 = value;
    public int GetGoto1Id() => goto_1_id;
    public void SetGoto1Id(int value) => goto_1_id = value;
    public int GetDelay1() => delay_1;
    public void SetDelay1(int value) => delay_1 = value;
    public string GetGoto1Cond() => goto_1_cond;
    public void SetGoto1Cond(string value) => goto_1_cond = value;
    public int GetGoto2() => goto_2;
    public void SetGoto2(int value) => goto_2 = value;
    public int GetGoto2Id() => goto_2_id;
    public void SetGoto2Id(int value) => goto_2_id = value;
    public int GetDelay2() => delay_2;
    public void SetDelay2(int value) => delay_2 = value;
    public string GetGoto2Cond() => goto_2_cond;
    public void SetGoto2Cond(string value) => goto_2_cond = value;
    public int GetGoto3() => goto_3;
    public void SetGoto3(int value) => goto_3 = value;
    public int GetGoto3Id() => goto_3_id;
    public void SetGoto3Id(int value) => goto_3_id = value;
    public int GetDelay3() => delay_3;
    public void SetDelay3(int value) => delay_3 = value;
    public string GetGoto3Cond() => goto_3_cond;
    public void SetGoto3Cond(string value) => goto_3_cond = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Damage? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Damage", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "skill_id" => skill_id,
        "skill_lv" => skill_lv,
        "id_Damage" => id_Damage,
        "name" => name,
        "hit_cure" => hit_cure,
        "hitFx" => hitFx,
        "hit_show" => hit_show,
        "hit_repeat" => hit_repeat,
        "hit_time" => hit_time,
        "hit_onKill" => hit_onKill,
        "damage" => damage,
        "damage_fix" => damage_fix,
        "damage_ratio" => damage_ratio,
        "goto_1" => goto_1,
        "goto_1_id" => goto_1_id,
        "delay_1" => delay_1,
        "goto_1_cond" => goto_1_cond,
        "goto_2" => goto_2,
        "goto_2_id" => goto_2_id,
        "delay_2" => delay_2,
        "goto_2_cond" => goto_2_cond,
        "goto_3" => goto_3,
        "goto_3_id" => goto_3_id,
        "delay_3" => delay_3,
        "goto_3_cond" => goto_3_cond,
        _ => null,
    };

    private static Damage ReadRow(IDataReader reader)
    {
        var row = new Damage();
        row.id = reader.GetInt32(0);
        row.skill_id = reader.GetInt32(1);
        row.skill_lv = reader.GetInt32(2);
        row.id_Damage = reader.GetInt32(3);
        row.name = reader.GetString(4);
        row.hit_cure = reader.GetInt32(5);
        row.hitFx = reader.GetInt32(6);
        row.hit_show = reader.GetInt32(7);
        row.hit_repeat = reader.GetInt32(8);
        row.SetHitTime(reader.GetString(9));
        row.hit_onKill = reader.GetInt32(10);
        row.damage = reader.GetInt32(11);
        row.damage_fix = reader.GetInt32(12);
        row.damage_ratio = reader.GetInt32(13);
        row.goto_1 = reader.GetInt32(14);
        row.goto_1_id = reader.GetInt32(15);
        row.delay_1 = reader.GetInt32(16);
        row.goto_1_cond = reader.GetString(17);
        row.goto_2 = reader.GetInt32(18);
        row.goto_2_id = reader.GetInt32(19);
        row.delay_2 = reader.GetInt32(20);
        row.goto_2_cond = reader.GetString(21);
        row.goto_3 = reader.GetInt32(22);
        row.goto_3_id = reader.GetInt32(23);
        row.delay_3 = reader.GetInt32(24);
        row.goto_3_cond = reader.GetString(25);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, skill_id);
        lua.Append(',');
        LuaText.Int(lua, skill_lv);
        lua.Append(',');
        LuaText.Int(lua, id_Damage);
        lua.Append(',');
        LuaText.String(lua, name);
        lua.Append(',');
        LuaText.Int(lua, hit_cure);
        lua.Append(',');
        LuaText.Int(lua, hitFx);
        lua.Append(',');
        LuaText.Int(lua, hit_show);
        lua.Append(',');
        LuaText.Int(lua, hit_repeat);
        lua.Append(',');
        LuaText.Ints(lua, hit_time);
        lua.Append(',');
        LuaText.Int(lua, hit_onKill);
        lua.Append(',');
        LuaText.Int(lua, damage);
        lua.Append(',');
        LuaText.Int(lua, damage_fix);
        lua.Append(',');
        LuaText.Int(lua, damage_ratio);
        lua.Append(',');
        LuaText.Int(lua, goto_1);
        lua.Append(',');
        LuaText.Int(lua, goto_1_id);
        lua.Append(',');
        LuaText.Int(lua, delay_1);
        lua.Append(',');
        LuaText.String(lua, goto_1_cond);
        lua.Append(',');
        LuaText.Int(lua, goto_2);
        lua.Append(',');
        LuaText.Int(lua, goto_2_id);
        lua.Append(',');
        LuaText.Int(lua, delay_2);
        lua.Append(',');
        LuaText.String(lua, goto_2_cond);
        lua.Append(',');
        LuaText.Int(lua, goto_3);
        lua.Append(',');
        LuaText.Int(lua, goto_3_id);
        lua.Append(',');
        LuaText.Int(lua, delay_3);
        lua.Append(',');
        LuaText.String(lua, goto_3_cond);
    }
}
