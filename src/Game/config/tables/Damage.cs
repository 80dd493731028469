/*
 * Declares the 26 columns of a damage row in an unbroken run from 0 to 25, and the indexes, not
 * the field names or their order here, tie each field to its cell.
 */
namespace Config;

/// <summary>A row of config/excel/Damage.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Damage
{
    [Column(0)] public int id;
    [Column(1)] public int skill_id;
    [Column(2)] public int skill_lv;
    [Column(3)] public int id_Damage;
    [Column(4)] public string name = "";
    [Column(5)] public int hit_cure;
    [Column(6)] public int hitFx;
    [Column(7)] public int hit_show;
    [Column(8)] public int hit_repeat;
    /// <summary>
    /// Length stays at -1, so the list is as long as its cell.
    /// </summary>
    [Column(9)] public int[] hit_time = [];
    [Column(10)] public int hit_onKill;
    [Column(11)] public int damage;
    [Column(12)] public int damage_fix;
    [Column(13)] public int damage_ratio;
    /// <summary>
    /// Three groups of four columns start here; group n begins at 14 + 4 × (n - 1), so group 3
    /// covers 22 to 25.
    /// </summary>
    [Column(14)] public int goto_1;
    [Column(15)] public int goto_1_id;
    [Column(16)] public int delay_1;
    [Column(17)] public string goto_1_cond = "";
    [Column(18)] public int goto_2;
    [Column(19)] public int goto_2_id;
    [Column(20)] public int delay_2;
    [Column(21)] public string goto_2_cond = "";
    [Column(22)] public int goto_3;
    [Column(23)] public int goto_3_id;
    [Column(24)] public int delay_3;
    [Column(25)] public string goto_3_cond = "";
}
