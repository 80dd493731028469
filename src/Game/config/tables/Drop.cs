namespace Config;

/// <summary>A row of config/excel/Drop.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Drop
{
    [Column(0)] public int id;
    [Column(1)] public string details = "";
    [Column(8)] public int editor;
}
