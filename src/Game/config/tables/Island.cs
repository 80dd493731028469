/*
 * Maps selected columns of an island row, so the column numbers must not be renumbered to match
 * the field count.
 */
namespace Config;

/// <summary>A row of config/excel/Island.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Island
{
    [Column(0)] public int id;
    /// <summary>
    /// Column 1 is skipped, as are 5, 8 to 11, 13 and 14; from level at 15 the numbers run on to
    /// 24.
    /// </summary>
    [Column(2)] public string editor_name = "";
    [Column(3)] public int map_group;
    [Column(4)] public int dungeon_group;
    [Column(6)] public int type;
    [Column(7)] public int template;
    [Column(12)] public int map_reset;
    [Column(15)] public int level;
    [Column(16)] public int degree;
    [Column(17)] public int explore_ratio;
    [Column(18)] public int pass;
    [Column(19)] public int Pass_id;
    [Column(20)] public int clear;
    [Column(21)] public int energy;
    [Column(22)] public int[] dungeon_layer = [];
    [Column(23)] public int diff_show;
    [Column(24)] public string output_icon = "";
}
