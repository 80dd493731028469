namespace Config;

/// <summary>A row of config/excel/Mail.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Mail
{
    [Column(0)] public int id;
    [Column(1)] public int title;
    [Column(2)] public int content;
    [Column(3)] public string item = "";
}
