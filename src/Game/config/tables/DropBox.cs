namespace Config;

/// <summary>A row of config/excel/DropBox.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class DropBox
{
    [Column(0)] public int id;
    [Column(1)] public string details = "";
    [Column(3)] public int num_min;
    [Column(4)] public int num_max;
    [Column(5)] public int[] drop_id = [];
}
