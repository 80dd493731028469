using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class CampSkillItem : IIntKeyRow
{
    private readonly int _Level;
    private readonly string? _Icon;
    private readonly int _DesId;
    private readonly int _UnLockCampLevel;
    private readonly int[]? _CostNum;

    internal CampSkillItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, CampSkill.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Level": _Level = DataFields.Int(value, CampSkill.AssetName, index, field); break;
                case "_Icon": _Icon = DataFields.Text(value, CampSkill.AssetName, index, field); break;
                case "_DesId": _DesId = DataFields.Int(value, CampSkill.AssetName, index, field); break;
                case "_UnLockCampLevel": _UnLockCampLevel = DataFields.Int(value, CampSkill.AssetName, index, field); break;
                case "_CostNum": _CostNum = DataFields.IntList(value, CampSkill.AssetName, index, field); break;
                default: throw DataFields.UnknownField(CampSkill.AssetName, index, field);
            }
        }
    }

    public int level => _Level;
    public string? icon => _Icon;
    public int desId => _DesId;
    public int unLockCampLevel => _UnLockCampLevel;
    public int[]? costNum => _CostNum;

    int IIntKeyRow.Key => _Level;

    public override string ToString()
    {
        var text = new StringBuilder("[CampSkillItem]{");
        DataFields.Append(text, "level:", _Level);
        DataFields.Append(text, ", icon:", _Icon);
        DataFields.Append(text, ", desId:", _DesId);
        DataFields.Append(text, ", unLockCampLevel:", _UnLockCampLevel);
        DataFields.Append(text, ", costNum:", _CostNum);
        return text.Append('}').ToString();
    }
}
