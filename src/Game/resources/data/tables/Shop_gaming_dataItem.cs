using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class Shop_gaming_dataItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly int _SkillType;
    private readonly string? _SkillId;
    private readonly string? _SkillIcon;
    private readonly int _SkillName;
    private readonly float[]? _IncVal;
    private readonly int _SkillDec;
    private readonly int _KeepTime;

    internal Shop_gaming_dataItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Shop_gaming_data.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, Shop_gaming_data.AssetName, index, field); break;
                case "_SkillType": _SkillType = DataFields.Int(value, Shop_gaming_data.AssetName, index, field); break;
                case "_SkillId": _SkillId = DataFields.Text(value, Shop_gaming_data.AssetName, index, field); break;
                case "_SkillIcon": _SkillIcon = DataFields.Text(value, Shop_gaming_data.AssetName, index, field); break;
                case "_SkillName": _SkillName = DataFields.Int(value, Shop_gaming_data.AssetName, index, field); break;
                case "_IncVal": _IncVal = DataFields.FloatList(value, Shop_gaming_data.AssetName, index, field); break;
                case "_SkillDec": _SkillDec = DataFields.Int(value, Shop_gaming_data.AssetName, index, field); break;
                case "_KeepTime": _KeepTime = DataFields.Int(value, Shop_gaming_data.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Shop_gaming_data.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public int SkillType => _SkillType;
    public string? skillId => _SkillId;
    public string? skillIcon => _SkillIcon;
    public int skillName => _SkillName;
    public float[]? incVal => _IncVal;
    public int skillDec => _SkillDec;
    public int keepTime => _KeepTime;

    int IIntKeyRow.Key => _Id;

    public override string ToString()
    {
        var text = new StringBuilder("[Shop_gaming_dataItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", SkillType:", _SkillType);
        DataFields.Append(text, ", skillId:", _SkillId);
        DataFields.Append(text, ", skillIcon:", _SkillIcon);
        DataFields.Append(text, ", skillName:", _SkillName);
        DataFields.Append(text, ", incVal:", _IncVal);
        DataFields.Append(text, ", skillDec:", _SkillDec);
        DataFields.Append(text, ", keepTime:", _KeepTime);
        return text.Append('}').ToString();
    }
}
