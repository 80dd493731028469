/*
 * Stores up to twenty resource entries for a product row as separate string columns rather than
 * one array.
 */
namespace Config;

/// <summary>A row of config/excel/Products.json; the class holds every row by int key.</summary>
[ConfigTable(Comments = false)]
public sealed partial class Products
{
    [Column(0)] public int id;
    /// <summary>
    /// The suffix equals the column number, from resources_1 in column 1 to resources_20 in column
    /// 20. Keep that match when adding an entry. Slots not filled in stay empty strings, so code
    /// that walks them must name each field and skip the empty ones.
    /// </summary>
    [Column(1)] public string resources_1 = "";
    [Column(2)] public string resources_2 = "";
    [Column(3)] public string resources_3 = "";
    [Column(4)] public string resources_4 = "";
    [Column(5)] public string resources_5 = "";
    [Column(6)] public string resources_6 = "";
    [Column(7)] public string resources_7 = "";
    [Column(8)] public string resources_8 = "";
    [Column(9)] public string resources_9 = "";
    [Column(10)] public string resources_10 = "";
    [Column(11)] public string resources_11 = "";
    [Column(12)] public string resources_12 = "";
    [Column(13)] public string resources_13 = "";
    [Column(14)] public string resources_14 = "";
    [Column(15)] public string resources_15 = "";
    [Column(16)] public string resources_16 = "";
    [Column(17)] public string resources_17 = "";
    [Column(18)] public string resources_18 = "";
    [Column(19)] public string resources_19 = "";
    [Column(20)] public string resources_20 = "";
}
