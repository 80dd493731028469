using System.Text;

namespace Config;

/// <summary>A row of config/excel/SoulPower.json; the class holds every row by int key.</summary>
public sealed class SoulPower : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','name','remarks','icon','ground_model','typeId','typeId_sub','quality','overlying','shenqi_skill','shenqi_drop','shenqi_weight','tips_img'}";

    public static readonly OrderedDictionary<int, SoulPower> m_dicValues = TableRows.NewIntTable<SoulPower>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int name;
    public int remarks;
    public string icon = "";
    public string ground_model = "";
    public int typeId;
    public int typeId_sub;
    public int quality;
    public int overlying;
    public int shenqi_skill;
    public int shenqi_drop;
    public int shenqi_weight;
    public string tips_img = "";

    public int GetId() => id;
    public void SetId(int value) => id = value;
    public int GetName() => name;
    public void SetName(int value) => name = value;
    public int GetRemarks() => remarks;
    public void SetRemarks(int value) => remarks = value;
    public string GetIcon() => icon;
    public void SetIcon(string value) => icon = value;
    public string GetGroundModel() => ground_model;
    public void SetGroundModel(string value) => ground_model = value;
    public int GetTypeId() => typeId;
    public void SetTypeId(int value) => typeId = value;
    public int GetTypeIdSub() => typeId_sub;
    public void SetTypeIdSub(int value) => typeId_sub = value;
    public int GetQuality() => quality;
    public void SetQuality(int value) => quality = value;
    public int GetOverlying() => overlying;
    public void SetOverlying(int value) => overlying = value;
    public int GetShenqiSkill() => shenqi_skill;
    public void SetShenqiSkill(int value) => shenqi_skill = value;
    public int GetShenqiDrop() => shenqi_drop;
    public void SetShenqiDrop(int value) => shenqi_drop = value;
    public int GetShenqiWeight() => shenqi_weight;
    public void SetShenqiWeight(int value) => shenqi_weight = value;
    public string GetTipsImg() => tips_img;
    public void SetTipsImg(string value) => tips_img = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static SoulPower? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("SoulPower", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "name" => name,
        "remarks" => remarks,
        "icon" => icon,
        "ground_model" => ground_model,
        "typeId" => typeId,
        "typeId_sub" => typeId_sub,
        "quality" => quality,
        "overlying" => overlying,
        "shenqi_skill" => shenqi_skill,
        "shenqi_drop" => shenqi_drop,
        "shenqi_weight" => shenqi_weight,
        "tips_img" => tips_img,
        _ => null,
    };

    private static SoulPower ReadRow(IDataReader reader)
    {
        var row = new SoulPower();
        row.id = reader.GetInt32(0);
        row.name = reader.GetInt32(1);
        row.remarks = reader.GetInt32(2);
        row.icon = reader.GetString(3);
        row.ground_model = reader.GetString(4);
        row.typeId = reader.GetInt32(5);
        row.typeId_sub = reader.GetInt32(6);
        row.quality = reader.GetInt32(7);
        row.overlying = reader.GetInt32(8);
        row.shenqi_skill = reader.GetInt32(9);
        row.shenqi_drop = reader.GetInt32(10);
        row.shenqi_weight = reader.GetInt32(11);
        row.tips_img = reader.GetString(12);
        return row;
    }

    private void WriteLua(StringBuilder lua)
    {
        LuaText.Int(lua, id);
        lua.Append(',');
        LuaText.Int(lua, name);
        lua.Append(',');
        LuaText.Int(lua, remarks);
        lua.Append(',');
        LuaText.String(lua, icon);
        lua.Append(',');
        LuaText.String(lua, ground_model);
        lua.Append(',');
        LuaText.Int(lua, typeId);
        lua.Append(',');
        LuaText.Int(lua, typeId_sub);
        lua.Append(',');
        LuaText.Int(lua, quality);
        lua.Append(',');
        LuaText.Int(lua, overlying);
        lua.Append(',');
        LuaText.Int(lua, shenqi_skill);
        lua.Append(',');
        LuaText.Int(lua, shenqi_drop);
        lua.Append(',');
        LuaText.Int(lua, shenqi_weight);
        lua.Append(',');
        LuaText.String(lua, tips_img);
    }
}
