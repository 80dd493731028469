namespace Vossa.Data;

[DataTable("GunsSub_data")]
public sealed partial class GunsSub_dataItem
{
    [Key] public partial int level { get; }
    public partial double[]? base_cost_1 { get; }
    public partial double[]? base_params_1 { get; }
    public partial double[]? base_cost_2 { get; }
    public partial double[]? base_params_2 { get; }

    /// <summary>The double list column of that exact name; null when no such column exists.</summary>
    public double[]? GetDoubleList(string column) => column switch
    {
        "base_cost_1" => _Base_cost_1,
        "base_params_1" => _Base_params_1,
        "base_cost_2" => _Base_cost_2,
        "base_params_2" => _Base_params_2,
        _ => null,
    };
}
