namespace Config;

/// <summary>A row of config/excel/Model.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Model
{
    [Column(0)] public int id;
    [Column(1)] public string path = "";
    [Column(2)] public string point = "";
    [Column(3)] public string anim_path = "";
}
