using System.Text;

namespace Config;

/// <summary>A row of config/excel/ProductsList.json; the class holds every row by int key.</summary>
public sealed class ProductsList : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','name','forever','quality','resourceTotal','resourceAverage'}";

    public static readonly OrderedDictionary<int, ProductsList> m_dicValues = TableRows.NewIntTable<ProductsList>();

    public int id;
    public string name = "";
    public int forever;
    public int quality;
    public int resourceTotal;
    public int resourceAverage;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public string GetName() => name;
    public void SetName(string value) => name = value;
    public int GetForever() => forever;
    public void SetForever(int value) => forever = value;
    public int GetQuality() => quality;
    public void SetQuality(int value) => quality = value;
    public int GetResourceTotal() => resourceTotal;
    public void SetResourceTotal(int value) => resourceTotal = value;
    public int GetResourceAverage() => resourceAverage;
    public void SetResourceAverage(int value) => resourceAverage = value;

    public static bool ReadData(IDataReader reader)
    {
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static ProductsList? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
    }

    public static string CreateLuaTable() =>
        LuaText.Table("ProductsList", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "name" => name,
        "forever" => forever,
        "quality" => quality,
        "resourceTotal" => resourceTotal,
        "resourceAverage" => resourceAverage,
        _ => null,
    };

    private static ProductsList ReadRow(IDataReader reader)
    {
        var row = new ProductsList();
        row.id = reader.GetInt32(0);
        row.name = reader.GetString(1);
        row.forever = reader.GetInt32(2);
        row.quality = reader.GetInt32(3);
        row.resourceTotal = reader.GetInt32(4);
        row.resourceAverage = reader.GetInt32(5);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.String(lua, name);
        lua.Append(',');
        LuaText.Int(lua, forever);
        lua.Append(',');
        LuaText.Int(lua, quality);
        lua.Append(',');
        LuaText.Int(lua, resourceTotal);
        lua.Append(',');
        LuaText.Int(lua, resourceAverage);
    }
}
