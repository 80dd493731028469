/*
 * Describes a monster with its identity, level, display flags, effects, skills and numeric act and
 * ai columns.
 */
namespace Config;

/// <summary>A row of config/excel/Monster.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Monster
{
    [Column(0)] public int id;
    [Column(1)] public string name = "";
    [Column(2)] public string path = "";
    [Column(3)] public int career;
    [Column(4)] public int type;
    [Column(5)] public int camp;
    [Column(6)] public int level;
    [Column(7)] public int difficultyRatio;
    [Column(8)] public int baseSpeed;
    [Column(9)] public int explore_exp;
    [Column(10)] public int hasHpSlider;
    [Column(11)] public int hasShowAct;
    [Column(12)] public int starteffect;
    /// <summary>
    /// A list that starts empty, whereas starteffect beside it is a single int.
    /// </summary>
    [Column(13)] public int[] borneffect = [];
    [Column(14)] public int jumpheight;
    [Column(15)] public int property;
    [Column(16)] public int[] skill = [];
    /// <summary>
    /// Columns 17 and 18 are not mapped, so act follows skill at 19 rather than 17.
    /// </summary>
    [Column(19)] public int act;
    [Column(20)] public int ai;
}
