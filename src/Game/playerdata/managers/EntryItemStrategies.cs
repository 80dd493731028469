using Vossa.DataMgr;
using Vossa.PlayerData.Managers;

/// <summary>Items owned as entries of a record's map: a grant adds to the entry, saves and refreshes the screens.</summary>
public abstract class EntryItemStrategy : BaseItemStrategy
{
    protected abstract Dictionary<string, ItemDTO> Map { get; }

    protected abstract void Save();

    public override double GetItem(int itemId) => Owned(Map, itemId);

    /// <summary>Whether a grant tells the screens to refresh.</summary>
    protected virtual bool RefreshesScreens => true;

    public override bool AddItem(ItemDTO itemDTO)
    {
        var entry = Entry(Map, itemDTO.itemId);
        entry.num += itemDTO.num;
        Granted(entry, itemDTO);
        Save();
        if (RefreshesScreens) BroadcastUiFresh();
        return true;
    }

    /// <summary>Runs after the entry took the amount and before the save: a kind with a cap clamps here.</summary>
    protected virtual void Granted(ItemDTO entry, ItemDTO itemDTO)
    {
    }

    public override bool ReduceItem(ItemDTO itemDTO) => TakeByNegatedGrant(itemDTO);
}

/// <summary>Chips of every kind, counted in the weapon record's chip map.</summary>
public sealed class ChipItemStrategy(WeaponMgr weaponMgr) : EntryItemStrategy
{
    public readonly WeaponMgr weaponMgr = weaponMgr;

    protected override Dictionary<string, ItemDTO> Map => weaponMgr.GetData()!.chipMap;

    protected override void Save() => weaponMgr.SaveData();
}

/// <summary>Skins: owned or not (1 or 0), in the misc record's skin map; no screen message.</summary>
public sealed class SkinItemStrategy(MiscMgr miscMgr) : EntryItemStrategy
{
    public readonly MiscMgr miscMgr = miscMgr;

    protected override Dictionary<string, ItemDTO> Map => miscMgr.GetData()!.skinMap;

    protected override void Save() => miscMgr.SaveData();

    protected override bool RefreshesScreens => false;

    protected override void Granted(ItemDTO entry, ItemDTO itemDTO)
    {
        if (entry.num > 0) entry.num = 1;
    }
}

/// <summary>The rescue unlock: 1 once granted.</summary>
public sealed class RescueItemStrategy : BaseItemStrategy
{
    public readonly MiscMgr miscMgr;

    public RescueItemStrategy(MiscMgr miscMgr) => this.miscMgr = miscMgr;

    public override double GetItem(int itemId) => miscMgr.Rescue;

    public override bool AddItem(ItemDTO itemDTO)
    {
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
        miscMgr.Fireworks = (int)(miscMgr.Fireworks + itemDTO.num);
        return true;
    }

    public override bool ReduceItem(ItemDTO itemDTO) => TakeByNegatedGrant(itemDTO);
}
