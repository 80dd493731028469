/*
 * Holds one Scene row, keyed by ID.
 */
namespace Vossa.Data;

[DataTable("Scene")]
public sealed partial class SceneItem
{
    [Key] public partial int ID { get; }
    public partial int sceneNum { get; }
    public partial int sceneName { get; }
    public partial int passCount { get; }
    /// <summary>
    /// This list and missionWaveRate are independent nullable arrays, so test both for null and
    /// length before using a shared index.
    /// </summary>
    public partial int[]? missionWaveID { get; }
    public partial int[]? missionWaveRate { get; }
    public partial int missionInterval { get; }
    public partial int missionLimit { get; }
    public partial string? bgmName { get; }
    public partial float bgmVolumn { get; }
}
