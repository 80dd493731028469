namespace Config;

/// <summary>A row of config/excel/Equip.json; the class holds every row by int key.</summary>
[ConfigTable(Comments = false)]
public sealed partial class Equip
{
    [Column(0)] public int id;
    [Column(1)] public string name = "";
    [Column(2)] public int equip_type;
    [Column(3)] public int[] models = [];
    [Column(4)] public int style_model;
    [Column(5)] public string anim_name = "";
}
