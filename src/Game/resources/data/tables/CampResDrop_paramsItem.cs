using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class CampResDrop_paramsItem : IIntKeyRow
{
    private readonly int _Level;
    private readonly double _AdDropTimesParam;
    private readonly double _TaskDropTimes;
    private readonly double _BhvrDropTimes;
    private readonly int[]? _FallGroup;
    private readonly int[]? _TaskNeedNumTimes;

    internal CampResDrop_paramsItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, CampResDrop_params.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Level": _Level = DataFields.Int(value, CampResDrop_params.AssetName, index, field); break;
                case "_AdDropTimesParam": _AdDropTimesParam = DataFields.Double(value, CampResDrop_params.AssetName, index, field); break;
                case "_TaskDropTimes": _TaskDropTimes = DataFields.Double(value, CampResDrop_params.AssetName, index, field); break;
                case "_BhvrDropTimes": _BhvrDropTimes = DataFields.Double(value, CampResDrop_params.AssetName, index, field); break;
                case "_FallGroup": _FallGroup = DataFields.IntList(value, CampResDrop_params.AssetName, index, field); break;
                case "_TaskNeedNumTimes": _TaskNeedNumTimes = DataFields.IntList(value, CampResDrop_params.AssetName, index, field); break;
                default: throw DataFields.UnknownField(CampResDrop_params.AssetName, index, field);
            }
        }
    }

    public int level => _Level;
    public double adDropTimesParam => _AdDropTimesParam;
    public double taskDropTimes => _TaskDropTimes;
    public double bhvrDropTimes => _BhvrDropTimes;
    public int[]? fallGroup => _FallGroup;
    public int[]? taskNeedNumTimes => _TaskNeedNumTimes;

    int IIntKeyRow.Key => _Level;

    public override string ToString()
    {
        var text = new StringBuilder("[CampResDrop_paramsItem]{");
        DataFields.Append(text, "level:", _Level);
        DataFields.Append(text, ", adDropTimesParam:", _AdDropTimesParam);
        DataFields.Append(text, ", taskDropTimes:", _TaskDropTimes);
        DataFields.Append(text, ", bhvrDropTimes:", _BhvrDropTimes);
        DataFields.Append(text, ", fallGroup:", _FallGroup);
        DataFields.Append(text, ", taskNeedNumTimes:", _TaskNeedNumTimes);
        return text.Append('}').ToString();
    }
}
