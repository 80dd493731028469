namespace Config;

/// <summary>A row of config/excel/Dropchild.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Dropchild
{
    [Column(0)] public int id;
    [Column(1)] public int item;
    [Column(2)] public int type;
    [Column(3)] public int drop_rate;
    [Column(4)] public int num_min;
    [Column(5)] public int num_max;
}
