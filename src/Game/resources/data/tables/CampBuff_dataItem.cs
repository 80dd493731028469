/*
 * Declares a row that holds, for one level, nine buff columns and a _cost partner for each, all
 * nullable float lists. GetFloatList picks one of them by a name known only at run time, mapping
 * it to the stored field without reflection. A new list column needs its own case there, or the
 * lookup gives null although the property exists.
 */
namespace Vossa.Data;

[DataTable("CampBuff_data")]
public sealed partial class CampBuff_dataItem
{
    [Key] public partial int level { get; }
    public partial float[]? buff_atkNpc { get; }
    /// <summary>
    /// Adding "_cost" to a buff's column name leads from its list to this partner in GetFloatList.
    /// </summary>
    public partial float[]? buff_atkNpc_cost { get; }
    public partial float[]? buff_atk { get; }
    public partial float[]? buff_atk_cost { get; }
    public partial float[]? buff_fireSpeed { get; }
    public partial float[]? buff_fireSpeed_cost { get; }
    /// <summary>
    /// The capital B counts, since the switch compares exactly: "buff_beheading" gives null.
    /// </summary>
    public partial float[]? buff_Beheading { get; }
    public partial float[]? buff_Beheading_cost { get; }
    public partial float[]? buff_second { get; }
    public partial float[]? buff_second_cost { get; }
    public partial float[]? buff_robot { get; }
    public partial float[]? buff_robot_cost { get; }
    public partial float[]? buff_seckill { get; }
    public partial float[]? buff_seckill_cost { get; }
    public partial float[]? buff_critBoom { get; }
    public partial float[]? buff_critBoom_cost { get; }
    public partial float[]? buff_critIgnition { get; }
    public partial float[]? buff_critIgnition_cost { get; }

    /// <summary>The float list column of that exact name; null when no such column exists.</summary>
    public float[]? GetFloatList(string column) => column switch
    {
        "buff_atkNpc" => _Buff_atkNpc,
        "buff_atkNpc_cost" => _Buff_atkNpc_cost,
        "buff_atk" => _Buff_atk,
        "buff_atk_cost" => _Buff_atk_cost,
        "buff_fireSpeed" => _Buff_fireSpeed,
        "buff_fireSpeed_cost" => _Buff_fireSpeed_cost,
        "buff_Beheading" => _Buff_Beheading,
        "buff_Beheading_cost" => _Buff_Beheading_cost,
        "buff_second" => _Buff_second,
        "buff_second_cost" => _Buff_second_cost,
        "buff_robot" => _Buff_robot,
        "buff_robot_cost" => _Buff_robot_cost,
        "buff_seckill" => _Buff_seckill,
        "buff_seckill_cost" => _Buff_seckill_cost,
        "buff_critBoom" => _Buff_critBoom,
        "buff_critBoom_cost" => _Buff_critBoom_cost,
        "buff_critIgnition" => _Buff_critIgnition,
        "buff_critIgnition_cost" => _Buff_critIgnition_cost,
        _ => null,
    };
}
