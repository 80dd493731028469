/*
 * Holds one row of the wave table, keyed by id; its columns are read-only and carry no logic.
 */
namespace Vossa.Data;

[DataTable("Wave")]
public sealed partial class WaveItem
{
    [Key] public partial int id { get; }
    /// <summary>
    /// The list columns may be null, so check them before indexing.
    /// </summary>
    public partial int[]? trigMode { get; }
    public partial string[]? nodeID { get; }
    public partial int[]? enemyID { get; }
    public partial int[]? enemyNum { get; }
    public partial float dtTime { get; }
    public partial int NumTime { get; }
    public partial float delayTime { get; }
    public partial int warning { get; }
    public partial int BornMode { get; }
    public partial float SpeedParam { get; }
    public partial float HpParam { get; }
}
