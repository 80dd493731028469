using System.Text;

namespace Config;

/// <summary>A row of config/excel/Map.json; the class holds every row by int key.</summary>
public sealed class Map : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','name','map_group','map_type','map_size','map_id','map_logo','pos','is_random','is_first','first_reward','reward','point','map_reset'}";

    public static readonly OrderedDictionary<int, Map> m_dicValues = TableRows.NewIntTable<Map>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int name;
    public int map_group;
    public int map_type;
    public int map_size;
    public int map_id;
    public string map_logo = "";
    public int[] pos = new int[2];
    public int is_random;
    public int is_first;
    public int[] first_reward = [];
    public int[] reward = [];
    public int point;
    public int map_reset;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetName() => name;
    public void SetName(int value) => name = value;
    public int GetMapGroup() => map_group;
    public void SetMapGroup(int value) => map_group = value;
    public int GetMapType() => map_type;
    public void SetMapType(int value) => map_type = value;
    public int GetMapSize() => map_size;
    public void SetMapSize(int value) => map_size = value;
    public int GetMapId() => map_id;
    public void SetMapId(int value) => map_id = value;
    public string GetMapLogo() => map_logo;
    public void SetMapLogo(string value) => map_logo = value;
    public int[] GetPos() => pos;
    public void SetPos(string text) => pos = dbtool.GetIntArray(text, 2);
    public int GetIsRandom() => is_random;
    public void SetIsRandom(int value) => is_random = value;
    public int GetIsFirst() => is_first;
    public void SetIsFirst(int value) => is_first = value;
    public int[] GetFirstReward() => first_reward;
    public void SetFirstReward(string text) => first_reward = dbtool.GetIntArray(text, -1);
    public int[] GetReward() => reward;
    public void SetReward(string text) => reward = dbtool.GetIntArray(text, -1);
    public int GetPoint() => point;
    public void SetPoint(int value) => point = value;
    public int GetMapReset() => map_reset;
    public void SetMapReset(int value) => map_reset = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Map? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Map", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "name" => name,
        "map_group" => map_group,
        "map_type" => map_type,
        "map_size" => map_size,
        "map_id" => map_id,
        "map_logo" => map_logo,
        "pos" => pos,
        "is_random" => is_random,
        "is_first" => is_first,
        "first_reward" => first_reward,
        "reward" => reward,
        "point" => point,
        "map_reset" => map_reset,
        _ => null,
    };

    private static Map ReadRow(IDataReader reader)
    {
        var row = new Map();
        row.id = reader.GetInt32(0);
        row.name = reader.GetInt32(1);
        row.map_group = reader.GetInt32(2);
        row.map_type = reader.GetInt32(3);
        row.map_size = reader.GetInt32(4);
        row.map_id = reader.GetInt32(5);
        row.map_logo = reader.GetString(6);
        row.SetPos(reader.GetString(7));
        row.is_random = reader.GetInt32(8);
        row.is_first = reader.GetInt32(9);
        row.SetFirstReward(reader.GetString(10));
        row.SetReward(reader.GetString(11));
        row.point = reader.GetInt32(12);
        row.map_reset = reader.GetInt32(13);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, name);
        lua.Append(',');
        LuaText.Int(lua, map_group);
        lua.Append(',');
        LuaText.Int(lua, map_type);
        lua.Append(',');
        LuaText.Int(lua, map_size);
        lua.Append(',');
        LuaText.Int(lua, map_id);
        lua.Append(',');
        LuaText.String(lua, map_logo);
        lua.Append(',');
        LuaText.Ints(lua, pos);
        lua.Append(',');
        LuaText.Int(lua, is_random);
        lua.Append(',');
        LuaText.Int(lua, is_first);
        lua.Append(',');
        LuaText.Ints(lua, first_reward);
        lua.Append(',');
        LuaText.Ints(lua, reward);
        lua.Append(',');
        LuaText.Int(lua, point);
        lua.Append(',');
        LuaText.Int(lua, map_reset);
    }
}
