using System.Text;

namespace Config;

/// <summary>A row of config/excel/Missile.json; the class holds every row by int key.</summary>
public sealed class Missile : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','lv','name','box','Effect','Effect_Hit','Effect_Wall','Effect_arise','Effect_die','audio','audio_Hit','audio_Wall','time','goto_1','goto_1_id','delay_1','goto_1_cond','goto_2','goto_2_id','delay_2','goto_2_cond','goto_3','goto_3_id','delay_3','goto_3_cond'}";

    public static readonly OrderedDictionary<int, Missile> m_dicValues = TableRows.NewIntTable<Missile>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int lv;
    public string name = "";
    public string box = "";
    public int Effect;
    public int Effect_Hit;
    public int Effect_Wall;
    public int Effect_arise;
    public int Effect_die;
    public int audio;
    public int audio_Hit;
    public int audio_Wall;
    public int time;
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
    public int GetLv() => lv;
    public void SetLv(int value) => lv = value;
    public string GetName() => name;
    public void SetName(string value) => name = value;
    public string GetBox() => box;
    public void SetBox(string value) => box = value;
    public int GetEffect() => Effect;
    public void SetEffect(int value) => Effect = value;
    public int GetEffectHit() => Effect_Hit;
    public void SetEffectHit(int value) => Effect_Hit = value;
    public int GetEffectWall() => Effect_Wall;
    public void SetEffectWall(int value) => Effect_Wall = value;
    public int GetEffectArise() => Effect_arise;
    public void SetEffectArise(int value) => Effect_arise = value;
    public int GetEffectDie() => Effect_die;
    public void SetEffectDie(int value) => Effect_die = value;
    public int GetAudio() => audio;
    public void SetAudio(int value) => audio = value;
    public int GetAudioHit() => audio_Hit;
    public void SetAudioHit(int value) => audio_Hit = value;
    public int GetAudioWall() => audio_Wall;
    public void SetAudioWall(int value) => audio_Wall = value;
    public int GetTime() => time;
    public void SetTime(int value) => time = value;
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

    public static Missile? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Missile", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "lv" => lv,
        "name" => name,
        "box" => box,
        "Effect" => Effect,
        "Effect_Hit" => Effect_Hit,
        "Effect_Wall" => Effect_Wall,
        "Effect_arise" => Effect_arise,
        "Effect_die" => Effect_die,
        "audio" => audio,
        "audio_Hit" => audio_Hit,
        "audio_Wall" => audio_Wall,
        "time" => time,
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

    private static Missile ReadRow(IDataReader reader)
    {
        var row = new Missile();
        row.id = reader.GetInt32(0);
        row.lv = reader.GetInt32(1);
        row.name = reader.GetString(2);
        row.box = reader.GetString(3);
        row.Effect = reader.GetInt32(4);
        row.Effect_Hit = reader.GetInt32(5);
        row.Effect_Wall = reader.GetInt32(6);
        row.Effect_arise = reader.GetInt32(7);
        row.Effect_die = reader.GetInt32(8);
        row.audio = reader.GetInt32(9);
        row.audio_Hit = reader.GetInt32(10);
        row.audio_Wall = reader.GetInt32(11);
        row.time = reader.GetInt32(12);
        row.goto_1 = reader.GetInt32(13);
        row.goto_1_id = reader.GetInt32(14);
        row.delay_1 = reader.GetInt32(15);
        row.goto_1_cond = reader.GetString(16);
        row.goto_2 = reader.GetInt32(17);
        row.goto_2_id = reader.GetInt32(18);
        row.delay_2 = reader.GetInt32(19);
        row.goto_2_cond = reader.GetString(20);
        row.goto_3 = reader.GetInt32(21);
        row.goto_3_id = reader.GetInt32(22);
        row.delay_3 = reader.GetInt32(23);
        row.goto_3_cond = reader.GetString(24);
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
        LuaText.String(lua, box);
        lua.Append(',');
        LuaText.Int(lua, Effect);
        lua.Append(',');
        LuaText.Int(lua, Effect_Hit);
        lua.Append(',');
        LuaText.Int(lua, Effect_Wall);
        lua.Append(',');
        LuaText.Int(lua, Effect_arise);
        lua.Append(',');
        LuaText.Int(lua, Effect_die);
        lua.Append(',');
        LuaText.Int(lua, audio);
        lua.Append(',');
        LuaText.Int(lua, audio_Hit);
        lua.Append(',');
        LuaText.Int(lua, audio_Wall);
        lua.Append(',');
        LuaText.Int(lua, time);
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
