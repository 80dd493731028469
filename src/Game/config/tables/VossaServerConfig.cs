namespace Config;

/// <summary>A row of config/excel/VossaServerConfig.json; the class holds every row by string key.</summary>
[ConfigTable]
public sealed partial class VossaServerConfig
{
    [Column(0)] public string id = "";
    [Column(1)] public string data = "";
    [Column(2)] public string comment = "";
}
