using Engine;

namespace Vossa.Data;

public sealed class EquipItem : IIntKeyRow
{
    private readonly int _Id;
    private readonly string? _Name;
    private readonly int _Type;
    private readonly int[]? _Models;
    private readonly int _StyleModel;
    private readonly string? _AnimCtrlName;

    internal EquipItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, Equip.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Id": _Id = DataFields.Int(value, Equip.AssetName, index, field); break;
                case "_Name": _Name = DataFields.Text(value, Equip.AssetName, index, field); break;
                case "_Type": _Type = DataFields.Int(value, Equip.AssetName, index, field); break;
                case "_Models": _Models = DataFields.IntList(value, Equip.AssetName, index, field); break;
                case "_StyleModel": _StyleModel = DataFields.Int(value, Equip.AssetName, index, field); break;
                case "_AnimCtrlName": _AnimCtrlName = DataFields.Text(value, Equip.AssetName, index, field); break;
                default: throw DataFields.UnknownField(Equip.AssetName, index, field);
            }
        }
    }

    public int id => _Id;
    public string? name => _Name;
    public int type => _Type;
    public int[]? models => _Models;
    public int styleModel => _StyleModel;
    public string? animCtrlName => _AnimCtrlName;

    int IIntKeyRow.Key => _Id;
}
