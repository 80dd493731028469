using System.Text;

namespace Config;

/// <summary>A row of config/excel/EquipQuality.json; the class holds every row by int key.</summary>
public sealed class EquipQuality : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','name','icon','soulPower_icon','deputy_icon','color','pickFx1','pickFx2','skill_num','new_prop_rate','decompose'}";

    public static readonly OrderedDictionary<int, EquipQuality> m_dicValues = TableRows.NewIntTable<EquipQuality>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int name;
    public string icon = "";
    public string soulPower_icon = "";
    public string deputy_icon = "";
    public string color = "";
    public string pickFx1 = "";
    public string pickFx2 = "";
    public int skill_num;
    public int[] new_prop_rate = new int[6];
    public int decompose;

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetName() => name;
    public void SetName(int value) => name = value;
    public string GetIcon() => icon;
    public void SetIcon(string value) => icon = value;
    public string GetSoulPowerIcon() => soulPower_icon;
    public void SetSoulPowerIcon(string value) => soulPower_icon = value;
    public string GetDeputyIcon() => deputy_icon;
    public void SetDeputyIcon(string value) => deputy_icon = value;
    public string GetColor() => color;
    public void SetColor(string value) => color = value;
    public string GetPickFx1() => pickFx1;
    public void SetPickFx1(string value) => pickFx1 = value;
    public string GetPickFx2() => pickFx2;
    public void SetPickFx2(string value) => pickFx2 = value;
    public int GetSkillNum() => skill_num;
    public void SetSkillNum(int value) => skill_num = value;
    public int[] GetNewPropRate() => new_prop_rate;
    public void SetNewPropRate(string text) => new_prop_rate = dbtool.GetIntArray(text, 6);
    public int GetDecompose() => decompose;
    public void SetDecompose(int value) => decompose = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static EquipQuality? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("EquipQuality", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "name" => name,
        "icon" => icon,
        "soulPower_icon" => soulPower_icon,
        "deputy_icon" => deputy_icon,
        "color" => color,
        "pickFx1" => pickFx1,
        "pickFx2" => pickFx2,
        "skill_num" => skill_num,
        "new_prop_rate" => new_prop_rate,
        "decompose" => decompose,
        _ => null,
    };

    private static EquipQuality ReadRow(IDataReader reader)
    {
        var row = new EquipQuality();
        row.id = reader.GetInt32(0);
        row.name = reader.GetInt32(1);
        row.icon = reader.GetString(2);
        row.soulPower_icon = reader.GetString(3);
        row.deputy_icon = reader.GetString(4);
        row.color = reader.GetString(5);
        row.pickFx1 = reader.GetString(6);
        row.pickFx2 = reader.GetString(7);
        row.skill_num = reader.GetInt32(8);
        row.SetNewPropRate(reader.GetString(9));
        row.decompose = reader.GetInt32(10);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, name);
        lua.Append(',');
        LuaText.String(lua, icon);
        lua.Append(',');
        LuaText.String(lua, soulPower_icon);
        lua.Append(',');
        LuaText.String(lua, deputy_icon);
        lua.Append(',');
        LuaText.String(lua, color);
        lua.Append(',');
        LuaText.String(lua, pickFx1);
        lua.Append(',');
        LuaText.String(lua, pickFx2);
        lua.Append(',');
        LuaText.Int(lua, skill_num);
        lua.Append(',');
        LuaText.Ints(lua, new_prop_rate);
        lua.Append(',');
        LuaText.Int(lua, decompose);
    }
}
