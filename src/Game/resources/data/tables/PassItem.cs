/*
 * Holds one Pass row, keyed by id, with the scene, wave, drop, reward and display settings of that
 * pass as get-only values.
 */
namespace Vossa.Data;

[DataTable("Pass")]
public sealed partial class PassItem
{
    [Key] public partial int id { get; }
    public partial string? name { get; }
    public partial int sceneID { get; }
    public partial string? scene { get; }
    public partial string? collider { get; }
    public partial int[]? waveID { get; }
    public partial int timeLmt { get; }
    /// <summary>
    /// The three hp parameters are doubles while goldParam is a float; storing them in a float
    /// would lose precision.
    /// </summary>
    public partial double hpParam { get; }
    public partial double hpParam1 { get; }
    public partial double hpParam2 { get; }
    public partial float goldParam { get; }
    public partial int nextID { get; }
    /// <summary>
    /// dropID and dropRate are separate nullable arrays, and their types do not tie their lengths
    /// together; check both before reading them with one index.
    /// </summary>
    public partial int[]? dropID { get; }
    public partial float[]? dropRate { get; }
    public partial int limitView { get; }
    public partial int enableVIT { get; }
    public partial string? mainUIbg { get; }
    public partial string? mainUIeffect { get; }
    public partial float levelEXP { get; }
    public partial int bossLevel { get; }
    public partial int passType { get; }
    public partial int rewardType { get; }
    public partial int rewardCount { get; }
    /// <summary>
    /// An int, unlike the text in name, so it cannot be shown directly as a title.
    /// </summary>
    public partial int missionName { get; }
    public partial int coinNum { get; }
    public partial int dtType { get; }
    public partial int[]? chipParam { get; }
    public partial int[]? sourceParam { get; }
    public partial int[]? sourceParam1 { get; }
    public partial int[]? stepUpFallParam { get; }
    public partial int stepUpFallTimes { get; }
    public partial int garbageFallTimes { get; }
    public partial float moveSpeed { get; }
    public partial int levelID { get; }
}
