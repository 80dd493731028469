using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class SkillStepUpItem : IIntKeyRow
{
    private readonly int _Step;
    private readonly string? _Color;
    private readonly int _MaxLevel;
    private readonly float _Skill_exatk;
    private readonly int[]? _Skill_exatk_cost;
    private readonly float _Skill_exgold;
    private readonly int[]? _Skill_exgold_cost;
    private readonly float _Skill_exspeed;
    private readonly int[]? _Skill_exspeed_cost;
    private readonly float _Skill_excrit;
    private readonly int[]? _Skill_excrit_cost;
    private readonly float _Skill_exbufftime;
    private readonly int[]? _Skill_exbufftime_cost;
    private readonly float _Skill_exdodge;
    private readonly int[]? _Skill_exdodge_cost;
    private readonly float _Skill_exbossharm;
    private readonly int[]? _Skill_exbossharm_cost;
    private readonly float _Skill_exhittime;
    private readonly int[]? _Skill_exhittime_cost;

    internal SkillStepUpItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, SkillStepUp.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Step": _Step = DataFields.Int(value, SkillStepUp.AssetName, index, field); break;
                case "_Color": _Color = DataFields.Text(value, SkillStepUp.AssetName, index, field); break;
                case "_MaxLevel": _MaxLevel = DataFields.Int(value, SkillStepUp.AssetName, index, field); break;
                case "_Skill_exatk": _Skill_exatk = DataFields.Float(value, SkillStepUp.AssetName, index, field); break;
                case "_Skill_exatk_cost": _Skill_exatk_cost = DataFields.IntList(value, SkillStepUp.AssetName, index, field); break;
                case "_Skill_exgold": _Skill_exgold = DataFields.Float(value, SkillStepUp.AssetName, index, field); break;
                case "_Skill_exgold_cost": _Skill_exgold_cost = DataFields.IntList(value, SkillStepUp.AssetName, index, field); break;
                case "_Skill_exspeed": _Skill_exspeed = DataFields.Float(value, SkillStepUp.AssetName, index, field); break;
                case "_Skill_exspeed_cost": _Skill_exspeed_cost = DataFields.IntList(value, SkillStepUp.AssetName, index, field); break;
                case "_Skill_excrit": _Skill_excrit = DataFields.Float(value, SkillStepUp.AssetName, index, field); break;
                case "_Skill_excrit_cost": _Skill_excrit_cost = DataFields.IntList(value, SkillStepUp.AssetName, index, field); break;
                case "_Skill_exbufftime": _Skill_exbufftime = DataFields.Float(value, SkillStepUp.AssetName, index, field); break;
                case "_Skill_exbufftime_cost": _Skill_exbufftime_cost = DataFields.IntList(value, SkillStepUp.AssetName, index, field); break;
                case "_Skill_exdodge": _Skill_exdodge = DataFields.Float(value, SkillStepUp.AssetName, index, field); break;
                case "_Skill_exdodge_cost": _Skill_exdodge_cost = DataFields.IntList(value, SkillStepUp.AssetName, index, field); break;
                case "_Skill_exbossharm": _Skill_exbossharm = DataFields.Float(value, SkillStepUp.AssetName, index, field); break;
                case "_Skill_exbossharm_cost": _Skill_exbossharm_cost = DataFields.IntList(value, SkillStepUp.AssetName, index, field); break;
                case "_Skill_exhittime": _Skill_exhittime = DataFields.Float(value, SkillStepUp.AssetName, index, field); break;
                case "_Skill_exhittime_cost": _Skill_exhittime_cost = DataFields.IntList(value, SkillStepUp.AssetName, index, field); break;
                default: throw DataFields.UnknownField(SkillStepUp.AssetName, index, field);
            }
        }
    }

    public int step => _Step;
    public string? color => _Color;
    public int maxLevel => _MaxLevel;
    public float skill_exatk => _Skill_exatk;
    public int[]? skill_exatk_cost => _Skill_exatk_cost;
    public float skill_exgold => _Skill_exgold;
    public int[]? skill_exgold_cost => _Skill_exgold_cost;
    public float skill_exspeed => _Skill_exspeed;
    public int[]? skill_exspeed_cost => _Skill_exspeed_cost;
    public float skill_excrit => _Skill_excrit;
    public int[]? skill_excrit_cost => _Skill_excrit_cost;
    public float skill_exbufftime => _Skill_exbufftime;
    public int[]? skill_exbufftime_cost => _Skill_exbufftime_cost;
    public float skill_exdodge => _Skill_exdodge;
    public int[]? skill_exdodge_cost => _Skill_exdodge_cost;
    public float skill_exbossharm => _Skill_exbossharm;
    public int[]? skill_exbossharm_cost => _Skill_exbossharm_cost;
    public float skill_exhittime => _Skill_exhittime;
    public int[]? skill_exhittime_cost => _Skill_exhittime_cost;

    int IIntKeyRow.Key => _Step;

    /// <summary>The float column of that exact name; 0 when no such column exists.</summary>
    public float GetFloatValue(string column) => column switch
    {
        "skill_exatk" => _Skill_exatk,
        "skill_exgold" => _Skill_exgold,
        "skill_exspeed" => _Skill_exspeed,
        "skill_excrit" => _Skill_excrit,
        "skill_exbufftime" => _Skill_exbufftime,
        "skill_exdodge" => _Skill_exdodge,
        "skill_exbossharm" => _Skill_exbossharm,
        "skill_exhittime" => _Skill_exhittime,
        _ => 0f,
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
        _ => null,
    };

    public override string ToString()
    {
        var text = new StringBuilder("[SkillStepUpItem]{");
        DataFields.Append(text, "step:", _Step);
        DataFields.Append(text, ", color:", _Color);
        DataFields.Append(text, ", maxLevel:", _MaxLevel);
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
        return text.Append('}').ToString();
    }
}
