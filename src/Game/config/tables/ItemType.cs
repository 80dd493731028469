namespace Config;

/// <summary>A row of config/excel/ItemType.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class ItemType
{
    [Column(0)] public int id;
    [Column(2)] public int typeId;
    [Column(3)] public int position;
    [Column(4)] public int hp;
    [Column(5)] public int atk;
    [Column(6)] public int def;
    [Column(7)] public int hit;
    [Column(8)] public int mis;
    [Column(9)] public int crt;
    [Column(10)] public int rcrt;
    [Column(11)] public int block;
    [Column(12)] public int unblock;
    [Column(13)] public int spd;
    [Column(14)] public int atkspd;
}
