/*
 * Describes an ordinary item through its naming, classification, stacking and use columns.
 */
namespace Config;

/// <summary>A row of config/excel/Item.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class Item
{
    [Column(0)] public int id;
    /// <summary>
    /// An int, as is remarks, so neither holds display text itself.
    /// </summary>
    [Column(1)] public int name;
    [Column(2)] public int remarks;
    [Column(3)] public string icon = "";
    [Column(4)] public string ground_model = "";
    [Column(5)] public int typeId;
    [Column(6)] public int typeId_sub;
    [Column(7)] public int quality;
    [Column(8)] public int overlying;
    [Column(9)] public int hide;
    [Column(10)] public int can_need;
    [Column(11)] public int need_level;
    [Column(12)] public int need_windows;
    /// <summary>
    /// No Length is declared, so readers should check the size before indexing; it starts empty.
    /// </summary>
    [Column(13)] public int[] sell = [];
    [Column(14)] public string script = "";
    /// <summary>
    /// Columns 15 and 16 are not mapped, hence the jump from 14 to 17.
    /// </summary>
    [Column(17)] public int skill_id;
    [Column(18)] public int buff_id;
}
