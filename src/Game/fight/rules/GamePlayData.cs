namespace Vossa;

public enum GamePlayType
{
    ActiveProps = 1,
    TriggerCollider = 2,
    KillAppointMonster = 3,
    KeepLive = 4,
    KillAppointWave = 5,
}

/// <summary>One objective condition of the fight objectives: what it matches and how many matches remain.</summary>
public class GamePlayData
{
    public GamePlayType GamePlayType;
    public int TriggerId;
    public int TriggerTimes;
    public int OriTriggerTimes;
    public int RecorcTime = -100;
    public bool IngoreAnim;
}
