/*
 * Describes an attribute row by type, level and quality, followed by five stat ranges stored as
 * neighbouring int columns.
 */
namespace Config;

/// <summary>A row of config/excel/EquipAttribute.json; the class holds every row by int key.</summary>
[ConfigTable(Comments = false)]
public sealed partial class EquipAttribute
{
    [Column(0)] public int id;
    [Column(1)] public int typeId;
    [Column(2)] public int level;
    [Column(3)] public int quality;
    /// <summary>
    /// Each range takes an even column for its minimum and the next odd one for its maximum, from 4
    /// and 5 to 12 and 13.
    /// </summary>
    [Column(4)] public int HP_min;
    [Column(5)] public int HP_max;
    [Column(6)] public int Atk_min;
    [Column(7)] public int Atk_max;
    [Column(8)] public int Def_min;
    [Column(9)] public int Def_max;
    [Column(10)] public int Speed_min;
    [Column(11)] public int Speed_max;
    [Column(12)] public int atkSpeed_min;
    [Column(13)] public int atkSpeed_max;
}
