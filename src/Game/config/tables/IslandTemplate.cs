namespace Config;

/// <summary>A row of config/excel/IslandTemplate.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class IslandTemplate
{
    [Column(0)] public int id;
    [Column(1, Length = 2)] public int[] grid = new int[2];
    [Column(2)] public string scene = "";
    [Column(3)] public string collider = "";
    [Column(4)] public string logo = "";
    [Column(5)] public string model = "";
}
