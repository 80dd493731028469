namespace Config;

/// <summary>A row of config/excel/IslandObj.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class IslandObj
{
    [Column(0)] public int id;
    [Column(2)] public string editor_name = "";
    [Column(3)] public int map_group;
    [Column(5)] public int type;
    [Column(6)] public int template;
}
