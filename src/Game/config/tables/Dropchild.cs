using System.Text;

namespace Config;

/// <summary>A row of config/excel/Dropchild.json; the class holds every row by int key.</summary>
public sealed class Dropchild : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','item','type','drop_rate','num_min','num_max'}";

    public static readonly OrderedDictionary<int, Dropchild> m_dicValues = TableRows.NewIntTable<Dropchild>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int item;
    public int type;
    public int drop_rate;
    public int num_min;
    public int num_max;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetItem() => item;
    public void SetItem(int value) => item = value;
    public new int GetType() => type;
    public void SetType(int value) => type = value;
    public int GetDropRate() => drop_rate;
    public void SetDropRate(int value) => drop_rate = value;
    public int GetNumMin() => num_min;
    public void SetNumMin(int value) => num_min = value;
    public int GetNumMax() => num_max;
    public void SetNumMax(int value) => num_max = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Dropchild? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Dropchild", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "item" => item,
        "type" => type,
        "drop_rate" => drop_rate,
        "num_min" => num_min,
        "num_max" => num_max,
        _ => null,
    };

    private static Dropchild ReadRow(IDataReader reader)
    {
        var row = new Dropchild();
        row.id = reader.GetInt32(0);
        row.item = reader.GetInt32(1);
        row.type = reader.GetInt32(2);
        row.drop_rate = reader.GetInt32(3);
        row.num_min = reader.GetInt32(4);
        row.num_max = reader.GetInt32(5);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, item);
        lua.Append(',');
        LuaText.Int(lua, type);
        lua.Append(',');
        LuaText.Int(lua, drop_rate);
        lua.Append(',');
        LuaText.Int(lua, num_min);
        lua.Append(',');
        LuaText.Int(lua, num_max);
    }
}
