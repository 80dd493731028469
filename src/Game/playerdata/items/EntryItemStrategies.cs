/*
 * Keeps item amounts in the records of their managers, behind the common strategy methods that
 * GameItemFactory calls. GetItem reads the balance and AddItem changes it, with a cap of 1 where
 * an item is only owned or not. ReduceItem goes through the base class's check and then back into
 * AddItem with the amount negated, so AddItem must accept negative amounts. The kinds backed by a
 * map need their manager's record to be loaded before a call.
 */
using Vossa.DataMgr;

/// <summary>Chips of every kind, counted in the weapon record's chip map.</summary>
public sealed class ChipItemStrategy : BaseItemStrategy
{
    public readonly WeaponMgr weaponMgr;

    public ChipItemStrategy(WeaponMgr weaponMgr) => this.weaponMgr = weaponMgr;

    /// <summary>
    /// An item without an entry reads as 0, and no entry is made for it.
    /// </summary>
    public override double GetItem(int itemId) => Owned(weaponMgr.GetData()!.chipMap, itemId);

    public override bool AddItem(ItemDTO itemDTO)
    {
        // A missing entry is first added at 0. Spending 5 of 12 arrives here as -5 and leaves 7.
        Entry(weaponMgr.GetData()!.chipMap, itemDTO.itemId).num += itemDTO.num;
        weaponMgr.SaveData();
        BroadcastUiFresh();
        return true;
    }

    /// <summary>
    /// A refused take leaves the amount as it was; a successful one leaves itemDTO.num negative,
    /// which the factory turns positive again.
    /// </summary>
    public override bool ReduceItem(ItemDTO itemDTO) => TakeByNegatedGrant(itemDTO);
}

/// <summary>NPC rewards, photos and badges, counted in the NPC record's award map.</summary>
public sealed class NpcAwardItemStrategy : BaseItemStrategy
{
    public readonly NpcMgr mgr;

    public NpcAwardItemStrategy(NpcMgr mgr) => this.mgr = mgr;

    public override double GetItem(int itemId) => Owned(mgr.GetData()!.npcAwardMap, itemId);

    public override bool AddItem(ItemDTO itemDTO)
    {
        Entry(mgr.GetData()!.npcAwardMap, itemDTO.itemId).num += itemDTO.num;
        mgr.SaveData();
        BroadcastUiFresh();
        return true;
    }

    public override bool ReduceItem(ItemDTO itemDTO) => TakeByNegatedGrant(itemDTO);
}

/// <summary>Camp NPCs: a fixed NPC (its camp row not refreshed daily) is owned at most once.</summary>
public sealed class NpcItemStrategy : BaseItemStrategy
{
    public readonly NpcMgr mgr;

    public NpcItemStrategy(NpcMgr mgr) => this.mgr = mgr;

    public override double GetItem(int itemId) => Owned(mgr.GetData()!.npcMap, itemId);

    public override bool AddItem(ItemDTO itemDTO)
    {
        var entry = Entry(mgr.GetData()!.npcMap, itemDTO.itemId);
        entry.num += itemDTO.num;
        var datas = PlayerConfig.Datas(mgr.Context);
        var name = datas.ItemData.Get(itemDTO.itemId)?.name;
        // The cap comes after the addition: a second grant of a fixed NPC makes 2 and is set back
        // to 1. An item without an item row or a camp row is not capped.
        if (name != null && datas.CampNpcConfig.Get(name)?.notFresh == 1 && entry.num > 1) entry.num = 1;
        mgr.AddNewNpcCount(itemDTO.num);
        mgr.SaveData();
        BroadcastUiFresh();
        return true;
    }

    public override bool ReduceItem(ItemDTO itemDTO) => TakeByNegatedGrant(itemDTO);
}

/// <summary>Skins: owned or not (1 or 0), in the misc record's skin map.</summary>
public sealed class SkinItemStrategy : BaseItemStrategy
{
    public readonly MiscMgr miscMgr;

    public SkinItemStrategy(MiscMgr miscMgr) => this.miscMgr = miscMgr;

    public override double GetItem(int itemId) => Owned(miscMgr.GetData()!.skinMap, itemId);

    public override bool AddItem(ItemDTO itemDTO)
    {
        var entry = Entry(miscMgr.GetData()!.skinMap, itemDTO.itemId);
        entry.num += itemDTO.num;
        // Brings a repeated grant back from 2 to 1; a spend of 1 gives 0, which this test leaves
        // alone.
        if (entry.num > 0) entry.num = 1;
        miscMgr.SaveData();
        return true;
    }

    public override bool ReduceItem(ItemDTO itemDTO) => TakeByNegatedGrant(itemDTO);
}

/// <summary>The rescue unlock: 1 once granted.</summary>
public sealed class RescueItemStrategy : BaseItemStrategy
{
    public readonly MiscMgr miscMgr;

    public RescueItemStrategy(MiscMgr miscMgr) => this.miscMgr = miscMgr;

    public override double GetItem(int itemId) => miscMgr.Rescue;

    public override bool AddItem(ItemDTO itemDTO)
    {
        // The cast drops the fraction, so a grant of 0.5 on 0 leaves 0 and unlocks nothing.
        miscMgr.Rescue = (int)(miscMgr.Rescue + itemDTO.num);
        if (miscMgr.Rescue > 0) miscMgr.Rescue = 1;
        return true;
    }

    public override bool ReduceItem(ItemDTO itemDTO) => TakeByNegatedGrant(itemDTO);
}

/// <summary>Fireworks, counted whole, without a cap.</summary>
public sealed class FireworksItemStrategy : BaseItemStrategy
{
    public readonly MiscMgr miscMgr;

    public FireworksItemStrategy(MiscMgr miscMgr) => this.miscMgr = miscMgr;

    public override double GetItem(int itemId) => miscMgr.Fireworks;

    public override bool AddItem(ItemDTO itemDTO)
    {
        // The sum is cut toward zero: 3 plus 1.7 is stored as 4.
        miscMgr.Fireworks = (int)(miscMgr.Fireworks + itemDTO.num);
        return true;
    }

    public override bool ReduceItem(ItemDTO itemDTO) => TakeByNegatedGrant(itemDTO);
}
