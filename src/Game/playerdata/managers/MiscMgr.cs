/*
 * Runs the rules around one saved record of miscellaneous player state. The constructor loads or
 * creates the record; AfterInit then rolls the login day, clears the daily counters, settles the
 * timed and looping offers, fills the skin map and starts the falling-box clock. Later calls ask
 * whether an offer, box, skill level or notice is due, and store the outcome. Code that writes the
 * record's fields directly needs a SaveData after it, while the property setters save by
 * themselves. Owned amounts and costs go through GameItemFactory, and camp questions through
 * ICampProgress.
 */
using System.Globalization;
using Engine;
using Vossa.PlayerData.Managers;
using Vossa.Resources.Locale;

namespace Vossa.DataMgr;

/// <summary>
/// The player's counters that belong to no other area, kept in the "misc" file: login days and the
/// daily resets, offers, skins, the rescue unlock, fireworks and the falling reward box. Every
/// property setter saves.
/// </summary>
public class MiscMgr : BaseDataMgr<MiscDTO>, Data.IChosenLanguage
{
    public const string File = "misc";

    /// <summary>
    /// Milliseconds in 24 hours. Being a double, it keeps products with day counts out of int range
    /// trouble: 25 days already exceed the largest int.
    /// </summary>
    private const double DayMills = 86_400_000d;

    /// <summary>Set by the settings screen's delete-my-data action.</summary>
    public int m_DeleteData;

    public MiscMgr(GameContext context) : base(context) => OnInit();

    /// <summary>
    /// Non-null once OnInit has run, which the constructor sees to.
    /// </summary>
    private MiscDTO Data => m_Data!;

    private Data.GameDatas Datas => PlayerConfig.Datas(Context);

    public override void OnInit()
    {
        Init(File);
        if (m_Data != null) return;
        var now = Env.NowMills;
        // The login day starts at today's midnight, so AfterInit on the same day finds no day
        // change and runs no daily reset.
        m_Data = new MiscDTO { lastLoginDay = Env.MidnightOf(now), createDate = now };
        SaveData();
    }

    /// <summary>
    /// Takes the record's field by reference, so the new value is in the record before SaveData
    /// runs.
    /// </summary>
    private T Set<T>(ref T field, T value)
    {
        field = value;
        SaveData();
        return value;
    }

    public int VideoMDTData { get => Data.VideoMDTData; set => Set(ref Data.VideoMDTData, value); }
    public int VideoMDTDatatTimes { get => Data.VideoMDTDatatTimes; set => Set(ref Data.VideoMDTDatatTimes, value); }
    public int VideoMDTDataGift { get => Data.VideoMDTDataGift; set => Set(ref Data.VideoMDTDataGift, value); }
    public double LastVideoMDTDataMills { get => Data.LastVideoMDTDataMills; set => Set(ref Data.LastVideoMDTDataMills, value); }
    public int FirstMain { get => Data.firstMain; set => Set(ref Data.firstMain, value); }
    public int adEnegyTimes { get => Data.AdEnegyTimes; set => Set(ref Data.AdEnegyTimes, value); }
    public double lastAdEnegyMills { get => Data.LastAdEnegyMills; set => Set(ref Data.LastAdEnegyMills, value); }
    public int adBoxTimes { get => Data.AdBoxTimes; set => Set(ref Data.AdBoxTimes, value); }
    public double lastAdBoxMills { get => Data.LastAdBoxMills; set => Set(ref Data.LastAdBoxMills, value); }
    public int EveryDayFP { get => Data.EveryDayFP; set => Set(ref Data.EveryDayFP, value); }
    public int FirstPurchase { get => Data.FirstPurchase; set => Set(ref Data.FirstPurchase, value); }
    /// <summary>
    /// The getter hands out the record's own dictionary. Adding to it does not pass through the
    /// setter, so the caller must save or assign it back. The other map and list properties work
    /// the same way.
    /// </summary>
    public Dictionary<string, int> OrderDic { get => Data.orderDic; set => Set(ref Data.orderDic, value); }
    public double SumPurchase { get => Data.sumPurchase; set => Set(ref Data.sumPurchase, value); }
    public int SumPurchaseTimes { get => Data.sumPurchaseTimes; set => Set(ref Data.sumPurchaseTimes, value); }
    public int SumAdTimes { get => Data.sumAdTimes; set => Set(ref Data.sumAdTimes, value); }
    public string? Language { get => Data.language; set => Set(ref Data.language, value); }
    public string? CurLoopLimitActivityProduct { get => Data.curLoopLimitActivityProduct; set => Set(ref Data.curLoopLimitActivityProduct, value); }
    public int ShowTimeGiftToday { get => Data.showTimeGiftToday; set => Set(ref Data.showTimeGiftToday, value); }
    public int StartTimesToday { get => Data.startTimesToday; set => Set(ref Data.startTimesToday, value); }
    public Dictionary<string, int> PurchaseTimesDic { get => Data.purchaseTimesDic; set => Set(ref Data.purchaseTimesDic, value); }
    public string? TimeGiftEndTime { get => Data.timeGiftEndTime; set => Set(ref Data.timeGiftEndTime, value); }
    public double TimeGiftStartTime { get => Data.timeGiftStartTime; set => Set(ref Data.timeGiftStartTime, value); }
    public List<int> Dialogues { get => Data.Dialogues; set => Set(ref Data.Dialogues, value); }
    public int Rescue { get => Data.rescue; set => Set(ref Data.rescue, value); }
    public int Fireworks { get => Data.fireworks; set => Set(ref Data.fireworks, value); }
    public int RescueLv { get => Data.rescueLv; set => Set(ref Data.rescueLv, value); }
    public int RescueBuyTimes { get => Data.rescueBuyTimes; set => Set(ref Data.rescueBuyTimes, value); }
    public Dictionary<string, ItemDTO> SkinMap { get => Data.skinMap; set => Set(ref Data.skinMap, value); }
    public int CurSkin { get => Data.curSkin; set => Set(ref Data.curSkin, value); }
    public int FallBoxType { get => Data.fallBoxType; set => Set(ref Data.fallBoxType, value); }
    public double FallBoxOnLineTime { get => Data.fallBoxOnLineTime; set => Set(ref Data.fallBoxOnLineTime, value); }
    public double FallBoxFocusTime { get => Data.fallBoxFocusTime; set => Set(ref Data.fallBoxFocusTime, value); }
    public double LoopLimitActivityStartTime { get => Data.loopLimitActivityStartTime; set => Set(ref Data.loopLimitActivityStartTime, value); }

    /// <summary>Setting the rescue skill time starts its purchase count again.</summary>
    public double RescueSkillTime
    {
        get => Data.rescueSkillTime;
        set
        {
            Data.rescueSkillTime = value;
            Data.rescueBuyTimes = 0;
            SaveData();
        }
    }

    public DateTime GetLastLoginDay() => Env.Local(Data.lastLoginDay);

    public DateTime GetCreateDate() => Env.Local(Data.createDate);

    public int GetSumLoginDayNum() => Data.sumLoginDay;

    public int GetContinousLoginDayNum() => Data.continuousLoginDay;

    public int GetRetainDays() => Data.retainDays;

    public long GetLastLoginTime() => (long)Data.lastLoginTime;

    public double GetLastOffline() => Data.lastOffline;

    /// <summary>Stores without saving: the offline-reward window sets it as it closes.</summary>
    public void SetLastOffline(double mills) => Data.lastOffline = mills;

    public int GetCreateDays() => Env.DaysBetween(Data.createDate, Env.NowMills);

    /// <summary>
    /// Counts full 24-hour spans from the moment of creation, not calendar days: for day 1, a
    /// record created at 18:00 answers true until 18:00 the next day.
    /// </summary>
    public bool IsCreateInDay(int day) => Env.NowMills < Data.createDate + day * DayMills;

    public void AddDialogue(int id)
    {
        Data.Dialogues.Add(id);
        SaveData();
    }

    /// <summary>
    /// Takes a position in the list, not a dialogue id; a position outside the list is ignored.
    /// </summary>
    public void RemoveDialogue(int index)
    {
        if (index < 0 || index >= Data.Dialogues.Count) return;
        Data.Dialogues.RemoveAt(index);
        SaveData();
    }

    /// <summary>
    /// Entries of skins not owned hold 0 and add nothing, and a grant clamps an owned one to 1, so
    /// the sum is the number of owned skins.
    /// </summary>
    public double GetSkinNum() => Data.skinMap.Values.Sum(s => s.num);

    /// <summary>The daily and start-up rules, once per start.</summary>
    public void AfterInit()
    {
        var now = Env.NowMills;
        // An offline time older than the previous login means that session recorded no later one,
        // so the session's start is used instead. This has to happen before the next line
        // overwrites the previous login time. An offline time of 0 is left as it is.
        if (Data.lastOffline > 0 && Data.lastOffline < Data.lastLoginTime) Data.lastOffline = Data.lastLoginTime;
        Data.lastLoginTime = now;

        // Measured from the stored midnight, so the day turns at midnight and not 24 hours after
        // the last start.
        var days = Env.DaysBetween(Data.lastLoginDay, now);
        if (days >= 1)
        {
            Data.lastLoginDay = Env.MidnightOf(now);
            Data.sumLoginDay++;
            // Exactly one day extends the streak; a longer gap restarts it. With a streak of 4,
            // coming back the next day gives 5, and coming back after three days gives 1.
            Data.continuousLoginDay = days == 1 ? Data.continuousLoginDay + 1 : 1;
            Data.retainDays = Env.DaysBetween(Data.createDate, now);
            Data.AdEnegyTimes = Data.AdBoxTimes = Data.EveryDayFP = Data.VideoMDTDatatTimes = Data.startTimesToday = Data.showTimeGiftToday = 0;
            var local = Env.Local(now);
            // Year and day of year packed in one number: 2 February 2024 becomes 2024033.
            Data.VideoMDTData = local.Year * 1000 + local.DayOfYear;
            SaveData();
        }
        // Runs after the daily reset, so the first start of a new day counts as 1. The property
        // setter saves.
        StartTimesToday++;

        StartTimeGift(now);

        // Reported on every run, not just on a new day, and after the counters above have moved,
        // so a listener reading them gets today's values.
        Events.ReportQuest(FilterTypeConstVal.SUM_LOGIN_DAY, 0, 0);
        Events.ReportQuest(FilterTypeConstVal.CONSTIOUS_LOGIN, 0, 0);
        Events.ReportQuest(FilterTypeConstVal.TEMP_CONSTIOUS_LOGIN, 1, 0);

        // Fills in a language only while none is stored, so a language already chosen is kept.
        if (string.IsNullOrEmpty(Data.language)) Language = LanguageChoice.FirstLanguage(Datas);

        AddSkins();

        Log.Info("FallBoxFocusTime = " + Data.fallBoxFocusTime.ToString(CultureInfo.InvariantCulture));
        // 0 means the clock was never started. Left at 0, CheckHasOnlineReward would count the
        // whole of NowMills as time waited, and a box would look due at once.
        if (Data.fallBoxFocusTime == 0) Data.fallBoxFocusTime = now;

        // Choosing comes first, so the check below looks at the product that is current from now
        // on.
        ChooseLoopOffer(now);
        LoopOffer.Check(Datas, Data.curLoopLimitActivityProduct);
        // Covers the fields written directly above, such as the login time, the skins and the
        // falling-box clock.
        SaveData();
    }

    // A changed end time in the content is a new offer: it starts for this player now.
    private void StartTimeGift(double now)
    {
        var content = PlayerConfig.Text(Datas, GeneralConfigConstVal.TIME_GIFT_END_TIME);
        if (content == null) return;
        // The texts are compared, not the moments they name, so the same end time written in
        // another format also restarts the offer.
        if (Data.timeGiftEndTime == null || Data.timeGiftEndTime != content)
        {
            TimeGiftEndTime = content;
            TimeGiftStartTime = now;
        }
        if (!Env.TryParseLocal(Data.timeGiftEndTime, out var end))
        {
            Log.Warning("GeneralConfig key \"" + GeneralConfigConstVal.TIME_GIFT_END_TIME + "\" is not a date-time: \"" + Data.timeGiftEndTime + "\"; the time-limited gift is left as it is");
            return;
        }
        // An end that lies before this player's start leaves no time to show the gift. With an end
        // of 1 March first seen on 5 March, the start is set to 5 March above and then to 0 here.
        if (end < Env.Local(Data.timeGiftStartTime)) TimeGiftStartTime = 0;
    }

    private void AddSkins()
    {
        if (Datas.ItemTypeMapData.TryGetValue(ItemTypeConstVal.SKIN, out var skins))
        {
            foreach (var row in skins)
            {
                var key = row.id.ToString(CultureInfo.InvariantCulture);
                // Adds missing skins as not owned and leaves existing entries alone, so owned
                // skins survive each start. The default skin's lookup below relies on these
                // entries.
                if (!Data.skinMap.ContainsKey(key)) Data.skinMap[key] = new ItemDTO(row.id, 0, 0);
            }
        }
        var defaultSkin = PlayerConfig.Text(Datas, GeneralConfigConstVal.DEFAULT_SKIN);
        if (defaultSkin == null) return;
        // Only a skin of the item table can be the default one.
        if (!Data.skinMap.TryGetValue(defaultSkin, out var entry))
        {
            Log.Warning("GeneralConfig key \"" + GeneralConfigConstVal.DEFAULT_SKIN + "\" names " + defaultSkin + ", which is not a skin item; no default skin");
            return;
        }
        entry.num = 1;
        // The default skin becomes owned on each start, but it is put on only while no skin is
        // chosen.
        if (Data.curSkin == 0) Data.curSkin = entry.itemId;
    }

    // The looping offer moves to the start of the current cycle and picks the first product still for sale from there.
    private void ChooseLoopOffer(double now)
    {
        var cycle = PlayerConfig.Int(Datas, GeneralConfigConstVal.LOOP_LIMIT_ACTIVITY_CYCLE, 0);
        // A cycle of 0 or less turns the rotation off and keeps the division below from dividing
        // by zero. Otherwise nothing moves until the stored cycle has run out.
        if (cycle <= 0 || Data.loopLimitActivityStartTime + cycle * DayMills >= now) return;
        var startText = PlayerConfig.Text(Datas, GeneralConfigConstVal.LOOP_LIMIT_ACTIVITY_START_TIME);
        if (!Env.TryParseLocal(startText, out var start))
        {
            Log.Warning("GeneralConfig key \"" + GeneralConfigConstVal.LOOP_LIMIT_ACTIVITY_START_TIME + "\" is not a date-time: \"" + startText + "\"; the looping offer is left as it is");
            return;
        }
        var startMills = Env.Mills(start);
        // Whole cycles since the configured start. With a start of 1 January, a cycle of 7 days
        // and today 20 January, 19 / 7 gives 2, and the current cycle began on 15 January.
        var cycles = Env.DaysBetween(startMills, now) / cycle;
        LoopLimitActivityStartTime = startMills + cycle * cycles * DayMills;
        var products = PlayerConfig.Texts(Datas, GeneralConfigConstVal.LOOP_LIMIT_ACTIVITY_PRODUCT);
        var n = products.Length;
        for (var i = 0; i < n; i++)
        {
            // Starts at the cycle's own product and wraps round: 5 cycles and 4 products try
            // positions 1, 2, 3, 0. The added n keeps the index from going negative when the
            // configured start lies in the future: -1 becomes 3. If no product can be bought, the
            // current one stays.
            var product = products[(((cycles + i) % n) + n) % n];
            if (!CanPurchaseProduct(product)) continue;
            CurLoopLimitActivityProduct = product;
            return;
        }
    }

    /// <summary>A weapon can be bought while none is owned; anything else while it was never bought.</summary>
    public bool CanPurchaseProduct(string product)
    {
        Log.Info(product);
        var parts = product.Split('.');
        // The item id is the third part, so "a.b.7001" names item 7001. Too few parts, a part that
        // is not a number or an id missing from the item table all refuse the product.
        if (parts.Length < 3 || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var itemId) || Datas.ItemData.Get(itemId) is not { } row)
        {
            Log.Warning("Product \"" + product + "\" does not name an item of the item table (third '.'-part); it cannot be bought");
            return false;
        }
        // Weapons are judged by ownership alone, so one obtained without a purchase also ends the
        // sale; the purchase count is not consulted.
        if (ItemTypeConstVal.isWeapon(row.showtype)) return GameItemFactory.Of(Context).GetItem(itemId) == 0;
        return !Data.purchaseTimesDic.TryGetValue(product, out var times) || times == 0;
    }

    public bool IsShowTimeGift(double mls, string key) => mls > 0 && NotHaveShowTimeGift(key);

    /// <summary>
    /// The key names a GeneralConfig entry whose text is the product; a missing entry answers
    /// false.
    /// </summary>
    public bool NotHaveShowTimeGift(string key) => PlayerConfig.Text(Datas, key) is { } product && CanPurchaseProduct(product);

    public void FreshMicInfo()
    {
        var now = Env.NowMills;
        Data.lastOffline = now;
        // Works with the negative total FreshOnLineTime leaves. Login at 1000 and a box taken at
        // 5000 leave -4000; a call at 9000 adds 8000, giving 4000, the time since the box.
        Data.totalOnLineTime += now - Data.lastLoginTime;
        SaveData();
    }

    public bool CheckHasOnlineReward()
    {
        var wait = (float)(PlayerConfig.Number(Datas, GeneralConfigConstVal.FALL_BOX_DUR, 0) * 1000);
        // Time waited is the stored online time plus the time since the focus moment; the
        // configured wait is turned from seconds into milliseconds above.
        if (Data.fallBoxOnLineTime + (Env.NowMills - Data.fallBoxFocusTime) < wait) return false;
        // One number packs the login day and that day's boxes: 1200003 is login day 12 with 3
        // boxes taken.
        var day = Data.getTimesEachDay / 100000;
        var count = Data.getTimesEachDay % 100000;
        // A count from another login day is stale and does not limit today; the maximum is
        // compared just for the current day.
        return day != Data.sumLoginDay || count < PlayerConfig.Int(Datas, GeneralConfigConstVal.FALL_BOX_MAX, 0);
    }

    /// <summary>The kind of the pending falling box, drawn by weight when one is due; -1 for none.</summary>
    public int HaveFallBox()
    {
        // -1 means no box is pending. A kind already drawn is returned unchanged until
        // FreshOnLineTime clears it, so asking again does not draw again.
        if (Data.fallBoxType != -1 || !CheckHasOnlineReward()) return Data.fallBoxType;
        var weights = PlayerConfig.Ints(Datas, GeneralConfigConstVal.FALL_BOX_TYPE_WEIGHT);
        if (weights.Count > 0 && !PlayerManagers.Of<ICampProgress>(Context).GetStepFinished(ICampProgress.RichGuidStep)) weights[^1] = 0;
        // Negative weights count as 0. If no weight is left, nothing is drawn and the answer stays
        // -1.
        var sum = weights.Where(w => w > 0).Sum();
        if (sum <= 0) return Data.fallBoxType;
        var draw = Env.Random.Range(0, sum);
        for (var i = 0; i < weights.Count; i++)
        {
            if (weights[i] <= 0) continue;
            // Walks the weights, taking each one passed off the draw. With weights 50, 30, 20 and
            // a draw of 60, the first leaves 10, which is below 30, so kind 1 is chosen and saved
            // by the setter.
            if (draw < weights[i])
            {
                FallBoxType = i;
                break;
            }
            draw -= weights[i];
        }
        return Data.fallBoxType;
    }

    /// <summary>The falling box was taken: the wait for the next starts now.</summary>
    public void FreshOnLineTime()
    {
        var now = Env.NowMills;
        // The next FreshMicInfo then adds only the time after this moment.
        Data.totalOnLineTime = Data.lastLoginTime - now;
        Data.fallBoxFocusTime = now;
        Data.fallBoxOnLineTime = 0;
        var sameDay = Data.getTimesEachDay / 100000 == Data.sumLoginDay;
        // On the same login day the count goes up by one, 1200003 to 1200004; the first box on day
        // 13 stores 1300001.
        Data.getTimesEachDay = Data.sumLoginDay * 100000 + (sameDay ? Data.getTimesEachDay % 100000 + 1 : 1);
        Data.fallBoxType = -1;
        SaveData();
    }

    public bool GetIsFirstOpenCampUi() => !Data.HasOpendCampUi;

    /// <summary>
    /// Returns the flag as it was before the call and leaves it set: false the first time, true
    /// afterwards.
    /// </summary>
    public bool GetAndResetHasOpenCampState()
    {
        if (Data.HasOpendCampUi) return true;
        Data.HasOpendCampUi = true;
        SaveData();
        return false;
    }

    /// <summary>Whether the rescue skill can be raised: the camp level allows the next level and its cost is owned.</summary>
    public bool CanRescueLevelUp()
    {
        var rows = Datas.CampSkillConfig.items;
        if (rows.Count == 0) return false;
        var campLevel = PlayerManagers.Of<ICampProgress>(Context).CalCampLevel();
        var highest = rows.Max(r => r.level);
        // The highest level the camp allows. With none allowed, int.MinValue makes the comparison
        // below refuse.
        var unlocked = rows.Where(r => r.unLockCampLevel <= campLevel).Select(r => r.level).DefaultIfEmpty(int.MinValue).Max();
        // The cost stands in the row of the current level, not the next. Taking the last match
        // agrees with the lookup in RescueLevelUp, so both read the same price.
        var row = rows.LastOrDefault(r => r.level == Data.rescueLv);
        if (row == null || Data.rescueLv >= unlocked || Data.rescueLv >= highest) return false;
        if (row.costNum is not { Length: >= 2 } cost) return false;
        return GameItemFactory.Of(Context).GetItem(cost[0]) >= cost[1];
    }

    /// <summary>Raises the rescue skill one level, paying the current level's cost in one spend; false when it cannot be raised.</summary>
    public bool RescueLevelUp()
    {
        // The check also guarantees the row and its cost pair that the next line reads without
        // testing.
        if (!CanRescueLevelUp()) return false;
        var cost = Datas.CampSkillConfig.items.Last(r => r.level == Data.rescueLv).costNum!;
        // The level rises only after the cost was taken, so a failed spend changes nothing.
        if (!GameItemFactory.Of(Context).ReduceItem(new ItemDTO(cost[0], cost[1], BehaviorTypeConstVal.OPT_CAMP_SKILL_LV_UP))) return false;
        Data.rescueLv++;
        SaveData();
        return true;
    }

    /// <summary>
    /// The returning-player reward, once: a player past pass 100079 is offered the reward window
    /// (whose reward marks it received); anyone else is marked as done at once.
    /// </summary>
    public void OpenOldPlayerReward()
    {
        // A negative index means not settled yet. Opening the window does not change it, so the
        // offer comes back on later calls until SetOldPlayerReceived stores 1.
        if (Data.OldPlayerIndex >= 0) return;
        if (PlayerManagers.Of<PassMgr>(Context).GetCurPassId() > 100079)
        {
            // No window manager (a host without the application: a data test, a tool): there is no screen to show it on.
            Context.Find<UiMgr>()?.OpenPanel(WindowConfig.OldPlayer);
            return;
        }
        SetOldPlayerReceived();
    }

    /// <summary>The new-version notice, once, when the tables ask for it.</summary>
    public void Show1VersionUi()
    {
        if (PlayerConfig.Int(Datas, GeneralConfigConstVal.EDITION_SHOWNUM, 0) != 1 || Data.foreceShowGameVersion >= 1) return;
        // Marked and saved before the window opens, so the notice counts as shown even where there
        // is no window manager.
        Data.foreceShowGameVersion = 1;
        SaveData();
        // No window manager (a host without the application: a data test, a tool): there is no screen to show it on.
        Context.Find<UiMgr>()?.OpenPanel(WindowConfig.Foreshow);
    }

    public void SetOldPlayerReceived()
    {
        Data.OldPlayerIndex = 1;
        SaveData();
    }

    /// <summary>
    /// Compares the configured edition with the one SaveCurVersion last stored; a missing
    /// configuration entry counts as 0.
    /// </summary>
    public bool GetIsUpVersion() => Data.gameVersion < PlayerConfig.Int(Datas, GeneralConfigConstVal.EDITION_NUM, 0);

    public void SaveCurVersion()
    {
        var edition = PlayerConfig.Int(Datas, GeneralConfigConstVal.EDITION_NUM, 0);
        // The stored edition only moves up here, so a lower configured number neither overwrites
        // it nor triggers a save.
        if (Data.gameVersion >= edition) return;
        Data.gameVersion = edition;
        SaveData();
    }
}
