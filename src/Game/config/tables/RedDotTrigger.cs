using System.Text;

namespace Config;

/// <summary>A row of config/excel/RedDotTrigger.json; the class holds every row by int key.</summary>
public sealed class RedDotTrigger : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','title','item_param','triggerPage'}";

    public static readonly OrderedDictionary<int, RedDotTrigger> m_dicValues = TableRows.NewIntTable<RedDotTrigger>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public string title = "";
    public string item_param = "";
    public string[] triggerPage = [];

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public string GetTitle() => title;
    public void SetTitle(string value) => title = value;
    public string GetItemParam() => item_param;
    public void SetItemParam(string value) => item_param = value;
    public string[] GetTriggerPage() => triggerPage;
    public void SetTriggerPage(string text) => triggerPage = dbtool.GetStringArray(text, -1);

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static RedDotTrigger? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("RedDotTrigger", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "title" => title,
        "item_param" => item_param,
        "triggerPage" => triggerPage,
        _ => null,
    };

    private static RedDotTrigger ReadRow(IDataReader reader)
    {
        var row = new RedDotTrigger();
        row.id = reader.GetInt32(0);
        row.title = reader.GetString(1);
        row.item_param = reader.GetString(2);
        row.SetTriggerPage(reader.GetString(4));
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.String(lua, title);
        lua.Append(',');
        LuaText.String(lua, item_param);
        lua.Append(',');
        LuaText.BareTokens(lua, triggerPage, "RedDotTrigger", "triggerPage", id);
    }
}
