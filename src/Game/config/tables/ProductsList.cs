namespace Config;

/// <summary>A row of config/excel/ProductsList.json; the class holds every row by int key.</summary>
[ConfigTable(Comments = false)]
public sealed partial class ProductsList
{
    [Column(0)] public int id;
    [Column(1)] public string name = "";
    [Column(2)] public int forever;
    [Column(3)] public int quality;
    [Column(4)] public int resourceTotal;
    [Column(5)] public int resourceAverage;
}
