using System.Text;

namespace Config;

/// <summary>A row of config/excel/Item.json; the class holds every row by int key.</summary>
public sealed class Item : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','name','remarks','icon','ground_model','typeId','typeId_sub','quality','overlying','hide','can_need','need_level','need_windows','sell','script','skill_id','buff_id'}";

    public static readonly OrderedDictionary<int, Item> m_dicValues = TableRows.NewIntTable<Item>();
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
    public int hide;
    public int can_need;
    public int need_level;
    public int need_windows;
    public int[] sell = [];
    public string script = "";
    public int skill_id;
    public int buff_id;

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
    public int GetHide() => hide;
    public void SetHide(int value) => hide = value;
    public int GetCanNeed() => can_need;
    public void SetCanNeed(int value) => can_need = value;
    public int GetNeedLevel() => need_level;
    public void SetNeedLevel(int value) => need_level = value;
    public int GetNeedWindows() => need_windows;
    public void SetNeedWindows(int value) => need_windows = value;
    public int[] GetSell() => sell;
    public void SetSell(string text) => sell = dbtool.GetIntArray(text, -1);
    public string GetScript() => script;
    public void SetScript(string value) => script = value;
    public int GetSkillId() => skill_id;
    public void SetSkillId(int value) => skill_id = value;
    public int GetBuffId() => buff_id;
    public void SetBuffId(int value) => buff_id = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static Item? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("Item", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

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
        "hide" => hide,
        "can_need" => can_need,
        "need_level" => need_level,
        "need_windows" => need_windows,
        "sell" => sell,
        "script" => script,
        "skill_id" => skill_id,
        "buff_id" => buff_id,
        _ => null,
    };

    private static Item ReadRow(IDataReader reader)
    {
        var row = new Item();
        row.id = reader.GetInt32(0);
        row.name = reader.GetInt32(1);
        row.remarks = reader.GetInt32(2);
        row.icon = reader.GetString(3);
        row.ground_model = reader.GetString(4);
        row.typeId = reader.GetInt32(5);
        row.typeId_sub = reader.GetInt32(6);
        row.quality = reader.GetInt32(7);
        row.overlying = reader.GetInt32(8);
        row.hide = reader.GetInt32(9);
        row.can_need = reader.GetInt32(10);
        row.need_level = reader.GetInt32(11);
        row.need_windows = reader.GetInt32(12);
        row.SetSell(reader.GetString(13));
        row.script = reader.GetString(14);
        row.skill_id = reader.GetInt32(17);
        row.buff_id = reader.GetInt32(18);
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
        LuaText.Int(lua, hide);
        lua.Append(',');
        LuaText.Int(lua, can_need);
        lua.Append(',');
        LuaText.Int(lua, need_level);
        lua.Append(',');
        LuaText.Int(lua, need_windows);
        lua.Append(',');
        LuaText.Ints(lua, sell);
        lua.Append(',');
        LuaText.String(lua, script);
        lua.Append(',');
        LuaText.Int(lua, skill_id);
        lua.Append(',');
        LuaText.Int(lua, buff_id);
    }
}
