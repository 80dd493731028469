/*
 * Declares one row of the buff state table by column position; apart from two texts and one float,
 * every cell is an int.
 */
namespace Config;

/// <summary>A row of config/excel/BuffState.json; the class holds every row by int key.</summary>
[ConfigTable(Comments = false)]
public sealed partial class BuffState
{
    [Column(0)] public int id;
    [Column(1)] public string title = "";
    [Column(2)] public int first;
    [Column(3)] public string anim = "";
    [Column(4)] public int actStatic;
    /// <summary>
    /// An empty cell reads as 0 without a report; a row too short for this column gives -1.
    /// </summary>
    [Column(5)] public float speed;
    [Column(6)] public int addFx;
    [Column(7)] public int repeatFx;
    [Column(8)] public int execFx;
    /// <summary>
    /// RecordData.GetInt32 gives -1 for a cell that does not read, which a non-zero test would
    /// count as set.
    /// </summary>
    [Column(9)] public int no_Move;
    [Column(10)] public int no_hit;
    [Column(11)] public int no_hitTrigger;
    [Column(12)] public int no_skill;
    [Column(13)] public int no_energy;
    [Column(14)] public int no_passive;
    [Column(15)] public int no_start;
    [Column(16)] public int immune_Hit;
    [Column(17)] public int immune_Hurt;
    [Column(18)] public int immune_hurtPhysics;
    [Column(19)] public int immune_hurtMagic;
    [Column(20)] public int Blind;
    [Column(21)] public int HurtAnim;
    [Column(22)] public int Shapeshift;
    [Column(23)] public int ls_4;
}
