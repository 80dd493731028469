namespace Config;

/// <summary>A row of config/excel/EquipDecompose2.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class EquipDecompose2
{
    [Column(0)] public int id;
    [Column(1)] public int level;
    [Column(2)] public int quality;
    [Column(3)] public string result1 = "";
    [Column(4)] public string result2 = "";
}
