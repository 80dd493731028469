using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class Shop_gamingItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly int[]? _SkillIds;
    private readonly int[]? _BuffCost;

    internal Shop_gamingItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Shop_gaming.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, Shop_gaming.AssetName, index, field); break;
                case "_SkillIds": _SkillIds = DataFields.IntList(value, Shop_gaming.AssetName, index, field); break;
                case "_BuffCost": _BuffCost = DataFields.IntList(value, Shop_gaming.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Shop_gaming.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public int[]? skillIds => _SkillIds;
    public int[]? buffCost => _BuffCost;

    int IIntKeyRow.Key => _Id;

    public override string ToString()
    {
        var text = new StringBuilder("[Shop_gamingItem]{");
        DataFields.Append(text, "id:", _Id);
        DataFields.Append(text, ", skillIds:", _SkillIds);
        DataFields.Append(text, ", buffCost:", _BuffCost);
        return text.Append('}').ToString();
    }
}
