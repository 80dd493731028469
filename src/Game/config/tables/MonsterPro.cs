namespace Config;

/// <summary>A row of config/excel/MonsterPro.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class MonsterPro
{
    [Column(0)] public int id;
    [Column(1)] public int career;
    [Column(2)] public int type;
    [Column(3)] public int level;
    [Column(4)] public int hp;
    [Column(5)] public int atk;
    [Column(6)] public int def;
    [Column(7)] public int hit;
    [Column(8)] public int mis;
    [Column(9)] public int crt;
    [Column(10)] public int rcrt;
    [Column(11)] public int block;
    [Column(12)] public int unblock;
}
