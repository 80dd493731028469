using System.Text;

namespace Config;

/// <summary>A row of config/excel/MonsterS.json; the class holds every row by int key.</summary>
public sealed class MonsterS : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','spawn','name','repeat','delay','intervals','pro','num_min','num_max','monster_id'}";

    public static readonly OrderedDictionary<int, MonsterS> m_dicValues = TableRows.NewIntTable<MonsterS>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int spawn;
    public string name = "";
    public int repeat;
    public int delay;
    public int intervals;
    public int pro;
    public int num_min;
    public int num_max;
    public int[] monster_id = [];

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetSpawn() => spawn;
    public void SetSpawn(int value) => spawn = value;
    public string GetName() => name;
    public void SetName(string value) => name = value;
    public int GetRepeat() => repeat;
    public void SetRepeat(int value) => repeat = value;
    public int GetDelay() => delay;
    public void SetDelay(int value) => delay = value;
    public int GetIntervals() => intervals;
    public void SetIntervals(int value) => intervals = value;
    public int GetPro() => pro;
    public void SetPro(int value) => pro = value;
    public int GetNumMin() => num_min;
    public void SetNumMin(int value) => num_min = value;
    public int GetNumMax() => num_max;
    public void SetNumMax(int value) => num_max = value;
    public int[] GetMonsterId() => monster_id;
    public void SetMonsterId(string text) => monster_id = dbtool.GetIntArray(text, -1);

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static MonsterS? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("MonsterS", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "spawn" => spawn,
        "name" => name,
        "repeat" => repeat,
        "delay" => delay,
        "intervals" => intervals,
        "pro" => pro,
        "num_min" => num_min,
        "num_max" => num_max,
        "monster_id" => monster_id,
        _ => null,
    };

    private static MonsterS ReadRow(IDataReader reader)
    {
        var row = new MonsterS();
        row.id = reader.GetInt32(0);
        row.spawn = reader.GetInt32(1);
        row.name = reader.GetString(2);
        row.repeat = reader.GetInt32(3);
        row.delay = reader.GetInt32(4);
        row.intervals = reader.GetInt32(5);
        row.pro = reader.GetInt32(6);
        row.num_min = reader.GetInt32(7);
        row.num_max = reader.GetInt32(8);
        row.SetMonsterId(reader.GetString(9));
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, spawn);
        lua.Append(',');
        LuaText.String(lua, name);
        lua.Append(',');
        LuaText.Int(lua, repeat);
        lua.Append(',');
        LuaText.Int(lua, delay);
        lua.Append(',');
        LuaText.Int(lua, intervals);
        lua.Append(',');
        LuaText.Int(lua, pro);
        lua.Append(',');
        LuaText.Int(lua, num_min);
        lua.Append(',');
        LuaText.Int(lua, num_max);
        lua.Append(',');
        LuaText.Ints(lua, monster_id);
    }
}
