/*
 * Maps 29 consecutive columns, 0 to 28, onto int fields, with no code of its own beyond the
 * declarations. The Column number, not the field name, states the position, so a column inserted
 * in the sheet shifts the numbers after it.
 */
namespace Config;

/// <summary>A row of config/excel/EquipAttrParm.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class EquipAttrParm
{
    [Column(0)] public int id;
    /// <summary>
    /// The same stat names recur in EquipTypeParm under other numbers: hp is column 1 here and 10
    /// there.
    /// </summary>
    [Column(1)] public int hp;
    [Column(2)] public int atk;
    [Column(3)] public int def;
    [Column(4)] public int crt;
    [Column(5)] public int rcrt;
    [Column(6)] public int hit;
    [Column(7)] public int mis;
    [Column(8)] public int block;
    [Column(9)] public int pcrt;
    [Column(10)] public int phy;
    [Column(11)] public int rphy;
    [Column(12)] public int critd;
    [Column(13)] public int rcritd;
    [Column(14)] public int pblock;
    [Column(15)] public int str;
    [Column(16)] public int broke;
    [Column(17)] public int unblock;
    [Column(18)] public int php;
    [Column(19)] public int patk;
    [Column(20)] public int pdef;
    [Column(21)] public int spd;
    [Column(22)] public int atkspd;
    [Column(23)] public int cure;
    [Column(24)] public int rcure;
    [Column(25)] public int blo;
    [Column(26)] public int vam;
    [Column(27)] public int bevam;
    [Column(28)] public int ene;
}
