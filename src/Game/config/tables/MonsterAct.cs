using System.Text;

namespace Config;

/// <summary>A row of config/excel/MonsterAct.json; the class holds every row by int key.</summary>
public sealed class MonsterAct : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','name','idle','rest_1','rest_2','walk','fight_idle','fight_1','fight_2','run','back','born','death','hurt_lie','hurt_sit','hit'}";

    public static readonly OrderedDictionary<int, MonsterAct> m_dicValues = TableRows.NewIntTable<MonsterAct>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public string name = "";
    public string idle = "";
    public string rest_1 = "";
    public string rest_2 = "";
    public string walk = "";
    public string fight_idle = "";
    public string fight_1 = "";
    public string fight_2 = "";
    public string run = "";
    public string back = "";
    public string born = "";
    public string death = "";
    public string hurt_lie = "";
    public string hurt_sit = "";
    public string hit = "";

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public string GetName() => name;
    public void SetName(string value) => name = value;
    public string GetIdle() => idle;
    public void SetIdle(string value) => idle = value;
    public string GetRest1() => rest_1;
    public void SetRest1(string value) => rest_1 = value;
    public string GetRest2() => rest_2;
    public void SetRest2(string value) => rest_2 = value;
    public string GetWalk() => walk;
    public void SetWalk(string value) => walk = value;
    public string GetFightIdle() => fight_idle;
    public void SetFightIdle(string value) => fight_idle = value;
    public string GetFight1() => fight_1;
    public void SetFight1(string value) => fight_1 = value;
    public string GetFight2() => fight_2;
    public void SetFight2(string value) => fight_2 = value;
    public string GetRun() => run;
    public void SetRun(string value) => run = value;
    public string GetBack() => back;
    public void SetBack(string value) => back = value;
    public string GetBorn() => born;
    public void SetBorn(string value) => born = value;
    public string GetDeath() => death;
    public void SetDeath(string value) => death = value;
    public string GetHurtLie() => hurt_lie;
    public void SetHurtLie(string value) => hurt_lie = value;
    public string GetHurtSit() => hurt_sit;
    public void SetHurtSit(string value) => hurt_sit = value;
    public string GetHit() => hit;
    public void SetHit(string value) => hit = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static MonsterAct? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("MonsterAct", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "name" => name,
        "idle" => idle,
        "rest_1" => rest_1,
        "rest_2" => rest_2,
        "walk" => walk,
        "fight_idle" => fight_idle,
        "fight_1" => fight_1,
        "fight_2" => fight_2,
        "run" => run,
        "back" => back,
        "born" => born,
        "death" => death,
        "hurt_lie" => hurt_lie,
        "hurt_sit" => hurt_sit,
        "hit" => hit,
        _ => null,
    };

    private static MonsterAct ReadRow(IDataReader reader)
    {
        var row = new MonsterAct();
        row.id = reader.GetInt32(0);
        row.name = reader.GetString(1);
        row.idle = reader.GetString(2);
        row.rest_1 = reader.GetString(3);
        row.rest_2 = reader.GetString(4);
        row.walk = reader.GetString(5);
        row.fight_idle = reader.GetString(6);
        row.fight_1 = reader.GetString(7);
        row.fight_2 = reader.GetString(8);
        row.run = reader.GetString(9);
        row.back = reader.GetString(10);
        row.born = reader.GetString(11);
        row.death = reader.GetString(12);
        row.hurt_lie = reader.GetString(13);
        row.hurt_sit = reader.GetString(14);
        row.hit = reader.GetString(15);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.String(lua, name);
        lua.Append(',');
        LuaText.String(lua, idle);
        lua.Append(',');
        LuaText.String(lua, rest_1);
        lua.Append(',');
        LuaText.String(lua, rest_2);
        lua.Append(',');
        LuaText.String(lua, walk);
        lua.Append(',');
        LuaText.String(lua, fight_idle);
        lua.Append(',');
        LuaText.String(lua, fight_1);
        lua.Append(',');
        LuaText.String(lua, fight_2);
        lua.Append(',');
        LuaText.String(lua, run);
        lua.Append(',');
        LuaText.String(lua, back);
        lua.Append(',');
        LuaText.String(lua, born);
        lua.Append(',');
        LuaText.String(lua, death);
        lua.Append(',');
        LuaText.String(lua, hurt_lie);
        lua.Append(',');
        LuaText.String(lua, hurt_sit);
        lua.Append(',');
        LuaText.String(lua, hit);
    }
}
