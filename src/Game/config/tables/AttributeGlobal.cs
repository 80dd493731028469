namespace Config;

/// <summary>A row of config/excel/AttributeGlobal.json; the class holds every row by string key.</summary>
[ConfigTable]
public sealed partial class AttributeGlobal
{
    [Column(0)] public string id = "";
    [Column(1)] public string Global_name = "";
    [Column(2)] public float value1;
}
