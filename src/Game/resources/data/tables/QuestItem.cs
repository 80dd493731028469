using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class QuestItem : IIntKeyRow
{
    private readonly int _Quest_id;
    private readonly int _Type;
    private readonly int _Title;
    private readonly int _Desc;
    private readonly float[]? _Condition;
    private readonly float[]? _Award;
    private readonly int _Pre_id;
    private readonly int _Post_id;
    private readonly int _Root_id;
    private readonly int _Open;
    private readonly string? _AwardIcon;
    private readonly string? _AwardOpen;

    internal QuestItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Quest.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Quest_id": _Quest_id = DataFields.Int(value, Quest.AssetName, index, field); break;
                case "_Type": _Type = DataFields.Int(value, Quest.AssetName, index, field); break;
                case "_Title": _Title = DataFields.Int(value, Quest.AssetName, index, field); break;
                case "_Desc": _Desc = DataFields.Int(value, Quest.AssetName, index, field); break;
                case "_Condition": _Condition = DataFields.FloatList(value, Quest.AssetName, index, field); break;
                case "_Award": _Award = DataFields.FloatList(value, Quest.AssetName, index, field); break;
                case "_Pre_id": _Pre_id = DataFields.Int(value, Quest.AssetName, index, field); break;
                case "_Post_id": _Post_id = DataFields.Int(value, Quest.AssetName, index, field); break;
                case "_Root_id": _Root_id = DataFields.Int(value, Quest.AssetName, index, field); break;
                case "_Open": _Open = DataFields.Int(value, Quest.AssetName, index, field); break;
                case "_AwardIcon": _AwardIcon = DataFields.Text(value, Quest.AssetName, index, field); break;
                case "_AwardOpen": _AwardOpen = DataFields.Text(value, Quest.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Quest.AssetName, index, field);
            }
        }
    }

    public int quest_id => _Quest_id;
    public int type => _Type;
    public int title => _Title;
    public int desc => _Desc;
    public float[]? condition => _Condition;
    public float[]? award => _Award;
    public int pre_id => _Pre_id;
    public int post_id => _Post_id;
    public int root_id => _Root_id;
    public int open => _Open;
    public string? awardIcon => _AwardIcon;
    public string? awardOpen => _AwardOpen;

    int IIntKeyRow.Key => _Quest_id;

    public override string ToString()
    {
        var text = new StringBuilder("[QuestItem]{");
        DataFields.Append(text, "quest_id:", _Quest_id);
        DataFields.Append(text, ", type:", _Type);
        DataFields.Append(text, ", title:", _Title);
        DataFields.Append(text, ", desc:", _Desc);
        DataFields.Append(text, ", condition:", _Condition);
        DataFields.Append(text, ", award:", _Award);
        DataFields.Append(text, ", pre_id:", _Pre_id);
        DataFields.Append(text, ", post_id:", _Post_id);
        DataFields.Append(text, ", root_id:", _Root_id);
        DataFields.Append(text, ", open:", _Open);
        DataFields.Append(text, ", awardIcon:", _AwardIcon);
        DataFields.Append(text, ", awardOpen:", _AwardOpen);
        return text.Append('}').ToString();
    }
}
