namespace Config;

/// <summary>A row of config/excel/Hitshow.json; the class holds every row by int key.</summary>
[ConfigTable(Comments = false)]
public sealed partial class Hitshow
{
    [Column(0)] public int id;
    [Column(1)] public int soundType;
    [Column(2)] public int[] hitColour = [];
    [Column(3)] public float timeColour;
    [Column(4)] public int hitFx;
    [Column(5)] public int hitQuake;
    [Column(6)] public int animType;
    [Column(7)] public int animSpeed;
    [Column(8)] public float lockTime;
}
