using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class CampStoryItem : IIntKeyRow
{
    private readonly int _Sort;
    private readonly int[]? _WordIds;

    internal CampStoryItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, CampStory.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Sort": _Sort = DataFields.Int(value, CampStory.AssetName, index, field); break;
                case "_WordIds": _WordIds = DataFields.IntList(value, CampStory.AssetName, index, field); break;
                default: throw DataFields.UnknownField(CampStory.AssetName, index, field);
            }
        }
    }

    public int sort => _Sort;
    public int[]? wordIds => _WordIds;

    int IIntKeyRow.Key => _Sort;

    public override string ToString()
    {
        var text = new StringBuilder("[CampStoryItem]{");
        DataFields.Append(text, "sort:", _Sort);
        DataFields.Append(text, ", wordIds:", _WordIds);
        return text.Append('}').ToString();
    }
}
