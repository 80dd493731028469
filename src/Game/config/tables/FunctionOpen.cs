using System.Text;

namespace Config;

/// <summary>A row of config/excel/FunctionOpen.json; the class holds every row by int key.</summary>
public sealed class FunctionOpen : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','name','level','chapter','progress','island','queue','icon','tips','ui_id','ui_prama'}";

    public static readonly OrderedDictionary<int, FunctionOpen> m_dicValues = TableRows.NewIntTable<FunctionOpen>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int name;
    public int level;
    public int chapter;
    public int progress;
    public int island;
    public int queue;
    public string icon = "";
    public int tips;
    public string ui_id = "";
    public string ui_prama = "";

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetName() => name;
    public void SetName(int value) => name = value;
    public int GetLevel() => level;
    public void SetLevel(int value) => level = value;
    public int GetChapter() => chapter;
    public void SetChapter(int value) => chapter = value;
    public int GetProgress() => progress;
    public void SetProgress(int value) => progress = value;
    public int GetIsland() => island;
    public void SetIsland(int value) => island = value;
    public int GetQueue() => queue;
    public void SetQueue(int value) => queue = value;
    public string GetIcon() => icon;
    public void SetIcon(string value) => icon = value;
    public int GetTips() => tips;
    public void SetTips(int value) => tips = value;
    public string GetUiId() => ui_id;
    public void SetUiId(string value) => ui_id = value;
    public string GetUiPrama() => ui_prama;
    public void SetUiPrama(string value) => ui_prama = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static FunctionOpen? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("FunctionOpen", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "name" => name,
        "level" => level,
        "chapter" => chapter,
        "progress" => progress,
        "island" => island,
        "queue" => queue,
        "icon" => icon,
        "tips" => tips,
        "ui_id" => ui_id,
        "ui_prama" => ui_prama,
        _ => null,
    };

    private static FunctionOpen ReadRow(IDataReader reader)
    {
        var row = new FunctionOpen();
        row.id = reader.GetInt32(0);
        row.name = reader.GetInt32(1);
        row.level = reader.GetInt32(2);
        row.chapter = reader.GetInt32(3);
        row.progress = reader.GetInt32(4);
        row.island = reader.GetInt32(5);
        row.queue = reader.GetInt32(6);
        row.icon = reader.GetString(7);
        row.tips = reader.GetInt32(8);
        row.ui_id = reader.GetString(9);
        row.ui_prama = reader.GetString(10);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, name);
        lua.Append(',');
        LuaText.Int(lua, level);
        lua.Append(',');
        LuaText.Int(lua, chapter);
        lua.Append(',');
        LuaText.Int(lua, progress);
        lua.Append(',');
        LuaText.Int(lua, island);
        lua.Append(',');
        LuaText.Int(lua, queue);
        lua.Append(',');
        LuaText.String(lua, icon);
        lua.Append(',');
        LuaText.Int(lua, tips);
        lua.Append(',');
        LuaText.String(lua, ui_id);
        lua.Append(',');
        LuaText.String(lua, ui_prama);
    }
}
