namespace Config;

/// <summary>A row of config/excel/EquipBaseAttrParm.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class EquipBaseAttrParm
{
    [Column(0)] public int id;
    [Column(1)] public int base_hp;
    [Column(2)] public int base_atk;
    [Column(3)] public int base_def;
    [Column(4)] public int base_hit;
    [Column(5)] public int base_mis;
    [Column(6)] public int base_crt;
    [Column(7)] public int base_rcrt;
    [Column(8)] public int base_block;
    [Column(9)] public int base_unblock;
    [Column(10)] public int base_spd;
    [Column(11)] public int base_atkspd;
}
