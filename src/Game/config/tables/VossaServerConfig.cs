using System.Text;

namespace Config;

/// <summary>A row of config/excel/VossaServerConfig.json; the class holds every row by string key.</summary>
public sealed class VossaServerConfig : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','data','comment'}";

    public static readonly OrderedDictionary<string, VossaServerConfig> m_dicValues = TableRows.NewStringTable<VossaServerConfig>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public string id = "";
    public string data = "";
    public string comment = "";

    public string GetId() => id;
    public void SetId(string value) => id = value;
    public string GetData() => data;
    public void SetData(string value) => data = value;
    public string GetComment() => comment;
    public void SetComment(string value) => comment = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadStringKeyed(reader, m_dicValues, ReadRow);
    }

    public static VossaServerConfig? GetData(string key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("VossaServerConfig", m_dicValues, LuaKeys, LuaText.String, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "data" => data,
        "comment" => comment,
        _ => null,
    };

    private static VossaServerConfig ReadRow(IDataReader reader)
    {
        var row = new VossaServerConfig();
        row.id = reader.GetString(0);
        row.data = reader.GetString(1);
        row.comment = reader.GetString(2);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.String(lua, id);
        lua.Append(',');
        LuaText.String(lua, data);
        lua.Append(',');
        LuaText.String(lua, comment);
    }
}
