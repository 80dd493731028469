/*
 * Maps one target record of a skill to public fields by column number, ending in three follow-up
 * groups of equal shape.
 */
namespace Config;

/// <summary>A row of config/excel/Target.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Target
{
    [Column(0)] public int id;
    [Column(1)] public int skill_id;
    [Column(2)] public int skill_lv;
    [Column(3)] public int id_Target;
    [Column(4)] public string name = "";
    [Column(5)] public int target_Type;
    [Column(6)] public int target_Count;
    /// <summary>
    /// Each group takes four columns in the order goto, id, delay, condition: 7 to 10, 11 to 14 and
    /// 15 to 18.
    /// </summary>
    [Column(7)] public int goto_1;
    [Column(8)] public int goto_1_id;
    [Column(9)] public int delay_1;
    [Column(10)] public string goto_1_cond = "";
    [Column(11)] public int goto_2;
    [Column(12)] public int goto_2_id;
    [Column(13)] public int delay_2;
    [Column(14)] public string goto_2_cond = "";
    [Column(15)] public int goto_3;
    [Column(16)] public int goto_3_id;
    [Column(17)] public int delay_3;
    [Column(18)] public string goto_3_cond = "";
}
