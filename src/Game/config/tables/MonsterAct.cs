/*
 * Lists a monster's action names as 15 string columns after the int id, one per state such as
 * walk, hit or death.
 */
namespace Config;

/// <summary>A row of config/excel/MonsterAct.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class MonsterAct
{
    [Column(0)] public int id;
    [Column(1)] public string name = "";
    [Column(2)] public string idle = "";
    /// <summary>
    /// Resting and fighting have two numbered columns each. Unset fields are empty strings, not
    /// null, so test for emptiness.
    /// </summary>
    [Column(3)] public string rest_1 = "";
    [Column(4)] public string rest_2 = "";
    [Column(5)] public string walk = "";
    [Column(6)] public string fight_idle = "";
    [Column(7)] public string fight_1 = "";
    [Column(8)] public string fight_2 = "";
    [Column(9)] public string run = "";
    [Column(10)] public string back = "";
    [Column(11)] public string born = "";
    [Column(12)] public string death = "";
    [Column(13)] public string hurt_lie = "";
    [Column(14)] public string hurt_sit = "";
    [Column(15)] public string hit = "";
}
