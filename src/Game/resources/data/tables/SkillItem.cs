using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class SkillItem : ITextKeyRow
{
    private readonly string? _Id;
    private readonly int _Name;
    private readonly int _Desc;
    private readonly int _Desc_nolearn;
    private readonly string? _Icon;
    private readonly int _Location;
    private readonly string? _Bg;
    private readonly string? _Bgs;
    private readonly string? _Bgn;
    private readonly int _Weight;
    private readonly int _Init;
    private readonly int _Percentage;
    private readonly int _Max_desc;
    private readonly int[]? _Active_cost;
    private readonly string? _IconPositive;

    internal SkillItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Skill.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Text(value, Skill.AssetName, index, field); break;
                case "_Name": _Name = DataFields.Int(value, Skill.AssetName, index, field); break;
                case "_Desc": _Desc = DataFields.Int(value, Skill.AssetName, index, field); break;
                case "_Desc_nolearn": _Desc_nolearn = DataFields.Int(value, Skill.AssetName, index, field); break;
                case "_Icon": _Icon = DataFields.Text(value, Skill.AssetName, index, field); break;
                case "_Location": _Location = DataFields.Int(value, Skill.AssetName, index, field); break;
                case "_Bg": _Bg = DataFields.Text(value, Skill.AssetName, index, field); break;
                case "_Bgs": _Bgs = DataFields.Text(value, Skill.AssetName, index, field); break;
                case "_Bgn": _Bgn = DataFields.Text(value, Skill.AssetName, index, field); break;
                case "_Weight": _Weight = DataFields.Int(value, Skill.AssetName, index, field); break;
                case "_Init": _Init = DataFields.Int(value, Skill.AssetName, index, field); break;
                case "_Percentage": _Percentage = DataFields.Int(value, Skill.AssetName, index, field); break;
                case "_Max_desc": _Max_desc = DataFields.Int(value, Skill.AssetName, index, field); break;
                case "_Active_cost": _Active_cost = DataFields.IntList(value, Skill.AssetName, index, field); break;
                case "_IconPositive": _IconPositive = DataFields.Text(value, Skill.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Skill.AssetName, index, field);
            }
        }
        if (_Id == null) throw DataFields.MissingKey(Skill.AssetName, index, "_Id");
    }

    public string? id => _Id;
    public int name => _Name;
    public int desc => _Desc;
    public int desc_nolearn => _Desc_nolearn;
    public string? icon => _Icon;
    public int location => _Location;
    public string? bg => _Bg;
    public string? bgs => _Bgs;
    public string? bgn => _Bgn;
    public int weight => _Weight;
    public int init => _Init;
    public int percentage => _Percentage;
    public int max_desc => _Max_desc;
    public int[]? active_cost => _Active_cost;
    public string? iconPositive => _IconPositive;

    string ITextKeyRow.Key => _Id!;

    public override string ToString()
    {
        var text = new StringBuilder("[SkillItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", name:", _Name);
        DataFields.Append(text, ", desc:", _Desc);
        DataFields.Append(text, ", desc_nolearn:", _Desc_nolearn);
        DataFields.Append(text, ", icon:", _Icon);
        DataFields.Append(text, ", location:", _Location);
        DataFields.Append(text, ", bg:", _Bg);
        DataFields.Append(text, ", bgs:", _Bgs);
        DataFields.Append(text, ", bgn:", _Bgn);
        DataFields.Append(text, ", weight:", _Weight);
        DataFields.Append(text, ", init:", _Init);
        DataFields.Append(text, ", percentage:", _Percentage);
        DataFields.Append(text, ", max_desc:", _Max_desc);
        DataFields.Append(text, ", active_cost:", _Active_cost);
        DataFields.Append(text, ", iconPositive:", _IconPositive);
        return text.Append('}').ToString();
    }
}
