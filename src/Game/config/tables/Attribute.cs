namespace Config;

/// <summary>A row of config/excel/Attribute.json; the class holds every row by string key.</summary>
[ConfigTable]
public sealed partial class Attribute
{
    [Column(0)] public string id = "";
    [Column(1)] public int name;
    [Column(2)] public int is_show;
    [Column(3)] public int ui_order;
    [Column(4)] public int value_type;
    [Column(5)] public int limit_min;
    [Column(6)] public int degree;
    [Column(7)] public string icon = "";
    [Column(8)] public string icon_bg = "";
}
