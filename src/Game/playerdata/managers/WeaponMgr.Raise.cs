using System.Globalization;
using Vossa.Data;
using Vossa.PlayerData.Managers;
using Vossa.PlayerData.Save;

namespace Vossa.DataMgr;

/// <summary>The one-time quality raise, the sub-weapon second step, inlays, attack figures and the free sub-weapon trial.</summary>
public partial class WeaponMgr
{
    /// <summary>A weapon that carries inlays shows this much more attack.</summary>
    public const double InlaidAttackFactor = 1.4;

    /// <summary>Trial weights are out of this many values (0 to 10000).</summary>
    public const int TrialRollScale = 10001;

    /// <summary>"This weapon is already raised."</summary>
    public const int TipAlreadyRaised = 9313;

    /// <summary>"This weapon cannot be raised."</summary>
    public const int TipCannotRaise = 9329;

    private GameItemFactory Factory => GameItemFactory.Of(Context);

    /// <summary>
    /// Raises the weapon's quality once. Both conditions are checked and both costs are taken in one
    /// spend that takes all or nothing, so a failed raise costs nothing. The callback hears 0, or 1008.
    /// </summary>
    public void UpdateQualityLv(ItemItem row, Action<int> callback)
    {
        // Each refusal says why; the callback hears 1008 for all of them.
        var name = row.name ?? string.Empty;
        var owned = Data.weaponMap.TryGetValue(name, out var found);
        var refusal = !owned ? TipNotOwned
            : found!.qualityLv != 0 ? TipAlreadyRaised
            : row.supercondition is not { Length: >= 5 } ? TipCannotRaise : 0;
        if (refusal != 0)
        {
            Context.Service<MsgDispatcher>().Broadcast(MsgIds.ShowGameTipsByID, refusal);
            callback(TipBuyFirst);
            return;
        }
        var entry = found!;
        var s = row.supercondition!;
        var filters = PlayerManagers.Of<IConditions>(Context);
        for (var j = 0; j < 2; j++)
        {
            float[] condition = [s[0], s[1 + 2 * j], s[2 + 2 * j]];
            if (filters.Filter(condition)) continue;
            var tip = Datas.ItemData.Get((int)condition[1]) is { } item ? Datas.GetTipsInCurLanguage(item.sourceLanguage) : string.Empty;
            Context.Service<MsgDispatcher>().Broadcast<int, string>(MsgIds.ShowGameTipsByIDAndParam, TipBuyFirst, tip);
            callback(TipBuyFirst);
            return;
        }
        var level = entry.qualityLv.ToString(CultureInfo.InvariantCulture);
        List<ItemDTO> costs =
        [
            new((int)s[1], s[2], BehaviorTypeConstVal.OPT_CAMP_UPGRADE_QUALITY) { paramStr1 = name, paramStr2 = level },
            new((int)s[3], s[4], BehaviorTypeConstVal.OPT_CAMP_UPGRADE_QUALITY) { paramStr1 = name, paramStr2 = level },
        ];
        if (!Factory.ReduceItem(costs))
        {
            callback(TipBuyFirst);
            return;
        }
        entry.qualityLv = 1;
        SaveData();
        // On disk before the screen shows the raise.
        PlayerSaves.Of(Context).Flush();
        callback(0);
    }

    /// <summary>
    /// Whether the one-time quality raise was made: the raise keeps it in the record's quality
    /// level, apart from the step the step-ups move.
    /// </summary>
    public bool IsQualityRaised(ItemItem row) => row.name is { } name && Data.weaponMap.TryGetValue(name, out var entry) && entry.qualityLv != 0;

    /// <summary>How much more a raised weapon hits: the general-config "SuperWeaponAtkRate", 1.5 when unset.</summary>
    public double RaisedAttackRate => PlayerConfig.Number(Datas, SuperWeaponAtkRate, 1.5);

    public const string SuperWeaponAtkRate = "SuperWeaponAtkRate";

    /// <summary>
    /// The power the raise screens show: the level's first value times showParam / dtime (single
    /// precision); the level table has no raised column, so a raised weapon shows it times the raise rate.
    /// </summary>
    public double GetRaisePower(ItemItem row, bool raised)
    {
        var basePower = row.name is { } name ? BaseAttack(Datas, name, GetWeaponLevel(name)) ?? 0 : 0;
        var power = basePower * (float)(row.showParam / row.dtime);
        return raised ? power * RaisedAttackRate : power;
    }

    /// <summary>
    /// How much of a material is paid and how many substitutes stand in for the rest: one substitute
    /// covers need / perAll pieces, in single precision.
    /// </summary>
    public static (int Substitutes, float Pay) SubstituteShare(float need, double owned, float perAll)
    {
        if (perAll <= 0) return (0, need);
        var unit = need / perAll;
        var shortfall = (float)Math.Max(0, need - owned);
        var n = (int)MathF.Ceiling(shortfall / unit);
        return (n, need - unit * n);
    }

    /// <summary>What a sub-weapon's raise asks: each material's owned and needed amounts and the substitutes for what is short.</summary>
    public readonly record struct SecondRaiseCost(double Have1, float Need1, double Have2, float Need2, int Substitutes, double SubstitutesOwned)
    {
        public bool Short1 => Have1 < Need1;

        public bool Short2 => Have2 < Need2;

        public bool Covered => (!Short1 && !Short2) || SubstitutesOwned >= Substitutes;
    }

    /// <summary>The cost of a sub-weapon's raise from the owned counts; none for a row without its eight numbers.</summary>
    public SecondRaiseCost? GetSecondRaiseCost(ItemItem row)
    {
        if (row.supercondition is not { Length: >= 8 } s) return null;
        var have1 = Factory.GetItem((int)s[0]);
        var have2 = Factory.GetItem((int)s[4]);
        var (n1, _) = SubstituteShare(s[1], have1, s[3]);
        var (n2, _) = SubstituteShare(s[5], have2, s[7]);
        return new SecondRaiseCost(have1, s[1], have2, s[5], n1 + n2, Factory.GetItem((int)s[2]));
    }

    /// <summary>
    /// Unlocks step 1 of a sub-weapon, substitutes standing in for missing material. Every cost is
    /// checked first and all are taken in one spend; the step is set only when it succeeded.
    /// </summary>
    public bool UpdateSecondWpn(ItemItem row)
    {
        if (row.name is not { } name || GetSecondWeaponStep(row) != 0 || row.supercondition is not { Length: >= 8 } s) return false;
        var ownedA = Factory.GetItem((int)s[0]);
        var ownedB = Factory.GetItem((int)s[4]);
        var (nA, payA) = SubstituteShare(s[1], ownedA, s[3]);
        var (nB, payB) = SubstituteShare(s[5], ownedB, s[7]);
        if (payB > ownedB || payA > ownedA || nA + nB > Factory.GetItem((int)s[2])) return false;
        var costs = new List<ItemDTO>(3);
        if (payA > 0) costs.Add(new ItemDTO((int)s[0], payA, BehaviorTypeConstVal.OPT_CAMP_UP_SECWPN));
        if (payB > 0) costs.Add(new ItemDTO((int)s[4], payB, BehaviorTypeConstVal.OPT_CAMP_UP_SECWPN));
        if (nA + nB > 0) costs.Add(new ItemDTO((int)s[2], nA + nB, BehaviorTypeConstVal.OPT_CAMP_UP_SECWPN));
        if (costs.Count > 0 && !Factory.ReduceItem(costs)) return false;
        SetWeaponStep(name, 1);
        PlayerSaves.Of(Context).Flush();
        return true;
    }

    /// <summary>The weapon's slot map (live); an empty one, not stored, for a name without an entry.</summary>
    public Dictionary<string, string> GetInlaidWpn(string name) => Data.weaponMap.TryGetValue(name, out var entry) ? entry.InlaidWpn : new();

    public bool GetIsInlaidWpn(string name) => Data.weaponMap.Values.Any(e => e.InlaidWpn.ContainsValue(name));

    /// <summary>Puts weapon B into a slot of A: B gives up what it carried and leaves any other slot; what the slot held is released.</summary>
    public void InlaidWpn(int position, string name, string inlaidName)
    {
        if (name == inlaidName || GetIsInlaidWpn(name) || inlaidName == Data.curMainWeapon || !Data.weaponMap.TryGetValue(name, out var entry)) return;
        if (Data.weaponMap.TryGetValue(inlaidName, out var inlaid) && inlaid.InlaidWpn.Count > 0) inlaid.InlaidWpn = new();
        foreach (var other in Data.weaponMap.Values)
        {
            if (other.InlaidWpn.FirstOrDefault(kv => kv.Value == inlaidName) is { Key: { } slot })
            {
                other.InlaidWpn.Remove(slot);
                break;
            }
        }
        entry.InlaidWpn[position.ToString(CultureInfo.InvariantCulture)] = inlaidName;
        SaveData();
    }

    public void UnInlaidWpn(int position, string name)
    {
        if (GetIsInlaidWpn(name) || !Data.weaponMap.TryGetValue(name, out var entry)) return;
        if (entry.InlaidWpn.Remove(position.ToString(CultureInfo.InvariantCulture))) SaveData();
    }

    public Dictionary<string, bool> GetAllInlaidWpn()
    {
        var all = new Dictionary<string, bool>();
        foreach (var entry in Data.weaponMap.Values)
        {
            foreach (var inlaid in entry.InlaidWpn.Values)
            {
                if (inlaid.Length > 0) all[inlaid] = true;
            }
        }
        return all;
    }

    public List<string> GetInlaidWpnList(string name) => new();

    private static double? BaseAttack(GameDatas datas, string name, int level) =>
        datas.GunDataConfig.Get(level)?.GetDoubleList(name) is { Length: > 0 } values ? values[0] : null;

    private double ShowAttack(ItemItem row, string name, int level, int step)
    {
        var ratio = row.showParam / row.dtime;
        var atk = StepRow(step)?.atkParam ?? 0f;
        return (BaseAttack(Datas, name, level) ?? 0) * ratio * atk;
    }

    public double GetWpnShowAtk(string name) =>
        Row(name) is { } row ? ShowAttack(row, name, GetWeaponLevel(name), GetWeaponStep(name)) : 0;

    /// <summary>The attack at the next level (at the step that level has, or the current one when higher); -1 at the last level.</summary>
    public double GetNextShowAtk(string name)
    {
        if (Row(name) is not { } row) return -1;
        var level = GetWeaponLevel(name);
        if (level >= row.maxlv || BaseAttack(Datas, name, level + 1) == null) return -1;
        return ShowAttack(row, name, level + 1, Math.Max(CalStep(row, level + 1), GetWeaponStep(name)));
    }

    public double GetFightConfigAtk(ItemItem row) => row.name is { } name ? BaseAttack(Datas, name, GetWeaponLevel(name)) ?? 0 : 0;

    public double GetWpnShowAtkWithInlaidWpn(string name) => GetWpnShowAtk(name) * InlaidAttackFactor;

    private bool IsTrialWeapon(string name) => IsSet(Data.FreeSecondWpnName) && Data.FreeSecondWpnName == name;

    /// <summary>The trial weapon fights at step 1 and the highest level.</summary>
    public int GetFightSecondWeaponStep(string name) => IsTrialWeapon(name) ? 1 : GetSecondWeaponStep(name);

    public int GetFightSecondWpnLv(string name) =>
        IsTrialWeapon(name) && Datas.GunSubDataConfig.items is { Count: > 0 } rows ? rows[^1].level : GetWeaponLevel(name);

    public string? GetCurFightWeapon() => IsSet(Data.FreeSecondWpnName) ? Data.FreeSecondWpnName : Data.curSubWeapon;

    /// <summary>Offers a free sub-weapon trial when the camp guide allows it and the last offer is long enough ago.</summary>
    public bool ShowSecondWpnFreePlayUI()
    {
        // The hub asks every few seconds: a trial whose time ran out ends here.
        CheckFreeSecondWpnEnd();
        var camp = PlayerManagers.Of<ICampProgress>(Context);
        if (!camp.GetStepFinished(ICampProgress.DrstrangeGuidStep)) return false;
        // No window manager (a host without the application: a data test, a tool): no screen to offer the trial on.
        if (Context.Find<UiMgr>()?.CheckPanelExit(WindowConfig.WeaponSecTryUse) == true) return false;
        if (Context.Find<UiMgr>()?.CheckCanOpenAutoUI() != true) return false;
        if (camp.GetCurGuidStep() >= 0) return false;
        var now = camp.GetCampCurTime();
        if (now <= Data.FreeSecondWpnTime + PlayerConfig.Int(Datas, GeneralConfigConstVal.WEAPON_SECTRYDURTIME, 0)) return false;
        if (PlayerManagers.Of<PassMgr>(Context).GetCufFightResult() >= 1) return false;
        Data.FreeSecondWpnTime = now;
        GenerateFreeSecondWpn();
        // No window manager (a host without the application: a data test, a tool): there is no screen to show it on.
        if (IsSet(Data.FreeSecondWpnName)) Context.Find<UiMgr>()?.OpenPanel(WindowConfig.WeaponSecTryUse);
        return true;
    }

    /// <summary>Picks the trial weapon by weight; from the pair drawn on, the first sub-weapon whose second step is still locked.</summary>
    public void GenerateFreeSecondWpn()
    {
        var pairs = PlayerConfig.Ints(Datas, GeneralConfigConstVal.WEAPON_SECRANDWEIGHT);
        var r = Env.Random.Range(0, TrialRollScale);
        var sum = 0;
        var from = -1;
        for (var i = 0; i + 1 < pairs.Count; i += 2)
        {
            sum += pairs[i + 1];
            if (sum < r) continue;
            from = i;
            break;
        }
        if (from < 0) return;
        for (var i = from; i + 1 < pairs.Count; i += 2)
        {
            if (Datas.ItemData.Get(pairs[i]) is not { name: { } name } row || GetSecondWeaponStep(row) != 0) continue;
            Data.FreeSecondWpnName = name;
            return;
        }
    }

    /// <summary>Accepting keeps the trial weapon for the fights and the time its offer names; giving up clears it.</summary>
    public void SetConfirmUseFreeWpn(bool confirm)
    {
        if (!confirm) Data.FreeSecondWpnName = string.Empty;
        else if (IsSet(Data.FreeSecondWpnName))
        {
            Data.FreeSecondWpnFights = TrialFights;
            Data.FreeSecondWpnEndMills = Env.NowMills + TrialSeconds * 1000d;
        }
        SaveData();
    }

    public const string WeaponSecTryFights = "WeaponSecTryFights";
    public const string WeaponSecTryUseTime = "WeaponSecTryUseTime";

    /// <summary>"Trial over: {0} was taken back."</summary>
    public const int TipTrialOver = 9314;

    /// <summary>"No second weapon to try."</summary>
    public const int TipNoTrialWeapon = 9325;

    /// <summary>"A trial is already running."</summary>
    public const int TipTrialRunning = 9326;

    /// <summary>"Next free trial in {0}."</summary>
    public const int TipTrialWait = 9327;

    /// <summary>Fights an accepted trial lasts: "WeaponSecTryFights", 3 when unset.</summary>
    public int TrialFights => Math.Max(1, PlayerConfig.Int(Datas, WeaponSecTryFights, 3));

    /// <summary>Seconds an accepted trial lasts at most: "WeaponSecTryUseTime", 1800 when unset.</summary>
    public int TrialSeconds => Math.Max(1, PlayerConfig.Int(Datas, WeaponSecTryUseTime, 1800));

    public int GetFreeSecondWpnFights() => Data.FreeSecondWpnFights;

    /// <summary>An accepted trial: a stored weapon with fights left.</summary>
    public bool IsTrialRunning => IsSet(Data.FreeSecondWpnName) && Data.FreeSecondWpnFights > 0;

    /// <summary>
    /// The offer the second-weapon screen makes on request: refused (with the tip why) while a
    /// trial runs, before the wait since the last offer has passed on the camp clock, or when no
    /// sub-weapon is left to try. Otherwise it records the offer, picks the weapon and opens the offer.
    /// </summary>
    public int OfferFreeSecondWpn()
    {
        CheckFreeSecondWpnEnd();
        if (IsTrialRunning) return Refuse(TipTrialRunning);
        var now = PlayerManagers.Of<ICampProgress>(Context).GetCampCurTime();
        var wait = Data.FreeSecondWpnTime + PlayerConfig.Int(Datas, GeneralConfigConstVal.WEAPON_SECTRYDURTIME, 0) - now;
        if (wait > 0)
        {
            Context.Service<MsgDispatcher>().Broadcast<int, string>(MsgIds.ShowGameTipsByIDAndParam, TipTrialWait, Datas.GetTimeInCurLanguage(Math.Ceiling(wait) * 1000d));
            return TipTrialWait;
        }
        GenerateFreeSecondWpn();
        if (!IsSet(Data.FreeSecondWpnName)) return Refuse(TipNoTrialWeapon);
        Data.FreeSecondWpnTime = now;
        Data.FreeSecondWpnFights = 0;
        SaveData();
        // No window manager (a host without the application: a data test, a tool): there is no screen to show it on.
        Context.Find<UiMgr>()?.OpenPanel(WindowConfig.WeaponSecTryUse);
        return 0;
    }

    private int Refuse(int tip)
    {
        Context.Service<MsgDispatcher>().Broadcast(MsgIds.ShowGameTipsByID, tip);
        return tip;
    }

    /// <summary>A fight with the trial weapon ended: one fight fewer, and the trial ends when none or no time is left.</summary>
    public void TrialFightEnded()
    {
        if (!IsTrialRunning) return;
        Data.FreeSecondWpnFights--;
        SaveData();
        CheckFreeSecondWpnEnd();
    }

    /// <summary>
    /// Takes the trial weapon back once its fights or its time ran out, and tells the player which.
    /// A weapon only offered, whose offer was never answered (the game closed over it), is cleared
    /// without a word. True when a trial ended.
    /// </summary>
    public bool CheckFreeSecondWpnEnd()
    {
        if (!IsSet(Data.FreeSecondWpnName)) return false;
        // No window manager (a host without the application: a data test, a tool): there is no screen to show it on.
        if (Context.Find<UiMgr>()?.CheckPanelExit(WindowConfig.WeaponSecTryUse) == true) return false;
        var accepted = Data.FreeSecondWpnEndMills > 0;
        if (accepted && Data.FreeSecondWpnFights > 0 && Env.NowMills < Data.FreeSecondWpnEndMills) return false;
        var name = Data.FreeSecondWpnName;
        ClearFreeSecondWpn();
        if (!accepted) return false;
        var shown = Row(name)?.gamename ?? name;
        Context.Service<MsgDispatcher>().Broadcast<int, string>(MsgIds.ShowGameTipsByIDAndParam, TipTrialOver, shown);
        return true;
    }

    public string GetFreeSecondWpnName() => Data.FreeSecondWpnName;

    /// <summary>Clears a stored trial weapon and saves; nothing when none is stored.</summary>
    public void ClearFreeSecondWpn()
    {
        if (!IsSet(Data.FreeSecondWpnName)) return;
        Data.FreeSecondWpnName = string.Empty;
        Data.FreeSecondWpnFights = 0;
        Data.FreeSecondWpnEndMills = 0;
        SaveData();
    }
}
