namespace Config;

/// <summary>A row of config/excel/Condition.json; the class holds every row by string key.</summary>
[ConfigTable]
public sealed partial class Condition
{
    [Column(0)] public string id = "";
}
