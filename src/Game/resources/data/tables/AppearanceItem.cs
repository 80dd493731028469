using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class AppearanceItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly string? _Name;
    private readonly int _Type;
    private readonly int[]? _Models;
    private readonly int _Face;
    private readonly int[]? _Colour;

    internal AppearanceItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Appearance.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, Appearance.AssetName, index, field); break;
                case "_Name": _Name = DataFields.Text(value, Appearance.AssetName, index, field); break;
                case "_Type": _Type = DataFields.Int(value, Appearance.AssetName, index, field); break;
                case "_Models": _Models = DataFields.IntList(value, Appearance.AssetName, index, field); break;
                case "_Face": _Face = DataFields.Int(value, Appearance.AssetName, index, field); break;
                case "_Colour": _Colour = DataFields.IntList(value, Appearance.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Appearance.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public string? name => _Name;
    public int type => _Type;
    public int[]? models => _Models;
    public int face => _Face;
    public int[]? colour => _Colour;

    int IIntKeyRow.Key => _Id;

    public override string ToString()
    {
        var text = new StringBuilder("[AppearanceItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", name:", _Name);
        DataFields.Append(text, ", type:", _Type);
        DataFields.Append(text, ", models:", _Models);
        DataFields.Append(text, ", face:", _Face);
        DataFields.Append(text, ", colour:", _Colour);
        return text.Append('}').ToString();
    }
}
