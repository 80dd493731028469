/*
 * Describes a missile level: its effects, sounds, lifetime column and up to three numbered
 * follow-up entries.
 */
namespace Config;

/// <summary>A row of config/excel/Missile.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Missile
{
    [Column(0)] public int id;
    [Column(1)] public int lv;
    [Column(2)] public string name = "";
    [Column(3)] public string box = "";
    [Column(4)] public int Effect;
    [Column(5)] public int Effect_Hit;
    [Column(6)] public int Effect_Wall;
    /// <summary>
    /// The arise and die effects have no audio counterpart, unlike the hit and wall ones.
    /// </summary>
    [Column(7)] public int Effect_arise;
    [Column(8)] public int Effect_die;
    [Column(9)] public int audio;
    [Column(10)] public int audio_Hit;
    [Column(11)] public int audio_Wall;
    [Column(12)] public int time;
    /// <summary>
    /// Each follow-up takes four columns in the order goto, id, delay, condition. Entry n starts at
    /// 13 + 4 * (n - 1), so entry 3 starts at 21.
    /// </summary>
    [Column(13)] public int goto_1;
    [Column(14)] public int goto_1_id;
    [Column(15)] public int delay_1;
    [Column(16)] public string goto_1_cond = "";
    [Column(17)] public int goto_2;
    [Column(18)] public int goto_2_id;
    [Column(19)] public int delay_2;
    [Column(20)] public string goto_2_cond = "";
    [Column(21)] public int goto_3;
    [Column(22)] public int goto_3_id;
    [Column(23)] public int delay_3;
    [Column(24)] public string goto_3_cond = "";
}
