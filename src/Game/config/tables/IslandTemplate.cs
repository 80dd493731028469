using System.Text;

namespace Config;

/// <summary>A row of config/excel/IslandTemplate.json; the class holds every row by int key.</summary>
public sealed class IslandTemplate : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','grid','scene','collider','logo','model'}";

    public static readonly OrderedDictionary<int, IslandTemplate> m_dicValues = TableRows.NewIntTable<IslandTemplate>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int[] grid = new int[2];
    public string scene = "";
    public string collider = "";
    public string logo = "";
    public string model = "";

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int[] GetGrid() => grid;
    public void SetGrid(string text) => grid = dbtool.GetIntArray(text, 2);
    public string GetScene() => scene;
    public void SetScene(string value) => scene = value;
    public string GetCollider() => collider;
    public void SetCollider(string value) => collider = value;
    public string GetLogo() => logo;
    public void SetLogo(string value) => logo = value;
    public string GetModel() => model;
    public void SetModel(string value) => model = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static IslandTemplate? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("IslandTemplate", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "grid" => grid,
        "scene" => scene,
        "collider" => collider,
        "logo" => logo,
        "model" => model,
        _ => null,
    };

    private static IslandTemplate ReadRow(IDataReader reader)
    {
        var row = new IslandTemplate();
        row.id = reader.GetInt32(0);
        row.SetGrid(reader.GetString(1));
        row.scene = reader.GetString(2);
        row.collider = reader.GetString(3);
        row.logo = reader.GetString(4);
        row.model = reader.GetString(5);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Ints(lua, grid);
        lua.Append(',');
        LuaText.String(lua, scene);
        lua.Append(',');
        LuaText.String(lua, collider);
        lua.Append(',');
        LuaText.String(lua, logo);
        lua.Append(',');
        LuaText.String(lua, model);
    }
}
