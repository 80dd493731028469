using System.Text;

namespace Config;

/// <summary>A row of config/excel/MonsterAi.json; the class holds every row by int key.</summary>
public sealed class MonsterAi : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','name','ai_target','ai_type','Range_relax','Range_Alert','Range_pursue','Range_fight','speed_relax','speed_pursue','speed_fight','speed_back','relax_sleep','relax_action','relax_speak','relax_move','fight_sleep','fight_action','fight_move','fight_skill'}";

    public static readonly OrderedDictionary<int, MonsterAi> m_dicValues = TableRows.NewIntTable<MonsterAi>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public string name = "";
    public int ai_target;
    public int ai_type;
    public int Range_relax;
    public int Range_Alert;
    public int Range_pursue;
    public int Range_fight;
    public int speed_relax;
    public int speed_pursue;
    public int speed_fight;
    public int speed_back;
    public string relax_sleep = "";
    public string relax_action = "";
    public string relax_speak = "";
    public string relax_move = "";
    public string fight_sleep = "";
    public string fight_action = "";
    public string fight_move = "";
    public string fight_skill = "";

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public string GetName() => name;
    public void SetName(string value) => name = value;
    public int GetAiTarget() => ai_target;
    public void SetAiTarget(int value) => ai_target = value;
    public int GetAiType() => ai_type;
    public void SetAiType(int value) => ai_type = value;
    public int GetRangeRelax() => Range_relax;
    public void SetRangeRelax(int value) => Range_relax = value;
    public int GetRangeAlert() => Range_Alert;
    public void SetRangeAlert(int value) => Range_Alert = value;
    public int GetRangePursue() => Range_pursue;
    public void SetRangePursue(int value) => Range_pursue = value;
    public int GetRangeFight() => Range_fight;
    public void SetRangeFight(int value) => Range_fight = value;
    public int GetSpeedRelax() => speed_relax;
    public void SetSpeedRelax(int value) => speed_relax = value;
    public int GetSpeedPursue() => speed_pursue;
    public void SetSpeedPursue(int value) => speed_pursue = value;
    public int GetSpeedFight() => speed_fight;
    public void SetSpeedFight(int value) => speed_fight = value;
    public int GetSpeedBack() => speed_back;
    public void SetSpeedBack(int value) => speed_back = value;
    public string GetRelaxSleep() => relax_sleep;
    public void SetRelaxSleep(string value) => relax_sleep = value;
    public string GetRelaxAction() => relax_action;
    public void SetRelaxAction(string value) => relax_action = value;
    public string GetRelaxSpeak() => relax_speak;
    public void SetRelaxSpeak(string value) => relax_speak = value;
    public string GetRelaxMove() => relax_move;
    public void SetRelaxMove(string value) => relax_move = value;
    public string GetFightSleep() => fight_sleep;
    public void SetFightSleep(string value) => fight_sleep = value;
    public string GetFightAction() => fight_action;
    public void SetFightAction(string value) => fight_action = value;
    public string GetFightMove() => fight_move;
    public void SetFightMove(string value) => fight_move = value;
    public string GetFightSkill() => fight_skill;
    public void SetFightSkill(string value) => fight_skill = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static MonsterAi? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("MonsterAi", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "name" => name,
        "ai_target" => ai_target,
        "ai_type" => ai_type,
        "Range_relax" => Range_relax,
        "Range_Alert" => Range_Alert,
        "Range_pursue" => Range_pursue,
        "Range_fight" => Range_fight,
        "speed_relax" => speed_relax,
        "speed_pursue" => speed_pursue,
        "speed_fight" => speed_fight,
        "speed_back" => speed_back,
        "relax_sleep" => relax_sleep,
        "relax_action" => relax_action,
        "relax_speak" => relax_speak,
        "relax_move" => relax_move,
        "fight_sleep" => fight_sleep,
        "fight_action" => fight_action,
        "fight_move" => fight_move,
        "fight_skill" => fight_skill,
        _ => null,
    };

    private static MonsterAi ReadRow(IDataReader reader)
    {
        var row = new MonsterAi();
        row.id = reader.GetInt32(0);
        row.name = reader.GetString(1);
        row.ai_target = reader.GetInt32(2);
        row.ai_type = reader.GetInt32(3);
        row.Range_relax = reader.GetInt32(4);
        row.Range_Alert = reader.GetInt32(5);
        row.Range_pursue = reader.GetInt32(6);
        row.Range_fight = reader.GetInt32(7);
        row.speed_relax = reader.GetInt32(8);
        row.speed_pursue = reader.GetInt32(9);
        row.speed_fight = reader.GetInt32(10);
        row.speed_back = reader.GetInt32(11);
        row.relax_sleep = reader.GetString(12);
        row.relax_action = reader.GetString(13);
        row.relax_speak = reader.GetString(14);
        row.relax_move = reader.GetString(15);
        row.fight_sleep = reader.GetString(16);
        row.fight_action = reader.GetString(17);
        row.fight_move = reader.GetString(18);
        row.fight_skill = reader.GetString(19);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.String(lua, name);
        lua.Append(',');
        LuaText.Int(lua, ai_target);
        lua.Append(',');
        LuaText.Int(lua, ai_type);
        lua.Append(',');
        LuaText.Int(lua, Range_relax);
        lua.Append(',');
        LuaText.Int(lua, Range_Alert);
        lua.Append(',');
        LuaText.Int(lua, Range_pursue);
        lua.Append(',');
        LuaText.Int(lua, Range_fight);
        lua.Append(',');
        LuaText.Int(lua, speed_relax);
        lua.Append(',');
        LuaText.Int(lua, speed_pursue);
        lua.Append(',');
        LuaText.Int(lua, speed_fight);
        lua.Append(',');
        LuaText.Int(lua, speed_back);
        lua.Append(',');
        LuaText.String(lua, relax_sleep);
        lua.Append(',');
        LuaText.String(lua, relax_action);
        lua.Append(',');
        LuaText.String(lua, relax_speak);
        lua.Append(',');
        LuaText.String(lua, relax_move);
        lua.Append(',');
        LuaText.String(lua, fight_sleep);
        lua.Append(',');
        LuaText.String(lua, fight_action);
        lua.Append(',');
        LuaText.String(lua, fight_move);
        lua.Append(',');
        LuaText.String(lua, fight_skill);
    }
}
