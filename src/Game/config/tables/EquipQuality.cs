namespace Config;

/// <summary>A row of config/excel/EquipQuality.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class EquipQuality
{
    [Column(0)] public int id;
    [Column(1)] public int name;
    [Column(2)] public string icon = "";
    [Column(3)] public string soulPower_icon = "";
    [Column(4)] public string deputy_icon = "";
    [Column(5)] public string color = "";
    [Column(6)] public string pickFx1 = "";
    [Column(7)] public string pickFx2 = "";
    [Column(8)] public int skill_num;
    [Column(9, Length = 6)] public int[] new_prop_rate = new int[6];
    [Column(10)] public int decompose;
}
