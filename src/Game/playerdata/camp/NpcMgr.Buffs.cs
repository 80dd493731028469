using Vossa.Data;
using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>Raising a camp buff: its unlock, then one level at a time, each paid in one spend.</summary>
public partial class NpcMgr
{
    /// <summary>Why a camp buff can or cannot be raised now.</summary>
    public enum BuffRaise { Ok, Unknown, FollowsNpcs, CampLevel, TopLevel, NoPrice, Short }

    /// <summary>The buff whose level follows the number of NPCs owned: never bought.</summary>
    public const string NpcAtkBuff = "buff_atkNpc";

    /// <summary>The price of the buff's next step: its unlock (unlockCost of the first level's cost item) or its level's cost.</summary>
    public (int item, double num)? CampBuffPrice(string key)
    {
        if (!Data.campBuffMap.TryGetValue(key, out var record) || Datas.GetCampBuffById(key) is not { } row) return null;
        var rows = Datas.CampBuffDataConfig.items;
        if (record.level == 0)
            return rows.OrderBy(r => r.level).FirstOrDefault()?.GetFloatList(key + "_cost") is { Length: >= 1 } first
                ? ((int)first[0], row.unlockCost) : null;
        return rows.FirstOrDefault(r => r.level == record.level)?.GetFloatList(key + "_cost") is { Length: >= 2 } cost
            ? ((int)cost[0], cost[1]) : null;
    }

    /// <summary>Whether the buff can be raised now, and if not, why.</summary>
    public BuffRaise CanRaiseCampBuff(string key)
    {
        if (!Data.campBuffMap.TryGetValue(key, out var record) || Datas.GetCampBuffById(key) is not { } row) return BuffRaise.Unknown;
        if (key == NpcAtkBuff) return BuffRaise.FollowsNpcs;
        if (CalCampLevel() < row.campLevel) return BuffRaise.CampLevel;
        var top = Datas.CampBuffDataConfig.items.Select(r => r.level).DefaultIfEmpty(0).Max();
        if (record.level >= top) return BuffRaise.TopLevel;
        if (CampBuffPrice(key) is not { } price) return BuffRaise.NoPrice;
        return GameItemFactory.Of(Context).GetItem(price.item) >= price.num ? BuffRaise.Ok : BuffRaise.Short;
    }

    /// <summary>Unlocks the buff or raises it a level, paying in one spend and saving; nothing changes unless it is Ok.</summary>
    public BuffRaise RaiseCampBuff(string key)
    {
        var can = CanRaiseCampBuff(key);
        if (can != BuffRaise.Ok) return can;
        var record = Data.campBuffMap[key];
        var price = CampBuffPrice(key)!.Value;
        var kind = record.level == 0 ? BehaviorTypeConstVal.OPT_CAMP_BUFF_UNLOCK : BehaviorTypeConstVal.OPT_CAMP_BUFF_UPGRADE;
        if (!GameItemFactory.Of(Context).ReduceItem([new ItemDTO(price.item, price.num, kind)])) return BuffRaise.Short;
        record.level++;
        SaveData();
        return BuffRaise.Ok;
    }
}
