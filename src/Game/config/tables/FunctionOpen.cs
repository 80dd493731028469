namespace Config;

/// <summary>A row of config/excel/FunctionOpen.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class FunctionOpen
{
    [Column(0)] public int id;
    [Column(1)] public int name;
    [Column(2)] public int level;
    [Column(3)] public int chapter;
    [Column(4)] public int progress;
    [Column(5)] public int island;
    [Column(6)] public int queue;
    [Column(7)] public string icon = "";
    [Column(8)] public int tips;
    [Column(9)] public string ui_id = "";
    [Column(10)] public string ui_prama = "";
}
