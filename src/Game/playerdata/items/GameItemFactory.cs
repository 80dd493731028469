using System.Globalization;
using Engine;
using Vossa.Data;
using Vossa.PlayerData.Managers;
using Vossa.PlayerData.Save;

namespace Vossa.DataMgr;

/// <summary>
/// Every grant, spend and balance of the game: the item's row in the item table gives its type,
/// and the strategy registered for the type keeps the amount in the right manager. An id without
/// a row, or a type without a strategy, is logged and reported as a failed operation; the caller
/// goes on. Grants and spends that took place are reported to the camp tasks and to the listeners
/// of <see cref="PlayerEvents"/>.
/// </summary>
public sealed class GameItemFactory
{
    private const int TipNotEnough = 3080;
    private const int TipMalformedList = 3081;

    public readonly Dictionary<int, BaseItemStrategy> m_ItemStrategyMap = new();

    private readonly GameContext context;
    private readonly IItemHooks hooks;

    /// <summary>
    /// A factory over the kinds <paramref name="addKinds"/> registers (type id and strategy; a later one
    /// for the same type replaces an earlier), telling <paramref name="hooks"/> of every grant and take.
    /// The locator above the managers makes one with each set of managers.
    /// </summary>
    public GameItemFactory(GameContext context, IItemHooks hooks, Action<Action<int, BaseItemStrategy>> addKinds)
    {
        this.context = context;
        this.hooks = hooks;
        addKinds(Register);
    }

    /// <summary>The factory of the current game.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static GameItemFactory GetInstance() => Of(GameContext.Current);

    /// <summary>The factory of a game, made with its managers (again when they were replaced).</summary>
    public static GameItemFactory Of(GameContext context) => PlayerManagers.Of<GameItemFactory>(context);

    private void Register(int itemType, BaseItemStrategy strategy) => m_ItemStrategyMap[itemType] = strategy;

    private GameDatas Datas => PlayerConfig.Datas(context);

    private PlayerEvents Events => context.Get<PlayerEvents>();

    private bool TryFind(int itemId, out ItemItem row, out BaseItemStrategy strategy)
    {
        strategy = null!;
        row = Datas.ItemData.Get(itemId)!;
        if (row == null)
        {
            Log.Error("Item " + itemId.ToString(CultureInfo.InvariantCulture) + ": no row in the item table (Item); nothing granted or taken");
            return false;
        }
        if (m_ItemStrategyMap.TryGetValue(row.showtype, out strategy!)) return true;
        Log.Error("Item " + itemId.ToString(CultureInfo.InvariantCulture) + ": its item type " + row.showtype.ToString(CultureInfo.InvariantCulture) + " has no strategy; nothing granted or taken");
        return false;
    }

    /// <summary>The amount owned; 0 for an item the factory cannot place.</summary>
    public double GetItem(int itemId) => TryFind(itemId, out _, out var strategy) ? strategy.GetItem(itemId) : 0;

    /// <summary>Grants the amount; the outcome is in <see cref="ItemDTO.result"/> and <see cref="ItemDTO.after"/>, and returned.</summary>
    public bool AddItem(ItemDTO itemDTO)
    {
        if (!TryFind(itemDTO.itemId, out var row, out var strategy))
        {
            itemDTO.result = false;
            return false;
        }
        itemDTO.result = strategy.AddItem(itemDTO);
        itemDTO.after = strategy.GetItem(itemDTO.itemId);
        hooks.Added(itemDTO, row.showtype);
        Events.Added(itemDTO, row.showtype);
        ItemLog(itemDTO, BehaviorTypeConstVal.LOG_ADD_ITEM);
        return itemDTO.result;
    }

    /// <summary>The statistics record of a grant or spend: composed, never sent (there is no transport).</summary>
    private void ItemLog(ItemDTO item, int behaviorType)
    {
        var record = new Vossa.Util.ELKLog4Item(behaviorType)
        {
            optType = item.type,
            itemId = item.itemId,
            after = item.after,
            param1 = Math.Abs(item.num),
            param2 = item.param2,
            param3 = item.param3,
            paramStr1 = item.paramStr1,
            paramStr2 = item.paramStr2,
            paramStr3 = item.paramStr3,
        };
        var log = context.Get<Vossa.Util.ELKLogMgr>();
        log.MakeELKLog4Destroy(record);
        log.SendELKLog4Item(record);
    }

    public void AddItem(List<ItemDTO> itemDTOList)
    {
        foreach (var item in itemDTOList) AddItem(item);
    }

    public void AddItem(string[] strs, int behaviorTypeConstVal)
    {
        if (DealItems(strs, behaviorTypeConstVal) is { } list) AddItem(list);
    }

    /// <summary>Takes the amount; false (nothing taken) when not enough is owned or the amount is negative.</summary>
    public bool ReduceItem(ItemDTO itemDTO)
    {
        if (!TryFind(itemDTO.itemId, out var row, out var strategy))
        {
            itemDTO.result = false;
            return false;
        }
        itemDTO.result = strategy.ReduceItem(itemDTO);
        // The counting strategies negate the amount while they take it.
        itemDTO.num = Math.Abs(itemDTO.num);
        itemDTO.after = strategy.GetItem(itemDTO.itemId);
        if (!itemDTO.result) return false;
        hooks.Reduced(itemDTO, row.showtype);
        Events.Reduced(itemDTO, row.showtype);
        ItemLog(itemDTO, BehaviorTypeConstVal.LOG_REDUCE_ITEM);
        return true;
    }

    /// <summary>
    /// All or nothing: the amounts of each item are summed over the list and checked against what is
    /// owned before anything is taken. The first item short shows tip 3080 with its name.
    /// </summary>
    public bool ReduceItem(List<ItemDTO> itemDTOList)
    {
        var totals = new Dictionary<int, double>();
        var order = new List<(int Id, ItemItem Row, BaseItemStrategy Strategy)>();
        foreach (var item in itemDTOList)
        {
            if (!TryFind(item.itemId, out var row, out var strategy)) return false;
            if (totals.TryGetValue(item.itemId, out var sum))
            {
                // A negative amount anywhere makes the whole list unfit.
                totals[item.itemId] = item.num < 0 || sum < 0 ? -1 : sum + item.num;
            }
            else
            {
                totals[item.itemId] = item.num;
                order.Add((item.itemId, row, strategy));
            }
        }
        foreach (var (id, row, strategy) in order)
        {
            if (strategy.CanReduce(new ItemDTO(id, totals[id], 0))) continue;
            context.Service<MsgDispatcher>().Broadcast<int, string>(MsgIds.ShowGameTipsByIDAndParam, TipNotEnough, row.gamename ?? string.Empty);
            return false;
        }
        var taken = new List<ItemDTO>(itemDTOList.Count);
        foreach (var item in itemDTOList)
        {
            if (ReduceItem(item))
            {
                taken.Add(item);
                continue;
            }
            // A take refused after the check gives back what the list already took.
            foreach (var back in taken) AddItem(new ItemDTO(back.itemId, back.num, back.type) { paramStr1 = back.paramStr1, paramStr2 = "MakeUp4Fail" });
            return false;
        }
        return true;
    }

    public bool ReduceItem(string[] strs, int behaviorTypeConstVal) =>
        DealItems(strs, behaviorTypeConstVal) is { } list && ReduceItem(list);

    public bool CanReduce(ItemDTO itemDTO) => TryFind(itemDTO.itemId, out _, out var strategy) && strategy.CanReduce(itemDTO);

    /// <summary>A flat list of alternating item ids and amounts as operations; none (tip 3081) when it is malformed.</summary>
    public List<ItemDTO>? DealItems(string[]? strs, int behaviorTypeConstVal)
    {
        if (strs == null || strs.Length % 2 != 0) return Malformed(strs == null ? "no list" : "an odd number of values");
        var list = new List<ItemDTO>(strs.Length / 2);
        for (var i = 0; i < strs.Length; i += 2)
        {
            if (!int.TryParse(strs[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                || !double.TryParse(strs[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var num) || !double.IsFinite(num))
                return Malformed("\"" + strs[i] + "\", \"" + strs[i + 1] + "\" at " + i.ToString(CultureInfo.InvariantCulture) + " is not an id and an amount");
            list.Add(new ItemDTO(id, num, behaviorTypeConstVal));
        }
        return list;
    }

    public List<ItemDTO>? DealItems(int[]? values, int behaviorTypeConstVal)
    {
        if (values == null || values.Length % 2 != 0) return Malformed(values == null ? "no list" : "an odd number of values");
        var list = new List<ItemDTO>(values.Length / 2);
        for (var i = 0; i < values.Length; i += 2) list.Add(new ItemDTO(values[i], values[i + 1], behaviorTypeConstVal));
        return list;
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static List<ItemDTO>? Malformed(string why)
    {
        Log.Warning("Item list is malformed: " + why);
        GameContext.Current.Service<MsgDispatcher>().Broadcast<int>(MsgIds.ShowGameTipsByID, TipMalformedList);
        return null;
    }
}
