using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class PassSpecial_dataItem : IIntKeyRow
{
    private readonly int _Level;
    private readonly float _Coinparam;
    private readonly int[]? _CampFinishRand;

    internal PassSpecial_dataItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, PassSpecial_data.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Level": _Level = DataFields.Int(value, PassSpecial_data.AssetName, index, field); break;
                case "_Coinparam": _Coinparam = DataFields.Float(value, PassSpecial_data.AssetName, index, field); break;
                case "_CampFinishRand": _CampFinishRand = DataFields.IntList(value, PassSpecial_data.AssetName, index, field); break;
                default: throw DataFields.UnknownField(PassSpecial_data.AssetName, index, field);
            }
        }
    }

    public int level => _Level;
    public float coinparam => _Coinparam;
    public int[]? campFinishRand => _CampFinishRand;

    int IIntKeyRow.Key => _Level;

    public override string ToString()
    {
        var text = new StringBuilder("[PassSpecial_dataItem]{");
        DataFields.Append(text, "level:", _Level);
        DataFields.Append(text, ", coinparam:", _Coinparam);
        DataFields.Append(text, ", campFinishRand:", _CampFinishRand);
        return text.Append('}').ToString();
    }
}
