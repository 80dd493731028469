using System.Text;

namespace Config;

/// <summary>A row of config/excel/Skill.json; the class holds every row by int key.</summary>
public sealed class Skill : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','lv','name','type_skill','type_arms','type_missile','icon','distance','isCanMove','cd_type','cd_start','cd','act','fx_action','voice_action','Target_1','delay_1','Target_2','delay_2','Target_3','delay_3'}";

    public static readonly OrderedDictionary<int, Skill> m_dicValues = TableRows.NewIntTable<Skill>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int lv;
    public string name = "";
    public int type_skill;
    public int type_arms;
    public int type_missile;
    public string icon = "";
    public int distance;
    public int isCanMove;
    public int cd_type;
    public int cd_start;
    public int cd;
    public string act = "";
    public string fx_action = "";
    public string voice_action = "";
    public int Target_1;
    public int delay_1;
    public int Target_2;
    public int delay_2;
    public int Target_3;
    public int delay_3;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetLv() => lv;
    public void SetLv(int value) => lv = value;
    public string GetName() => name;
    public void SetName(string value) => name = value;
    public int GetTypeSkill() => type_skill;
    public void SetTypeSkill(int value) => type_skill = value;
    public int GetTypeArms() => type_arms;
    public void SetTypeArms(int value) => type_arms = value;
    public int GetTypeMissile() => type_missile;
    public void SetTypeMissile(int value) => type_missile = value;
    public string GetIcon() => icon;
    public void SetIcon(string value) => icon = value;
    public int GetDistance() => distance;
    public void SetDistance(int value) => distance = value;
    public int GetIsCanMove() => isCanMove;
    public void SetIsCanMove(int value) => isCanMove = value;
    public int GetCdType() => cd_type;
    public void SetCdType(int value) => cd_type = value;
    public int GetCdStart() => cd_start;
    public void SetCdStart(int value) => cd_start = value;
    public int GetCd() => cd;
    public void SetCd(int value) => cd = value;
    public string GetAct() => act;
    public void SetAct(string value) => act = value;
    public string GetFxAction() => fx_action;
    public void SetFxAction(string value) => fx_action = value;
    public string GetVoiceAction() => voice_action;
    public void SetVoiceAction(string value) => voice_action = value;
    public int GetTarget1() => Target_1;
    public void SetTarget1(int value) => Target_1 = value;
    public int GetDelay1() => delay_1;
    public void SetDelay1(int value) => delay_1 = value;
    public int GetTarget2() => Target_2;
    public void SetTarget2(int value) => Target_2 = value;
    public int GetDelay2() => delay_2;
    public void SetDelay2(int value) => delay_2 = value;
    public int GetTarget3() => Target_3;
    public void SetTarget3(int value) => Target_3 = value;
    public int GetDelay3() => delay_3;
    public void SetDelay3(int value) => delay_3 = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Skill? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Skill", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "lv" => lv,
        "name" => name,
        "type_skill" => type_skill,
        "type_arms" => type_arms,
        "type_missile" => type_missile,
        "icon" => icon,
        "distance" => distance,
        "isCanMove" => isCanMove,
        "cd_type" => cd_type,
        "cd_start" => cd_start,
        "cd" => cd,
        "act" => act,
        "fx_action" => fx_action,
        "voice_action" => voice_action,
        "Target_1" => Target_1,
        "delay_1" => delay_1,
        "Target_2" => Target_2,
        "delay_2" => delay_2,
        "Target_3" => Target_3,
        "delay_3" => delay_3,
        _ => null,
    };

    private static Skill ReadRow(IDataReader reader)
    {
        var row = new Skill();
        row.id = reader.GetInt32(0);
        row.lv = reader.GetInt32(1);
        row.name = reader.GetString(2);
        row.type_skill = reader.GetInt32(3);
        row.type_arms = reader.GetInt32(4);
        row.type_missile = reader.GetInt32(5);
        row.icon = reader.GetString(6);
        row.distance = reader.GetInt32(7);
        row.isCanMove = reader.GetInt32(8);
        row.cd_type = reader.GetInt32(9);
        row.cd_start = reader.GetInt32(10);
        row.cd = reader.GetInt32(11);
        row.act = reader.GetString(12);
        row.fx_action = reader.GetString(13);
        row.voice_action = reader.GetString(14);
        row.Target_1 = reader.GetInt32(15);
        row.delay_1 = reader.GetInt32(16);
        row.Target_2 = reader.GetInt32(17);
        row.delay_2 = reader.GetInt32(18);
        row.Target_3 = reader.GetInt32(19);
        row.delay_3 = reader.GetInt32(20);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, lv);
        lua.Append(',');
        LuaText.String(lua, name);
        lua.Append(',');
        LuaText.Int(lua, type_skill);
        lua.Append(',');
        LuaText.Int(lua, type_arms);
        lua.Append(',');
        LuaText.Int(lua, type_missile);
        lua.Append(',');
        LuaText.String(lua, icon);
        lua.Append(',');
        LuaText.Int(lua, distance);
        lua.Append(',');
        LuaText.Int(lua, isCanMove);
        lua.Append(',');
        LuaText.Int(lua, cd_type);
        lua.Append(',');
        LuaText.Int(lua, cd_start);
        lua.Append(',');
        LuaText.Int(lua, cd);
        lua.Append(',');
        LuaText.String(lua, act);
        lua.Append(',');
        LuaText.String(lua, fx_action);
        lua.Append(',');
        LuaText.String(lua, voice_action);
        lua.Append(',');
        LuaText.Int(lua, Target_1);
        lua.Append(',');
        LuaText.Int(lua, delay_1);
        lua.Append(',');
        LuaText.Int(lua, Target_2);
        lua.Append(',');
        LuaText.Int(lua, delay_2);
        lua.Append(',');
        LuaText.Int(lua, Target_3);
        lua.Append(',');
        LuaText.Int(lua, delay_3);
    }
}
