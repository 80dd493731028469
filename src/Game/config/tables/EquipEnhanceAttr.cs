/*
 * Holds enhancement stats as 33 int columns, 0 to 32, selected by level, profession type and type
 * fields next to the id. Two sets of stats share the row, so a name such as spd exists both with
 * and without the base_ prefix.
 */
namespace Config;

/// <summary>A row of config/excel/EquipEnhanceAttr.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class EquipEnhanceAttr
{
    [Column(0)] public int id;
    [Column(1)] public int enhance_level;
    [Column(2)] public int prof_type;
    [Column(3)] public int type;
    /// <summary>
    /// Columns 4 to 8 match the positions of hp, atk, def, spd and atkspd in EquipEnhanceBaseAttr,
    /// where the names lack the prefix.
    /// </summary>
    [Column(4)] public int base_hp;
    [Column(5)] public int base_atk;
    [Column(6)] public int base_def;
    [Column(7)] public int base_spd;
    [Column(8)] public int base_atkspd;
    /// <summary>
    /// From here the unprefixed set starts; spd is column 19, while base_spd is column 7.
    /// </summary>
    [Column(9)] public int hp;
    [Column(10)] public int atk;
    [Column(11)] public int def;
    [Column(12)] public int crt;
    [Column(13)] public int rcrt;
    [Column(14)] public int hit;
    [Column(15)] public int mis;
    [Column(16)] public int php;
    [Column(17)] public int patk;
    [Column(18)] public int pdef;
    [Column(19)] public int spd;
    [Column(20)] public int atkspd;
    [Column(21)] public int critd;
    [Column(22)] public int becritd;
    [Column(23)] public int cure;
    [Column(24)] public int becure;
    [Column(25)] public int vam;
    [Column(26)] public int bevam;
    [Column(27)] public int ene;
    [Column(28)] public int block;
    [Column(29)] public int unblock;
    [Column(30)] public int str;
    [Column(31)] public int unstr;
    [Column(32)] public int broke;
}
