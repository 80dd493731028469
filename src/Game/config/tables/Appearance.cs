using System.Text;

namespace Config;

/// <summary>A row of config/excel/Appearance.json; the class holds every row by int key.</summary>
public sealed class Appearance : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','name','app_type','models','colour','tex_src','tex_target'}";

    public static readonly OrderedDictionary<int, Appearance> m_dicValues = TableRows.NewIntTable<Appearance>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int name;
    public int app_type;
    public int[] models = [];
    public float[] colour = new float[3];
    public int[] tex_src = new int[4];
    public int[] tex_target = new int[4];

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetName() => name;
    public void SetName(int value) => name = value;
    public int GetAppType() => app_type;
    public void SetAppType(int value) => app_type = value;
    public int[] GetModels() => models;
    public void SetModels(string text) => models = dbtool.GetIntArray(text, -1);
    public float[] GetColour() => colour;
    public void SetColour(string text) => colour = dbtool.GetFloatArray(text, 3);
    public int[] GetTexSrc() => tex_src;
    public void SetTexSrc(string text) => tex_src = dbtool.GetIntArray(text, 4);
    public int[] GetTexTarget() => tex_target;
    public void SetTexTarget(string text) => tex_target = dbtool.GetIntArray(text, 4);

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Appearance? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Appearance", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "name" => name,
        "app_type" => app_type,
        "models" => models,
        "colour" => colour,
        "tex_src" => tex_src,
        "tex_target" => tex_target,
        _ => null,
    };

    private static Appearance ReadRow(IDataReader reader)
    {
        var row = new Appearance();
        row.id = reader.GetInt32(0);
        row.name = reader.GetInt32(1);
        row.app_type = reader.GetInt32(2);
        row.SetModels(reader.GetString(3));
        row.SetColour(reader.GetString(4));
        row.SetTexSrc(reader.GetString(5));
        row.SetTexTarget(reader.GetString(6));
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, name);
        lua.Append(',');
        LuaText.Int(lua, app_type);
        lua.Append(',');
        LuaText.Ints(lua, models);
        lua.Append(',');
        LuaText.Floats(lua, colour);
        lua.Append(',');
        LuaText.Ints(lua, tex_src);
        lua.Append(',');
        LuaText.Ints(lua, tex_target);
    }
}
