namespace Vossa;

/// <summary>Layer numbers and masks; the other constants are not built yet.</summary>
public static class GameConstVal
{
    public const int FlyMonsterLayer = 10;
    public const int CrossMonsterLayer = 11;
    public const int StaticMapLayer = 12;
    public const int MonsterLayer = 14;
    public const int BossLayer = 20;

    public static int LasserMask = 0;
}
