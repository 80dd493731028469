using System.Text;

namespace Config;

/// <summary>A row of config/excel/SoulPowerUp.json; the class holds every row by int key.</summary>
public sealed class SoulPowerUp : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','soulPower','level','consume','itemID','param'}";

    public static readonly OrderedDictionary<int, SoulPowerUp> m_dicValues = TableRows.NewIntTable<SoulPowerUp>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int soulPower;
    public int level;
    public int consume;
    public string itemID = "";
    public int param;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetSoulPower() => soulPower;
    public void SetSoulPower(int value) => soulPower = value;
    public int GetLevel() => level;
    public void SetLevel(int value) => level = value;
    public int GetConsume() => consume;
    public void SetConsume(int value) => consume = value;
    public string GetItemID() => itemID;
    public void SetItemID(string value) => itemID = value;
    public int GetParam() => param;
    public void SetParam(int value) => param = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static SoulPowerUp? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("SoulPowerUp", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "soulPower" => soulPower,
        "level" => level,
        "consume" => consume,
        "itemID" => itemID,
        "param" => param,
        _ => null,
    };

    private static SoulPowerUp ReadRow(IDataReader reader)
    {
        var row = new SoulPowerUp();
        row.id = reader.GetInt32(0);
        row.soulPower = reader.GetInt32(1);
        row.level = reader.GetInt32(2);
        row.consume = reader.GetInt32(3);
        row.itemID = reader.GetString(4);
        row.param = reader.GetInt32(5);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, soulPower);
        lua.Append(',');
        LuaText.Int(lua, level);
        lua.Append(',');
        LuaText.Int(lua, consume);
        lua.Append(',');
        LuaText.String(lua, itemID);
        lua.Append(',');
        LuaText.Int(lua, param);
    }
}
