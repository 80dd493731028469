using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class ModelItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly string? _Path;
    private readonly string? _Point;

    internal ModelItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Model.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, Model.AssetName, index, field); break;
                case "_Path": _Path = DataFields.Text(value, Model.AssetName, index, field); break;
                case "_Point": _Point = DataFields.Text(value, Model.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Model.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public string? path => _Path;
    public string? point => _Point;

    int IIntKeyRow.Key => _Id;

    public override string ToString()
    {
        var text = new StringBuilder("[ModelItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", path:", _Path);
        DataFields.Append(text, ", point:", _Point);
        return text.Append('}').ToString();
    }
}
