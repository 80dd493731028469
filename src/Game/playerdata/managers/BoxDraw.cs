using System.Globalization;
using Engine;
using Vossa.Data;
using Vossa.PlayerData.Managers;
using Vossa.PlayerData.Save;

namespace Vossa.DataMgr;

/// <summary>
/// The rewards of the shop's boxes, rolled from the box-drop tables: a box type names its drop ids,
/// the first drop's rates pick one tier for the whole box, and each drop id rolls its amount in that
/// tier's range. Rolls come from the seeded random service, so one seed gives one draw.
/// </summary>
public static class BoxDraw
{
    public const string NoConfig = "No config!";
    public const string ConfigError = "Config error!";

    /// <summary>Reward item → quality effect index of the boxes and cards.</summary>
    public static readonly IReadOnlyDictionary<int, int> QualityToEffectIndex = new Dictionary<int, int>
    {
        [7001] = 0, [7002] = 0, [7003] = 0, [7004] = 0, [7005] = 0, [7006] = 0, [7007] = 0,
        [7008] = 1, [7009] = 2, [7010] = 3, [7011] = 4, [7012] = 5,
    };

    /// <summary>The effect index of an item; an item outside the map shows the first effect.</summary>
    public static int EffectIndex(int itemId) => QualityToEffectIndex.GetValueOrDefault(itemId, 0);

    /// <summary>One rolled box: its rewards and the effect index of its best one.</summary>
    public sealed record Box(List<ItemDTO> Rewards, int EffectIndex);

    /// <summary>
    /// Whether the box type can be rolled: its drop ids, the first drop's rates and every drop's
    /// ranges, one (min, max) per rate. The problem as the player sees it, or null; the log names the row.
    /// </summary>
    public static string? Check(GameDatas datas, int boxType)
    {
        if (!datas.BoxDropTypeMap.TryGetValue(boxType, out var dropIds) || dropIds.Count == 0)
        {
            Log.Error("Drop: box type " + Num(boxType) + " has no drop rows (ids " + Num(boxType * 100) + "-" + Num(boxType * 100 + 99) + ")");
            return NoConfig;
        }
        var rate = Rate(datas, dropIds);
        if (rate.Sum() <= 0)
        {
            Log.Error("Drop row " + Num(dropIds[0]) + ": the rates of box type " + Num(boxType) + " add up to 0");
            return ConfigError;
        }
        foreach (var id in dropIds)
        {
            if (datas.BoxDropRandomMap.TryGetValue(id, out var list) && list.Count >= 3 && list.Count == 2 * rate.Length + 1) continue;
            Log.Error("Drop row " + Num(id) + ": its prop needs an item and " + Num(rate.Length) + " (min, max) pairs, one per rate of row " + Num(dropIds[0]));
            return ConfigError;
        }
        return null;
    }

    private static int[] Rate(GameDatas datas, List<int> dropIds) =>
        (datas.DropData.Get(dropIds[0])?.rate ?? []).Select(r => Math.Max(0, r)).ToArray();

    /// <summary>Rolls <paramref name="count"/> boxes of a type that passed <see cref="Check"/>.</summary>
    public static List<Box> Roll(GameDatas datas, int boxType, int count, int playerLevel, RandomService random)
    {
        var boxes = new List<Box>(count);
        if (Check(datas, boxType) != null) return boxes;
        var dropIds = datas.BoxDropTypeMap[boxType];
        var rate = Rate(datas, dropIds);
        var coin = datas.GoldParamsConfig.Get(playerLevel)?.coinParams ?? 0;
        for (var b = 0; b < count; b++) boxes.Add(RollOne(datas, dropIds, rate, random.Range(0, rate.Sum()), coin, random));
        return boxes;
    }

    private static Box RollOne(GameDatas datas, List<int> dropIds, int[] rate, int v, double coin, RandomService random)
    {
        var tier = 0;
        for (int i = 0, s = 0; i < rate.Length; s += rate[i], i++)
        {
            if (v < s || v >= s + rate[i]) continue;
            tier = i;
            break;
        }
        var rewards = new List<ItemDTO>();
        var effect = 0;
        foreach (var id in dropIds)
        {
            var list = datas.BoxDropRandomMap[id];
            int lo = list[1 + 2 * tier], hi = list[2 + 2 * tier];
            var n = hi <= lo ? lo : random.Range(lo, hi + 1);
            if (n <= 0) continue;
            var item = list[0];
            double amount = item == SpecialItemIdConstVal.GOLD ? n * coin : n;
            rewards.Add(new ItemDTO(item, amount, BehaviorTypeConstVal.OPT_MDT_BUY_TEN_BOX));
            effect = Math.Max(effect, EffectIndex(item));
        }
        return new Box(rewards, effect);
    }

    /// <summary>
    /// A box purchase, all or nothing: the table is checked, the price taken, and only then are the
    /// boxes rolled and credited, and saved before anything shows them. Null when the price could not
    /// be taken or the table cannot be rolled (the player was told why).
    /// </summary>
    public static List<Box>? Buy(GameContext context, int boxType, int count, ItemDTO price)
    {
        var datas = PlayerConfig.Datas(context);
        if (Check(datas, boxType) is { } problem)
        {
            context.Service<MsgDispatcher>().Broadcast(MsgIds.ShowGameTipsByStr, problem);
            return null;
        }
        var items = GameItemFactory.Of(context);
        if (!items.ReduceItem([price])) return null;
        var boxes = Roll(datas, boxType, count, PlayerManagers.Of<BaseAttrMgr>(context).GetLevel(), PlayerEnv.Of(context).Random);
        foreach (var box in boxes) items.AddItem(box.Rewards);
        PlayerSaves.Of(context).Flush();
        return boxes;
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
