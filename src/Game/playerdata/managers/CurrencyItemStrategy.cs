/*
 * Keeps the balances of gold, diamonds, red hearts and MDT behind one shared grant path. The base
 * class reads the balance through Amount, adds the grant, writes the sum back, saves the attribute
 * record and broadcasts the new balance. The sealed classes supply just the balance accessor and
 * the message id.
 */
using Vossa.DataMgr;

/// <summary>A currency of the attribute record: grants add (a negative amount lowers), save "attr" and tell the screens.</summary>
public abstract class CurrencyItemStrategy : BaseItemStrategy
{
    public readonly BaseAttrMgr baseAttrMgr;

    protected CurrencyItemStrategy(BaseAttrMgr baseAttrMgr) => this.baseAttrMgr = baseAttrMgr;

    /// <summary>
    /// Message id that AddItem broadcasts with the new balance, not the difference, as a double.
    /// </summary>
    protected abstract int ChangedMessage { get; }

    protected abstract double Amount { get; set; }

    public override double GetItem(int itemId) => Amount;

    public override bool AddItem(ItemDTO itemDTO)
    {
        var amount = GetItem(itemDTO.itemId) + itemDTO.num;
        Amount = amount;
        // The Amount setters of the sealed classes change the record in memory without saving, so
        // the save has to follow here. It comes before the broadcast, so listeners hear of a
        // balance already handed to the save.
        baseAttrMgr.SaveData();
        Broadcast(ChangedMessage, amount);
        return true;
    }

    public override bool ReduceItem(ItemDTO itemDTO) => TakeByNegatedGrant(itemDTO);
}

public sealed class GoldItemStrategy(BaseAttrMgr mgr) : CurrencyItemStrategy(mgr)
{
    protected override int ChangedMessage => Vossa.MsgIds.GoldChanged;

    protected override double Amount { get => baseAttrMgr.GetGold(); set => baseAttrMgr.SetGold(value); }
}

public sealed class DiamondItemStrategy(BaseAttrMgr mgr) : CurrencyItemStrategy(mgr)
{
    protected override int ChangedMessage => Vossa.MsgIds.DiamondChanged;

    protected override double Amount { get => baseAttrMgr.GetDiamond(); set => baseAttrMgr.SetDiamond(value); }
}

public sealed class HeartItemStrategy(BaseAttrMgr mgr) : CurrencyItemStrategy(mgr)
{
    protected override int ChangedMessage => Vossa.MsgIds.RedHeardChanged;

    protected override double Amount { get => baseAttrMgr.GetHeart(); set => baseAttrMgr.SetHeart(value); }
}

public sealed class MDTItemStrategy(BaseAttrMgr mgr) : CurrencyItemStrategy(mgr)
{
    protected override int ChangedMessage => Vossa.MsgIds.MDTChanged;

    protected override double Amount { get => baseAttrMgr.GetMDT(); set => baseAttrMgr.SetMDT(value); }
}
