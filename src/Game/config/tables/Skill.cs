/*
 * Describes a skill at a level in columns 0 to 20: types, cooldown, action names and three timed
 * targets.
 */
namespace Config;

/// <summary>A row of config/excel/Skill.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Skill
{
    [Column(0)] public int id;
    /// <summary>
    /// Level is a column of its own, separate from id.
    /// </summary>
    [Column(1)] public int lv;
    [Column(2)] public string name = "";
    [Column(3)] public int type_skill;
    [Column(4)] public int type_arms;
    [Column(5)] public int type_missile;
    [Column(6)] public string icon = "";
    [Column(7)] public int distance;
    [Column(8)] public int isCanMove;
    [Column(9)] public int cd_type;
    [Column(10)] public int cd_start;
    [Column(11)] public int cd;
    [Column(12)] public string act = "";
    [Column(13)] public string fx_action = "";
    [Column(14)] public string voice_action = "";
    /// <summary>
    /// Targets and delays alternate: Target_n is column 13 + 2n and delay_n the next, so Target_3
    /// is 19 and delay_3 is 20.
    /// </summary>
    [Column(15)] public int Target_1;
    [Column(16)] public int delay_1;
    [Column(17)] public int Target_2;
    [Column(18)] public int delay_2;
    [Column(19)] public int Target_3;
    [Column(20)] public int delay_3;
}
