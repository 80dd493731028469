using System.Text;

namespace Config;

/// <summary>A row of config/excel/Attribute.json; the class holds every row by string key.</summary>
public sealed class Attribute : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','name','is_show','ui_order','value_type','limit_min','degree','icon','icon_bg'}";

    public static readonly OrderedDictionary<string, Attribute> m_dicValues = TableRows.NewStringTable<Attribute>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public string id = "";
    public int name;
    public int is_show;
    public int ui_order;
    public int value_type;
    public int limit_min;
    public int degree;
    public string icon = "";
    public string icon_bg = "";

    public string GetId() => id;
    public void SetId(string value) => id = value;
    public int GetName() => name;
    public void SetName(int value) => name = value;
    public int GetIsShow() => is_show;
    public void SetIsShow(int value) => is_show = value;
    public int GetUiOrder() => ui_order;
    public void SetUiOrder(int value) => ui_order = value;
    public int GetValueType() => value_type;
    public void SetValueType(int value) => value_type = value;
    public int GetLimitMin() => limit_min;
    public void SetLimitMin(int value) => limit_min = value;
    public int GetDegree() => degree;
    public void SetDegree(int value) => degree = value;
    public string GetIcon() => icon;
    public void SetIcon(string value) => icon = value;
    public string GetIconBg() => icon_bg;
    public void SetIconBg(string value) => icon_bg = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadStringKeyed(reader, m_dicValues, ReadRow);
    }

    public static Attribute? GetData(string key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Attribute", m_dicValues, LuaKeys, LuaText.String, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "name" => name,
        "is_show" => is_show,
        "ui_order" => ui_order,
        "value_type" => value_type,
        "limit_min" => limit_min,
        "degree" => degree,
        "icon" => icon,
        "icon_bg" => icon_bg,
        _ => null,
    };

    private static Attribute ReadRow(IDataReader reader)
    {
        var row = new Attribute();
        row.id = reader.GetString(0);
        row.name = reader.GetInt32(1);
        row.is_show = reader.GetInt32(2);
        row.ui_order = reader.GetInt32(3);
        row.value_type = reader.GetInt32(4);
        row.limit_min = reader.GetInt32(5);
        row.degree = reader.GetInt32(6);
        row.icon = reader.GetString(7);
        row.icon_bg = reader.GetString(8);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.String(lua, id);
        lua.Append(',');
        LuaText.Int(lua, name);
        lua.Append(',');
        LuaText.Int(lua, is_show);
        lua.Append(',');
        LuaText.Int(lua, ui_order);
        lua.Append(',');
        LuaText.Int(lua, value_type);
        lua.Append(',');
        LuaText.Int(lua, limit_min);
        lua.Append(',');
        LuaText.Int(lua, degree);
        lua.Append(',');
        LuaText.String(lua, icon);
        lua.Append(',');
        LuaText.String(lua, icon_bg);
    }
}
