using System.Text;

namespace Config;

/// <summary>A row of config/excel/ItemEquip.json; the class holds every row by int key.</summary>
public sealed class ItemEquip : IConfigRow
{
    private const string LuaKeys = "local keys = {'id','name','remarks','icon','ground_model','prefab','typeId','typeId_sub','prof_type','level','quality','overlying','need_level','sell','equipAttr','equipAttr_weight','type_parm','skill_initial','skill_group','skill_id','delete_skill','equipSuit','models','style_model','appearance_id','effect','anim_name','effect_time'}";

    public static readonly OrderedDictionary<int, ItemEquip> m_dicValues = TableRows.NewIntTable<ItemEquip>();
    public static readonly OrderedDictionary<string, CFieldDefine> m_dicFields = TableRows.NewFieldTable();

    public int id;
    public int name;
    public int remarks;
    public string icon = "";
    public string ground_model = "";
    public string prefab = "";
    public int typeId;
    public int typeId_sub;
    public int prof_type;
    public int level;
    public int quality;
    public int overlying;
    public int need_level;
    public int[] sell = [];
    public int equipAttr;
    public int equipAttr_weight;
    public int type_parm;
    public int skill_initial;
    public int skill_group;
    public int skill_id;
    public int[] delete_skill = [];
    public int equipSuit;
    public int[] models = [];
    public int style_model;
    public int[] appearance_id = [];
    public int effect;
    public string anim_name = "";
    public int effect_time;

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
    public string GetPrefab() => prefab;
    public void SetPrefab(string value) => prefab = value;
    public int GetTypeId() => typeId;
    public void SetTypeId(int value) => typeId = value;
    public int GetTypeIdSub() => typeId_sub;
    public void SetTypeIdSub(int value) => typeId_sub = value;
    public int GetProfType() => prof_type;
    public void SetProfType(int value) => prof_type = value;
    public int GetLevel() => level;
    public void SetLevel(int value) => level = value;
    public int GetQuality() => quality;
    public void SetQuality(int value) => quality = value;
    public int GetOverlying() => overlying;
    public void SetOverlying(int value) => overlying = value;
    public int GetNeedLevel() => need_level;
    public void SetNeedLevel(int value) => need_level = value;
    public int[] GetSell() => sell;
    public void SetSell(string text) => sell = dbtool.GetIntArray(text, -1);
    public int GetEquipAttr() => equipAttr;
    public void SetEquipAttr(int value) => equipAttr = value;
    public int GetEquipAttrWeight() => equipAttr_weight;
    public void SetEquipAttrWeight(int value) => equipAttr_weight = value;
    public int GetTypeParm() => type_parm;
    public void SetTypeParm(int value) => type_parm = value;
    public int GetSkillInitial() => skill_initial;
    public void SetSkillInitial(int value) => skill_initial = value;
    public int GetSkillGroup() => skill_group;
    public void SetSkillGroup(int value) => skill_group = value;
    public int GetSkillId() => skill_id;
    public void SetSkillId(int value) => skill_id = value;
    public int[] GetDeleteSkill() => delete_skill;
    public void SetDeleteSkill(string text) => delete_skill = dbtool.GetIntArray(text, -1);
    public int GetEquipSuit() => equipSuit;
    public void SetEquipSuit(int value) => equipSuit = value;
    public int[] GetModels() => models;
    public void SetModels(string text) => models = dbtool.GetIntArray(text, -1);
    public int GetStyleModel() => style_model;
    public void SetStyleModel(int value) => style_model = value;
    public int[] GetAppearanceId() => appearance_id;
    public void SetAppearanceId(string text) => appearance_id = dbtool.GetIntArray(text, -1);
    public int GetEffect() => effect;
    public void SetEffect(int value) => effect = value;
    public string GetAnimName() => anim_name;
    public void SetAnimName(string value) => anim_name = value;
    public int GetEffectTime() => effect_time;
    public void SetEffectTime(int value) => effect_time = value;

    public static bool ReadData(IDataReader reader)
    {
        TableRows.MergeFields(reader, m_dicFields);
        return TableRows.ReadIntKeyed(reader, m_dicValues, ReadRow);
    }

    public static ItemEquip? GetData(int key) => TableRows.Find(m_dicValues, key);

    internal static void ResetForTests()
    {
        m_dicValues.Clear();
        m_dicFields.Clear();
    }

    public static string? GetCommentTiny(string fieldName) => TableRows.CommentTiny(m_dicFields, fieldName);

    public static string? GetCommentFull(string fieldName) => TableRows.CommentFull(m_dicFields, fieldName);

    public static string CreateLuaTable() =>
        LuaText.Table("ItemEquip", m_dicValues, LuaKeys, LuaText.Int, static (lua, row) => row.WriteLua(lua));

    public object? GetField(string fieldName) => fieldName switch
    {
        "id" => id,
        "name" => name,
        "remarks" => remarks,
        "icon" => icon,
        "ground_model" => ground_model,
        "prefab" => prefab,
        "typeId" => typeId,
        "typeId_sub" => typeId_sub,
        "prof_type" => prof_type,
        "level" => level,
        "quality" => quality,
        "overlying" => overlying,
        "need_level" => need_level,
        "sell" => sell,
        "equipAttr" => equipAttr,
        "equipAttr_weight" => equipAttr_weight,
        "type_parm" => type_parm,
        "skill_initial" => skill_initial,
        "skill_group" => skill_group,
        "skill_id" => skill_id,
        "delete_skill" => delete_skill,
        "equipSuit" => equipSuit,
        "models" => models,
        "style_model" => style_model,
        "appearance_id" => appearance_id,
        "effect" => effect,
        "anim_name" => anim_name,
        "effect_time" => effect_time,
        _ => null,
    };

    private static ItemEquip ReadRow(IDataReader reader)
    {
        var row = new ItemEquip();
        row.id = reader.GetInt32(0);
        row.name = reader.GetInt32(1);
        row.remarks = reader.GetInt32(2);
        row.icon = reader.GetString(3);
        row.ground_model = reader.GetString(4);
        row.prefab = reader.GetString(5);
        row.typeId = reader.GetInt32(6);
        row.typeId_sub = reader.GetInt32(7);
        row.prof_type = reader.GetInt32(8);
        row.level = reader.GetInt32(9);
        row.quality = reader.GetInt32(10);
        row.overlying = reader.GetInt32(11);
        row.need_level = reader.GetInt32(12);
        row.SetSell(reader.GetString(13));
        row.equipAttr = reader.GetInt32(14);
        row.equipAttr_weight = reader.GetInt32(15);
        row.type_parm = reader.GetInt32(16);
        row.skill_initial = reader.GetInt32(17);
        row.skill_group = reader.GetInt32(18);
        row.skill_id = reader.GetInt32(19);
        row.SetDeleteSkill(reader.GetString(20));
        row.equipSuit = reader.GetInt32(21);
        row.SetModels(reader.GetString(22));
        row.style_model = reader.GetInt32(23);
        row.SetAppearanceId(reader.GetString(24));
        row.effect = reader.GetInt32(25);
        row.anim_name = reader.GetString(26);
        row.effect_time = reader.GetInt32(27);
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
        LuaText.String(lua, prefab);
        lua.Append(',');
        LuaText.Int(lua, typeId);
        lua.Append(',');
        LuaText.Int(lua, typeId_sub);
        lua.Append(',');
        LuaText.Int(lua, prof_type);
        lua.Append(',');
        LuaText.Int(lua, level);
        lua.Append(',');
        LuaText.Int(lua, quality);
        lua.Append(',');
        LuaText.Int(lua, overlying);
        lua.Append(',');
        LuaText.Int(lua, need_level);
        lua.Append(',');
        LuaText.Ints(lua, sell);
        lua.Append(',');
        LuaText.Int(lua, equipAttr);
        lua.Append(',');
        LuaText.Int(lua, equipAttr_weight);
        lua.Append(',');
        LuaText.Int(lua, type_parm);
        lua.Append(',');
        LuaText.Int(lua, skill_initial);
        lua.Append(',');
        LuaText.Int(lua, skill_group);
        lua.Append(',');
        LuaText.Int(lua, skill_id);
        lua.Append(',');
        LuaText.Ints(lua, delete_skill);
        lua.Append(',');
        LuaText.Int(lua, equipSuit);
        lua.Append(',');
        LuaText.Ints(lua, models);
        lua.Append(',');
        LuaText.Int(lua, style_model);
        lua.Append(',');
        LuaText.Ints(lua, appearance_id);
        lua.Append(',');
        LuaText.Int(lua, effect);
        lua.Append(',');
        LuaText.String(lua, anim_name);
        lua.Append(',');
        LuaText.Int(lua, effect_time);
    }
}
