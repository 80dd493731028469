using System.Text;

namespace Config;

/// <summary>A row of config/excel/Equip.json; the class holds every row by int key.</summary>
public sealed class Equip : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','name','equip_type','models','style_model','anim_name'}";

    public static readonly OrderedDictionary<int, Equip> m_dicValues = TableRows.NewIntTable<Equip>();

    public int id;
    public string name = "";
    public int equip_type;
    public int[] models = [];
    public int style_model;
    public string anim_name = "";

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public string GetName() => name;
    public void SetName(string value) => name = value;
    public int GetEquipType() => equip_type;
    public void SetEquipType(int value) => equip_type = value;
    public int[] GetModels() => models;
    public void SetModels(string text) => models = dbtool.GetIntArray(text, -1);
    public int GetStyleModel() => style_model;
    public void SetStyleModel(int value) => style_model = value;
    public string GetAnimName() => anim_name;
    public void SetAnimName(string value) => anim_name = value;

    public static bool ReadData(IDataReader reader)
    {
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Equip? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
    }

    public static string CreateLuaTable() =>
        LuaText.Table("Equip", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "name" => name,
        "equip_type" => equip_type,
        "models" => models,
        "style_model" => style_model,
        "anim_name" => anim_name,
        _ => null,
    };

    private static Equip ReadRow(IDataReader reader)
    {
        var row = new Equip();
        row.id = reader.GetInt32(0);
        row.name = reader.GetString(1);
        row.equip_type = reader.GetInt32(2);
        row.SetModels(reader.GetString(3));
        row.style_model = reader.GetInt32(4);
        row.anim_name = reader.GetString(5);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.String(lua, name);
        lua.Append(',');
        LuaText.Int(lua, equip_type);
        lua.Append(',');
        LuaText.Ints(lua, models);
        lua.Append(',');
        LuaText.Int(lua, style_model);
        lua.Append(',');
        LuaText.String(lua, anim_name);
    }
}
