using Vossa.DataMgr;
using Vossa.PlayerData.Managers;

/// <summary>Energy: stored as a whole number, no cap on grants; a spend below the cap restarts the regeneration clock.</summary>
public sealed class EnergyItemStrategy : CurrencyItemStrategy
{
    public EnergyItemStrategy(BaseAttrMgr baseAttrMgr) : base(baseAttrMgr)
    {
    }

    protected override int ChangedMessage => Vossa.MsgIds.EnergyChanged;

    protected override double Amount { get => baseAttrMgr.GetEnergy(); set => baseAttrMgr.SetEnergy(value); }

    public override bool ReduceItem(ItemDTO itemDTO)
    {
        if (!TakeByNegatedGrant(itemDTO)) return false;
        var limit = PlayerConfig.Int(PlayerConfig.Datas(baseAttrMgr.Context), GeneralConfigConstVal.ENERGY_LIMIT, 0);
        if (baseAttrMgr.GetEnergy() < limit)
        {
            baseAttrMgr.SetLastEnergyTime(PlayerEnv.Of(baseAttrMgr.Context).NowMills);
            baseAttrMgr.SaveData();
        }
        return true;
    }
}
