using System.Text;

namespace Config;

/// <summary>A row of config/excel/Tips.json; the class holds every row by int key.</summary>
public sealed class Tips : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','zh','en','zh_tw','de','ja','ko','fr','ru'}";

    public static readonly OrderedDictionary<int, Tips> m_dicValues = TableRows.NewIntTable<Tips>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public string zh = "";
    public string en = "";
    public string zh_tw = "";
    public string de = "";
    public string ja = "";
    public string ko = "";
    public string fr = "";
    public string ru = "";

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public string GetZh() => zh;
    public void SetZh(string value) => zh = value;
    public string GetEn() => en;
    public void SetEn(string value) => en = value;
    public string GetZhTw() => zh_tw;
    public void SetZhTw(string value) => zh_tw = value;
    public string GetDe() => de;
    public void SetDe(string value) => de = value;
    public string GetJa() => ja;
    public void SetJa(string value) => ja = value;
    public string GetKo() => ko;
    public void SetKo(string value) => ko = value;
    public string GetFr() => fr;
    public void SetFr(string value) => fr = value;
    public string GetRu() => ru;
    public void SetRu(string value) => ru = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Tips? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Tips", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "zh" => zh,
        "en" => en,
        "zh_tw" => zh_tw,
        "de" => de,
        "ja" => ja,
        "ko" => ko,
        "fr" => fr,
        "ru" => ru,
        _ => null,
    };

    private static Tips ReadRow(IDataReader reader)
    {
        var row = new Tips();
        row.id = reader.GetInt32(0);
        row.zh = reader.GetString(2);
        row.en = reader.GetString(3);
        row.zh_tw = reader.GetString(4);
        row.de = reader.GetString(5);
        row.ja = reader.GetString(6);
        row.ko = reader.GetString(7);
        row.fr = reader.GetString(8);
        row.ru = reader.GetString(9);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.String(lua, zh);
        lua.Append(',');
        LuaText.String(lua, en);
        lua.Append(',');
        LuaText.String(lua, zh_tw);
        lua.Append(',');
        LuaText.String(lua, de);
        lua.Append(',');
        LuaText.String(lua, ja);
        lua.Append(',');
        LuaText.String(lua, ko);
        lua.Append(',');
        LuaText.String(lua, fr);
        lua.Append(',');
        LuaText.String(lua, ru);
    }
}
