using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class GameVersionItem : IIntKeyRow
{
    private readonly int _EngineVersion;
    private readonly int _ResVersion;

    internal GameVersionItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, GameVersion.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_EngineVersion": _EngineVersion = DataFields.Int(value, GameVersion.AssetName, index, field); break;
                case "_ResVersion": _ResVersion = DataFields.Int(value, GameVersion.AssetName, index, field); break;
                default: throw DataFields.UnknownField(GameVersion.AssetName, index, field);
            }
        }
    }

    public int EngineVersion => _EngineVersion;
    public int ResVersion => _ResVersion;

    int IIntKeyRow.Key => _EngineVersion;

    public override string ToString()
    {
        var text = new StringBuilder("[GameVersionItem]{");
        DataFields.Append(text, "EngineVersion:", _EngineVersion);
        DataFields.Append(text, ", ResVersion:", _ResVersion);
        return text.Append('}').ToString();
    }
}
