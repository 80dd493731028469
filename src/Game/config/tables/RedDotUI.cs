namespace Config;

/// <summary>A row of config/excel/RedDotUI.json; the class holds every row by string key.</summary>
[ConfigTable]
public sealed partial class RedDotUI
{
    [Column(0)] public string id = "";
    [Column(1)] public string dotType = "";
    [Column(2)] public string parent = "";
}
