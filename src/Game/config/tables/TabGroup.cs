using System.Text;

namespace Config;

/// <summary>A row of config/excel/TabGroup.json; the class holds every row by int key.</summary>
public sealed class TabGroup : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','pack','weight','icon','name','ui_name','function_id'}";

    public static readonly OrderedDictionary<int, TabGroup> m_dicValues = TableRows.NewIntTable<TabGroup>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int pack;
    public int weight;
    public string icon = "";
    public int name;
    public string ui_name = "";
    public int function_id;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetPack() => pack;
    public void SetPack(int value) => pack = value;
    public int GetWeight() => weight;
    public void SetWeight(int value) => weight = value;
    public string GetIcon() => icon;
    public void SetIcon(string value) => icon = value;
    public int GetName() => name;
    public void SetName(int value) => name = value;
    public string GetUiName() => ui_name;
    public void SetUiName(string value) => ui_name = value;
    public int GetFunctionId() => function_id;
    public void SetFunctionId(int value) => function_id = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static TabGroup? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("TabGroup", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "pack" => pack,
        "weight" => weight,
        "icon" => icon,
        "name" => name,
        "ui_name" => ui_name,
        "function_id" => function_id,
        _ => null,
    };

    private static TabGroup ReadRow(IDataReader reader)
    {
        var row = new TabGroup();
        row.id = reader.GetInt32(0);
        row.pack = reader.GetInt32(1);
        row.weight = reader.GetInt32(2);
        row.icon = reader.GetString(3);
        row.name = reader.GetInt32(4);
        row.ui_name = reader.GetString(5);
        row.function_id = reader.GetInt32(6);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, pack);
        lua.Append(',');
        LuaText.Int(lua, weight);
        lua.Append(',');
        LuaText.String(lua, icon);
        lua.Append(',');
        LuaText.Int(lua, name);
        lua.Append(',');
        LuaText.String(lua, ui_name);
        lua.Append(',');
        LuaText.Int(lua, function_id);
    }
}
