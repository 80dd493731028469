using System.Globalization;
using Engine;
using Vossa.Data;
using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>
/// The camp clock, its day and night, and the six timed activities of the camp's buildings: each
/// building works until a planned moment of the clock, earns interval by interval while it works and
/// must be repaired once it breaks. Nothing ticks: every value is worked out from the clock when asked.
/// </summary>
public partial class CampNpcBehaviorMgr
{
    /// <summary>The guide step that opens the three bonfire activities.</summary>
    public static readonly int BoneFireStep = 4;

    /// <summary>The guide step after which a defence fight time is planned.</summary>
    public static readonly int CampFightStartStep = 4;

    /// <summary>Seconds of one daylight or night phase; the warming interval.</summary>
    public static readonly float DayChangeSkyTime = 900;

    /// <summary>Seconds of one camp day: the unit of every keep time.</summary>
    public static readonly float OneDayTime = 1800;

    public static readonly float SliderDt = 220;

    public static readonly float CookHalfDt = 450;

    public static readonly string CookerName = "Npc_cook";

    public enum NPCBhvr
    {
        None = 0,
        Warm = 1,
        Taletelling = 2,
        WatchMovie = 3,
        PlaySlide = 4,
        Dance = 5,
        Cook = 5,
    }

    private delegate ref double Field(NPCBhvrDTO d);

    private delegate ref int Count(NPCBhvrDTO d);

    /// <summary>A building that works until a planned moment and is repaired when it broke.</summary>
    private sealed record Building(string Name, Field Ok, string KeepRow, string RepairRow, Count Repairs, int Reason);

    /// <summary>One activity: its building, its trigger and settlement fields, its interval and how its grid points fall.</summary>
    private sealed record Activity(string Key, Building At, Field Trigger, Field Settled, double Interval, bool Strict, Func<double, double> PlanGrid,
                                   Func<double, double> RepairGrid, string FallRow);

    private static readonly Building Bonfire = new("bonfire", d => ref d.BonFireOkTime, GeneralConfigConstVal.CAMP_FIREKEEPTIME,
        GeneralConfigConstVal.CAMP_FIREREPAIRTAKE, d => ref d.BonFireRepairTimes, BehaviorTypeConstVal.CAMP_REPAIR_FIRE);
    private static readonly Building Slide = new("slider", d => ref d.SliderOkTime, GeneralConfigConstVal.CAMP_SLIDEKEEPTIME,
        GeneralConfigConstVal.CAMP_SLIDEREPAIRTAKE, d => ref d.SliderRepairTimes, BehaviorTypeConstVal.CAMP_REPAIR_SLIDER);
    private static readonly Building Cinema = new("cinema", d => ref d.MovieOkTime, GeneralConfigConstVal.CAMP_MOVIEKEEPTIME,
        GeneralConfigConstVal.CAMP_MOVIEREPAIRTAKE, d => ref d.MovieRepairTimes, BehaviorTypeConstVal.CAMP_REPAIR_MOVIE);
    private static readonly Building Kitchen = new("kitchen", d => ref d.CookOkTime, GeneralConfigConstVal.CAMP_COOKKEEPTIME,
        GeneralConfigConstVal.CAMP_COOKREPAIRTAKE, d => ref d.CookRepairTimes, BehaviorTypeConstVal.CAMP_REPAIR_COOK);

    private static readonly Activity Warm = new("warm", Bonfire, d => ref d.LastTriggerWarmTime, d => ref d.LastWarmSettlementRewardTime, 900, true,
        GetLastTime, GetLastTime, GeneralConfigConstVal.CAMP_FIREWARMBEHAVIORHEARTFALL);
    private static readonly Activity Dance = new("dance", Bonfire, d => ref d.LastTriggerDanceTime, d => ref d.LastDanceSettlementRewardTime, 1800, true,
        GetLastDayTime, GetLastDayTime, GeneralConfigConstVal.CAMP_DANCEBEHAVIORHEARTFALL);
    private static readonly Activity Tale = new("tale", Bonfire, d => ref d.LastTriggerTaleteTime, d => ref d.LastTaleteSettlementRewardTime, 1800, false,
        GetLastDayTime, GetLastDayTime, GeneralConfigConstVal.CAMP_FIRESTORYBEHAVIORHEARTFALL);
    private static readonly Activity Slider = new("slider", Slide, d => ref d.LastTriggerSliderTime, d => ref d.LastSliderSelementRewardTime, 220, false,
        t => t, GetLastTime, GeneralConfigConstVal.CAMP_SLIDEBEHAVIORHEARTFALL);
    private static readonly Activity Movie = new("movie", Cinema, d => ref d.LastTriggerMovieTime, d => ref d.LastMovieSettlementRewardTime, 1800, false,
        GetLastDayTime, GetLastDayTime, GeneralConfigConstVal.CAMP_MOVIEBEHAVIORHEARTFALL);
    private static readonly Activity Cook = new("cook", Kitchen, d => ref d.LastTriggerCookTime, d => ref d.LastCookSettlementRewardTime, 1800, false,
        GetLastDayTime, GetLastDayTime, GeneralConfigConstVal.CAMP_FIRECOOKBEHAVIORHEARTFALL);

    /// <summary>Every activity, by the key the camp's scripts name it with.</summary>
    private static readonly Activity[] Activities = [Warm, Dance, Tale, Slider, Movie, Cook];

    private GameDatas Datas => PlayerConfig.Datas(Context);

    private NpcMgr Npc => PlayerManagers.Of<NpcMgr>(Context);

    private bool StepDone(int step) => PlayerManagers.Of<CampGuidMgr>(Context).GetStepFinished(step);

    // ---- clock and sky ----

    private bool clockHooked;

    /// <summary>The clock keeps its time across a pause and a quit: the time played is folded in and written then.</summary>
    private void HookClock()
    {
        if (clockHooked) return;
        clockHooked = true;
        Context.Host.PauseChanged += paused =>
        {
            if (paused) KeepClock();
            // Time in the background is not time in the camp.
            else m_LastLoginTime = Env.NowMills;
        };
        Context.Host.Quitting += KeepClock;
    }

    private void KeepClock()
    {
        // A manager of an earlier role's start keeps nothing: only the game's current one writes.
        if (m_Data == null || !Context.TryGet(out CampNpcBehaviorMgr live) || live != this) return;
        FreshNpcBhvrInfo();
        Saves.Flush();
    }

    /// <summary>Folds the time played since the last re-basing into the record and saves.</summary>
    public void FreshNpcBhvrInfo()
    {
        var now = Env.NowMills;
        Data.OnLineTime += now - m_LastLoginTime;
        m_LastLoginTime = now;
        SaveData();
    }

    public int GetCurDay() => (int)Math.Ceiling(GetCampCurTime() / OneDayTime);

    /// <summary>Seconds until daylight; -1 in daylight.</summary>
    public double GetToLightTime()
    {
        var t = GetCampCurTime() % 3600;
        var q = (int)Math.Ceiling(t / DayChangeSkyTime);
        return q % 2 == 1 ? -1 : DayChangeSkyTime - t % DayChangeSkyTime;
    }

    public double GetToNextTimeTime() => DayChangeSkyTime - GetCampCurTime() % 3600 % DayChangeSkyTime;

    public static double GetLastTime(double t) => Math.Floor((float)(t / 900)) * 900;

    public static double GetNextTime(double t) => Math.Ceiling((float)(t / 900)) * 900;

    public static double GetToLastTime(double t) => t - Math.Floor((float)(t / 900)) * 900;

    public static double GetLastDayTime(double t) => Math.Floor((float)(t / 1800)) * 1800;

    // ---- the start-up check ----

    /// <summary>The start-up check: the rows checked, activities planned, the fight time planned, the daily counts reset on a new camp day.</summary>
    public void AfterInit() => CheckoutTime();

    public void CheckoutTime()
    {
        CheckRows();
        // The trigger fields hold clock seconds and the stored online time milliseconds: a trigger is
        // never later than the clock the record holds, compared in seconds.
        var stored = Data.OnLineTime / 1000;
        foreach (var a in new[] { Movie, Slider, Tale, Warm, Dance })
            if (a.Trigger(Data) > stored) a.Trigger(Data) = stored;
        var changed = false;
        if (StepDone(BoneFireStep))
        {
            changed |= ReCalcElementTime(false);
            changed |= ReCalcRewardTime(false);
        }
        if (GetSliderActiveOpen()) changed |= ReClacSliderTime(false) | ReCalcSliderRewardTime(false);
        if (GetMovieActiveOpen()) changed |= ReClacMovieTime(false) | ReCalcMovieRewardTime(false);
        if (StepDone(CookStep)) changed |= ReCalcCookTime(false) | ReCalcCookRewardTime(false);
        if (StepDone(CampFightStartStep) && Data.CampFightTime < 0)
        {
            CalcCampFightTime();
            changed = true;
        }
        if (Npc.IsNewCampDay(Data.LastFreshTime))
        {
            Data.LastFreshTime = Env.MidnightOf(Env.NowMills);
            Data.BonFireRepairTimes = Data.CookRepairTimes = Data.MovieRepairTimes = Data.SliderRepairTimes = Data.CampFightTimes = 0;
            SaveData();
        }
        else if (changed) SaveData();
    }

    private readonly HashSet<string> badRows = new(StringComparer.Ordinal);

    /// <summary>The activity rows of the general config, each named once when it is missing or malformed.</summary>
    private void CheckRows()
    {
        foreach (var b in new[] { Bonfire, Slide, Cinema, Kitchen })
        {
            CheckRow(b.KeepRow, 2, false);
            CheckRow(b.RepairRow, 4, true);
        }
        CheckRow(GeneralConfigConstVal.CAMP_BEHAVIOR_TAKE_PLUS, 1, false, exact: false);
        foreach (var a in Activities) CheckRow(a.FallRow, 1, true, exact: false);
        CheckFightRows();
    }

    /// <summary>Whether a row holds the count of numbers asked (at least that many when not exact); a bad row is logged once.</summary>
    private bool CheckRow(string key, int count, bool integers, bool exact = true)
    {
        var texts = PlayerConfig.Texts(Datas, key);
        var ok = (exact ? texts.Length == count : texts.Length >= count) && texts.All(t => integers
            ? int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
            : double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out _));
        if (!ok && badRows.Add(key))
            Log.Error("GeneralConfig row " + key + " must hold " + (exact ? "" : "at least ") + count + (integers ? " integers" : " numbers") +
                            ", not [" + string.Join(", ", texts) + "]; the camp leaves what it is for undone");
        return ok;
    }

    private bool RowOk(string key) => !badRows.Contains(key) && PlayerConfig.Texts(Datas, key).Length > 0;

    private double[] Numbers(string key) =>
        PlayerConfig.Texts(Datas, key).Select(t => double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0).ToArray();

    // ---- planning ----

    /// <summary>A keep time drawn from the building's row, both ends included, in camp days.</summary>
    private double KeepSeconds(Building b)
    {
        var range = Numbers(b.KeepRow);
        var (low, high) = (Math.Min(range[0], range[1]), Math.Max(range[0], range[1]));
        var r = low == high ? low : low + (high - low) * Env.Random.Range(0, 10001) / 10000d;
        return r * OneDayTime;
    }

    private bool PlanKeep(Building b, bool force)
    {
        if (!RowOk(b.KeepRow) || (b.Ok(Data) >= 0 && !force)) return false;
        b.Ok(Data) = GetCampCurTime() + KeepSeconds(b);
        return true;
    }

    private bool PlanSettle(bool force, params Activity[] list)
    {
        var clock = GetCampCurTime();
        var changed = false;
        foreach (var a in list)
        {
            if (a.Settled(Data) >= 0 && !force) continue;
            a.Settled(Data) = a.PlanGrid(clock);
            changed = true;
        }
        return changed;
    }

    public bool ReCalcElementTime(bool foreceFresh) => PlanKeep(Bonfire, foreceFresh);

    public bool ReCalcRewardTime(bool forceFresh) => PlanSettle(forceFresh, Warm, Tale, Dance);

    public bool ReClacSliderTime(bool foreceFresh) => PlanKeep(Slide, foreceFresh);

    public bool ReCalcSliderRewardTime(bool forceFresh) => PlanSettle(forceFresh, Slider);

    public bool ReClacMovieTime(bool foreceFresh) => PlanKeep(Cinema, foreceFresh);

    public bool ReCalcMovieRewardTime(bool forceFresh) => PlanSettle(forceFresh, Movie);

    public bool ReCalcCookTime(bool foreceFresh) => PlanKeep(Kitchen, foreceFresh);

    public bool ReCalcCookRewardTime(bool forceFresh) => PlanSettle(forceFresh, Cook);

    // ---- starting ----

    public void CampBoneFireActStart()
    {
        ReCalcElementTime(true);
        ReCalcRewardTime(true);
        SaveData();
    }

    public void CampSliderActStart()
    {
        ReClacSliderTime(true);
        ReCalcSliderRewardTime(true);
        SaveData();
    }

    public void CampMovieActStart()
    {
        ReClacMovieTime(true);
        ReCalcMovieRewardTime(true);
        SaveData();
    }

    public void CampCookActStart()
    {
        ReCalcCookTime(true);
        ReCalcCookRewardTime(true);
        SaveData();
    }

    /// <summary>A guide step just ended: the activities it opens start working at once, not only from the next start.</summary>
    public void StepOpened(int step)
    {
        if (step == BoneFireStep && Data.BonFireOkTime < 0) CampBoneFireActStart();
        if (step == CookStep && Data.CookOkTime < 0) CampCookActStart();
    }

    // ---- triggers ----

    /// <summary>Notes the activity's trigger at the clock, re-basing the clock on it.</summary>
    private void SaveTrigger(Activity a)
    {
        var clock = GetCampCurTime();
        a.Trigger(Data) = clock;
        Data.OnLineTime = clock * 1000;
        m_LastLoginTime = Env.NowMills;
        SaveData();
    }

    public void SaveWarmTime() => SaveTrigger(Warm);

    public void SaveDanceTime() => SaveTrigger(Dance);

    public void SaveTaleteTime() => SaveTrigger(Tale);

    public void SaveSliderTime() => SaveTrigger(Slider);

    public void SaveMovieTime() => SaveTrigger(Movie);

    public void SaveCookTime() => SaveTrigger(Cook);

    // ---- settling ----

    /// <summary>Whole intervals earned since the settled time, up to the moment the building broke; the settled time moves past them.</summary>
    private int SettleIntervals(Activity a)
    {
        var clock = GetCampCurTime();
        var settled = a.Settled(Data);
        if (clock < settled) return 0;
        var until = Math.Min(clock, a.At.Ok(Data));
        if (until - settled < a.Interval) return 0;
        var n = (int)Math.Floor((until - settled) / a.Interval);
        a.Settled(Data) = settled + a.Interval * n;
        return n;
    }

    /// <summary>Where a just-triggered activity's settlement starts: the next grid point, for the slider its interval on (never past its break).</summary>
    private double NextSettle(Activity a) =>
        a == Slider ? Math.Min(Data.LastTriggerSliderTime + SliderDt, Data.SliderOkTime) : GetNextTime(a.Trigger(Data));

    /// <summary>Settles an activity; the intervals it earned. Just triggered (toNext), it starts from the next grid point.</summary>
    private int SettleCore(Activity a, bool toNext)
    {
        if (!toNext) return SettleIntervals(a);
        a.Settled(Data) = NextSettle(a);
        var waited = GetCampCurTime() - a.Settled(Data);
        var n = (a.Strict ? waited > a.Interval : waited >= a.Interval) ? SettleIntervals(a) : 0;
        SaveData();
        return n;
    }

    private bool Settle(Activity a, bool toNext) => SettleCore(a, toNext) > 0 || toNext;

    public bool CalcWarmReward(bool toNext) => Settle(Warm, toNext);

    public bool CalcDanceReward(bool toNext) => Settle(Dance, toNext);

    public bool CalcTaletellingReward(bool toNext) => Settle(Tale, toNext);

    public bool CalcSlideRward(bool toNext) => Settle(Slider, toNext);

    public bool CalcMovieReward(bool toNext) => Settle(Movie, toNext);

    public bool CalcCookReward(bool toNext) => Settle(Cook, toNext);

    // ---- repairs ----

    /// <summary>
    /// A repair's bill now: the main item's count after today's multiplier, how many of it the player
    /// has, what of it is spent and how many substitutes cover the rest; payable when both are held.
    /// </summary>
    public readonly record struct RepairBill(int Main, int Need, int Have, int Spend, int Sub, int SubSpend, bool Payable);

    private RepairBill? Cost(Building b)
    {
        if (!RowOk(b.RepairRow) || !RowOk(GeneralConfigConstVal.CAMP_BEHAVIOR_TAKE_PLUS)) return null;
        var plus = Numbers(GeneralConfigConstVal.CAMP_BEHAVIOR_TAKE_PLUS);
        var take = Numbers(b.RepairRow).Select(v => (int)v).ToArray();
        var m = plus[Math.Min(b.Repairs(Data) + 1, plus.Length) - 1];
        var need = (int)Math.Ceiling(m * take[1]);
        var subNeed = (int)Math.Ceiling(m * take[3]);
        var factory = GameItemFactory.Of(Context);
        var have = factory.GetItem(take[0]);
        var lack = Math.Max(0, need - have);
        var rate = subNeed > 0 ? need / (double)subNeed : double.PositiveInfinity;
        var k = lack > 0 && subNeed > 0 ? (int)Math.Ceiling(lack / rate) : 0;
        var payable = have >= need || (k > 0 && factory.GetItem(take[2]) >= k);
        var spend = need - (int)Math.Truncate(k > 0 ? rate * k : 0);
        return new RepairBill(take[0], need, (int)Math.Min(have, int.MaxValue), Math.Max(0, spend), take[2], k, payable);
    }

    /// <summary>What repairing the activity's building would take now; none for an unknown key or a bad row.</summary>
    public RepairBill? RepairBillOf(string key) => Find(key) is { At: var b } ? Cost(b) : null;

    private bool Repair(Building b)
    {
        var now = GetCampCurTime();
        if (now < b.Ok(Data)) return true;
        if (!RowOk(b.KeepRow) || Cost(b) is not { } cost) return false;
        var factory = GameItemFactory.Of(Context);
        if (!cost.Payable) return false;
        if (cost.Spend > 0) factory.ReduceItem(new ItemDTO(cost.Main, cost.Spend, b.Reason));
        if (cost.SubSpend > 0) factory.ReduceItem(new ItemDTO(cost.Sub, cost.SubSpend, b.Reason));
        b.Repairs(Data) += 1;
        b.Ok(Data) = now + KeepSeconds(b);
        // The time the building stood broken earns nothing: its settlements move up to now, never back.
        foreach (var a in Activities.Where(a => a.At == b)) a.Settled(Data) = Math.Max(a.Settled(Data), a.RepairGrid(now));
        SaveData();
        return true;
    }

    public bool RepairBonFire() => Repair(Bonfire);

    public bool RepairSlider() => Repair(Slide);

    public bool RepairMovie() => Repair(Cinema);

    public bool RepairCook() => Repair(Kitchen);

    public int GetBornFireRepairTimes() => Data.BonFireRepairTimes;

    public int GetSliderRepairTimes() => Data.SliderRepairTimes;

    public int GetMoveRepairTimes() => Data.MovieRepairTimes;

    public int GetCookRepairTimes() => Data.CookRepairTimes;

    public bool GetNeedRepairBonFire() => StepDone(BoneFireStep) && GetCampCurTime() > Data.BonFireOkTime;

    public bool GetNeedRepairSlider() => GetSliderActiveOpen() && GetCampCurTime() > Data.SliderOkTime;

    public bool GetNeedRepairMovie() => GetMovieActiveOpen() && GetCampCurTime() > Data.MovieOkTime;

    public bool GetNeedRepairCook() => StepDone(CookStep) && GetCampCurTime() > Data.CookOkTime;

    // ---- opening ----

    public bool GetSliderActiveOpen() => Npc.IsShowBuilding(SpecialAchievement.ACHIEVEMENT_SLIDER);

    public bool GetMovieActiveOpen() => Npc.IsShowBuilding(SpecialAchievement.ACHIEVEMENT_MOVIE);

    public bool GetRobortArmOpen() => StepDone(BoneFireStep) && Npc.IsShowBuilding(SpecialAchievement.ACHIEVEMENT_ROBORTARM);

    // ---- plain getters ----

    public double GetLastWarmTime() => Data.LastTriggerWarmTime;

    public double GetLastDanceTime() => Data.LastTriggerDanceTime;

    public double GetLastTriggerTaleteleTime() => Data.LastTriggerTaleteTime;

    public double GetLastTriggerSliderTime() => Data.LastTriggerSliderTime;

    public double GetLastTriggerMovieTime() => Data.LastTriggerMovieTime;

    public double GetLastTriggerCookTime() => Data.LastTriggerCookTime;

    public double GetBonFireOkTime() => Data.BonFireOkTime;

    public double GetSliderOkTime() => Data.SliderOkTime;

    public double GetMovieOkTime() => Data.MovieOkTime;

    // ---- what the camp's screens ask ----

    /// <summary>The activity keys the camp's scripts name: warm, dance, tale, slider, movie, cook.</summary>
    public static IEnumerable<string> ActivityKeys => Activities.Select(a => a.Key);

    private static Activity? Find(string key) => Activities.FirstOrDefault(a => a.Key == key);

    private bool Opened(Activity a) => a.At == Bonfire ? StepDone(BoneFireStep)
        : a == Slider ? GetSliderActiveOpen() : a == Movie ? GetMovieActiveOpen() : StepDone(CookStep);

    /// <summary>The named operations of each activity, which the camp's screens reach by its key.</summary>
    private sealed record Ops(NPCBhvr Kind, Action<CampNpcBehaviorMgr> Save, Func<CampNpcBehaviorMgr, bool, bool> Calc, Func<CampNpcBehaviorMgr, bool> Repair,
                              Func<CampNpcBehaviorMgr, bool> NeedRepair, Func<CampNpcBehaviorMgr, int> RepairTimes, Func<CampNpcBehaviorMgr, double> LastTrigger,
                              Func<CampNpcBehaviorMgr, double> OkTime);

    private static readonly Dictionary<string, Ops> Named = new(StringComparer.Ordinal)
    {
        ["warm"] = new(NPCBhvr.Warm, m => m.SaveWarmTime(), (m, t) => m.CalcWarmReward(t), m => m.RepairBonFire(), m => m.GetNeedRepairBonFire(),
            m => m.GetBornFireRepairTimes(), m => m.GetLastWarmTime(), m => m.GetBonFireOkTime()),
        ["dance"] = new(NPCBhvr.Dance, m => m.SaveDanceTime(), (m, t) => m.CalcDanceReward(t), m => m.RepairBonFire(), m => m.GetNeedRepairBonFire(),
            m => m.GetBornFireRepairTimes(), m => m.GetLastDanceTime(), m => m.GetBonFireOkTime()),
        ["tale"] = new(NPCBhvr.Taletelling, m => m.SaveTaleteTime(), (m, t) => m.CalcTaletellingReward(t), m => m.RepairBonFire(), m => m.GetNeedRepairBonFire(),
            m => m.GetBornFireRepairTimes(), m => m.GetLastTriggerTaleteleTime(), m => m.GetBonFireOkTime()),
        ["slider"] = new(NPCBhvr.PlaySlide, m => m.SaveSliderTime(), (m, t) => m.CalcSlideRward(t), m => m.RepairSlider(), m => m.GetNeedRepairSlider(),
            m => m.GetSliderRepairTimes(), m => m.GetLastTriggerSliderTime(), m => m.GetSliderOkTime()),
        ["movie"] = new(NPCBhvr.WatchMovie, m => m.SaveMovieTime(), (m, t) => m.CalcMovieReward(t), m => m.RepairMovie(), m => m.GetNeedRepairMovie(),
            m => m.GetMoveRepairTimes(), m => m.GetLastTriggerMovieTime(), m => m.GetMovieOkTime()),
        ["cook"] = new(NPCBhvr.Cook, m => m.SaveCookTime(), (m, t) => m.CalcCookReward(t), m => m.RepairCook(), m => m.GetNeedRepairCook(),
            m => m.GetCookRepairTimes(), m => m.GetLastTriggerCookTime(), m => m.Data.CookOkTime),
    };

    /// <summary>closed (not open yet or unknown), working (offered to the residents) or broken (waits for its repair).</summary>
    public string ActivityState(string key)
    {
        if (Find(key) is not { } a || !Opened(a) || Named[key].OkTime(this) < 0) return "closed";
        return Named[key].NeedRepair(this) ? "broken" : "working";
    }

    /// <summary>Repairs of the activity's building today; its last trigger in clock seconds (0 for an unknown key).</summary>
    public (int repairs, double lastTrigger) ActivityCounts(string key) =>
        Named.TryGetValue(key, out var ops) ? (ops.RepairTimes(this), ops.LastTrigger(this)) : (0, 0);

    /// <summary>
    /// The residents take up a working activity: the trigger is noted and what it earned at once is
    /// dropped as hearts on the residents. The hearts dropped; -1 when the activity does not work now.
    /// </summary>
    public int TriggerActivity(string key)
    {
        if (Find(key) is not { } a || ActivityState(key) != "working") return -1;
        var ops = Named[key];
        ops.Save(this);
        var start = NextSettle(a);
        ops.Calc(this, true);
        return DropEarned(a, (int)Math.Round((a.Settled(Data) - start) / a.Interval));
    }

    /// <summary>Settles what an opened activity earned up to now (or up to when it broke) as hearts on the residents; the hearts dropped.</summary>
    public int SettleActivity(string key)
    {
        if (Find(key) is not { } a || ActivityState(key) == "closed") return 0;
        var before = a.Settled(Data);
        if (!Named[key].Calc(this, false)) return 0;
        SaveData();
        return DropEarned(a, (int)Math.Round((a.Settled(Data) - before) / a.Interval));
    }

    /// <summary>Repairs the building of an activity; false when it cannot be paid (or the activity is unknown).</summary>
    public bool RepairActivity(string key) => Named.TryGetValue(key, out var ops) && ops.Repair(this);

    /// <summary>What kind of resident behaviour the activity is.</summary>
    public NPCBhvr ActivityKind(string key) => Named.TryGetValue(key, out var ops) ? ops.Kind : NPCBhvr.None;

    /// <summary>The repair price now: main item, its count, the substitute and its count, after today's multiplier.</summary>
    public (int main, int count, int sub, int subCount)? RepairPrice(string key)
    {
        if (Find(key) is not { At: var b } || !RowOk(b.RepairRow) || !RowOk(GeneralConfigConstVal.CAMP_BEHAVIOR_TAKE_PLUS)) return null;
        var plus = Numbers(GeneralConfigConstVal.CAMP_BEHAVIOR_TAKE_PLUS);
        var take = Numbers(b.RepairRow).Select(v => (int)v).ToArray();
        var m = plus[Math.Min(b.Repairs(Data) + 1, plus.Length) - 1];
        return (take[0], (int)Math.Ceiling(m * take[1]), take[2], (int)Math.Ceiling(m * take[3]));
    }

    private int DropEarned(Activity a, int intervals)
    {
        if (intervals <= 0 || !RowOk(a.FallRow)) return 0;
        var hearts = intervals * (int)Numbers(a.FallRow)[0];
        var dropped = ScatterHearts(hearts, 10);
        Npc.SaveData();
        return dropped;
    }

    /// <summary>
    /// Drops n hearts on the residents' drop records, one per quest slot a pass, at most the passes given;
    /// what is left after them is not dropped. The hearts dropped.
    /// </summary>
    public int ScatterHearts(int n, int passes)
    {
        var npc = Npc;
        var dropped = 0;
        for (var pass = 0; pass < passes && n > 0; pass++)
        {
            var before = dropped;
            foreach (var slot in npc.NpcQuestList)
            {
                if (n <= 0) break;
                if (npc.GetRedHeartByIndex(slot.lockRedHeartIndex) is { } record && record.ForceAddDropDes(npc, 1))
                {
                    n--;
                    dropped++;
                }
            }
            // Nobody could take one this pass: the next ones would not either.
            if (dropped == before) break;
        }
        return dropped;
    }

    // ---- building hooks ----

    /// <summary>The slider's building dialogue ended: the building stands (its materials were taken with the achievement).</summary>
    public void BuildSlider(int plotId) => Log.Info("BuildSlider " + plotId);

    public void BuildMovie(int plotId) => Log.Info("BuildMovie " + plotId);

    public void BuildRobotArm(int plotId) => Log.Info("BuildRobotArm " + plotId);
}
