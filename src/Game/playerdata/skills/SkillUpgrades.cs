using System.Globalization;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;
using Vossa.PlayerData.Save;

namespace Vossa.PlayerData.Skills;

/// <summary>What an upgrade of one skill does.</summary>
public enum SkillRaiseKind
{
    Unlock,
    LevelUp,
    StepUp,
}

/// <summary>An upgrade that was paid and applied: the skill, its kind and the level and step it had before.</summary>
public sealed record SkillRaise(SkillItem Row, SkillRaiseKind Kind, int BeforeLevel, int BeforeStep, int DrawIndex, bool HpRose);

/// <summary>
/// The skill screen's two ways of raising a skill: the random upgrade (gold, one skill drawn by
/// weight) and the upgrade of one chosen skill. Each checks first, pays in one spend, applies the
/// change and writes the save before it answers, so the screen's animation only shows what is
/// already kept: a closed screen or a quit during it loses nothing.
/// </summary>
public sealed class SkillUpgrades
{
    public const int TipNoUpgradeLeft = 4177;
    public const int TipCap = 3045;
    public const int TipNothingToDraw = 3042;
    public const int TipCannotAfford = 1006;
    public const int TipMaxLevel = 4383;
    public const int TipNotEnough = 1002;

    /// <summary>The ring of slot locations the draw's highlight runs round.</summary>
    public static readonly int[] ShowSequence = [5, 6, 7, 8, 4, 3, 2, 1];

    private readonly GameContext context;

    public SkillUpgrades(GameContext context) => this.context = context;

    private GameDatas Datas => PlayerConfig.Datas(context);

    private SkillMgr Skills => PlayerManagers.Of<SkillMgr>(context);

    private GameItemFactory Factory => GameItemFactory.Of(context);

    /// <summary>Purchases between two thresholds of the cap (T); at least 1.</summary>
    public int LevelSkillTimes => Math.Max(1, PlayerConfig.Int(Datas, GeneralConfigConstVal.LEVEL_SKILL_TIMES, 1));

    /// <summary>How many purchases the player's level allows: T × (level div T).</summary>
    public int Cap
    {
        get
        {
            var t = LevelSkillTimes;
            return t * (PlayerManagers.Of<BaseAttrMgr>(context).GetLevel() / t);
        }
    }

    /// <summary>The purchase count at which the next cap lies: T × (count div T + 1).</summary>
    public int NextThreshold
    {
        get
        {
            var t = LevelSkillTimes;
            return t * (Skills.GetTimes() / t + 1);
        }
    }

    public bool AtCap => Skills.GetSkillUpdateItem() != null && Skills.GetTimes() >= Cap;

    /// <summary>The skills the random upgrade can draw, in table order, with the sum of their weights.</summary>
    public List<SkillItem> DrawList(out int totalWeight)
    {
        var list = new List<SkillItem>();
        totalWeight = 0;
        foreach (var row in Datas.SkillData.items)
        {
            if (!Skills.CanLevelUp(row, true)) continue;
            list.Add(row);
            totalWeight += row.weight;
        }
        return list;
    }

    /// <summary>The entry whose weight band holds d (0 ≤ d &lt; the total); the first when none does.</summary>
    public static int Pick(IReadOnlyList<SkillItem> list, int d)
    {
        var sum = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (sum <= d && d < sum + list[i].weight) return i;
            sum += list[i].weight;
        }
        return 0;
    }

    /// <summary>The highest level of a step; -1 for a step the table lacks.</summary>
    private int StepMaxLevel(int step) =>
        step >= 0 && step < Datas.SkillStepUpConfig.items.Count ? Datas.SkillStepUpConfig.items[step].maxLevel : -1;

    private bool IsLastStep(int step) => step >= Datas.SkillStepUpConfig.items.Count - 1;

    /// <summary>A step-up is due when the skill stands at its step's highest level.</summary>
    public bool StepUpDue(string id, int level, int step) => id != GameConstVal.SExHp && level >= 1 && level == StepMaxLevel(step);

    /// <summary>The (item id, count) to raise the level from L; none past the table.</summary>
    public int[]? LevelCost(string id, int level) => Datas.SkillDataConfig.Get(level)?.GetIntList(id + "_cost") is { Length: >= 2 } c ? c : null;

    public int[]? StepCost(string id, int step) =>
        step >= 0 && step < Datas.SkillStepUpConfig.items.Count && Datas.SkillStepUpConfig.items[step].GetIntList(id + "_cost") is { Length: >= 2 } c ? c : null;

    /// <summary>What the chosen skill's own button would do and cost; null price when nothing is left.</summary>
    public (SkillRaiseKind Kind, int[]? Price) OnePrice(SkillItem row)
    {
        var id = row.id ?? string.Empty;
        var level = Skills.GetSkillLevel(id);
        var step = Skills.GetSkillStep(id);
        if (level == 0) return (SkillRaiseKind.Unlock, row.active_cost is { Length: >= 2 } c ? c : null);
        if (StepUpDue(id, level, step)) return (SkillRaiseKind.StepUp, IsLastStep(step) ? null : StepCost(id, step));
        var next = Datas.SkillDataConfig.Get(level + 1)?.GetFloatList(id);
        return (SkillRaiseKind.LevelUp, next is { Length: > 0 } ? LevelCost(id, level) : null);
    }

    /// <summary>Why the random upgrade cannot run now: a tip id and its text parameter; none when it can.</summary>
    public (int Tip, string? Param)? RandomRefusal()
    {
        if (Skills.GetSkillUpdateItem() is not { } price) return (TipNoUpgradeLeft, null);
        if (Skills.GetTimes() >= Cap) return (TipCap, NextThreshold.ToString(CultureInfo.InvariantCulture));
        // The draw list leaves out every skill while the gold is short, so the price is checked
        // first: the player hears that the gold is missing, not that nothing can be drawn.
        if (!Factory.CanReduce(price)) return (TipCannotAfford, null);
        if (DrawList(out var total).Count == 0 || total <= 0) return (TipNothingToDraw, null);
        return null;
    }

    /// <summary>
    /// The random upgrade: checks in the order of the refusal tips, draws with the game's seeded
    /// random service, pays the gold and applies the drawn skill's upgrade. Null (nothing paid) with
    /// the refusal when it cannot run.
    /// </summary>
    public SkillRaise? Random(out (int Tip, string? Param)? refusal)
    {
        refusal = RandomRefusal();
        if (refusal != null) return null;
        var price = Skills.GetSkillUpdateItem()!;
        var list = DrawList(out var total);
        var index = Pick(list, PlayerEnv.Of(context).Random.Range(0, total));
        var row = list[index];
        var id = row.id ?? string.Empty;
        var level = Skills.GetSkillLevel(id);
        var step = Skills.GetSkillStep(id);
        var kind = level == 0 ? SkillRaiseKind.Unlock : StepUpDue(id, level, step) ? SkillRaiseKind.StepUp : SkillRaiseKind.LevelUp;
        price.type = kind == SkillRaiseKind.StepUp ? BehaviorTypeConstVal.OPT_SKILL_UPDATE_STEP : BehaviorTypeConstVal.OPT_SKILL_UPDATE;
        price.paramStr1 = Skills.GetTimes().ToString(CultureInfo.InvariantCulture);
        price.paramStr2 = id;
        price.paramStr3 = (kind == SkillRaiseKind.StepUp ? step : level).ToString(CultureInfo.InvariantCulture);
        if (!Factory.ReduceItem([price]))
        {
            refusal = (TipCannotAfford, null);
            return null;
        }
        var hpRose = false;
        if (kind == SkillRaiseKind.StepUp) Skills.SetSkillStep(id, step + 1);
        else
        {
            Skills.SetTimes();
            Skills.LevelUp(id);
            if (level >= 1) hpRose = Skills.ResetHpLevel(Skills.GetSkillLevel(GameConstVal.SExHp));
        }
        PlayerSaves.Of(context).Flush();
        return new SkillRaise(row, kind, level, step, index, hpRose);
    }

    /// <summary>
    /// The upgrade of one chosen skill with the price its own tables name. Null (nothing paid) with
    /// the refusal tip when the skill is at its top or the price is not owned.
    /// </summary>
    public SkillRaise? One(SkillItem row, out int refusal)
    {
        refusal = 0;
        var id = row.id ?? string.Empty;
        var level = Skills.GetSkillLevel(id);
        var step = Skills.GetSkillStep(id);
        var (kind, price) = OnePrice(row);
        if (price == null)
        {
            refusal = TipMaxLevel;
            return null;
        }
        var behaviour = kind == SkillRaiseKind.StepUp ? BehaviorTypeConstVal.OPT_SKILL_STEP_UP : BehaviorTypeConstVal.OPT_SKILL_LEVEL_UP;
        var pay = new ItemDTO(price[0], price[1], behaviour)
        {
            paramStr1 = Skills.GetTimes().ToString(CultureInfo.InvariantCulture),
            paramStr2 = id,
            paramStr3 = (kind == SkillRaiseKind.StepUp ? step : level).ToString(CultureInfo.InvariantCulture),
        };
        if (!Factory.CanReduce(pay) || !Factory.ReduceItem([pay]))
        {
            refusal = TipNotEnough;
            return null;
        }
        var hpRose = false;
        if (kind == SkillRaiseKind.StepUp) Skills.SetSkillStep(id, step + 1);
        else
        {
            Skills.LevelUp(id);
            if (id != GameConstVal.SExHp)
            {
                Skills.SetTimes();
                if (kind == SkillRaiseKind.LevelUp) hpRose = Skills.ResetHpLevel(Skills.GetSkillLevel(GameConstVal.SExHp));
            }
        }
        PlayerSaves.Of(context).Flush();
        return new SkillRaise(row, kind, level, step, -1, hpRose);
    }

    /// <summary>Steps of the highlight's run onto a location: six full rounds of the ring and on to it.</summary>
    public static int RunSteps(int location)
    {
        var a = Math.Max(0, Array.IndexOf(ShowSequence, location));
        return a + 6 * ShowSequence.Length + 1;
    }

    /// <summary>
    /// The waits before each step of a run of n steps: 0.24 s twice, then 0.02 s faster a step
    /// down to 0.08 s, 0.04 s at top speed, and 0.08 s slower a step over the last six.
    /// </summary>
    public static float[] RunWaits(int steps)
    {
        var waits = new float[steps];
        for (var i = 0; i < steps; i++)
        {
            var fromEnd = steps - i;
            if (fromEnd <= 6) waits[i] = 0.52f - 0.08f * (fromEnd - 1);
            else if (i < 10) waits[i] = i == 0 ? 0.24f : 0.24f - 0.02f * (i - 1);
            else waits[i] = 0.04f;
        }
        return waits;
    }
}
