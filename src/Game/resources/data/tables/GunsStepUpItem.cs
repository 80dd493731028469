using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class GunsStepUpItem : IIntKeyRow
{
    private readonly int _Step;
    private readonly string? _Color;
    private readonly int _NameID;
    private readonly float _AtkParam;
    private readonly int _MaxLevel;
    private readonly int[]? _StepUpCost;

    internal GunsStepUpItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, GunsStepUp.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Step": _Step = DataFields.Int(value, GunsStepUp.AssetName, index, field); break;
                case "_Color": _Color = DataFields.Text(value, GunsStepUp.AssetName, index, field); break;
                case "_NameID": _NameID = DataFields.Int(value, GunsStepUp.AssetName, index, field); break;
                case "_AtkParam": _AtkParam = DataFields.Float(value, GunsStepUp.AssetName, index, field); break;
                case "_MaxLevel": _MaxLevel = DataFields.Int(value, GunsStepUp.AssetName, index, field); break;
                case "_StepUpCost": _StepUpCost = DataFields.IntList(value, GunsStepUp.AssetName, index, field); break;
                default: throw DataFields.UnknownField(GunsStepUp.AssetName, index, field);
            }
        }
    }

    public int step => _Step;
    public string? color => _Color;
    public int nameID => _NameID;
    public float atkParam => _AtkParam;
    public int maxLevel => _MaxLevel;
    public int[]? stepUpCost => _StepUpCost;

    int IIntKeyRow.Key => _Step;

    public override string ToString()
    {
        var text = new StringBuilder("[GunsStepUpItem]{");
        DataFields.Append(text, "step:", _Step);
        DataFields.Append(text, ", color:", _Color);
        DataFields.Append(text, ", nameID:", _NameID);
        DataFields.Append(text, ", atkParam:", _AtkParam);
        DataFields.Append(text, ", maxLevel:", _MaxLevel);
        DataFields.Append(text, ", stepUpCost:", _StepUpCost);
        return text.Append('}').ToString();
    }
}
