/*
 * Describes monster behaviour with numeric ranges and speeds, then text columns for the relaxed
 * and fighting states.
 */
namespace Config;

/// <summary>A row of config/excel/MonsterAi.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class MonsterAi
{
    [Column(0)] public int id;
    [Column(1)] public string name = "";
    [Column(2)] public int ai_target;
    [Column(3)] public int ai_type;
    [Column(4)] public int Range_relax;
    [Column(5)] public int Range_Alert;
    [Column(6)] public int Range_pursue;
    [Column(7)] public int Range_fight;
    /// <summary>
    /// The speeds do not line up one to one with the ranges: Range_Alert has no matching speed, and
    /// speed_back has no matching range.
    /// </summary>
    [Column(8)] public int speed_relax;
    [Column(9)] public int speed_pursue;
    [Column(10)] public int speed_fight;
    [Column(11)] public int speed_back;
    [Column(12)] public string relax_sleep = "";
    [Column(13)] public string relax_action = "";
    [Column(14)] public string relax_speak = "";
    [Column(15)] public string relax_move = "";
    /// <summary>
    /// The fighting group has a skill column where the relaxed group has speak, so the two groups
    /// of four differ in order too.
    /// </summary>
    [Column(16)] public string fight_sleep = "";
    [Column(17)] public string fight_action = "";
    [Column(18)] public string fight_move = "";
    [Column(19)] public string fight_skill = "";
}
