using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class CampAchievementItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly int _Type;

    internal CampAchievementItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, CampAchievement.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, CampAchievement.AssetName, index, field); break;
                case "_Type": _Type = DataFields.Int(value, CampAchievement.AssetName, index, field); break;
                default: throw DataFields.UnknownField(CampAchievement.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public int type => _Type;

    int IIntKeyRow.Key => _Id;

    public override string ToString()
    {
        var text = new StringBuilder("[CampAchievementItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", type:", _Type);
        return text.Append('}').ToString();
    }
}
