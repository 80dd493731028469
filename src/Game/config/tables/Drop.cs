namespace Config;

/// <summary>A row of config/excel/Drop.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Drop
{
    [Column(0)] public int id;
    [Column(1)] public string details = "";
    [Column(2)] public int item;
    [Column(4)] public int rate;
    [Column(5)] public int num_min;
    [Column(6)] public int num_max;
    [Column(8)] public int editor;
}
