using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class CampBuff_dataItem : IIntKeyRow
{
    private readonly int _Level;
    private readonly float[]? _Buff_atkNpc;
    private readonly float[]? _Buff_atkNpc_cost;
    private readonly float[]? _Buff_atk;
    private readonly float[]? _Buff_atk_cost;
    private readonly float[]? _Buff_fireSpeed;
    private readonly float[]? _Buff_fireSpeed_cost;
    private readonly float[]? _Buff_Beheading;
    private readonly float[]? _Buff_Beheading_cost;
    private readonly float[]? _Buff_second;
    private readonly float[]? _Buff_second_cost;
    private readonly float[]? _Buff_robot;
    private readonly float[]? _Buff_robot_cost;
    private readonly float[]? _Buff_seckill;
    private readonly float[]? _Buff_seckill_cost;
    private readonly float[]? _Buff_critBoom;
    private readonly float[]? _Buff_critBoom_cost;
    private readonly float[]? _Buff_critIgnition;
    private readonly float[]? _Buff_critIgnition_cost;

    internal CampBuff_dataItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, CampBuff_data.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Level": _Level = DataFields.Int(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_atkNpc": _Buff_atkNpc = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_atkNpc_cost": _Buff_atkNpc_cost = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_atk": _Buff_atk = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_atk_cost": _Buff_atk_cost = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_fireSpeed": _Buff_fireSpeed = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_fireSpeed_cost": _Buff_fireSpeed_cost = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_Beheading": _Buff_Beheading = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_Beheading_cost": _Buff_Beheading_cost = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_second": _Buff_second = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_second_cost": _Buff_second_cost = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_robot": _Buff_robot = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_robot_cost": _Buff_robot_cost = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_seckill": _Buff_seckill = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_seckill_cost": _Buff_seckill_cost = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_critBoom": _Buff_critBoom = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_critBoom_cost": _Buff_critBoom_cost = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_critIgnition": _Buff_critIgnition = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                case "_Buff_critIgnition_cost": _Buff_critIgnition_cost = DataFields.FloatList(value, CampBuff_data.AssetName, index, field); break;
                default: throw DataFields.UnknownField(CampBuff_data.AssetName, index, field);
            }
        }
    }

    public int level => _Level;
    public float[]? buff_atkNpc => _Buff_atkNpc;
    public float[]? buff_atkNpc_cost => _Buff_atkNpc_cost;
    public float[]? buff_atk => _Buff_atk;
    public float[]? buff_atk_cost => _Buff_atk_cost;
    public float[]? buff_fireSpeed => _Buff_fireSpeed;
    public float[]? buff_fireSpeed_cost => _Buff_fireSpeed_cost;
    public float[]? buff_Beheading => _Buff_Beheading;
    public float[]? buff_Beheading_cost => _Buff_Beheading_cost;
    public float[]? buff_second => _Buff_second;
    public float[]? buff_second_cost => _Buff_second_cost;
    public float[]? buff_robot => _Buff_robot;
    public float[]? buff_robot_cost => _Buff_robot_cost;
    public float[]? buff_seckill => _Buff_seckill;
    public float[]? buff_seckill_cost => _Buff_seckill_cost;
    public float[]? buff_critBoom => _Buff_critBoom;
    public float[]? buff_critBoom_cost => _Buff_critBoom_cost;
    public float[]? buff_critIgnition => _Buff_critIgnition;
    public float[]? buff_critIgnition_cost => _Buff_critIgnition_cost;

    int IIntKeyRow.Key => _Level;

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

    public override string ToString()
    {
        var text = new StringBuilder("[CampBuff_dataItem]{");
        DataFields.Append(text, "level:", _Level);
        DataFields.Append(text, ", buff_atkNpc:", _Buff_atkNpc);
        DataFields.Append(text, ", buff_atkNpc_cost:", _Buff_atkNpc_cost);
        DataFields.Append(text, ", buff_atk:", _Buff_atk);
        DataFields.Append(text, ", buff_atk_cost:", _Buff_atk_cost);
        DataFields.Append(text, ", buff_fireSpeed:", _Buff_fireSpeed);
        DataFields.Append(text, ", buff_fireSpeed_cost:", _Buff_fireSpeed_cost);
        DataFields.Append(text, ", buff_Beheading:", _Buff_Beheading);
        DataFields.Append(text, ", buff_Beheading_cost:", _Buff_Beheading_cost);
        DataFields.Append(text, ", buff_second:", _Buff_second);
        DataFields.Append(text, ", buff_second_cost:", _Buff_second_cost);
        DataFields.Append(text, ", buff_robot:", _Buff_robot);
        DataFields.Append(text, ", buff_robot_cost:", _Buff_robot_cost);
        DataFields.Append(text, ", buff_seckill:", _Buff_seckill);
        DataFields.Append(text, ", buff_seckill_cost:", _Buff_seckill_cost);
        DataFields.Append(text, ", buff_critBoom:", _Buff_critBoom);
        DataFields.Append(text, ", buff_critBoom_cost:", _Buff_critBoom_cost);
        DataFields.Append(text, ", buff_critIgnition:", _Buff_critIgnition);
        DataFields.Append(text, ", buff_critIgnition_cost:", _Buff_critIgnition_cost);
        return text.Append('}').ToString();
    }
}
