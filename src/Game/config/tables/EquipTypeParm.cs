/*
 * Describes stat parameters for an equipment subtype and profession type in 44 int columns, 0 to
 * 43. The base_ fields and the unprefixed ones are separate values, and their columns are
 * interleaved in blocks rather than kept in two clean halves.
 */
namespace Config;

/// <summary>A row of config/excel/EquipTypeParm.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class EquipTypeParm
{
    [Column(0)] public int id;
    [Column(1)] public int prof_type;
    [Column(2)] public int typeId_sub;
    /// <summary>
    /// The first base_ block covers columns 3 to 9.
    /// </summary>
    [Column(3)] public int base_hp;
    [Column(4)] public int base_atk;
    [Column(5)] public int base_def;
    [Column(6)] public int base_hit;
    [Column(7)] public int base_mis;
    [Column(8)] public int base_crt;
    [Column(9)] public int base_rcrt;
    /// <summary>
    /// Order differs from EquipAttrParm: hit and mis come before crt and rcrt here, after them
    /// there.
    /// </summary>
    [Column(10)] public int hp;
    [Column(11)] public int atk;
    [Column(12)] public int def;
    [Column(13)] public int hit;
    [Column(14)] public int mis;
    [Column(15)] public int crt;
    [Column(16)] public int rcrt;
    [Column(17)] public int block;
    [Column(18)] public int pcrt;
    [Column(19)] public int phy;
    [Column(20)] public int rphy;
    [Column(21)] public int critd;
    [Column(22)] public int rcritd;
    [Column(23)] public int pblock;
    [Column(24)] public int str;
    [Column(25)] public int broke;
    /// <summary>
    /// The second base_ block, columns 26 to 29, splits the unprefixed stats, which resume with
    /// unblock at 30.
    /// </summary>
    [Column(26)] public int base_block;
    [Column(27)] public int base_unblock;
    [Column(28)] public int base_spd;
    [Column(29)] public int base_atkspd;
    [Column(30)] public int unblock;
    [Column(31)] public int unstr;
    [Column(32)] public int php;
    [Column(33)] public int patk;
    [Column(34)] public int pdef;
    [Column(35)] public int spd;
    [Column(36)] public int atkspd;
    [Column(37)] public int rcon;
    [Column(38)] public int cure;
    [Column(39)] public int rcure;
    [Column(40)] public int blo;
    [Column(41)] public int vam;
    [Column(42)] public int bevam;
    [Column(43)] public int ene;
}
