/*
 * Describes a stage in the same 15-column layout as Scene, with matching names and types except
 * that column 1 is maps_idRandom here and scene_idRandom there.
 */
namespace Config;

/// <summary>A row of config/excel/Maps.json; the class holds every row by int key.</summary>
[ConfigTable(Comments = false)]
public sealed partial class Maps
{
    [Column(0)] public int id;
    [Column(1)] public int maps_idRandom;
    [Column(2)] public int stageRandom;
    [Column(3)] public int prepose;
    [Column(4)] public int style;
    [Column(5)] public int stageSize;
    [Column(6)] public int dungeon;
    [Column(7)] public int level;
    [Column(8)] public int Difficulty;
    [Column(9)] public string islands_products = "";
    [Column(10)] public string logo = "";
    [Column(11)] public string scene = "";
    [Column(12)] public string collider = "";
    /// <summary>
    /// Starts as an empty array, so a new row can be looped over without a null check.
    /// </summary>
    [Column(13)] public int[] waveID = [];
    [Column(14)] public int talkId;
}
