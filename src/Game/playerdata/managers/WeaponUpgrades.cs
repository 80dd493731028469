using System.Globalization;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;


namespace Vossa.PlayerData.Weapon;

/// <summary>What a weapon purchase answered: 0 when it went through, else the tip to show and its parameter.</summary>
public readonly record struct WeaponAnswer(int Tip, string? Param = null)
{
    public static readonly WeaponAnswer Done = new(0);

    public bool Ok => Tip == 0;
}

/// <summary>
/// The prices and purchases of the weapon screens: main-weapon levels, step-ups (missing pieces paid
/// in MDT), the up-more offer, unlocks, sub-weapon and pet levels and the recycle. Every payment is
/// one all-or-nothing list spend, and what it bought is written to disk before the answer says so.
/// </summary>
public sealed class WeaponUpgrades(GameContext context)
{
    public const int TipLocked = 1004;
    public const int TipNotEnough = 1008;
    public const int TipTopLevel = 3046;
    public const int TipItemShort = 3080;
    public const int TipBadList = 3081;
    public const int TipNoMdt = 5427;

    /// <summary>The text a refund of a refused level-up carries in place of the level.</summary>
    public const string RefundMark = "MakeUp4Fail";

    private static readonly int LevelUpType = BehaviorTypeConstVal.OPT_WEAPON_LEVEL_UP;

    public static WeaponUpgrades Of(GameContext context) => context.Get(static c => new WeaponUpgrades(c));

    private WeaponMgr Weapons => PlayerManagers.Of<WeaponMgr>(context);

    private GameItemFactory Factory => GameItemFactory.Of(context);

    private GameDatas Datas => PlayerConfig.Datas(context);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    public IReadOnlyList<GunsStepUpItem> Steps => Datas.GunsStepUpConfig.items;

    /// <summary>The step row; none outside the table (a weapon never gets a step past the last row).</summary>
    public GunsStepUpItem? StepRow(int step) => step >= 0 && step < Steps.Count ? Steps[step] : null;

    public bool IsLastStep(int step) => step >= Steps.Count - 1;

    public double Owned(int itemId) => Factory.GetItem(itemId);

    /// <summary>The name of an item where it can be had, for tip 1008.</summary>
    public string SourceText(int itemId) => Datas.ItemData.Get(itemId) is { } row ? Datas.GetTipsInCurLanguage(row.sourceLanguage) : Text(itemId);

    private WeaponAnswer Short(int itemId) => new(TipNotEnough, SourceText(itemId));

    /// <summary>The purchase is on disk before the screen shows it.</summary>
    private void Commit() => PlayerSaves.Of(context).Flush();

    // ---- main weapons ----

    /// <summary>Whether the weapon is at its step's top level, where the next press is a step-up.</summary>
    public bool AtStepBoundary(string name) =>
        StepRow(Weapons.GetWeaponStep(name)) is { } row && Weapons.GetWeaponLevel(name) == row.maxLevel;

    /// <summary>
    /// No level above: the level table ends, or the weapon stands at the top of the last step (the step
    /// table has no row to step up to).
    /// </summary>
    public bool IsMaxLevel(string name)
    {
        var level = Weapons.GetWeaponLevel(name);
        if (Datas.GunDataConfig.Get(level + 1)?.GetDoubleList(name) is not { Length: > 0 }) return true;
        return AtStepBoundary(name) && IsLastStep(Weapons.GetWeaponStep(name));
    }

    /// <summary>The price of going from a level to the next, from the level table's "name_cost" column.</summary>
    public ItemDTO? LevelCost(string name, int level)
    {
        if (Datas.GunDataConfig.Get(level)?.GetDoubleList(name + "_cost") is not { Length: >= 2 } pair) return null;
        return new ItemDTO((int)Math.Round(pair[0]), pair[1], LevelUpType) { paramStr1 = name, paramStr2 = Text(level) };
    }

    /// <summary>The step-up price of a step as item records; none (tip 3081 shown) for a malformed list.</summary>
    public List<ItemDTO>? StepCosts(int step) => StepRow(step)?.stepUpCost is { } cost ? Factory.DealItems(cost, LevelUpType) : null;

    /// <summary>The MDT that stands in for the pieces of a price the player lacks.</summary>
    public double Shortfall(IEnumerable<ItemDTO> costs)
    {
        double sum = 0;
        foreach (var c in costs)
        {
            var owned = Owned(c.itemId);
            if (owned < c.num) sum += (c.num - owned) * Datas.GetWpnChipToDiamond(c.itemId);
        }
        return sum;
    }

    /// <summary>The first piece the player lacks that MDT cannot stand in for; none when MDT covers every gap.</summary>
    public ItemDTO? UnpricedShort(IEnumerable<ItemDTO> costs) =>
        costs.FirstOrDefault(c => Owned(c.itemId) < c.num && Datas.GetWpnChipToDiamond(c.itemId) <= 0);

    public WeaponAnswer CanLevelUp(string name)
    {
        var code = Weapons.CanLevelUp(name);
        if (code > 0) return new(code);
        if (Datas.GunDataConfig.Get(Weapons.GetWeaponLevel(name) + 1)?.GetDoubleList(name) is not { Length: > 0 }) return new(TipLocked);
        return WeaponAnswer.Done;
    }

    /// <summary>One level for the level table's price; a level the table then refuses gives the price back.</summary>
    public WeaponAnswer LevelUp(string name)
    {
        var check = CanLevelUp(name);
        if (!check.Ok) return check;
        if (AtStepBoundary(name)) return new(TipTopLevel);
        var level = Weapons.GetWeaponLevel(name);
        if (LevelCost(name, level) is not { } cost) return new(TipTopLevel);
        if (!Factory.CanReduce(cost)) return Short(cost.itemId);
        if (!Factory.ReduceItem([cost])) return Short(cost.itemId);
        if (!Weapons.LevelUp(name))
        {
            Factory.AddItem(new ItemDTO(cost.itemId, cost.num, LevelUpType) { paramStr1 = name, paramStr2 = RefundMark });
            Commit();
            return new(TipTopLevel);
        }
        Commit();
        return WeaponAnswer.Done;
    }

    /// <summary>
    /// What a step-up takes: the pieces owned of each price item, then MDT for the rest. None, with
    /// the refusal, when MDT cannot cover the gap or a missing piece has no MDT price: nothing is paid
    /// in part.
    /// </summary>
    public List<ItemDTO>? StepPayment(IReadOnlyList<ItemDTO> costs, out WeaponAnswer refusal)
    {
        refusal = WeaponAnswer.Done;
        if (UnpricedShort(costs) is { } missing)
        {
            refusal = new(TipItemShort, Datas.ItemData.Get(missing.itemId)?.gamename ?? Text(missing.itemId));
            return null;
        }
        var shortfall = Shortfall(costs);
        var mdt = Owned(SpecialItemIdConstVal.MDT);
        if (mdt < shortfall)
        {
            refusal = new(TipNoMdt);
            return null;
        }
        var pay = new List<ItemDTO>(costs.Count + 1);
        foreach (var c in costs)
        {
            var take = Math.Min(Owned(c.itemId), c.num);
            if (take > 0) pay.Add(new ItemDTO(c.itemId, take, c.type) { paramStr1 = c.paramStr1, paramStr2 = c.paramStr2 });
        }
        if (shortfall > 0) pay.Add(new ItemDTO(SpecialItemIdConstVal.MDT, shortfall, LevelUpType));
        return pay;
    }

    /// <summary>Raises the step of a weapon at its step's top level; the level stays.</summary>
    public WeaponAnswer StepUp(string name)
    {
        if (Weapons.GetWeaponOpenState(name) == WeaponStateConstVal.NONE) return new(TipLocked);
        var step = Weapons.GetWeaponStep(name);
        if (!AtStepBoundary(name)) return new(TipTopLevel);
        if (IsLastStep(step)) return new(TipTopLevel);
        if (StepCosts(step) is not { } costs) return new(TipBadList);
        var level = Text(Weapons.GetWeaponLevel(name));
        foreach (var c in costs)
        {
            c.paramStr1 = name;
            c.paramStr2 = level;
        }
        if (StepPayment(costs, out var refusal) is not { } pay) return refusal;
        if (pay.Count > 0 && !Factory.ReduceItem(pay)) return new(TipItemShort, string.Empty);
        Weapons.SetWeaponStep(name, step + 1);
        Commit();
        return WeaponAnswer.Done;
    }

    /// <summary>
    /// The offer of every level left in the current step at once, priced from the saved level: the
    /// rows from it to the step's top. None when fewer than one level is left or it is not affordable.
    /// </summary>
    public ItemDTO? UpMoreOffer(string name)
    {
        if (StepRow(Weapons.GetWeaponStep(name)) is not { } row) return null;
        var level = Weapons.GetWeaponLevel(name);
        ItemDTO? offer = null;
        for (var l = level; l < row.maxLevel; l++)
        {
            if (LevelCost(name, l) is not { } cost) return null;
            if (offer == null) offer = cost;
            else offer.num += cost.num;
        }
        if (offer == null || level + 1 >= row.maxLevel) return null;
        offer.paramStr2 = Text(level);
        return Owned(offer.itemId) >= offer.num ? offer : null;
    }

    /// <summary>Buys an offer; refused when the weapon's level moved since it was priced.</summary>
    public WeaponAnswer BuyUpMore(string name, ItemDTO offer)
    {
        if (StepRow(Weapons.GetWeaponStep(name)) is not { } row || offer.paramStr2 != Text(Weapons.GetWeaponLevel(name)))
            return new(TipTopLevel);
        if (!Factory.CanReduce(offer) || !Factory.ReduceItem([offer])) return Short(offer.itemId);
        Weapons.SetWeaponLevel(name, row.maxLevel);
        Commit();
        return WeaponAnswer.Done;
    }

    private static bool IsItemCount(ItemItem row) => row.opencondition is { Length: >= 3 } c && c[0] == FilterTypeConstVal.CUR_ITEM_NUM;

    /// <summary>The price of a weapon sold for items: [type, item id, count] of its open condition.</summary>
    public ItemDTO? UnlockCost(ItemItem row, int behaviour) =>
        IsItemCount(row) ? new ItemDTO((int)Math.Round(row.opencondition![1]), row.opencondition[2], behaviour) { paramStr1 = row.name } : null;

    /// <summary>Buys a main weapon sold for items; it opens (new, with an inherited level) only once paid.</summary>
    public WeaponAnswer UnlockMain(ItemItem row)
    {
        if (row.name is not { } name || UnlockCost(row, LevelUpType) is not { } cost) return new(TipLocked);
        if (Weapons.GetWeaponOpenState(name) != WeaponStateConstVal.NONE || !PlayerManagers.Of<IConditions>(context).Filter(row.opencondition)
            || !Factory.ReduceItem([cost]))
            return Short(cost.itemId);
        Weapons.NotConditionUnlockMainWeapon(row);
        Commit();
        return WeaponAnswer.Done;
    }

    // ---- sub-weapons and pets ----

    private static string SubColumn(string prefix, ItemItem row) => prefix + Text(row.qualevel);

    /// <summary>The bonus ratio of a sub-weapon or pet at a level; none past the table.</summary>
    public double? SubBonus(ItemItem row, int level) =>
        Datas.GunSubDataConfig.Get(level)?.GetDoubleList(SubColumn("base_params_", row)) is { Length: > 0 } v ? v[0] : null;

    /// <summary>What the next press costs: the unlock price of one not yet bought, else the level price.</summary>
    public ItemDTO? SubCost(ItemItem row)
    {
        if (row.name is not { } name) return null;
        if (IsItemCount(row) && Weapons.GetWeaponOpenState(name) == WeaponStateConstVal.NONE)
            return UnlockCost(row, BehaviorTypeConstVal.OPT_WEAPON_UNLOCK);
        var level = Weapons.GetWeaponLevel(name);
        if (Datas.GunSubDataConfig.Get(level)?.GetDoubleList(SubColumn("base_cost_", row)) is not { Length: >= 2 } pair) return null;
        return new ItemDTO((int)Math.Round(pair[0]), pair[1], LevelUpType) { paramStr1 = name, paramStr2 = Text(level) };
    }

    /// <summary>
    /// The one button of a sub-weapon or pet: buys it when it is sold for items and not owned (it opens
    /// as new at its level), else raises it one level. Nothing changes unless the price was taken.
    /// </summary>
    public WeaponAnswer SubUpgrade(ItemItem row, out bool unlocked)
    {
        unlocked = false;
        if (row.name is not { } name) return new(TipLocked);
        var buying = IsItemCount(row) && Weapons.GetWeaponOpenState(name) == WeaponStateConstVal.NONE;
        if (buying)
        {
            if (!PlayerManagers.Of<IConditions>(context).Filter(row.opencondition) || UnlockCost(row, BehaviorTypeConstVal.OPT_WEAPON_UNLOCK) is not { } price
                || !Factory.ReduceItem([price]))
                return UnlockCost(row, 0) is { } c ? Short(c.itemId) : new(TipLocked);
            Weapons.SetWeaponOpenState(name, WeaponStateConstVal.NEW);
            unlocked = true;
            Commit();
            return WeaponAnswer.Done;
        }
        var code = Weapons.CanLevelUpSub(name);
        if (code > 0) return new(code);
        var level = Weapons.GetWeaponLevel(name);
        if (Datas.GunSubDataConfig.Get(level + 1)?.GetDoubleList(SubColumn("base_cost_", row)) is not { Length: > 0 }) return new(TipLocked);
        if (SubCost(row) is not { } cost) return new(TipTopLevel);
        if (!Factory.CanReduce(cost) || !Factory.ReduceItem([cost])) return Short(cost.itemId);
        if (!Weapons.LevelUp(name))
        {
            Factory.AddItem(new ItemDTO(cost.itemId, cost.num, LevelUpType) { paramStr1 = name, paramStr2 = RefundMark });
            Commit();
            return new(TipTopLevel);
        }
        Commit();
        return WeaponAnswer.Done;
    }

    // ---- recycle ----

    /// <summary>
    /// The gold a recycle gives back: the level prices paid in gold from the level the weapon was
    /// given (inherited levels were never paid) up to its level.
    /// </summary>
    public ItemDTO RecycleRefund(string name)
    {
        var level = Weapons.GetWeaponLevel(name);
        double sum = 0;
        for (var l = Math.Max(1, Weapons.GetWeaponStartLevel(name)); l < level; l++)
        {
            if (LevelCost(name, l) is { } cost && cost.itemId == SpecialItemIdConstVal.GOLD) sum += cost.num;
        }
        return new ItemDTO(SpecialItemIdConstVal.GOLD, sum, BehaviorTypeConstVal.OPT_WEAPON_RECYCLE) { paramStr1 = name, paramStr2 = Text(level) };
    }

    public ItemDTO RecycleCost() =>
        new(SpecialItemIdConstVal.MDT, PlayerConfig.Int(Datas, GeneralConfigConstVal.RESET_GUN_NEED_DIAMOND, 0), BehaviorTypeConstVal.OPT_WEAPON_RECYCLE);

    /// <summary>Takes the price first, then pays the refund and puts the weapon back to level 1 (step, quality and inlays stay).</summary>
    public WeaponAnswer Recycle(string name, out ItemDTO refund)
    {
        refund = RecycleRefund(name);
        if (Weapons.GetWeaponLevel(name) <= 1) return new(TipTopLevel);
        var cost = RecycleCost();
        if (cost.num > 0 && (!Factory.CanReduce(cost) || !Factory.ReduceItem([cost]))) return Short(cost.itemId);
        if (refund.num > 0) Factory.AddItem(refund);
        Weapons.ResetWeaponLevel(name);
        Commit();
        return WeaponAnswer.Done;
    }
}
