namespace Config;

/// <summary>A row of config/excel/Appearance.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Appearance
{
    [Column(0)] public int id;
    [Column(1)] public int name;
    [Column(2)] public int app_type;
    [Column(3)] public int[] models = [];
    [Column(4, Length = 3)] public float[] colour = new float[3];
    [Column(5, Length = 4)] public int[] tex_src = new int[4];
    [Column(6, Length = 4)] public int[] tex_target = new int[4];
}
