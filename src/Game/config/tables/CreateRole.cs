namespace Config;

/// <summary>A row of config/excel/CreateRole.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class CreateRole
{
    [Column(0)] public int id;
    [Column(1)] public int name;
    [Column(2)] public int sex;
    [Column(3)] public int model;
    [Column(4)] public int[] hairs = [];
    [Column(5)] public int[] eyebrows = [];
    [Column(6)] public int[] eyes = [];
    [Column(7)] public int[] noses = [];
    [Column(8)] public int[] mouths = [];
    [Column(9)] public int[] cheeks = [];
    [Column(10)] public int[] colours = [];
    [Column(11)] public int[] hair_color = [];
}
