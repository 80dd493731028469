namespace Config;

/// <summary>A row of config/excel/Tips.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Tips
{
    [Column(0)] public int id;
    [Column(2)] public string zh = "";
    [Column(3)] public string en = "";
    [Column(4)] public string zh_tw = "";
    [Column(5)] public string de = "";
    [Column(6)] public string ja = "";
    [Column(7)] public string ko = "";
    [Column(8)] public string fr = "";
    [Column(9)] public string ru = "";
}
