namespace Config;

/// <summary>A row of config/excel/MonsterS.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class MonsterS
{
    [Column(0)] public int id;
    [Column(1)] public int spawn;
    [Column(2)] public string name = "";
    [Column(3)] public int repeat;
    [Column(4)] public int delay;
    [Column(5)] public int intervals;
    [Column(6)] public int pro;
    [Column(7)] public int num_min;
    [Column(8)] public int num_max;
    [Column(9)] public int[] monster_id = [];
}
