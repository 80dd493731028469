using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class Skill_dataItem : IIntKeyRow
{
    private readonly int _MainLevel;
    private readonly float _CoinCost;
    private readonly int _Level;
    private readonly float[]? _Skill_exatk;
    private readonly int[]? _Skill_exatk_cost;
    private readonly float[]? _Skill_exgold;
    private readonly int[]? _Skill_exgold_cost;
    private readonly float[]? _Skill_exspeed;
    private readonly int[]? _Skill_exspeed_cost;
    private readonly float[]? _Skill_excrit;
    private readonly int[]? _Skill_excrit_cost;
    private readonly float[]? _Skill_exbufftime;
    private readonly int[]? _Skill_exbufftime_cost;
    private readonly float[]? _Skill_exdodge;
    private readonly int[]? _Skill_exdodge_cost;
    private readonly float[]? _Skill_exbossharm;
    private readonly int[]? _Skill_exbossharm_cost;
    private readonly float[]? _Skill_exhittime;
    private readonly int[]? _Skill_exhittime_cost;
    private readonly float[]? _Skill_exhp;
    private readonly int[]? _Skill_exhp_cost;

    internal Skill_dataItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Skill_data.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_MainLevel": _MainLevel = DataFields.Int(value, Skill_data.AssetName, index, field); break;
                case "_CoinCost": _CoinCost = DataFields.Float(value, Skill_data.AssetName, index, field); break;
                case "_Level": _Level = DataFields.Int(value, Skill_data.AssetName, index, field); break;
                case "_Skill_exatk": _Skill_exatk = DataFields.FloatList(value, Skill_data.AssetName, index, field); break;
                case "_Skill_exatk_cost": _Skill_exatk_cost = DataFields.IntList(value, Skill_data.AssetName, index, field); break;
                case "_Skill_exgold": _Skill_exgold = DataFields.FloatList(value, Skill_data.AssetName, index, field); break;
                case "_Skill_exgold_cost": _Skill_exgold_cost = DataFields.IntList(value, Skill_data.AssetName, index, field); break;
                case "_Skill_exspeed": _Skill_exspeed = DataFields.FloatList(value, Skill_data.AssetName, index, field); break;
                case "_Skill_exspeed_cost": _Skill_exspeed_cost = DataFields.IntList(value, Skill_data.AssetName, index, field); break;
                case "_Skill_excrit": _Skill_excrit = DataFields.FloatList(value, Skill_data.AssetName, index, field); break;
                case "_Skill_excrit_cost": _Skill_excrit_cost = DataFields.IntList(value, Skill_data.AssetName, index, field); break;
                case "_Skill_exbufftime": _Skill_exbufftime = DataFields.FloatList(value, Skill_data.AssetName, index, field); break;
                case "_Skill_exbufftime_cost": _Skill_exbufftime_cost = DataFields.IntList(value, Skill_data.AssetName, index, field); break;
                case "_Skill_exdodge": _Skill_exdodge = DataFields.FloatList(value, Skill_data.AssetName, index, field); break;
                case "_Skill_exdodge_cost": _Skill_exdodge_cost = DataFields.IntList(value, Skill_data.AssetName, index, field); break;
                case "_Skill_exbossharm": _Skill_exbossharm = DataFields.FloatList(value, Skill_data.AssetName, index, field); break;
                case "_Skill_exbossharm_cost": _Skill_exbossharm_cost = DataFields.IntList(value, Skill_data.AssetName, index, field); break;
                case "_Skill_exhittime": _Skill_exhittime = DataFields.FloatList(value, Skill_data.AssetName, index, field); break;
                case "_Skill_exhittime_cost": _Skill_exhittime_cost = DataFields.IntList(value, Skill_data.AssetName, index, field); break;
                case "_Skill_exhp": _Skill_exhp = DataFields.FloatList(value, Skill_data.AssetName, index, field); break;
                case "_Skill_exhp_cost": _Skill_exhp_cost = DataFields.IntList(value, Skill_data.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Skill_data.AssetName, index, field);
            }
        }
    }

    public int mainLevel => _MainLevel;
    public float coinCost => _CoinCost;
    public int level => _Level;
    public float[]? skill_exatk => _Skill_exatk;
    public int[]? skill_exatk_cost => _Skill_exatk_cost;
    public float[]? skill_exgold => _Skill_exgold;
    public int[]? skill_exgold_cost => _Skill_exgold_cost;
    public float[]? skill_exspeed => _Skill_exspeed;
    public int[]? skill_exspeed_cost => _Skill_exspeed_cost;
    public float[]? skill_excrit => _Skill_excrit;
    public int[]? skill_excrit_cost => _Skill_excrit_cost;
    public float[]? skill_exbufftime => _Skill_exbufftime;
    public int[]? skill_exbufftime_cost => _Skill_exbufftime_cost;
    public float[]? skill_exdodge => _Skill_exdodge;
    public int[]? skill_exdodge_cost => _Skill_exdodge_cost;
    public float[]? skill_exbossharm => _Skill_exbossharm;
    public int[]? skill_exbossharm_cost => _Skill_exbossharm_cost;
    public float[]? skill_exhittime => _Skill_exhittime;
    public int[]? skill_exhittime_cost => _Skill_exhittime_cost;
    public float[]? skill_exhp => _Skill_exhp;
    public int[]? skill_exhp_cost => _Skill_exhp_cost;

    int IIntKeyRow.Key => _MainLevel;

    /// <summary>The float list column of that exact name; null when no such column exists.</summary>
    public float[]? GetFloatList(string column) => column switch
    {
        "skill_exatk" => _Skill_exatk,
        "skill_exgold" => _Skill_exgold,
        "skill_exspeed" => _Skill_exspeed,
        "skill_excrit" => _Skill_excrit,
        "skill_exbufftime" => _Skill_exbufftime,
        "skill_exdodge" => _Skill_exdodge,
        "skill_exbossharm" => _Skill_exbossharm,
        "skill_exhittime" => _Skill_exhittime,
        "skill_exhp" => _Skill_exhp,
        _ => null,
    };

    /// <summary>The int list column of that exact name; null when no such column exists.</summary>
    public int[]? GetIntList(string column) => column switch
    {
        "skill_exatk_cost" => _Skill_exatk_cost,
        "skill_exgold_cost" => _Skill_exgold_cost,
        "skill_exspeed_cost" => _Skill_exspeed_cost,
        "skill_excrit_cost" => _Skill_excrit_cost,
        "skill_exbufftime_cost" => _Skill_exbufftime_cost,
        "skill_exdodge_cost" => _Skill_exdodge_cost,
        "skill_exbossharm_cost" => _Skill_exbossharm_cost,
        "skill_exhittime_cost" => _Skill_exhittime_cost,
        "skill_exhp_cost" => _Skill_exhp_cost,
        _ => null,
    };

    public override string ToString()
    {
        var text = new StringBuilder("[Skill_dataItem]{");
        DataFields.Append(text, "mainLevel:", _MainLevel);
        DataFields.Append(text, ", coinCost:", _CoinCost);
        DataFields.Append(text, ", level:", _Level);
        DataFields.Append(text, ", skill_exatk:", _Skill_exatk);
        DataFields.Append(text, ", skill_exatk_cost:", _Skill_exatk_cost);
        DataFields.Append(text, ", skill_exgold:", _Skill_exgold);
        DataFields.Append(text, ", skill_exgold_cost:", _Skill_exgold_cost);
        DataFields.Append(text, ", skill_exspeed:", _Skill_exspeed);
        DataFields.Append(text, ", skill_exspeed_cost:", _Skill_exspeed_cost);
        DataFields.Append(text, ", skill_excrit:", _Skill_excrit);
        DataFields.Append(text, ", skill_excrit_cost:", _Skill_excrit_cost);
        DataFields.Append(text, ", skill_exbufftime:", _Skill_exbufftime);
        DataFields.Append(text, ", skill_exbufftime_cost:", _Skill_exbufftime_cost);
        DataFields.Append(text, ", skill_exdodge:", _Skill_exdodge);
        DataFields.Append(text, ", skill_exdodge_cost:", _Skill_exdodge_cost);
        DataFields.Append(text, ", skill_exbossharm:", _Skill_exbossharm);
        DataFields.Append(text, ", skill_exbossharm_cost:", _Skill_exbossharm_cost);
        DataFields.Append(text, ", skill_exhittime:", _Skill_exhittime);
        DataFields.Append(text, ", skill_exhittime_cost:", _Skill_exhittime_cost);
        DataFields.Append(text, ", skill_exhp:", _Skill_exhp);
        DataFields.Append(text, ", skill_exhp_cost:", _Skill_exhp_cost);
        return text.Append('}').ToString();
    }
}
