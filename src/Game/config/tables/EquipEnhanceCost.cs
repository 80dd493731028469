namespace Config;

/// <summary>A row of config/excel/EquipEnhanceCost.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class EquipEnhanceCost
{
    [Column(0)] public int id;
    [Column(1)] public int enhance_level;
    [Column(2)] public int equip_level;
    [Column(3)] public string cost1 = "";
    [Column(4)] public string cost2 = "";
}
