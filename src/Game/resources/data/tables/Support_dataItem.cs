namespace Vossa.Data;

/// <summary>
/// The support items' level table, shaped like the main weapons' (one row per level; per item its
/// figures and, with "_cost", the price of the next level): the main-weapon table has columns for
/// main weapons only.
/// </summary>
[DataTable("Support_data")]
public sealed partial class Support_dataItem
{
    [Key] public partial int level { get; }
    public partial double[]? support_drone_cost { get; }
    public partial double[]? support_drone { get; }
    public partial double[]? support_shield_cost { get; }
    public partial double[]? support_shield { get; }

    /// <summary>The double list column of that exact name; null when no such column exists.</summary>
    public double[]? GetDoubleList(string column) => column switch
    {
        "support_drone_cost" => _Support_drone_cost,
        "support_drone" => _Support_drone,
        "support_shield_cost" => _Support_shield_cost,
        "support_shield" => _Support_shield,
        _ => null,
    };
}
