namespace Config;

/// <summary>A row of config/excel/CommonConfig.json; the class holds every row by string key.</summary>
[ConfigTable]
public sealed partial class CommonConfig
{
    [Column(0)] public string id = "";
    [Column(1)] public int int_value;
    [Column(2)] public string string_value = "";
}
