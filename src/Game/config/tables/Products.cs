using System.Text;

namespace Config;

/// <summary>A row of config/excel/Products.json; the class holds every row by int key.</summary>
public sealed class Products : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','resources_1','resources_2','resources_3','resources_4','resources_5','resources_6','resources_7','resources_8','resources_9','resources_10','resources_11','resources_12','resources_13','resources_14','resources_15','resources_16','resources_17','resources_18','resources_19','resources_20'}";

    public static readonly OrderedDictionary<int, Products> m_dicValues = TableRows.NewIntTable<Products>();

    public int id;
    public string resources_1 = "";
    public string resources_2 = "";
    public string resources_3 = "";
    public string resources_4 = "";
    public string resources_5 = "";
    public string resources_6 = "";
    public string resources_7 = "";
    public string resources_8 = "";
    public string resources_9 = "";
    public string resources_10 = "";
    public string resources_11 = "";
    public string resources_12 = "";
    public string resources_13 = "";
    public string resources_14 = "";
    public string resources_15 = "";
    public string resources_16 = "";
    public string resources_17 = "";
    public string resources_18 = "";
    public string resources_19 = "";
    public string resources_20 = "";

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public string GetResources1() => resources_1;
    public void SetResources1(string value) => resources_1 = value;
    public string GetResources2() => resources_2;
    public void SetResources2(string value) => resources_2 = value;
    public string GetResources3() => resources_3;
    public void SetResources3(string value) => resources_3 = value;
    public string GetResources4() => resources_4;
    public void SetResources4(string value) => resources_4 = value;
    public string GetResources5() => resources_5;
    public void SetResources5(string value) => resources_5 = value;
    public string GetResources6() => resources_6;
    public void SetResources6(string value) => resources_6 = value;
    public string GetResources7() => resources_7;
    public void SetResources7(string value) => resources_7 = value;
    public string GetResources8() => resources_8;
    public void SetResources8(string value) => resources_8 = value;
    public string GetResources9() => resources_9;
    public void SetResources9(string value) => resources_9 = value;
    public string GetResources10() => resources_10;
    public void SetResources10(string value) => resources_10 = value;
    public string GetResources11() => resources_11;
    public void SetResources11(string value) => resources_11 = value;
    public string GetResources12() => resources_12;
    public void SetResources12(string value) => resources_12 = value;
    public string GetResources13() => resources_13;
    public void SetResources13(string value) => resources_13 = value;
    public string GetResources14() => resources_14;
    public void SetResources14(string value) => resources_14 = value;
    public string GetResources15() => resources_15;
    public void SetResources15(string value) => resources_15 = value;
    public string GetResources16() => resources_16;
    public void SetResources16(string value) => resources_16 = value;
    public string GetResources17() => resources_17;
    public void SetResources17(string value) => resources_17 = value;
    public string GetResources18() => resources_18;
    public void SetResources18(string value) => resources_18 = value;
    public string GetResources19() => resources_19;
    public void SetResources19(string value) => resources_19 = value;
    public string GetResources20() => resources_20;
    public void SetResources20(string value) => resources_20 = value;

    public static bool ReadData(IDataReader reader)
    {
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Products? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
    }

    public static string CreateLuaTable() =>
        LuaText.Table("Products", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "resources_1" => resources_1,
        "resources_2" => resources_2,
        "resources_3" => resources_3,
        "resources_4" => resources_4,
        "resources_5" => resources_5,
        "resources_6" => resources_6,
        "resources_7" => resources_7,
        "resources_8" => resources_8,
        "resources_9" => resources_9,
        "resources_10" => resources_10,
        "resources_11" => resources_11,
        "resources_12" => resources_12,
        "resources_13" => resources_13,
        "resources_14" => resources_14,
        "resources_15" => resources_15,
        "resources_16" => resources_16,
        "resources_17" => resources_17,
        "resources_18" => resources_18,
        "resources_19" => resources_19,
        "resources_20" => resources_20,
        _ => null,
    };

    private static Products ReadRow(IDataReader reader)
    {
        var row = new Products();
        row.id = reader.GetInt32(0);
        row.resources_1 = reader.GetString(1);
        row.resources_2 = reader.GetString(2);
        row.resources_3 = reader.GetString(3);
        row.resources_4 = reader.GetString(4);
        row.resources_5 = reader.GetString(5);
        row.resources_6 = reader.GetString(6);
        row.resources_7 = reader.GetString(7);
        row.resources_8 = reader.GetString(8);
        row.resources_9 = reader.GetString(9);
        row.resources_10 = reader.GetString(10);
        row.resources_11 = reader.GetString(11);
        row.resources_12 = reader.GetString(12);
        row.resources_13 = reader.GetString(13);
        row.resources_14 = reader.GetString(14);
        row.resources_15 = reader.GetString(15);
        row.resources_16 = reader.GetString(16);
        row.resources_17 = reader.GetString(17);
        row.resources_18 = reader.GetString(18);
        row.resources_19 = reader.GetString(19);
        row.resources_20 = reader.GetString(20);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.String(lua, resources_1);
        lua.Append(',');
        LuaText.String(lua, resources_2);
        lua.Append(',');
        LuaText.String(lua, resources_3);
        lua.Append(',');
        LuaText.String(lua, resources_4);
        lua.Append(',');
        LuaText.String(lua, resources_5);
        lua.Append(',');
        LuaText.String(lua, resources_6);
        lua.Append(',');
        LuaText.String(lua, resources_7);
        lua.Append(',');
        LuaText.String(lua, resources_8);
        lua.Append(',');
        LuaText.String(lua, resources_9);
        lua.Append(',');
        LuaText.String(lua, resources_10);
        lua.Append(',');
        LuaText.String(lua, resources_11);
        lua.Append(',');
        LuaText.String(lua, resources_12);
        lua.Append(',');
        LuaText.String(lua, resources_13);
        lua.Append(',');
        LuaText.String(lua, resources_14);
        lua.Append(',');
        LuaText.String(lua, resources_15);
        lua.Append(',');
        LuaText.String(lua, resources_16);
        lua.Append(',');
        LuaText.String(lua, resources_17);
        lua.Append(',');
        LuaText.String(lua, resources_18);
        lua.Append(',');
        LuaText.String(lua, resources_19);
        lua.Append(',');
        LuaText.String(lua, resources_20);
    }
}
