namespace Config;

/// <summary>A row of config/excel/SoulPowerGroup.json; the class holds every row by int key.</summary>
[ConfigTable]
public sealed partial class SoulPowerGroup
{
    [Column(0)] public int id;
    [Column(1)] public int skill_group;
    [Column(2)] public int equip_type;
    [Column(3)] public int level;
    [Column(4)] public int skill;
    [Column(5)] public int skill_type;
}
