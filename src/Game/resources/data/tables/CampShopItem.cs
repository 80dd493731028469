using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class CampShopItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly int _PropId;
    private readonly string? _PropName;
    private readonly int _PropNum;
    private readonly int _LimitButTimes;
    private readonly int _CampLevel;
    private readonly int _ShowOrder;
    private readonly float[]? _Price;
    private readonly int _Tips;

    internal CampShopItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, CampShop.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, CampShop.AssetName, index, field); break;
                case "_PropId": _PropId = DataFields.Int(value, CampShop.AssetName, index, field); break;
                case "_PropName": _PropName = DataFields.Text(value, CampShop.AssetName, index, field); break;
                case "_PropNum": _PropNum = DataFields.Int(value, CampShop.AssetName, index, field); break;
                case "_LimitButTimes": _LimitButTimes = DataFields.Int(value, CampShop.AssetName, index, field); break;
                case "_CampLevel": _CampLevel = DataFields.Int(value, CampShop.AssetName, index, field); break;
                case "_ShowOrder": _ShowOrder = DataFields.Int(value, CampShop.AssetName, index, field); break;
                case "_Price": _Price = DataFields.FloatList(value, CampShop.AssetName, index, field); break;
                case "_Tips": _Tips = DataFields.Int(value, CampShop.AssetName, index, field); break;
                default: throw DataFields.UnknownField(CampShop.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public int propId => _PropId;
    public string? propName => _PropName;
    public int propNum => _PropNum;
    public int limitButTimes => _LimitButTimes;
    public int campLevel => _CampLevel;
    public int showOrder => _ShowOrder;
    public float[]? price => _Price;
    public int tips => _Tips;

    int IIntKeyRow.Key => _Id;

    public override string ToString()
    {
        var text = new StringBuilder("[CampShopItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", propId:", _PropId);
        DataFields.Append(text, ", propName:", _PropName);
        DataFields.Append(text, ", propNum:", _PropNum);
        DataFields.Append(text, ", limitButTimes:", _LimitButTimes);
        DataFields.Append(text, ", campLevel:", _CampLevel);
        DataFields.Append(text, ", showOrder:", _ShowOrder);
        DataFields.Append(text, ", price:", _Price);
        DataFields.Append(text, ", tips:", _Tips);
        return text.Append('}').ToString();
    }
}
