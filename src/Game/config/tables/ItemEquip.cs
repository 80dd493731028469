/*
 * Describes an equippable item in 28 columns, 0 to 27, covering classification, attributes, skills
 * and looks. It opens like Item, but the two layouts soon part, so column numbers cannot be
 * carried from one to the other.
 */
namespace Config;

/// <summary>A row of config/excel/ItemEquip.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class ItemEquip
{
    [Column(0)] public int id;
    [Column(1)] public int name;
    [Column(2)] public int remarks;
    [Column(3)] public string icon = "";
    [Column(4)] public string ground_model = "";
    /// <summary>
    /// This extra column moves typeId to 6 and typeId_sub to 7, one later than in Item.
    /// </summary>
    [Column(5)] public string prefab = "";
    [Column(6)] public int typeId;
    [Column(7)] public int typeId_sub;
    [Column(8)] public int prof_type;
    [Column(9)] public int level;
    [Column(10)] public int quality;
    [Column(11)] public int overlying;
    [Column(12)] public int need_level;
    [Column(13)] public int[] sell = [];
    [Column(14)] public int equipAttr;
    [Column(15)] public int equipAttr_weight;
    [Column(16)] public int type_parm;
    [Column(17)] public int skill_initial;
    [Column(18)] public int skill_group;
    [Column(19)] public int skill_id;
    /// <summary>
    /// Like sell, models and appearance_id, this list has no declared length and starts empty
    /// rather than null.
    /// </summary>
    [Column(20)] public int[] delete_skill = [];
    [Column(21)] public int equipSuit;
    [Column(22)] public int[] models = [];
    [Column(23)] public int style_model;
    [Column(24)] public int[] appearance_id = [];
    [Column(25)] public int effect;
    [Column(26)] public string anim_name = "";
    [Column(27)] public int effect_time;
}
