using Vossa.Data;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;

/// <summary>
/// Main weapons: owning one is its state in the weapon manager, so a grant unlocks it (without its
/// open condition). A grant that unlocks nothing (already owned, no amount, no row) reports false.
/// Weapons are never spent.
/// </summary>
public class WeaponItemStrategy : BaseItemStrategy
{
    public readonly WeaponMgr weaponMgr;

    public WeaponItemStrategy(WeaponMgr weaponMgr) => this.weaponMgr = weaponMgr;

    private ItemItem? Row(int itemId) => PlayerConfig.Datas(weaponMgr.Context).ItemData.Get(itemId);

    public override double GetItem(int itemId) => Row(itemId) is { } row && weaponMgr.GetWeaponOpenState(row) ? 1 : 0;

    public override bool AddItem(ItemDTO itemDTO)
    {
        if (itemDTO.num <= 0 || Row(itemDTO.itemId) is not { name: not null } row || weaponMgr.GetWeaponOpenState(row)) return false;
        Unlock(row);
        return true;
    }

    public override bool ReduceItem(ItemDTO itemDTO) => false;

    protected virtual void Unlock(ItemItem row) => weaponMgr.NotConditionUnlockMainWeapon(row);
}

/// <summary>Sub-weapons: a grant marks the sub-weapon owned and new.</summary>
public class SubWeaponItemStrategy : WeaponItemStrategy
{
    public SubWeaponItemStrategy(WeaponMgr subWeaponMgr) : base(subWeaponMgr)
    {
    }

    protected override void Unlock(ItemItem row) => weaponMgr.SetWeaponOpenState(row.name!, WeaponStateConstVal.NEW);
}

/// <summary>Pets: a grant marks the pet owned and new.</summary>
public sealed class PetItemStrategy : SubWeaponItemStrategy
{
    public PetItemStrategy(WeaponMgr petMgr) : base(petMgr)
    {
    }
}
