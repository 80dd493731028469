/*
 * Describes how missiles are launched for a skill and level, with start and finish attachment,
 * track and spread columns.
 */
namespace Config;

/// <summary>A row of config/excel/MissileBox.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class MissileBox
{
    [Column(0)] public int id;
    [Column(1)] public int skill_id;
    [Column(2)] public int skill_lv;
    /// <summary>
    /// Distinct from both id, the row's own first column, and id_Missile in column 5.
    /// </summary>
    [Column(3)] public int id_MissileBox;
    [Column(4)] public string name = "";
    [Column(5)] public int id_Missile;
    [Column(6)] public int fx_action;
    [Column(7)] public int skeleton;
    /// <summary>
    /// Follows the skeleton column it is named after, as deviation_finish follows skeleton_finish;
    /// both arrays start empty and have no declared length.
    /// </summary>
    [Column(8)] public int[] deviation_skeleton = [];
    [Column(9)] public int skeleton_finish;
    [Column(10)] public int[] deviation_finish = [];
    [Column(11)] public int offsetZ;
    [Column(12)] public int MissileBox_type;
    [Column(13)] public int track_type;
    [Column(14)] public string track_data = "";
    [Column(15)] public int number;
    [Column(16)] public int spacing;
    [Column(17)] public int angle;
    [Column(18)] public int speed;
    [Column(19)] public int LongMax;
    [Column(20)] public int time;
    [Column(21)] public int boxMax;
}
