using System.Text;

namespace Config;

/// <summary>A row of config/excel/EquipAttribute.json; the class holds every row by int key.</summary>
public sealed class EquipAttribute : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','typeId','level','quality','HP_min','HP_max','Atk_min','Atk_max','Def_min','Def_max','Speed_min','Speed_max','atkSpeed_min','atkSpeed_max'}";

    public static readonly OrderedDictionary<int, EquipAttribute> m_dicValues = TableRows.NewIntTable<EquipAttribute>();

    public int id;
    public int typeId;
    public int level;
    public int quality;
    public int HP_min;
    public int HP_max;
    public int Atk_min;
    public int Atk_max;
    public int Def_min;
    public int Def_max;
    public int Speed_min;
    public int Speed_max;
    public int atkSpeed_min;
    public int atkSpeed_max;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetTypeId() => typeId;
    public void SetTypeId(int value) => typeId = value;
    public int GetLevel() => level;
    public void SetLevel(int value) => level = value;
    public int GetQuality() => quality;
    public void SetQuality(int value) => quality = value;
    public int GetHPMin() => HP_min;
    public void SetHPMin(int value) => HP_min = value;
    public int GetHPMax() => HP_max;
    public void SetHPMax(int value) => HP_max = value;
    public int GetAtkMin() => Atk_min;
    public void SetAtkMin(int value) => Atk_min = value;
    public int GetAtkMax() => Atk_max;
    public void SetAtkMax(int value) => Atk_max = value;
    public int GetDefMin() => Def_min;
    public void SetDefMin(int value) => Def_min = value;
    public int GetDefMax() => Def_max;
    public void SetDefMax(int value) => Def_max = value;
    public int GetSpeedMin() => Speed_min;
    public void SetSpeedMin(int value) => Speed_min = value;
    public int GetSpeedMax() => Speed_max;
    public void SetSpeedMax(int value) => Speed_max = value;
    public int GetAtkSpeedMin() => atkSpeed_min;
    public void SetAtkSpeedMin(int value) => atkSpeed_min = value;
    public int GetAtkSpeedMax() => atkSpeed_max;
    public void SetAtkSpeedMax(int value) => atkSpeed_max = value;

    public static bool ReadData(IDataReader reader)
    {
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static EquipAttribute? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
    }

    public static string CreateLuaTable() =>
        LuaText.Table("EquipAttribute", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "typeId" => typeId,
        "level" => level,
        "quality" => quality,
        "HP_min" => HP_min,
        "HP_max" => HP_max,
        "Atk_min" => Atk_min,
        "Atk_max" => Atk_max,
        "Def_min" => Def_min,
        "Def_max" => Def_max,
        "Speed_min" => Speed_min,
        "Speed_max" => Speed_max,
        "atkSpeed_min" => atkSpeed_min,
        "atkSpeed_max" => atkSpeed_max,
        _ => null,
    };

    private static EquipAttribute ReadRow(IDataReader reader)
    {
        var row = new EquipAttribute();
        row.id = reader.GetInt32(0);
        row.typeId = reader.GetInt32(1);
        row.level = reader.GetInt32(2);
        row.quality = reader.GetInt32(3);
        row.HP_min = reader.GetInt32(4);
        row.HP_max = reader.GetInt32(5);
        row.Atk_min = reader.GetInt32(6);
        row.Atk_max = reader.GetInt32(7);
        row.Def_min = reader.GetInt32(8);
        row.Def_max = reader.GetInt32(9);
        row.Speed_min = reader.GetInt32(10);
        row.Speed_max = reader.GetInt32(11);
        row.atkSpeed_min = reader.GetInt32(12);
        row.atkSpeed_max = reader.GetInt32(13);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, typeId);
        lua.Append(',');
        LuaText.Int(lua, level);
        lua.Append(',');
        LuaText.Int(lua, quality);
        lua.Append(',');
        LuaText.Int(lua, HP_min);
        lua.Append(',');
        LuaText.Int(lua, HP_max);
        lua.Append(',');
        LuaText.Int(lua, Atk_min);
        lua.Append(',');
        LuaText.Int(lua, Atk_max);
        lua.Append(',');
        LuaText.Int(lua, Def_min);
        lua.Append(',');
        LuaText.Int(lua, Def_max);
        lua.Append(',');
        LuaText.Int(lua, Speed_min);
        lua.Append(',');
        LuaText.Int(lua, Speed_max);
        lua.Append(',');
        LuaText.Int(lua, atkSpeed_min);
        lua.Append(',');
        LuaText.Int(lua, atkSpeed_max);
    }
}
