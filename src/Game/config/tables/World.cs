using System.Text;

namespace Config;

/// <summary>A row of config/excel/World.json; the class holds every row by int key.</summary>
public sealed class World : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','pass_order','name','image','open_level','scene_range','map_group','isleMin_num','isleMid_num','isleMax_num','dungeon_num','floater_num','pass_cond1','pass_cond2','pro_score','pro_dropBoxId','pro_dropId','explore_lvMax'}";

    public static readonly OrderedDictionary<int, World> m_dicValues = TableRows.NewIntTable<World>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int pass_order;
    public int name;
    public string image = "";
    public int open_level;
    public int[] scene_range = [];
    public int map_group;
    public int[] isleMin_num = new int[2];
    public int[] isleMid_num = new int[2];
    public int[] isleMax_num = new int[2];
    public int[] dungeon_num = new int[2];
    public int[] floater_num = new int[2];
    public int[] pass_cond1 = [];
    public int pass_cond2;
    public int[] pro_score = [];
    public int[] pro_dropBoxId = [];
    public string pro_dropId = "";
    public int explore_lvMax;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetPassOrder() => pass_order;
    public void SetPassOrder(int value) => pass_order = value;
    public int GetName() => name;
    public void SetName(int value) => name = value;
    public string GetImage() => image;
    public void SetImage(string value) => image = value;
    public int GetOpenLevel() => open_level;
    public void SetOpenLevel(int value) => open_level = value;
    public int[] GetSceneRange() => scene_range;
    public void SetSceneRange(string text) => scene_range = dbtool.GetIntArray(text, -1);
    public int GetMapGroup() => map_group;
    public void SetMapGroup(int value) => map_group = value;
    public int[] GetIsleMinNum() => isleMin_num;
    public void SetIsleMinNum(string text) => isleMin_num = dbtool.GetIntArray(text, 2);
    public int[] GetIsleMidNum() => isleMid_num;
    public void SetIsleMidNum(string text) => isleMid_num = dbtool.GetIntArray(text, 2);
    public int[] GetIsleMaxNum() => isleMax_num;
    public void SetIsleMaxNum(string text) => isleMax_num = dbtool.GetIntArray(text, 2);
    public int[] GetDungeonNum() => dungeon_num;
    public void SetDungeonNum(string text) => dungeon_num = dbtool.GetIntArray(text, 2);
    public int[] GetFloaterNum() => floater_num;
    public void SetFloaterNum(string text) => floater_num = dbtool.GetIntArray(text, 2);
    public int[] GetPassCond1() => pass_cond1;
    public void SetPassCond1(string text) => pass_cond1 = dbtool.GetIntArray(text, -1);
    public int GetPassCond2() => pass_cond2;
    public void SetPassCond2(int value) => pass_cond2 = value;
    public int[] GetProScore() => pro_score;
    public void SetProScore(string text) => pro_score = dbtool.GetIntArray(text, -1);
    public int[] GetProDropBoxId() => pro_dropBoxId;
    public void SetProDropBoxId(string text) => pro_dropBoxId = dbtool.GetIntArray(text, -1);
    public string GetProDropId() => pro_dropId;
    public void SetProDropId(string value) => pro_dropId = value;
    public int GetExploreLvMax() => explore_lvMax;
    public void SetExploreLvMax(int value) => explore_lvMax = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static World? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("World", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "pass_order" => pass_order,
        "name" => name,
        "image" => image,
        "open_level" => open_level,
        "scene_range" => scene_range,
        "map_group" => map_group,
        "isleMin_num" => isleMin_num,
        "isleMid_num" => isleMid_num,
        "isleMax_num" => isleMax_num,
        "dungeon_num" => dungeon_num,
        "floater_num" => floater_num,
        "pass_cond1" => pass_cond1,
        "pass_cond2" => pass_cond2,
        "pro_score" => pro_score,
        "pro_dropBoxId" => pro_dropBoxId,
        "pro_dropId" => pro_dropId,
        "explore_lvMax" => explore_lvMax,
        _ => null,
    };

    private static World ReadRow(IDataReader reader)
    {
        var row = new World();
        row.id = reader.GetInt32(0);
        row.pass_order = reader.GetInt32(1);
        row.name = reader.GetInt32(2);
        row.image = reader.GetString(3);
        row.open_level = reader.GetInt32(4);
        row.SetSceneRange(reader.GetString(5));
        row.map_group = reader.GetInt32(6);
        row.SetIsleMinNum(reader.GetString(7));
        row.SetIsleMidNum(reader.GetString(8));
        row.SetIsleMaxNum(reader.GetString(9));
        row.SetDungeonNum(reader.GetString(10));
        row.SetFloaterNum(reader.GetString(11));
        row.SetPassCond1(reader.GetString(12));
        row.pass_cond2 = reader.GetInt32(13);
        row.SetProScore(reader.GetString(15));
        row.SetProDropBoxId(reader.GetString(16));
        row.pro_dropId = reader.GetString(17);
        row.explore_lvMax = reader.GetInt32(18);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, pass_order);
        lua.Append(',');
        LuaText.Int(lua, name);
        lua.Append(',');
        LuaText.String(lua, image);
        lua.Append(',');
        LuaText.Int(lua, open_level);
        lua.Append(',');
        LuaText.Ints(lua, scene_range);
        lua.Append(',');
        LuaText.Int(lua, map_group);
        lua.Append(',');
        LuaText.Ints(lua, isleMin_num);
        lua.Append(',');
        LuaText.Ints(lua, isleMid_num);
        lua.Append(',');
        LuaText.Ints(lua, isleMax_num);
        lua.Append(',');
        LuaText.Ints(lua, dungeon_num);
        lua.Append(',');
        LuaText.Ints(lua, floater_num);
        lua.Append(',');
        LuaText.Ints(lua, pass_cond1);
        lua.Append(',');
        LuaText.Int(lua, pass_cond2);
        lua.Append(',');
        LuaText.Ints(lua, pro_score);
        lua.Append(',');
        LuaText.Ints(lua, pro_dropBoxId);
        lua.Append(',');
        LuaText.String(lua, pro_dropId);
        lua.Append(',');
        LuaText.Int(lua, explore_lvMax);
    }
}
