namespace Config;

/// <summary>A row of config/excel/RedDotTrigger.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class RedDotTrigger
{
    [Column(0)] public int id;
    [Column(1)] public string title = "";
    [Column(2)] public string item_param = "";
    [Column(4)] public string[] triggerPage = [];
}
