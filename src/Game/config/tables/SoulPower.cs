/*
 * Maps one soul power record to public fields by column number; name and remarks are integers
 * here, while icon, ground_model and tips_img are texts that start empty rather than null.
 */
namespace Config;

/// <summary>A row of config/excel/SoulPower.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class SoulPower
{
    [Column(0)] public int id;
    [Column(1)] public int name;
    [Column(2)] public int remarks;
    [Column(3)] public string icon = "";
    [Column(4)] public string ground_model = "";
    [Column(5)] public int typeId;
    [Column(6)] public int typeId_sub;
    [Column(7)] public int quality;
    [Column(8)] public int overlying;
    [Column(9)] public int shenqi_skill;
    [Column(10)] public int shenqi_drop;
    [Column(11)] public int shenqi_weight;
    [Column(12)] public string tips_img = "";
}
