/*
 * Describes a map entry with its group, type, size, position and rewards in columns 0 to 13.
 */
namespace Config;

/// <summary>A row of config/excel/Map.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Map
{
    [Column(0)] public int id;
    [Column(1)] public int name;
    [Column(2)] public int map_group;
    [Column(3)] public int map_type;
    [Column(4)] public int map_size;
    [Column(5)] public int map_id;
    [Column(6)] public string map_logo = "";
    /// <summary>
    /// Declared with two elements, so indexes 0 and 1 exist even on a new row; the reward lists
    /// start empty instead.
    /// </summary>
    [Column(7, Length = 2)] public int[] pos = new int[2];
    [Column(8)] public int is_random;
    [Column(9)] public int is_first;
    [Column(10)] public int[] first_reward = [];
    [Column(11)] public int[] reward = [];
    [Column(12)] public int point;
    [Column(13)] public int map_reset;
}
