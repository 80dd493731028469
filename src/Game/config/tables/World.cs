/*
 * Maps one world record to public fields by column number, mixing single values with integer
 * lists.
 */
namespace Config;

/// <summary>A row of config/excel/World.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class World
{
    [Column(0)] public int id;
    [Column(1)] public int pass_order;
    [Column(2)] public int name;
    [Column(3)] public string image = "";
    [Column(4)] public int open_level;
    [Column(5)] public int[] scene_range = [];
    [Column(6)] public int map_group;
    /// <summary>
    /// The five fields of columns 7 to 11 declare a length of 2 and start as two zeros, unlike the
    /// other arrays, which start empty.
    /// </summary>
    [Column(7, Length = 2)] public int[] isleMin_num = new int[2];
    [Column(8, Length = 2)] public int[] isleMid_num = new int[2];
    [Column(9, Length = 2)] public int[] isleMax_num = new int[2];
    [Column(10, Length = 2)] public int[] dungeon_num = new int[2];
    [Column(11, Length = 2)] public int[] floater_num = new int[2];
    [Column(12)] public int[] pass_cond1 = [];
    [Column(13)] public int pass_cond2;
    /// <summary>
    /// Column 14 has no field, so the numbering steps from 13 to 15 here.
    /// </summary>
    [Column(15)] public int[] pro_score = [];
    [Column(16)] public int[] pro_dropBoxId = [];
    [Column(17)] public string pro_dropId = "";
    [Column(18)] public int explore_lvMax;
}
