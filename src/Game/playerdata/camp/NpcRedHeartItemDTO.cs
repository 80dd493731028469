/// <summary>One NPC's drop record in the camp: the resources it dropped and not yet picked up, and its worker's output.</summary>
public class NpcRedHeartItemDTO
{
    public Dictionary<string, int> dropRes = new();
    public string? npcId;
    public double lastWorkerFreshDay;
    public double lastWorkerFreshTime;
    public int dropDiamondNum;
    public int curDayDropDiamondTimes;
    public bool WorkerHasFocusOn;
    public bool WorkerHasFrozen;
    public double lastFreshDay;
    public double lastFreshTime;
    public int dropHeartNum;
    public int curDropResNum;
    public int curDayDropHeartNum;
    public int forceAddHeartNumCount;
    public bool HasFocusOn;
    public bool LockHasFocusOnTemp;
    public bool HasFrozen;
    public double DailyConsumeBalanceTime;
}
