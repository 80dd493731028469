using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class GunsSecond_dataItem : IIntKeyRow
{
    private readonly int _CurGunLv;
    private readonly double[]? _Weapon_howitzer;
    private readonly double[]? _Weapon_boomerang;
    private readonly double[]? _Weapon_hgrenade;
    private readonly double[]? _Weapon_traps;
    private readonly double[]? _Weapon_icegrenade;
    private readonly double[]? _Weapon_elecmine;
    private readonly double[]? _Weapon_mushroom;
    private readonly double[]? _Weapon_destroyer;
    private readonly double[]? _Weapon_charmroom;
    private readonly double[]? _UAV;
    private readonly double[]? _UAV002;
    private readonly double[]? _Dog;
    private readonly double[]? _Beetle;
    private readonly double[]? _Maniac;
    private readonly double[]? _DeathWalker;
    private readonly double[]? _Ninja;

    internal GunsSecond_dataItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, GunsSecond_data.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_CurGunLv": _CurGunLv = DataFields.Int(value, GunsSecond_data.AssetName, index, field); break;
                case "_Weapon_howitzer": _Weapon_howitzer = DataFields.DoubleList(value, GunsSecond_data.AssetName, index, field); break;
                case "_Weapon_boomerang": _Weapon_boomerang = DataFields.DoubleList(value, GunsSecond_data.AssetName, index, field); break;
                case "_Weapon_hgrenade": _Weapon_hgrenade = DataFields.DoubleList(value, GunsSecond_data.AssetName, index, field); break;
                case "_Weapon_traps": _Weapon_traps = DataFields.DoubleList(value, GunsSecond_data.AssetName, index, field); break;
                case "_Weapon_icegrenade": _Weapon_icegrenade = DataFields.DoubleList(value, GunsSecond_data.AssetName, index, field); break;
                case "_Weapon_elecmine": _Weapon_elecmine = DataFields.DoubleList(value, GunsSecond_data.AssetName, index, field); break;
                case "_Weapon_mushroom": _Weapon_mushroom = DataFields.DoubleList(value, GunsSecond_data.AssetName, index, field); break;
                case "_Weapon_destroyer": _Weapon_destroyer = DataFields.DoubleList(value, GunsSecond_data.AssetName, index, field); break;
                case "_Weapon_charmroom": _Weapon_charmroom = DataFields.DoubleList(value, GunsSecond_data.AssetName, index, field); break;
                case "_UAV": _UAV = DataFields.DoubleList(value, GunsSecond_data.AssetName, index, field); break;
                case "_UAV002": _UAV002 = DataFields.DoubleList(value, GunsSecond_data.AssetName, index, field); break;
                case "_Dog": _Dog = DataFields.DoubleList(value, GunsSecond_data.AssetName, index, field); break;
                case "_Beetle": _Beetle = DataFields.DoubleList(value, GunsSecond_data.AssetName, index, field); break;
                case "_Maniac": _Maniac = DataFields.DoubleList(value, GunsSecond_data.AssetName, index, field); break;
                case "_DeathWalker": _DeathWalker = DataFields.DoubleList(value, GunsSecond_data.AssetName, index, field); break;
                case "_Ninja": _Ninja = DataFields.DoubleList(value, GunsSecond_data.AssetName, index, field); break;
                default: throw DataFields.UnknownField(GunsSecond_data.AssetName, index, field);
            }
        }
    }

    public int curGunLv => _CurGunLv;
    public double[]? weapon_howitzer => _Weapon_howitzer;
    public double[]? weapon_boomerang => _Weapon_boomerang;
    public double[]? weapon_hgrenade => _Weapon_hgrenade;
    public double[]? weapon_traps => _Weapon_traps;
    public double[]? weapon_icegrenade => _Weapon_icegrenade;
    public double[]? weapon_elecmine => _Weapon_elecmine;
    public double[]? weapon_mushroom => _Weapon_mushroom;
    public double[]? weapon_destroyer => _Weapon_destroyer;
    public double[]? weapon_charmroom => _Weapon_charmroom;
    public double[]? UAV => _UAV;
    public double[]? UAV002 => _UAV002;
    public double[]? Dog => _Dog;
    public double[]? Beetle => _Beetle;
    public double[]? Maniac => _Maniac;
    public double[]? DeathWalker => _DeathWalker;
    public double[]? Ninja => _Ninja;

    int IIntKeyRow.Key => _CurGunLv;

    public override string ToString()
    {
        var text = new StringBuilder("[GunsSecond_dataItem]{");
        DataFields.Append(text, "curGunLv:", _CurGunLv);
        DataFields.Append(text, ", weapon_howitzer:", _Weapon_howitzer);
        DataFields.Append(text, ", weapon_boomerang:", _Weapon_boomerang);
        DataFields.Append(text, ", weapon_hgrenade:", _Weapon_hgrenade);
        DataFields.Append(text, ", weapon_traps:", _Weapon_traps);
        DataFields.Append(text, ", weapon_icegrenade:", _Weapon_icegrenade);
        DataFields.Append(text, ", weapon_elecmine:", _Weapon_elecmine);
        DataFields.Append(text, ", weapon_mushroom:", _Weapon_mushroom);
        DataFields.Append(text, ", weapon_destroyer:", _Weapon_destroyer);
        DataFields.Append(text, ", weapon_charmroom:", _Weapon_charmroom);
        DataFields.Append(text, ", UAV:", _UAV);
        DataFields.Append(text, ", UAV002:", _UAV002);
        DataFields.Append(text, ", Dog:", _Dog);
        DataFields.Append(text, ", Beetle:", _Beetle);
        DataFields.Append(text, ", Maniac:", _Maniac);
        DataFields.Append(text, ", DeathWalker:", _DeathWalker);
        DataFields.Append(text, ", Ninja:", _Ninja);
        return text.Append('}').ToString();
    }
}
