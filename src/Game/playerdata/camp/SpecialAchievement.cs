namespace Vossa;

/// <summary>The achievement tiers that unlock a camp building or a cloth; also their task ids.</summary>
public enum SpecialAchievement
{
    ACHIEVEMENT_CLOTH = 1001,
    ACHIEVEMENT_SLIDER = 1101,
    ACHIEVEMENT_MOVIE = 1102,
    ACHIEVEMENT_ROBORTARM = 1103,
}
