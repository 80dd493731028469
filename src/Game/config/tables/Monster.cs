using System.Text;

namespace Config;

/// <summary>A row of config/excel/Monster.json; the class holds every row by int key.</summary>
public sealed class Monster : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','name','path','career','type','camp','level','difficultyRatio','baseSpeed','explore_exp','hasHpSlider','hasShowAct','starteffect','borneffect','jumpheight','property','skill','act','ai'}";

    public static readonly OrderedDictionary<int, Monster> m_dicValues = TableRows.NewIntTable<Monster>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public string name = "";
    public string path = "";
    public int career;
    public int type;
    public int camp;
    public int level;
    public int difficultyRatio;
    public int baseSpeed;
    public int explore_exp;
    public int hasHpSlider;
    public int hasShowAct;
    public int starteffect;
    public int[] borneffect = [];
    public int jumpheight;
    public int property;
    public int[] skill = [];
    public int act;
    public int ai;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public string GetName() => name;
    public void SetName(string value) => name = value;
    public string GetPath() => path;
    public void SetPath(string value) => path = value;
    public int GetCareer() => career;
    public void SetCareer(int value) => career = value;
    public new int GetType() => type;
    public void SetType(int value) => type = value;
    public int GetCamp() => camp;
    public void SetCamp(int value) => camp = value;
    public int GetLevel() => level;
    public void SetLevel(int value) => level = value;
    public int GetDifficultyRatio() => difficultyRatio;
    public void SetDifficultyRatio(int value) => difficultyRatio = value;
    public int GetBaseSpeed() => baseSpeed;
    public void SetBaseSpeed(int value) => baseSpeed = value;
    public int GetExploreExp() => explore_exp;
    public void SetExploreExp(int value) => explore_exp = value;
    public int GetHasHpSlider() => hasHpSlider;
    public void SetHasHpSlider(int value) => hasHpSlider = value;
    public int GetHasShowAct() => hasShowAct;
    public void SetHasShowAct(int value) => hasShowAct = value;
    public int GetStarteffect() => starteffect;
    public void SetStarteffect(int value) => starteffect = value;
    public int[] GetBorneffect() => borneffect;
    public void SetBorneffect(string text) => borneffect = dbtool.GetIntArray(text, -1);
    public int GetJumpheight() => jumpheight;
    public void SetJumpheight(int value) => jumpheight = value;
    public int GetProperty() => property;
    public void SetProperty(int value) => property = value;
    public int[] GetSkill() => skill;
    public void SetSkill(string text) => skill = dbtool.GetIntArray(text, -1);
    public int GetAct() => act;
    public void SetAct(int value) => act = value;
    public int GetAi() => ai;
    public void SetAi(int value) => ai = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Monster? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Monster", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "name" => name,
        "path" => path,
        "career" => career,
        "type" => type,
        "camp" => camp,
        "level" => level,
        "difficultyRatio" => difficultyRatio,
        "baseSpeed" => baseSpeed,
        "explore_exp" => explore_exp,
        "hasHpSlider" => hasHpSlider,
        "hasShowAct" => hasShowAct,
        "starteffect" => starteffect,
        "borneffect" => borneffect,
        "jumpheight" => jumpheight,
        "property" => property,
        "skill" => skill,
        "act" => act,
        "ai" => ai,
        _ => null,
    };

    private static Monster ReadRow(IDataReader reader)
    {
        var row = new Monster();
        row.id = reader.GetInt32(0);
        row.name = reader.GetString(1);
        row.path = reader.GetString(2);
        row.career = reader.GetInt32(3);
        row.type = reader.GetInt32(4);
        row.camp = reader.GetInt32(5);
        row.level = reader.GetInt32(6);
        row.difficultyRatio = reader.GetInt32(7);
        row.baseSpeed = reader.GetInt32(8);
        row.explore_exp = reader.GetInt32(9);
        row.hasHpSlider = reader.GetInt32(10);
        row.hasShowAct = reader.GetInt32(11);
        row.starteffect = reader.GetInt32(12);
        row.SetBorneffect(reader.GetString(13));
        row.jumpheight = reader.GetInt32(14);
        row.property = reader.GetInt32(15);
        row.SetSkill(reader.GetString(16));
        row.act = reader.GetInt32(19);
        row.ai = reader.GetInt32(20);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.String(lua, name);
        lua.Append(',');
        LuaText.String(lua, path);
        lua.Append(',');
        LuaText.Int(lua, career);
        lua.Append(',');
        LuaText.Int(lua, type);
        lua.Append(',');
        LuaText.Int(lua, camp);
        lua.Append(',');
        LuaText.Int(lua, level);
        lua.Append(',');
        LuaText.Int(lua, difficultyRatio);
        lua.Append(',');
        LuaText.Int(lua, baseSpeed);
        lua.Append(',');
        LuaText.Int(lua, explore_exp);
        lua.Append(',');
        LuaText.Int(lua, hasHpSlider);
        lua.Append(',');
        LuaText.Int(lua, hasShowAct);
        lua.Append(',');
        LuaText.Int(lua, starteffect);
        lua.Append(',');
        LuaText.Ints(lua, borneffect);
        lua.Append(',');
        LuaText.Int(lua, jumpheight);
        lua.Append(',');
        LuaText.Int(lua, property);
        lua.Append(',');
        LuaText.Ints(lua, skill);
        lua.Append(',');
        LuaText.Int(lua, act);
        lua.Append(',');
        LuaText.Int(lua, ai);
    }
}
