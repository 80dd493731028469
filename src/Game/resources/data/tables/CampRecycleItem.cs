using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class CampRecycleItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly string? _Name;
    private readonly float _Price;
    private readonly int _Dec;

    internal CampRecycleItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, CampRecycle.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, CampRecycle.AssetName, index, field); break;
                case "_Name": _Name = DataFields.Text(value, CampRecycle.AssetName, index, field); break;
                case "_Price": _Price = DataFields.Float(value, CampRecycle.AssetName, index, field); break;
                case "_Dec": _Dec = DataFields.Int(value, CampRecycle.AssetName, index, field); break;
                default: throw DataFields.UnknownField(CampRecycle.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public string? name => _Name;
    public float price => _Price;
    public int dec => _Dec;

    int IIntKeyRow.Key => _Id;

    public override string ToString()
    {
        var text = new StringBuilder("[CampRecycleItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", name:", _Name);
        DataFields.Append(text, ", price:", _Price);
        DataFields.Append(text, ", dec:", _Dec);
        return text.Append('}').ToString();
    }
}
