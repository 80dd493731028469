namespace Config;

/// <summary>A row of config/excel/Level.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Level
{
    [Column(0)] public int id;
    [Column(1)] public int role_exp;
    [Column(2)] public string role_awards = "";
    [Column(3)] public int explore_exp;
    [Column(4)] public string explore_awards = "";
    [Column(5)] public int energy;
}
