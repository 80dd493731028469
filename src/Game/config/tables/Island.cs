using System.Text;

namespace Config;

/// <summary>A row of config/excel/Island.json; the class holds every row by int key.</summary>
public sealed class Island : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','editor_name','map_group','dungeon_group','type','template','map_reset','level','degree','explore_ratio','pass','Pass_id','clear','energy','dungeon_layer','diff_show','output_icon'}";

    public static readonly OrderedDictionary<int, Island> m_dicValues = TableRows.NewIntTable<Island>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public string editor_name = "";
    public int map_group;
    public int dungeon_group;
    public int type;
    public int template;
    public int map_reset;
    public int level;
    public int degree;
    public int explore_ratio;
    public int pass;
    public int Pass_id;
    public int clear;
    public int energy;
    public int[] dungeon_layer = [];
    public int diff_show;
    public string output_icon = "";

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public string GetEditorName() => editor_name;
    public void SetEditorName(string value) => editor_name = value;
    public int GetMapGroup() => map_group;
    public void SetMapGroup(int value) => map_group = value;
    public int GetDungeonGroup() => dungeon_group;
    public void SetDungeonGroup(int value) => dungeon_group = value;
    public new int GetType() => type;
    public void SetType(int value) => type = value;
    public int GetTemplate() => template;
    public void SetTemplate(int value) => template = value;
    public int GetMapReset() => map_reset;
    public void SetMapReset(int value) => map_reset = value;
    public int GetLevel() => level;
    public void SetLevel(int value) => level = value;
    public int GetDegree() => degree;
    public void SetDegree(int value) => degree = value;
    public int GetExploreRatio() => explore_ratio;
    public void SetExploreRatio(int value) => explore_ratio = value;
    public int GetPass() => pass;
    public void SetPass(int value) => pass = value;
    public int GetPassId() => Pass_id;
    public void SetPassId(int value) => Pass_id = value;
    public int GetClear() => clear;
    public void SetClear(int value) => clear = value;
    public int GetEnergy() => energy;
    public void SetEnergy(int value) => energy = value;
    public int[] GetDungeonLayer() => dungeon_layer;
    public void SetDungeonLayer(string text) => dungeon_layer = dbtool.GetIntArray(text, -1);
    public int GetDiffShow() => diff_show;
    public void SetDiffShow(int value) => diff_show = value;
    public string GetOutputIcon() => output_icon;
    public void SetOutputIcon(string value) => output_icon = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Island? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Island", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "editor_name" => editor_name,
        "map_group" => map_group,
        "dungeon_group" => dungeon_group,
        "type" => type,
        "template" => template,
        "map_reset" => map_reset,
        "level" => level,
        "degree" => degree,
        "explore_ratio" => explore_ratio,
        "pass" => pass,
        "Pass_id" => Pass_id,
        "clear" => clear,
        "energy" => energy,
        "dungeon_layer" => dungeon_layer,
        "diff_show" => diff_show,
        "output_icon" => output_icon,
        _ => null,
    };

    private static Island ReadRow(IDataReader reader)
    {
        var row = new Island();
        row.id = reader.GetInt32(0);
        row.editor_name = reader.GetString(2);
        row.map_group = reader.GetInt32(3);
        row.dungeon_group = reader.GetInt32(4);
        row.type = reader.GetInt32(6);
        row.template = reader.GetInt32(7);
        row.map_reset = reader.GetInt32(12);
        row.level = reader.GetInt32(15);
        row.degree = reader.GetInt32(16);
        row.explore_ratio = reader.GetInt32(17);
        row.pass = reader.GetInt32(18);
        row.Pass_id = reader.GetInt32(19);
        row.clear = reader.GetInt32(20);
        row.energy = reader.GetInt32(21);
        row.SetDungeonLayer(reader.GetString(22));
        row.diff_show = reader.GetInt32(23);
        row.output_icon = reader.GetString(24);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.String(lua, editor_name);
        lua.Append(',');
        LuaText.Int(lua, map_group);
        lua.Append(',');
        LuaText.Int(lua, dungeon_group);
        lua.Append(',');
        LuaText.Int(lua, type);
        lua.Append(',');
        LuaText.Int(lua, template);
        lua.Append(',');
        LuaText.Int(lua, map_reset);
        lua.Append(',');
        LuaText.Int(lua, level);
        lua.Append(',');
        LuaText.Int(lua, degree);
        lua.Append(',');
        LuaText.Int(lua, explore_ratio);
        lua.Append(',');
        LuaText.Int(lua, pass);
        lua.Append(',');
        LuaText.Int(lua, Pass_id);
        lua.Append(',');
        LuaText.Int(lua, clear);
        lua.Append(',');
        LuaText.Int(lua, energy);
        lua.Append(',');
        LuaText.Ints(lua, dungeon_layer);
        lua.Append(',');
        LuaText.Int(lua, diff_show);
        lua.Append(',');
        LuaText.String(lua, output_icon);
    }
}
