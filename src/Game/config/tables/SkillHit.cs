/*
 * Maps one hit record of a skill to public fields, each bound by the number in its Column
 * attribute, which runs without a gap from 0 to 28. The number carries the binding, so a field can
 * be renamed without touching it.
 */
namespace Config;

/// <summary>A row of config/excel/SkillHit.json; the class holds every row by int key.</summary>
[ConfigTable(Comments = false)]
public sealed partial class SkillHit
{
    [Column(0)] public int id;
    [Column(1)] public int skill_id;
    [Column(2)] public int skill_small;
    [Column(3)] public int lv;
    [Column(4)] public string title = "";
    [Column(5)] public int hit_cure;
    [Column(6)] public int hit_type;
    [Column(7)] public string hurtInfo = "";
    [Column(8)] public int hit_show;
    [Column(9)] public int hitFx;
    [Column(10)] public int hit_tab;
    [Column(11)] public int hit_repeat;
    [Column(12)] public int[] hit_time = [];
    [Column(13)] public int hit_onKill;
    [Column(14)] public int damage_fix;
    [Column(15)] public int damage;
    [Column(16)] public int damage_ratio;
    /// <summary>
    /// Three groups of the same four fields start here, in columns 17 to 20, 21 to 24 and 25 to 28.
    /// Group n begins at 17 + 4 * (n - 1), so group 3 begins at 25.
    /// </summary>
    [Column(17)] public int goto_1;
    [Column(18)] public int goto_delay1;
    [Column(19)] public int gotoid_1;
    [Column(20)] public int gotolv_1;
    [Column(21)] public int goto_2;
    [Column(22)] public int goto_delay2;
    [Column(23)] public int gotoid_2;
    [Column(24)] public int gotolv_2;
    [Column(25)] public int goto_3;
    [Column(26)] public int goto_delay3;
    [Column(27)] public int gotoid_3;
    [Column(28)] public int gotolv_3;
}
