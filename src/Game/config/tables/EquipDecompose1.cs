namespace Config;

/// <summary>A row of config/excel/EquipDecompose1.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class EquipDecompose1
{
    [Column(0)] public int id;
    [Column(1)] public int enhance_level;
    [Column(2)] public int equip_level;
    [Column(3)] public string result1 = "";
    [Column(4)] public string result2 = "";
}
