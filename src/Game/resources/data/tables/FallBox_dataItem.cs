using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class FallBox_dataItem : IIntKeyRow
{
    private readonly int _Level;
    private readonly float _Coin;
    private readonly int _Energy;
    private readonly int[]? _CampRandWeight;
    private readonly int[]? _CampSourceTimes;

    internal FallBox_dataItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, FallBox_data.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Level": _Level = DataFields.Int(value, FallBox_data.AssetName, index, field); break;
                case "_Coin": _Coin = DataFields.Float(value, FallBox_data.AssetName, index, field); break;
                case "_Energy": _Energy = DataFields.Int(value, FallBox_data.AssetName, index, field); break;
                case "_CampRandWeight": _CampRandWeight = DataFields.IntList(value, FallBox_data.AssetName, index, field); break;
                case "_CampSourceTimes": _CampSourceTimes = DataFields.IntList(value, FallBox_data.AssetName, index, field); break;
                default: throw DataFields.UnknownField(FallBox_data.AssetName, index, field);
            }
        }
    }

    public int level => _Level;
    public float coin => _Coin;
    public int energy => _Energy;
    public int[]? campRandWeight => _CampRandWeight;
    public int[]? campSourceTimes => _CampSourceTimes;

    int IIntKeyRow.Key => _Level;

    public override string ToString()
    {
        var text = new StringBuilder("[FallBox_dataItem]{");
        DataFields.Append(text, "level:", _Level);
        DataFields.Append(text, ", coin:", _Coin);
        DataFields.Append(text, ", energy:", _Energy);
        DataFields.Append(text, ", campRandWeight:", _CampRandWeight);
        DataFields.Append(text, ", campSourceTimes:", _CampSourceTimes);
        return text.Append('}').ToString();
    }
}
