/*
 * Adds experience grants to the stored total, limits the sum and leaves storing, level and
 * broadcast to BaseAttrMgr.ResetLevel.
 */
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;

/// <summary>Experience: capped at the last level's requirement, the level follows through the attribute manager.</summary>
public sealed class ExpItemStrategy : BaseItemStrategy
{
    public readonly BaseAttrMgr baseAttrMgr;

    public ExpItemStrategy(BaseAttrMgr baseAttrMgr) => this.baseAttrMgr = baseAttrMgr;

    public override double GetItem(int itemId) => baseAttrMgr.GetExp();

    public override bool AddItem(ItemDTO itemDTO)
    {
        var exp = GetItem(itemDTO.itemId) + itemDTO.num;
        var rows = PlayerConfig.Datas(baseAttrMgr.Context).HeroDataConfig.items;
        // With a last requirement of 5000, 4900 plus 300 becomes 5000, and ResetLevel gives the
        // last level. An empty table sets no cap.
        if (rows.Count > 0) exp = Math.Min(exp, rows[^1].expRequire);
        baseAttrMgr.ResetLevel(exp);
        return true;
    }

    public override bool ReduceItem(ItemDTO itemDTO) => TakeByNegatedGrant(itemDTO);
}
