using System.Text;

namespace Config;

/// <summary>A row of config/excel/SkillHit.json; the class holds every row by int key.</summary>
public sealed class SkillHit : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','skill_id','skill_small','lv','title','hit_cure','hit_type','hurtInfo','hit_show','hitFx','hit_tab','hit_repeat','hit_time','hit_onKill','damage_fix','damage','damage_ratio','goto_1','goto_delay1','gotoid_1','gotolv_1','goto_2','goto_delay2','gotoid_2','gotolv_2','goto_3','goto_delay3','gotoid_3','gotolv_3'}";

    public static readonly OrderedDictionary<int, SkillHit> m_dicValues = TableRows.NewIntTable<SkillHit>();

    public int id;
    public int skill_id;
    public int skill_small;
    public int lv;
    public string title = "";
    public int hit_cure;
    public int hit_type;
    public string hurtInfo = "";
    public int hit_show;
    public int hitFx;
    public int hit_tab;
    public int hit_repeat;
    public int[] hit_time = [];
    public int hit_onKill;
    public int damage_fix;
    public int damage;
    public int damage_ratio;
    public int goto_1;
    public int goto_delay1;
    public int gotoid_1;
    public int gotolv_1;
    public int goto_2;
    public int goto_delay2;
    public int gotoid_2;
    public int gotolv_2;
    public int goto_3;
    public int goto_delay3;
    public int gotoid_3;
    public int gotolv_3;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetSkillId() => skill_id;
    public void SetSkillId(int value) => skill_id = value;
    public int GetSkillSmall() => skill_small;
    public void SetSkillSmall(int value) => skill_small = value;
    public int GetLv() => lv;
    public void SetLv(int value) => lv = value;
    public string GetTitle() => title;
    public void SetTitle(string value) => title = value;
    public int GetHitCure() => hit_cure;
    public void SetHitCure(int value) => hit_cure = value;
    public int GetHitType() => hit_type;
    public void SetHitType(int value) => hit_type = value;
    public string GetHurtInfo() => hurtInfo;
    public void SetHurtInfo(string value) => hurtInfo = value;
    public int GetHitShow() => hit_show;
    public void SetHitShow(int value) => hit_show = value;
    public int GetHitFx() => hitFx;
    public void SetHitFx(int value) => hitFx = value;
    public int GetHitTab() => hit_tab;
    public void SetHitTab(int value) => hit_tab = value;
    public int GetHitRepeat() => hit_repeat;
    public void SetHitRepeat(int value) => hit_repeat = value;
    public int[] GetHitTime() => hit_time;
    public void SetHitTime(string text) => hit_time = dbtool.GetIntArray(text, -1);
    public int GetHitOnKill() => hit_onKill;
    public void SetHitOnKill(int value) => hit_onKill = value;
    public int GetDamageFix() => damage_fix;
    public void SetDamageFix(int value) => damage_fix = value;
    public int GetDamage() => damage;
    public void SetDamage(int value) => damage = value;
    public int GetDamageRatio() => damage_ratio;
    public void SetDamageRatio(int value) => damage_ratio = value;
    public int GetGoto1() => goto_1;
    public void SetGoto1(int value) => goto_1 = value;
    public int GetGotoDelay1() => goto_delay1;
    public void SetGotoDelay1(int value) => goto_delay1 = value;
    public int GetGotoid1() => gotoid_1;
    public void SetGotoid1(int value) => gotoid_1 = value;
    public int GetGotolv1() => gotolv_1;
    public void SetGotolv1(int value) => gotolv_1 = value;
    public int GetGoto2() => goto_2;
    public void SetGoto2(int value) => goto_2 = value;
    public int GetGotoDelay2() => goto_delay2;
    public void SetGotoDelay2(int value) => goto_delay2 = value;
    public int GetGotoid2() => gotoid_2;
    public void SetGotoid2(int value) => gotoid_2 = value;
    public int GetGotolv2() => gotolv_2;
    public void SetGotolv2(int value) => gotolv_2 = value;
    public int GetGoto3() => goto_3;
    public void SetGoto3(int value) => goto_3 = value;
    public int GetGotoDelay3() => goto_delay3;
    public void SetGotoDelay3(int value) => goto_delay3 = value;
    public int GetGotoid3() => gotoid_3;
    public void SetGotoid3(int value) => gotoid_3 = value;
    public int GetGotolv3() => gotolv_3;
    public void SetGotolv3(int value) => gotolv_3 = value;

    public static bool ReadData(IDataReader reader)
    {
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static SkillHit? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
    }

    public static string CreateLuaTable() =>
        LuaText.Table("SkillHit", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "skill_id" => skill_id,
        "skill_small" => skill_small,
        "lv" => lv,
        "title" => title,
        "hit_cure" => hit_cure,
        "hit_type" => hit_type,
        "hurtInfo" => hurtInfo,
        "hit_show" => hit_show,
        "hitFx" => hitFx,
        "hit_tab" => hit_tab,
        "hit_repeat" => hit_repeat,
        "hit_time" => hit_time,
        "hit_onKill" => hit_onKill,
        "damage_fix" => damage_fix,
        "damage" => damage,
        "damage_ratio" => damage_ratio,
        "goto_1" => goto_1,
        "goto_delay1" => goto_delay1,
        "gotoid_1" => gotoid_1,
        "gotolv_1" => gotolv_1,
        "goto_2" => goto_2,
        "goto_delay2" => goto_delay2,
        "gotoid_2" => gotoid_2,
        "gotolv_2" => gotolv_2,
        "goto_3" => goto_3,
        "goto_delay3" => goto_delay3,
        "gotoid_3" => gotoid_3,
        "gotolv_3" => gotolv_3,
        _ => null,
    };

    private static SkillHit ReadRow(IDataReader reader)
    {
        var row = new SkillHit();
        row.id = reader.GetInt32(0);
        row.skill_id = reader.GetInt32(1);
        row.skill_small = reader.GetInt32(2);
        row.lv = reader.GetInt32(3);
        row.title = reader.GetString(4);
        row.hit_cure = reader.GetInt32(5);
        row.hit_type = reader.GetInt32(6);
        row.hurtInfo = reader.GetString(7);
        row.hit_show = reader.GetInt32(8);
        row.hitFx = reader.GetInt32(9);
        row.hit_tab = reader.GetInt32(10);
        row.hit_repeat = reader.GetInt32(11);
        row.SetHitTime(reader.GetString(12));
        row.hit_onKill = reader.GetInt32(13);
        row.damage_fix = reader.GetInt32(14);
        row.damage = reader.GetInt32(15);
        row.damage_ratio = reader.GetInt32(16);
        row.goto_1 = reader.GetInt32(17);
        row.goto_delay1 = reader.GetInt32(18);
        row.gotoid_1 = reader.GetInt32(19);
        row.gotolv_1 = reader.GetInt32(20);
        row.goto_2 = reader.GetInt32(21);
        row.goto_delay2 = reader.GetInt32(22);
        row.gotoid_2 = reader.GetInt32(23);
        row.gotolv_2 = reader.GetInt32(24);
        row.goto_3 = reader.GetInt32(25);
        row.goto_delay3 = reader.GetInt32(26);
        row.gotoid_3 = reader.GetInt32(27);
        row.gotolv_3 = reader.GetInt32(28);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, skill_id);
        lua.Append(',');
        LuaText.Int(lua, skill_small);
        lua.Append(',');
        LuaText.Int(lua, lv);
        lua.Append(',');
        LuaText.String(lua, title);
        lua.Append(',');
        LuaText.Int(lua, hit_cure);
        lua.Append(',');
        LuaText.Int(lua, hit_type);
        lua.Append(',');
        LuaText.String(lua, hurtInfo);
        lua.Append(',');
        LuaText.Int(lua, hit_show);
        lua.Append(',');
        LuaText.Int(lua, hitFx);
        lua.Append(',');
        LuaText.Int(lua, hit_tab);
        lua.Append(',');
        LuaText.Int(lua, hit_repeat);
        lua.Append(',');
        LuaText.Ints(lua, hit_time);
        lua.Append(',');
        LuaText.Int(lua, hit_onKill);
        lua.Append(',');
        LuaText.Int(lua, damage_fix);
        lua.Append(',');
        LuaText.Int(lua, damage);
        lua.Append(',');
        LuaText.Int(lua, damage_ratio);
        lua.Append(',');
        LuaText.Int(lua, goto_1);
        lua.Append(',');
        LuaText.Int(lua, goto_delay1);
        lua.Append(',');
        LuaText.Int(lua, gotoid_1);
        lua.Append(',');
        LuaText.Int(lua, gotolv_1);
        lua.Append(',');
        LuaText.Int(lua, goto_2);
        lua.Append(',');
        LuaText.Int(lua, goto_delay2);
        lua.Append(',');
        LuaText.Int(lua, gotoid_2);
        lua.Append(',');
        LuaText.Int(lua, gotolv_2);
        lua.Append(',');
        LuaText.Int(lua, goto_3);
        lua.Append(',');
        LuaText.Int(lua, goto_delay3);
        lua.Append(',');
        LuaText.Int(lua, gotoid_3);
        lua.Append(',');
        LuaText.Int(lua, gotolv_3);
    }
}
