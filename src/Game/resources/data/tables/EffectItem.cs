using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class EffectItem : ITextKeyRow
{
    private readonly string? _Id;
    private readonly string? _Path;

    internal EffectItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Effect.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Text(value, Effect.AssetName, index, field); break;
                case "_Path": _Path = DataFields.Text(value, Effect.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Effect.AssetName, index, field);
            }
        }
        if (_Id == null) throw DataFields.MissingKey(Effect.AssetName, index, "_Id");
    }

    public string? id => _Id;
    public string? path => _Path;

    string ITextKeyRow.Key => _Id!;

    public override string ToString()
    {
        var text = new StringBuilder("[EffectItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", path:", _Path);
        return text.Append('}').ToString();
    }
}
