namespace Config;

/// <summary>A row of config/excel/EquipEnhanceBaseAttr.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class EquipEnhanceBaseAttr
{
    [Column(0)] public int id;
    [Column(1)] public int enhance_level;
    [Column(2)] public int prof_type;
    [Column(3)] public int type;
    [Column(4)] public int hp;
    [Column(5)] public int atk;
    [Column(6)] public int def;
    [Column(7)] public int spd;
    [Column(8)] public int atkspd;
}
