namespace Config;

/// <summary>A row of config/excel/Prefab.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Prefab
{
    [Column(0)] public int id;
    [Column(1)] public string name = "";
    [Column(2)] public string path = "";
    [Column(3)] public int type;
}
