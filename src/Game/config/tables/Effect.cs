/*
 * Declares the 18 columns of an effect row, numbered 0 to 17 without a gap, each field bound to
 * its cell by index alone.
 */
namespace Config;

/// <summary>A row of config/excel/Effect.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Effect
{
    [Column(0)] public int id;
    [Column(1)] public int skill_id;
    [Column(2)] public int skill_lv;
    [Column(3)] public int id_Effect;
    [Column(4)] public string name = "";
    [Column(5)] public string v_exec = "";
    /// <summary>
    /// The first of three four-column groups, starting at columns 6, 10 and 14; the last ends at
    /// column 17.
    /// </summary>
    [Column(6)] public int goto_1;
    [Column(7)] public int goto_1_id;
    [Column(8)] public int delay_1;
    [Column(9)] public string goto_1_cond = "";
    [Column(10)] public int goto_2;
    [Column(11)] public int goto_2_id;
    [Column(12)] public int delay_2;
    [Column(13)] public string goto_2_cond = "";
    [Column(14)] public int goto_3;
    [Column(15)] public int goto_3_id;
    [Column(16)] public int delay_3;
    [Column(17)] public string goto_3_cond = "";
}
