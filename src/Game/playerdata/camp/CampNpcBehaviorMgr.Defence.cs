using System.Globalization;
using System.Numerics;
using Engine;
using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>The camp building's repair after a defence given up, and the camp firework's hearts.</summary>
public partial class CampNpcBehaviorMgr
{
    /// <summary>The camp-shop item that is the camp firework.</summary>
    public const int CherryPropId = 90051;

    /// <summary>Where the camp firework goes off.</summary>
    public static readonly Vector3 FireworkPosition = new(0, -16, 0);

    private bool fireworkNamed;

    private static string RepairRow(int level) => GeneralConfigConstVal.CAMP_REPAIRLEVEL + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The defence rows, each named once when it is missing or malformed.</summary>
    private void CheckFightRows()
    {
        CheckRow(GeneralConfigConstVal.CAMP_PROTECTPASSTIME, 2, false);
        CheckRow(GeneralConfigConstVal.CAMP_PROTECTDAYLIMITTIME, 1, true);
        CheckRow(GeneralConfigConstVal.CAMP_BUILD_REPAIRFALL, 1, true);
        var firework = PlayerConfig.Texts(Datas, GeneralConfigConstVal.CAMPFIREWORK_GETHEART);
        if (CheckRow(GeneralConfigConstVal.CAMPFIREWORK_GETHEART, 2, true, exact: false) && firework.Length % 2 != 0 &&
            badRows.Add(GeneralConfigConstVal.CAMPFIREWORK_GETHEART))
            Log.Error("GeneralConfig row " + GeneralConfigConstVal.CAMPFIREWORK_GETHEART + " must hold whole [weight, hearts] pairs, not " + firework.Length + " numbers; the firework drops no hearts");
        var levels = Math.Max(1, Datas.NpcMax.Count / 2);
        for (var level = 1; level <= levels; level++) CheckRow(RepairRow(level), 9, true);
    }

    /// <summary>One group of the building repair's bill: the item, its count, what of it is spent and the MDT covering the rest.</summary>
    public readonly record struct BuildGroup(int Item, int Count, int Spend, int Mdt);

    /// <summary>The building repair's bill at the camp level: its three groups, the MDT they take in all, and whether the player can pay it.</summary>
    public sealed record BuildBill(IReadOnlyList<BuildGroup> Groups, int Mdt, bool Payable);

    /// <summary>What repairing the camp building takes now; none when the camp level's row is missing or malformed.</summary>
    public BuildBill? RepairBuildBill()
    {
        var key = RepairRow(Npc.CalCampLevel());
        if (!CheckRow(key, 9, true)) return null;
        var g = Numbers(key).Select(v => (int)v).ToArray();
        var factory = GameItemFactory.Of(Context);
        var groups = new List<BuildGroup>();
        for (var j = 0; j < 3; j++)
        {
            var (item, count, rate) = (g[3 * j], g[3 * j + 1], g[3 * j + 2]);
            var have = factory.GetItem(item);
            var per = rate > 0 ? count / (float)rate : 0f;
            var k = per > 0 ? (int)Math.Ceiling(Math.Max(0f, count - (float)have) / per) : 0;
            var spend = count - (int)Math.Truncate(per * k);
            groups.Add(new BuildGroup(item, count, spend, k));
        }
        var mdt = groups.Sum(x => x.Mdt);
        var payable = mdt < 1 ? groups.All(x => factory.GetItem(x.Item) >= x.Spend) : factory.GetItem(SpecialItemIdConstVal.MDT) >= mdt;
        // A group whose item runs short with no MDT rate left to cover it cannot be paid either.
        payable &= !groups.Any(x => x.Spend > 0 && factory.GetItem(x.Item) < x.Spend);
        return new BuildBill(groups, mdt, payable);
    }

    /// <summary>
    /// Pays for the damaged camp building at the camp level's price, replacing missing items with MDT,
    /// then plans the next defence, drops hearts on the residents and marks the building intact.
    /// False, with nothing taken, when the price cannot be paid.
    /// </summary>
    public bool RepairBuild()
    {
        if (RepairBuildBill() is not { } bill || !bill.Payable) return false;
        var (groups, mdt) = (bill.Groups, bill.Mdt);
        var factory = GameItemFactory.Of(Context);
        if (mdt >= 1) factory.ReduceItem(new ItemDTO(SpecialItemIdConstVal.MDT, mdt, BehaviorTypeConstVal.OPT_CAMP_REPAIR_BUILD));
        foreach (var (item, _, spend, _) in groups)
            if (spend > 0) factory.ReduceItem(new ItemDTO(item, spend, BehaviorTypeConstVal.OPT_CAMP_REPAIR_BUILD));
        CalcCampFightTime();
        var drops = Npc.DropRow()?.bhvrDropTimes ?? 0;
        var fall = RowOk(GeneralConfigConstVal.CAMP_BUILD_REPAIRFALL) ? Numbers(GeneralConfigConstVal.CAMP_BUILD_REPAIRFALL)[0] : 0;
        ScatterHearts((int)Math.Truncate(drops * fall), 10);
        Npc.SaveData();
        SetCampBuildActive(1);
        return true;
    }

    /// <summary>Hearts a firework yields for a roll of 0 to 10000: the first pair whose running weight reaches the roll; the first pair's below none.</summary>
    public static int FireworkHearts(IReadOnlyList<int> pairs, int roll)
    {
        if (pairs.Count < 2) return 0;
        var sum = 0;
        for (var i = 0; i + 1 < pairs.Count; i += 2)
        {
            sum += pairs[i];
            if (roll <= sum) return pairs[i + 1];
        }
        return pairs[1];
    }

    /// <summary>The camp firework was bought: it goes off over the camp and scatters hearts on the residents.</summary>
    public void BuyCherrySucess()
    {
        // Without the effect cache (the headless fight) or the effect, the hearts still drop; the effect is named once.
        if (Context.Find<EffectCacheMgr>() is { } effects && EngineHost.Current.Resources.Exists(EffectConfig.Yingdiyanhua_1))
        {
            if (effects.GetEffectByPrefab(EffectConfig.Yingdiyanhua_1) is { } effect) effect.Node.Position = FireworkPosition;
        }
        else if (!fireworkNamed)
        {
            fireworkNamed = true;
            Log.Warning("The camp firework " + EffectConfig.Yingdiyanhua_1 + " is not in the content; the hearts drop without it");
        }
        if (!RowOk(GeneralConfigConstVal.CAMPFIREWORK_GETHEART)) return;
        var pairs = Numbers(GeneralConfigConstVal.CAMPFIREWORK_GETHEART).Select(v => (int)v).ToArray();
        var count = FireworkHearts(pairs, Env.Random.Range(0, 10001));
        var n = (int)Math.Truncate((Npc.DropRow()?.adDropTimesParam ?? 0) * count + 0.5);
        ScatterHearts(n, 15);
        Npc.SaveData();
    }
}
