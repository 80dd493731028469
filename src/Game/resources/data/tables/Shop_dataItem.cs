using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class Shop_dataItem : IIntKeyRow
{
    private readonly int _Level;
    private readonly float _StageGet_1;
    private readonly float _StageGet_2;
    private readonly float _StageGet_3;

    internal Shop_dataItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Shop_data.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Level": _Level = DataFields.Int(value, Shop_data.AssetName, index, field); break;
                case "_StageGet_1": _StageGet_1 = DataFields.Float(value, Shop_data.AssetName, index, field); break;
                case "_StageGet_2": _StageGet_2 = DataFields.Float(value, Shop_data.AssetName, index, field); break;
                case "_StageGet_3": _StageGet_3 = DataFields.Float(value, Shop_data.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Shop_data.AssetName, index, field);
            }
        }
    }

    public int level => _Level;
    public float stageGet_1 => _StageGet_1;
    public float stageGet_2 => _StageGet_2;
    public float stageGet_3 => _StageGet_3;

    int IIntKeyRow.Key => _Level;

    public override string ToString()
    {
        var text = new StringBuilder("[Shop_dataItem]{");
        DataFields.Append(text, "level:", _Level);
        DataFields.Append(text, ", stageGet_1:", _StageGet_1);
        DataFields.Append(text, ", stageGet_2:", _StageGet_2);
        DataFields.Append(text, ", stageGet_3:", _StageGet_3);
        return text.Append('}').ToString();
    }
}
