namespace Config;

/// <summary>A row of config/excel/Sound.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Sound
{
    [Column(0)] public int id;
    [Column(1)] public int team;
    [Column(3)] public int weight;
    [Column(4)] public string name = "";
    [Column(5)] public string path = "";
}
