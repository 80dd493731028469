namespace Config;

/// <summary>A row of config/excel/SoulPowerUp.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class SoulPowerUp
{
    [Column(0)] public int id;
    [Column(1)] public int soulPower;
    [Column(2)] public int level;
    [Column(3)] public int consume;
    [Column(4)] public string itemID = "";
    [Column(5)] public int param;
}
