using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class NewbieGuideItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly int _Tips;
    private readonly float _Tips_y;
    private readonly float[]? _Condition;
    private readonly float[]? _Condition1;
    private readonly int _Pre_id;
    private readonly int _Post_id;
    private readonly int _Root_id;
    private readonly int _Quit;
    private readonly int _OnlyText;
    private readonly string? _Param;
    private readonly float _Delay;

    internal NewbieGuideItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, NewbieGuide.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, NewbieGuide.AssetName, index, field); break;
                case "_Tips": _Tips = DataFields.Int(value, NewbieGuide.AssetName, index, field); break;
                case "_Tips_y": _Tips_y = DataFields.Float(value, NewbieGuide.AssetName, index, field); break;
                case "_Condition": _Condition = DataFields.FloatList(value, NewbieGuide.AssetName, index, field); break;
                case "_Condition1": _Condition1 = DataFields.FloatList(value, NewbieGuide.AssetName, index, field); break;
                case "_Pre_id": _Pre_id = DataFields.Int(value, NewbieGuide.AssetName, index, field); break;
                case "_Post_id": _Post_id = DataFields.Int(value, NewbieGuide.AssetName, index, field); break;
                case "_Root_id": _Root_id = DataFields.Int(value, NewbieGuide.AssetName, index, field); break;
                case "_Quit": _Quit = DataFields.Int(value, NewbieGuide.AssetName, index, field); break;
                case "_OnlyText": _OnlyText = DataFields.Int(value, NewbieGuide.AssetName, index, field); break;
                case "_Param": _Param = DataFields.Text(value, NewbieGuide.AssetName, index, field); break;
                case "_Delay": _Delay = DataFields.Float(value, NewbieGuide.AssetName, index, field); break;
                default: throw DataFields.UnknownField(NewbieGuide.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public int tips => _Tips;
    public float tips_y => _Tips_y;
    public float[]? condition => _Condition;
    public float[]? condition1 => _Condition1;
    public int pre_id => _Pre_id;
    public int post_id => _Post_id;
    public int root_id => _Root_id;
    public int quit => _Quit;
    public int onlyText => _OnlyText;
    public string? param => _Param;
    public float delay => _Delay;

    int IIntKeyRow.Key => _Id;

    public override string ToString()
    {
        var text = new StringBuilder("[NewbieGuideItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", tips:", _Tips);
        DataFields.Append(text, ", tips_y:", _Tips_y);
        DataFields.Append(text, ", condition:", _Condition);
        DataFields.Append(text, ", condition1:", _Condition1);
        DataFields.Append(text, ", pre_id:", _Pre_id);
        DataFields.Append(text, ", post_id:", _Post_id);
        DataFields.Append(text, ", root_id:", _Root_id);
        DataFields.Append(text, ", quit:", _Quit);
        DataFields.Append(text, ", onlyText:", _OnlyText);
        DataFields.Append(text, ", param:", _Param);
        DataFields.Append(text, ", delay:", _Delay);
        return text.Append('}').ToString();
    }
}
