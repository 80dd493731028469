namespace Config;

/// <summary>A row of config/excel/TabGroup.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class TabGroup
{
    [Column(0)] public int id;
    [Column(1)] public int pack;
    [Column(2)] public int weight;
    [Column(3)] public string icon = "";
    [Column(4)] public int name;
    [Column(5)] public string ui_name = "";
    [Column(6)] public int function_id;
}
