using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class Gold_paramsItem : IIntKeyRow
{
    private readonly int _Level;
    private readonly double _CoinParams;

    internal Gold_paramsItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Gold_params.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Level": _Level = DataFields.Int(value, Gold_params.AssetName, index, field); break;
                case "_CoinParams": _CoinParams = DataFields.Double(value, Gold_params.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Gold_params.AssetName, index, field);
            }
        }
    }

    public int level => _Level;
    public double coinParams => _CoinParams;

    int IIntKeyRow.Key => _Level;

    public override string ToString()
    {
        var text = new StringBuilder("[Gold_paramsItem]{");
        DataFields.Append(text, "level:", _Level);
        DataFields.Append(text, ", coinParams:", _CoinParams);
        return text.Append('}').ToString();
    }
}
