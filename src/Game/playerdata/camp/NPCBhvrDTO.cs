/// <summary>The record of the "npcBehavior" file: the camp clock, activity times and daily repair counts.</summary>
public class NPCBhvrDTO
{
    public double LastFreshTime;
    /// <summary>
    /// Milliseconds up to the last fold; GetCampCurTime adds the time since and divides by 1000, so
    /// 90000 here plus 30000 reads 120.
    /// </summary>
    public double OnLineTime;
    public double LastTriggerWarmTime;
    public double LastTriggerDanceTime;
    public double LastTriggerTaleteTime;
    public double LastTriggerSliderTime;
    public double LastTriggerMovieTime;
    public double LastTriggerCookTime;
    public double LastWarmSettlementRewardTime = -1;
    public double LastDanceSettlementRewardTime = -1;
    public double LastTaleteSettlementRewardTime = -1;
    public double LastSliderSelementRewardTime = -1;
    public double LastMovieSettlementRewardTime = -1;
    public double LastCookSettlementRewardTime = -1;
    public double MovieOkTime = -1;
    public double BonFireOkTime = -1;
    public double SliderOkTime = -1;
    public double CookOkTime = -1;
    /// <summary>
    /// Camp clock seconds, not milliseconds: a draw of 2 at clock 100 gives 3700. The initial -1
    /// lies below a clock starting at 0, so an unplanned defence passes the time check.
    /// </summary>
    public double CampFightTime = -1;
    public int CampBuildState = 1;
    public int MovieRepairTimes;
    public int BonFireRepairTimes;
    public int SliderRepairTimes;
    public int CookRepairTimes;
    public int CampFightTimes;
}
