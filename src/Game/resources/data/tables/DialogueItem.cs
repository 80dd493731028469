using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class DialogueItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly int[]? _Dialogues;
    private readonly string[]? _Person1;
    private readonly string[]? _Person2;
    private readonly int[]? _SpeakPerson;
    private readonly float _ActionDelay;
    private readonly float _StartDelay;
    private readonly float _LeastTime;

    internal DialogueItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Dialogue.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, Dialogue.AssetName, index, field); break;
                case "_Dialogues": _Dialogues = DataFields.IntList(value, Dialogue.AssetName, index, field); break;
                case "_Person1": _Person1 = DataFields.TextList(value, Dialogue.AssetName, index, field); break;
                case "_Person2": _Person2 = DataFields.TextList(value, Dialogue.AssetName, index, field); break;
                case "_SpeakPerson": _SpeakPerson = DataFields.IntList(value, Dialogue.AssetName, index, field); break;
                case "_ActionDelay": _ActionDelay = DataFields.Float(value, Dialogue.AssetName, index, field); break;
                case "_StartDelay": _StartDelay = DataFields.Float(value, Dialogue.AssetName, index, field); break;
                case "_LeastTime": _LeastTime = DataFields.Float(value, Dialogue.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Dialogue.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public int[]? dialogues => _Dialogues;
    public string[]? person1 => _Person1;
    public string[]? person2 => _Person2;
    public int[]? speakPerson => _SpeakPerson;
    public float actionDelay => _ActionDelay;
    public float startDelay => _StartDelay;
    public float leastTime => _LeastTime;

    int IIntKeyRow.Key => _Id;

    public override string ToString()
    {
        var text = new StringBuilder("[DialogueItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", dialogues:", _Dialogues);
        DataFields.Append(text, ", person1:", _Person1);
        DataFields.Append(text, ", person2:", _Person2);
        DataFields.Append(text, ", speakPerson:", _SpeakPerson);
        DataFields.Append(text, ", actionDelay:", _ActionDelay);
        DataFields.Append(text, ", startDelay:", _StartDelay);
        DataFields.Append(text, ", leastTime:", _LeastTime);
        return text.Append('}').ToString();
    }
}
