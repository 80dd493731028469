using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class GeneralConfigItem : ITextKeyRow
{
    private readonly string? _Id;
    private readonly string? _Content;
    private readonly string[]? _Contents;

    internal GeneralConfigItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, GeneralConfig.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Text(value, GeneralConfig.AssetName, index, field); break;
                case "_Content": _Content = DataFields.Text(value, GeneralConfig.AssetName, index, field); break;
                case "_Contents": _Contents = DataFields.TextList(value, GeneralConfig.AssetName, index, field); break;
                default: throw DataFields.UnknownField(GeneralConfig.AssetName, index, field);
            }
        }
        if (_Id == null) throw DataFields.MissingKey(GeneralConfig.AssetName, index, "_Id");
    }

    public string? id => _Id;
    public string? content => _Content;
    public string[]? contents => _Contents;

    string ITextKeyRow.Key => _Id!;

    public override string ToString()
    {
        var text = new StringBuilder("[GeneralConfigItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", content:", _Content);
        DataFields.Append(text, ", contents:", _Contents);
        return text.Append('}').ToString();
    }
}
