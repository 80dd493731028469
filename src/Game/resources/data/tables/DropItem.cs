using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class DropItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly string[]? _Prop;
    private readonly int[]? _Rate;

    internal DropItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Drop.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, Drop.AssetName, index, field); break;
                case "_Prop": _Prop = DataFields.TextList(value, Drop.AssetName, index, field); break;
                case "_Rate": _Rate = DataFields.IntList(value, Drop.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Drop.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public string[]? prop => _Prop;
    public int[]? rate => _Rate;

    int IIntKeyRow.Key => _Id;

    public override string ToString()
    {
        var text = new StringBuilder("[DropItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", prop:", _Prop);
        DataFields.Append(text, ", rate:", _Rate);
        return text.Append('}').ToString();
    }
}
