using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class ChargeItem : ITextKeyRow
{
    private readonly string? _Id;
    private readonly int _GoodsType;
    private readonly float _GoodsNum;
    private readonly int _Desc;
    private readonly string? _ItemIcon;
    private readonly int _ConsumeType;
    private readonly float _Price;
    private readonly int _Type;
    private readonly int _Platform;
    private readonly int _EffectNum;
    private readonly string? _BgLight;

    internal ChargeItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Charge.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Text(value, Charge.AssetName, index, field); break;
                case "_GoodsType": _GoodsType = DataFields.Int(value, Charge.AssetName, index, field); break;
                case "_GoodsNum": _GoodsNum = DataFields.Float(value, Charge.AssetName, index, field); break;
                case "_Desc": _Desc = DataFields.Int(value, Charge.AssetName, index, field); break;
                case "_ItemIcon": _ItemIcon = DataFields.Text(value, Charge.AssetName, index, field); break;
                case "_ConsumeType": _ConsumeType = DataFields.Int(value, Charge.AssetName, index, field); break;
                case "_Price": _Price = DataFields.Float(value, Charge.AssetName, index, field); break;
                case "_Type": _Type = DataFields.Int(value, Charge.AssetName, index, field); break;
                case "_Platform": _Platform = DataFields.Int(value, Charge.AssetName, index, field); break;
                case "_EffectNum": _EffectNum = DataFields.Int(value, Charge.AssetName, index, field); break;
                case "_BgLight": _BgLight = DataFields.Text(value, Charge.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Charge.AssetName, index, field);
            }
        }
        if (_Id == null) throw DataFields.MissingKey(Charge.AssetName, index, "_Id");
    }

    public string? id => _Id;
    public int goodsType => _GoodsType;
    public float goodsNum => _GoodsNum;
    public int desc => _Desc;
    public string? itemIcon => _ItemIcon;
    public int consumeType => _ConsumeType;
    public float price => _Price;
    public int type => _Type;
    public int platform => _Platform;
    public int effectNum => _EffectNum;
    public string? bgLight => _BgLight;

    string ITextKeyRow.Key => _Id!;

    public override string ToString()
    {
        var text = new StringBuilder("[ChargeItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", goodsType:", _GoodsType);
        DataFields.Append(text, ", goodsNum:", _GoodsNum);
        DataFields.Append(text, ", desc:", _Desc);
        DataFields.Append(text, ", itemIcon:", _ItemIcon);
        DataFields.Append(text, ", consumeType:", _ConsumeType);
        DataFields.Append(text, ", price:", _Price);
        DataFields.Append(text, ", type:", _Type);
        DataFields.Append(text, ", platform:", _Platform);
        DataFields.Append(text, ", effectNum:", _EffectNum);
        DataFields.Append(text, ", bgLight:", _BgLight);
        return text.Append('}').ToString();
    }
}
