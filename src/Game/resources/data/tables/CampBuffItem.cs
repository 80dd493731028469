using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class CampBuffItem : IIntKeyRow
{
    private readonly int _Show_index;
    private readonly string? _Id;
    private readonly int _Name;
    private readonly int _Desc;
    private readonly int _Desc_nolearn;
    private readonly int _Max_desc;
    private readonly string? _Icon;
    private readonly int _UnlockCost;
    private readonly int _CampLevel;
    private readonly int _InitValue;
    private readonly int _Denominator;

    internal CampBuffItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, CampBuff.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Show_index": _Show_index = DataFields.Int(value, CampBuff.AssetName, index, field); break;
                case "_Id": _Id = DataFields.Text(value, CampBuff.AssetName, index, field); break;
                case "_Name": _Name = DataFields.Int(value, CampBuff.AssetName, index, field); break;
                case "_Desc": _Desc = DataFields.Int(value, CampBuff.AssetName, index, field); break;
                case "_Desc_nolearn": _Desc_nolearn = DataFields.Int(value, CampBuff.AssetName, index, field); break;
                case "_Max_desc": _Max_desc = DataFields.Int(value, CampBuff.AssetName, index, field); break;
                case "_Icon": _Icon = DataFields.Text(value, CampBuff.AssetName, index, field); break;
                case "_UnlockCost": _UnlockCost = DataFields.Int(value, CampBuff.AssetName, index, field); break;
                case "_CampLevel": _CampLevel = DataFields.Int(value, CampBuff.AssetName, index, field); break;
                case "_InitValue": _InitValue = DataFields.Int(value, CampBuff.AssetName, index, field); break;
                case "_Denominator": _Denominator = DataFields.Int(value, CampBuff.AssetName, index, field); break;
                default: throw DataFields.UnknownField(CampBuff.AssetName, index, field);
            }
        }
    }

    public int show_index => _Show_index;
    public string? id => _Id;
    public int name => _Name;
    public int desc => _Desc;
    public int desc_nolearn => _Desc_nolearn;
    public int max_desc => _Max_desc;
    public string? icon => _Icon;
    public int unlockCost => _UnlockCost;
    public int campLevel => _CampLevel;
    public int initValue => _InitValue;
    public int denominator => _Denominator;

    int IIntKeyRow.Key => _Show_index;

    public override string ToString()
    {
        var text = new StringBuilder("[CampBuffItem]{");
        DataFields.Append(text, "show_index:", _Show_index);
        DataFields.Append(text, ", id:", _Id);
        DataFields.Append(text, ", name:", _Name);
        DataFields.Append(text, ", desc:", _Desc);
        DataFields.Append(text, ", desc_nolearn:", _Desc_nolearn);
        DataFields.Append(text, ", max_desc:", _Max_desc);
        DataFields.Append(text, ", icon:", _Icon);
        DataFields.Append(text, ", unlockCost:", _UnlockCost);
        DataFields.Append(text, ", campLevel:", _CampLevel);
        DataFields.Append(text, ", initValue:", _InitValue);
        DataFields.Append(text, ", denominator:", _Denominator);
        return text.Append('}').ToString();
    }
}
