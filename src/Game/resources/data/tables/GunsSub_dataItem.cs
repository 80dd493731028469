using Engine;
using System.Text;

namespace Vossa.Data;

public sealed class GunsSub_dataItem : IIntKeyRow
{
    private readonly int _Level;
    private readonly double[]? _Base_cost_1;
    private readonly double[]? _Base_params_1;
    private readonly double[]? _Base_cost_2;
    private readonly double[]? _Base_params_2;

    internal GunsSub_dataItem(JsonValue row, int index)
    {
        DataFields.RequireObject(row, GunsSub_data.AssetName, index);
        foreach (var (field, value) in row.Members)
        {
            switch (field)
            {
                case "_Level": _Level = DataFields.Int(value, GunsSub_data.AssetName, index, field); break;
                case "_Base_cost_1": _Base_cost_1 = DataFields.DoubleList(value, GunsSub_data.AssetName, index, field); break;
                case "_Base_params_1": _Base_params_1 = DataFields.DoubleList(value, GunsSub_data.AssetName, index, field); break;
                case "_Base_cost_2": _Base_cost_2 = DataFields.DoubleList(value, GunsSub_data.AssetName, index, field); break;
                case "_Base_params_2": _Base_params_2 = DataFields.DoubleList(value, GunsSub_data.AssetName, index, field); break;
                default: throw DataFields.UnknownField(GunsSub_data.AssetName, index, field);
            }
        }
    }

    public int level => _Level;
    public double[]? base_cost_1 => _Base_cost_1;
    public double[]? base_params_1 => _Base_params_1;
    public double[]? base_cost_2 => _Base_cost_2;
    public double[]? base_params_2 => _Base_params_2;

    int IIntKeyRow.Key => _Level;

    /// <summary>The double list column of that exact name; null when no such column exists.</summary>
    public double[]? GetDoubleList(string column) => column switch
    {
        "base_cost_1" => _Base_cost_1,
        "base_params_1" => _Base_params_1,
        "base_cost_2" => _Base_cost_2,
        "base_params_2" => _Base_params_2,
        _ => null,
    };

    public override string ToString()
    {
        var text = new StringBuilder("[GunsSub_dataItem]{");
        DataFields.Append(text, "level:", _Level);
        DataFields.Append(text, ", base_cost_1:", _Base_cost_1);
        DataFields.Append(text, ", base_params_1:", _Base_params_1);
        DataFields.Append(text, ", base_cost_2:", _Base_cost_2);
        DataFields.Append(text, ", base_params_2:", _Base_params_2);
        return text.Append('}').ToString();
    }
}
