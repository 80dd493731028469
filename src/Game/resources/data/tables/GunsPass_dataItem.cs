using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class GunsPass_dataItem : IIntKeyRow
{
    private readonly int _Pass;
    private readonly double[]? _Weapon_mine;
    private readonly double[]? _S_FireTurret;
    private readonly double[]? _S_Turret002;
    private readonly double[]? _S_BoomTurret;
    private readonly double[]? _S_Turret003;
    private readonly double[]? _Carrier;
    private readonly double[]? _Tank_carrier;
    private readonly double[]? _Tank_turret;
    private readonly double[]? _Office_saw;
    private readonly double[]? _Office_prick;
    private readonly double[]? _Office_bonfire;
    private readonly double[]? _Robot;
    private readonly double[]? _S_Turret005;
    private readonly double[]? _S_Turret006;
    private readonly double[]? _Office__electrom;
    private readonly double[]? _S_Soldier01;
    private readonly double[]? _S_Soldier02;
    private readonly double[]? _S_Soldier03;
    private readonly double[]? _S_Soldier04;
    private readonly double[]? _S_Soldier05;
    private readonly double[]? _S_Soldier06;
    private readonly double[]? _Office_flamethrower;
    private readonly double[]? _Office__oilDrum;

    internal GunsPass_dataItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, GunsPass_data.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Pass": _Pass = DataFields.Int(value, GunsPass_data.AssetName, index, field); break;
                case "_Weapon_mine": _Weapon_mine = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_S_FireTurret": _S_FireTurret = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_S_Turret002": _S_Turret002 = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_S_BoomTurret": _S_BoomTurret = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_S_Turret003": _S_Turret003 = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_Carrier": _Carrier = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_Tank_carrier": _Tank_carrier = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_Tank_turret": _Tank_turret = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_Office_saw": _Office_saw = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_Office_prick": _Office_prick = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_Office_bonfire": _Office_bonfire = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_Robot": _Robot = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_S_Turret005": _S_Turret005 = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_S_Turret006": _S_Turret006 = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_Office__electrom": _Office__electrom = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_S_Soldier01": _S_Soldier01 = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_S_Soldier02": _S_Soldier02 = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_S_Soldier03": _S_Soldier03 = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_S_Soldier04": _S_Soldier04 = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_S_Soldier05": _S_Soldier05 = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_S_Soldier06": _S_Soldier06 = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_Office_flamethrower": _Office_flamethrower = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                case "_Office__oilDrum": _Office__oilDrum = DataFields.DoubleList(value, GunsPass_data.AssetName, index, field); break;
                default: throw DataFields.UnknownField(GunsPass_data.AssetName, index, field);
            }
        }
    }

    public int pass => _Pass;
    public double[]? weapon_mine => _Weapon_mine;
    public double[]? S_FireTurret => _S_FireTurret;
    public double[]? S_Turret002 => _S_Turret002;
    public double[]? S_BoomTurret => _S_BoomTurret;
    public double[]? S_Turret003 => _S_Turret003;
    public double[]? Carrier => _Carrier;
    public double[]? Tank_carrier => _Tank_carrier;
    public double[]? Tank_turret => _Tank_turret;
    public double[]? Office_saw => _Office_saw;
    public double[]? Office_prick => _Office_prick;
    public double[]? Office_bonfire => _Office_bonfire;
    public double[]? Robot => _Robot;
    public double[]? S_Turret005 => _S_Turret005;
    public double[]? S_Turret006 => _S_Turret006;
    public double[]? Office__electrom => _Office__electrom;
    public double[]? S_Soldier01 => _S_Soldier01;
    public double[]? S_Soldier02 => _S_Soldier02;
    public double[]? S_Soldier03 => _S_Soldier03;
    public double[]? S_Soldier04 => _S_Soldier04;
    public double[]? S_Soldier05 => _S_Soldier05;
    public double[]? S_Soldier06 => _S_Soldier06;
    public double[]? Office_flamethrower => _Office_flamethrower;
    public double[]? Office__oilDrum => _Office__oilDrum;

    int IIntKeyRow.Key => _Pass;

    public override string ToString()
    {
        var text = new StringBuilder("[GunsPass_dataItem]{");
        DataFields.Append(text, "pass:", _Pass);
        DataFields.Append(text, ", weapon_mine:", _Weapon_mine);
        DataFields.Append(text, ", S_FireTurret:", _S_FireTurret);
        DataFields.Append(text, ", S_Turret002:", _S_Turret002);
        DataFields.Append(text, ", S_BoomTurret:", _S_BoomTurret);
        DataFields.Append(text, ", S_Turret003:", _S_Turret003);
        DataFields.Append(text, ", Carrier:", _Carrier);
        DataFields.Append(text, ", Tank_carrier:", _Tank_carrier);
        DataFields.Append(text, ", Tank_turret:", _Tank_turret);
        DataFields.Append(text, ", Office_saw:", _Office_saw);
        DataFields.Append(text, ", Office_prick:", _Office_prick);
        DataFields.Append(text, ", Office_bonfire:", _Office_bonfire);
        DataFields.Append(text, ", Robot:", _Robot);
        DataFields.Append(text, ", S_Turret005:", _S_Turret005);
        DataFields.Append(text, ", S_Turret006:", _S_Turret006);
        DataFields.Append(text, ", Office__electrom:", _Office__electrom);
        DataFields.Append(text, ", S_Soldier01:", _S_Soldier01);
        DataFields.Append(text, ", S_Soldier02:", _S_Soldier02);
        DataFields.Append(text, ", S_Soldier03:", _S_Soldier03);
        DataFields.Append(text, ", S_Soldier04:", _S_Soldier04);
        DataFields.Append(text, ", S_Soldier05:", _S_Soldier05);
        DataFields.Append(text, ", S_Soldier06:", _S_Soldier06);
        DataFields.Append(text, ", Office_flamethrower:", _Office_flamethrower);
        DataFields.Append(text, ", Office__oilDrum:", _Office__oilDrum);
        return text.Append('}').ToString();
    }
}
