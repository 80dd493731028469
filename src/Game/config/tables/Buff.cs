/*
 * Declares one row of the buff table, tying each field to a zero-based column position, so a
 * column moved in the JSON needs its number changed here.
 */
namespace Config;

/// <summary>A row of config/excel/Buff.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Buff
{
    /// <summary>
    /// Row key: TableRows.ReadIntKeyed stops at the first repeated value, leaving out that row and
    /// the rows after it.
    /// </summary>
    [Column(0)] public int id;
    [Column(1)] public int id_Buff;
    [Column(2)] public int lv;
    [Column(3)] public string name = "";
    [Column(4)] public int buff_Type;
    [Column(5)] public int Fx_add;
    [Column(6)] public int Fx_repeat;
    [Column(7)] public int Fx_vanish;
    [Column(8)] public int Fx_exec;
    [Column(9)] public int tipsFx;
    [Column(10)] public int stack_Type;
    [Column(11)] public int stack_Max;
    [Column(12)] public int kind;
    [Column(13)] public int prior;
    [Column(14)] public int dura;
    [Column(15)] public int withDead;
    [Column(16)] public int buffHold;
    [Column(17)] public string Exec = "";
    [Column(18)] public int Exec_Max;
    [Column(19)] public int goto_1;
    /// <summary>
    /// Three groups of four columns start here, group n at 19 + 4 * (n - 1), so group 3 begins at
    /// 27.
    /// </summary>
    [Column(20)] public int goto_1_id;
    [Column(21)] public int delay_1;
    [Column(22)] public string goto_1_cond = "";
    [Column(23)] public int goto_2;
    [Column(24)] public int goto_2_id;
    [Column(25)] public int delay_2;
    [Column(26)] public string goto_2_cond = "";
    [Column(27)] public int goto_3;
    [Column(28)] public int goto_3_id;
    [Column(29)] public int delay_3;
    [Column(30)] public string goto_3_cond = "";
}
