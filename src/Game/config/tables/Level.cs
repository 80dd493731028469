using System.Text;

namespace Config;

/// <summary>A row of config/excel/Level.json; the class holds every row by int key.</summary>
public sealed class Level : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','role_exp','role_awards','explore_exp','explore_awards','energy'}";

    public static readonly OrderedDictionary<int, Level> m_dicValues = TableRows.NewIntTable<Level>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int role_exp;
    public string role_awards = "";
    public int explore_exp;
    public string explore_awards = "";
    public int energy;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetRoleExp() => role_exp;
    public void SetRoleExp(int value) => role_exp = value;
    public string GetRoleAwards() => role_awards;
    public void SetRoleAwards(string value) => role_awards = value;
    public int GetExploreExp() => explore_exp;
    public void SetExploreExp(int value) => explore_exp = value;
    public string GetExploreAwards() => explore_awards;
    public void SetExploreAwards(string value) => explore_awards = value;
    public int GetEnergy() => energy;
    public void SetEnergy(int value) => energy = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Level? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Level", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "role_exp" => role_exp,
        "role_awards" => role_awards,
        "explore_exp" => explore_exp,
        "explore_awards" => explore_awards,
        "energy" => energy,
        _ => null,
    };

    private static Level ReadRow(IDataReader reader)
    {
        var row = new Level();
        row.id = reader.GetInt32(0);
        row.role_exp = reader.GetInt32(1);
        row.role_awards = reader.GetString(2);
        row.explore_exp = reader.GetInt32(3);
        row.explore_awards = reader.GetString(4);
        row.energy = reader.GetInt32(5);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, role_exp);
        lua.Append(',');
        LuaText.String(lua, role_awards);
        lua.Append(',');
        LuaText.Int(lua, explore_exp);
        lua.Append(',');
        LuaText.String(lua, explore_awards);
        lua.Append(',');
        LuaText.Int(lua, energy);
    }
}
