using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class CampTasksItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly int _Kind;
    private readonly string? _Type;
    private readonly int _TaskWeight;
    private readonly int _Title;
    private readonly int _Describe;
    private readonly float[]? _TaskCondition;
    private readonly string[]? _Reward;
    private readonly int _DetailWeight;
    private readonly string[]? _FallHeart;
    private readonly float[]? _StartCondition;
    private readonly int _StartDialogue;
    private readonly int[]? _EndDialogue;

    internal CampTasksItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, CampTasks.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, CampTasks.AssetName, index, field); break;
                case "_Kind": _Kind = DataFields.Int(value, CampTasks.AssetName, index, field); break;
                case "_Type": _Type = DataFields.Text(value, CampTasks.AssetName, index, field); break;
                case "_TaskWeight": _TaskWeight = DataFields.Int(value, CampTasks.AssetName, index, field); break;
                case "_Title": _Title = DataFields.Int(value, CampTasks.AssetName, index, field); break;
                case "_Describe": _Describe = DataFields.Int(value, CampTasks.AssetName, index, field); break;
                case "_TaskCondition": _TaskCondition = DataFields.FloatList(value, CampTasks.AssetName, index, field); break;
                case "_Reward": _Reward = DataFields.TextList(value, CampTasks.AssetName, index, field); break;
                case "_DetailWeight": _DetailWeight = DataFields.Int(value, CampTasks.AssetName, index, field); break;
                case "_FallHeart": _FallHeart = DataFields.TextList(value, CampTasks.AssetName, index, field); break;
                case "_StartCondition": _StartCondition = DataFields.FloatList(value, CampTasks.AssetName, index, field); break;
                case "_StartDialogue": _StartDialogue = DataFields.Int(value, CampTasks.AssetName, index, field); break;
                case "_EndDialogue": _EndDialogue = DataFields.IntList(value, CampTasks.AssetName, index, field); break;
                default: throw DataFields.UnknownField(CampTasks.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public int kind => _Kind;
    public string? type => _Type;
    public int taskWeight => _TaskWeight;
    public int title => _Title;
    public int describe => _Describe;
    public float[]? taskCondition => _TaskCondition;
    public string[]? reward => _Reward;
    public int detailWeight => _DetailWeight;
    public string[]? fallHeart => _FallHeart;
    public float[]? startCondition => _StartCondition;
    public int startDialogue => _StartDialogue;
    public int[]? endDialogue => _EndDialogue;

    int IIntKeyRow.Key => _Id;

    public override string ToString()
    {
        var text = new StringBuilder("[CampTasksItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", kind:", _Kind);
        DataFields.Append(text, ", type:", _Type);
        DataFields.Append(text, ", taskWeight:", _TaskWeight);
        DataFields.Append(text, ", title:", _Title);
        DataFields.Append(text, ", describe:", _Describe);
        DataFields.Append(text, ", taskCondition:", _TaskCondition);
        DataFields.Append(text, ", reward:", _Reward);
        DataFields.Append(text, ", detailWeight:", _DetailWeight);
        DataFields.Append(text, ", fallHeart:", _FallHeart);
        DataFields.Append(text, ", startCondition:", _StartCondition);
        DataFields.Append(text, ", startDialogue:", _StartDialogue);
        DataFields.Append(text, ", endDialogue:", _EndDialogue);
        return text.Append('}').ToString();
    }
}
