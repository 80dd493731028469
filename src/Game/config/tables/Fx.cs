namespace Config;

/// <summary>A row of config/excel/Fx.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Fx
{
    [Column(0)] public int id;
    [Column(1)] public string name = "";
    [Column(2)] public string fxName = "";
    [Column(3)] public string fxPath = "";
    [Column(4)] public int skeleton;
    [Column(5)] public int offsetZ;
    [Column(6)] public int bindTarget;
    [Column(7)] public float[] strin = [];
    [Column(8)] public float[] bindRot = [];
    [Column(9)] public int scale;
    [Column(10)] public int needRot;
    [Column(11)] public int dura;
}
