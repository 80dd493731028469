namespace Config;

/// <summary>A row of config/excel/EquipEnhance.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class EquipEnhance
{
    [Column(0)] public int id;
    [Column(1)] public int level_1;
    [Column(2)] public int level_10;
    [Column(3)] public int level_20;
    [Column(4)] public int level_30;
}
