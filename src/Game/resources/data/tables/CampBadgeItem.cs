using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class CampBadgeItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly string? _ActiveIcon;
    private readonly string? _NoActiveIcon;
    private readonly int _Title;
    private readonly int _Detail;

    internal CampBadgeItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, CampBadge.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, CampBadge.AssetName, index, field); break;
                case "_ActiveIcon": _ActiveIcon = DataFields.Text(value, CampBadge.AssetName, index, field); break;
                case "_NoActiveIcon": _NoActiveIcon = DataFields.Text(value, CampBadge.AssetName, index, field); break;
                case "_Title": _Title = DataFields.Int(value, CampBadge.AssetName, index, field); break;
                case "_Detail": _Detail = DataFields.Int(value, CampBadge.AssetName, index, field); break;
                default: throw DataFields.UnknownField(CampBadge.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public string? activeIcon => _ActiveIcon;
    public string? noActiveIcon => _NoActiveIcon;
    public int title => _Title;
    public int detail => _Detail;

    int IIntKeyRow.Key => _Id;

    public override string ToString()
    {
        var text = new StringBuilder("[CampBadgeItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", activeIcon:", _ActiveIcon);
        DataFields.Append(text, ", noActiveIcon:", _NoActiveIcon);
        DataFields.Append(text, ", title:", _Title);
        DataFields.Append(text, ", detail:", _Detail);
        return text.Append('}').ToString();
    }
}
