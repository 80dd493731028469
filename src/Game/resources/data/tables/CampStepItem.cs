using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class CampStepItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly float[]? _Condition;
    private readonly int[]? _Dialogue;
    private readonly int _NextTaskId;
    private readonly int _BrageId;

    internal CampStepItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, CampStep.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, CampStep.AssetName, index, field); break;
                case "_Condition": _Condition = DataFields.FloatList(value, CampStep.AssetName, index, field); break;
                case "_Dialogue": _Dialogue = DataFields.IntList(value, CampStep.AssetName, index, field); break;
                case "_NextTaskId": _NextTaskId = DataFields.Int(value, CampStep.AssetName, index, field); break;
                case "_BrageId": _BrageId = DataFields.Int(value, CampStep.AssetName, index, field); break;
                default: throw DataFields.UnknownField(CampStep.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public float[]? condition => _Condition;
    public int[]? dialogue => _Dialogue;
    public int nextTaskId => _NextTaskId;
    public int brageId => _BrageId;

    int IIntKeyRow.Key => _Id;

    public override string ToString()
    {
        var text = new StringBuilder("[CampStepItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", condition:", _Condition);
        DataFields.Append(text, ", dialogue:", _Dialogue);
        DataFields.Append(text, ", nextTaskId:", _NextTaskId);
        DataFields.Append(text, ", brageId:", _BrageId);
        return text.Append('}').ToString();
    }
}
